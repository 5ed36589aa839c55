using System.Numerics;

namespace Korv;

/// <summary>Where the market's panels, notices and buttons sit on the 1920×1080 canvas (centre origin, y up).</summary>
public static class MarketPanelLayout
{
    public static readonly Vector2 RefillPanelSize = new(1100, 700);
    public static readonly Vector2 ChoiceSize = new(420, 130);
    // The normal group: cash on the left, the video offer on the right, the free refill below.
    public static readonly Vector2 CashChoiceAt = new(-240, 40), OfferChoiceAt = new(240, 40);
    public static readonly Vector2 FreeChoiceAt = new(0, -170);
    public static readonly Vector2 TutorialChoiceAt = new(0, 0);
    /// <summary>Price texts sit just under their choice buttons.</summary>
    public static readonly Vector2 PriceOffset = new(0, -100);
    public static readonly Vector2 RefillCloseAt = new(500, 300), CloseSize = new(110, 110);

    public static readonly Vector2 RatePanelSize = new(900, 560);
    public static readonly Vector2 RateButtonAt = new(0, -80), RateButtonSize = new(380, 130);
    public static readonly Vector2 RateCloseAt = new(400, 230);
    public static readonly Vector2 RateStarsAt = new(0, 90);

    public static readonly Vector2 BillingNotificationAt = new(-760, 300), BillingNotificationSize = new(300, 120);
    public static readonly Vector2 HomeButtonAt = new(-850, 460), SmallButtonSize = new(130, 130);
    public static readonly Vector2 DashboardAt = new(-700, 460);
    public static readonly Vector2 CarParkingButtonAt = new(840, -200), DeliveryButtonAt = new(840, -360);
    public static readonly Vector2 SideActivitySize = new(200, 140);
    public static readonly Vector2 CustomerLeftNoticeAt = new(-860, 40);
    public static readonly float CustomerLeftNoticeSpacing = 150f;
    public static readonly Vector2 NoCustomerNoticeAt = new(0, 220), NoticeSize = new(300, 150);
}
