using Korv.Engine;

namespace Korv;

/// <summary>
/// Notes and coins streaming in an arc, end over end, while the flight is shown: from the purchase into
/// the customer's total on the reward panel, from the treasure box into the wallet. Every other piece is
/// a coin unless <see cref="ShowAs"/> makes them all one kind.
/// </summary>
public static class FlyingCash
{
    public const string NodeName = "FlyingCash";

    private static readonly SpinningArcPath Path = new()
    {
        Streams = true, LaunchEvery = RewardPanelSettings.FlyEvery, FlightTime = RewardPanelSettings.FlyTime,
        Arc = RewardPanelSettings.FlyArc, Shrink = RewardPanelSettings.FlyShrink, Spin = RewardPanelSettings.FlySpin,
        FadeFrom = RewardPanelSettings.FlyFadeFrom,
    };

    /// <summary>Makes the flight under that parent, hidden: it streams once launched and shown.</summary>
    public static WalletFlight Build(Scene scene, Node parent)
    {
        WalletFlight flight = WalletFlight.Build(scene, parent, NodeName, "CashPiece", RewardPanelSettings.PiecePool, Path,
            static i => new CashPieceLook { Coin = i % 2 == 1 });
        flight.Node.SetActive(false);
        return flight;
    }

    /// <summary>Every piece a coin, or every piece a note.</summary>
    public static void ShowAs(WalletFlight flight, bool coins)
    {
        for (int i = 0; i < flight.Count; i++) flight.Piece(i).GetRequired<CashPieceLook>().Coin = coins;
    }
}
