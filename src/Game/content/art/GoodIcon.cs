using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A good's icon on its node, centred, <see cref="Size"/> units square.</summary>
public sealed class GoodIcon : Drawable
{
    public GoodId Good { get; set; }
    public float Size { get; set; } = GoodsArt.DesignSize;

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        GoodsArt.Draw(canvas, Good, Size, alpha);
    }
}
