using System.Runtime.InteropServices;
using Korv.Engine;

namespace Korv.Desktop;

/// <summary>
/// How the window's frames are drawn. A frame where nothing changed is not drawn or shown at all (the
/// window keeps its picture), so a still scene costs next to nothing. With software GL every pixel filled
/// costs CPU time, and its window keeps its picture between frames, so only the parts that changed are
/// drawn again. TILLMORE_PARTIAL_REDRAW: "0" draws every frame whole (as before), "1" draws in parts on any
/// GL, "check" draws in parts and then whole, comparing the two, for the tests.
/// </summary>
internal enum Redraw { Whole, OnChange, InParts, Check }

internal static class RedrawMode
{
    public const string Variable = "TILLMORE_PARTIAL_REDRAW";
    private const uint GlRenderer = 0x1F01;

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern IntPtr GlGetString(uint name);

    /// <summary>The mode for this window; call once its GL context is current.</summary>
    public static Redraw Choose(Log log)
    {
        string? asked = Environment.GetEnvironmentVariable(Variable);
        switch (asked)
        {
            case "0": return Redraw.Whole;
            case "1": return Redraw.InParts;
            case "check": return Redraw.Check;
        }
        string renderer = RendererName();
        bool software = renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
                        renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
                        renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);
        log.Info($"render: {(renderer.Length > 0 ? renderer : "unknown GL")}; {(software ? "changed parts drawn" : "changed frames drawn whole")}");
        return software ? Redraw.InParts : Redraw.OnChange;
    }

    private static string RendererName()
    {
        try
        {
            IntPtr p = GlGetString(GlRenderer);
            return p == IntPtr.Zero ? "" : Marshal.PtrToStringAnsi(p) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }
}
