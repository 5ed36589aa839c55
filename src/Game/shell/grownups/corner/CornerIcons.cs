using System.Numerics;
using Korv.Engine;

namespace Korv;

public enum CornerIcon { Clock, Bubble, Refresh, Left, Right, Grown }

/// <summary>
/// The corner's own pictograms, in the home screen's icon style (white shapes with a soft dark rim): a
/// clock for the reminder, a speech bubble for reading aloud, the round arrow of a reset, the language
/// arrows, and two figures, a tall one beside a small one, for the grown-ups' button.
/// </summary>
public sealed class CornerIconView : Drawable
{
    private static readonly Color Ink = Palette.TextLight;
    private static readonly Color Rim = Palette.TextDark.WithAlpha(0.5f);

    public CornerIcon Icon { get; set; }
    public float Size { get; set; } = 64f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 1.25f;
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Icon, Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        if (Icon == CornerIcon.Refresh)
        {
            UiArt.DrawIcon(canvas, UiIcon.Refresh, Size, alpha);
            return;
        }
        var p = new Pen(canvas, 0, 0, Size / 64f, Size / 64f, alpha);
        switch (Icon)
        {
            case CornerIcon.Clock: Clock(p); break;
            case CornerIcon.Bubble: Bubble(p); break;
            case CornerIcon.Left: Arrow(p, -1); break;
            case CornerIcon.Right: Arrow(p, 1); break;
            case CornerIcon.Grown: Grown(p); break;
        }
    }

    private static void Clock(in Pen p)
    {
        p.Circle(0, 0, 28, Rim);
        p.Circle(0, 0, 25, Ink);
        p.Circle(0, 0, 20, Palette.Orange.Lighten(0.55f));
        p.Line(0, 0, 0, 15, 5, Palette.TextDark);
        p.Line(0, 0, 11, -4, 5, Palette.TextDark);
        p.Circle(0, 0, 3.5f, Palette.TextDark);
    }

    private static void Bubble(in Pen p)
    {
        p.Ellipse(0, 4, 30, 23, Rim);
        p.Tri(-16, -10, -4, -14, -22, -28, Rim);
        p.Ellipse(0, 4, 27, 20, Ink);
        p.Tri(-14, -8, -4, -12, -19, -24, Ink);
        for (int i = -1; i <= 1; i++) p.Circle(i * 11, 4, 4, Palette.Blue);
    }

    private static void Arrow(in Pen p, float dir)
    {
        p.Tri(-14 * dir, 24, -14 * dir, -24, 20 * dir, 0, Rim);
        p.Tri(-11 * dir, 19, -11 * dir, -19, 16 * dir, 0, Ink);
    }

    // A grown-up's head and shoulders beside a child's, smaller: "for grown-ups", read without a word.
    private static void Grown(in Pen p)
    {
        Figure(p, -9, 2, 1f);
        Figure(p, 15, -8, 0.68f);
    }

    private static void Figure(in Pen p, float x, float y, float s)
    {
        p.Circle(x, y + 14 * s, 11 * s + 2, Rim);
        p.Box(x, y - 12 * s, 30 * s + 4, 24 * s + 4, 12 * s + 2, Rim);
        p.Circle(x, y + 14 * s, 11 * s, Ink);
        p.Box(x, y - 12 * s, 30 * s, 24 * s, 12 * s, Ink);
    }
}
