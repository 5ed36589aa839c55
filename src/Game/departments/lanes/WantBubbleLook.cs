using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The bubble that shows the wanted kind: a white round speech bubble with a soft outline, its tail
/// pointing down to the left (at the customer's head, at the demand truck's cab) or, mirrored, to the right.
/// The wanted picture goes on a child drawn over it.
/// </summary>
public sealed class WantBubbleLook : Drawable
{
    public float Radius { get; set; } = 118f;
    /// <summary>The tail points down to the right instead.</summary>
    public bool TailRight { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Radius * 1.5f, -Radius * 1.4f, Radius * 3f, Radius * 2.6f, HashCode.Combine((int)Radius, TailRight));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        if (TailRight) p = p.Mirrored();
        float r = Radius;
        Color edge = Palette.OutlineOf(Palette.TextLight);
        p.Tri(-r * 0.45f, -r * 0.6f, -r * 1.1f, -r * 1.25f, -r * 0.8f, -r * 0.2f, edge);
        p.OCircle(0, 0, r, Palette.TextLight);
        p.Tri(-r * 0.5f, -r * 0.55f, -r * 1.0f, -r * 1.12f, -r * 0.75f, -r * 0.25f, Palette.TextLight);
    }
}
