using System.Numerics;

namespace Korv;

/// <summary>Where the market's panels, notices and buttons sit on the 1920×1080 canvas (centre origin, y up).</summary>
public static class MarketPanelLayout
{
    public static readonly Vector2 RefillPanelSize = new(1100, 700);
    public static readonly Vector2 ChoiceSize = new(420, 130);
    // Each way to pay is a column: its price big on a tag, and under it the button that pays that way.
    // The normal group: cash on the left, the video offer for half on the right, the free refill below.
    public static readonly Vector2 CashChoiceAt = new(-250, -70), OfferChoiceAt = new(250, -70);
    public static readonly Vector2 FreeChoiceAt = new(0, -250);
    public static readonly Vector2 TutorialChoiceAt = new(0, -110);
    /// <summary>The price tag stands over its button, as wide as it, the number in the panel's biggest letters.</summary>
    public static readonly Vector2 PriceOffset = new(0, 190), PriceTagSize = new(420, 170);
    public const float PriceTextSize = 96f, PriceIconSize = 100f;
    public static readonly Vector2 RefillCloseAt = new(500, 300), CloseSize = new(110, 110);

    public static readonly Vector2 RatePanelSize = new(900, 560);
    public static readonly Vector2 RateButtonAt = new(0, -80), RateButtonSize = new(380, 130);
    public static readonly Vector2 RateCloseAt = new(400, 230);
    public static readonly Vector2 RateStarsAt = new(0, 90);
    /// <summary>The line asking for a rating sits under the rate button, across most of the card.</summary>
    public static readonly Vector2 RateBodyAt = new(0, -210);
    public const float RateBodyRoom = 820f;

    public static readonly Vector2 BillingNotificationAt = new(-760, 300), BillingNotificationSize = new(300, 120);
    public static readonly Vector2 HomeButtonAt = new(-850, 460), SmallButtonSize = new(130, 130);
    /// <summary>The dashboard carries its word beside its icon, so it is wider than the home button.</summary>
    public static readonly Vector2 DashboardAt = new(-625, 460), DashboardSize = new(280, 130);
    public static readonly Vector2 UpgradeButtonAt = new(-760, -450), UpgradeButtonSize = new(320, 130);
    /// <summary>The billing notice's word sits under its button.</summary>
    public static readonly Vector2 WaitingToPayAt = new(0, -90);
    public const float WaitingToPayRoom = 360f;
    // The side activities carry their words, so they are wide and stand clear of the right edge.
    public static readonly Vector2 CleaningButtonAt = new(760, -40), CarParkingButtonAt = new(760, -200), DeliveryButtonAt = new(760, -360);
    public static readonly Vector2 SideActivitySize = new(360, 140);
    // A customer-left notice is its portrait with a line under it; the gap leaves room for that line.
    public static readonly Vector2 CustomerLeftNoticeAt = new(-790, 40);
    public static readonly float CustomerLeftNoticeSpacing = 200f;
    public static readonly Vector2 CustomerLeftWordAt = new(0, -100);
    public const float CustomerLeftWordRoom = 320f;
    // The no-customer plate: the picture on top, its line below, wide enough for the longest language.
    public static readonly Vector2 NoCustomerNoticeAt = new(0, 220), NoticeSize = new(480, 220);
    public static readonly Vector2 NoCustomerPictureAt = new(0, 35), NoCustomerWordAt = new(0, -70);
    public const float NoCustomerWordRoom = 440f;
    public const float NoticeWordSize = 34f;
}
