using System.Globalization;
using System.Numerics;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// The game in a real window: a resizable 1280×720 window titled "Tillmore" (size remembered), the 16:9
/// picture letterboxed inside, F11 for fullscreen, Escape as the back key, minimise and focus loss as the
/// game's pause, and a clean save on close.
/// </summary>
internal static class DesktopHost
{
    /// <summary>Set from a signal handler: end the run at the next frame, saving on the way out.</summary>
    public static volatile bool StopRequested;

    public static int Run(LaunchOptions o, IGameDefinition game, TextWriter output, TextWriter errors)
    {
        // Asked first: without a display the window library does not fail cleanly.
        if (DisplayCheck.WhyNot(Environment.GetEnvironmentVariable) is string noDisplay)
        {
            errors.WriteLine("tillmore: " + noDisplay);
            return GameSession.ExitNoWindow;
        }
        bool stats = o.Frames.HasValue && Environment.GetEnvironmentVariable("TILLMORE_FRAME_STATS") == "1";
        RaylibAudioOut? audio = null;
        bool fullscreen = false, windowOpen = false;
        using GameSession? session = GameSession.Start(o, game, (log, dir) =>
        {
            audio = RaylibAudioOut.TryOpen(log);
            RuntimeOptions h = HeadlessHost.Options(o, log, dir);
            return new RuntimeOptions
            {
                DataDir = h.DataDir, Log = log, Seed = h.Seed, Headless = false, Settings = h.Settings,
                WindowWidth = DesktopWindow.DefaultWidth, WindowHeight = DesktopWindow.DefaultHeight,
                Audio = audio ?? (IAudioOut)new VirtualAudioOut(),
                Platform = new DesktopPlatform(log),
                WallClock = h.WallClock,
            };
        }, output, errors, out int exit, rt =>
        {
            // The window opens before the run starts, so the start line gives the size it really has.
            windowOpen = DesktopWindow.Open(o, rt.Store, rt.Log, errors, stats, out fullscreen);
            if (!windowOpen) return false;
            rt.WindowWidth = Raylib.GetRenderWidth();
            rt.WindowHeight = Raylib.GetRenderHeight();
            return true;
        });
        if (session == null)
        {
            audio?.Dispose();
            if (windowOpen) Raylib.CloseWindow();
            return exit;
        }
        Runtime rt = session.Runtime;
        try
        {
            return Loop(o, session, rt, fullscreen, stats, errors);
        }
        finally
        {
            audio?.Dispose();
        }
    }

    private static int Loop(LaunchOptions o, GameSession session, Runtime rt, bool fullscreen, bool stats, TextWriter errors)
    {
        SaveStore store = rt.Store;

        var canvas = new RaylibCanvas();
        canvas.LoadFont(Path.Combine(AppContext.BaseDirectory, "fonts", "Comfortaa-Bold.ttf"), rt.Log);
        var overlay = new DebugOverlay();
        string? pendingShot = null;
        if (session.Script != null) session.Script.ScreenshotHandler = path => pendingShot = path;

        bool everFocused = false, paused = false;
        FrameStats? workTimes = stats ? new FrameStats((int)Math.Min(o.Frames!.Value, 1_000_000)) : null;
        long drawn = 0, direct = 0, culled = 0;
        bool first = true;
        while (!Raylib.WindowShouldClose() && !StopRequested)
        {
            workTimes?.Begin();
            float dt = first ? 1f / 60f : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            first = false;
            InputState input = rt.Input;
            input.BeginFrame();
            if (session.Script == null) FeedPointer(input);
            FeedKeys(input);

            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
                fullscreen = !fullscreen;
                store.SetInt(DesktopWindow.FullscreenKey, fullscreen ? 1 : 0);
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.ShowFrameCounter = !overlay.ShowFrameCounter;
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) pendingShot = overlay.NextScreenshotPath(rt.Options.DataDir ?? Path.GetTempPath());

            bool focused = Raylib.IsWindowFocused();
            everFocused |= focused;
            // Without a window manager a window may never get focus; only a loss after a gain counts.
            bool background = Raylib.IsWindowMinimized() || (everFocused && !focused);
            if (background != paused) { paused = background; rt.SetPaused(paused); }

            rt.WindowWidth = Raylib.GetRenderWidth();
            rt.WindowHeight = Raylib.GetRenderHeight();
            if (!fullscreen && !Raylib.IsWindowMinimized()) DesktopWindow.RememberSize(store);

            session.Step(dt);

            canvas.RenderPictures();
            Raylib.BeginDrawing();
            canvas.BeginFrame();
            Vector2 nudge = rt.NudgeOffset;
            Rlgl.PushMatrix();
            Rlgl.Translatef(nudge.X, nudge.Y, 0);
            rt.Render(canvas);
            canvas.EndFrame();
            Rlgl.PopMatrix();
            overlay.Measure(Raylib.GetFrameTime());
            overlay.Draw(canvas);
            canvas.EndFrame();
            bool last = session.IsLastFrame;
            if (last && o.Screenshot != null) pendingShot = o.Screenshot;
            if (pendingShot != null)
            {
                DebugOverlay.SaveScreenshot(pendingShot, rt.Log);
                pendingShot = null;
            }
            Raylib.EndDrawing();
            workTimes?.End();
            if (workTimes != null) { drawn += rt.Renderer.LastDrawCount; direct += rt.Renderer.LastDirectCount; culled += rt.Renderer.LastCulledCount; }
            if (last) break;
        }
        if (workTimes != null)
        {
            Console.WriteLine(workTimes.Summary("frame-stats"));
            int n = Math.Max(1, workTimes.Count);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"draw-stats: per frame {drawn / (double)n:0.0} drawables, {direct / (double)n:0.0} drawn directly, {culled / (double)n:0.0} off screen; {canvas.PictureRenders / (double)n:0.00} pictures rendered"));
        }
        int code = session.Finish(errors);
        // GPU resources go before the window that owns their context.
        canvas.Dispose();
        Raylib.CloseWindow();
        return code;
    }

    private static void FeedPointer(InputState input)
    {
        PointerFeed.Feed(input, Raylib.GetMousePosition(), Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.Scroll = Raylib.GetMouseWheelMove();
    }

    private static void FeedKeys(InputState input)
    {
        Map(input, KeyboardKey.Escape, Key.Back);
        Map(input, KeyboardKey.Left, Key.Left);
        Map(input, KeyboardKey.Right, Key.Right);
        Map(input, KeyboardKey.Up, Key.Up);
        Map(input, KeyboardKey.Down, Key.Down);
        Map(input, KeyboardKey.Space, Key.Space);
        Map(input, KeyboardKey.Enter, Key.Enter);
        // Letters typed on a real keyboard go to the text field being edited (the market's name).
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c < 0x10000 && !char.IsControl((char)c)) Korv.TextEntry.Type((char)c);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Korv.TextEntry.Backspace();
    }

    private static void Map(InputState input, KeyboardKey from, Key to)
    {
        if (Raylib.IsKeyPressed(from)) input.PressKey(to);
        else if (Raylib.IsKeyReleased(from)) input.ReleaseKey(to);
    }
}
