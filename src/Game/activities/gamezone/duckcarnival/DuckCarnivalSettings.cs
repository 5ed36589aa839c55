using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Every number of the duck carnival: its name and saved key, the star limits and hint delays, the rows
/// of ducks (world units on a 17.8 × 10 view, y up), their speeds and where they wrap, the crosshair's
/// range, the hits to win and the sorting layers.
/// </summary>
public static class DuckCarnivalSettings
{
    public const string SceneName = SceneRegistry.DuckCarnival;
    public const string TutorialKey = SaveKeys.TutorialDuckShooting;

    /// <summary>
    /// Star limits. Played headless with a tap on a target one second after the last (the first after the
    /// one-second start), the eight ducks take 9.2 s; three seconds apart, 25.2 s. Up to 14 s is fast
    /// (three stars, room for a few misses), up to 32 s medium (two for a slow steady child).
    /// </summary>
    public const float FastUpTo = 14f;
    public const float MediumUpTo = 32f;
    /// <summary>Seconds without a shot before the hand shows a target (the hand shows at once the first time).</summary>
    public const float HintDelay = 10f;
    public const float TutorialHintDelay = 0f;

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.DuckCarnival, CompletionInputs.DuckCarnival,
        TutorialKey, FastUpTo, MediumUpTo, HintDelay, TutorialHintDelay);

    /// <summary>Hits needed to win.</summary>
    public const int TotalDuck = 8;
    /// <summary>Shooting starts this long after the scene opens.</summary>
    public const float StartWait = 1f;
    /// <summary>One chance in this many of a cheer after a hit.</summary>
    public const int CheerChanceIn = 2;

    // ---- rows ----
    /// <summary>Heights of the rows (the ducks' feet), top to bottom.</summary>
    public static readonly float[] RowY = [1.2f, -0.55f, -2.3f];
    /// <summary>Ducks per row, evenly spaced along the row's loop.</summary>
    public const int DucksPerRow = 5;
    /// <summary>Speed of each row, units per second; the middle row travels right, the others left.</summary>
    public static readonly float[] RowSpeed = [1.5f, 1.9f, 1.3f];
    public static readonly bool[] RowMovesLeft = [true, false, true];
    /// <summary>
    /// Times a second the ducks glide on (all on the same screen frames; 0: every frame). Fifteen ducks
    /// and their targets moving every frame kept two fifths of the window drawn again with the stall and
    /// the water under them; in steps the frames between draw nothing there.
    /// </summary>
    public const float DuckStepsPerSecond = 30f;
    /// <summary>A duck rocks by ± this many degrees, once a period: the top row's period, longer by the step each row down.</summary>
    public const float SwayDegrees = 4f;
    public const float SwayPeriod = 0.9f, SwayPeriodPerRow = 0.15f;
    /// <summary>The row-end triggers stand beyond the stall's sides, where a duck is out of sight.</summary>
    public const float RowEndX = 11.4f;
    public static readonly Vector2 RowEndSize = new(0.4f, 1.2f);
    /// <summary>Where a wrapped duck is put: left-going ducks come back at the right, right-going at the left.</summary>
    public const float LeftDuckWrapX = 11.1f, RightDuckWrapX = -11.1f;
    /// <summary>The loop length the ducks of a row are spread over.</summary>
    public const float RowLoop = 2f * 11.1f;

    // ---- a duck and its target ----
    /// <summary>The target's centre above the duck's feet, and the radius a shot must land in.</summary>
    public static readonly Vector2 TargetAt = new(0f, 1.25f);
    public const float TargetRadius = 0.42f;
    /// <summary>The duck's own small trigger, what the row ends feel.</summary>
    public const float BodyRadius = 0.3f;
    /// <summary>A hit duck tips back this far over this long.</summary>
    public const float KnockDegrees = 80f;
    public const float KnockTime = 0.25f;

    // ---- the crosshair ----
    public const float XposLow = -6.5f, XposHigh = 6.5f;
    /// <summary>The crosshair sits this far above a row's feet when placed at random (on the targets' height).</summary>
    public const float CrosshairAboveRow = 1.25f;
    public const float FirePulseScale = 1.35f;
    public const float FirePulseTime = 0.12f;

    // ---- the stall and the hud ----
    /// <summary>The tappable stall: the whole view below the awning.</summary>
    public static readonly Vector2 StallSize = new(17.8f, 8.2f);
    public static readonly Vector2 StallCenter = new(0f, -0.9f);
    /// <summary>The centres of the stall's two posts, world units (one each side, mirrored).</summary>
    public const float PostX = 915f * DedicatedSettings.ArtScale, PostY = -60f * DedicatedSettings.ArtScale;
    public static readonly Vector2 BarAt = new(0f, 455f);
    public static readonly Vector2 BarSize = new(560f, 44f);

    /// <summary>The physics layer of the targets, the only one a shot looks at.</summary>
    public static readonly uint MiniMap = CollisionLayers.Bit(5);

    // ---- sorting layers ----
    public const int BackLayer = 0;
    /// <summary>Row r's ducks are on layer RowLayer + 2r; its water in front on the next.</summary>
    public const int RowLayer = 2;
    public const int FrontLayer = 9;
    public const int CrosshairLayer = 12;

    public const string ManagerName = "DuckShooteManager";
    public const string TargetRole = "Dart";
    public const string TargetKind = "Duck";
}
