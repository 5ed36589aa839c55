using Korv;
using Korv.Desktop;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>
/// Kept pictures sit side by side in one atlas texture; drawn scaled and shifted by fractions of a
/// pixel, none may show a thin line of its neighbour's colour at its edges.
/// </summary>
public class PictureEdgeTests
{
    [SkippableTheory]
    [InlineData("1920x1080")]
    [InlineData("1280x720")]
    [InlineData("1000x563")]
    public void Plain_pictures_side_by_side_show_no_foreign_colour(string size)
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        string shot = Path.Combine(dir, "edges.png");
        GameProcess.Result r = GameProcess.Run(
            ["--data-dir", dir, "--scene", PictureEdgesScene.Name, "--frames", "20", "--size", size, "--screenshot", shot], underDisplay: true);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        PngImage png = PngImage.Load(shot);

        var faults = new List<string>();
        int ownSeen = 0;
        for (int row = 0; row < PictureEdgesScene.Rows; row++)
        for (int col = 0; col < PictureEdgesScene.Columns; col++)
        {
            int own = PictureEdgesScene.ColourOf(row * PictureEdgesScene.Columns + col);
            int x0 = col * png.Width / PictureEdgesScene.Columns, x1 = (col + 1) * png.Width / PictureEdgesScene.Columns;
            int y0 = row * png.Height / PictureEdgesScene.Rows, y1 = (row + 1) * png.Height / PictureEdgesScene.Rows;
            int foreign = 0, full = 0;
            (int X, int Y, int R, int G, int B) first = default;
            for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r8, g8, b8, _) = png.At(x, y);
                int[] c = [r8, g8, b8];
                if (c[own] > 240) full++;
                // Black and shades of the cell's own colour only: a blend with a neighbour shows in another channel.
                int other = Math.Max(c[(own + 1) % 3], c[(own + 2) % 3]);
                if (other > 12 && foreign++ == 0) first = (x, y, r8, g8, b8);
            }
            if (full > 0) ownSeen++;
            if (foreign > 0) faults.Add($"cell {col},{row}: {foreign} pixels of a foreign colour, first at {first.X},{first.Y} = ({first.R},{first.G},{first.B})");
        }
        Assert.True(ownSeen == PictureEdgesScene.Rows * PictureEdgesScene.Columns, $"only {ownSeen} cells show their picture");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
