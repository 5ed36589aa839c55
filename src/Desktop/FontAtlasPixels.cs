using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// Premultiplies a font's grey-and-alpha glyph image in place, in one pass over its bytes, and keeps it
/// grey-and-alpha: the window library draws such a texture as (grey, grey, grey, alpha), the very texels
/// a colour copy would give, at half the memory (the large font's texture and its smaller copies take
/// about 57 MB in colour). The window library's own way, a change to colour and its premultiplying,
/// goes through a float copy of the image (16 bytes a texel, 128 MB for a moment for the large font)
/// and a second full copy; the steps here are the same float steps, texel by texel, so the bytes are too.
/// </summary>
internal static unsafe class FontAtlasPixels
{
    /// <summary>Premultiplies a grey-and-alpha image's pixels; other formats are left as they are.</summary>
    public static void Premultiply(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Data == null) return;
        Premultiply(new Span<byte>(image.Data, image.Width * image.Height * 2));
    }

    /// <summary>Grey and alpha pairs: each grey becomes grey × alpha, a clear texel's grey 0.</summary>
    public static void Premultiply(Span<byte> greyAlpha)
    {
        for (int i = 0; i + 1 < greyAlpha.Length; i += 2)
        {
            byte grey = Unit(greyAlpha[i]), alpha = Unit(greyAlpha[i + 1]);
            if (alpha == 0) grey = 0;
            else if (alpha < 255) grey = (byte)(grey * (alpha / 255f));
            greyAlpha[i] = grey;
            greyAlpha[i + 1] = alpha;
        }
    }

    /// <summary>
    /// Keeps only the alpha of a premultiplied grey-and-alpha image, in place, when every texel's grey equals
    /// its alpha (a white glyph image, premultiplied): the image becomes one-channel and reads back the same
    /// texels as (a, a, a, a). Any other image is left as it is and false returned.
    /// </summary>
    public static bool ToAlphaOnly(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Data == null) return false;
        int texels = image.Width * image.Height;
        var pairs = new Span<byte>(image.Data, texels * 2);
        if (!GreyIsAlpha(pairs)) return false;
        // Forward in place: texel i's alpha is read from 2i + 1, never before it is written at i.
        for (int i = 0; i < texels; i++) pairs[i] = pairs[i * 2 + 1];
        image.Format = PixelFormat.UncompressedGrayscale;
        return true;
    }

    /// <summary>Whether every grey-and-alpha pair has its grey equal to its alpha.</summary>
    public static bool GreyIsAlpha(ReadOnlySpan<byte> greyAlpha)
    {
        for (int i = 0; i + 1 < greyAlpha.Length; i += 2)
            if (greyAlpha[i] != greyAlpha[i + 1]) return false;
        return true;
    }

    /// <summary>A byte through the unit float and back, as a format change does it.</summary>
    private static byte Unit(byte b) => (byte)(b / 255f * 255f);
}
