using Korv.Engine;

namespace Korv;

/// <summary>
/// The single reminder: when the game goes to the background it schedules one reminder after
/// <see cref="notificationDelay"/> seconds with the product name as title and one of its messages; when
/// the game comes back all of them are cancelled. A survivor: a second copy removes itself.
/// </summary>
public sealed class NotificationController : Component, IApplicationPauseHandler
{
    public static NotificationController? Instance { get; private set; }

    /// <summary>The messages one is drawn from (data of the build).</summary>
    public string[] notificationMessage = (string[])NotificationSettings.ControllerMessages.Clone();
    /// <summary>Seconds from going to the background to the reminder.</summary>
    public double notificationDelay = NotificationSettings.ControllerDelaySeconds;

    public PackageNotificationScheduler Scheduler { get; private set; } = null!;

    /// <summary>The id of the last reminder scheduled (-1 before the first).</summary>
    public int LastNotificationId { get; private set; } = -1;

    internal static void ResetStatics() => Instance = null;

    protected override void Awake()
    {
        NotificationController? current = Instance;
        if (current != null && !current.IsDestroyed && current.Node.Runtime == Runtime)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.DontDestroyOnLoad();
        Scheduler = new PackageNotificationScheduler(Runtime);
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
        if (paused) ScheduleNotification();
        else Scheduler.CancelAll();
    }

    public void ScheduleNotification()
    {
        if (notificationMessage.Length == 0)
        {
            Log.Warn("notification: no reminder messages are set; no reminder scheduled");
            return;
        }
        double seconds = notificationDelay;
        if (double.IsNaN(seconds) || seconds < 0)
        {
            Log.Warn($"notification: delay {seconds} s is not usable; the reminder is due at once");
            seconds = 0;
        }
        int id = Runtime.Random.Range(0, int.MaxValue);
        string message = notificationMessage[Runtime.Random.Range(0, notificationMessage.Length)];
        long delayMs = (long)Math.Min(seconds * 1000.0, PackageNotificationScheduler.MaxDelayMilliseconds);
        Scheduler.SetNotification(id, delayMs, NotificationSettings.ProductName, message, null, true, true, true,
            NotificationSettings.ControllerLargeIcon, NotificationSettings.ControllerSmallIcon,
            NotificationSettings.ControllerIconColor, NotificationSettings.ControllerActivity);
        LastNotificationId = id;
    }
}
