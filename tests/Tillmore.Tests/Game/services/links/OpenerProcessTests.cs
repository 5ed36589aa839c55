/*
 * Checks with real child processes that DesktopPlatform hands links and notification texts to
 * outside programs as whole arguments. RecordingOpener writes a /bin/sh script that saves the
 * arguments of each run to a file, and the tests compare those files with what they sent.
 * OpenerProcessTests calls the platform directly, while GameLinksToOpenerTests goes through a
 * ServiceRig, the grown-ups' gate and the game's own link code. The script runs on its own, so
 * recordings are read only after WaitFor, and tests that expect no further run sleep a little
 * longer before they look.
 */
using System.Text;
using Korv;
using Korv.Desktop;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Services.Links;

/// <summary>
/// A stand-in opener: a tiny shell script that writes the argument list it was started with (count
/// first, each entry ended by NUL) to a file of its own in a folder the test reads.
/// </summary>
internal sealed class RecordingOpener : IDisposable
{
    public RecordingOpener()
    {
        // The random part gives each instance its own folder, so recordings of different tests
        // cannot mix.
        Dir = Path.Combine(Path.GetTempPath(), "tillmore-opener-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Dir);
        // The script names its file after its process id ($$), so runs going on at once do not
        // overwrite each other. The ".part" name does not match the "*.argv" pattern that readers
        // search for. NUL works as the separator because a process argument cannot contain one.
        Script = Path.Combine(Dir, "record-argv");
        // The file appears whole (written aside, then moved), so a reader never sees half of it.
        File.WriteAllText(Script,
            "#!/bin/sh\n" +
            $"out='{Dir}'\n" +
            "printf '%s\\0' \"$#\" \"$@\" > \"$out/.$$.part\"\n" +
            "mv \"$out/.$$.part\" \"$out/$$.argv\"\n");
        // The script is started as a program, so it needs the execute bit. The call is not
        // supported on Windows, hence the check.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string Dir { get; }
    public string Script { get; }

    /// <summary>
    /// Returns one argument array per run, in whatever order the folder lists the files, so callers
    /// with several runs must sort. A run with the single argument "u" is stored as "1", "u" and an
    /// empty tail: three parts, of which parts[1..2] is returned.
    /// </summary>
    public List<string[]> Recorded()
    {
        var all = new List<string[]>();
        foreach (string f in Directory.GetFiles(Dir, "*.argv"))
        {
            string[] parts = Encoding.UTF8.GetString(File.ReadAllBytes(f)).Split('\0');
            int count = int.Parse(parts[0]);
            // parts: count, the arguments, then the empty text after the last NUL.
            Assert.Equal(count + 2, parts.Length);
            all.Add(parts[1..(count + 1)]);
        }
        return all;
    }

    /// <summary>Waits until the opener has run that many times (it runs on its own, the game does not wait).</summary>
    public List<string[]> WaitFor(int runs, int timeoutMs = 15000)
    {
        // Reaching the deadline throws nothing; the result is then just shorter than asked, so
        // callers must check the count themselves.
        var deadline = DateTime.UtcNow.AddMilliseconds(timeoutMs);
        while (Directory.GetFiles(Dir, "*.argv").Length < runs && DateTime.UtcNow < deadline) Thread.Sleep(20);
        return Recorded();
    }

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }
}

/// <summary>
/// The desktop platform with real processes: a link goes to the opener as exactly one argument,
/// unchanged, whatever shell characters it holds, and a refused link never starts the opener.
/// </summary>
public sealed class OpenerProcessTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the folder starts without
    /// recordings and Assert.Single can count on that.
    /// </summary>
    private readonly RecordingOpener _opener = new();
    private readonly Log _log = new();

    public void Dispose()
    {
        _opener.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Opener and notifier are the same script, so links and notifications are recorded alike. All
    /// platforms built here write to the shared _log.
    /// </summary>
    private DesktopPlatform Platform() => new(_log, new DesktopPlatformSettings { Opener = _opener.Script, Notifier = _opener.Script });

    /// <summary>
    /// A file that exists only if a command hidden in a link was run. Its name does not end in
    /// ".argv", so Recorded would not try to parse it.
    /// </summary>
    private string Canary => Path.Combine(_opener.Dir, "pwned");

    // Links a shell would split, expand or run; each must arrive as the one argument it is.
    public static TheoryData<string> Dangerous => new()
    {
        "https://tillmore.example/a'; rm -rf ~ #",
        "https://tillmore.example/$(id)",
        "https://tillmore.example/`id`",
        "https://tillmore.example/two  blanks and\ttab",
        "https://tillmore.example/line1\nline2\r\nline3",
        "https://tillmore.example/\"double\" 'single' \\back",
        "https://tillmore.example/*?[glob]{a,b}~$HOME",
        "https://tillmore.example/a&b|c;d>e<f",
        "mailto:support@tillmore.example?subject=Tillmore Game Feedback&body=Linux 1.0 PC\n please type",
        "https://tillmore.example/café-ünïcødé-😀",
    };

    [Theory]
    [MemberData(nameof(Dangerous))]
    public void A_link_reaches_the_opener_as_one_unchanged_argument(string url)
    {
        Assert.True(Platform().OpenUrl(url));
        // Checks the number of runs first and then the whole argument list. A shell would turn the
        // link with blanks and a tab into four words, and the comparison would fail.
        string[] argv = Assert.Single(_opener.WaitFor(1));
        Assert.Equal([url], argv);
    }

    [Fact]
    public void A_link_that_would_run_a_command_in_a_shell_runs_nothing()
    {
        string canary = Canary;
        // Four ways into a shell: closing a quote, $( ), backticks and a line break.
        string[] attempts =
        [
            $"https://tillmore.example/x'; touch '{canary}'; '",
            $"https://tillmore.example/$(touch {canary})",
            $"https://tillmore.example/`touch {canary}`",
            $"https://tillmore.example/x\ntouch {canary}",
        ];
        DesktopPlatform platform = Platform();
        foreach (string a in attempts) Assert.True(platform.OpenUrl(a));

        List<string[]> runs = _opener.WaitFor(attempts.Length);
        Assert.Equal(attempts.Length, runs.Count);
        Assert.All(runs, argv => Assert.Single(argv));
        // The processes may finish in any order, so both sides are sorted by the same ordinal rule
        // before comparing.
        Assert.Equal(attempts.OrderBy(a => a, StringComparer.Ordinal), runs.Select(r => r[0]).OrderBy(a => a, StringComparer.Ordinal));
        // Looked at only after all the runs are recorded, since an earlier look could miss a
        // command still to come.
        Assert.False(File.Exists(canary), "a link ran a command");
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("relative/page.html")]
    [InlineData("/etc/passwd")]
    [InlineData("market://details?id=example.tillmore.market")]
    [InlineData("-h")]
    [InlineData("")]
    public void A_refused_link_never_starts_the_opener(string url)
    {
        // The market link is refused at this level too; Korv.Links turns store links into web
        // addresses before the platform gets them.
        DesktopPlatform platform = Platform();
        Assert.False(platform.OpenUrl(url));
        // The opener runs in order of asking; once the allowed link after it is recorded, the refused one
        // would have been too.
        Assert.True(platform.OpenUrl("https://tillmore.example/after"));
        _opener.WaitFor(1);
        // WaitFor returns at the first file, so this pause gives an unwanted second run time to
        // show up.
        Thread.Sleep(200);
        Assert.Equal([["https://tillmore.example/after"]], _opener.Recorded());
        Assert.True(_log.Contains("link: refused"));
    }

    [Fact]
    public void A_notification_passes_title_and_text_as_words_never_as_options()
    {
        Platform().ShowNotification("-u critical", "$(id) `id` --help");
        string[] argv = Assert.Single(_opener.WaitFor(1));
        // Without the "--" marker a title such as "-u critical" could be read as an option. What
        // stands before the marker is not checked; exactly the two texts must follow it.
        int dashes = Array.IndexOf(argv, "--");
        Assert.True(dashes >= 0, "no end of options before the texts");
        Assert.Equal(["-u critical", "$(id) `id` --help"], argv[(dashes + 1)..]);
    }

    [Fact]
    public void Shown_notifications_are_taken_back_by_the_id_the_notifier_gave()
    {
        string notifier = Path.Combine(_opener.Dir, "print-id");
        File.WriteAllText(notifier, "#!/bin/sh\necho 4242\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(notifier, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The notifier only prints an id, while the recording script takes the place of the bus
        // tool, so the one recorded run is the call that closes the notification.
        var platform = new DesktopPlatform(_log, new DesktopPlatformSettings { Notifier = notifier, BusTool = _opener.Script });

        platform.ShowNotification("Tillmore", "Come back!");
        // The id arrives from a separate process. Withdrawing before it is known would leave
        // nothing to close, so the test waits until the count rises.
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (platform.WithdrawableCount == 0 && DateTime.UtcNow < deadline) Thread.Sleep(20);
        platform.WithdrawNotifications();

        string[] argv = Assert.Single(_opener.WaitFor(1));
        Assert.Contains("org.freedesktop.Notifications.CloseNotification", argv);
        // Type and number travel together as the last argument.
        Assert.Equal("uint32 4242", argv[^1]);
        Assert.Equal(0, platform.WithdrawableCount);
    }

    [Fact]
    public void A_missing_opener_is_reported_once_and_the_game_goes_on()
    {
        var platform = new DesktopPlatform(_log, new DesktopPlatformSettings { Opener = Path.Combine(_opener.Dir, "no-such-opener") });
        Assert.False(platform.OpenUrl("https://tillmore.example/a"));
        Assert.False(platform.OpenUrl("https://tillmore.example/b"));
        // Both calls return false, but the two failures leave a single log line.
        Assert.Single(_log.Lines, l => l.Contains("no-such-opener: not available", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, null, "xdg-open", "notify-send")]
    [InlineData("", "", "xdg-open", "notify-send")]
    [InlineData("/opt/record", "/opt/notes", "/opt/record", "/opt/notes")]
    public void The_opener_and_notifier_come_from_the_environment_when_set(string? opener, string? notifier, string expectOpener,
        string expectNotifier)
    {
        // The lookup function replaces the real environment, so the machine's own variables do not
        // affect the result. Unset (null) and empty both give the default program.
        DesktopPlatformSettings s = DesktopPlatformSettings.FromEnvironment(name => name switch
        {
            DesktopPlatformSettings.OpenerVariable => opener,
            DesktopPlatformSettings.NotifierVariable => notifier,
            _ => null,
        });
        Assert.Equal(expectOpener, s.Opener);
        Assert.Equal(expectNotifier, s.Notifier);
    }
}

/// <summary>The game's own links through the desktop platform to a real opener process.</summary>
[Collection("GameStatics")]
public sealed class GameLinksToOpenerTests : IDisposable
{
    private readonly RecordingOpener _opener = new();
    private readonly Log _log = new();
    private readonly ServiceRig _rig;

    /// <summary>
    /// Built in the constructor because a field initializer cannot refer to _opener and _log, which
    /// are ready by the time this body runs.
    /// </summary>
    public GameLinksToOpenerTests() =>
        _rig = new ServiceRig(new DesktopPlatform(_log, new DesktopPlatformSettings { Opener = _opener.Script }));

    public void Dispose()
    {
        // The rig goes first, as its platform uses the opener's folder and the log.
        _rig.Dispose();
        _opener.Dispose();
        _log.Dispose();
    }

    [Fact]
    public void Store_link_and_feedback_mail_arrive_as_one_argument_each_and_refused_ones_not_at_all()
    {
        // The quotes and $(id) in the device name would break the mail link apart if it passed
        // through a shell.
        string detail = FeedbackMail.BuildDetail("1.0", new DeviceFacts("Linux", "PC 'x' $(id)", "box", "Linux 6.1 #1 SMP", "en_GB"));
        // Each through a passed grown-ups' gate, as the settings panel's buttons ask.
        Assert.False(_rig.Rt.ThroughGate(() => Korv.Links.Open(_rig.Rt, "file:///etc/passwd")));
        Assert.False(_rig.Rt.ThroughGate(() => Korv.Links.Open(_rig.Rt, "javascript:alert(1)")));
        Assert.False(_rig.Rt.ThroughGate(() => Korv.Links.Open(_rig.Rt, "index.html")));
        Assert.True(_rig.Rt.ThroughGate(() => Korv.Links.OpenStorePage(_rig.Rt)));
        Assert.True(_rig.Rt.ThroughGate(() => FeedbackMail.Open(_rig.Rt, detail)));

        // Waits for the two allowed links, then a little longer, so that a run started by a
        // refused link would be counted as well.
        _opener.WaitFor(2);
        Thread.Sleep(200);
        // Assert.Single fails for a run with more or fewer than one argument. Sorting removes the
        // dependence on which process finished first.
        var got = _opener.Recorded().Select(r => Assert.Single(r)).OrderBy(a => a, StringComparer.Ordinal).ToArray();
        string[] expected = [FeedbackMail.Link(detail), "https://tillmore.example/store/details?id=example.tillmore.market"];
        Array.Sort(expected, StringComparer.Ordinal);
        Assert.Equal(expected, got);
    }
}
