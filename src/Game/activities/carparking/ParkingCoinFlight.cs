using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The car park's coins: they fly in an arc from the opened gate to the wallet's coin icon, one after
/// the other, turning as they go, with a sparkle on the icon as each lands.
/// </summary>
public static class ParkingCoinFlight
{
    private static readonly TurningCoinPath Path = new()
    {
        LaunchEvery = CarParkingSettings.CoinLaunchEvery, LeavesOnFrames = true, FlightTime = CarParkingSettings.CoinFlightTime,
        Arc = CarParkingSettings.CoinFlightArc, StartScale = 1.15f, Shrink = 0.45f, Turns = 9f,
        SpreadStep = CarParkingSettings.CoinFlightSpread,
    };

    public static WalletFlight Build(Scene scene, CashManager wallet)
    {
        WalletFlight flight = WalletFlight.Build(scene, null, "ParkingCoinFlight", "FlyingCoin", CarParkingSettings.FlyingCoins,
            Path, static _ => new ParkingFlyingCoinLook());
        flight.Node.SortingLayer = 230;
        return flight;
    }

    /// <summary>Sends the coins off from a world point to the wallet's coin, which sparkles as each lands.</summary>
    public static void Launch(WalletFlight flight, Vector2 world, CashManager? wallet)
    {
        Camera? cam = flight.Node.Scene.MainCamera;
        Vector2 cameraAt = cam?.Node.Position ?? Vector2.Zero;
        float ppu = Viewport.ReferenceHeight / (2f * (cam?.OrthographicSize ?? CarParkingSettings.CameraSize));
        ParticleBurst? landPS = wallet?.CoinFlyPS;
        flight.Launch((world - cameraAt) * ppu, wallet?.CoinIconObject, landPS != null ? landPS.Play : null);
    }
}

/// <summary>One flying coin.</summary>
public sealed class ParkingFlyingCoinLook : Drawable
{
    public const float Size = 70f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Size * 0.5f + 8f;
        info = new PictureInfo(-h, -h, h * 2, h * 2, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        UiArt.DrawCoin(canvas, Size, alpha);
    }
}
