using System.Numerics;

namespace Korv;

/// <summary>
/// Every number of the grocery-shelves scene: its name and keys, the star limits and hint timing, the
/// aisle's extent and its three row lines, the spacing of the products, the pool, the list frame and the
/// trolley (world units on a 17.8 × 10 view, y up; list and panel in canvas pixels), and the sorting.
/// </summary>
public static class GroceryShelvesSettings
{
    public const string SceneName = SceneRegistry.GroceryShelves;
    /// <summary>Saved once the first hint showed or the first product was tapped.</summary>
    public const string TutorialKey = SaveKeys.TutorialGrocery;

    /// <summary>
    /// Star limits. Played headless by a script that drags the aisle 6 units at a time and taps a listed
    /// product in view after its reaction time, ten products take about 10 s at a tap a second and about
    /// 30 s at a tap every three seconds (seeds 1 to 10: 10.3 to 12.1 s and 30.3 to 32.1 s). Up to 20 s is fast
    /// (three stars, room for a few wrong taps and some looking), up to 45 s medium (two stars for a
    /// slow, steady child), slower one star.
    /// </summary>
    public const float FastUpTo = 20f;
    public const float MediumUpTo = 45f;
    /// <summary>Seconds without a product tap before the products of the first open entry shake.</summary>
    public const float HintDelay = 5f;
    /// <summary>The first play shows its first hint at the first touch-down, not after a delay.</summary>
    public const float TutorialHintDelay = 0f;

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.GroceryShelves, CompletionInputs.GroceryShelves,
        TutorialKey, FastUpTo, MediumUpTo, HintDelay, TutorialHintDelay);

    // ---- the aisle ----
    /// <summary>The aisle's ends: a little more than two views wide, so most of the list is out of sight.</summary>
    public const float AisleLow = -9.3f, AisleHigh = 30.7f;
    /// <summary>Longest glide after a flick, seconds.</summary>
    public const float PanSmoothTime = 1f;
    public static readonly WideScenePanSettings Pan = new(AisleLow, AisleHigh, 0f, PanSmoothTime);
    /// <summary>Each bay of shelves is this wide (world units); bays fill the aisle.</summary>
    public const float BayWidth = 5f;
    /// <summary>World y of the three row lines, bottom to top.</summary>
    public static readonly float[] Height = [-2.85f, -0.55f, 1.75f];
    /// <summary>Top of the shelf unit (under the bays' lit header).</summary>
    public const float UnitTop = 3.4f;
    /// <summary>First product centre of a row, the limit centres stay below, the gap between neighbours.</summary>
    public const float Xmin = -8.4f, Xmax = 29.9f, internalSpacing = 0.6f;
    /// <summary>Product picture size in art pixels (the product's design box; its body fills most of it).</summary>
    public const float ProductSize = 150f;
    /// <summary>More items than three rows can take: one always stays in the pool.</summary>
    public const int PoolSize = 90;
    /// <summary>Where the pooled item that did not fit is put back, off the aisle.</summary>
    public static readonly Vector2 InitialPostionOfCachedObject = new(0f, -40f);

    // ---- list frame (canvas pixels) ----
    public const int ListEntries = 10;
    public static readonly Vector2 ListFrameAt = new(-140f, -455f);
    public static readonly Vector2 ListFrameSize = new(1580f, 160f);
    public const float ListEntrySpacing = 152f;
    public const float ListIconSize = 118f;
    /// <summary>A collected entry's icon is shown at half strength under its tick.</summary>
    public const float AlphaHalf = 0.45f;
    /// <summary>The hinted entry's icon pulses by this much, this often.</summary>
    public const float ListPulse = 0.18f, ListPulsePeriod = 0.6f;

    // ---- trolley (camera-local world units: it stays in view) ----
    public static readonly Vector2 TrolleyAt = new(7.6f, -3.95f);
    /// <summary>The trolley's size against its drawing, small enough to stay clear of the bottom row.</summary>
    public const float TrolleyScale = 0.72f;
    /// <summary>The point above the trolley items pass first, and the point inside where they rest.</summary>
    public static readonly Vector2 TargetPositionReference1 = new(7.6f, -2.4f);
    public static readonly Vector2 TargetPositionReference = new(7.6f, -3.8f);
    /// <summary>Goods pile in the basket: columns across, and how far each layer rises.</summary>
    public const int TrolleyColumns = 4;
    /// <summary>Products the trolley's point has room for from the start, more than one visit collects, so
    /// a product put in the trolley during play does not grow its list of children.</summary>
    public const int TrolleyRoom = 32;
    public const float TrolleyColumnStep = 0.32f, TrolleyLayerStep = 0.12f;
    /// <summary>Flight speed, world units a second, and the distance that counts as arrived.</summary>
    public const float FlightSpeed = 30f, Arrival = 0.1f;
    public static readonly Vector2 FinalSize = new(0.7f, 0.7f);
    public const float SpringTime = 0.35f, SpringAmount = 0.12f;

    // ---- feedback and hint ----
    public const float ShakeDistance = 0.12f, ShakeTime = 0.4f;
    public const int ExpressionChanceIn = 3;
    /// <summary>A hinted product off screen: the view glides to it at this speed (world units a second).</summary>
    public const float HintPanSpeed = 15f;
    /// <summary>The hand's finger tip this far up from a product's foot (on its body).</summary>
    public const float HandUpFromFoot = 0.55f;
    /// <summary>The scroll hand of the first play swipes this far either way, this often, here (camera-local).</summary>
    public const float ScrollSwipe = 2.2f, ScrollPeriod = 1.6f;
    public static readonly Vector2 ScrollHandAt = new(0f, 0.6f);

    // ---- first play: the timer's card (canvas pixels) ----
    public static readonly Vector2 TimerCardSize = new(760f, 520f);
    public static readonly Vector2 TutorialCloseAt = new(0f, -150f);
    public static readonly Vector2 TutorialCloseSize = new(300f, 130f);

    // ---- sorting ----
    public const int AisleLayer = 1, ProductLayer = 2, TrolleyLayer = 5, FlyingLayer = 6;
    /// <summary>A collected item's order within its layer (above the other flying goods' art).</summary>
    public const int CollectedOrder = 6;
    public const int ParticleLayer = 7;

    // ---- names ----
    public const string ManagerName = "GroceryManager";
    public const string ItemRole = "Item";
    public const string ListFrameName = "ListToBuyFrame", TimerCardName = "TutorialPanelOfTimer",
        TutorialCloseName = "TutorialCloseButton", ScrollHandName = "ScrollHand", TrolleyName = "Trolly";
}
