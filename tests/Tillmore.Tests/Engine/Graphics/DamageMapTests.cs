/*
 * Feeds boxes of changed pixels to a DamageMap and checks the rectangles it gives back. Boxes and
 * rectangles alike are Vector4 values holding left, top, width and height in window pixels. Each
 * test calls Reset with the window's size, then Add for the boxes, then Build, and reads RectCount
 * and Rect after that. A true result from Build means the whole window counts as changed, and
 * rectangle 0 must then cover it.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Graphics;

/// <summary>
/// The changed parts of a window become a few rectangles: every changed pixel lies in one of them, there
/// are never more than the most allowed, and a mostly changed window is one rectangle over all of it.
/// </summary>
public class DamageMapTests
{
    private const int W = 1280, H = 720;

    public static TheoryData<string, Vector4[]> Cases => new()
    {
        { "one box", [new(100, 100, 50, 40)] },
        { "two far apart", [new(0, 0, 10, 10), new(1200, 700, 80, 20)] },
        { "an L of two", [new(64, 64, 300, 32), new(64, 64, 32, 300)] },
        { "a scatter of forty", Scatter(40, 3) },
        { "a scatter of two hundred", Scatter(200, 4) },
        { "past the window's edges", [new(-50, -50, 100, 100), new(W - 20, H - 20, 100, 100)] },
    };

    private static Vector4[] Scatter(int n, int seed)
    {
        // The fixed seed gives the same boxes on every run. Corners fall inside the window and
        // sides are 5 to 59 long, so a box near the right or bottom edge may stick out.
        var random = new Random(seed);
        var boxes = new Vector4[n];
        for (int i = 0; i < n; i++) boxes[i] = new Vector4(random.Next(W), random.Next(H), random.Next(5, 60), random.Next(5, 60));
        return boxes;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_changed_pixel_lies_in_one_of_a_few_rectangles(string what, Vector4[] boxes)
    {
        var map = new DamageMap();
        map.Reset(W, H);
        foreach (Vector4 b in boxes) map.Add(b);
        bool whole = map.Build();
        Assert.True(map.RectCount <= DamageMap.MostRects, $"{what}: {map.RectCount} rectangles");
        for (int i = 0; i < map.RectCount; i++)
        {
            Vector4 r = map.Rect(i);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Z <= W && r.Y + r.W <= H, $"{what}: {r} leaves the window");
        }
        // Each box is cut to the window first, since nothing outside can be drawn: the box at -50
        // with side 100 is walked from 0 to 49.
        foreach (Vector4 b in boxes)
            for (float y = MathF.Max(0, b.Y); y < MathF.Min(H, b.Y + b.W); y += 1)
            for (float x = MathF.Max(0, b.X); x < MathF.Min(W, b.X + b.Z); x += 1)
                Assert.True(Inside(map, x + 0.5f, y + 0.5f), $"{what}: the changed pixel ({x}, {y}) is in no rectangle");
        if (whole) Assert.Equal(new Vector4(0, 0, W, H), map.Rect(0));
    }

    [Fact]
    public void A_mostly_changed_window_is_one_rectangle_and_an_unchanged_one_none()
    {
        var map = new DamageMap();
        map.Reset(W, H);
        Assert.False(map.Any);
        // 0.8 of the width is 1024 of 1280 columns at full height, yet the answer must be the full
        // window, not the box added.
        map.Add(new Vector4(0, 0, W * 0.8f, H));
        Assert.True(map.Build());
        Assert.Equal(1, map.RectCount);
        Assert.Equal(new Vector4(0, 0, W, H), map.Rect(0));
    }

    /// <summary>
    /// Left and top edges belong to a rectangle, right and bottom ones do not, so neighbours
    /// sharing an edge never both hold a point.
    /// </summary>
    private static bool Inside(DamageMap map, float x, float y)
    {
        for (int i = 0; i < map.RectCount; i++)
        {
            Vector4 r = map.Rect(i);
            if (x >= r.X && x < r.X + r.Z && y >= r.Y && y < r.Y + r.W) return true;
        }
        return false;
    }
}
