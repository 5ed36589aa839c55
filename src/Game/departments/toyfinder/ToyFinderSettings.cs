using System.Numerics;

namespace Korv;

/// <summary>
/// Every number of the toy finder: its name and saved key, the star limits and hint delays, the shop's
/// width and the spots the toys stand on (world units, y up, a 17.8 × 10 view), the find's timings, the
/// card at the bottom and the sorting layers.
/// </summary>
public static class ToyFinderSettings
{
    public const string SceneName = SceneRegistry.ToyFinder;
    /// <summary>Saved at the start of the first visit; absent, the hand shows the first toy at once.</summary>
    public const string TutorialKey = SaveKeys.TutorialToy;

    /// <summary>
    /// Star limits, measured headless over five shuffles: a child who taps each toy a second after seeing
    /// it, and drags the shop end to end when its toy is not in view, finishes in 29 to 35 s; one who takes
    /// three seconds in 49 to 55 s; one who waits for the hand (5 s) reaches the clock's full minute. Up to
    /// 40 s is fast (three stars), up to 58 s medium (two stars for a slow steady child), slower one star.
    /// </summary>
    public const float FastUpTo = 40f;
    public const float MediumUpTo = 58f;
    /// <summary>Seconds without a find before the hand shows the toy of the current card.</summary>
    public const float HintDelay = 5f;
    /// <summary>The first visit: the hand shows the first toy at once.</summary>
    public const float TutorialHintDelay = 0f;

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.ToyFinder, CompletionInputs.ToyFinder, TutorialKey,
        FastUpTo, MediumUpTo, HintDelay, TutorialHintDelay);

    // ---- the task ----
    /// <summary>Toys asked for, one card each.</summary>
    public const int Cards = 10;
    /// <summary>One chance in this many of a praise word after a find.</summary>
    public const int ExpressionChanceIn = 3;

    // ---- the shop ----
    /// <summary>The shop's two ends (world x): the view never shows beyond them. About two views wide.</summary>
    public const float ShopLeft = -17f, ShopRight = 17f;
    /// <summary>Where the view starts: the middle of the shop.</summary>
    public const float CameraStartX = 0f;
    /// <summary>Longest glide after a flick, seconds.</summary>
    public const float PanGlide = 1f;
    public static readonly WideScenePanSettings Pan = new(ShopLeft, ShopRight, CameraStartX, PanGlide);
    /// <summary>The hint brings a toy that is out of view into view at this speed (world units a second).</summary>
    public const float HintPanSpeed = 18f;
    /// <summary>A toy counts as in view when its centre is this far inside the view's edges.</summary>
    public const float InViewMargin = 1.2f;
    /// <summary>The floor line of the shop (wall above, floor boards below).</summary>
    public const float FloorY = -1.05f;
    /// <summary>The two shelf boards' tops the shelf spots stand on.</summary>
    public const float TopShelfY = 1.55f, LowShelfY = -0.55f;

    /// <summary>
    /// One spot per toy, in three rows: the high shelves, the low shelves and tables, and the floor in
    /// front, spread over the whole shop so each view holds about half the toys. A spot is the point the
    /// toy's middle stands over (its picture stands on it).
    /// </summary>
    public static readonly Vector2[] Spots =
    [
        new(-13.6f, TopShelfY), new(-6.2f, TopShelfY), new(3.4f, TopShelfY), new(11.6f, TopShelfY),
        new(-13.1f, LowShelfY), new(-6.7f, LowShelfY), new(3.9f, LowShelfY), new(11.1f, LowShelfY),
        new(-10.0f, FloorSpotY), new(-1.4f, FloorSpotY), new(7.5f, FloorSpotY), new(15.0f, FloorSpotY),
    ];
    /// <summary>The floor spots' line, in front of the shelves and clear of the counter strip.</summary>
    public const float FloorSpotY = -2.45f;
    /// <summary>The shelf units the shelf spots stand on: their middle x and width (world units).</summary>
    public static readonly float[] ShelfUnitX = [-13.6f, -6.2f, 3.4f, 11.6f];
    public const float ShelfUnitWidth = 4.4f;
    /// <summary>Windows over the gaps between the shelf units, above the floor spots there (world x).</summary>
    public static readonly float[] WindowX = [-1.4f, 7.5f];
    /// <summary>Potted plants standing in the gaps beside the floor spots (world x).</summary>
    public static readonly float[] PlantX = [-3.2f, 6.2f];

    // ---- toys ----
    /// <summary>A toy's drawn size (art pixels at 1080 lines): about 1.75 world units, a big target.</summary>
    public const float ToySize = 190f;
    /// <summary>Its tap box, a little larger than the toy so a small finger finds it.</summary>
    public static readonly Vector2 ToyHitSize = new(1.95f, 1.95f);
    /// <summary>The picture stands this high over its spot (half the toy).</summary>
    public const float ToyStandsAbove = 0.95f;
    /// <summary>The hand's finger tip this far under a toy's middle.</summary>
    public const float HandBelowMiddle = 0.3f;
    /// <summary>A wrong toy shakes ± this many degrees this long.</summary>
    public const float WrongShakeDegrees = 12f, WrongShakeTime = 0.4f;
    /// <summary>A toy bobs gently while it waits; each toy's period differs a little.</summary>
    public const float IdleBob = 0.06f, IdlePeriod = 1.6f;
    /// <summary>
    /// The idle bob and the card ring's glow are posed this many times a second, as the figures move: a
    /// bob of a few pixels looks the same, and the shop is not drawn again between the steps.
    /// </summary>
    public const float IdleFramesPerSecond = 20f;

    // ---- a find ----
    /// <summary>Taps are blocked this long after a find; the card is counted at its end.</summary>
    public const float HoldTime = 0.5f;
    /// <summary>The found toy flies to its card this long and lands when the card's burst plays.</summary>
    public const float FlyTime = 0.35f;
    /// <summary>The flying toy grows this much on the way up before it shrinks into the card.</summary>
    public const float FlyPeakScale = 1.25f;
    /// <summary>The card shrinks away this long after its burst.</summary>
    public const float CardHideTime = 0.15f;
    /// <summary>The next card pops in this long.</summary>
    public const float CardShowTime = 0.3f;

    // ---- the card at the bottom (canvas pixels, 1920 × 1080 around the middle) ----
    public static readonly Vector2 CardAt = new(0, -418);
    public static readonly Vector2 CardSize = new(236, 236);
    /// <summary>The toy's picture on the card.</summary>
    public const float CardToySize = 180f;
    /// <summary>The highlight ring around the current card.</summary>
    public static readonly Vector2 FooterRoundSize = new(268, 268);
    /// <summary>The wooden strip along the bottom the card sits in.</summary>
    public const float FooterHeight = 220f;
    public static readonly Vector2 ProgressAt = new(0, 470);
    public static readonly Vector2 ProgressSize = new(560, 44);

    // ---- sorting layers of the world ----
    public const int BackdropLayer = 0;
    public const int FurnitureLayer = 1;
    public const int ToyLayer = 3;
    public const int BurstLayer = 6;
    /// <summary>The card strip and its card on the canvas, under the close button and the clock.</summary>
    public const int CardOrder = 10;

    // ---- names ----
    public const string ManagerName = "ToyManager";
    public const string ToyRole = "Toy";
    public const string CardName = "ToyCard";
}
