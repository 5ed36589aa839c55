using Korv.Engine;

namespace Korv;

public enum NotificationImportance { Low, Default, High }

/// <summary>
/// The reminders' data: channel, texts, icons and timing. The channel reminder's texts come from the
/// localisation (English fallbacks here for a table that lacks them); the single reminder's messages are
/// data of the build, as its component takes them.
/// </summary>
public static class NotificationSettings
{
    // Channel reminder (MobileNotificationManager).
    public const string ChannelId = "channel_id";
    public const string ChannelName = "Default Channel";
    public const string ChannelDescription = "Generic notifications";
    public const NotificationImportance ChannelImportance = NotificationImportance.Default;
    public const string TitleKey = "Tillmore";
    /// <summary>Messages "notification1" to "notification21".</summary>
    public const int MessageCount = 21;
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";
    public static readonly TimeSpan FirstDelivery = TimeSpan.FromHours(24);
    public static readonly TimeSpan RepeatEvery = TimeSpan.FromHours(24);
    public const string ProductName = "Tillmore";
    public const string FallbackMessage = "Your market misses you! Come back and serve your customers.";

    // Single reminder (NotificationController).
    /// <summary>Six hours: long enough not to nag after a short break, soon enough to be the same day.</summary>
    public const double ControllerDelaySeconds = 6 * 60 * 60;
    public static readonly string[] ControllerMessages =
    [
        "Your customers are waiting at the door!",
        "The shelves are ready. Time to open the market!",
        "Fresh cakes and fruit are waiting for you!",
        "Come back and make your market the best in town!",
    ];
    public const string ControllerLargeIcon = "app_icon";
    public const string ControllerSmallIcon = "bell";
    public static readonly Color ControllerIconColor = new(0, 128, 0, 255);
    public const string ControllerActivity = "Tillmore.MainActivity";
}
