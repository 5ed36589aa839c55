using Korv.Engine;

namespace Korv;

/// <summary>Everything the single-reminder scheduler was given for one reminder.</summary>
public sealed record PackageNotification(int Id, long DelayMilliseconds, string Title, string Message, string? Ticker,
    bool Sound, bool Vibrate, bool Lights, string LargeIcon, string SmallIcon, Color SmallIconColor, string Activity);

/// <summary>
/// Our second, simpler local notification scheduler: one-off reminders by id after a delay, cancelled one
/// by one or all together, delivered through the platform when due.
/// </summary>
public sealed class PackageNotificationScheduler
{
    /// <summary>A year: any longer delay is a mistake, and the calendar must not overflow.</summary>
    public const long MaxDelayMilliseconds = 365L * 24 * 60 * 60 * 1000;

    private readonly Runtime _rt;
    private readonly ReminderQueue _queue = new();
    private readonly Dictionary<int, PackageNotification> _requests = new();

    public PackageNotificationScheduler(Runtime rt)
    {
        _rt = rt;
        _queue.Delivered += Forget;
    }

    public ReminderQueue Queue => _queue;

    /// <summary>The request behind each reminder still pending, by id.</summary>
    public IReadOnlyDictionary<int, PackageNotification> Requests => _requests;

    public void SetNotification(int id, long delayMilliseconds, string title, string message, string? ticker, bool sound,
        bool vibrate, bool lights, string largeIcon, string smallIcon, Color smallIconColor, string activity)
    {
        // A second reminder under the same id replaces the first, as a device scheduler does.
        CancelNotification(id);
        long delay = Math.Clamp(delayMilliseconds, 0, MaxDelayMilliseconds);
        _requests[id] = new PackageNotification(id, delay, title, message, ticker, sound, vibrate, lights, largeIcon, smallIcon,
            smallIconColor, activity);
        _queue.Add(new PendingReminder
        {
            Id = id, Title = title, Text = message, SmallIcon = smallIcon, LargeIcon = largeIcon,
            DueAt = _rt.WallClock.Now.AddMilliseconds(delay),
        });
    }

    public void CancelNotification(int id)
    {
        _queue.CancelPending(id);
        _requests.Remove(id);
    }

    /// <summary>Cancels every scheduled reminder and takes back the ones on show.</summary>
    public void CancelAll()
    {
        _queue.CancelAllPending();
        _requests.Clear();
        _queue.WithdrawShown(_rt.Platform);
    }

    public void Tick(DateTime now) => _queue.Tick(now, _rt.Platform);

    private void Forget(PendingReminder delivered) => _requests.Remove(delivered.Id);
}
