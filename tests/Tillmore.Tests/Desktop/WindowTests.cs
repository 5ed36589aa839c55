/*
 * Starts the game as a separate process through GameProcess and judges it from outside, by its
 * exit code, its screenshot and the settings it stored. Both tests ask WhyNoDisplay first and skip
 * with that reason when it is not null. Each run gets a TempDir as its data directory, which is
 * where the test then looks for the results.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>The real window under Xvfb (or $DISPLAY): what a player would see.</summary>
public class WindowTests
{
    [SkippableFact]
    public void Gallery_screenshot_is_the_window_size_and_full_of_colour()
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        string shot = Path.Combine(dir, "gallery.png");
        GameProcess.Result r = GameProcess.Run(
            ["--data-dir", dir, "--seed", "7", "--scene", "Gallery", "--frames", "120", "--size", "1280x720", "--screenshot", shot],
            underDisplay: true);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        Assert.True(File.Exists(shot), "no screenshot written; log: " + ReadLog(dir));

        PngImage png = PngImage.Load(shot);
        Assert.Equal(1280, png.Width);
        Assert.Equal(720, png.Height);

        // Colours in 4-bit-per-channel buckets: a drawn scene has many, a blank or one-colour frame few.
        var buckets = new HashSet<int>();
        var counts = new Dictionary<int, int>();
        for (int y = 0; y < png.Height; y += 2)
        for (int x = 0; x < png.Width; x += 2)
        {
            var (r8, g8, b8, _) = png.At(x, y);
            // Keeps the top four bits of each channel, so near shades share a bucket: (255, 128,
            // 15) gives 15, 8 and 0, which is key 3968.
            int key = (r8 >> 4) << 8 | (g8 >> 4) << 4 | (b8 >> 4);
            buckets.Add(key);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Equals the number of loop passes because both sizes are even: 640 * 360 = 230400.
        int samples = (png.Width / 2) * (png.Height / 2);
        int mostCommon = counts.Values.Max();
        Assert.True(buckets.Count >= 60, $"only {buckets.Count} colour buckets");
        Assert.True(mostCommon < samples * 0.8, $"one colour covers {100.0 * mostCommon / samples:0}% of the frame");
    }

    [SkippableFact]
    public void A_window_run_keeps_its_size_for_next_time()
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        GameProcess.Result r = GameProcess.Run(["--data-dir", dir, "--scene", "Empty", "--frames", "5", "--size", "1000x600"], underDisplay: true);
        Assert.True(r.ExitCode == 0, r.Stderr);
        // A second process reads the same directory, so the size must have outlived the first run.
        GameProcess.Result dump = GameProcess.Run(["--dump-store", "--data-dir", dir]);
        Assert.Contains("Desktop.WindowWidth\tint\t1000", dump.Stdout);
        Assert.Contains("Desktop.WindowHeight\tint\t600", dump.Stdout);
    }

    /// <summary>
    /// The caller builds its message even when the assertion passes, so a missing log must not
    /// throw here.
    /// </summary>
    private static string ReadLog(string dir)
    {
        string path = Path.Combine(dir, "tillmore.log");
        return File.Exists(path) ? File.ReadAllText(path) : "(no log)";
    }
}
