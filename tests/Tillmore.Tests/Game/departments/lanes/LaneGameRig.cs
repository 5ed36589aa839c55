using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Departments.Lanes;

/// <summary>
/// What the rigs of the lane games share: a served customer, the game entered, its wants read as a
/// script reads them, a visible thing of the wanted kind, play at a child's pace, a script of
/// "tap-wanted" lines run through the real script runner, and random taps with back presses.
/// </summary>
public abstract class LaneGameRig : SceneRig
{
    private readonly List<Collider> _tappable = new();
    private readonly List<string> _wants = new();

    protected LaneGameRig(ulong seed) : base(seed) { }

    public abstract string Scene { get; }
    /// <summary>The game's manager while its scene is on.</summary>
    protected abstract IWantReporter? Game { get; }
    /// <summary>The game's ending has begun.</summary>
    public abstract bool Ended { get; }
    /// <summary>The clock's play time.</summary>
    public abstract float PlayTime { get; }

    public bool InGame => ActiveScene == Scene && Game != null;

    /// <summary>A customer who came for this department and the counter, and paid 120 at the grocery first.</summary>
    public PlayerControllerData ServeUsual(int department)
    {
        PlayerControllerData record = Customer(0, [1, department, 0], [1], [120]);
        Serve(record);
        return record;
    }

    public void EnterGame() => Enter(Scene);

    /// <summary>Sounds started whose clip is that one or one of its family ("SadR" counts "SadR0", "SadR1" ...).</summary>
    public int PlaysOf(string family)
    {
        int n = 0;
        foreach (string clip in new[] { family, family + "0", family + "1", family + "2", family + "3" }) n += Plays(clip);
        return n;
    }

    public List<string> Wants()
    {
        var wants = new List<string>();
        Game?.ReportWants(wants);
        return wants;
    }

    /// <summary>A thing of that kind whose centre is in the view and on top there (as "tap-wanted" picks).</summary>
    public string? TappableOfKind(string kind)
    {
        _tappable.Clear();
        Rt.HitTester.CollectTappable(_tappable);
        foreach (Collider c in _tappable)
        {
            if (!Korv.Engine.Wants.Matches(c.Node.Name, kind)) continue;
            Vector2 at = Rt.HitTester.ScreenCenterOf(c);
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at) == c) return c.Node.Name;
        }
        return null;
    }

    /// <summary>A visible tappable thing of a kind other than every wanted one.</summary>
    public string? TappableNotOfKind(string role, string kind)
    {
        _tappable.Clear();
        Rt.HitTester.CollectTappable(_tappable);
        foreach (Collider c in _tappable)
        {
            string name = c.Node.Name;
            if (!name.StartsWith(role + "_", StringComparison.Ordinal) || Korv.Engine.Wants.Matches(name, kind)) continue;
            Vector2 at = Rt.HitTester.ScreenCenterOf(c);
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at) == c) return name;
        }
        return null;
    }

    /// <summary>Taps the screen point under a world point, through the real hit-testing.</summary>
    public void TapWorld(Vector2 world)
    {
        Camera cam = Rt.Scenes.Active.MainCamera ?? throw new InvalidOperationException("no camera");
        Rt.TapAt(cam.WorldToScreenPoint(world, Rt.Viewport));
    }

    /// <summary>
    /// Plays as a child would: when the game wants something and a thing of that kind is in view, waits
    /// <paramref name="reaction"/> seconds and taps one (if one is still in view). Returns the play time at the end.
    /// </summary>
    public float PlayAtPace(float reaction, float maxSeconds = 240f)
    {
        float played = -1f;
        for (float t = 0; t < maxSeconds && InGame;)
        {
            if (Ended)
            {
                if (played < 0) played = PlayTime;
                Frames(1);
                t += Dt;
                continue;
            }
            List<string> wants = Wants();
            if (wants.Count == 0 || TappableOfKind(wants[0]) == null)
            {
                Frames(1);
                t += Dt;
                continue;
            }
            Wait(reaction);
            t += reaction;
            wants = Wants();
            string? name = wants.Count > 0 ? TappableOfKind(wants[0]) : null;
            if (name != null) Tap(name);
        }
        return played;
    }

    public SceneRig Rig => this;

    /// <summary>Plays at that pace to the end and waits for the market to come back; the clock's play time at the finish.</summary>
    public float PlayLikeAChild(float reaction)
    {
        float played = PlayAtPace(reaction);
        WaitUntil(() => ActiveScene == Market, 30f, "the market");
        return played;
    }

    public void PlayToTheEnd() => PlayLikeAChild(0.5f);
}
