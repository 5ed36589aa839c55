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
    private readonly float _halfHeight;

    /// <param name="key">Tells apart two backdrops of one game that would otherwise share a picture.</param>
    /// <param name="halfHeight">How far up and down the picture reaches (a little past the view's 540).</param>
    protected ViewBackdropLook(int key = 1, float halfHeight = 570f)
    {
        _key = key;
        _halfHeight = halfHeight;
    }

    /// <summary>What the kept picture is made again for when it changes (a backdrop with settings of its own).</summary>
    private protected virtual int PictureKey => _key;

    public sealed override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-1000, -_halfHeight, 2000, _halfHeight * 2f, PictureKey);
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
