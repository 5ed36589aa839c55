using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The tutorial's pointing hand: the tip of the finger is at the node, the hand below it, slightly
/// turned, with a white glove look that reads on every department's colour.
/// </summary>
public sealed class TapHandLook : Drawable
{
    private static readonly Color Glove = Palette.TextLight;
    private static readonly Color Cuff = Palette.Blue;

    public float Size { get; set; } = 150f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Size * 0.6f, -Size * 1.2f, Size * 1.4f, Size * 1.35f, HashCode.Combine(Size));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        float s = Size / 150f;
        var p = new Pen(c, 0, 0, s, s, alpha);
        // Drawn pointing up with the tip at (0, 0), then the whole picture leans a little to the right.
        p.Capsule(14, -20, 26, -66, 22, Palette.OutlineOf(Glove));
        p.OCapsule(0, -16, 0, -70, 17, Glove);
        p.SBox(22, -100, 96, 86, 34, Glove);
        p.OCapsule(52, -76, 62, -92, 14, Glove);
        p.OCapsule(-26, -98, -30, -118, 14, Glove);
        p.SBox(26, -152, 92, 34, 14, Cuff);
        p.Ellipse(-6, -28, 6, 10, Palette.Grey.WithAlpha(0.6f));
    }
}
