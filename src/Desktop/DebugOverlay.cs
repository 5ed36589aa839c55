using System.Globalization;
using System.Numerics;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// Developer tools on top of the game: F3 shows a frame counter (frames per second and the frame's
/// milliseconds), F12 saves a screenshot into the data directory.
/// </summary>
internal sealed class DebugOverlay
{
    private readonly string[] _fpsTexts = new string[241];
    private float _smoothMs = 16.7f;
    private int _shotNumber;

    public bool ShowFrameCounter { get; set; }

    public DebugOverlay()
    {
        for (int i = 0; i < _fpsTexts.Length; i++) _fpsTexts[i] = i.ToString(CultureInfo.InvariantCulture) + " fps";
    }

    public void Measure(float frameSeconds) => _smoothMs += (frameSeconds * 1000f - _smoothMs) * 0.05f;

    public void Draw(RaylibCanvas canvas)
    {
        if (!ShowFrameCounter) return;
        canvas.SetTransform(Matrix3x2.Identity);
        int fps = Math.Clamp((int)MathF.Round(1000f / MathF.Max(0.1f, _smoothMs)), 0, _fpsTexts.Length - 1);
        canvas.FillRoundedRect(8, 8, 150, 40, 10, new Korv.Engine.Color(0, 0, 0, 150));
        canvas.Text(_fpsTexts[fps], 18, 28, 24, Korv.Engine.Color.White, TextAlign.Left);
    }

    /// <summary>The next free "screenshot-N.png" in the data directory.</summary>
    public string NextScreenshotPath(string dir)
    {
        string path;
        do path = Path.Combine(dir, $"screenshot-{++_shotNumber:000}.png");
        while (File.Exists(path));
        return path;
    }

    /// <summary>Writes what has been drawn so far this frame into a PNG file.</summary>
    public static bool SaveScreenshot(string path, Log log)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            Image img = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(img, path);
            Raylib.UnloadImage(img);
            if (ok) log.Warn($"screenshot: {path}");
            else log.Warn($"screenshot: could not write {path}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"screenshot: could not write {path}: {e.Message}");
            return false;
        }
    }
}
