using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>
/// Kept pictures are a way of drawing faster, not a look of their own: each scene drawn in a real window
/// through its kept pictures must look like the same scene drawn shape by shape (TILLMORE_KEPT_PICTURES=0).
/// The two runs are separate windows on their own clocks, so a drifting cloud or a figure's pose frame may
/// differ by a little; a missing, misplaced, wrongly scaled or darkened picture differs by far more.
/// </summary>
public class KeptPictureLookTests
{
    /// <summary>Side of the square blocks compared, in pixels.</summary>
    private const int Block = 12;
    /// <summary>Mean difference of the blocks' mean colours, per channel in 0..255.</summary>
    private const double MeanTolerance = 4.0;
    /// <summary>Share of blocks whose mean is off by more than <see cref="FarOff"/> in some channel.</summary>
    private const double FarShareTolerance = 0.04;
    private const double FarOff = 40;

    // The market full of customers: three waiting at the counter, three at the first department.
    private static string MarketScript()
    {
        var lines = new List<string> { "set-int TutorialMain_v1 1" };
        for (int i = 0; i < 6; i++)
        {
            bool counter = i < 3;
            lines.Add($"set-string PlayerControllerData{i} {{\"playerid\":{i},\"Targetid\":{(counter ? 0 : 1)},\"TrollyHasItem\":true," +
                      "\"isAtSpwanPoint\":false,\"isAtExitDoor\":false,\"isBehindTheScene\":false,\"isActive\":true,\"isReachedAtTarget\":true," +
                      $"\"isTargetChanged\":false,\"CategoryID\":{i},\"ThemeID\":{i % 3 + 1},\"TimeRemaining\":80," +
                      $"\"VisitedSection\":[{(counter ? "1" : "")}],\"VisitedSectionCash\":[{(counter ? "120" : "")}]," +
                      $"\"SectionToVisit\":[1,0],\"SectionToVisitPending\":[{(counter ? "0" : "1,0")}]}}");
        }
        lines.Add("wait 80");
        return string.Join("\n", lines) + "\n";
    }

    [SkippableTheory]
    [InlineData("Main", true)]
    [InlineData("Home", false)]
    [InlineData("PopcornMachine", false)]
    [InlineData("Cake", false)]
    public void A_scene_through_its_kept_pictures_looks_as_drawn_shape_by_shape(string scene, bool fullMarket)
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        string? script = null;
        if (fullMarket)
        {
            script = Path.Combine(dir, "market.txt");
            File.WriteAllText(script, MarketScript());
        }
        PngImage kept = Shot(dir, scene, script, "kept", keep: true);
        PngImage direct = Shot(dir, scene, script, "direct", keep: false);
        Assert.Equal((direct.Width, direct.Height), (kept.Width, kept.Height));

        // Compared block by block: a kept picture is drawn finer than the same shapes straight (its edges
        // are smoothed), which differs pixel by pixel along every outline but not in a block's mean.
        int bw = kept.Width / Block, bh = kept.Height / Block;
        double sum = 0;
        int far = 0;
        for (int by = 0; by < bh; by++)
        for (int bx = 0; bx < bw; bx++)
        {
            (double r1, double g1, double b1) = BlockMean(kept, bx, by);
            (double r2, double g2, double b2) = BlockMean(direct, bx, by);
            double dr = Math.Abs(r1 - r2), dg = Math.Abs(g1 - g2), db = Math.Abs(b1 - b2);
            sum += dr + dg + db;
            if (Math.Max(dr, Math.Max(dg, db)) > FarOff) far++;
        }
        int blocks = bw * bh;
        double mean = sum / (3.0 * blocks), farShare = far / (double)blocks;
        Assert.True(mean <= MeanTolerance && farShare <= FarShareTolerance,
            $"{scene}: mean block difference {mean:0.00} (at most {MeanTolerance}), {farShare:P2} of blocks far off (at most {FarShareTolerance:P0}); shots in {dir}");
    }

    private static (double r, double g, double b) BlockMean(PngImage png, int bx, int by)
    {
        double r = 0, g = 0, b = 0;
        for (int y = by * Block; y < (by + 1) * Block; y++)
        for (int x = bx * Block; x < (bx + 1) * Block; x++)
        {
            var (r8, g8, b8, _) = png.At(x, y);
            r += r8; g += g8; b += b8;
        }
        const double n = Block * Block;
        return (r / n, g / n, b / n);
    }

    private static PngImage Shot(string dir, string scene, string? script, string name, bool keep)
    {
        string shot = Path.Combine(dir, name + ".png");
        var args = new List<string> { "--data-dir", Path.Combine(dir, name), "--seed", "1", "--scene", scene, "--frames", "90", "--size", "960x540", "--screenshot", shot };
        if (script != null) args.AddRange(["--script", script]);
        var env = new Dictionary<string, string> { ["TILLMORE_KEPT_PICTURES"] = keep ? "1" : "0" };
        GameProcess.Result r = GameProcess.Run(args, underDisplay: true, env: env);
        Assert.True(r.ExitCode == 0 || (script != null && File.Exists(shot)), $"exit {r.ExitCode}: {r.Stderr}");
        return PngImage.Load(shot);
    }
}
