namespace Korv;

/// <summary>
/// The statics that live for a whole run of the app are reset here, in one place, so a test can start
/// clean runs one after another.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> Resetters = new();

    /// <summary>Subsystems add their reset once (from a static constructor or at install).</summary>
    public static void OnReset(Action reset)
    {
        if (!Resetters.Contains(reset)) Resetters.Add(reset);
    }

    public static void ResetForNewRun()
    {
        AudioPlayer.ResetStatics();
        HomeScreen.ResetStatics();
        ExitScreen.ResetStatics();
        PlayerManager.ResetStatics();
        PlatformServiceStatics.ResetStatics();
        LocalizationService.ResetStatics();
        ConfigManager.ResetStatics();
        SaveNotice.ResetStatics();
        AdsController.ResetStatics();
        CashManager.ResetStatics();
        UpgradeManager.ResetStatics();
        MiniGamePlayerManager.ResetStatics();
        GameManager.ResetStatics();
        FontAnimation.ResetStatics();
        TapGameManager.ResetStatics();
        Timer.ResetStatics();
        CounterManager.ResetStatics();
        HomeDeliveryScene.ResetStatics();
        CleaningManager.ResetStatics();
        CakeManager.ResetStatics();
        ParkingManager.ResetStatics();
        SpinWheelRandom.ResetStatics();
        DailyRewardManager.ResetStatics();
        DashBoardStatics.ResetStatics();
        foreach (Action r in Resetters) r();
    }
}
