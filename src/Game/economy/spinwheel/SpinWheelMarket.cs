using Korv.Engine;
using W = Korv.SpinWheelSettings;

namespace Korv;

/// <summary>
/// The wheel in the market: its panel over the floor, paying into the market's wallet, and a wheel
/// button on the floor's interface that opens it. The button waits for the market tutorial to finish
/// and, like every floor control, does nothing while the floor is held by a panel or a speech.
/// </summary>
public static class SpinWheelMarket
{
    public static SpinWheelRandom Build(Scene scene, GameManager gm, CashManager wallet)
    {
        SpinWheelRandom wheel = SpinWheelBuilder.Build(scene, null, wallet);
        Node holder = scene.CreateUiNode("SpinWheelMarketButton");
        UiButton button = SpinWheelButton.Create(scene, holder, W.MarketButtonName, W.MarketButtonAt, W.MarketWheelSize, () =>
        {
            if (!Accepts(gm)) return;
            AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
            wheel.Open();
        });
        var shower = holder.AddComponent<MarketWheelButtonShower>();
        shower.Market = gm;
        shower.Button = button.Node;
        button.Node.SetActive(false);
        return wheel;
    }

    /// <summary>Whether the floor takes a tap on the wheel button now.</summary>
    public static bool Accepts(GameManager gm) =>
        gm.Prepared && !GameManager.Restriction && !gm.isTutorialNeeded
        && !gm.isCarParkingTutorial && !gm.isDeliveryTutorial && !gm.isCleaningTutorial
        && gm.IsCameraPanning?.Invoke() != true;
}

/// <summary>Shows the market's wheel button once the market has started and its tutorial is over.</summary>
public sealed class MarketWheelButtonShower : Component
{
    public GameManager? Market;
    public Node? Button;

    protected override void Update()
    {
        if (Button == null || Market == null) return;
        bool shown = Market.Prepared && !Market.isTutorialNeeded;
        if (Button.ActiveSelf != shown) Button.SetActive(shown);
    }
}
