namespace Korv;

/// <summary>
/// The market controller's numbers and names, in one place: the tap rule, the waits of its panels and
/// notices, the saved keys it reads and writes and the analytics events it logs.
/// </summary>
public static class MarketControllerSettings
{
    /// <summary>A press that moved this many screen pixels or more was a drag of the floor, not a tap.</summary>
    public const float TapSlopPixels = 5f;

    /// <summary>How long the billing notification stays after its last showing.</summary>
    public const float BillingNotificationSeconds = 10f;
    /// <summary>How long a customer-left notice stays on screen.</summary>
    public const float CustomerLeftNoticeSeconds = 3f;
    /// <summary>How long the no-customer notice plays (it does not restart meanwhile).</summary>
    public const float NoCustomerNoticeSeconds = 2f;

    /// <summary>Before the transition starts, and again before the scene loads.</summary>
    public const float SceneLoadWait = 1f;
    /// <summary>The pause between taking a refill's price and filling the shelf (the wallet's counter starts first).</summary>
    public const float RefillDebitWait = 0.1f;
    /// <summary>After an upgrade the rate-us popup comes a moment later.</summary>
    public const float RateUsDelay = 1.5f;

    /// <summary>An old player is offered a side activity on one draw in six: a draw 0..5 that hits this.</summary>
    public const int RandomTaskDrawEnd = 6, RandomTaskHit = 3;

    /// <summary>The counter queue's camera target: x comes from its cupboard, y and z are fixed.</summary>
    public const float BillingCameraY = 0f, BillingCameraZ = -10f;

    // Which panel is on screen (ScreenNum).
    public const int ScreenNone = 0, ScreenRateUs = 1, ScreenDashboard = 2, ScreenRefill = 3, ScreenUpgrade = 5;

    public const int DepartmentCount = 10;

    // Localised texts (existing keys of the string tables).
    public const string FillStockText = "Fill Stock";
    public const string RateUsText = "RateUs";

    /// <summary>Each side-activity button's own sound when it appears: [0] car parking, [1] home delivery.</summary>
    public static readonly ClipName[] RandomTaskClips = [ClipName.CarTutorial, ClipName.Bell, ClipName.CleaningTutorial];

    // Analytics events.
    public const string StoreRefillOpenEvent = "StoreRefillOpen";
    public const string RefillOfferClickEvent = "StoreRefillWithOfferClick_RewardShow";
    public const string RefillCashEvent = "StoreRefillWithCash";
    public const string RefillRewardSuccessEvent = "StoreRefillWithReward_sucess";
    public const string RefillOfferSuccessEvent = "StoreRefillWithOffer_sucess";
    public const string BillingNotificationEvent = "ClickedOn_BillingNotification";
    public const string CarParkingEvent = "ClickedOn_CarParking";
    public const string DeliveryEvent = "ClickedOn_Delivery";
    public const string CleaningEvent = "ClickedOn_Cleaning";
    public const string DashboardEvent = "ClickedOn_Dashboard";
    public const string RateOpenEvent = "RateUsPopUp_Open";
    public const string RateButtonEvent = "RateUsPopUp_RateButton";
    public const string RateCloseEvent = "RateUsPopUp_Close";
    public const string ClickedOnPrefix = "ClickedOn_";
}
