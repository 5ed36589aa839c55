using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Three gold stars for a game's end card, the middle one bigger and a little lower: the card needs no
/// words to say "well done". Each card gives the sizes and places that fit its ribbon.
/// </summary>
public sealed class EndCardStarsLook : Drawable
{
    /// <summary>The outer stars' size and the middle one's.</summary>
    public float SideSize { get; init; } = 100f;
    public float MiddleSize { get; init; } = 140f;
    /// <summary>How far the outer stars stand from the middle, and each row's height (the middle one's lower).</summary>
    public float Spacing { get; init; } = 150f;
    public float SideY { get; init; } = -10f;
    public float MiddleY { get; init; } = 20f;
    /// <summary>The area the stars take (x, y, width, height).</summary>
    public Vector4 Bounds { get; init; } = new(-240, -90, 480, 180);
    /// <summary>True keeps the stars as one picture (they never change); false draws them every frame.</summary>
    public bool KeepsPicture { get; init; } = true;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = KeepsPicture ? new PictureInfo(Bounds.X, Bounds.Y, Bounds.Z, Bounds.W, 1) : default;
        return KeepsPicture;
    }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = Bounds.X; y = Bounds.Y; width = Bounds.Z; height = Bounds.W;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(Matrix3x2.CreateTranslation(-Spacing, SideY) * localToScreen);
        UiArt.DrawStar(canvas, SideSize, true, alpha);
        canvas.SetTransform(Matrix3x2.CreateTranslation(0, MiddleY) * localToScreen);
        UiArt.DrawStar(canvas, MiddleSize, true, alpha);
        canvas.SetTransform(Matrix3x2.CreateTranslation(Spacing, SideY) * localToScreen);
        UiArt.DrawStar(canvas, SideSize, true, alpha);
    }
}
