using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// A texture to draw into without a depth buffer. The window library's own render texture comes with
/// one as large as its colour (64 MB more for the picture atlas, cleared and so resident), and nothing
/// the game draws into a texture tests depth.
/// </summary>
internal static unsafe class ColorRenderTexture
{
    /// <summary>A colour-only render texture; the window library's usual one when that cannot be made.</summary>
    public static RenderTexture2D Load(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(fbo);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(fbo, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (complete) return new RenderTexture2D { Id = fbo, Texture = texture };
        Rlgl.UnloadTexture(texture.Id);
        Rlgl.UnloadFramebuffer(fbo);
        return Raylib.LoadRenderTexture(width, height);
    }
}
