using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The grocery games' big shopping trolley seen from the side, in reference pixels around its basket's middle: a red handle
/// on the right, a wire basket of bars, the frame and four wheels. <see cref="Front"/> draws only the
/// basket's front bars, so goods dropped in show between the back and the front.
/// </summary>
public sealed class ShopTrolleyLook : Drawable
{
    private static readonly Color Wire = new(0x9A, 0xA8, 0xB8);
    private static readonly Color Wheel = new(0x4A, 0x4A, 0x55);
    // A field rather than a span literal in Draw: a literal of numbers reads its data through a field
    // handle, and code built without optimising makes that handle anew on every call.
    private static readonly float[] WheelX = [-95f, 95f];

    /// <summary>The basket's front bars alone (drawn over the goods inside).</summary>
    public bool Front { get; init; }

    public const float BasketWidth = 260f, BasketHeight = 150f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-190f, -170f, 380f, 290f, Front ? 2 : 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        if (Front) { Bars(p, 0.95f); return; }
        p.Shadow(0, -150, 150);
        // Frame under the basket, down to the wheels.
        p.Line(-120, -90, -100, -130, 8, Wire.Darken(0.15f));
        p.Line(120, -90, 100, -130, 8, Wire.Darken(0.15f));
        p.Line(-110, -130, 110, -130, 9, Wire.Darken(0.15f));
        foreach (float x in WheelX)
        {
            p.OCircle(x, -145, 16, Wheel);
            p.Circle(x, -145, 6, Palette.Grey);
        }
        // The handle, rising at the back.
        p.Line(130, 75, 165, 110, 10, Wire.Darken(0.1f));
        p.OCapsule(150, 110, 182, 110, 9, Palette.Red);
        // The basket's back: a pale panel behind the goods.
        Span<Vector2> basket = stackalloc Vector2[] { new(-140, 75), new(140, 75), new(115, -90), new(-115, -90) };
        p.OPoly(basket, Wire.Lighten(0.55f).WithAlpha(0.85f));
        Bars(p, 0.45f);
    }

    private static void Bars(in Pen p, float strength)
    {
        Color bar = Wire.WithAlpha(strength);
        for (int i = 0; i <= 6; i++)
        {
            float t = i / 6f;
            p.Line(-140 + 280 * t, 75, -115 + 230 * t, -90, 5, bar);
        }
        p.Line(-130, 20, 130, 20, 5, bar);
        p.Line(-122, -40, 122, -40, 5, bar);
        p.Line(-145, 75, 145, 75, 9, Wire.Darken(0.1f));
        p.Line(-115, -90, 115, -90, 8, Wire.Darken(0.1f));
    }
}
