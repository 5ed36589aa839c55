using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The checkout counter's numbers in one place. World positions are world units of a camera of size 5
/// centred on the origin (the view is 17.8 × 10 units); canvas positions are 1920×1080 reference pixels.
/// The belt carries its goods 5 units apart and moves them one slot (5 units) to the right after each
/// read, so the next item always stops under the scanner's reach.
/// </summary>
public static class CounterSettings
{
    public const int Department = 0;
    public const string CompleteEvent = "Complete_Bill";

    // ---- camera and art scale ----
    public const float CameraSize = 5f;
    /// <summary>Art is drawn in reference pixels: one world unit is 108 of them at this camera size.</summary>
    public const float PixelsPerUnit = 1080f / (2f * CameraSize);
    public const float ArtScale = 1f / PixelsPerUnit;

    // ---- sorting layers of the world, back to front ----
    public const int BackdropLayer = 0;
    /// <summary>The customer and the goods once they drop into the bag ("Layer1").</summary>
    public const string CustomerLayerName = "Layer1";
    public const int CounterLayer = 2;
    public const int BeltLayer = 3;
    public const int ScannerLayer = 4;
    public const int NoteLayer = 5;
    public const int HandLayer = 6;

    // ---- the customer behind the counter ----
    public static readonly Vector3 CharacterPosition = new(-5.6f, -2.6f, 0f);
    public static readonly Vector3 CharacterScale = new(0.02f, 0.02f, 1f);
    /// <summary>Where the customer's hand lets go of the notes it throws.</summary>
    public static readonly Vector2 ThrowFrom = new(-4.6f, 0.6f);

    // ---- counter, belt, bag, till ----
    public const float CounterTopY = -1.35f;
    public const float BeltTopY = -0.55f;
    public const float BeltLeft = -9.2f, BeltRight = 6.9f;
    /// <summary>The stripes of the belt, so its motion reads at a glance.</summary>
    public const float BeltStripeSpacing = 0.8f;
    /// <summary>The conveyor's start: the first item lies under the scanner's reach.</summary>
    public const float ConveyorStartX = 5f;
    public const float ConveyorY = 0.2f;
    /// <summary>Item k lies at x = −k × this on the conveyor.</summary>
    public const float ItemSpacing = 5f;
    /// <summary>The conveyor's next stop is this much further after each read.</summary>
    public const float ConveyorStep = 5f;
    public const float ConveyorSpeed = 2f;
    public static readonly Vector2 ItemColliderSize = new(1.6f, 1.5f);
    public const float ItemArtSize = 180f;

    public static readonly Vector2 BagAt = new(8.15f, -1.35f);
    public static readonly Vector2 BagUpperTarget = new(8.15f, 1.9f);
    public static readonly Vector2 BagLowerTarget = new(8.15f, -0.1f);

    public static readonly Vector2 TillAt = new(-1.9f, -0.45f);
    /// <summary>The printer's slot on top of the till: the bill shows only above it.</summary>
    public const float PrinterSlotY = 1.03f;
    /// <summary>The printed bill sits in the printer at first and slides up out of it.</summary>
    public static readonly Vector2 BillInPrinter = new(-1.05f, -0.35f);
    public static readonly Vector2 BillPrinted = new(-1.05f, 2.1f);
    public const float BillSlideTime = 0.6f;
    public static readonly Vector2 BillSize = new(1.8f, 2.45f);
    public const float BillArtScale = 1.25f;
    /// <summary>Where the "deliver" animation takes the bill: into the customer's hands.</summary>
    public static readonly Vector2 BillDeliverOffset = new(-3.2f, -0.4f);
    public const float BillDeliverTime = 0.45f;

    // ---- scanner ----
    public static readonly Vector2 ScannerRest = new(5.0f, 2.7f);
    public const float ScannerMinX = 3f, ScannerMaxX = 7f, ScannerMinY = 0f, ScannerMaxY = 3f;
    public const float ScannerReturnSpeed = 10f;
    public const float ScannerRestDistance = 0.1f;
    /// <summary>The detector reads only in frames where the finger moved further than this (window pixels).</summary>
    public const float ScannerMoveThreshold = 1f;
    public const float BlinkTime = 0.2f;
    public static readonly Vector2 ScannerGrabSize = new(1.5f, 1.7f);
    /// <summary>The detector lies just under the scanner's window: it reaches the goods only when pulled down to them.</summary>
    public static readonly Vector2 DetectorOffset = new(0f, -1.0f);
    public static readonly Vector2 DetectorSize = new(0.9f, 0.8f);

    // ---- reading an item ----
    public const float ReadTime = 0.4f;
    public const float LiftTime = 0.25f;
    public const float DropTime = 0.5f;
    public const float BillRollTime = 0.4f;
    public const float HappyFade = 0.01f;

    // ---- bill and money ----
    public const float DeliverWait = 0.4f;
    public const float ThrowWait = 0.2f;
    public const float NoteInterval = 0.01f;
    public const float NoteFlightTime = 0.55f;
    public const float NoteFlightHeight = 1.4f;
    public const float NoteCollectTime = 0.6f;
    public static readonly Vector2 NoteColliderSize = new(1.4f, 0.78f);
    public const float NoteArtSize = 136f;
    // Every note lies above the bottom strip, which the banner keeps for itself: the pile grows upwards.
    /// <summary>The 100-notes land along a fan from here (Blend 0) to there (Blend 1).</summary>
    public static readonly Vector2 HundredFanFrom = new(-3.5f, -3.0f), HundredFanTo = new(1.7f, -3.0f);
    public const float HundredFanLift = 0.6f;
    public const float HundredFanTurn = 14f;
    /// <summary>Each further round of six 100-notes lies on the one before, a little offset so the pile shows.</summary>
    public static readonly Vector2 HundredPileStep = new(0.14f, 0.2f);
    public static readonly Vector2 FiftyAt = new(3.15f, -3.2f);
    public static readonly Vector2 TwentyFrom = new(4.1f, -2.2f), TwentyTo = new(5.6f, -2.2f);
    public static readonly Vector2 TenAt = new(6.35f, -3.55f);

    // ---- hints ----
    public const float HintWait = 5f;
    public static readonly Vector2 HandScannerAt = new(5.35f, 2.3f);
    public static readonly Vector2 HandScannerDrag = new(0f, -2.1f);
    public const float HandArtSize = 140f;

    // ---- ending ----
    public const float ThanksWait = 3f;
    public const float EndScreenWait = 2f;
    /// <summary>The moments before and after the interstitial (the shared break's).</summary>
    public const float AdWait = InterstitialBreak.DefaultWait;

    // ---- canvas ----
    /// <summary>The banner's place once the market tutorial is done: the bottom strip, kept free of the game.</summary>
    public const int BannerPosition = BannerPositions.Bottom;
    public static readonly Vector2 CloseAt = new(-830, 440);
    public static readonly Vector2 CloseSize = new(150, 150);
    public const float CloseIconSize = 96f;
    public const int OverlayLayer = 150;
    public static readonly Vector2 EndCardSize = new(900, 640);
    public static readonly Vector2 EndCashAt = new(60, 60);
    public const float EndCashSize = 130f;
    public static readonly Vector2 EndNoteAt = new(-250, 60);
    public static readonly Vector2 EndPortraitAt = new(0, 330);
    public static readonly Vector2 TaskBarAt = new(0, -190);
    public const float EndPopTime = 0.3f;
    public const float OverlayFadeTime = 0.3f;
    public static readonly Color OverlayDim = Palette.TextDark.WithAlpha(0.55f);
}
