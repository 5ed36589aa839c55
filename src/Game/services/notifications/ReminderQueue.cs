using Korv.Engine;

namespace Korv;

/// <summary>A reminder waiting for its time, or one already shown in the tray.</summary>
public sealed class PendingReminder
{
    public required int Id { get; init; }
    public required string Title { get; init; }
    public required string Text { get; init; }
    /// <summary>The channel it was sent on (empty for a scheduler without channels).</summary>
    public string ChannelId { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    /// <summary>When it is due next (calendar time of <see cref="Runtime.WallClock"/>).</summary>
    public DateTime DueAt { get; set; }
    /// <summary>Zero for a one-off reminder; otherwise it comes again this often.</summary>
    public TimeSpan Repeat { get; init; }
    /// <summary>How many times it has been delivered.</summary>
    public int Deliveries { get; set; }
}

/// <summary>
/// The heart of our local notification schedulers: reminders held until their time on the game's
/// calendar, delivered through the platform's notification then, and remembered as shown until they are
/// withdrawn. The desktop keeps running frames while minimised, so a tick each frame is enough.
/// </summary>
public sealed class ReminderQueue
{
    private readonly List<PendingReminder> _pending = new();
    private readonly List<PendingReminder> _shown = new();

    public IReadOnlyList<PendingReminder> Pending => _pending;
    /// <summary>Reminders delivered and not withdrawn since (what the tray shows).</summary>
    public IReadOnlyList<PendingReminder> Shown => _shown;

    /// <summary>Raised for each delivery, after the platform was asked to show it.</summary>
    public event Action<PendingReminder>? Delivered;

    public void Add(PendingReminder reminder) => _pending.Add(reminder);

    /// <summary>Delivers every reminder whose time has come. A repeating one that fell due several
    /// times over (the machine slept) is shown once and set to its next time still ahead.</summary>
    public void Tick(DateTime now, IPlatform platform)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            PendingReminder r = _pending[i];
            if (r.DueAt > now) continue;
            platform.ShowNotification(r.Title, r.Text);
            r.Deliveries++;
            if (!_shown.Contains(r)) _shown.Add(r);
            if (r.Repeat > TimeSpan.Zero)
            {
                while (r.DueAt <= now) r.DueAt += r.Repeat;
            }
            else
            {
                _pending.RemoveAt(i);
                i--;
            }
            Delivered?.Invoke(r);
        }
    }

    public bool CancelPending(int id)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Id != id) continue;
            _pending.RemoveAt(i);
            return true;
        }
        return false;
    }

    public void CancelAllPending() => _pending.Clear();

    /// <summary>Forgets the shown reminders and asks the platform to take its notifications back.</summary>
    public void WithdrawShown(IPlatform platform)
    {
        _shown.Clear();
        if (platform is INotificationTray tray) tray.WithdrawNotifications();
    }
}
