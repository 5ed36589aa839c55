using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A tutorial card: the first shows two arrows and a finger on one half (hold to steer), the second the
/// red button under a finger (hold to catch). No words needed; a tap puts it away.
/// </summary>
public sealed class ClawTutorialLook : Drawable
{
    public int Number = 1;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-260, -170, 520, 340, 30 + Number);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.OBox(0, 0, 500, 320, 40, Palette.Cream);
        if (Number == 1)
        {
            Span<Vector2> left = stackalloc Vector2[] { new(-200, 20), new(-110, 90), new(-110, -50) };
            Span<Vector2> right = stackalloc Vector2[] { new(200, 20), new(110, 90), new(110, -50) };
            p.OPoly(left, Palette.Blue);
            p.OPoly(right, Palette.Blue);
            p.OBox(0, 20, 120, 90, 16, Palette.Grey);
            p.Line(0, 65, 0, 140, 8, Palette.Ink);
        }
        else
        {
            p.OCircle(0, 10, 100, Palette.Yellow);
            p.OCircle(0, 16, 76, Palette.Red);
            p.Line(-150, -60, -150, 80, 10, Palette.Green);
            p.Tri(-150, -100, -185, -50, -115, -50, Palette.Green);
        }
        // A finger pressing.
        p.OCircle(40, -90, 34, new Color(0xFF, 0xD3, 0xB0));
        p.OCapsule(40, -90, 90, -150, 24, new Color(0xFF, 0xD3, 0xB0));
    }
}
