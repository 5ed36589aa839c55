using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A round sticker at a cupboard's top corner with a picture of the department game the next tap opens,
/// shown only when that is not the serving game: the sign board sits under the stock count, so the
/// sticker is what a child sees change when another game comes.
/// </summary>
public sealed class NextGameSticker : Drawable
{
    public const float Diameter = 96f;

    public GoodId Good { get; set; }
    public int Department { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Diameter + 16f;
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Good, Department));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        Color rim = DepartmentArt.Color(Department);
        p.SCircle(0, 0, Diameter * 0.5f, rim);
        p.Circle(0, 0, Diameter * 0.5f - 7f, Palette.TextLight);
        GoodsArt.Draw(p.At(0, 0, (Diameter - 26f) / GoodsArt.DesignBox), Good);
    }
}
