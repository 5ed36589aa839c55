using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One item of the customer's shopping on the belt: a crate in the department's colour with two of the
/// department's goods standing in it, so a child sees at once what was bought (a fish crate, a cake box).
/// The counter itself sells nothing; its item is a wrapped gift box. Drawn in reference pixels.
/// </summary>
public sealed class CounterGoodsLook : Drawable
{
    public int Department { get; init; }
    public float Size { get; init; } = 150f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 1.2f;
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Department, Size));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        float k = Size / 150f;
        var p = new Pen(c, 0, 0, k, k, alpha);
        p.Shadow(0, -62, 66);
        IReadOnlyList<GoodId> goods = GoodsArt.ForDepartment(Department);
        if (goods.Count == 0)
        {
            DrawGift(p);
            return;
        }
        Color crate = DepartmentArt.Color(Department);
        // Goods first: they stand in the crate, its front covers their lower half.
        DrawGood(c, m, goods[0], -28 * k, 14 * k, 84 * k, alpha);
        DrawGood(c, m, goods[Math.Min(1, goods.Count - 1)], 30 * k, 22 * k, 78 * k, alpha);
        c.SetTransform(m);
        p.SBox(0, -36, 132, 56, 14, crate);
        p.Box(0, -26, 104, 6, 3, crate.Lighten(0.35f));
        p.Box(0, -46, 104, 6, 3, crate.Darken(0.1f));
    }

    private static void DrawGood(ICanvas c, in Matrix3x2 m, GoodId good, float x, float y, float size, float alpha)
    {
        c.SetTransform(Matrix3x2.CreateTranslation(x, y) * m);
        GoodsArt.Draw(c, good, size, alpha);
    }

    private static void DrawGift(in Pen p)
    {
        p.SBox(0, -10, 120, 100, 16, Palette.Purple);
        p.Box(0, -10, 22, 100, 4, Palette.Yellow);
        p.Box(0, -10, 120, 20, 4, Palette.Yellow);
        p.OTurnedEllipse(-20, 50, 24, 14, 25, Palette.Yellow);
        p.OTurnedEllipse(20, 50, 24, 14, -25, Palette.Yellow);
        p.OCircle(0, 46, 10, Palette.Orange);
    }
}

/// <summary>The yellow price tag hanging on an item: what the customer spent in that department.</summary>
public sealed class PriceTag : Drawable
{
    private int _shown = int.MinValue;
    private string _text = "";

    public CounterItem? Item { get; init; }

    private string Text
    {
        get
        {
            int price = Item?.price ?? 0;
            if (price != _shown)
            {
                _shown = price;
                _text = price.ToString(CultureInfo.InvariantCulture);
            }
            return _text;
        }
    }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-70, -34, 140, 68, HashCode.Combine(Text));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Line(-46, 8, -70, 40, 3, Palette.TextDark.WithAlpha(0.6f));
        Span<Vector2> tag = stackalloc Vector2[] { new(-58, 0), new(-40, 26), new(58, 26), new(58, -26), new(-40, -26) };
        p.OPoly(tag, Palette.Yellow);
        p.Box(8, 14, 92, 8, 4, Palette.Yellow.Lighten(0.35f));
        p.Circle(-38, 0, 6, Palette.Cream);
        UiText.Draw(c, m, Text, 10, 0, 36, Palette.TextDark, Color.Transparent, 0, alpha);
    }
}

/// <summary>A bank note of one value: each value its own colour, the number big in the middle.</summary>
public sealed class BankNoteLook : Drawable
{
    private string _text = "";
    private int _value;

    public int Value
    {
        get => _value;
        init { _value = value; _text = value.ToString(CultureInfo.InvariantCulture); }
    }

    public float Size { get; init; } = 150f;

    public static Color ColorOf(int value) => value switch
    {
        100 => new Color(0x7C, 0xCB, 0x8A),
        50 => new Color(0xF7, 0xB2, 0x6A),
        20 => new Color(0x7F, 0xB2, 0xFF),
        _ => new Color(0xC3, 0x9B, 0xF0),
    };

    public override bool TryGetPicture(out PictureInfo info)
    {
        float w = Size * 1.1f, h = Size * 0.62f;
        info = new PictureInfo(-w * 0.5f, -h * 0.5f, w, h, HashCode.Combine(_value, Size));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        float k = Size / 150f;
        var p = new Pen(c, 0, 0, k, k, alpha);
        Color fill = ColorOf(_value);
        p.SBox(0, 0, 150, 80, 10, fill);
        p.Box(0, 0, 134, 64, 7, fill.Lighten(0.3f));
        p.Box(0, 0, 128, 58, 6, fill);
        p.OCircle(-46, 0, 16, fill.Lighten(0.45f));
        p.OCircle(46, 0, 16, fill.Lighten(0.45f));
        UiText.Draw(c, m, _text, 0, 0, 46 * k, Palette.TextLight, fill.Darken(0.5f), 3f * k, alpha);
    }
}
