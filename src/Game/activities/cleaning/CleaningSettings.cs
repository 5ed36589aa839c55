using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The cleaning room's numbers in one place: the camera, where each kind of dirt lies, how the tools
/// come in and move, the waits between the stages, the coins and the look of the bar and the end.
/// World values are in world units (the camera shows 10 units from bottom to top); interface values
/// are reference pixels of the 1920×1080 canvas.
/// </summary>
public static class CleaningSettings
{
    public const float CameraSize = 5f;
    public const float PixelsPerUnit = 1080f / (2f * CameraSize);
    /// <summary>World art is drawn in reference pixels on a child node of this scale.</summary>
    public const float ArtScale = 1f / PixelsPerUnit;
    /// <summary>
    /// The idle motions (a loose object's hint wobble, the tool's sway, the dirt's puff, sway and ripple) are
    /// posed this many times a second, as the figures move: they look the same, and the room is not drawn
    /// again between the steps.
    /// </summary>
    public const float IdleFramesPerSecond = 20f;

    // --- The rules of the activity -------------------------------------------------------------------

    public const int ToolCount = 5;
    /// <summary>The loose objects plus one stage per tool.</summary>
    public const int StageCount = ToolCount + 1;
    public const int CoinsPerStage = 10;
    /// <summary>Wipes a stain needs before it is gone.</summary>
    public const int NoOfTimeDrag = 6;
    /// <summary>A stain at or under this opacity counts as gone.</summary>
    public const float GoneAlpha = 0.01f;
    /// <summary>Loose objects fly to the dustbin this fast; crumbs to the dustpan this fast (units a second).</summary>
    public const float ObjectFlySpeed = 30f;
    public const float CrumbFlySpeed = 20f;
    /// <summary>Close enough to count as arrived.</summary>
    public const float ArriveDistance = 0.1f;
    public const float DropIntoBinWait = 0.5f;
    public const float BinLeavesAfter = 1f;
    public const float FirstToolAfterBin = 0.5f;
    public const float NextToolWait = 1.2f;
    public const float ProgressBarFade = 0.01f;
    public const float FinishHold = 3.5f;
    public const float TransitionHold = 3f;
    /// <summary>Arrow heights above a crumb and above any other object.</summary>
    public const float ArrowAboveCrumb = 0.3f;
    public const float ArrowAboveObject = 0.5f;
    /// <summary>Enough hint arrows for the longest list of any room.</summary>
    public const int ArrowCount = 8;

    // --- Where things lie ----------------------------------------------------------------------------
    // Each kind of dirt lies along one height of the room, in every room: cobwebs hang under the ceiling,
    // dust sits on the wall shelves, spills, crumbs and puddles lie on the floor at three depths. A child
    // can sweep a tool along a line and meet all of its kind, and nothing of one kind sits under another.

    public const float NetY = 2.35f;
    public const float DustY = 0.95f;
    public const float LiquidY = -1.75f;
    public const float CrumbY = -2.75f;
    public const float WaterY = -3.85f;
    /// <summary>No dirt lies further from the middle than this, so a tool at its resting place touches none.</summary>
    public const float DirtMaxX = 6.3f;
    public const float WallBottomY = -0.9f;
    public const float CeilingY = 3.05f;

    /// <summary>Collider radii: the tool's cleaning end, a stain, a crumb, a loose object.</summary>
    public const float ToolTipRadius = 0.4f;
    public static readonly Vector2 ToolGrabSize = new(1.3f, 1.3f);
    public const float StainRadius = 0.55f;
    public const float CrumbRadius = 0.32f;
    public const float LooseObjectRadius = 0.62f;

    /// <summary>A tool waits here (its cleaning end), between the dust and the spills, right of every stain.</summary>
    public static readonly Vector2 ToolRest = new(7.5f, -0.4f);
    /// <summary>It slides in from off the right edge.</summary>
    public static readonly Vector2 ToolEntryFrom = new(6f, 0f);
    public const float ToolEntryTime = 0.55f;
    /// <summary>The spots in the dustpan crumbs fly to (local to the pan's mouth).</summary>
    public static readonly Vector2[] PlateSpots = [new(0.18f, 0.12f), new(0.42f, 0.16f), new(0.3f, 0.28f)];

    public static readonly Vector2 DustbinAt = new(7.2f, -2.2f);
    /// <summary>The opening, above the bin's foot.</summary>
    public static readonly Vector2 DustbinOpening = new(0f, 1.35f);
    public static readonly Vector2 DustbinEntryFrom = new(5f, 0f);
    public const float DustbinSlideTime = 0.5f;

    /// <summary>The water tool hums while it is held: its own loop, this loud.</summary>
    public const float WaterLoopVolume = 0.35f;

    // --- Drawing order -------------------------------------------------------------------------------

    public const int RoomLayer = 0;
    public const int FurnitureLayer = 1;
    public const int DirtLayer = 2;
    public const int LooseLayer = 3;
    public const int ToolLayer = 5;
    /// <summary>What flies (a tapped object, a swept crumb) draws above the room and the tool.</summary>
    public const int Layer2 = 6;
    public const int DustbinFrontLayer = 7;
    public const int ArrowLayer = 9;
    public const int EffectLayer = 10;

    // --- Interface -----------------------------------------------------------------------------------

    public static readonly Vector2 CloseAt = new(-830, 440);
    public static readonly Vector2 CloseSize = new(150, 150);
    public const float CloseIconSize = 96f;
    public static readonly Vector2 BarAt = new(0, 360);
    public static readonly Vector2 BarSize = new(780, 62);
    public static readonly Vector2 EndCardAt = new(0, -40);
    public static readonly Vector2 EndCardSize = new(620, 340);
    /// <summary>The end card comes up once the thank-you word has had its moment.</summary>
    public const float EndCardDelay = 1.1f;
    public const float PopTime = 0.3f;
    public const int CoinFlightCoins = 5;
    public const float CoinFlightTime = 0.75f;
    public const float CoinFlightStagger = 0.07f;
    public const float CoinFlightSize = 54f;
    /// <summary>Each coin is tossed between these heights above the straight way (canvas units).</summary>
    public const float CoinFlightLowest = 120f, CoinFlightHighest = 260f;

    public static readonly Color[] SectionColors =
        [Palette.Green, Palette.Orange, Palette.Purple, Palette.Grey.Darken(0.1f), Palette.Pink, Palette.Blue];
}
