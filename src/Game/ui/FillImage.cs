using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A horizontal bar that fills from the left: a rounded track with a rounded fill inside it, a lighter
/// band along the top of the fill (light comes from the top left) and a soft outline. Sizes are in the
/// node's local units (reference pixels on the UI canvas).
/// </summary>
public sealed class FillImage : Drawable
{
    private float _fillAmount;

    /// <summary>How much of the bar is filled, 0..1 (values outside are clamped, not-a-number reads 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Vector2 Size { get; set; } = new(400f, 40f);
    public Vector2 Offset { get; set; }
    public Color TrackColor { get; set; } = Color.Hex("#FFE7C2").Darken(0.12f);
    public Color FillColor { get; set; } = Color.Hex("#5BC26A");
    public Color OutlineColor { get; set; } = Color.Hex("#A0673D");
    public float OutlineWidth { get; set; } = 3f;
    /// <summary>Gap between the track's edge and the fill.</summary>
    public float Padding { get; set; } = 4f;

    /// <summary>A bar that changes rarely (a stock bar) is kept as a picture between changes.</summary>
    public bool KeepAsPicture { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        TryGetLocalBounds(out float x, out float y, out float w, out float h);
        info = new PictureInfo(x, y, w, h, HashCode.Combine((int)(_fillAmount * 1000f), FillColor, TrackColor, Size, Offset));
        return KeepAsPicture;
    }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        float pad = OutlineWidth + 1f;
        x = Offset.X - Size.X / 2f - pad;
        y = Offset.Y - Size.Y / 2f - pad;
        width = Size.X + 2f * pad;
        height = Size.Y + 2f * pad;
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        float w = Size.X, h = Size.Y;
        float x = Offset.X - w / 2f, y = Offset.Y - h / 2f;
        c.FillRoundedRect(x, y, w, h, h / 2f, TrackColor.WithAlpha(alpha));

        float innerW = MathF.Max(0f, w - 2f * Padding), innerH = MathF.Max(0f, h - 2f * Padding);
        float fillW = innerW * _fillAmount;
        if (fillW > 0.5f && innerH > 0f)
        {
            // The corner radius follows the fill's width too, so a nearly empty bar shows a small
            // rounded blob rather than a pill squeezed out of shape.
            float r = MathF.Min(innerH / 2f, fillW / 2f);
            Color fill = FillColor.WithAlpha(alpha);
            c.FillRoundedRect(x + Padding, y + Padding, fillW, innerH, r, fill);
            float bandH = innerH * 0.32f;
            float bandW = MathF.Max(0f, fillW - 2f * r * 0.6f);
            if (bandW > 0.5f)
                c.FillRoundedRect(x + Padding + r * 0.6f, y + Padding + innerH - bandH - innerH * 0.14f, bandW, bandH,
                    bandH / 2f, FillColor.Lighten(0.35f).WithAlpha(alpha));
        }
        if (OutlineWidth > 0f)
            c.StrokeRoundedRect(x, y, w, h, h / 2f, OutlineWidth, OutlineColor.WithAlpha(alpha));
    }
}
