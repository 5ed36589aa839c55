using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Every number of rabbit smash: its name and saved key, star limits, the holes (world units on a
/// 17.8 × 10 view, y up; a hole's point is its rim line), the rabbits' timings, the hammer and the layers.
/// </summary>
public static class RabbitSmashSettings
{
    public const string SceneName = SceneRegistry.RabitSmash;
    public const string TutorialKey = SaveKeys.TutorialRabit;

    /// <summary>
    /// Star limits. Played headless, a child who strikes a rabbit one second after it shows hits the ten
    /// in 21.7 s; one who takes three seconds (often too late: a rabbit stays out about 1.6 s, so the blow
    /// lands on whichever rabbit is out then) in 45.2 s. Up to 28 s is fast (three stars, a few misses
    /// allowed), up to 60 s medium (two for the slow steady child).
    /// </summary>
    public const float FastUpTo = 28f;
    public const float MediumUpTo = 60f;
    /// <summary>The hand is shown by the game's own hint (a rabbit frozen under it), not by an idle count.</summary>
    public const float HintDelay = 10f;
    public const float TutorialHintDelay = 10f;

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.RabbitSmash, CompletionInputs.RabbitSmash,
        TutorialKey, FastUpTo, MediumUpTo, HintDelay, TutorialHintDelay);

    public const int TotalRabbitToHit = 10;
    public const float StartWait = 1f;
    /// <summary>A new rabbit pops after a random wait up to this (both ends included).</summary>
    public const float PopWaitMax = 3f;
    /// <summary>The recent-holes list is cleared once it holds more than this many.</summary>
    public const int RecentHolesMax = 8;
    /// <summary>Seconds without a new hint before the next rabbit fully out gets it.</summary>
    public const float HintAfter = 10f;
    /// <summary>A rabbit frozen under the hint goes back after this long even if no blow came.</summary>
    public const float HintFreezeMax = 8f;
    /// <summary>A blow blocks the next one this long.</summary>
    public const float BlowBlock = 0.5f;
    public const int CheerChanceIn = 4;

    // ---- a rabbit's moves (at animation speed 1) ----
    public const float RiseTime = 0.22f;
    public const float OutTime = 1.1f;
    public const float SinkTime = 0.25f;
    /// <summary>A hit rabbit stays dazed this long, then drops back.</summary>
    public const float DazedTime = 0.35f;
    public const float DropTime = 0.2f;
    /// <summary>How far below its rim a hidden rabbit waits.</summary>
    public const float HiddenDepth = 2.1f;
    /// <summary>The rabbit's body box, local to the rabbit's node (its feet at 0 when out).</summary>
    public static readonly Vector2 BodySize = new(1.3f, 1.75f);
    public static readonly Vector2 BodyCenter = new(0f, 0.78f);
    /// <summary>The body must show at least this much above the rim to be hit.</summary>
    public const float MinShowing = 0.12f;
    /// <summary>The window a rabbit is seen through: above its rim line only.</summary>
    public static readonly Vector2 WindowSize = new(1.9f, 2.6f);

    // ---- the board ----
    public static readonly Vector2[] Holes =
    [
        new(-4.3f, 1.35f), new(0f, 1.35f), new(4.3f, 1.35f),
        new(-4.3f, -0.95f), new(0f, -0.95f), new(4.3f, -0.95f),
        new(-4.3f, -3.25f), new(0f, -3.25f), new(4.3f, -3.25f),
    ];
    /// <summary>The front rim a blow can land on: under the rim line.</summary>
    public static readonly Vector2 RimSize = new(1.9f, 0.5f);
    public static readonly Vector2 RimCenter = new(0f, -0.22f);
    public static readonly Vector2 BoardSize = new(17.8f, 10f);

    // ---- the hammer ----
    /// <summary>Rest place, out of sight (up and to the right).</summary>
    public static readonly Vector2 HammerRest = new(15f, 10f);
    public const float SwingFrom = 50f, SwingTo = -10f;
    public const float SwingTime = 0.12f;
    public const float HammerShowTime = 0.4f;

    public static readonly Vector2 BarAt = new(0f, 455f);
    public static readonly Vector2 BarSize = new(560f, 44f);

    /// <summary>Physics layers: the rabbits' bodies, the rims, the board under all.</summary>
    public static readonly uint RabbitLayer = CollisionLayers.Bit(6), RimLayer = CollisionLayers.Bit(7);

    // ---- sorting ----
    public const int BoardLayer = 0;
    /// <summary>Hole row r (top to bottom) draws on HoleLayer + 3r (hole, rabbit, rim front).</summary>
    public const int HoleLayer = 2;
    public const int HammerLayer = 14;

    public const string ControllerName = "RabbitController";
    public const string BodyRole = "RabbitBody";
    public const string RabbitKind = "Rabbit";
    public const string RimName = "RingFront";
}
