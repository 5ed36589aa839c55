using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A piece of arcade art that never changes once drawn: kept as a picture, inside the bounds it gives
/// (art pixels round its node, y up). Subclasses draw with a <see cref="Pen"/>.
/// </summary>
public abstract class ArcadePicture : Drawable
{
    protected abstract Vector4 Bounds { get; }

    private protected abstract void Paint(in Pen p);

    public override bool TryGetPicture(out PictureInfo info)
    {
        Vector4 b = Bounds;
        info = new PictureInfo(b.X, b.Y, b.Z, b.W, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        Paint(new Pen(c, alpha));
    }
}
