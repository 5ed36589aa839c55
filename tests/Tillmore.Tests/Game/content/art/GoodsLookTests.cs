using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>
/// The goods every serving game puts on its shelf: enough of them in each department, each one sold by the
/// department its group says, and no two of a department that a child could mistake for each other.
/// </summary>
public sealed class GoodsLookTests
{
    /// <summary>The serving game's top level shows this many different goods of its department.</summary>
    private const int ShelfAtTopLevel = 8;

    [Fact]
    public void Every_department_sells_a_full_shelf_of_goods_with_names_of_their_own()
    {
        var names = new HashSet<string>();
        for (int d = 1; d < DepartmentArt.Count; d++)
        {
            IReadOnlyList<GoodId> goods = GoodsArt.ForDepartment(d);
            Assert.True(goods.Count >= ShelfAtTopLevel, $"{DepartmentArt.Name(d)} sells only {goods.Count} goods");
            Assert.Equal(goods.Count, goods.Distinct().Count());
            foreach (GoodId g in goods)
            {
                // Scenes name a good's node "Good" + its name, and scripts tap it by that name.
                Assert.Equal(g.ToString(), GoodsArt.Name(g));
                Assert.True(names.Add(GoodsArt.Name(g)), $"{g} shares its name");
            }
        }
        Assert.Equal(GoodsArt.Count, names.Count);
    }

    /// <summary>First and last good of each group in the enum, with the department that sells the group.</summary>
    public static TheoryData<GoodId, GoodId, int> Groups() => new()
    {
        { GoodId.Apple, GoodId.Cherries, 7 },
        { GoodId.Carrot, GoodId.Pepper, 6 },
        { GoodId.Cupcake, GoodId.Macaron, 2 },
        { GoodId.FishBlue, GoodId.Starfish, 4 },
        { GoodId.PopcornBucket, GoodId.Pretzel, 5 },
        { GoodId.Teddy, GoodId.Rocket, 8 },
        { GoodId.Lollipop, GoodId.Marshmallow, 9 },
        { GoodId.Milk, GoodId.Honey, 1 },
        { GoodId.LunchBox, GoodId.Crisps, 3 },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_department_sells_exactly_its_group_in_order_with_the_old_goods_first(GoodId first, GoodId last, int department)
    {
        IReadOnlyList<GoodId> goods = GoodsArt.ForDepartment(department);
        Assert.Equal(first, goods[0]);
        Assert.Equal(last, goods[^1]);
        Assert.Equal((int)last - (int)first + 1, goods.Count);
        for (int i = 1; i < goods.Count; i++) Assert.Equal((int)goods[i - 1] + 1, (int)goods[i]);
        // The neighbours across the group's edges belong elsewhere: a group that swallowed one would show it.
        if (first > 0) Assert.NotEqual(department, GoodsArt.DepartmentOf(first - 1));
        if ((int)last + 1 < GoodsArt.Count) Assert.NotEqual(department, GoodsArt.DepartmentOf(last + 1));
    }

    [Fact]
    public void No_two_goods_of_a_department_look_alike()
    {
        for (int d = 1; d < DepartmentArt.Count; d++)
        {
            IReadOnlyList<GoodId> goods = GoodsArt.ForDepartment(d);
            var pictures = new GoodPicture[goods.Count];
            for (int i = 0; i < goods.Count; i++) pictures[i] = GoodPicture.Of(goods[i]);
            for (int i = 0; i < goods.Count; i++)
            for (int j = i + 1; j < goods.Count; j++)
            {
                float differ = pictures[i].DifferenceFrom(pictures[j]);
                Assert.True(differ >= 0.25f, $"{goods[i]} and {goods[j]} differ on only {differ:P0} of their picture");
            }
        }
    }

    [Fact]
    public void Every_good_covers_a_good_part_of_its_square_with_colour()
    {
        // A good that draws almost nothing (a missing case, a shape pushed out of view) shows as a bare spot on the shelf.
        foreach (GoodId g in Enum.GetValues<GoodId>())
            Assert.True(GoodPicture.Of(g).Coverage >= 0.2f, $"{g} covers only {GoodPicture.Of(g).Coverage:P0} of its square");
    }
}

/// <summary>
/// A good rasterised coarsely, the way a child sees it at shelf size: one colour per cell of a grid over its
/// square, each cell the blend of every shape drawn over the cell's centre in drawing order.
/// </summary>
internal sealed class GoodPicture : ICanvas
{
    private const int Cells = 34;
    private const float Half = GoodsArt.DesignBox * 0.5f;
    private static readonly Vector3 Paper = new(255, 248, 236);

    private readonly Vector3[] _px = new Vector3[Cells * Cells];
    private readonly bool[] _inked = new bool[Cells * Cells];

    public int Width => 1920;
    public int Height => 1080;

    public static GoodPicture Of(GoodId good)
    {
        var p = new GoodPicture();
        Array.Fill(p._px, Paper);
        GoodsArt.Draw(p, good, GoodsArt.DesignBox, 1f);
        return p;
    }

    /// <summary>Any picture drawn on the goods' 68-unit square (the shared art kinds), rasterised the same way.</summary>
    public static GoodPicture Of(Action<ICanvas> draw)
    {
        var p = new GoodPicture();
        Array.Fill(p._px, Paper);
        draw(p);
        return p;
    }

    public float Coverage => _inked.Count(x => x) / (float)_inked.Length;

    /// <summary>The share of cells, among those either picture inks, whose colours a child tells apart.</summary>
    public float DifferenceFrom(GoodPicture other)
    {
        int any = 0, differ = 0;
        for (int i = 0; i < _px.Length; i++)
        {
            if (!_inked[i] && !other._inked[i]) continue;
            any++;
            Vector3 d = Vector3.Abs(_px[i] - other._px[i]);
            if (d.X + d.Y + d.Z > 90) differ++;
        }
        return any == 0 ? 0 : differ / (float)any;
    }

    private void Paint(Func<Vector2, bool> inside, Color c)
    {
        float a = c.A / 255f;
        var rgb = new Vector3(c.R, c.G, c.B);
        for (int y = 0; y < Cells; y++)
        for (int x = 0; x < Cells; x++)
        {
            var at = new Vector2(-Half + (x + 0.5f) * 2 * Half / Cells, -Half + (y + 0.5f) * 2 * Half / Cells);
            if (!inside(at)) continue;
            int i = y * Cells + x;
            _px[i] = Vector3.Lerp(_px[i], rgb, a);
            if (a > 0.5f) _inked[i] = true;
        }
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool InPolygon(Vector2[] pts, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        return inside;
    }

    private static bool InRoundedRect(Vector2 p, float x, float y, float w, float h, float r)
    {
        r = Math.Min(r, Math.Min(w, h) * 0.5f);
        // Min and max rather than a clamp: a pill's two ends may cross by a rounding error.
        float cx = MathF.Max(x + r, MathF.Min(p.X, x + w - r)), cy = MathF.Max(y + r, MathF.Min(p.Y, y + h - r));
        return Vector2.Distance(p, new Vector2(cx, cy)) <= r + 1e-4f && p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;
    }

    public void Clear(Color color) { }
    // The goods draw in the canvas's current transform; the test leaves it at identity, so local units are cells.
    public void SetTransform(in Matrix3x2 localToScreen) { }
    public void FillRect(float x, float y, float w, float h, Color c) => Paint(p => InRoundedRect(p, x, y, w, h, 0), c);
    public void FillRoundedRect(float x, float y, float w, float h, float r, Color c) => Paint(p => InRoundedRect(p, x, y, w, h, r), c);
    public void StrokeRoundedRect(float x, float y, float w, float h, float r, float t, Color c) =>
        Paint(p => InRoundedRect(p, x - t / 2, y - t / 2, w + t, h + t, r + t / 2) && !InRoundedRect(p, x + t / 2, y + t / 2, w - t, h - t, r - t / 2), c);
    public void FillCircle(float cx, float cy, float r, Color c) => Paint(p => Vector2.Distance(p, new(cx, cy)) <= r, c);
    public void StrokeCircle(float cx, float cy, float r, float t, Color c) => Paint(p => MathF.Abs(Vector2.Distance(p, new(cx, cy)) - r) <= t / 2, c);
    public void FillEllipse(float cx, float cy, float rx, float ry, Color c) =>
        Paint(p => rx > 0 && ry > 0 && MathF.Pow((p.X - cx) / rx, 2) + MathF.Pow((p.Y - cy) / ry, 2) <= 1, c);
    public void FillSector(float cx, float cy, float r0, float r1, float a0, float a1, Color c) => Paint(p =>
    {
        float d = Vector2.Distance(p, new(cx, cy));
        if (d < r0 || d > r1) return false;
        if (a1 - a0 >= 360) return true;
        float ang = MathF.Atan2(p.Y - cy, p.X - cx) * 180f / MathF.PI;
        float t = ((ang - a0) % 360 + 360) % 360;
        return t <= a1 - a0;
    }, c);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 cc, Color c)
    {
        Vector2[] pts = { a, b, cc };
        Paint(p => InPolygon(pts, p), c);
    }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        Vector2[] pts = points.ToArray();
        Paint(p => InPolygon(pts, p), c);
    }
    public void Line(Vector2 a, Vector2 b, float t, Color c) => Paint(p => SegmentDistance(p, a, b) <= t / 2, c);
    public void Polyline(ReadOnlySpan<Vector2> points, float t, Color c)
    {
        Vector2[] pts = points.ToArray();
        Paint(p =>
        {
            for (int i = 1; i < pts.Length; i++) if (SegmentDistance(p, pts[i - 1], pts[i]) <= t / 2) return true;
            return false;
        }, c);
    }
    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) { }
    public void PushClip(float x, float y, float w, float h) { }
    public void PopClip() { }
}
