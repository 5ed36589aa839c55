namespace Korv;

/// <summary>
/// The market's customer manager. For now only the three run-wide facts about the last department game
/// that every game scene and the home screen read and write; the market itself grows here.
/// </summary>
public partial class PlayerManager
{
    /// <summary>A customer was taken from the market into a department game (cleared by the play button
    /// and by the side activities on their way back).</summary>
    public static bool isBackFromMiniGame;

    /// <summary>The department index of the game just left.</summary>
    public static int PlayerCameFrom;

    /// <summary>Whether the last department game was won (true) or closed (false).</summary>
    public static bool hasPlayerCompletedTask;

    internal static void ResetStatics()
    {
        isBackFromMiniGame = false;
        PlayerCameFrom = 0;
        hasPlayerCompletedTask = false;
        Instance = null;
        ResetRecordStatics();
    }
}
