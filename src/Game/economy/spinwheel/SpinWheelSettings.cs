using System.Numerics;

namespace Korv;

/// <summary>
/// The wheel's scene data: its segments, its turning, its sounds and where its pieces sit on the panel
/// (panel-local reference pixels, centre origin, y up).
/// </summary>
public static class SpinWheelSettings
{
    public const int SegmentCount = 8;
    public const float SegmentDegrees = 360f / SegmentCount;

    /// <summary>
    /// Upper bound of the wheel's rotation for each segment. The last is 360 so that every stopping angle
    /// falls into a segment; equal slices so that every prize has the same chance.
    /// </summary>
    public static readonly float[] AngleValues = [45f, 90f, 135f, 180f, 225f, 270f, 315f, 360f];

    /// <summary>At rest the pointer sits in the middle of segment 0, never on the line between two prizes.</summary>
    public const float RestRotation = SegmentDegrees * 0.5f;

    /// <summary>Degrees a frame at full speed.</summary>
    public const float StartSpeed = 10f;
    /// <summary>How long the wheel keeps full speed (seconds, both ends possible).</summary>
    public const float FullSpeedMin = 2f, FullSpeedMax = 4f;
    /// <summary>Speed lost a frame once it slows (both ends possible).</summary>
    public const float ReducerMin = 0.01f, ReducerMax = 0.1f;
    /// <summary>The pointer's flicker: one pose this long, then the other.</summary>
    public const float PointerFlickerSeconds = 0.01f;
    public const float PointerHigh = -25f, PointerLow = 0f;

    public const string PanelName = "SpinWheelPanel";
    public const string SpinButtonName = "SpinButtonUI", CloseButtonName = "CloseButtonUI", RequestButtonName = "RequestButtonUI";
    public const string WheelName = "Wheel", PointerName = "pointer";
    public const string MarketButtonName = "SpinWheelMarketButtonClick";
    public const string SpinRewardShowEvent = "Spinwheel_Rewardshow", SpinStartEvent = "spinwheel_start";

    /// <summary>
    /// Under the wallet's top panel (order 50) and its "+N" labels (60): the balances stay bright above the
    /// dimmed backdrop while the prize flies into them. The market's other panels (100) never share the
    /// screen with the wheel, as each one holds the floor's lock while open.
    /// </summary>
    public const int PanelSortingOrder = 40;
    public const int FlightSortingOrder = 55;

    public static readonly Vector2 PanelAt = new(0, -50);
    public static readonly Vector2 PanelSize = new(1240, 800);
    public static readonly Vector2 WheelAt = new(-230, -25);
    public const float WheelRadius = 310f;
    public const float NumberRadius = 0.54f, IconRadius = 0.76f;
    public const float NumberSize = 62f, NumberRoom = 130f, IconSize = 66f;

    public static readonly Vector2 SpinButtonAt = new(350, 40), SpinButtonSize = new(420, 160);
    public static readonly Vector2 CloseAt = new(565, 330), CloseSize = new(110, 110);
    public static readonly Vector2 PrizePlateAt = new(350, -190), PrizePlateSize = new(380, 140);

    /// <summary>Flying money: how many pieces, how far apart they leave, how long each flies.</summary>
    public const int FlyingPieces = 8;
    public const float FlightLaunchEvery = 0.07f, FlightTime = 0.7f, FlightArc = 180f;
    /// <summary>How far apart the pieces leave the segment (columns, rows).</summary>
    public static readonly Vector2 FlightSpread = new(36f, 28f);

    /// <summary>
    /// The market's wheel button: in the bottom band beside the upgrade button (which ends at x = -600),
    /// under the floor where the cupboards stand, so no cupboard ever scrolls beneath it; clear of the
    /// side-activity buttons on the right and of the banner's strip, which starts at x = -430.
    /// </summary>
    public static readonly Vector2 MarketButtonAt = new(-522, -412);
    public const float MarketWheelSize = 110f;
}
