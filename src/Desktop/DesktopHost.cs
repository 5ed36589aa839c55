using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// The game in a real window: a resizable 1280×720 window titled "Tillmore" (size remembered), the 16:9
/// picture letterboxed inside, F11 for fullscreen, Escape as the back key, minimise and focus loss as the
/// game's pause, and a clean save on close. This opens the session and the window; the frames run in
/// <see cref="DesktopLoop"/>.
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
        // "1": each frame's work, as fast as it goes; "paced": the same at the frame rate a player gets,
        // with the times from one frame's start to the next.
        // Before the window, its driver and the fonts: their large blocks then give their memory back when freed.
        NativeHeap.HoldLargeBlocksApart();
        string? statsMode = o.Frames.HasValue ? Environment.GetEnvironmentVariable("TILLMORE_FRAME_STATS") : null;
        bool stats = statsMode is "1" or "paced", uncapped = statsMode == "1";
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
                Audio = audio ?? (IAudioOut)new VirtualAudioOut(keepLog: false),
                Platform = new DesktopPlatform(log),
                WallClock = h.WallClock,
            };
        }, output, errors, out int exit, rt =>
        {
            // The window opens before the run starts, so the start line gives the size it really has.
            windowOpen = DesktopWindow.Open(o, rt.Store, rt.Log, errors, uncapped, out fullscreen);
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
        try
        {
            return new DesktopLoop(o, session, fullscreen, stats, uncapped).Run(errors);
        }
        finally
        {
            audio?.Dispose();
        }
    }
}
