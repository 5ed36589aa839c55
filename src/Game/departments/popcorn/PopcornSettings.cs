using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Everything the popcorn game can be tuned by: its names (scene, saved key, events, tappables), the
/// place of each piece, the length of each animation and the moments inside it, the flavours and
/// toppings, the hint waits and the clock's star limits. Positions are in reference pixels of a 1080-high
/// view (the art's own units) unless they say world units.
/// </summary>
public static class PopcornSettings
{
    public const string SceneName = SceneRegistry.PopcornMachine;
    /// <summary>Present once a popcorn game was completed: the step hints are not shown at every step any more
    /// (the completion row saves it).</summary>
    public const string TutorialKey = SaveKeys.TutorialPopCorn;
    /// <summary>The events of leaving early and of a made popcorn, as the shared close and completion tables name them.</summary>
    public static string CloseEvent => GameCloseTable.Popcorn.CloseEvent!;
    public static string CompleteEvent => CompletionInputs.Popcorn.CompletionEvent;

    /// <summary>What the shared pieces of a dedicated game need to know about this one.</summary>
    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.Popcorn, CompletionInputs.Popcorn, TutorialKey,
        FastUpTo: FastUpTo, MediumUpTo: MediumUpTo, HintDelay: IdleHintDelay, TutorialHintDelay: TutorialHintDelay);

    // ---- view: the dedicated games' world ----
    public const float CameraSize = DedicatedSettings.CameraSize;
    public const float ArtScale = DedicatedSettings.ArtScale;

    // ---- sorting layers (world) ----
    public const int BackdropLayer = 0;
    public const string CustomerLayerName = "Layer1";
    public const int MachineLayer = 2;
    public const int EffectLayer = 4;
    public const int ItemLayer = 5;

    // ---- where things stand (pixels) ----
    /// <summary>Top of the counter the machine stands on.</summary>
    public const float CounterTop = -300f;
    public static readonly Vector2 MachineAt = new(40f, CounterTop);

    // ---- the machine's sign and the items' breathing ----
    /// <summary>The sign bounces this high (art pixels) at this pace (radians a second), faster and higher while the machine runs.</summary>
    public const float SignIdleBounce = 5f, SignIdlePace = 1.6f;
    public const float SignRunBounce = 10f, SignRunPace = 6f;
    /// <summary>
    /// The sign's bounce, the items' pulse and their glow are posed this many times a second (the figures'
    /// rate) rather than every screen frame: the steps are a pixel or less, and the frames between draw
    /// nothing there (the machine drawn whole every frame for its bouncing sign kept a quarter of the
    /// window drawn again all the time).
    /// </summary>
    public const float SignStepsPerSecond = FigureFrames.FramesPerSecond;
    public const float ItemStepsPerSecond = FigureFrames.FramesPerSecond;
    /// <summary>A step item breathes 7% larger once this many seconds.</summary>
    public const float ItemPulse = 0.07f, ItemPulsePeriod = 1.1f;
    /// <summary>The popcorn box beside the machine, filled by the scoop.</summary>
    public static readonly Vector2 BoxAt = new(420f, CounterTop);
    /// <summary>Where the step items wait to be tapped, and the choice buttons' column.</summary>
    public static readonly Vector2 ItemAt = new(690f, -40f);
    public const float ChoiceGap = 240f;
    /// <summary>The machine's start button, on the front of its cart (relative to the machine).</summary>
    public static readonly Vector2 ButtonOnMachine = new(0f, 100f);
    /// <summary>The topping set-up: its box and dispenser (absolute).</summary>
    public static readonly Vector2 ToppingBoxAt = new(-10f, CounterTop);
    public static readonly Vector2 DispenserAt = new(-10f, 250f);

    /// <summary>The customer's spot and size (world units; the figure's own scale times 1.3).</summary>
    public static readonly Vector2 CharacterPosition = new(-6.3f, -4.5f);
    public const float CharacterScale = 0.0155f;

    // ---- tap areas (pixels) ----
    public const float ItemTapRadius = 150f;
    public const float ButtonTapRadius = 95f;
    public const float ChoiceTapRadius = 110f;

    // ---- the animations: length, and the moments of their events (seconds) ----
    public const float CornTime = 2.2f, CornDropAt = 1.0f;
    public const float OilTime = 2.2f, OilDropAt = 1.0f;
    public const float ButterTime = 2.0f, ButterDropAt = 1.1f;
    public const float MachineTime = 5.0f, SmokeOnAt = 0.5f, PopOnAt = 1.3f, BlastAt = 1.3f, SmokeOffAt = 4.2f;
    public const float SmokeTime = 4.0f;
    public const float FillBoxTime = 2.6f, FillBoxDropAt = 1.9f;
    public const float FlashTime = 0.6f;
    public const float FlavourTime = 2.4f, FlavourDropAt = 1.1f;
    public const float ToppingTime = 2.6f, ToppingDropAt = 0.9f, PeriPeriCrackleAt = 1.6f;

    // ---- the machine change after the box is filled ----
    public const float ChangeWait = 1f, FlashWait = 0.5f, SwapWait = 0.5f;

    // ---- flavours and toppings ----
    /// <summary>The flavours the bottle and its drops take, in button order; the names carry them.</summary>
    public static readonly string[] FlavourKinds = ["Caramel", "Strawberry", "Blueberry"];
    public static readonly Color[] PopCornFlavourColor =
    [
        new(0xE8, 0x9E, 0x3C),
        new(0xF7, 0x8F, 0xB3),
        new(0x6F, 0x8B, 0xF5),
    ];
    /// <summary>The toppings and the trigger each sends to the topping machine, in button order.</summary>
    public static readonly string[] ToppingKinds = ["Caramel", "Cheese", "PeriPeri"];
    public static readonly string[] ToppingTriggers = ["caremal", "cheese", "periperi"];
    public static readonly Color[] ToppingColors =
    [
        new(0xB8, 0x6A, 0x2A),
        new(0xFF, 0xC9, 0x3C),
        new(0xE0, 0x3A, 0x2E),
    ];

    // ---- hints ----
    /// <summary>While the tutorial is pending, a step's hint shows this long after the step opens.</summary>
    public const float TutorialHintDelay = 1.5f;
    /// <summary>For a returning player, a hint shows after this long without an action.</summary>
    public const float IdleHintDelay = 10f;
    /// <summary>One chance in this many of a praise word instead of the plain happy sound.</summary>
    public const int ExpressionChance = 4;

    // ---- the clock ----
    /// <summary>
    /// The animations alone take about 22 s. Tapping what is wanted once a second the game takes 24.9 s,
    /// once every three seconds 29.9 s: up to 27 s is fast (three stars), up to 45 s steady (two), slower
    /// (a child who stops for a long while) is slow.
    /// </summary>
    public const float FastUpTo = 27f, MediumUpTo = 45f;

    // ---- the customer's sizes of joy ----
    public const float HappyTime = 1.2f;
}
