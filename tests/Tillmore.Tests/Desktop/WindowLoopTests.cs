using System.Diagnostics;
using System.Globalization;
using Korv;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>The window's frames: a script's screenshot is the drawn frame, and a stats run counts each frame once, uncapped or paced.</summary>
public class WindowLoopTests
{
    [SkippableFact]
    public void A_script_screenshot_in_a_window_is_the_drawn_frame()
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        string shot = Path.Combine(dir, "mid-run.png"), script = Path.Combine(dir, "shot.txt");
        File.WriteAllText(script, $"frames 30\nscreenshot {shot}\nframes 5\n");
        GameProcess.Result r = Run(GameProcess.StartInfo(
            ["--data-dir", dir, "--seed", "7", "--scene", "Gallery", "--script", script, "--size", "640x360"], underDisplay: true));
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.True(File.Exists(shot), "the script's screenshot was not written");

        // A frame not yet drawn into is one colour; the drawn gallery has many.
        PngImage png = PngImage.Load(shot);
        Assert.Equal((640, 360), (png.Width, png.Height));
        var buckets = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 2)
        for (int x = 0; x < png.Width; x += 2)
        {
            var (r8, g8, b8, _) = png.At(x, y);
            buckets.Add((r8 >> 4) << 8 | (g8 >> 4) << 4 | (b8 >> 4));
        }
        Assert.True(buckets.Count >= 60, $"only {buckets.Count} colour buckets in the script's screenshot");
    }

    [SkippableTheory]
    [InlineData("1", false)]     // each frame's work, as fast as it goes
    [InlineData("paced", true)]  // at the frame rate a player gets, with the times from start to start
    public void A_stats_run_prints_its_lines_over_its_steady_frames(string mode, bool paced)
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        ProcessStartInfo psi = GameProcess.StartInfo(
            ["--data-dir", dir, "--seed", "7", "--scene", "Gallery", "--frames", "60", "--size", "640x360"], underDisplay: true);
        psi.Environment["TILLMORE_FRAME_STATS"] = mode;
        GameProcess.Result r = Run(psi);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");

        // 60 frames measured, the first quarter left out as the scene's start.
        string frameLine = Line(r.Stdout, "frame-stats: ");
        Assert.StartsWith("frame-stats: frames 45 mean ", frameLine);
        string drawLine = Line(r.Stdout, "draw-stats: ");
        string perFrame = drawLine["draw-stats: per frame ".Length..].Split(' ')[0];
        Assert.True(double.Parse(perFrame, CultureInfo.InvariantCulture) > 0, "no drawables counted: " + drawLine);
        // 59 times from one frame's start to the next, the first quarter (14) left out as the start.
        if (paced) Assert.StartsWith("pace-stats: frames 45 mean ", Line(r.Stdout, "pace-stats: "));
        else Assert.DoesNotContain("pace-stats", r.Stdout);
    }

    private static string Line(string output, string prefix)
    {
        foreach (string line in output.Split('\n'))
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return line.TrimEnd('\r');
        Assert.Fail($"no \"{prefix}\" line in: {output}");
        return "";
    }

    private static GameProcess.Result Run(ProcessStartInfo psi)
    {
        using Process p = Process.Start(psi)!;
        p.StandardInput.Close();
        Task<string> stdout = p.StandardOutput.ReadToEndAsync(), stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("tillmore did not finish in 120 s");
        }
        return new GameProcess.Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
