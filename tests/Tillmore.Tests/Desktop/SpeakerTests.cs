using System.Globalization;
using System.Text;
using Korv.Desktop;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>
/// A stand-in speaker: a tiny shell script that writes its process id and the argument list it was started
/// with (count first, each entry ended by NUL) to a file of its own, then, when it lingers, stays alive as a
/// speaker does while it talks (the same process, so ending it ends the "speech").
/// </summary>
internal sealed class RecordingSpeaker : IDisposable
{
    public RecordingSpeaker()
    {
        Dir = Path.Combine(Path.GetTempPath(), "tillmore-speaker-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Dir);
    }

    public string Dir { get; }

    /// <summary>Writes a recorder named <paramref name="name"/> into <paramref name="folder"/> (default: the recorder's own).</summary>
    public string Script(string name = "record-speech", bool linger = false, string? folder = null)
    {
        folder ??= Dir;
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, name);
        File.WriteAllText(path,
            "#!/bin/sh\n" +
            $"out='{Dir}'\n" +
            // The file appears whole (written aside, then moved), so a reader never sees half of it.
            "printf '%s\\0' \"$#\" \"$@\" > \"$out/.$$.part\"\n" +
            "mv \"$out/.$$.part\" \"$out/$$.argv\"\n" +
            (linger ? "exec sleep 60\n" : ""));
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>Every run so far: its process id and its arguments, in the order they started.</summary>
    public List<(int Pid, string[] Argv)> Recorded()
    {
        var all = new List<(int Pid, string[] Argv, DateTime At)>();
        foreach (string f in Directory.GetFiles(Dir, "*.argv"))
        {
            string[] parts = Encoding.UTF8.GetString(File.ReadAllBytes(f)).Split('\0');
            int count = int.Parse(parts[0], CultureInfo.InvariantCulture);
            Assert.Equal(count + 2, parts.Length);
            all.Add((int.Parse(Path.GetFileNameWithoutExtension(f), CultureInfo.InvariantCulture), parts[1..(count + 1)], File.GetLastWriteTimeUtc(f)));
        }
        all.Sort((a, b) => a.At.CompareTo(b.At));
        return all.ConvertAll(r => (r.Pid, r.Argv));
    }

    /// <summary>Waits until the speaker has run that many times (it runs on its own, the game does not wait).</summary>
    public List<(int Pid, string[] Argv)> WaitFor(int runs, int timeoutMs = 15000)
    {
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
/// The desktop platform's speaker with real processes: which program is found, the arguments a line
/// reaches it with (one argument, after the end of options, whatever it holds), the line before cut off,
/// and a game that goes on silently without one.
/// </summary>
public sealed class SpeakerTests : IDisposable
{
    private readonly RecordingSpeaker _speaker = new();
    private readonly Log _log = new();

    public void Dispose()
    {
        _speaker.Dispose();
        _log.Dispose();
    }

    /// <summary>The platform as the game makes it, from an environment the test writes.</summary>
    private DesktopPlatform FromEnvironment(string? speaker, string? path) =>
        new(_log, DesktopPlatformSettings.FromEnvironment(name => name switch
        {
            DesktopPlatformSettings.SpeakerVariable => speaker,
            "PATH" => path,
            _ => null,
        }));

    private string Canary => Path.Combine(_speaker.Dir, "pwned");

    // Lines a shell would split, expand or run, or a speaker would take for its options.
    public static TheoryData<string> Lines => new()
    {
        "Hello! Welcome to your very own market!",
        "-v de --help",
        "--",
        "She said \"hi\" and 'bye'",
        "two  blanks and\ttab",
        "line1\nline2",
        "$(id) `id` $HOME ~ * ? [a] {a,b}",
        "a; b | c & d > e < f",
        "x'; touch '/tmp/tillmore-never'; '",
        "Ich möchte Süßigkeiten! Sıralama: ş ę 😀",
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_reaches_the_named_speaker_as_one_argument_after_its_language(string line)
    {
        DesktopPlatform platform = FromEnvironment(_speaker.Script(), "/usr/bin:/bin");
        Assert.True(platform.HasSpeaker);
        Assert.True(platform.Speak(line, "de"));
        (_, string[] argv) = Assert.Single(_speaker.WaitFor(1));
        Assert.Equal(["-v", "de", "--", line], argv);
    }

    [Fact]
    public void A_line_that_would_run_a_command_in_a_shell_runs_nothing()
    {
        DesktopPlatform platform = FromEnvironment(_speaker.Script(), null);
        string[] attempts = [$"x'; touch '{Canary}'; '", $"$(touch {Canary})", $"`touch {Canary}`", $"x\ntouch {Canary}", $"; touch {Canary}"];
        // Each line heard before the next (a new line cuts off the one before, recorder included).
        for (int i = 0; i < attempts.Length; i++)
        {
            Assert.True(platform.Speak(attempts[i], "en"));
            _speaker.WaitFor(i + 1);
        }
        List<(int Pid, string[] Argv)> runs = _speaker.Recorded();
        Assert.Equal(attempts.Length, runs.Count);
        Assert.All(runs, r => Assert.Equal(4, r.Argv.Length));
        Assert.Equal(attempts.Order(StringComparer.Ordinal), runs.Select(r => r.Argv[3]).Order(StringComparer.Ordinal));
        Assert.False(File.Exists(Canary), "a line ran a command");
    }

    public static TheoryData<string[], string?, string[]> Found => new()
    {
        // The desktop's speech service first: its cancel option cuts off the line before, "-l" the language.
        { ["spd-say", "espeak-ng"], null, ["-C", "-l", "fr", "--", "Bonjour !"] },
        { ["spd-say"], null, ["-C", "-l", "fr", "--", "Bonjour !"] },
        { ["espeak-ng"], null, ["-v", "fr", "--", "Bonjour !"] },
        // A program the environment names gets espeak-ng's form, unless it is speech-dispatcher's client.
        { ["spd-say", "espeak-ng"], "my-reader", ["-v", "fr", "--", "Bonjour !"] },
        { [], "spd-say", ["-C", "-l", "fr", "--", "Bonjour !"] },
    };

    [Theory]
    [MemberData(nameof(Found))]
    public void The_speaker_is_found_on_the_path_without_a_shell_and_told_the_line_in_its_own_form(string[] installed, string? named,
        string[] expected)
    {
        string bin = Path.Combine(_speaker.Dir, "bin");
        foreach (string program in installed) _speaker.Script(program, folder: bin);
        if (named != null) _speaker.Script(named, folder: bin);
        // Empty and relative entries are never searched (a shell would look in the current folder).
        string path = ":relative/bin:" + Path.Combine(_speaker.Dir, "empty") + ":" + bin + ":/usr/bin";

        DesktopPlatform platform = FromEnvironment(named, path);
        Assert.True(platform.HasSpeaker);
        Assert.True(platform.Speak("Bonjour !", "fr"));
        (_, string[] argv) = Assert.Single(_speaker.WaitFor(1));
        Assert.Equal(expected, argv);
        Assert.Contains(_log.Lines, l => l.Contains("speech: lines are read aloud with " + bin, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_speaker_one_log_line_says_so_and_lines_go_nowhere()
    {
        string bin = Path.Combine(_speaker.Dir, "bin");
        // A file of the right name that cannot be run is no speaker.
        string notRunnable = _speaker.Script("espeak-ng", folder: bin);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(notRunnable, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        DesktopPlatform platform = FromEnvironment(null, bin + ":" + Path.Combine(_speaker.Dir, "missing"));
        Assert.False(platform.HasSpeaker);
        Assert.False(platform.Speak("Hello", "en"));
        platform.StopSpeaking();
        Assert.False(platform.Speak("Hello again", "en"));
        Assert.Single(_log.Lines, l => l.Contains("speech: no speaker found", StringComparison.Ordinal));
        Thread.Sleep(200);
        Assert.Empty(_speaker.Recorded());
    }

    [Theory]
    [InlineData("no-such-reader")]
    [InlineData("/nowhere/at/all/reader")]
    public void A_named_speaker_that_is_not_there_is_said_once_and_nothing_else_is_tried(string named)
    {
        string bin = Path.Combine(_speaker.Dir, "bin");
        _speaker.Script("espeak-ng", folder: bin);
        DesktopPlatform platform = FromEnvironment(named, bin);
        Assert.False(platform.HasSpeaker);
        Assert.False(platform.Speak("Hello", "en"));
        Assert.Single(_log.Lines, l => l.Contains($"TILLMORE_SPEAKER names \"{named}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_line_ends_the_one_still_being_spoken_and_stopping_ends_the_last()
    {
        DesktopPlatform platform = FromEnvironment(_speaker.Script(linger: true), null);
        Assert.True(platform.Speak("first line", "en"));
        (int first, _) = Assert.Single(_speaker.WaitFor(1));
        Assert.True(Alive(first), "the speaker should still be talking");

        Assert.True(platform.Speak("second line", "en"));
        List<(int Pid, string[] Argv)> runs = _speaker.WaitFor(2);
        Assert.Equal(["first line", "second line"], runs.Select(r => r.Argv[^1]));
        int second = runs[1].Pid;
        Assert.True(Ends(first), "the first line was not cut off");
        Assert.True(Alive(second));

        platform.StopSpeaking();
        Assert.True(Ends(second), "stopping left the line talking");
        // Stopping twice, or after the speaker ended on its own, is harmless.
        platform.StopSpeaking();
        Assert.Equal(2, _speaker.Recorded().Count);
    }

    [Fact]
    public void Stopping_speech_dispatcher_asks_it_to_cancel()
    {
        string bin = Path.Combine(_speaker.Dir, "bin");
        _speaker.Script("spd-say", folder: bin);
        DesktopPlatform platform = FromEnvironment(null, bin);
        platform.StopSpeaking();
        (_, string[] argv) = Assert.Single(_speaker.WaitFor(1));
        Assert.Equal(["-C"], argv);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("/opt/reader", "/opt/reader")]
    public void The_speaker_comes_from_the_environment_when_set(string? variable, string? expected)
    {
        DesktopPlatformSettings s = DesktopPlatformSettings.FromEnvironment(name => name switch
        {
            DesktopPlatformSettings.SpeakerVariable => variable,
            "PATH" => "/usr/bin:/bin",
            _ => null,
        });
        Assert.Equal(expected, s.Speaker);
        Assert.Equal("/usr/bin:/bin", s.SearchPath);
    }

    // A process that ended is gone (or, for a moment, a zombie waiting to be reaped).
    private static bool Alive(int pid)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{pid}/stat");
            int close = stat.LastIndexOf(')');
            return close > 0 && close + 2 < stat.Length && stat[close + 2] != 'Z';
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    private static bool Ends(int pid, int timeoutMs = 5000)
    {
        var deadline = DateTime.UtcNow.AddMilliseconds(timeoutMs);
        while (Alive(pid) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        return !Alive(pid);
    }
}
