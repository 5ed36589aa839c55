namespace Korv.Engine;

/// <summary>What the game gives a host: how to install itself and how to enter the first scene.</summary>
public interface IGameDefinition
{
    /// <summary>Registers scenes and resets run-wide statics.</summary>
    void Install(Runtime rt);
    /// <summary>True when a scene of that name can be started.</summary>
    bool HasScene(Runtime rt, string name);
    /// <summary>Builds the first scene (null: the game's own first scene).</summary>
    void EnterFirstScene(Runtime rt, string? scene);
}

/// <summary>
/// One run from the command line, shared by the window and the headless host: creates the runtime,
/// applies the script's prelude, enters the first scene, steps frames with the script and the frame
/// limit, and shuts down with the right exit code.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const int ExitOk = 0;
    public const int ExitScriptFailed = 1;
    public const int ExitBadCommandLine = 2;
    /// <summary>The host could not make what the run needs (a window): said on the error output.</summary>
    public const int ExitNoWindow = 1;

    private readonly LaunchOptions _options;
    private readonly TextWriter _output;
    private long _frames;

    private GameSession(LaunchOptions options, Runtime rt, ScriptRunner? script, TextWriter output)
    {
        _options = options;
        Runtime = rt;
        Script = script;
        _output = output;
    }

    public Runtime Runtime { get; }
    public ScriptRunner? Script { get; }
    public long FramesRun => _frames;
    /// <summary>True on the frame the run should end with (frame limit reached, script done, quit asked).</summary>
    public bool IsLastFrame => (_options.Frames is long n && _frames >= n) || Runtime.QuitRequested || (Script?.Finished ?? false);

    /// <summary>Builds the run. Returns null with an exit code when the command line cannot be honoured,
    /// or when the host cannot open what the run needs: <paramref name="openHost"/> (the window) is called
    /// once the runtime exists, before the start line, which then gives the window's real size.</summary>
    public static GameSession? Start(LaunchOptions o, IGameDefinition game, Func<Log, string?, RuntimeOptions> makeOptions,
        TextWriter output, TextWriter errors, out int exitCode, Func<Runtime, bool>? openHost = null)
    {
        exitCode = ExitOk;
        ScriptRunner? script = null;
        if (o.Script != null)
        {
            script = ScriptRunner.Load(o.Script, output, out string? error);
            if (script == null) { errors.WriteLine(error); exitCode = ExitBadCommandLine; return null; }
        }
        string? dataDir = PrepareDataDir(o.DataDir, errors);
        var log = new Log(dataDir);
        RuntimeOptions ro = makeOptions(log, dataDir);
        var rt = new Runtime(ro);
        if (openHost != null && !openHost(rt))
        {
            rt.Dispose();
            exitCode = ExitNoWindow;
            return null;
        }
        log.Warn($"tillmore: start; data {dataDir ?? "(memory)"}; seed {ro.Seed}; {(ro.Headless ? "headless" : "window")} {rt.WindowWidth}x{rt.WindowHeight}; .NET {Environment.Version}");
        game.Install(rt);
        if (o.Scene != null && !game.HasScene(rt, o.Scene))
        {
            errors.WriteLine($"unknown scene: {o.Scene}");
            rt.Dispose();
            exitCode = ExitBadCommandLine;
            return null;
        }
        script?.ApplyPrelude(rt.Store);
        game.EnterFirstScene(rt, o.Scene);
        return new GameSession(o, rt, script, output);
    }

    /// <summary>One frame: the script's step, then the game's frame.</summary>
    public void Step(float deltaTime)
    {
        Script?.BeforeFrame(Runtime);
        Runtime.Frame(deltaTime);
        _frames++;
    }

    /// <summary>Ends the run: quit handlers, store flushed; the script's failure (if any) is printed.</summary>
    public int Finish(TextWriter errors)
    {
        Runtime.Shutdown();
        if (Script?.Failure is string failure)
        {
            errors.WriteLine(failure);
            Runtime.Log.Warn(failure);
            return ExitScriptFailed;
        }
        _output.Flush();
        return ExitOk;
    }

    public void Dispose() => Runtime.Dispose();

    /// <summary>Creates the data directory; null (memory only) when it cannot be made.</summary>
    public static string? PrepareDataDir(string dir, TextWriter errors)
    {
        try
        {
            string full = Path.GetFullPath(dir);
            Directory.CreateDirectory(full);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"tillmore: cannot use data directory {dir}: {e.Message}; nothing will be saved this run");
            return null;
        }
    }
}
