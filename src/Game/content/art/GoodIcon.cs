using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A good's icon on its node, centred, <see cref="Size"/> units square.</summary>
public sealed class GoodIcon : Drawable
{
    public GoodId Good { get; set; }
    public float Size { get; set; } = GoodsArt.DesignSize;

    /// <summary>A good never moves inside its icon: the canvas may keep it as a picture.</summary>
    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 1.1f;
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Good, Size));
        return Size > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        GoodsArt.Draw(canvas, Good, Size, alpha);
    }
}
