using System.Numerics;

namespace Korv;

/// <summary>
/// Everything the serving game's scene decides for itself: how many goods and orders each upgrade level
/// asks for, how long an order waits, and where every piece sits on the 1920×1080 canvas.
/// </summary>
public static class ServingSettings
{
    // ---- Difficulty ---------------------------------------------------------------------------------

    /// <summary>
    /// Goods on the shelf at levels 1, 2, 3: the front shelf holds the first four, the upper shelf's left
    /// half two more (uncovered at level 2), its right half the last two (uncovered at level 3).
    /// </summary>
    public static readonly int[] ItemLimitPerLevel = [4, 6, 8];

    /// <summary>
    /// Orders to deliver at levels 1, 2, 3. Each is one more than the three-star threshold of its level,
    /// so all three star counts can be reached at every level.
    /// </summary>
    public static readonly int[] TotalOrders = [8, 13, 16];

    /// <summary>
    /// Seconds the first order waits. A five-year-old needs about a second a tap and a few seconds to
    /// find the three goods, so 25 s leaves room to correct a wrong table once or twice.
    /// </summary>
    public const float TimeOfUiSet = 25f;

    /// <summary>Base order time: the second and third first orders get half of it and all of it on top.</summary>
    public const float TotalTimeOfUISet = 25f;

    /// <summary>Each new order waits this much less than the one before ...</summary>
    public const float Reducer = 1f;

    /// <summary>... until the time is no longer above this.</summary>
    public const float minimumTime = 12f;

    /// <summary>The overall clock when no earlier full game at this level was saved.</summary>
    public const float DefaultTotalTime = 90f;

    /// <summary>The overall clock never falls below these at levels 1, 2, 3, however fast the last game was.</summary>
    public static readonly float[] MinimumTotalTime = [20f, 30f, 40f];

    /// <summary>The clock ticks once, this many seconds before the end.</summary>
    public const float TickWarningAt = 2f;

    /// <summary>Below this many seconds the clock flashes red.</summary>
    public const float ClockFlashBelow = 10f;

    /// <summary>Order slots used after and during the tutorial.</summary>
    public const int OrderSlots = 3;
    public const int TutorialOrderSlots = 1;

    /// <summary>Stars by orders delivered (more than the first for 3 stars, more than the second for 2), per level.</summary>
    public static readonly int[] ThreeStarsAbove = [7, 12, 15];
    public static readonly int[] TwoStarsAbove = [5, 8, 11];

    /// <summary>The purchase, in tens: the draw excludes the upper bound (210..300, 110..200, 50..100).</summary>
    public const int ThreeStarTensFrom = 21, ThreeStarTensTo = 31;
    public const int TwoStarTensFrom = 11, TwoStarTensTo = 21;
    public const int OneStarTensFrom = 5, OneStarTensTo = 11;
    public const int PurchaseStep = 10;

    // ---- The ending -----------------------------------------------------------------------------------

    public const float FinishFirstWait = 1f;
    public const float FinishSecondWait = 2f;
    public const float FinishOverlayWait = 0.25f;

    // ---- Tutorial -------------------------------------------------------------------------------------

    public const int TutorialNoItem = 100;
    public const float RemovalTutorialWait = 1.5f;
    public const float CountdownStep = 1f;
    /// <summary>The empty countdown panel pops in for this long before the "3".</summary>
    public const float CountdownLead = 0.5f;
    /// <summary>The hand points down at a shelf good (its fingertip this far above the good's centre) and
    /// at a tray place (this far above the place's floor).</summary>
    public const float HandAboveGood = 30f;
    public const float HandAbovePlace = 95f;
    public const float DimmedPicture = 0.5f;
    /// <summary>Shelf goods and table places drawn in front while the tutorial points at them.</summary>
    public const int FrontOrder = 7, NormalGoodOrder = 3, NormalPlaceOrder = 4;

    // ---- Animation ------------------------------------------------------------------------------------

    public const float OpenTime = 0.35f;
    public const float CloseTime = 0.3f;
    public const float StateFade = 0.01f;
    public const float ClickTime = 0.22f;
    public const float GoodBob = 5f;
    /// <summary>
    /// The idle loops (the goods' bob, the sign's sway, the start button's pulse, the hand's tap) are posed
    /// this many times a second, as the figures move: they look the same, and the shop is not drawn again
    /// between the steps.
    /// </summary>
    public const float IdleFramesPerSecond = 20f;
    public const float TrayClickSquash = 0.05f;

    // ---- Layout (UI canvas, origin at the centre, y up) -----------------------------------------------

    public static readonly Vector2 CloseAt = new(-850, 460);
    public static readonly Vector2 CloseSize = new(120, 120);
    public const float CloseIconSize = 76f;

    public static readonly Vector2 ClockAt = new(-640, 460);
    public const float ClockRadius = 62f;
    public const float ClockTextSize = 48f;

    public static readonly Vector2 DeliveredAt = new(760, 460);
    public static readonly Vector2 DeliveredSize = new(300, 108);
    public const float DeliveredTextSize = 52f;

    public static readonly Vector2 SignAt = new(0, 470);
    public static readonly Vector2 SignSize = new(330, 110);

    /// <summary>Order cards: the row's centre and the distance between cards.</summary>
    public static readonly Vector2 OrdersAt = new(0, 270);
    public const float OrderSpacing = 500f;
    public static readonly Vector2 OrderCardSize = new(440, 220);
    public const float OrderGoodSize = 112f;
    public const float OrderGoodSpacing = 132f;
    public const float OrderGoodsY = 22f;
    public static readonly Vector2 OrderBarAt = new(0, -70);
    public static readonly Vector2 OrderBarSize = new(360, 34);
    /// <summary>The row slides a card to its new place at this rate (fraction of the way per second, roughly).</summary>
    public const float OrderSlideRate = 18f;

    /// <summary>The serving tray and its three places.</summary>
    public static readonly Vector2 TrayAt = new(0, 10);
    public static readonly Vector2 TraySize = new(700, 170);
    public const float PlaceSpacing = 215f;
    /// <summary>A good stands on its place: the place's node is at the good's feet.</summary>
    public const float PlaceFeetY = -55f;
    public const float TableGoodSize = 130f;

    /// <summary>Shelf goods: the front row holds ids 0..3, the upper row 4..7.</summary>
    public const float ShelfFrontY = -400f;
    public const float ShelfUpperY = -185f;
    public const float ShelfSpacing = 330f;
    public const int ShelfColumns = 4;
    public const float ShelfGoodSize = 150f;
    public static readonly Vector2 ShelfTapSize = new(230, 190);
    public static readonly Vector2 LockSize = new(640, 200);

    public static readonly Vector2 TargetPanelSize = new(980, 620);
    public const float TargetGoodSize = 100f;
    public const float TargetTextSize = 56f;

    public const float CountdownSize = 280f;
    /// <summary>Below the middle, so the celebration word above it does not cover the number.</summary>
    public static readonly Vector2 CountdownAt = new(0, -170);

    // Sorting orders on the canvas, back to front.
    public const int BackdropOrder = -100;
    public const int ShelfOrder = 1;
    public const int LockOrder = 8;
    public const int TrayOrder = 2;
    public const int EffectOrder = 9;
    public const int OrdersOrder = 10;
    public const int HudOrder = 20;
    public const int HandOrder = 30;
    public const int CountdownOrder = 60;
    public const int TargetPanelOrder = 100;

    // ---- Names the scripts and tests tap ----------------------------------------------------------------

    public const string ControllerName = "TapGameManager";
    public const string ShelfItemPrefix = "TabelItem";
    public const string TablePlacePrefix = "ServingTable";
    public const string OrderPrefix = "UiSet";
    public const string TargetPanelName = "TargetPanel";
    public const string CloseName = "CloseButton";
}
