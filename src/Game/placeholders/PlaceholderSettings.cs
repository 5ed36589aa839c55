using System.Numerics;

namespace Korv;

/// <summary>
/// The numbers of the stand-in game scenes, in one place: what a win pays, how long its celebration
/// lasts before the market comes back, and where the pieces sit on the 1920×1080 canvas.
/// </summary>
public static class PlaceholderSettings
{
    public const string WinName = "PlaceholderWin";
    public const string CloseName = "PlaceholderClose";
    /// <summary>The node that carries a stand-in scene's controller (the exit popup finds it by name).</summary>
    public const string ControllerName = "PlaceholderGame";
    public const string CelebrationName = "PlaceholderCelebration";

    // A department's purchase: a whole number of tens drawn from [from, to), so 50 to 300.
    public const int PurchaseTensFrom = 5;
    public const int PurchaseTensTo = 31;
    public const int PurchaseStep = 10;

    /// <summary>A won department game logs this followed by the department's scene name.</summary>
    public const string FinishEventPrefix = "Finish_";
    /// <summary>The stars and the "+amount" stay on screen this long before the record and the market.</summary>
    public const float CelebrationTime = 1f;

    /// <summary>The counter's completion event.</summary>
    public const string BillCompleteEvent = "Complete_Bill";
    /// <summary>After the bill is paid, long enough for the wallet's counter to roll up to the new balance.</summary>
    public const float CounterLeaveWait = 1.5f;

    // Side activities: the coins a win credits, and the wait that lets the coin counter run.
    public const int CarParkingCoins = 20;
    public const int HomeDeliveryCoins = 20;
    public const int CleaningCoins = 10;
    public const float SideActivityLeaveWait = 1.5f;
    /// <summary>A side activity's completion event is this followed by its scene name.</summary>
    public const string SideActivityCompleteEventPrefix = "Complete_";

    // Layout, in canvas pixels (origin at the centre, y up).
    public static readonly Vector2 CloseAt = new(-830, 440);
    public static readonly Vector2 CloseSize = new(150, 150);
    public const float CloseIconSize = 96f;
    public static readonly Vector2 WinSize = new(420, 220);
    public const float WinIconSize = 140f;
    public static readonly Vector2 DepartmentWinAt = new(600, -300);
    public static readonly Vector2 CounterWinAt = new(600, 170);
    public static readonly Vector2 SideActivityWinAt = new(600, 60);

    public static readonly Vector2 CustomerAt = new(-640, -440);
    public const float CustomerScale = 1.7f;

    public static readonly Vector2 BadgeAt = new(0, 300);
    public const float BadgeSize = 240f;
    /// <summary>Goods stand on the shelf of the department backdrop, at most this many.</summary>
    public const int GoodsShown = 4;
    public const float GoodSize = 150f;
    public const float GoodSpacing = 210f;
    public const float ShelfY = -40f;

    public static readonly Vector2 BillAt = new(-560, 200);
    public static readonly Vector2 BillSize = new(440, 260);
    public const float BillTextSize = 88f;
    /// <summary>The goods bought lie on the belt, centred here, no further apart than the spacing.</summary>
    public const float BeltItemsCentreX = 250f;
    public const float BeltItemsWidth = 760f;
    public const float BeltItemSpacing = 200f;
    public const float BeltItemY = -85f;
    public const float BeltItemSize = 130f;
    public const float PriceTextSize = 44f;

    public static readonly Vector2 TitleAt = new(0, 330);
    public const float TitleSize = 64f;
    public const float TitleWidth = 900f;

    public static readonly Vector2 CelebrationAt = new(0, 40);
    public const float CelebrationTextSize = 120f;

    // Sorting of the scenery under the buttons (order 0), the celebration above them, the popup above all.
    public const int BackdropOrder = -300;
    public const int PropOrder = -200;
    public const int FigureOrder = -150;
    public const int CelebrationOrder = 150;
}
