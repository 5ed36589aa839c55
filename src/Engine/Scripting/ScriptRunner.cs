/*
 * Plays a parsed script one command at a time: BeforeFrame keeps calling Execute on the command at
 * _pc until one returns false, which hands the frame to the game and resumes the same command next
 * time. _phase remembers how far that command has got, so input is pressed in one frame and
 * released in a later one. Errors do not throw; they go through Fail, which records a reason and
 * sets Finished. Load builds the runner, ApplyPrelude may consume leading store commands, and
 * BeforeFrame then carries on from the same _pc.
 */
using System.Globalization;
using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Plays a script against a running game. The host calls <see cref="BeforeFrame"/> before every frame;
/// the runner carries out commands until one has to wait for frames, time, a scene or an object, and it
/// taps through the same input state (and so the same hit-testing) as the mouse.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>
    /// Seconds of unscaled time, used by wait-scene and wait-tap when the command gives no timeout
    /// of its own.
    /// </summary>
    private const float DefaultTimeout = 30f;
    private readonly List<ScriptCommand> _commands;
    private readonly TextWriter _output;
    private int _pc;
    /// <summary>
    /// Step within the command at _pc, where 0 means not begun. Only BeforeFrame resets it, after a
    /// command completes, so a command that returns false finds its own step again.
    /// </summary>
    private int _phase;
    private double _startTime;
    private long _framesLeft;
    /// <summary>
    /// Pointer position in window pixels. It outlives the command that set it: release falls back
    /// on it when no pointer is held and the named object is not found.
    /// </summary>
    private Vector2 _point;
    /// <summary>
    /// Whole movement of the current drag, in world units or, when _dragUi is set, in reference
    /// pixels of the UI canvas.
    /// </summary>
    private Vector2 _dragDelta;
    private bool _dragUi;
    private readonly List<string> _wants = new();
    private readonly List<Collider> _tappable = new();

    public ScriptRunner(List<ScriptCommand> commands, TextWriter output)
    {
        _commands = commands;
        _output = output;
    }

    /// <summary>
    /// True after the last command, after quit and after a failure; Failure tells the last case
    /// apart.
    /// </summary>
    public bool Finished { get; private set; }
    public string? Failure { get; private set; }
    /// <summary>0 when the script ran to its end, 1 on a failed expectation.</summary>
    public int ExitCode => Failure == null ? 0 : 1;
    /// <summary>Set by hosts that can draw: takes a screenshot of the next drawn frame into the path.</summary>
    public Action<string>? ScreenshotHandler { get; set; }

    public static ScriptRunner? Load(string path, TextWriter output, out string? error)
    {
        List<string>? lines = ScriptExpander.ReadFile(path, out error);
        if (lines == null) return null;
        List<ScriptCommand> cmds = ScriptParser.Parse(lines, out error);
        return error == null ? new ScriptRunner(cmds, output) : null;
    }

    /// <summary>Applies the store commands at the top of the script, before any scene exists.</summary>
    public void ApplyPrelude(SaveStore store)
    {
        // Advancing _pc here makes BeforeFrame start at the first command that is not a store
        // command, so these are not applied twice.
        while (_pc < _commands.Count && _commands[_pc].Verb is "set-int" or "set-float" or "set-string" or "delete-key")
        {
            if (!ApplyStoreCommand(store, _commands[_pc])) return;
            _pc++;
        }
    }

    public void BeforeFrame(Runtime rt)
    {
        if (Finished) return;
        // Several instant commands may run in one frame; a waiting command returns.
        while (_pc < _commands.Count)
        {
            if (!Execute(rt, _commands[_pc])) return;
            // Fail and quit also return true from Execute, so without this test the loop would go
            // on to the next command.
            if (Finished) return;
            _pc++;
            _phase = 0;
        }
        Finished = true;
    }

    /// <summary>Runs one command's step; true when it is complete.</summary>
    // Waits count the player's time, not the game's: an advertisement stops the game clock while it is
    // up, and a script waiting through it (or timing out on it) must still move on.
    private bool Execute(Runtime rt, ScriptCommand c)
    {
        InputState input = rt.Input;
        switch (c.Verb)
        {
            case "wait":
                if (_phase == 0) { _startTime = rt.Clock.UnscaledTime; _phase = 1; }
                // The small tolerance keeps frame times that add up to a hair under the wanted
                // time from costing an extra frame. A wait of 0 completes in the frame it starts.
                return rt.Clock.UnscaledTime - _startTime >= Number(c, 0) - 1e-6;
            case "frames":
                if (_phase == 0) { _framesLeft = (long)Number(c, 0); _phase = 1; }
                // The count is tested before it drops: with 2, the calls see 2, 1 and 0, so two
                // frames run before the third call completes. A count of 0 takes no frame.
                return _framesLeft-- <= 0;
            case "tap" or "tap-if":
                if (_phase == 0)
                {
                    Collider? target = rt.HitTester.TopNamed(c.Args[0]);
                    if (target == null)
                    {
                        if (c.Verb == "tap-if") return true;
                        return Fail(c, $"no visible tappable object named \"{c.Args[0]}\"");
                    }
                    _point = rt.HitTester.ScreenCenterOf(target);
                    WarnIfOffScreen(rt, c);
                    input.Press(_point);
                    _phase = 1;
                    return false;
                }
                // The press has had one frame to be seen by the game; the release gets one as well
                // before the next command runs.
                if (_phase == 1) { input.Release(_point); _phase = 2; return false; }
                return true;
            case "tap-wanted":
                if (_phase == 0)
                {
                    Collider? wanted = FindWanted(rt);
                    // Nothing wanted is not a failure, and the command then uses no frame.
                    if (wanted == null) return true;
                    _point = rt.HitTester.ScreenCenterOf(wanted);
                    input.Press(_point);
                    _phase = 1;
                    return false;
                }
                if (_phase == 1) { input.Release(_point); _phase = 2; return false; }
                return true;
            case "press":
            {
                Collider? target = rt.HitTester.TopNamed(c.Args[0]);
                if (target == null) return Fail(c, $"no visible tappable object named \"{c.Args[0]}\"");
                _point = rt.HitTester.ScreenCenterOf(target);
                input.Press(_point);
                return FrameThenDone();
            }
            case "release":
            {
                Collider? target = rt.HitTester.TopNamed(c.Args[0]);
                // A held pointer is released where it is now, whatever object is named. The name
                // only chooses the point when nothing is held, and a missing object is no failure
                // here.
                if (target != null && !input.PointerHeld) _point = rt.HitTester.ScreenCenterOf(target);
                input.Release(input.PointerHeld ? input.PointerPosition : _point);
                return FrameThenDone();
            }
            case "drag" or "drag-if":
                return Drag(rt, c);
            case "tapat":
                if (_phase == 0)
                {
                    var world = new Vector2(Number(c, 0), Number(c, 1));
                    _point = Vector2.Transform(world, SceneRenderer.WorldToScreen(rt, rt.Viewport));
                    input.Press(_point);
                    _phase = 1;
                    return false;
                }
                if (_phase == 1) { input.Release(_point); _phase = 2; return false; }
                return true;
            case "back":
                if (_phase == 0) { input.PressKey(Key.Back); _phase = 1; return false; }
                // The key was down for one frame. The next command starts in this same frame,
                // without a frame of its own for the release.
                input.ReleaseKey(Key.Back);
                return true;
            case "wait-scene":
                if (_phase == 0) { _startTime = rt.Clock.UnscaledTime; _phase = 1; }
                // The name alone is not enough: while a load is pending the active scene is about
                // to be replaced.
                if (rt.Scenes.ActiveName == c.Args[0] && !rt.Scenes.IsLoadPending) return true;
                // Within the timeout the left side is false, so the command waits. Past it, Fail
                // returns true and ends the script.
                return rt.Clock.UnscaledTime - _startTime > Timeout(c) && Fail(c, $"scene is \"{rt.Scenes.ActiveName}\" after {Timeout(c)} s");
            case "wait-tap":
                if (_phase == 0) { _startTime = rt.Clock.UnscaledTime; _phase = 1; }
                if (rt.HitTester.TopNamed(c.Args[0]) != null) return true;
                return rt.Clock.UnscaledTime - _startTime > Timeout(c) && Fail(c, $"no visible tappable \"{c.Args[0]}\" after {Timeout(c)} s");
            case "expect-scene":
                return rt.Scenes.ActiveName == c.Args[0] || Fail(c, $"scene is \"{rt.Scenes.ActiveName}\"");
            case "expect-int":
            {
                int want = (int)Number(c, 1);
                if (!rt.Store.HasKey(c.Args[0])) return Fail(c, "the key is missing");
                // HasKey has ruled out a missing key, so getting the default back is read as a
                // value of another type.
                int got = rt.Store.GetInt(c.Args[0], int.MinValue);
                return got == want || Fail(c, got == int.MinValue ? "the key does not hold an integer" : $"found {got}");
            }
            case "expect-float":
            {
                float want = Number(c, 1);
                if (!rt.Store.HasKey(c.Args[0])) return Fail(c, "the key is missing");
                float got = rt.Store.GetFloat(c.Args[0], float.NaN);
                // A NaN makes the comparison false, so it fails too. The tolerance lets 0.5004
                // pass for 0.5, but not 0.502.
                return MathF.Abs(got - want) <= 0.001f || Fail(c, float.IsNaN(got) ? "the key does not hold a float" : $"found {got.ToString(CultureInfo.InvariantCulture)}");
            }
            case "expect-string":
            {
                string want = c.Args.Length > 1 ? c.Args[1] : "";
                if (!rt.Store.HasKey(c.Args[0])) return Fail(c, "the key is missing");
                string got = rt.Store.GetString(c.Args[0], "\0");
                return got == want || Fail(c, got == "\0" ? "the key does not hold a string" : $"found \"{got}\"");
            }
            case "expect-missing":
                return !rt.Store.HasKey(c.Args[0]) || Fail(c, "the key exists");
            case "set-int" or "set-float" or "set-string" or "delete-key":
                return ApplyStoreCommand(rt.Store, c);
            case "screenshot":
                if (ScreenshotHandler != null) ScreenshotHandler(c.Args[0]);
                else _output.WriteLine($"script line {c.Line}: screenshot skipped: nothing is drawn in a headless run");
                return true;
            case "dump":
                Dump(rt);
                return true;
            case "quit":
                rt.Quit();
                // Stops the commands after this one. Failure is left alone, so a script that quits
                // still exits with 0.
                Finished = true;
                return true;
        }
        return Fail(c, "unknown command");
    }

    /// <summary>
    /// False on a command's first call and true on its second, which gives the game one frame to
    /// act on the input just sent.
    /// </summary>
    private bool FrameThenDone()
    {
        if (_phase == 0) { _phase = 1; return false; }
        return true;
    }

    /// <summary>
    /// Press, move, release, each seen by the game in its own frame: phase 0 presses at the
    /// object's centre, phase 1 moves until the time is up, phase 2 releases at the end point, and
    /// phase 3 completes.
    /// </summary>
    private bool Drag(Runtime rt, ScriptCommand c)
    {
        InputState input = rt.Input;
        float seconds = Math.Max(0f, Number(c, 3));
        if (_phase == 0)
        {
            Collider? target = rt.HitTester.TopNamed(c.Args[0]);
            if (target == null)
            {
                if (c.Verb == "drag-if") return true;
                return Fail(c, $"no visible tappable object named \"{c.Args[0]}\"");
            }
            _point = rt.HitTester.ScreenCenterOf(target);
            _dragDelta = new Vector2(Number(c, 1), Number(c, 2));
            _dragUi = target.Node.IsUi;
            _startTime = rt.Clock.UnscaledTime;
            input.Press(_point);
            _phase = 1;
            return false;
        }
        if (_phase == 1)
        {
            // Fraction of the drag done, capped at 1: 0.5 s into a 2 s drag gives 0.25, so a
            // movement of 4 units stands at 1. Zero seconds jumps straight to the end and avoids
            // dividing by zero.
            float t = seconds <= 0 ? 1f : (float)Math.Min(1.0, (rt.Clock.UnscaledTime - _startTime) / seconds);
            // Measured from the fixed start point, not from the last position, so errors do not
            // add up. The conversion is redone each frame with the current view.
            input.MovePointer(_point + ToScreenDelta(rt, _dragDelta * t));
            if (t >= 1f) _phase = 2;
            return false;
        }
        if (_phase == 2)
        {
            input.Release(_point + ToScreenDelta(rt, _dragDelta));
            _phase = 3;
            return false;
        }
        return true;
    }

    /// <summary>A movement in world units (or reference pixels on the UI canvas) as window pixels.</summary>
    private Vector2 ToScreenDelta(Runtime rt, Vector2 delta)
    {
        Viewport vp = rt.Viewport;
        System.Numerics.Matrix3x2 m = _dragUi ? vp.UiToScreen : SceneRenderer.WorldToScreen(rt, vp);
        // TransformNormal applies scale and rotation but not translation, since this is a movement
        // and not a position.
        return Vector2.TransformNormal(delta, m);
    }

    /// <summary>
    /// Only warns: the press is still sent and the script goes on.
    /// </summary>
    private void WarnIfOffScreen(Runtime rt, ScriptCommand c)
    {
        if (!rt.Viewport.Contains(_point))
            _output.WriteLine($"script line {c.Line}: \"{c.Args[0]}\" has its centre off screen; the tap lands on nothing");
    }

    /// <summary>
    /// A visible thing of a wanted kind that a tap at its centre reaches (no panel over it), trying the
    /// wants in the order the game gave them; null when nothing wanted can be tapped.
    /// </summary>
    private Collider? FindWanted(Runtime rt)
    {
        _wants.Clear();
        Wants.Collect(rt.Scenes.Active, _wants);
        if (_wants.Count == 0) return null;
        _tappable.Clear();
        rt.HitTester.CollectTappable(_tappable);
        // Wants form the outer loop, so a reachable match for an earlier want beats any match for
        // a later one.
        for (int w = 0; w < _wants.Count; w++)
            for (int i = 0; i < _tappable.Count; i++)
            {
                Collider c = _tappable[i];
                if (!Wants.Matches(c.Node.Name, _wants[w])) continue;
                Vector2 at = rt.HitTester.ScreenCenterOf(c);
                // The object must itself be the topmost hit at its centre; otherwise the tap would
                // go to whatever covers it.
                if (rt.Viewport.Contains(at) && rt.HitTester.TopAt(at) == c) return c;
            }
        return null;
    }

    private void Dump(Runtime rt)
    {
        var list = new List<Collider>();
        rt.HitTester.CollectTappable(list);
        _output.WriteLine($"# scene {rt.Scenes.ActiveName}: {list.Count} tappable");
        _wants.Clear();
        Wants.Collect(rt.Scenes.Active, _wants);
        foreach (string want in _wants) _output.WriteLine("# want " + want);
        foreach (Collider col in list)
        {
            Vector2 w = col.WorldCenter;
            // Name, x and y separated by tabs, in world units with at most three decimals and a
            // point in every locale: 1.23456 prints as 1.235.
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{col.Node.Name}\t{w.X:0.###}\t{w.Y:0.###}"));
        }
        _output.Flush();
    }

    /// <summary>
    /// Shared by ApplyPrelude and Execute. Both pass only the four store verbs, so the default
    /// branch is delete-key.
    /// </summary>
    private bool ApplyStoreCommand(SaveStore store, ScriptCommand c)
    {
        switch (c.Verb)
        {
            case "set-int":
                if (!int.TryParse(c.Args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) return Fail(c, "not a whole number");
                store.SetInt(c.Args[0], i);
                return true;
            case "set-float":
                if (!float.TryParse(c.Args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) return Fail(c, "not a number");
                store.SetFloat(c.Args[0], f);
                return true;
            case "set-string":
                store.SetString(c.Args[0], c.Args.Length > 1 ? c.Args[1] : "");
                return true;
            default:
                store.DeleteKey(c.Args[0]);
                return true;
        }
    }

    /// <summary>
    /// Parses an argument as a finite number, so NaN and infinity are refused. After a failure the
    /// caller still finishes its step with 0, and BeforeFrame stops because Finished is set.
    /// </summary>
    private float Number(ScriptCommand c, int index)
    {
        if (float.TryParse(c.Args[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        Fail(c, $"\"{c.Args[index]}\" is not a number");
        return 0;
    }

    private float Timeout(ScriptCommand c) => c.Args.Length > 1 ? Number(c, 1) : DefaultTimeout;

    /// <summary>
    /// Returns true so that callers can write "condition || Fail(...)" and have the failed command
    /// count as complete.
    /// </summary>
    private bool Fail(ScriptCommand c, string reason)
    {
        // The first reason wins. A bad timeout reads as 0, so wait-tap may fail again in the same
        // call, and the report must still name the bad number.
        if (Failure == null) Failure = $"script line {c.Line}: {c.Text}: {reason}";
        Finished = true;
        return true;
    }
}
