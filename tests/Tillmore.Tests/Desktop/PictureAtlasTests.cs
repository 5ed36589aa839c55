using Korv.Desktop;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>
/// Kept pictures live on atlas pages of sizes fitted to what a scene keeps: the size chosen for a set of
/// pictures, the slots each size takes and refuses, the space counted as used, which page starts over when
/// a picture fits on none, and in a real window the pages a scene makes as its pictures come.
/// </summary>
public class PictureAtlasTests
{
    private const int K = 1024;

    [Theory]
    [InlineData(1 * K, 1 * K, 2 * K, 1 * K)]
    [InlineData(2 * K, 1 * K, 2 * K, 2 * K)]
    [InlineData(2 * K, 2 * K, 2 * K, 2 * K)] // the largest stays the largest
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
        { 100_000, 2048, 2048, 1 * K, 1 * K, 2 * K, 2 * K },     // the largest picture needs the largest size
        { 2_000_000, 1400, 900, 1 * K, 1 * K, 2 * K, 2 * K },
        { 1_500_000, 1400, 900, 1 * K, 1 * K, 2 * K, 1 * K },    // within three quarters of the wide size
        { 100_000, 200, 200, 2 * K, 1 * K, 2 * K, 1 * K },       // never below the size asked for
        { 6_600_000, 1900, 1100, 1 * K, 1 * K, 2 * K, 2 * K },   // more than any page holds: the largest (more pages follow)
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
    [InlineData(2 * K, 2 * K, 2048, 2048, true)]
    [InlineData(2 * K, 2 * K, 2049, 10, false)]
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

    public static TheoryData<(long, bool)[], long, int> Pages => new()
    {
        // each page's last frame drawn from and whether it takes the slot, the frame → the page to start over
        { [], 100, -1 },                                            // no page yet: make one
        { [(99, true)], 100, -1 },                                  // the page in use: add another
        { [(60, true), (99, true)], 100, 0 },                       // one idle past 30 frames: that one, not a new page
        { [(80, true), (99, true)], 100, -1 },                      // drawn from a moment ago: still in use
        { [(10, false), (99, true)], 100, -1 },                     // the idle one is too small for the slot
        { [(95, true), (90, true), (99, true), (98, true)], 100, 1 }, // every page made: the least lately drawn from
        { [(100, true), (100, true), (100, true), (100, true)], 100, -1 }, // every page drawn from this frame: none
        { [(90, false), (90, false), (90, false), (90, false)], 100, -1 }, // none takes it
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_picture_that_fits_on_no_page_starts_over_an_idle_page_before_a_new_one_is_made((long, bool)[] pages, long frame, int chosen) =>
        Assert.Equal(chosen, AtlasPages.ToStartOver(pages, frame));

    [SkippableTheory]
    [InlineData("Empty", "1280x720", 0, 0)]   // nothing kept: no page at all
    [InlineData("Cake", "1280x720", 1, 8)]    // a counter's pictures: a page or two
    [InlineData("Home", "1920x1080", 2, 64)]  // the home's pictures on a large window: several pages
    public void A_scene_makes_pages_as_its_pictures_need_and_keeps_them_while_they_hold_pictures(string scene, string size, int least, int mostMpx)
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        string dir = GameProcess.TempDir();
        GameProcess.Result r = GameProcess.Run(["--data-dir", dir, "--seed", "3", "--scene", scene, "--frames", "90", "--size", size],
            underDisplay: true);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}");
        string[] lines = File.ReadLines(Path.Combine(dir, "tillmore.log")).Where(l => l.Contains("pictures: page ")).ToArray();
        string[] made = lines.Where(l => l.Contains(" made")).ToArray();
        // Growing adds a page: the pictures already kept stay where they are, no page is given back.
        Assert.DoesNotContain(lines, l => l.Contains("given back"));
        Assert.True(made.Length >= least, "too few pages: " + string.Join(" | ", made));
        long area = 0;
        foreach (string line in made)
        {
            string[] wh = line[(line.IndexOf("page ", StringComparison.Ordinal) + 5)..].Split(' ')[0].Split('x');
            (int w, int h) = (int.Parse(wh[0]), int.Parse(wh[1]));
            Assert.True(w is 1024 or 2048 && h is 1024 or 2048 && (w == h || w == 2 * h), line);
            area += (long)w * h;
        }
        Assert.True(made.Length <= AtlasPages.MostPages, string.Join(" | ", made));
        Assert.True(area <= mostMpx * (long)K * K, string.Join(" | ", made));
    }

    private static long RoundedArea(int w, int h) => (long)((w + 31) / 32 * 32) * ((h + 31) / 32 * 32);
}
