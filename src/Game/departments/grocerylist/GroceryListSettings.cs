using System.Numerics;

namespace Korv;

/// <summary>
/// Every number of the grocery-list scene: its name and keys, star limits and hint time, the opening,
/// the aisle with its fixed products (three rows, every kind on every row once), the board along the
/// bottom, the trolley and its two flight points, and the sorting.
/// </summary>
public static class GroceryListSettings
{
    public const string SceneName = SceneRegistry.GroceryList;
    /// <summary>1 once the gesture hand was shown or the aisle was touched.</summary>
    public const string IntroKey = SaveKeys.SkipIntro;

    /// <summary>
    /// Star limits. Played headless by a script that drags the aisle 6 units at a time and taps a wanted
    /// product in view after its reaction time, a board (5 lines, 5 to 15 products) took 11 to 20 s at a
    /// tap a second and 25 to 48 s at a tap every three seconds (seeds 1 to 10). Up to 22 s is fast
    /// (three stars), up to 55 s medium (two stars for a slow, steady child), slower one star.
    /// </summary>
    public const float FastUpTo = 22f;
    public const float MediumUpTo = 55f;
    /// <summary>Seconds without a product tap before the products of the first open line pulse.</summary>
    public const float HintTime = 5f;

    /// <summary>The hint's delay is the same on the first visit; the gesture hand is the first visit's help.</summary>
    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.GroceryList, CompletionInputs.GroceryList,
        IntroKey, FastUpTo, MediumUpTo, HintTime, HintTime);

    /// <summary>Taps and the drag wait this long after the scene opens.</summary>
    public const float OpeningTime = 2.2f;

    // ---- the aisle and its products ----
    public const int Rows = 3, SlotsPerRow = 24;
    public const float SlotPitch = 1.6f, FirstSlotX = -8.6f;
    public const float pannPosLowLimit = -9.6f, pannPosHighLimit = FirstSlotX + (SlotsPerRow - 1) * SlotPitch + 1.2f;
    /// <summary>The camera drag's glide after a flick, seconds.</summary>
    public const float SmoothTime = 2f;
    public static readonly WideScenePanSettings Pan = new(pannPosLowLimit, pannPosHighLimit, 0f, SmoothTime);
    public const float BayWidth = SlotPitch * 4f;
    public static readonly float[] RowLines = [-2.85f, -0.55f, 1.75f];
    public const float UnitTop = 3.4f;
    public const float ProductSize = 140f;

    /// <summary>
    /// The kind standing at a row's slot: every row holds each of the 24 kinds once, in its own order
    /// (steps of 7 through the catalogue, each row shifted), so every kind stands three times.
    /// </summary>
    public static int KindAt(int row, int slot) => (slot * 7 + row * 5) % SlotsPerRow;

    // ---- the board (canvas pixels) ----
    public const int BoardLines = 5;
    public static readonly Vector2 BoardAt = new(-290f, -455f);
    public static readonly Vector2 BoardSize = new(1240f, 160f);
    public const float LineSpacing = 240f;
    public const float LineIconSize = 118f, LineIconX = -40f, LineTextX = 58f, LineTextSize = 54f;
    public static readonly Vector2 TickAt = new(-2f, -36f);
    /// <summary>A board line's picture pops when a product of its kind is collected.</summary>
    public const float CollectPop = 0.3f, CollectPopTime = 0.3f;
    /// <summary>Counts drawn per line: 1 up to but excluding this.</summary>
    public const int CountLimit = 4;

    // ---- trolley and flight (camera-local world units) ----
    public static readonly Vector2 TrolleyAt = new(7.6f, -3.95f);
    public const float TrolleyScale = 0.72f;
    public static readonly Vector2 GroceryTargetPoint = new(7.6f, -2.4f);
    public static readonly Vector2 GrocerySecondTargetPoint = new(7.6f, -3.8f);
    public const float FirstPhaseSpeed = 150f, SecondPhaseSpeed = 30f, Arrival = 0.1f;
    public static readonly Vector2 FinalSize = new(0.7f, 0.7f);
    public const int TrolleyColumns = 4;
    /// <summary>Products the trolley's point has room for from the start, more than one visit collects, so
    /// a product put in the trolley during play does not grow its list of children.</summary>
    public const int TrolleyRoom = 32;
    public const float TrolleyColumnStep = 0.32f, TrolleyLayerStep = 0.1f;
    public const float JumpHeight = 0.25f, JumpTime = 0.4f;

    // ---- feedback and hint ----
    public const float ShakeDistance = 0.12f, ShakeTime = 0.4f;
    public const float HintPulse = 0.16f, HintPulsePeriod = 0.55f;
    public const int ExpressionChanceIn = 4;
    public const float HintPanSpeed = 15f;
    public const float HandUpFromFoot = 0.55f;
    public const float SwipeDistance = 2.2f, SwipePeriod = 1.6f;
    public static readonly Vector2 HandAt = new(0f, 0.6f);

    // ---- sorting ----
    public const int AisleLayer = 1, ProductLayer = 2, TrolleyLayer = 5;
    /// <summary>"Layer2" with order 2 for a collected product: over the aisle, under the trolley's front bars.</summary>
    public const int CollectedLayer = 6, CollectedOrder = 2, ParticleLayer = 7;

    public const string ControllerName = "GroceryController", ItemRole = "Grocery", BoardName = "GroceryListBoard",
        HandName = "Hint_Hand", TrolleyName = "Trolly";
}
