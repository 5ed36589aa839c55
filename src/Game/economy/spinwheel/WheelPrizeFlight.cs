using System.Numerics;
using Korv.Engine;
using W = Korv.SpinWheelSettings;

namespace Korv;

/// <summary>
/// The prize on its way: notes or coins leave the winning segment one after another and arc into the
/// wallet's icon, which sparkles as each lands.
/// </summary>
public static class WheelPrizeFlight
{
    private static readonly ArcPath Path = new()
    {
        LaunchEvery = W.FlightLaunchEvery, LeavesOnFrames = true, FlightTime = W.FlightTime, Arc = W.FlightArc,
        StartScale = 1.2f, Shrink = 0.5f, SpreadStep = W.FlightSpread,
    };

    public static WalletFlight Build(Scene scene, Node parent)
    {
        WalletFlight flight = WalletFlight.Build(scene, parent, "WheelPrizeFlight", "FlyingMoney", W.FlyingPieces, Path,
            static _ => new WalletIconLook { Icon = WalletIcon.Coin, Size = 64f });
        flight.Node.SortingOrder = W.FlightSortingOrder;
        flight.NoTargetAt = new Vector2(0, 470);
        return flight;
    }

    /// <summary>Sends notes or coins from a point of the wheel's panel to that balance's icon; each landing
    /// plays the balance's sparkle.</summary>
    public static void Launch(WalletFlight flight, Vector2 fromOnPanel, bool cash, CashManager? wallet)
    {
        for (int i = 0; i < flight.Count; i++)
            flight.Piece(i).GetRequired<WalletIconLook>().Icon = cash ? WalletIcon.Note : WalletIcon.Coin;
        ParticleBurst? landPS = cash ? wallet?.CashFlyPS : wallet?.CoinFlyPS;
        Vector2 panelAt = flight.Node.Parent?.Position ?? Vector2.Zero;
        flight.Launch(panelAt + fromOnPanel, cash ? wallet?.CashIconObject : wallet?.CoinIconObject,
            landPS != null ? landPS.Play : null);
    }
}
