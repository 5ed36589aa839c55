using Korv.Engine;

namespace Korv;

/// <summary>The localised texts a notification component reads, in the language the player chose.</summary>
public sealed class LocalizedStringTable
{
    public static readonly LocalizedStringTable Shared = new();

    public string GetLocalizedString(string key, string fallback) => ServiceTexts.Get(key, fallback);
}

/// <summary>
/// The daily reminder. When the game goes to the background it schedules one reminder on its channel,
/// first in 24 hours and then every day, with the localised title and one of 21 localised messages; when
/// the game comes back every reminder, pending or shown, is withdrawn. It also tells analytics when the
/// game had been opened from one of its reminders. A survivor: a second copy removes itself.
/// </summary>
public sealed class MobileNotificationManager : Component, IApplicationPauseHandler
{
    public static MobileNotificationManager? Instance { get; private set; }

    public LocalizedStringTable _localizedStringTable = LocalizedStringTable.Shared;
    /// <summary>The product name; the title itself is read from the table under this key.</summary>
    public string Title_Name = NotificationSettings.ProductName;
    /// <summary>Kept for the scene's data; the messages come from the table.</summary>
    public string[] notificationMessage = [];

    private Action<NotificationIntent>? _onReceived;

    public ChannelNotificationScheduler Scheduler { get; private set; } = null!;

    /// <summary>The message number (1..21) drawn for the last reminder; 0 before the first.</summary>
    public int LastMessageNumber { get; private set; }

    internal static void ResetStatics() => Instance = null;

    protected override void Awake()
    {
        MobileNotificationManager? current = Instance;
        if (current != null && !current.IsDestroyed && current.Node.Runtime == Runtime)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.DontDestroyOnLoad();
        Scheduler = new ChannelNotificationScheduler(Runtime);
        _onReceived = LogReceived;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        // Reminders only wait while the game is away; most frames there is nothing to look at.
        if (Scheduler.Queue.Pending.Count > 0) Scheduler.Tick(Runtime.WallClock.Now);
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            ScheduleNotification();
            return;
        }
        Scheduler.NoteReturnToForeground();
        CancleAllAndroidNotifications();
    }

    public void ScheduleNotification()
    {
        Scheduler.RegisterNotificationChannel(new NotificationChannel(NotificationSettings.ChannelId,
            NotificationSettings.ChannelName, NotificationSettings.ChannelDescription, NotificationSettings.ChannelImportance));
        DateTime now = Runtime.WallClock.Now;
        var reminder = new ChannelNotification(GetName(), GetNotificationMsg(), NotificationSettings.SmallIcon,
            NotificationSettings.LargeIcon, now + NotificationSettings.FirstDelivery, NotificationSettings.RepeatEvery);
        Scheduler.SendNotification(reminder, NotificationSettings.ChannelId);
        // Every trip to the background subscribes; one subscription is enough, or each delivery would be
        // logged once per trip.
        Scheduler.OnNotificationReceived -= _onReceived;
        Scheduler.OnNotificationReceived += _onReceived;
        if (Scheduler.GetLastNotificationIntent() != null) Runtime.Analytics.LogEvent("NotificationClick_android");
    }

    public void CancleAllAndroidNotifications()
    {
        Scheduler.CancelAllNotifications();
        Scheduler.CancelAllScheduledNotifications();
        Scheduler.CancelAllDisplayedNotifications();
    }

    /// <summary>Message "notification" + n of the table, n drawn from 1 to 21.</summary>
    public string GetNotificationMsg()
    {
        LastMessageNumber = Runtime.Random.Range(1, NotificationSettings.MessageCount + 1);
        return _localizedStringTable.GetLocalizedString(StringKeys.Notification(LastMessageNumber),
            NotificationSettings.FallbackMessage);
    }

    /// <summary>The title: the table's entry for the product name.</summary>
    public string GetName() => _localizedStringTable.GetLocalizedString(NotificationSettings.TitleKey, Title_Name);

    private void LogReceived(NotificationIntent n) =>
        Log.Info($"notification: received id {n.Id}, title \"{n.Title}\", text \"{n.Text}\", channel {n.ChannelId}");
}
