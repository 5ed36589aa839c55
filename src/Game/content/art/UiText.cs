using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Text for the art kit's pieces: drawn upright (the canvas un-flips y for glyphs) at a point of the y-up
/// local space, with an optional outline for text on pictures. Callers pass cached strings, never build one
/// per frame.
/// </summary>
public static class UiText
{
    public static void Draw(ICanvas c, in Matrix3x2 localToScreen, string text, float x, float y, float size,
        Color color, Color outline, float outlineWidth, float alpha, TextAlign align = TextAlign.Center)
    {
        if (alpha <= 0f || text.Length == 0) return;
        c.SetTransform(Matrix3x2.CreateScale(1, -1) * localToScreen);
        float ty = -y;
        if (outlineWidth > 0 && outline.A > 0)
        {
            Color o = outline.WithAlpha(alpha);
            float w = outlineWidth, d = w * 0.7071f;
            // Four diagonal copies make a thin outline; thick ones need the four straight ones too.
            c.Text(text, x - d, ty - d, size, o, align); c.Text(text, x + d, ty - d, size, o, align);
            c.Text(text, x - d, ty + d, size, o, align); c.Text(text, x + d, ty + d, size, o, align);
            if (outlineWidth > 2.5f)
            {
                c.Text(text, x - w, ty, size, o, align); c.Text(text, x + w, ty, size, o, align);
                c.Text(text, x, ty - w, size, o, align); c.Text(text, x, ty + w, size, o, align);
            }
        }
        c.Text(text, x, ty, size, color.WithAlpha(alpha), align);
        c.SetTransform(localToScreen);
    }

    /// <summary>Light text with a dark outline: the house style for words on buttons, ribbons and pictures.</summary>
    public static void DrawOnPicture(ICanvas c, in Matrix3x2 localToScreen, string text, float x, float y, float size, float alpha,
        TextAlign align = TextAlign.Center) =>
        Draw(c, localToScreen, text, x, y, size, Palette.TextLight, Palette.TextDark, MathF.Max(2f, size * 0.07f), alpha, align);
}
