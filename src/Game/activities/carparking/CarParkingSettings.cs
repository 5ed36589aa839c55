using System.Numerics;

namespace Korv;

/// <summary>
/// Everything the car park is set up with: where the pieces sit, how fast the car drives, what each
/// obstacle is and how its animations run. World units; the art is drawn in reference pixels and
/// scaled by <see cref="ArtScale"/> (108 pixels to a unit at 1080p with the camera below).
/// </summary>
public static class CarParkingSettings
{
    // ---- camera and layout ----
    /// <summary>Half the visible height: the view is 10 units tall and about 17.8 wide.</summary>
    public const float CameraSize = 5f;
    public const float ArtScale = 1f / 108f;
    /// <summary>Where the camera rides on the car: ahead of it, so the next obstacle comes into view early.</summary>
    public static readonly Vector2 CameraOnCar = new(4f, 2.6f);
    /// <summary>The height of the car's middle on the road.</summary>
    public const float RoadY = -2.6f;
    /// <summary>The road band's top and bottom edges.</summary>
    public const float RoadTop = -1.2f, RoadBottom = -4.1f;
    /// <summary>How far the painted world reaches behind the start and past the exit.</summary>
    public const float WorldLeft = -16f, WorldRight = 90f;

    // ---- the road ----
    /// <summary>Slot positions: three random pieces, then the exit piece. A piece is one slot wide.</summary>
    public static readonly float[] XValue = [0f, 18f, 36f, 54f];
    public const float PieceWidth = 18f;
    /// <summary>The car starts a little before the first piece's obstacle comes into view.</summary>
    public static readonly Vector2 CarStart = new(-7f, RoadY);
    /// <summary>The obstacle's spot inside its piece; its trigger zone lies just in front of it.</summary>
    public const float ObstacleX = 3f;
    public const float ZoneGap = 2.3f;
    public static readonly Vector2 ZoneSize = new(0.6f, 3f);
    /// <summary>The exit zone's spot in the exit piece, and the point the car drives to after it (off screen).</summary>
    public const float ExitZoneX = 0f;
    public const float ExitPointX = 17f;

    // ---- the car ----
    /// <summary>Units per second: a piece takes about five seconds, slow enough for a child to watch.</summary>
    public const float CarSpeed = 3.6f;
    /// <summary>The exit zone adds this to the speed, so the car leaves with a little flourish.</summary>
    public const float ExitSpeedBoost = 2f;
    public static readonly Vector2 CarSize = new(3f, 1.5f);
    public const float HonkFirstWait = 0.2f;
    public const float HonkLoopWait = 10f;
    public const float BlinkStep = 0.3f;
    public const float BrakeTime = 0.4f;

    // ---- obstacles ----
    /// <summary>Taps are generous: at least the 96-pixel button rule, usually far more.</summary>
    public static readonly Vector2 GateTapSize = new(3.2f, 2.4f);
    public const float GateOpenDegrees = 78f;
    public const float GateOpenTime = 0.7f;
    public const float ShutterOpenTime = 0.8f;
    /// <summary>How far the shutter rolls up: it ends as a thin roll under the garage's lintel.</summary>
    public const float ShutterOpenScale = 0.08f;
    public const float ShutterHeight = 3.4f;
    public const float PushAwayTime = 0.7f;
    public const float FlyAwayTime = 0.55f;
    /// <summary>The waiting obstacle's "tap me" wiggle.</summary>
    public const float WiggleDegrees = 4f, WigglePeriod = 0.7f;

    /// <summary>The coins a gate pays when it is opened.</summary>
    public const int GateCoins = 20;

    // ---- finish ----
    public const float FinishCoinTextWait = 3.5f;
    public const float FinishLeaveWait = 3f;

    // ---- decorations ----
    public const float DummyHopTime = 0.6f;

    // ---- interface ----
    public static readonly Vector2 CloseAt = new(-830, 440);
    public static readonly Vector2 CloseSize = new(150, 150);
    public const float CloseIconSize = 96f;
    public static readonly Vector2 EndCardSize = new(760, 470);
    public const float EndCardPopTime = 0.3f;
    public const float CoinTextSize = 110f;
    /// <summary>Coins flying from the gate to the wallet: how many and how long each flight lasts.</summary>
    public const int FlyingCoins = 6;
    public const float CoinFlightTime = 0.75f;
    public const float CoinLaunchEvery = 0.07f;
    /// <summary>How high the coins' path bows, and how far apart they leave the gate (columns, rows).</summary>
    public const float CoinFlightArc = 220f;
    public static readonly Vector2 CoinFlightSpread = new(40f, 30f);

    // ---- sorting layers (world) ----
    public const int SkyLayer = 0, BackdropLayer = 2, DecorLayer = 4, RoadLayer = 6, RoadPropLayer = 8, CarLayer = 10,
        FrontLayer = 12, HintLayer = 14;
}
