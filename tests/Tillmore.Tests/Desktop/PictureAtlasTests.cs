using Korv.Desktop;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>
/// The picture atlas comes in sizes fitted to what a scene keeps: the size chosen for a set of pictures,
/// the slots each size takes and refuses, the space counted as used, and in a real window the sizes a
/// scene's atlas is made at.
/// </summary>
public class PictureAtlasTests
{
    private const int K = 1024;

    [Theory]
    [InlineData(1 * K, 1 * K, 2 * K, 1 * K)]
    [InlineData(2 * K, 1 * K, 2 * K, 2 * K)]
    [InlineData(2 * K, 2 * K, 4 * K, 2 * K)]
    [InlineData(4 * K, 2 * K, 4 * K, 4 * K)]
    [InlineData(4 * K, 4 * K, 4 * K, 4 * K)] // the largest stays the largest
    public void Each_size_holds_twice_the_one_before(int w, int h, int nextW, int nextH) =>
        Assert.Equal((nextW, nextH), AtlasPages.Next((w, h)));

    public static TheoryData<long, int, int, int, int, int, int> Fits => new()
    {
        // area of slots, largest slot, at least → the size chosen
        { 0, 0, 0, 1 * K, 1 * K, 1 * K, 1 * K },                 // nothing yet: the smallest
        { 700_000, 300, 200, 1 * K, 1 * K, 1 * K, 1 * K },       // within three quarters of the smallest
        { 900_000, 300, 200, 1 * K, 1 * K, 2 * K, 1 * K },       // past it: the next
        { 100_000, 1056, 200, 1 * K, 1 * K, 2 * K, 1 * K },      // a slot wider than the smallest
        { 100_000, 200, 1056, 1 * K, 1 * K, 2 * K, 2 * K },      // taller: a size that many rows high
        { 100_000, 2080, 2080, 1 * K, 1 * K, 4 * K, 4 * K },     // the largest picture needs the largest size
        { 6_600_000, 1900, 1100, 1 * K, 1 * K, 4 * K, 4 * K },   // a busy scene's pictures
        { 3_000_000, 1400, 900, 1 * K, 1 * K, 2 * K, 2 * K },
        { 100_000, 200, 200, 4 * K, 2 * K, 4 * K, 2 * K },       // never below the size asked for (after outgrowing)
        { 90_000_000, 200, 200, 1 * K, 1 * K, 4 * K, 4 * K },    // more than any size holds: the largest
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_size_is_chosen_for_the_pictures_it_is_to_hold(long area, int slotW, int slotH, int atLeastW, int atLeastH, int w, int h) =>
        Assert.Equal((w, h), AtlasPages.For(area, slotW, slotH, (atLeastW, atLeastH)));

    [Theory]
    [InlineData(1 * K, 1 * K, 1000, 1000, true)]
    [InlineData(1 * K, 1 * K, 1025, 100, false)]   // rounded up to 1056: wider than the size
    [InlineData(2 * K, 1 * K, 1025, 100, true)]
    [InlineData(2 * K, 1 * K, 100, 1025, false)]   // the wide size is only 1024 rows high
    [InlineData(4 * K, 4 * K, 4096, 4096, true)]
    [InlineData(4 * K, 4 * K, 4097, 10, false)]
    public void A_size_takes_a_slot_only_within_its_sides(int w, int h, int pictureW, int pictureH, bool taken)
    {
        var atlas = new PictureAtlas((w, h), withTexture: false);
        Assert.Equal(taken, atlas.TryAllocate(pictureW, pictureH, out _));
        Assert.Equal(taken ? RoundedArea(pictureW, pictureH) : 0, atlas.UsedArea);
    }

    [Fact]
    public void Shelves_end_at_the_sizes_own_width_and_height()
    {
        // A 2048×1024 atlas: two slots of 1024×512 side by side in a row, two rows, then full.
        var atlas = new PictureAtlas((2 * K, 1 * K), withTexture: false);
        var placed = new List<(float, float)>();
        while (atlas.TryAllocate(1 * K, 512, out var slot)) placed.Add((slot.X, slot.Y));
        Assert.Equal([(0f, 0f), (1024f, 0f), (0f, 512f), (1024f, 512f)], placed);
        Assert.Equal(2L * K * K, atlas.UsedArea);
    }

    [Fact]
    public void Used_space_counts_what_is_handed_out_freed_taken_again_and_forgotten()
    {
        var atlas = new PictureAtlas((1 * K, 1 * K), withTexture: false);
        Assert.True(atlas.TryAllocate(100, 60, out var a));   // 128 × 64
        Assert.True(atlas.TryAllocate(300, 300, out _));      // 320 × 320
        Assert.Equal(128 * 64 + 320 * 320, atlas.UsedArea);

        atlas.Free(a);
        Assert.Equal(320 * 320, atlas.UsedArea);
        Assert.True(atlas.TryAllocate(97, 33, out var again)); // the same slot size: the freed slot
        Assert.Equal((a.X, a.Y), (again.X, again.Y));
        Assert.Equal(128 * 64 + 320 * 320, atlas.UsedArea);

        atlas.Reset();
        Assert.Equal(0, atlas.UsedArea);
        Assert.True(atlas.TryAllocate(1 * K, 1 * K, out var whole));
        Assert.Equal((0f, 0f), (whole.X, whole.Y));
    }

    [SkippableTheory]
    [InlineData("Empty", "1280x720", 0, 0, false)]   // nothing kept: no atlas at all
    [InlineData("Cake", "1280x720", 1, 8, false)]    // a counter's pictures: a part of the largest size
    [InlineData("Home", "1920x1080", 1, 16, true)]   // the home's pictures on a large window: the largest
    public void A_scenes_atlas_is_made_at_the_size_its_pictures_need(string scene, string size, int least, int mostMpx, bool largest)
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        GameProcess.Result r = GameProcess.Run(["--data-dir", dir, "--seed", "3", "--scene", scene, "--frames", "90", "--size", size],
            underDisplay: true);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        string[] made = File.ReadLines(Path.Combine(dir, "tillmore.log"))
            .Where(l => l.Contains("pictures: atlas ") && !l.Contains("given back")).ToArray();
        if (least == 0)
        {
            Assert.Empty(made);
            return;
        }
        Assert.True(made.Length >= least, "no atlas was made: " + string.Join(" | ", made));
        // Every atlas made: a size of the series, no larger than the scene needs.
        foreach (string line in made)
        {
            string[] wh = line[(line.IndexOf("atlas ", StringComparison.Ordinal) + 6)..].Trim().Split('x');
            (int w, int h) = (int.Parse(wh[0]), int.Parse(wh[1]));
            Assert.True(w is 1024 or 2048 or 4096 && h is 1024 or 2048 or 4096 && (w == h || w == 2 * h), line);
            Assert.True((long)w * h <= mostMpx * (long)K * K, line);
        }
        Assert.Equal(largest, made.Any(l => l.TrimEnd().EndsWith("atlas 4096x4096", StringComparison.Ordinal)));
    }

    private static long RoundedArea(int w, int h) => (long)((w + 31) / 32 * 32) * ((h + 31) / 32 * 32);
}
