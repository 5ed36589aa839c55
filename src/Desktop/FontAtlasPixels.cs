using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// Turns a font's grey-and-alpha glyph image into the premultiplied colour texels the canvas draws with,
/// in one pass over the bytes. The window library's own format change goes through a float copy of
/// the image (16 bytes a texel: 128 MB for the large font, for a moment) and a second full copy for the
/// premultiplying; this gives the same bytes (the same float steps, texel by texel) without either.
/// </summary>
internal static unsafe class FontAtlasPixels
{
    /// <summary>Replaces a grey-and-alpha image's pixels by premultiplied RGBA ones; other formats are left.</summary>
    public static void ToPremultipliedRgba(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Data == null) return;
        int n = image.Width * image.Height;
        byte* src = (byte*)image.Data;
        byte* dst = (byte*)Raylib.MemAlloc((uint)(n * 4));
        for (int i = 0; i < n; i++)
        {
            byte grey = Unit(src[i * 2]), alpha = Unit(src[i * 2 + 1]);
            if (alpha == 0) grey = 0;
            else if (alpha < 255) grey = (byte)(grey * (alpha / 255f));
            byte* p = dst + i * 4;
            p[0] = p[1] = p[2] = grey;
            p[3] = alpha;
        }
        Raylib.MemFree(image.Data);
        image.Data = dst;
        image.Format = PixelFormat.UncompressedR8G8B8A8;
    }

    /// <summary>A byte through the unit float and back, as a format change does it.</summary>
    private static byte Unit(byte b) => (byte)(b / 255f * 255f);
}
