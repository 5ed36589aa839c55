using Korv.Engine;

namespace Korv;

/// <summary>A notification channel: reminders are sent on a registered one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>A reminder for the channel scheduler: texts, icons, first delivery and repeat.</summary>
public sealed record ChannelNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime,
    TimeSpan RepeatInterval);

/// <summary>What a received-notification callback or the last-opened intent tells about a reminder.</summary>
public sealed record NotificationIntent(int Id, string Title, string Text, string ChannelId);

/// <summary>
/// Our channel-based local notification scheduler: channels are registered, reminders sent on them and
/// delivered through the platform when due. On the desktop "the game was opened from a notification"
/// means the player came back while one of its reminders was showing.
/// </summary>
public sealed class ChannelNotificationScheduler
{
    private readonly Runtime _rt;
    private readonly ReminderQueue _queue = new();
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private NotificationIntent? _lastIntent;
    private int _nextId = 1;

    public ChannelNotificationScheduler(Runtime rt)
    {
        _rt = rt;
        _queue.Delivered += RaiseReceived;
    }

    public ReminderQueue Queue => _queue;
    public IReadOnlyDictionary<string, NotificationChannel> Channels => _channels;

    /// <summary>Called with each reminder the scheduler delivers.</summary>
    public event Action<NotificationIntent>? OnNotificationReceived;

    public void RegisterNotificationChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    /// <summary>Schedules the reminder on a registered channel; returns its id, or -1 (logged) when the
    /// channel was never registered.</summary>
    public int SendNotification(ChannelNotification n, string channelId)
    {
        if (!_channels.ContainsKey(channelId))
        {
            _rt.Log.Warn($"notification: channel \"{channelId}\" is not registered; reminder not scheduled");
            return -1;
        }
        int id = _nextId++;
        _queue.Add(new PendingReminder
        {
            Id = id, Title = n.Title, Text = n.Text, ChannelId = channelId, SmallIcon = n.SmallIcon, LargeIcon = n.LargeIcon,
            DueAt = n.FireTime, Repeat = n.RepeatInterval,
        });
        return id;
    }

    /// <summary>The reminder through which the game was last opened, or null when it was not.</summary>
    public NotificationIntent? GetLastNotificationIntent() => _lastIntent;

    /// <summary>The game came back to the foreground: through the reminder on show, if there is one.</summary>
    public void NoteReturnToForeground()
    {
        IReadOnlyList<PendingReminder> shown = _queue.Shown;
        _lastIntent = shown.Count == 0 ? null : IntentOf(shown[^1]);
    }

    public void CancelAllNotifications()
    {
        CancelAllScheduledNotifications();
        CancelAllDisplayedNotifications();
    }

    public void CancelAllScheduledNotifications() => _queue.CancelAllPending();

    public void CancelAllDisplayedNotifications() => _queue.WithdrawShown(_rt.Platform);

    public void Tick(DateTime now) => _queue.Tick(now, _rt.Platform);

    private void RaiseReceived(PendingReminder r) => OnNotificationReceived?.Invoke(IntentOf(r));

    private static NotificationIntent IntentOf(PendingReminder r) => new(r.Id, r.Title, r.Text, r.ChannelId);
}
