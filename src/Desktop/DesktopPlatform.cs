using System.Diagnostics;
using System.Globalization;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// The programs the desktop platform runs. Each is a setting so a packager can pick another opener and a
/// test can put in a recorder; the environment overrides the defaults.
/// </summary>
internal sealed record DesktopPlatformSettings
{
    public const string OpenerVariable = "TILLMORE_OPENER";
    public const string NotifierVariable = "TILLMORE_NOTIFIER";
    public const string SpeakerVariable = "TILLMORE_SPEAKER";

    /// <summary>Opens a web or mail link with the user's own programs.</summary>
    public string Opener { get; init; } = "xdg-open";
    /// <summary>Shows a desktop notification; must understand --print-id and "--".</summary>
    public string Notifier { get; init; } = "notify-send";
    /// <summary>Talks to the session bus to take shown notifications back.</summary>
    public string BusTool { get; init; } = "gdbus";
    /// <summary>Reads lines aloud; null looks for spd-say, else espeak-ng (see <see cref="SpeakerProgram"/>).</summary>
    public string? Speaker { get; init; }
    /// <summary>The folders programs are looked for in (the environment's PATH); none: no speaker is found.</summary>
    public string? SearchPath { get; init; }

    public static DesktopPlatformSettings FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    public static DesktopPlatformSettings FromEnvironment(Func<string, string?> variable)
    {
        var s = new DesktopPlatformSettings();
        if (variable(OpenerVariable) is { Length: > 0 } opener) s = s with { Opener = opener };
        if (variable(NotifierVariable) is { Length: > 0 } notifier) s = s with { Notifier = notifier };
        if (variable(SpeakerVariable) is { Length: > 0 } speaker) s = s with { Speaker = speaker };
        return s with { SearchPath = variable("PATH") };
    }
}

/// <summary>
/// Links, clipboard, notifications and speech on a Linux desktop. A program is always started directly with its
/// arguments as a list (never through a shell), so a link or a text reaches it as exactly one argument
/// whatever characters it holds; and only web and mail links are handed to the opener at all.
/// </summary>
internal sealed class DesktopPlatform : IPlatform, INotificationTray
{
    private readonly Log _log;
    private readonly DesktopPlatformSettings _settings;
    private readonly HashSet<string> _missingReported = new(StringComparer.Ordinal);
    // Ids the notifier printed, filled from its output on a pool thread.
    private readonly List<uint> _shownIds = new();
    private readonly SpeakerProgram? _speaker;
    // The speaker started for the line said last; ended when the next line starts or speech stops.
    private Process? _speaking;

    public DesktopPlatform(Log log) : this(log, DesktopPlatformSettings.FromEnvironment()) { }

    public DesktopPlatform(Log log, DesktopPlatformSettings settings)
    {
        _log = log;
        _settings = settings;
        _speaker = SpeakerProgram.Find(settings.Speaker, settings.SearchPath, log);
    }

    /// <summary>How many shown notifications could be taken back now.</summary>
    internal int WithdrawableCount
    {
        get { lock (_shownIds) return _shownIds.Count; }
    }

    public bool OpenUrl(string url)
    {
        if (!LinkScheme.IsOpenable(url, out string reason))
        {
            _log.Warn($"link: refused \"{Links.ForLog(url)}\": {reason}");
            return false;
        }
        return Launch(_settings.Opener, [url], null) != null;
    }

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    public bool InFront => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
    public bool Minimised => Raylib.IsWindowMinimized();

    public bool HasSpeaker => _speaker != null;

    public bool Speak(string text, string language)
    {
        if (_speaker == null || text.Length == 0) return false;
        EndLine();
        _speaking = Launch(_speaker.Path, _speaker.SayArguments(text, language), null);
        return _speaking != null;
    }

    public void StopSpeaking()
    {
        if (_speaker == null) return;
        EndLine();
        if (_speaker.StopArguments is string[] stop) Launch(_speaker.Path, stop, null);
    }

    /// <summary>Ends the speaker of the line before, if it is still talking (an ended one is left as it is).</summary>
    private void EndLine()
    {
        Process? previous = _speaking;
        _speaking = null;
        if (previous == null) return;
        try
        {
            previous.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // It ended (and was let go of) on its own meanwhile.
        }
    }

    public void ShowNotification(string title, string body) =>
        // "--" first: a title or text that starts with "-" is words, not an option.
        Launch(_settings.Notifier, ["--app-name=Tillmore", "--print-id", "--", title, body], RememberShownId);

    public void WithdrawNotifications()
    {
        uint[] ids;
        lock (_shownIds)
        {
            ids = _shownIds.ToArray();
            _shownIds.Clear();
        }
        foreach (uint id in ids)
            Launch(_settings.BusTool, ["call", "--session", "--dest", "org.freedesktop.Notifications",
                "--object-path", "/org/freedesktop/Notifications", "--method", "org.freedesktop.Notifications.CloseNotification",
                "uint32 " + id.ToString(CultureInfo.InvariantCulture)], null);
    }

    private void RememberShownId(string line)
    {
        if (!uint.TryParse(line.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out uint id)) return;
        lock (_shownIds) _shownIds.Add(id);
    }

    /// <summary>
    /// Starts the program with these arguments, each one argument of its own; its input is closed and its
    /// output read (and dropped unless a line handler wants it) so it never writes into the game's console.
    /// The game does not wait for it. Returns the started process (null when it could not be started).
    /// </summary>
    private Process? Launch(string program, string[] args, Action<string>? onLine)
    {
        var psi = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string a in args) psi.ArgumentList.Add(a);
        Process? p;
        try
        {
            p = Process.Start(psi);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            if (_missingReported.Add(program)) _log.Warn($"{program}: not available ({e.Message})");
            return null;
        }
        if (p == null) return null;
        p.StandardInput.Close();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) onLine?.Invoke(e.Data); };
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // Let go of the process once it has ended and its output is read to the end.
        p.Exited += static (sender, _) =>
        {
            var ended = (Process)sender!;
            ended.WaitForExit();
            ended.Dispose();
        };
        p.EnableRaisingEvents = true;
        return p;
    }
}
