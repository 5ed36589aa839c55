using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// Opens the game's window at the size asked for (the command line's, else the one remembered from
/// last time, else 1280×720), never larger than its screen can show, and fullscreen when asked.
/// </summary>
internal static class DesktopWindow
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const string WidthKey = SaveKeys.WindowWidth, HeightKey = SaveKeys.WindowHeight, FullscreenKey = SaveKeys.Fullscreen;
    private const int MinWidth = 320, MinHeight = 180;

    /// <summary>Opens the window; false when none could be made (the reason is on the error output).</summary>
    public static bool Open(LaunchOptions o, SaveStore store, Log log, TextWriter errors, bool uncapped, out bool fullscreen)
    {
        fullscreen = false;
        int width = o.Width ?? Remembered(store, WidthKey, DefaultWidth);
        int height = o.Height ?? Remembered(store, HeightKey, DefaultHeight);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RasteriserThreads.Choose(log);
        // No multisampling: nearly everything on screen is a kept picture, drawn at twice its size and
        // so already smooth at the edges; multisampling would cost a software renderer a third of a frame.
        // Hidden at first: the screen's size is only known once the window library runs, and a window
        // larger than the screen would be made (and its memory taken) before it could be cut down.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (uncapped ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(MinWidth, MinHeight, "Tillmore");
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine($"tillmore: no window could be opened: {DisplayCheck.Advice}");
            log.Warn("window: could not be opened");
            return false;
        }
        int monitor = Raylib.GetCurrentMonitor();
        int screenW = Raylib.GetMonitorWidth(monitor), screenH = Raylib.GetMonitorHeight(monitor);
        if (screenW > 0 && screenH > 0 && (width > screenW || height > screenH))
        {
            string asked = $"{width}x{height}";
            width = Math.Min(width, screenW);
            height = Math.Min(height, screenH);
            string why = o.Width.HasValue ? "--size " + asked : "the remembered size " + asked;
            string line = $"window: {why} is larger than the screen ({screenW}x{screenH}); the window is {width}x{height}";
            if (o.Width.HasValue) errors.WriteLine("tillmore: " + line);
            log.Warn(line);
        }
        Raylib.SetWindowSize(width, height);
        if (screenW > 0 && screenH > 0)
        {
            // Centred on its screen (the screens of a desktop sit side by side in one space).
            System.Numerics.Vector2 at = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)at.X + (screenW - width) / 2, (int)at.Y + (screenH - height) / 2);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // No frame cap in the window library: it would wait for the next frame partly by spinning, and
        // keep a core busy while nothing moves; the loop sleeps to the next frame itself.
        WindowIcon.Apply();
        fullscreen = o.Fullscreen || (!o.Width.HasValue && store.GetInt(FullscreenKey, 0) == 1);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        // One blank frame takes in the window system's answers, so the size read next is the real one.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        return true;
    }

    private static int Remembered(SaveStore store, string key, int fallback)
    {
        int v = store.GetInt(key, fallback);
        return v is >= MinWidth and <= LaunchOptions.MaxSide ? v : fallback;
    }

    /// <summary>Keeps the window's size for next time (not while fullscreen or minimised).</summary>
    public static void RememberSize(SaveStore store)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (store.GetInt(WidthKey) != w) store.SetInt(WidthKey, w);
        if (store.GetInt(HeightKey) != h) store.SetInt(HeightKey, h);
    }
}
