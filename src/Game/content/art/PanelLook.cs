using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A panel's card with its title ribbon, and (optionally) the dimmed backdrop behind it. The backdrop is a
/// large rectangle centred on the node, big enough to cover the canvas from anywhere on it.
/// </summary>
public sealed class PanelLook : Drawable
{
    public Vector2 Size { get; set; } = new(900, 600);
    public string Title { get; set; } = "";
    public float TitleSize { get; set; } = 52f;
    public Color RibbonColor { get; set; } = Palette.Orange;
    public bool Backdrop { get; set; }
    public Vector2 BackdropSize { get; set; } = new(Viewport.ReferenceWidth * 2f, Viewport.ReferenceHeight * 2f);

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The card, the shadow under it, the ribbon and its tails over the top edge.
        float x0 = -Size.X * 0.5f - 24f, x1 = Size.X * 0.5f + 24f;
        float y0 = -Size.Y * 0.5f - 14f, y1 = UiArt.TitleY(Size.Y) + UiArt.RibbonHeight * 0.5f + 12f;
        if (Backdrop)
        {
            x0 = MathF.Min(x0, -BackdropSize.X * 0.5f); x1 = MathF.Max(x1, BackdropSize.X * 0.5f);
            y0 = MathF.Min(y0, -BackdropSize.Y * 0.5f); y1 = MathF.Max(y1, BackdropSize.Y * 0.5f);
        }
        info = new PictureInfo(x0, y0, x1 - x0, y1 - y0,
            HashCode.Combine(Size, Title, TitleSize, RibbonColor, Backdrop, BackdropSize));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        if (Backdrop) UiArt.DrawBackdrop(canvas, BackdropSize.X, BackdropSize.Y, alpha);
        UiArt.DrawPanel(canvas, Size.X, Size.Y, RibbonColor, alpha);
        if (Title.Length > 0) UiText.DrawOnPicture(canvas, localToScreen, Title, 0, UiArt.TitleY(Size.Y), TitleSize, alpha);
    }
}
