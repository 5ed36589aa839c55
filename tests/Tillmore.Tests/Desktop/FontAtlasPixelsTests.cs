/*
 * Checks how FontAtlasPixels prepares grey-and-alpha font texels, two bytes each with grey first.
 * Premultiply scales the grey by the alpha in place, and its result is held against raylib's own
 * RGBA premultiply and against worked values. ToAlphaOnly then drops to one byte per texel, but
 * only where grey equals alpha throughout, which GreyIsAlpha decides on plain bytes. The images
 * are raylib's unmanaged memory, so each test that makes one unloads it in a finally block, even
 * when an assertion fails.
 */
using Korv.Desktop;
using Raylib_cs;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>The font's texels, premultiplied in one pass, are the bytes the window library's own way gives.</summary>
public unsafe class FontAtlasPixelsTests
{
    [Fact]
    public void Every_grey_and_alpha_pair_comes_out_as_the_library_would_make_it()
    {
        // Every pair of a grey and an alpha once: 256 × 256 texels.
        Image image = Raylib.GenImageColor(256, 256, new Color(0, 0, 0, 0));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        byte* px = (byte*)image.Data;
        for (int i = 0; i < 256 * 256; i++)
        {
            // The low byte of the index is the grey and the high byte the alpha: texel 513 holds
            // grey 1, alpha 2.
            px[i * 2] = (byte)(i & 255);
            px[i * 2 + 1] = (byte)(i >> 8);
        }
        // The copy must be taken before either side is premultiplied, so that both start from the
        // same texels.
        Image library = Raylib.ImageCopy(image);
        try
        {
            Raylib.ImageFormat(ref library, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageAlphaPremultiply(ref library);
            FontAtlasPixels.Premultiply(ref image);

            Assert.Equal(PixelFormat.UncompressedGrayAlpha, image.Format);
            byte* ours = (byte*)image.Data, theirs = (byte*)library.Data;
            int wrong = 0;
            string first = "";
            for (int i = 0; i < 256 * 256; i++)
            {
                byte g = ours[i * 2], a = ours[i * 2 + 1];
                byte* c = theirs + i * 4;
                // The library's texel has four bytes against two here; it matches when red, green
                // and blue all equal the grey and the alphas agree.
                if (c[0] == g && c[1] == g && c[2] == g && c[3] == a) continue;
                // The input pair is worked out from the index again, because Premultiply has
                // overwritten the grey in the image.
                if (wrong++ == 0) first = $"grey {i & 255} alpha {i >> 8}: ({g}, {a}) against ({c[0]}, {c[1]}, {c[2]}, {c[3]})";
            }
            Assert.True(wrong == 0, $"{wrong} texels differ, the first {first}");
        }
        finally
        {
            Raylib.UnloadImage(library);
            Raylib.UnloadImage(image);
        }
    }

    [Theory]
    [InlineData(255, 0, 0, 0)]       // a clear texel keeps no colour
    [InlineData(255, 255, 255, 255)] // an opaque one is left as it is
    [InlineData(255, 128, 128, 128)] // the glyphs' grey is white: it becomes the alpha
    [InlineData(200, 51, 40, 51)]
    public void Grey_is_multiplied_by_alpha(byte grey, byte alpha, byte expectedGrey, byte expectedAlpha)
    {
        // The overload on plain bytes needs no image. In the last case 200 × 51 / 255 gives 40,
        // and the alpha stays 51.
        byte[] texels = [grey, alpha];
        FontAtlasPixels.Premultiply(texels);
        Assert.Equal((expectedGrey, expectedAlpha), (texels[0], texels[1]));
    }

    [Fact]
    public void White_glyphs_premultiplied_keep_only_their_alpha_at_every_coverage()
    {
        // The font's image: white at every alpha, as the glyphs' edges have them.
        Image image = Raylib.GenImageColor(256, 1, new Color(0, 0, 0, 0));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        try
        {
            byte* px = (byte*)image.Data;
            for (int a = 0; a < 256; a++) { px[a * 2] = 255; px[a * 2 + 1] = (byte)a; }
            FontAtlasPixels.Premultiply(ref image);

            // White times alpha a is 255 × a / 255 = a, so every texel's grey equals its alpha and
            // the conversion must succeed.
            Assert.True(FontAtlasPixels.ToAlphaOnly(ref image));
            Assert.Equal(PixelFormat.UncompressedGrayscale, image.Format);
            // The pointer is read again after the conversion, and texels are now one byte apart,
            // so index a is the texel itself.
            px = (byte*)image.Data;
            for (int a = 0; a < 256; a++) Assert.True(px[a] == a, $"texel {a} holds {px[a]}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Each two bytes are one texel. An empty array gives true, since no texel in it breaks the
    /// rule.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 9, 9, 0, 0, 255, 255 }, true)]
    [InlineData(new byte[] { 9, 9, 0, 0, 254, 255 }, false)] // one texel whose grey is not its alpha
    [InlineData(new byte[] { 0, 7 }, false)]                  // a coloured image is no glyph image
    [InlineData(new byte[0], true)]
    public void Only_an_image_whose_grey_is_its_alpha_is_told_alpha_alone(byte[] greyAlpha, bool expected) =>
        Assert.Equal(expected, FontAtlasPixels.GreyIsAlpha(greyAlpha));

    [Theory]
    [InlineData(PixelFormat.UncompressedGrayscale)]
    [InlineData(PixelFormat.UncompressedR8G8B8A8)]
    public void An_image_of_another_kind_is_left_as_it_is(PixelFormat format)
    {
        // Opaque white makes every byte 255, so the contents alone would pass as grey equal to
        // alpha; the refusal has to come from the format.
        Image image = Raylib.GenImageColor(4, 4, new Color(255, 255, 255, 255));
        Raylib.ImageFormat(ref image, format);
        try
        {
            Assert.False(FontAtlasPixels.ToAlphaOnly(ref image));
            Assert.Equal(format, image.Format);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void A_mixed_image_keeps_both_channels_untouched()
    {
        Image image = Raylib.GenImageColor(2, 1, new Color(0, 0, 0, 0));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        try
        {
            byte* px = (byte*)image.Data;
            // The first texel (40, 40) passes and the second (10, 200) does not, so a check that
            // stopped at the first texel would be caught.
            px[0] = 40; px[1] = 40; px[2] = 10; px[3] = 200;
            Assert.False(FontAtlasPixels.ToAlphaOnly(ref image));
            Assert.Equal(PixelFormat.UncompressedGrayAlpha, image.Format);
            Assert.Equal(new byte[] { 40, 40, 10, 200 }, new ReadOnlySpan<byte>(px, 4).ToArray());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
