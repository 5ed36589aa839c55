using System.Globalization;
using System.Numerics;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// The test of drawing in parts: after a frame is drawn in parts its picture is read back, the same frame
/// is drawn whole over it and read again, and the two are compared pixel by pixel. Any difference is an
/// old pixel left where something changed. The first differing frame's two pictures are kept in the
/// data directory to look at.
/// </summary>
internal sealed class RedrawCheck
{
    private int _frames, _differing;
    private long _pixels;
    private int _worst;
    private bool _kept;

    public unsafe void Compare(Runtime rt, RaylibCanvas canvas, Vector2 nudge)
    {
        Rlgl.DrawRenderBatchActive();
        Image parts = Raylib.LoadImageFromScreen();
        canvas.BeginFrame();
        Rlgl.PushMatrix();
        Rlgl.Translatef(nudge.X, nudge.Y, 0);
        rt.Renderer.Render(rt, canvas);
        canvas.EndFrame();
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Image whole = Raylib.LoadImageFromScreen();
        int n = parts.Width * parts.Height, off = 0;
        byte* a = (byte*)parts.Data, b = (byte*)whole.Data;
        for (int i = 0; i < n; i++)
        {
            int k = i * 4;
            if (a[k] != b[k] || a[k + 1] != b[k + 1] || a[k + 2] != b[k + 2]) off++;
        }
        _frames++;
        if (off > 0)
        {
            _differing++;
            _pixels += off;
            _worst = Math.Max(_worst, off);
            if (!_kept && rt.Options.DataDir is { } dir)
            {
                _kept = true;
                Raylib.ExportImage(parts, Path.Combine(dir, "redraw-parts.png"));
                Raylib.ExportImage(whole, Path.Combine(dir, "redraw-whole.png"));
                rt.Log.Warn($"redraw: frame {_frames} drawn in parts differs in {off} pixels; pictures in {dir}");
            }
        }
        Raylib.UnloadImage(parts);
        Raylib.UnloadImage(whole);
    }

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"redraw-check: frames {_frames} compared, {_differing} differing, {_pixels} pixels in all, worst {_worst}");
}
