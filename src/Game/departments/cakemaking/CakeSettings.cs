using System.Numerics;

namespace Korv;

/// <summary>
/// Every number of the cake-making scene: its name and saved key, the star limits and hint delays, the
/// places of the dispensers, the carrier, the option panel and the customer (world units on a 17.8 × 10
/// view, y up), the layer tops of the growing cake, the waits of each step, and the sorting layers.
/// </summary>
public static class CakeSettings
{
    public const string SceneName = SceneRegistry.CakeMaking;
    /// <summary>Saved once a cake was made; absent, the hand shows every step at once.</summary>
    public const string TutorialKey = SaveKeys.TutorialCake;

    /// <summary>
    /// Star limits. The cake's own animations take about 18 s (walk-in, order, eight carrier moves and
    /// pours). Played headless, a child who taps the right option one second after its panel shows
    /// finishes in 25.6 s, one who takes three seconds in 41.6 s, one who waits for the hand (5 s) in
    /// about 58 s. Up to 32 s is fast (three stars: a good player may still miss twice), up to 52 s medium
    /// (two stars for a slow but steady child), slower one star.
    /// </summary>
    public const float FastUpTo = 32f;
    public const float MediumUpTo = 52f;
    /// <summary>Seconds without a tap before the hand shows the right option.</summary>
    public const float HintDelay = 5f;
    /// <summary>The first cake: the hand shows the right option as soon as a panel opens.</summary>
    public const float TutorialHintDelay = 0f;

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.CakeMaking, CompletionInputs.Cake, TutorialKey,
        FastUpTo, MediumUpTo, HintDelay, TutorialHintDelay);

    // ---- the customer ----
    public static readonly Vector2 PlayerSpawnPos = new(10.6f, -2.35f);
    public static readonly Vector2 PlayerInScenePos = new(6.75f, -2.35f);
    /// <summary>Figure scale: about 4.4 units tall, standing behind the counter, seen from the waist up.</summary>
    public const float PlayerScale = 0.017f;
    /// <summary>The finished cake stops this far left of the customer, in front of its hands and not its face.</summary>
    public const float DeliverBeforeCustomer = 1.9f;
    public const float WalkInTime = 1f;
    public const float WalkInWait = 1.2f;
    public const float OrderShowTime = 1f;
    /// <summary>How long a happy jump or a sad droop shows before the customer stands idle again.</summary>
    public const float MoodTime = 1.1f;

    // ---- dispensers, carrier and cake ----
    public static readonly float[] DispenserX = [-6.45f, -4.6f, -2.75f, -0.9f, 0.95f, 2.8f];
    public const float DispenserY = 3.75f;
    /// <summary>A dispenser drops in from this much higher when it pours.</summary>
    public const float DispenserLift = 0.55f;
    public const float DispenserDropTime = 0.2f;
    /// <summary>The falling part starts at the dispenser's nozzle.</summary>
    public const float DropStartY = 2.62f;
    public const float DropFallTime = 0.2f;
    public const float CarrierY = -1.05f;
    public const float CarrierMoveTime = 1f;
    /// <summary>Where the carrier waits before the first step (left of the first dispenser).</summary>
    public const float CarrierStartX = -8.2f;
    /// <summary>Local y of each layer's picture on the carrier (base, syrup, base, syrup, cream, toppings, straw, sprinkles).</summary>
    public static readonly float[] LayerY = [0.30f, 0.70f, 0.80f, 1.20f, 1.30f, 1.55f, 1.50f, 0.30f];
    /// <summary>World y the falling part of each step falls to (none for the sprinkles, which are a shower).</summary>
    public static readonly float[] DropToY = [-0.4f, -0.25f, 0.1f, 0.25f, 0.5f, 0.7f, 0.95f];

    // ---- steps ----
    public const int Steps = 8;
    /// <summary>Panel of each step: base, syrup, base, syrup, cream, toppings, straw, sprinkles.</summary>
    public static readonly CakePart[] StepPart =
        [CakePart.Base, CakePart.Syrup, CakePart.Base, CakePart.Syrup, CakePart.Cream, CakePart.Toppings, CakePart.Straw, CakePart.Sprinkle];
    /// <summary>Splash frames of the poured parts, seconds apart, and the frame from which the part shows in front of the cake.</summary>
    public static readonly int[] PourFrames = [4, 3, 3, 3];
    public static readonly float[] PourFrameGap = [0.04f, 0.05f, 0.05f, 0.05f];
    public static readonly int[] RaiseFromFrame = [3, 2, 2, 2];
    public const float ShortWait = 0.1f;
    public const float StrawAfterWait = 0.15f;
    public const float SprinkleTime = 1f;
    public const float LayerShownWait = 0.5f;
    /// <summary>An option's press: it pops from this size back to its own in the first time, taps blocked for the second.</summary>
    public const float PressScale = 1.2f;
    public const float PressTime = 0.5f;
    public const float TapBlockTime = 1f;
    /// <summary>A wrong option shakes from side to side this far, this long.</summary>
    public const float ShakeDistance = 0.16f;
    public const float ShakeTime = 0.4f;
    public const int ExpressionChanceIn = 4;

    // ---- option panel and bubble ----
    public static readonly Vector2 PanelCenter = new(-1.2f, -3.3f);
    public static readonly Vector2 PanelSize = new(13.6f, 2.55f);
    public const float OptionSpacing = 2.2f;
    public static readonly Vector2 OptionSize = new(1.9f, 1.9f);
    /// <summary>The options breathe (4% larger at the top), each a little slower than the one on its left.</summary>
    public const float OptionPulse = 0.04f;
    public const float OptionPulsePeriod = 1.2f;
    public const float OptionPulsePeriodStep = 0.1f;
    /// <summary>
    /// The breathing is posed this many times a second, on the same screen frames for all six: a step
    /// moves an edge by half a pixel at most, and the frames between draw nothing there (six options
    /// breathing every frame kept a fifth of the window drawn again all the time).
    /// </summary>
    public const float OptionPulseStepsPerSecond = FigureFrames.FramesPerSecond;
    /// <summary>The hand's finger tip this far below an option's centre (still on it, so a tap there lands on it).</summary>
    public const float HandBelowOption = 0.25f;
    public static readonly Vector2 BubbleAt = new(4.95f, 3.25f);
    public const float BubblePicture = 170f;
    public const float OrderPicture = 200f;

    // ---- sorting layers of the world ----
    public const int BackdropLayer = 0;
    public const int DispenserLayer = 1;
    /// <summary>The customer's layer ("Layer2").</summary>
    public const string CustomerLayer = "Layer2";
    public const int CounterLayer = 3;
    public const int CakeLayer = 4;
    public const int OptionLayer = 5;
    public const int BubbleLayer = 6;
    public const int DropBehindOrder = -5;
    public const int DropFrontOrder = 20;

    // ---- names ----
    public const string ManagerName = "CakeManager";
    public const string OptionRole = "Option";
}
