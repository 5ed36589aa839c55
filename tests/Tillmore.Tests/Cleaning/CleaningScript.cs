namespace Tillmore.Tests.Cleaning;

/// <summary>
/// The headless play of the cleaning room from "--scene Cleaning" to the market, as the executable reads
/// it. Each kind of dirt lies along its own line of the room in every room, so sweeping a tool from its
/// resting place (7.5, -0.4) to that line and across the room works whichever room the seed picks.
/// </summary>
public static class CleaningScript
{
    public const string ToMarket = """
        # The cleaning room played from its start to the market: tap the six loose objects into the bin,
        # then sweep each tool along the line its dirt lies on (one pass for crumbs, six for every stain).
        set-int Coin 100
        wait 1
        tap CleaningObject0
        wait 0.2
        tap CleaningObject1
        wait 0.2
        tap CleaningObject2
        wait 0.2
        tap CleaningObject3
        wait 0.2
        tap CleaningObject4
        wait 0.2
        tap CleaningObject5
        wait 0.2
        wait-tap GroomingTool0 10
        wait 0.8
        drag GroomingTool0 0 -2.35 0.5
        drag GroomingTool0 -15 0 1.5
        wait-tap GroomingTool1 10
        wait 0.8
        drag GroomingTool1 0 -1.35 0.5
        drag GroomingTool1 -15 0 1.5
        drag GroomingTool1 15 0 1.5
        drag GroomingTool1 -15 0 1.5
        drag GroomingTool1 15 0 1.5
        drag GroomingTool1 -15 0 1.5
        drag GroomingTool1 15 0 1.5
        wait-tap GroomingTool2 10
        wait 0.8
        drag GroomingTool2 0 1.35 0.5
        drag GroomingTool2 -15 0 1.5
        drag GroomingTool2 15 0 1.5
        drag GroomingTool2 -15 0 1.5
        drag GroomingTool2 15 0 1.5
        drag GroomingTool2 -15 0 1.5
        drag GroomingTool2 15 0 1.5
        wait-tap GroomingTool3 10
        wait 0.8
        drag GroomingTool3 0 2.75 0.5
        drag GroomingTool3 -15 0 1.5
        drag GroomingTool3 15 0 1.5
        drag GroomingTool3 -15 0 1.5
        drag GroomingTool3 15 0 1.5
        drag GroomingTool3 -15 0 1.5
        drag GroomingTool3 15 0 1.5
        wait-tap GroomingTool4 10
        wait 0.8
        drag GroomingTool4 0 -3.45 0.5
        drag GroomingTool4 -15 0 1.5
        drag GroomingTool4 15 0 1.5
        drag GroomingTool4 -15 0 1.5
        drag GroomingTool4 15 0 1.5
        drag GroomingTool4 -15 0 1.5
        drag GroomingTool4 15 0 1.5
        wait-scene Main 20
        expect-int Coin 160
        """;

    /// <summary>Writes the script to a file of its own for the executable to read.</summary>
    public static string WriteTo(string dir)
    {
        string path = Path.Combine(dir, "cleaning_to_market.txt");
        File.WriteAllText(path, ToMarket + "\n");
        return path;
    }
}
