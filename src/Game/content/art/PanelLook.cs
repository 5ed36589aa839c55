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

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        if (Backdrop) UiArt.DrawBackdrop(canvas, BackdropSize.X, BackdropSize.Y, alpha);
        UiArt.DrawPanel(canvas, Size.X, Size.Y, RibbonColor, alpha);
        if (Title.Length > 0) UiText.DrawOnPicture(canvas, localToScreen, Title, 0, UiArt.TitleY(Size.Y), TitleSize, alpha);
    }
}
