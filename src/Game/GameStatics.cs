namespace Korv;

/// <summary>
/// The statics that live for a whole run of the app are reset here, in one place, so a test can start
/// clean runs one after another. A static a run can change needs its line here (through its type's
/// ResetStatics); a test reads this reset and fails on one that is missing.
/// </summary>
public static class GameStatics
{
    public static void ResetForNewRun()
    {
        AudioPlayer.ResetStatics();
        HomeScreen.ResetStatics();
        ExitScreen.ResetStatics();
        PlayerManager.ResetStatics();
        PlatformServiceStatics.ResetStatics();
        GrownUpGate.ResetStatics();
        LocalizationService.ResetStatics();
        ConfigManager.ResetStatics();
        SaveNotice.ResetStatics();
        GrownUpsStatics.ResetStatics();
        AdsController.ResetStatics();
        CashManager.ResetStatics();
        UpgradeManager.ResetStatics();
        MiniGamePlayerManager.ResetStatics();
        GameManager.ResetStatics();
        FontAnimation.ResetStatics();
        TapGameManager.ResetStatics();
        ToyManager.ResetStatics();
        CakeManager.ResetStatics();
        GroceryManager.ResetStatics();
        GroceryController.ResetStatics();
        FishManager.ResetStatics();
        PackagingManager.ResetStatics();
        DuckShooteManager.ResetStatics();
        RabbitController.ResetStatics();
        Timer.ResetStatics();
        CounterManager.ResetStatics();
        HomeDeliveryScene.ResetStatics();
        CleaningManager.ResetStatics();
        PopCornManager.ResetStatics();
        ToyCatcherManager.ResetStatics();
        WeightManager.ResetStatics();
        ParkingManager.ResetStatics();
        FruitManager.ResetStatics();
        VegetableController.ResetStatics();
        SpinWheelRandom.ResetStatics();
        DailyRewardManager.ResetStatics();
        DashBoardStatics.ResetStatics();
        FigureFrames.ResetStatics();
        TypeWriterClass.ResetStatics();
        ReadAloud.ResetStatics();
        ReadAloudWatch.ResetStatics();
    }
}
