using Korv.Engine;

namespace Korv;

/// <summary>
/// The play-time reminder: counts the time the game is played in front (the window focused and not
/// minimised) across every scene, and when the grown-ups' chosen time is up puts the break card over
/// whatever is running, with the game's clock held. Only a grown-up, through the gate, takes the card away;
/// the count then starts again. The count is kept in the save, so closing and reopening the game does not
/// escape the card; a pause of <see cref="ReminderSettings.RestSeconds"/> or more between runs is a break.
/// </summary>
public sealed class PlayTimeReminder : Component, IApplicationPauseHandler, IApplicationQuitHandler
{
    public static PlayTimeReminder? Instance { get; private set; }

    private Action _dismissed = null!;
    private BreakCard? _card;
    private int _writtenSeconds = -1;

    /// <summary>The chosen minutes of play before a break; 0 is off.</summary>
    public int Minutes { get; private set; }

    /// <summary>Seconds played in front since the last break (or since the reminder was set); a double, so an
    /// hour of sixtieths adds up without drifting.</summary>
    public double PlayedSeconds { get; private set; }

    /// <summary>The break card is up and the game waits for a grown-up.</summary>
    public bool IsOnBreak => _card is { IsUp: true };

    internal static void ResetStatics() => Instance = null;

    protected override void Awake()
    {
        PlayTimeReminder? current = Instance;
        if (current != null && !current.IsDestroyed && current.Node.Runtime == Runtime)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.DontDestroyOnLoad();
        _dismissed = Dismissed;
        Minutes = ReadMinutes(Store);
        PlayedSeconds = Minutes == 0 ? 0 : CarriedOver();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        if (Minutes == 0 || IsOnBreak || !Runtime.Platform.InFront) return;
        // The frame's own time, not game time: a held clock (an advertisement) is still time in front.
        PlayedSeconds += Time.UnscaledDeltaTime;
        WriteCount(false);
        if (PlayedSeconds >= Minutes * 60.0) StartBreak();
    }

    /// <summary>The grown-ups chose a time (0 turns the reminder off): kept, and the count starts from now.</summary>
    public void Choose(int minutes)
    {
        if (Array.IndexOf(ReminderSettings.Choices, minutes) < 0)
        {
            Log.Warn($"reminder: {minutes} minutes is not one of the reminder's choices; it stays at {Minutes}");
            return;
        }
        Minutes = minutes;
        Store.SetInt(SaveKeys.BreakReminderMinutes, minutes);
        PlayedSeconds = 0;
        WriteCount(true);
        Log.Info(minutes == 0 ? "reminder: off" : $"reminder: a break after {minutes} minutes of play");
    }

    // With the reminder off nothing is counted, so nothing is written either.
    public void OnApplicationPause(bool paused)
    {
        if (Minutes > 0) WriteCount(true);
    }

    public void OnApplicationQuit()
    {
        if (Minutes > 0) WriteCount(true);
    }

    private void StartBreak()
    {
        _card = BreakCard.Ensure(Runtime);
        Time.Hold(this);
        _card.Present(_dismissed);
        Log.Info($"reminder: {Minutes} minutes of play; time for a break");
        Runtime.Analytics.LogEvent("BreakReminder_" + Minutes);
    }

    private void Dismissed()
    {
        Time.Release(this);
        PlayedSeconds = 0;
        WriteCount(true);
        Log.Info("reminder: a grown-up ended the break; the count starts again");
    }

    /// <summary>Keeps the count in whole seconds (one write a second at most) with the moment it was written.</summary>
    private void WriteCount(bool always)
    {
        int whole = (int)PlayedSeconds;
        if (!always && whole == _writtenSeconds) return;
        _writtenSeconds = whole;
        Store.SetInt(SaveKeys.PlayTimeSeconds, whole);
        Store.SetInt(SaveKeys.PlayTimeSeenAt, NowSeconds());
    }

    /// <summary>The count the last run left, unless the game has been closed for a break's length since.</summary>
    private float CarriedOver()
    {
        if (!Store.HasKey(SaveKeys.PlayTimeSeconds) || !Store.HasKey(SaveKeys.PlayTimeSeenAt)) return 0;
        int saved = Store.GetInt(SaveKeys.PlayTimeSeconds);
        long gap = (long)NowSeconds() - Store.GetInt(SaveKeys.PlayTimeSeenAt);
        // A calendar that went backwards says nothing about how long the pause was: a fresh count.
        if (gap < 0 || gap >= ReminderSettings.RestSeconds) return 0;
        if (saved > 0) Log.Info($"reminder: {saved} s of play carried over from a run {gap} s ago");
        return saved;
    }

    private int NowSeconds() =>
        (int)Math.Clamp((Runtime.WallClock.Now - SaveKeys.PlayTimeEpoch).TotalSeconds, 0, int.MaxValue);

    /// <summary>The saved choice; the start-of-run check has made it one of the menu's.</summary>
    public static int ReadMinutes(SaveStore store)
    {
        int minutes = store.GetInt(SaveKeys.BreakReminderMinutes, ReminderSettings.DefaultMinutes);
        return Array.IndexOf(ReminderSettings.Choices, minutes) >= 0 ? minutes : ReminderSettings.DefaultMinutes;
    }
}
