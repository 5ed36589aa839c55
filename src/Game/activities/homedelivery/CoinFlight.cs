using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Coins that fly from a house on the screen to the wallet's coin, one after another, so every parcel's
/// pay is seen going into the wallet.
/// </summary>
public static class CoinFlight
{
    private static readonly TossPath Path = new()
    {
        LaunchEvery = HomeDeliverySettings.CoinFlightStagger, FlightTime = HomeDeliverySettings.CoinFlightTime,
        Rise = HomeDeliverySettings.CoinFlightRise, Shrink = 0.35f, Ease = Ease.EaseInQuad,
        SpreadStep = HomeDeliverySettings.CoinFlightSpread,
    };

    /// <summary>Makes the coins on the interface, above the wallet's panel.</summary>
    public static WalletFlight Build(Scene scene)
    {
        WalletFlight flight = WalletFlight.Build(scene, null, "CoinFlight", "FlyingCoin", HomeDeliverySettings.FlyingCoins, Path,
            static _ => new WalletIconLook { Icon = WalletIcon.Coin, Size = 70f });
        flight.Node.SortingOrder = WalletSettings.TopPanelSortingOrder + 5;
        return flight;
    }

    /// <summary>Sends the coins from a world point toward the wallet's coin icon.</summary>
    public static void Fly(WalletFlight flight, Vector2 worldFrom, CashManager? wallet)
    {
        Runtime rt = flight.Node.Scene.Runtime;
        Viewport vp = rt.Viewport;
        Vector2 screen = Vector2.Transform(worldFrom, SceneRenderer.WorldToScreen(rt, vp));
        Matrix3x2.Invert(vp.UiToScreen, out Matrix3x2 toUi);
        flight.Launch(Vector2.Transform(screen, toUi), (wallet ?? CashManager.Instance)?.CoinIconObject, null, fixedTarget: true);
    }
}
