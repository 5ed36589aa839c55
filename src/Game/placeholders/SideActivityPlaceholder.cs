using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One side activity's stand-in: its scene, its row of the close table, the coins a win pays, its scenery
/// and its title (null: the scenery says it alone).
/// </summary>
public sealed record SideActivity(string Scene, GameCloseRow CloseRow, int Coins, PlaceholderScenery Scenery, string? TitleKey)
{
    public static readonly SideActivity CarParking =
        new("CarParking", GameCloseTable.CarParking, PlaceholderSettings.CarParkingCoins, PlaceholderScenery.Road, StringKeys.CarParking);
    public static readonly SideActivity HomeDelivery =
        new("HomeDelivery", GameCloseTable.HomeDelivery, PlaceholderSettings.HomeDeliveryCoins, PlaceholderScenery.Houses, StringKeys.HomeDelivery);
    public static readonly SideActivity Cleaning =
        new("Cleaning", GameCloseTable.Cleaning, PlaceholderSettings.CleaningCoins, PlaceholderScenery.Room, null);

    public static readonly IReadOnlyList<SideActivity> All = [CarParking, HomeDelivery, Cleaning];

    public string CompleteEvent => PlaceholderSettings.SideActivityCompleteEventPrefix + Scene;
}

/// <summary>
/// Car parking, home delivery and cleaning until the real ones are built: the scenery, the wallet, and a
/// win that pays the activity's coins and goes back to the market with no customer involved.
/// </summary>
public static class SideActivityPlaceholder
{
    public static void Build(Scene scene, SideActivity activity)
    {
        PlaceholderPieces.Camera(scene, Palette.Sky);
        PlaceholderPieces.Backdrop(scene, activity.Scenery, ColourOf(activity.Scenery));
        Props(scene, activity.Scenery);
        if (activity.TitleKey != null) PlaceholderPieces.Title(scene, activity.TitleKey);

        var game = new SideActivityPlaceholderGame { Activity = activity };
        game.Wallet = WalletTopPanel.Build(scene);
        PlaceholderPieces.WinButton(scene, PlaceholderSettings.SideActivityWinAt, game);
        PlaceholderPieces.CloseButton(scene, game);
        game.Celebration = PlaceholderPieces.Celebration(scene, Palette.CoinGold);
        PlaceholderPieces.Controller(scene).Add(game);
        ExitScreen.Create(scene, () => !game.isGameCompleted && !game.isClosed);
    }

    private static Color ColourOf(PlaceholderScenery scenery) => scenery switch
    {
        PlaceholderScenery.Road => Palette.Blue,
        PlaceholderScenery.Houses => Palette.Orange,
        _ => Palette.Teal,
    };

    private static void Props(Scene scene, PlaceholderScenery scenery)
    {
        switch (scenery)
        {
            case PlaceholderScenery.Road:
                Prop(scene, "Car", new Vector2(-220, -300), new PlaceholderProp { Kind = PlaceholderPropKind.Car, Tint = Palette.Red });
                break;
            case PlaceholderScenery.Houses:
                Node parcel = scene.CreateUiNode("Parcel");
                parcel.SortingOrder = PlaceholderSettings.PropOrder;
                parcel.LocalPosition = new Vector2(220, -330);
                parcel.Add(new DepartmentIcon { Department = 3, Size = 230 });
                parcel.AddComponent<Breathing>().Amount = 0.04f;
                break;
            default:
                Prop(scene, "Broom", new Vector2(-120, -420), new PlaceholderProp { Kind = PlaceholderPropKind.Broom, Tint = Palette.Red });
                break;
        }
    }

    private static void Prop(Scene scene, string name, Vector2 at, PlaceholderProp look)
    {
        Node n = scene.CreateUiNode(name);
        n.SortingOrder = PlaceholderSettings.PropOrder;
        n.LocalPosition = at;
        n.Add(look);
    }
}

/// <summary>
/// A side activity stand-in's controller: a win credits the activity's coins once, then, when the coin
/// counter has run, tells the market it is not coming back from a department game and loads it.
/// </summary>
public sealed class SideActivityPlaceholderGame : PlaceholderGame
{
    private static readonly WaitForSeconds LeaveWait = new(PlaceholderSettings.SideActivityLeaveWait);

    public SideActivity Activity { get; init; } = SideActivity.CarParking;
    public CashManager? Wallet { get; set; }

    /// <summary>The coins have been credited (once per scene).</summary>
    public bool isCoinPaid { get; private set; }

    protected override void OnWin()
    {
        Runtime.Analytics.LogEvent(Activity.CompleteEvent);
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        PayCoins();
        Celebration?.Play("+" + Activity.Coins.ToString(CultureInfo.InvariantCulture));
        StartRoutine(Leave(), nameof(Leave));
    }

    private void PayCoins()
    {
        if (isCoinPaid) return;
        isCoinPaid = true;
        CashManager? wallet = Wallet ?? CashManager.Instance;
        if (wallet != null) wallet.CoinData(Activity.Coins);
        else Log.Warn($"{Activity.Scene}: no wallet in the scene; {Activity.Coins} coins are not paid");
    }

    private IEnumerator Leave()
    {
        yield return LeaveWait;
        PlayerManager.isBackFromMiniGame = false;
        Runtime.Scenes.LoadScene(GameClose.MarketScene);
    }

    protected override void OnClose() => GameClose.Close(Runtime, Activity.CloseRow);
}
