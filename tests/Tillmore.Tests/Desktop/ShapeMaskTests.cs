using Korv.Desktop;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>
/// The desktop clips to shapes: a circle, the outside of a rounded box, and an ellipse over a kept
/// picture each show their colour exactly where the mask lets it through, at any window size.
/// </summary>
public class ShapeMaskTests
{
    [SkippableTheory]
    [InlineData("1920x1080")]
    [InlineData("1280x720")]
    public void Each_square_shows_only_where_its_mask_lets_it(string size)
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        string shot = Path.Combine(dir, "masks.png");
        GameProcess.Result r = GameProcess.Run(
            ["--data-dir", dir, "--scene", ShapeMaskScene.Name, "--frames", "10", "--size", size, "--screenshot", shot], underDisplay: true);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        PngImage png = PngImage.Load(shot);

        float ppu = png.Height / 10f;
        var faults = new List<string>();
        foreach (var (at, channel) in ShapeMaskScene.Samples)
        {
            int x = (int)(png.Width / 2f + at.X * ppu), y = (int)(png.Height / 2f - at.Y * ppu);
            var (r8, g8, b8, _) = png.At(x, y);
            int[] c = [r8, g8, b8];
            bool ok = channel < 0 ? c.Max() < 16 : c[channel] > 240 && c.Where((v, i) => i != channel).Max() < 16;
            if (!ok) faults.Add($"({at.X}, {at.Y}) at pixel {x},{y} is ({r8},{g8},{b8}), wanted {(channel < 0 ? "black" : "channel " + channel)}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
