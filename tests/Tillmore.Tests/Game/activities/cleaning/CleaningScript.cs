namespace Tillmore.Tests.Game.Activities.Cleaning;

/// <summary>
/// The headless play of the cleaning room from "--scene Cleaning" to the market, as the executable reads
/// it: the room's own play (Scripts/clean_room.txt, also played from the market's offer) between a coin
/// balance to start from and the coins the six stages pay. Each kind of dirt lies along its own line of
/// the room in every room, so sweeping a tool from its resting place to that line and across the room
/// works whichever room the seed picks.
/// </summary>
public static class CleaningScript
{
    /// <summary>Writes the script beside a copy of the room's play, so its include finds it.</summary>
    public static string WriteTo(string dir)
    {
        File.Copy(TestScripts.Path("clean_room.txt"), Path.Combine(dir, "clean_room.txt"), overwrite: true);
        string path = Path.Combine(dir, "cleaning_to_market.txt");
        File.WriteAllText(path, "set-int Coin 100\ninclude clean_room.txt\nwait-scene Main 20\nexpect-int Coin 160\n");
        return path;
    }
}
