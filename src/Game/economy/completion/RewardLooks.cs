/*
 * Draws the pictures of the reward ending in code: the backdrop, the rays, the money icon and the
 * flying pieces. Each look paints around its local origin in Draw, under the transform it is
 * handed, while TryGetPicture separately states the rectangle and a number for that picture. The
 * two must agree, so a shape that grows in Draw needs its rectangle widened too. Movement, fading
 * and choice of coin or note come from outside.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The soft full-screen backdrop behind the reward panel: a sky wash, lighter in the middle.</summary>
public sealed class RewardBackdropLook : Drawable
{
    /// <summary>
    /// A quarter larger than 1920 by 1080, giving 2400 by 1350, the same factor the panel uses for
    /// the overlay's collider.
    /// </summary>
    private const float W = 1920f * 1.25f, H = 1080f * 1.25f;
    private static readonly Color Wash = Palette.Sky.Lighten(0.35f);
    private static readonly Color Glow = Palette.Cream.WithAlpha(0.55f);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-W * 0.5f, -H * 0.5f, W, H, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        canvas.FillRect(-W * 0.5f, -H * 0.5f, W, H, Wash.WithAlpha(alpha));
        canvas.FillEllipse(0, 40, 900, 520, Glow.WithAlpha(alpha));
    }
}

/// <summary>Sun rays behind the reward, turned slowly by a <see cref="RaysRotation"/>.</summary>
public sealed class RewardRaysLook : Drawable
{
    private const int Rays = 16;
    private const float Radius = 1250f;
    private static readonly Color Ray = Palette.TextLight.WithAlpha(0.32f);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Radius, -Radius, Radius * 2f, Radius * 2f, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        const float step = 360f / Rays;
        Color c = Ray.WithAlpha(alpha);
        // Each ray fills half its step, leaving an equal gap: with 16 rays the step is 22.5
        // degrees, so ray 1 spans 22.5 to 33.75.
        for (int i = 0; i < Rays; i++) canvas.FillSector(0, 0, 60f, Radius, i * step, i * step + step * 0.5f, c);
    }
}

/// <summary>The money icon beside the customer's running total: a note with a coin on it.</summary>
public sealed class CashSwatchLook : Drawable
{
    public float Size { get; set; } = RewardPanelSettings.SwatchSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 0.75f;
        // Size is the only settable value Draw reads, so it alone feeds the hash.
        info = new PictureInfo(-s, -s, s * 2f, s * 2f, HashCode.Combine(Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        // The leftmost matrix applies first, so the note tilts about its own centre before it is
        // shifted; at Size 100 it moves to (-12, 10).
        canvas.SetTransform(Matrix3x2.CreateRotation(0.18f) * Matrix3x2.CreateTranslation(-Size * 0.12f, Size * 0.1f) * localToScreen);
        UiArt.DrawNote(canvas, Size * 1.05f, alpha);
        // Drawn after the note so the coin lies on top.
        canvas.SetTransform(Matrix3x2.CreateTranslation(Size * 0.2f, -Size * 0.18f) * localToScreen);
        UiArt.DrawCoin(canvas, Size * 0.62f, alpha);
    }
}

/// <summary>One flying note or coin of the money transfer.</summary>
public sealed class CashPieceLook : Drawable
{
    public bool Coin { get; set; }
    public float Size { get; set; } = RewardPanelSettings.PieceSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 0.6f;
        // Coin joins the hash because switching it changes the picture while the rectangle stays
        // the same.
        info = new PictureInfo(-s, -s, s * 2f, s * 2f, HashCode.Combine(Coin, Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        if (Coin) UiArt.DrawCoin(canvas, Size, alpha);
        else UiArt.DrawNote(canvas, Size, alpha);
    }
}
