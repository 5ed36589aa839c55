namespace Korv;

/// <summary>The run-wide statics of consent, notifications, sharing and links, reset together.</summary>
public static class PlatformServiceStatics
{
    internal static void ResetStatics()
    {
        MobileNotificationManager.ResetStatics();
        NotificationController.ResetStatics();
        Links.ResetStatics();
        ConsentFormView.ResetStatics();
    }
}
