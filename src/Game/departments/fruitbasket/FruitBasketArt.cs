using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A woven basket seen from the front, heaped with three pieces of one kind of fruit or vegetable.</summary>
public sealed class BasketPicture : KindPicture
{
    private static readonly Color Wicker = new(0xD9, 0xA0, 0x5C);

    public ProduceKind Kind { get; set; }
    private protected override float Aspect => 1.15f;
    private protected override int Look => (int)Kind;

    private protected override void Paint(in Pen p)
    {
        p.Ellipse(0, -30, 34, 4, Shadows.Floor);
        p.OEllipse(0, 6, 32, 8, Wicker.Darken(0.3f));
        ProduceArt.Draw(p.At(-13, 14, 0.45f), Kind);
        ProduceArt.Draw(p.At(13, 14, 0.45f), Kind);
        ProduceArt.Draw(p.At(0, 20, 0.5f), Kind);
        Span<Vector2> body = stackalloc Vector2[] { new(-34, 6), new(34, 6), new(26, -28), new(-26, -28) };
        p.OPoly(body, Wicker);
        Color weave = Wicker.Darken(0.18f);
        for (int i = 0; i < 3; i++) p.Line(-31 + i * 2.5f, -3 - i * 9, 31 - i * 2.5f, -3 - i * 9, 2, weave);
        for (int i = -2; i <= 2; i++) p.Line(i * 12, 4, i * 9.5f, -26, 2, weave);
        p.Box(0, 6, 70, 5, 2.5f, Wicker.Lighten(0.2f));
    }
}

/// <summary>
/// The customer's trolley, from the side: a wire basket on wheels with the pieces already collected
/// heaped inside (the newest on top), up to <see cref="Max"/>.
/// </summary>
public sealed class FruitTrolleyLook : Drawable
{
    public const int Max = 12;
    private static readonly Color Wire = new(0x9A, 0xA8, 0xB8);
    private readonly ProduceKind[] _pieces = new ProduceKind[Max];
    private int _version;

    public int Count { get; private set; }

    public void Add(ProduceKind kind)
    {
        if (Count >= Max) return;
        _pieces[Count++] = kind;
        _version++;
    }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-150, -130, 300, 260, _version);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Ellipse(0, -112, 110, 10, Shadows.Floor);
        // The basket's back, then the load heaped in it, then the wires in front.
        Span<Vector2> side = stackalloc Vector2[] { new(-110, 10), new(110, 10), new(90, -70), new(-90, -70) };
        p.OPoly(side, Wire.Lighten(0.35f));
        for (int i = 0; i < Count; i++)
        {
            float x = -66 + (i % 4) * 44 + (i / 4 % 2) * 18, y = -38 + (i / 4) * 28;
            ProduceArt.Draw(p.At(x, y, 0.62f), _pieces[i]);
        }
        for (int i = 0; i < 6; i++) p.Line(-92 + i * 37, 10, -76 + i * 30, -70, 3, Wire.Darken(0.2f));
        p.Line(-104, -25, 104, -25, 3, Wire.Darken(0.2f));
        p.Box(0, 10, 226, 8, 4, Wire.Darken(0.1f));
        p.Line(110, 10, 140, 50, 8, Wire.Darken(0.25f));
        p.Box(0, -80, 200, 8, 4, Wire.Darken(0.25f));
        TruckArt.Wheel(p, -70, -98, 14);
        TruckArt.Wheel(p, 70, -98, 14);
    }
}
