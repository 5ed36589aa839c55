using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A customer's portrait on its node: head and shoulders in a circle <see cref="Size"/> across.</summary>
public sealed class CustomerPortrait : Drawable
{
    public int CategoryID { get; set; }
    public int ThemeID { get; set; } = CustomerLooks.FirstThemeId;
    public float Size { get; set; } = CustomerArt.PortraitSize;

    /// <summary>Shows the portrait list entry of that index (ThemeID + CategoryID × 3 − 1).</summary>
    public void SetPortraitIndex(int index)
    {
        CategoryID = CustomerLooks.CategoryOfPortrait(index);
        ThemeID = CustomerLooks.ThemeOfPortrait(index);
    }

    /// <summary>Portraits hold still: kept as a picture, ears over the frame included.</summary>
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Size * 0.55f, -Size * 0.55f, Size * 1.1f, Size * 1.25f, HashCode.Combine(CategoryID, ThemeID, Size));
        return Size > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        float s = Size / CustomerArt.PortraitSize;
        canvas.SetTransform(Matrix3x2.CreateScale(s) * localToScreen);
        CustomerArt.DrawPortrait(canvas, CategoryID, ThemeID, alpha);
    }
}
