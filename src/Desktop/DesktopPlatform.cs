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

    /// <summary>Opens a web or mail link with the user's own programs.</summary>
    public string Opener { get; init; } = "xdg-open";
    /// <summary>Shows a desktop notification; must understand --print-id and "--".</summary>
    public string Notifier { get; init; } = "notify-send";
    /// <summary>Talks to the session bus to take shown notifications back.</summary>
    public string BusTool { get; init; } = "gdbus";

    public static DesktopPlatformSettings FromEnvironment() => FromEnvironment(Environment.GetEnvironmentVariable);

    public static DesktopPlatformSettings FromEnvironment(Func<string, string?> variable)
    {
        var s = new DesktopPlatformSettings();
        if (variable(OpenerVariable) is { Length: > 0 } opener) s = s with { Opener = opener };
        if (variable(NotifierVariable) is { Length: > 0 } notifier) s = s with { Notifier = notifier };
        return s;
    }
}

/// <summary>
/// Links, clipboard and notifications on a Linux desktop. A program is always started directly with its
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

    public DesktopPlatform(Log log) : this(log, DesktopPlatformSettings.FromEnvironment()) { }

    public DesktopPlatform(Log log, DesktopPlatformSettings settings)
    {
        _log = log;
        _settings = settings;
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
        return Launch(_settings.Opener, [url], null);
    }

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    public bool InFront => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
    public bool Minimised => Raylib.IsWindowMinimized();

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
    /// The game does not wait for it.
    /// </summary>
    private bool Launch(string program, string[] args, Action<string>? onLine)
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
            return false;
        }
        if (p == null) return false;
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
        return true;
    }
}
