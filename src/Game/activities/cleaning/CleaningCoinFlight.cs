using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A handful of coins that leap from a stage's mark on the progress bar and fly in an arc to the
/// wallet's coin, one after the other, growing and shrinking on the way, each tossed its own height.
/// </summary>
public static class CleaningCoinFlight
{
    private static readonly SwellingTossPath Path = new()
    {
        LaunchEvery = CleaningSettings.CoinFlightStagger, FlightTime = CleaningSettings.CoinFlightTime,
        Ease = Ease.EaseInOutQuad, Swell = 0.35f, FadeFrom = 0.85f,
    };

    /// <summary>Makes the coins under that parent (the bar), at its point <paramref name="at"/>.</summary>
    public static WalletFlight Build(Scene scene, Node parent, string name, Vector2 at)
    {
        WalletFlight flight = WalletFlight.Build(scene, parent, name, "FlyingCoin", CleaningSettings.CoinFlightCoins, Path,
            static _ => new CleaningFlyingCoinLook());
        flight.Node.LocalPosition = at;
        return flight;
    }

    /// <summary>Sends the coins from the flight's place to the wallet's coin icon.</summary>
    public static void Play(WalletFlight flight, Node? walletCoin, GameRandom random)
    {
        flight.NoTargetAt = flight.Node.Position + new Vector2(0, 200);
        flight.Launch(flight.Node, walletCoin, null);
        for (int i = 0; i < flight.Count; i++) flight.SetBow(i, random.Range(CleaningSettings.CoinFlightLowest, CleaningSettings.CoinFlightHighest));
    }
}

/// <summary>One flying coin, drawn afresh every frame (it changes size all the way).</summary>
public sealed class CleaningFlyingCoinLook : Drawable
{
    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        float h = CleaningSettings.CoinFlightSize;
        x = -h; y = -h; width = h * 2; height = h * 2;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        UiArt.DrawCoin(canvas, CleaningSettings.CoinFlightSize, alpha);
    }
}
