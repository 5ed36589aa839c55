/*
 * Starts the real executable and judges it from outside, by exit code, stderr, log and screenshot.
 * The two failure tests alter the display variables of a ProcessStartInfo and pass it to the local
 * Run, so they need no display. The size test goes through GameProcess.Run under a display and is
 * skipped where there is none.
 */
using System.Diagnostics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>How the window starts: without a display, at the size asked for, and never larger than the screen.</summary>
public class WindowStartTests
{
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_1()
    {
        string dir = GameProcess.TempDir();
        ProcessStartInfo psi = GameProcess.StartInfo(["--data-dir", dir, "--frames", "5"]);
        // Both variables are dropped, from the child's environment only, since either one
        // inherited from the test run could lead it to a display.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        GameProcess.Result r = Run(psi);
        Assert.True(r.ExitCode == 1, $"exit {r.ExitCode}: {r.Stderr}");
        // Dropping empty entries keeps the newline that ends the message from counting as a second
        // line.
        string[] lines = r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, "expected one line, got: " + r.Stderr);
        foreach (string advice in new[] { "DISPLAY", "xvfb-run", "--headless" }) Assert.Contains(advice, lines[0]);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_named()
    {
        string dir = GameProcess.TempDir();
        ProcessStartInfo psi = GameProcess.StartInfo(["--data-dir", dir, "--frames", "5"]);
        // Relies on no display server listening at number 97.
        psi.Environment["DISPLAY"] = ":97";
        GameProcess.Result r = Run(psi);
        Assert.True(r.ExitCode == 1, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.Contains(":97 does not answer", r.Stderr);
    }

    /// <summary>
    /// Each side is limited by itself: 4000x700 becomes 1920x700, with the height kept.
    /// </summary>
    public static TheoryData<string[], string, int, int, string?> Sizes => new()
    {
        // the command line's size options → the start line's window, the screenshot's size, a message on stderr
        { ["--size", "1000x600"], "window 1000x600", 1000, 600, null },
        { [], "window 1280x720", 1280, 720, null },
        { ["--fullscreen"], "window 1920x1080", 1920, 1080, null },
        // Xvfb's screen is 1920x1080 (GameProcess starts it so)
        { ["--size", "4000x700"], "window 1920x700", 1920, 700, "--size 4000x700 is larger than the screen (1920x1080)" },
    };

    [SkippableTheory]
    [MemberData(nameof(Sizes))]
    public void The_start_line_gives_the_size_the_window_really_has(string[] size, string logged, int w, int h, string? message)
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        // An unset or empty DISPLAY lets the oversized row run; with one set, the screen may have
        // another size than the message expects.
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } && message != null, "the screen's size is Xvfb's only under xvfb-run");
        string dir = GameProcess.TempDir();
        string shot = Path.Combine(dir, "shot.png");
        GameProcess.Result r = GameProcess.Run(
            ["--data-dir", dir, "--scene", "Empty", "--frames", "3", "--screenshot", shot, .. size], underDisplay: true);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        string start = File.ReadLines(Path.Combine(dir, "tillmore.log")).First(l => l.Contains("tillmore: start"));
        // The semicolon closes the size, so 1000x600 cannot match a longer number such as
        // 1000x6000.
        Assert.Contains(logged + ";", start);
        PngImage png = PngImage.Load(shot);
        Assert.Equal((w, h), (png.Width, png.Height));
        if (message != null) Assert.Contains(message, r.Stderr);
    }

    /// <summary>
    /// Needs all three streams redirected in the start info. Both outputs are read while the
    /// process runs, because a full pipe would block it and the wait would time out.
    /// </summary>
    private static GameProcess.Result Run(ProcessStartInfo psi)
    {
        using Process p = Process.Start(psi)!;
        p.StandardInput.Close();
        Task<string> stdout = p.StandardOutput.ReadToEndAsync(), stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("tillmore did not finish in 60 s");
        }
        return new GameProcess.Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
