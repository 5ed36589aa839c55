using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// One run of the game: the clocks, random source, log, store, audio, input, scenes and platform, and the
/// frame loop that drives them. Hosts (desktop window, headless, tests) create one, feed it input and
/// frame times, and draw it when they have a canvas.
/// </summary>
public sealed class Runtime : IDisposable
{
    private bool _paused;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Log = options.Log ?? new Log(options.DataDir);
        Clock = new GameClock();
        WallClock = options.WallClock ?? new VirtualWallClock(Clock, new DateTime(2026, 1, 1, 9, 0, 0));
        Random = new GameRandom(options.Seed);
        Store = options.Store ?? SaveStore.Open(options.DataDir, Log);
        Analytics = new Analytics(options.DataDir, () => Clock.Time, Log);
        Audio = options.Audio ?? new VirtualAudioOut();
        Platform = options.Platform ?? new HeadlessPlatform();
        Input = new InputState();
        Scenes = new SceneManager(this);
        HitTester = new HitTester(this);
        Pointer = new PointerRouter(this);
        Renderer = new SceneRenderer();
        WindowWidth = options.WindowWidth;
        WindowHeight = options.WindowHeight;
    }

    public RuntimeOptions Options { get; }
    public Log Log { get; }
    public GameClock Clock { get; }
    public IWallClock WallClock { get; }
    public GameRandom Random { get; }
    public SaveStore Store { get; }
    public Analytics Analytics { get; }
    public IAudioOut Audio { get; }
    public IPlatform Platform { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public HitTester HitTester { get; }
    public PointerRouter Pointer { get; }
    public SceneRenderer Renderer { get; }

    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }
    public Viewport Viewport => Viewport.Fit(WindowWidth, WindowHeight);

    public bool IsPaused => _paused;
    public bool QuitRequested { get; private set; }
    /// <summary>Seconds of view nudge left (the desktop's stand-in for the phone's vibrator).</summary>
    public float NudgeRemaining { get; private set; }
    public int VibrationCount { get; private set; }

    /// <summary>Asks the host to end the run after this frame (the store is flushed on the way out).</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>A short shake of the view, like a phone's vibration.</summary>
    public void Vibrate(int milliseconds)
    {
        VibrationCount++;
        NudgeRemaining = Math.Max(NudgeRemaining, milliseconds / 1000f);
    }

    /// <summary>The view's offset in window pixels this frame, while a nudge runs.</summary>
    public Vector2 NudgeOffset
    {
        get
        {
            if (NudgeRemaining <= 0) return Vector2.Zero;
            float phase = (float)Clock.UnscaledTime * 90f;
            float amp = 4f * Viewport.UiScale;
            return new Vector2(MathF.Sin(phase) * amp, MathF.Cos(phase * 1.3f) * amp * 0.5f);
        }
    }

    /// <summary>The game went to the background (true) or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        if (_paused == paused) return;
        _paused = paused;
        Log.Info(paused ? "app: paused" : "app: resumed");
        Broadcast<IApplicationPauseHandler>(h => h.OnApplicationPause(paused));
        Store.Flush();
    }

    /// <summary>One frame: script and input, updates, routines, tweens, physics, late updates, then
    /// pending loads and removals, then the store's commit.</summary>
    public void Frame(float deltaTime)
    {
        Clock.Advance(deltaTime);
        Pointer.Route(Input);
        Scene active = Scenes.Active, persistent = Scenes.Persistent;
        persistent.RunUpdate();
        active.RunUpdate();
        persistent.Routines.Tick();
        active.Routines.Tick();
        persistent.Tweens.Tick();
        active.Tweens.Tick();
        active.Physics.Step(Clock.DeltaTime);
        persistent.RunLateUpdate();
        active.RunLateUpdate();
        persistent.FlushDestroyed();
        active.FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Store.Commit();
        Audio.Update(deltaTime);
        if (NudgeRemaining > 0) NudgeRemaining = Math.Max(0, NudgeRemaining - deltaTime);
    }

    public void Render(ICanvas canvas) => Renderer.Render(this, canvas);

    /// <summary>Calls every active component of that kind in the active scene and the survivors.</summary>
    public void Broadcast<T>(Action<T> call) where T : class
    {
        PointerRouter.Broadcast(Scenes.Persistent, call);
        PointerRouter.Broadcast(Scenes.Active, call);
    }

    /// <summary>Ends the run: quit handlers, then the store is flushed and closed.</summary>
    public void Shutdown()
    {
        Broadcast<IApplicationQuitHandler>(static h => h.OnApplicationQuit());
        Store.Flush();
    }

    public void Dispose()
    {
        Store.Dispose();
        Analytics.Dispose();
        Log.Dispose();
    }
}

public sealed class RuntimeOptions
{
    /// <summary>Where the store, log and analytics live; null keeps everything in memory (tests).</summary>
    public string? DataDir { get; init; }
    public ulong Seed { get; init; } = 1;
    public int WindowWidth { get; init; } = 1920;
    public int WindowHeight { get; init; } = 1080;
    public bool Headless { get; init; } = true;
    public Log? Log { get; init; }
    public SaveStore? Store { get; init; }
    public IAudioOut? Audio { get; init; }
    public IPlatform? Platform { get; init; }
    public IWallClock? WallClock { get; init; }
    /// <summary>Free-form settings passed from the command line (remote configuration URL, ...).</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
