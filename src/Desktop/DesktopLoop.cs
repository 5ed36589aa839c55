using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// The window's frames, from the first to the clean close: each frame paces the clock, reads the mouse
/// and keyboard, answers the window's own keys and state, steps the game, draws it, takes the screenshots
/// asked for, presents the picture and counts the figures for the stats lines. It owns the canvas and the
/// debug overlay, and closes the window at the end.
/// </summary>
internal sealed class DesktopLoop
{
    private readonly LaunchOptions _o;
    private readonly GameSession _session;
    private readonly Runtime _rt;
    private readonly RaylibCanvas _canvas = new();
    private readonly DebugOverlay _overlay = new();
    /// <summary>The work time of each frame, kept only for a stats run.</summary>
    private readonly FrameStats? _workTimes;
    /// <summary>The time from each frame's start to the next, kept only for a paced stats run.</summary>
    private readonly FrameStats? _intervals;
    /// <summary>When the next frame starts; none in an uncapped run.</summary>
    private readonly FramePacer? _pacer;
    private const int FramesPerSecond = 60;
    private bool _fullscreen, _everFocused, _paused, _first = true;
    /// <summary>Where this frame's picture goes (F12, a script's "screenshot", the last frame's --screenshot).</summary>
    private string? _pendingShot;
    private long _drawn, _direct, _culled, _damaged, _filled;
    /// <summary>How frames are drawn in this window (whole, on change, in parts).</summary>
    private readonly Redraw _redraw;
    private readonly RedrawCheck _check = new();
    /// <summary>A still scene is still drawn whole and shown this often, in frames.</summary>
    private const int RefreshFrames = 60;
    private int _sinceShown = RefreshFrames;
    private Vector2 _lastNudge;
    private long _lastStart;
    private float _frameSeconds = 1f / 60f;

    public DesktopLoop(LaunchOptions o, GameSession session, bool fullscreen, bool stats, bool uncapped)
    {
        _o = o;
        _session = session;
        _rt = session.Runtime;
        _fullscreen = fullscreen;
        _canvas.LoadFont(Path.Combine(AppContext.BaseDirectory, "fonts", "Comfortaa-Bold.ttf"), _rt.Log);
        _redraw = RedrawMode.Choose(_rt.Log);
        if (session.Script != null) session.Script.ScreenshotHandler = path => _pendingShot = path;
        if (stats) _workTimes = new FrameStats((int)Math.Min(o.Frames!.Value, 1_000_000));
        if (!uncapped) _pacer = new FramePacer(Stopwatch.Frequency / FramesPerSecond);
        if (stats && !uncapped) _intervals = new FrameStats((int)Math.Min(o.Frames!.Value, 1_000_000));
    }

    /// <summary>Runs frames until the window closes, a stop is asked for or the run's last frame; then
    /// the stats lines, the session's end (its save) and the window's close. Returns the exit code.</summary>
    public int Run(TextWriter errors)
    {
        while (!Raylib.WindowShouldClose() && !DesktopHost.StopRequested)
            if (Frame()) break;
        PrintStats();
        if (_redraw == Redraw.Check) Console.WriteLine(_check.Summary());
        int code = _session.Finish(errors);
        // GPU resources go before the window that owns their context.
        _canvas.Dispose();
        Raylib.CloseWindow();
        return code;
    }

    /// <summary>One frame, in its order; true when it was the run's last.</summary>
    private bool Frame()
    {
        float dt = Pace();
        _workTimes?.Begin();
        ReadInput();
        AnswerWindowKeys();
        FollowFocus();
        FollowWindowSize();
        _session.Step(dt);
        bool last = _session.IsLastFrame;
        bool drawn = Render(last);
        TakeScreenshot(last);
        if (drawn) Present();
        // An unchanged frame is not shown again; the window's events are still read.
        else Raylib.PollInputEvents();
        _workTimes?.End();
        CountDraws();
        return last;
    }

    /// <summary>Sleeps until the frame's start (unless uncapped); then the frame's time step: a steady 1/60 s
    /// for the first (the window library's figure covers the start-up), then the measured one (the last
    /// frame's, from its start to this one's), held to 0.1 s so a stall does not leap the game ahead.</summary>
    private float Pace()
    {
        if (_pacer != null) PreciseSleep.Until(_pacer.StartAt(Stopwatch.GetTimestamp()));
        if (_intervals != null)
        {
            if (!_first) _intervals.End();
            _intervals.Begin();
        }
        // Measured from frame start to frame start, as a frame that is not shown has no swap to time.
        long now = Stopwatch.GetTimestamp();
        float dt = _first ? 1f / 60f : Math.Clamp((float)((now - _lastStart) / (double)Stopwatch.Frequency), 0f, 0.1f);
        _lastStart = now;
        _frameSeconds = dt;
        _first = false;
        return dt;
    }

    /// <summary>The mouse (unless a script drives the pointer) and the keys into the game's input.</summary>
    private void ReadInput()
    {
        InputState input = _rt.Input;
        input.BeginFrame();
        if (_session.Script == null) DesktopInput.FeedPointer(input);
        DesktopInput.FeedKeys(input);
    }

    /// <summary>The window's own keys: F11 fullscreen (remembered), F3 the frame counter, F12 a screenshot.</summary>
    private void AnswerWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            _fullscreen = !_fullscreen;
            _rt.Store.SetInt(DesktopWindow.FullscreenKey, _fullscreen ? 1 : 0);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) _overlay.ShowFrameCounter = !_overlay.ShowFrameCounter;
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) _pendingShot = _overlay.NextScreenshotPath(_rt.Options.DataDir ?? Path.GetTempPath());
    }

    /// <summary>A minimised window, or one that lost the focus, pauses the game until it is back.</summary>
    private void FollowFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        _everFocused |= focused;
        // Without a window manager a window may never get focus; only a loss after a gain counts.
        bool background = Raylib.IsWindowMinimized() || (_everFocused && !focused);
        if (background != _paused) { _paused = background; _rt.SetPaused(_paused); }
    }

    /// <summary>The game sees the window's size this frame; a plain window's size is kept for next time.</summary>
    private void FollowWindowSize()
    {
        _rt.WindowWidth = Raylib.GetRenderWidth();
        _rt.WindowHeight = Raylib.GetRenderHeight();
        if (!_fullscreen && !Raylib.IsWindowMinimized()) DesktopWindow.RememberSize(_rt.Store);
    }

    /// <summary>The pictures the frame needs, then what changed of the game (shaken by a running nudge) and
    /// the overlay on top. False when nothing changed and nothing was drawn.</summary>
    private bool Render(bool last)
    {
        _canvas.RenderPictures();
        Vector2 nudge = _rt.NudgeOffset;
        // Whole: the first frame, a shake (the probe sees no nudge), the overlay, a screenshot, and a frame
        // now and then while nothing moves, so a window uncovered by another shows its picture again soon
        // (every frame shown sends the whole picture, so a busy scene needs none).
        bool whole = _redraw == Redraw.Whole || _sinceShown >= RefreshFrames || nudge != Vector2.Zero || nudge != _lastNudge ||
                     _overlay.ShowFrameCounter || last || _pendingShot != null;
        _lastNudge = nudge;
        Raylib.BeginDrawing();
        _canvas.BeginFrame();
        Rlgl.PushMatrix();
        Rlgl.Translatef(nudge.X, nudge.Y, 0);
        bool drawn = _rt.Renderer.RenderChanged(_rt, _canvas, whole, _redraw is Redraw.InParts or Redraw.Check);
        _canvas.EndFrame();
        Rlgl.PopMatrix();
        if (drawn && _redraw == Redraw.Check) _check.Compare(_rt, _canvas, nudge);
        _overlay.Measure(_frameSeconds);
        if (_overlay.ShowFrameCounter) _overlay.Draw(_canvas);
        _canvas.EndFrame();
        _sinceShown = drawn ? 0 : _sinceShown + 1;
        _damaged += drawn ? _rt.Renderer.LastDamagedPixels : 0;
        _filled += drawn ? _rt.Renderer.LastFilledPixels : 0;
        return drawn;
    }

    /// <summary>Writes the drawn frame to the screenshot asked for; the last frame goes to --screenshot.
    /// Taken before the picture is presented, while the frame is still in the buffer.</summary>
    private void TakeScreenshot(bool last)
    {
        if (last && _o.Screenshot != null) _pendingShot = _o.Screenshot;
        if (_pendingShot == null) return;
        DebugOverlay.SaveScreenshot(_pendingShot, _rt.Log);
        _pendingShot = null;
    }

    /// <summary>Shows the frame (with vertical sync on a real screen, the swap may wait for it).</summary>
    private static void Present() => Raylib.EndDrawing();

    /// <summary>The renderer's counts of this frame, summed for the draw-stats line.</summary>
    private void CountDraws()
    {
        if (_workTimes == null) return;
        _drawn += _rt.Renderer.LastDrawCount;
        _direct += _rt.Renderer.LastDirectCount;
        _culled += _rt.Renderer.LastCulledCount;
    }

    /// <summary>A stats run's two lines: the frames' work times and what each frame drew.</summary>
    private void PrintStats()
    {
        if (_workTimes == null) return;
        Console.WriteLine(_workTimes.Summary("frame-stats"));
        if (_intervals != null) Console.WriteLine(_intervals.Summary("pace-stats"));
        int n = Math.Max(1, _workTimes.Count);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"draw-stats: per frame {_drawn / (double)n:0.0} drawables, {_direct / (double)n:0.0} drawn directly, {_culled / (double)n:0.0} off screen; {_canvas.PictureRenders / (double)n:0.00} pictures rendered; {_damaged / (double)n / Math.Max(1, _canvas.Width * _canvas.Height):0.00} windows drawn, {_filled / (double)n / Math.Max(1, _canvas.Width * _canvas.Height):0.00} filled"));
    }
}
