using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The numbers of the delivery town in one place: the road grid, the houses, the car, the waits of a
/// delivery and of the swipe hint, and where the interface sits on the 1920×1080 canvas. World values are
/// in world units (the camera shows 16 × 9 of them).
/// </summary>
public static class HomeDeliverySettings
{
    // ---- the town --------------------------------------------------------------------------------------

    /// <summary>Half the visible height: close enough that the van and the houses read at a glance.</summary>
    public const float CameraSize = 4.5f;
    /// <summary>Crossings stand on a grid this far apart.</summary>
    public const float Block = 7f;
    public const int Columns = 4, Rows = 3;
    /// <summary>Where the grid's bottom-left crossing is; the grid is centred on the world origin.</summary>
    public static readonly Vector2 GridOrigin = new(-(Columns - 1) * Block / 2f, -(Rows - 1) * Block / 2f);
    public const float RoadWidth = 1.5f;
    /// <summary>A road's path starts and ends this far from the crossing's centre, just outside the crossing.</summary>
    public const float SegmentEndInset = 1f;
    /// <summary>Path points along a road, ends included (the middle ones let the van be followed on the map).</summary>
    public const int PointsPerRoad = 3;

    /// <summary>
    /// The roads between neighbouring crossings: (column, row) of the first end and whether the road runs
    /// up (else right) from it. Two grid roads are left out, so the town has bends and T-crossings; every
    /// crossing keeps at least two roads, so the van can always drive on without turning back.
    /// </summary>
    public static readonly (int Column, int Row, bool Up)[] Roads =
    [
        (0, 0, false), (1, 0, false), (2, 0, false),
        (0, 1, false), (1, 1, false), (2, 1, false),
        (0, 2, false), (2, 2, false),
        (0, 0, true), (0, 1, true),
        (1, 0, true), (1, 1, true),
        (2, 1, true),
        (3, 0, true), (3, 1, true),
    ];

    /// <summary>
    /// The houses a parcel can go to: the road each stands by and its side (+1 left of the road's
    /// direction, that is above a road running right or left of a road running up; −1 the other side),
    /// and its roof colour. One house a road, so no two doorsteps are ever reached at once.
    /// </summary>
    public static readonly (int Road, int Side, int Roof)[] Houses =
    [
        (0, -1, 0), (1, 1, 1), (2, -1, 2), (3, -1, 3), (4, -1, 4), (5, 1, 5), (6, 1, 1),
        (7, -1, 0), (8, 1, 2), (11, 1, 3), (12, 1, 5), (13, 1, 4), (14, -1, 0),
    ];

    /// <summary>From the road's centre line to the house's centre.</summary>
    public const float HouseOffset = 2.45f;
    public static readonly Vector2 HouseSize = new(2f, 1.8f);
    /// <summary>The trigger across the road in front of a house that the van drives into.</summary>
    public static readonly Vector2 DeliveryZoneSize = new(0.9f, 1.4f);
    /// <summary>The parcel lands on the doorstep, this far from the road's centre line.</summary>
    public const float DoorstepOffset = 1.25f;
    /// <summary>The resident waits beside the doorstep, a little along the road.</summary>
    public const float ResidentAlong = 0.62f;
    public const float ResidentScale = 0.0042f;

    /// <summary>The van starts on this road at its first end, heading up it to a crossing where every way is open
    /// (so the first-time hint, left then up, shows two swipes that both work).</summary>
    public const int StartRoad = 10;
    /// <summary>The market the van sets out from, beside the start road.</summary>
    public static readonly Vector2 MarketAt = new(-0.4f, -9.55f);
    public static readonly Vector2 PondAt = new(3.5f, -3.6f);

    // ---- the van -----------------------------------------------------------------------------------------

    /// <summary>Units per second: a road takes under two seconds, slow enough to follow with the eye.</summary>
    public const float CarSpeed = 3f;
    /// <summary>The turn toward the next point is this many times the frame time of the way there, per frame.</summary>
    public const float TurnFactor = 50f;
    /// <summary>A path point counts as reached this close.</summary>
    public const float ArriveDistance = 0.1f;
    public static readonly Vector2 CarBodySize = new(1.2f, 0.66f);
    /// <summary>Where the three direction probes sit in the van's own frame (facing +x): ahead, left, right,
    /// each on the first point of the road that leaves the crossing that way.</summary>
    public static readonly Vector2[] ProbeAt =
    [
        new(2f * SegmentEndInset, 0f),
        new(SegmentEndInset, SegmentEndInset),
        new(SegmentEndInset, -SegmentEndInset),
    ];
    public const float ProbeRadius = 0.35f;
    public const float MarkerRadius = 0.35f;
    /// <summary>The parcel rides on the van's roof here.</summary>
    public static readonly Vector2 ParcelOnCar = new(-0.12f, 0f);
    public const float ParcelScale = 1f;

    // ---- a run -------------------------------------------------------------------------------------------

    public const int NumberOfDeliveryPoints = 4;
    public const int CoinsPerParcel = 20;
    public const float GameStartWait = 0.5f;
    /// <summary>The parcel waits on the van this long before it hops to the door.</summary>
    public const float DeliveryWait = 0.5f;
    public const int DeliveredParcelOrder = 3;
    public const float DeliveredParcelScale = 1.5f;
    /// <summary>The parcel moves this many physics steps' length per frame.</summary>
    public const float ParcelStepsPerFrame = 4f;
    /// <summary>The physics step the parcel's pace is measured in (the platform's usual 50 steps a second).</summary>
    public const float FixedDeltaTime = 0.02f;
    /// <summary>How high the parcel's little hop to the door rises, at its middle.</summary>
    public const float ParcelHopHeight = 0.45f;
    public const float CoinsToStarsWait = 0.1f;
    public const float StarsToPraiseWait = 1f;
    public const float PraiseToNextWait = 1f;
    public const float NextToHouseAwayWait = 0.1f;

    public const float FinishStartWait = 0.5f;
    public const float FinishShowWait = 3f;

    // ---- the swipe hint ------------------------------------------------------------------------------

    public const float FirstHintStart = 0.5f, FirstHintLeft = 1.5f, FirstHintUp = 1f;
    public const float HintDelay = 5f, HintBefore = 1f, HintAfter = 0.5f;
    /// <summary>The hint hand's swipe, in world units from the van.</summary>
    public const float HintFrom = 0.4f, HintTo = 2.1f;
    public const float HintClipTime = 1.2f;

    // ---- analytics and scenes ------------------------------------------------------------------------

    public const string CompleteEvent = "Complete_HomeDelivery";
    public const string CloseEvent = "CloseFrom_HomeDelivery";

    // ---- the interface (canvas pixels, origin at the centre, y up) -----------------------------------

    public const string CloseButtonName = "CloseButton";
    public const string SwipeAreaName = "SwipeArea";
    public static readonly Vector2 CloseAt = new(-830, 440);
    public static readonly Vector2 CloseSize = new(150, 150);
    public const float CloseIconSize = 96f;

    public static readonly Vector2 ProgressAt = new(-120, -472);
    public static readonly Vector2 ProgressSize = new(640, 54);
    public const float ProgressIconSize = 86f;

    public static readonly Vector2 MiniMapAt = new(738, -360);
    public static readonly Vector2 MiniMapSize = new(396, 300);
    /// <summary>Map pixels per world unit.</summary>
    public const float MiniMapScale = 12f;

    public const float EndCardPopTime = 0.32f;
    public static readonly Vector2 EndCardSize = new(820, 560);
    public const float EndCoinTextSize = 120f;
    /// <summary>The end card gives way to a fade this long before the market loads.</summary>
    public const float EndFadeLead = 0.4f;

    /// <summary>Coins that fly from a house to the wallet's coin with every parcel.</summary>
    public const int FlyingCoins = 6;
    public const float CoinFlightTime = 0.7f;
    public const float CoinFlightStagger = 0.07f;
    /// <summary>How far above the middle of the way the coins' curve reaches, and how far apart they
    /// leave the house (columns, rows).</summary>
    public const float CoinFlightRise = 160f;
    public static readonly Vector2 CoinFlightSpread = new(30f, 26f);

    // ---- sorting: ground under roads under houses under the van; pins and the hand on top -----------

    public const int GroundLayer = 0, RoadLayer = 1, HouseLayer = 2, CarLayer = 4, TreeLayer = 5, PinLayer = 6, HintLayer = 8;
    public const int ParcelOnCarOrder = 2;

    public static readonly Color Grass = new(0x8E, 0xD0, 0x6E);
    public static readonly Color[] RoofColors = [Palette.Red, Palette.Blue, Palette.Purple, Palette.Teal, Palette.Orange, Palette.Pink];
    public static readonly Color[] ParcelColors = [Palette.Red, Palette.Blue, Palette.Purple, Palette.Teal, Palette.Orange, Palette.Pink];
}
