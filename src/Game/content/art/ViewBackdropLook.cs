using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A game's scenery drawn once over the whole 1920 × 1080 view around (0, 0), with a little room at the
/// edges, in reference pixels: kept as one picture, since it never changes while the game runs.
/// </summary>
public abstract class ViewBackdropLook : Drawable
{
    private readonly int _key;

    /// <param name="key">Tells apart two backdrops of one game that would otherwise share a picture.</param>
    protected ViewBackdropLook(int key = 1) => _key = key;

    public sealed override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-1000, -570, 2000, 1140, _key);
        return true;
    }

    public sealed override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        Paint(new Pen(c, alpha));
    }

    /// <summary>Paints the scenery, in reference pixels around the view's centre.</summary>
    private protected abstract void Paint(in Pen p);
}
