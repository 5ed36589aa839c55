using System.Runtime.InteropServices;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// A one-channel texture read as (a, a, a, a): a premultiplied white glyph image needs nothing more, at
/// half the memory of the grey-and-alpha texture the window library would make of it. The window library
/// reads a one-channel texture as (grey, grey, grey, 1), so the channel's reading is set on the texture
/// here, through the graphics driver's own entry point; where that is missing the caller keeps two channels.
/// </summary>
internal static unsafe class AlphaTexture
{
    private const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, Red = 0x1903;
    private static delegate* unmanaged<int, int, int*, void> _texParameteriv;
    private static bool _looked;

    /// <summary>Whether a one-channel texture can be made to read as (a, a, a, a) here.</summary>
    public static bool Available()
    {
        if (!_looked)
        {
            _looked = true;
            // The channel reading is part of the driver from version 3.3 on, the version the window library asks for.
            if (Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43 && TryLoadDriver(out IntPtr lib) &&
                NativeLibrary.TryGetExport(lib, "glTexParameteriv", out IntPtr fn))
                _texParameteriv = (delegate* unmanaged<int, int, int*, void>)fn;
        }
        return _texParameteriv != null;
    }

    /// <summary>Uploads a one-channel image and sets its texture to read the channel as all four.</summary>
    public static Texture2D Load(Image alphaOnly)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(alphaOnly);
        if (texture.Id == 0) return texture;
        int* reading = stackalloc int[4] { Red, Red, Red, Red };
        Rlgl.EnableTexture(texture.Id);
        _texParameteriv(Texture2D, SwizzleRgba, reading);
        Rlgl.DisableTexture();
        return texture;
    }

    private static bool TryLoadDriver(out IntPtr lib)
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(name, out lib);
    }
}
