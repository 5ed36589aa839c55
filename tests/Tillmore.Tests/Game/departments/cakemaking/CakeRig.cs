using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Departments.Dedicated;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Cakemaking;

/// <summary>
/// The cake-making scene on a <see cref="SceneRig"/>: a served customer, the scene entered, and three ways
/// to play it: tapping where the pointing hand shows, tapping what the game reports it wants (as a script
/// from outside does) after a child's reaction time, or tapping a named option.
/// </summary>
public sealed class CakeRig : SceneRig, IDedicatedRig
{
    public const string Scene = CakeSettings.SceneName;
    /// <summary>Longer than any cake takes, the reward sequence included.</summary>
    public const float WholeGame = 120f;

    public CakeRig(ulong seed = 1, bool tutorialDone = false) : base(seed)
    {
        SetTutorial(true);
        if (tutorialDone) Store.SetInt(CakeSettings.TutorialKey, 1);
        Rt.Scenes.Register(Scene, CakeScene.Build);
        CakeScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public CakeManager Game => CakeManager.instance ?? throw new InvalidOperationException("no cake game here");

    /// <summary>The usual customer: came for the grocery, the cake and the counter, paid 120 at the grocery.</summary>
    public PlayerControllerData ServeUsual()
    {
        PlayerControllerData record = Customer(0, [1, 2, 0], [1], [120]);
        Serve(record);
        return record;
    }

    public void EnterCake() => Enter(Scene);

    public bool InCake => ActiveScene == Scene && CakeManager.instance != null;

    /// <summary>The kinds the game wants tapped now.</summary>
    public List<string> Wants()
    {
        var wants = new List<string>();
        CakeManager.instance?.ReportWants(wants);
        return wants;
    }

    /// <summary>Taps the screen point under a world point, through the real hit-testing.</summary>
    public void TapWorld(Vector2 world)
    {
        Camera cam = Rt.Scenes.Active.MainCamera ?? throw new InvalidOperationException("no camera");
        Rt.TapAt(cam.WorldToScreenPoint(world, Rt.Viewport));
    }

    /// <summary>Taps where the hand points, if it shows; true when it did.</summary>
    public bool TapWhereHandPoints()
    {
        if (!InCake || !Game.Shared.Hand.IsShowing) return false;
        TapWorld(Game.Shared.Hand.PointsAt);
        return true;
    }

    /// <summary>Plays only what the hand shows until the scene is left; the taps made.</summary>
    public int PlayByHand(float maxSeconds = WholeGame)
    {
        int taps = 0;
        for (float t = 0; t < maxSeconds && ActiveScene == Scene; t += Dt)
        {
            if (TapWhereHandPoints()) taps++;
            else Frames(1);
        }
        return taps;
    }

    /// <summary>A visible tappable object whose name carries that kind ("Option_Lemon_3" for "Lemon").</summary>
    public string? TappableOfKind(string kind)
    {
        var all = new List<Collider>();
        Rt.HitTester.CollectTappable(all);
        foreach (Collider c in all)
            if (DedicatedNames.KindOf(c.Node.Name) == kind) return c.Node.Name;
        return null;
    }

    /// <summary>
    /// Plays as a script would: waits until the game wants something, lets <paramref name="reaction"/>
    /// seconds pass, taps a visible object of the wanted kind. Returns the clock's play time at the finish.
    /// </summary>
    public float PlayAtPace(float reaction, float maxSeconds = WholeGame)
    {
        float played = -1f;
        for (float t = 0; t < maxSeconds && InCake; )
        {
            if (Game.isGameCompleted)
            {
                if (played < 0) played = Game.Shared.Timer.timeElapsed;
                Frames(1);
                t += Dt;
                continue;
            }
            List<string> wants = Wants();
            if (wants.Count == 0)
            {
                Frames(1);
                t += Dt;
                continue;
            }
            Wait(reaction);
            t += reaction;
            string? name = Wants().Count > 0 ? TappableOfKind(Wants()[0]) : null;
            if (name != null) Tap(name);
        }
        return played;
    }

    /// <summary>Waits until an option panel is open and waiting for its right option.</summary>
    public void WaitForPanel(float timeout = 10f) => WaitUntil(() => Wants().Count > 0, timeout, "an open option panel");

    /// <summary>The name of an option of the open panel by its number (1..6).</summary>
    public string OptionName(int number)
    {
        RandomPanelItem panel = Game.TablePanel[Game.progress - 2];
        return panel.OptionNumbered(number)!.Node.Name;
    }

    public SceneRig Rig => this;
    public void EnterGame() => EnterCake();
    public bool InGame => InCake;

    public bool TapWanted()
    {
        if (Wants().Count == 0 || TappableOfKind(Wants()[0]) is not { } name) return false;
        Tap(name);
        return true;
    }

    public float PlayLikeAChild(float reaction) => PlayAtPace(reaction);
    public void PlayToTheEnd() => PlayByHand();

    private int _lastProgress;

    public void CheckStep()
    {
        int progress = Game.GameProgress;
        Assert.InRange(progress, _lastProgress, _lastProgress + 1);
        Assert.InRange(progress, 0, CakeSettings.Steps);
        _lastProgress = progress;
    }
}
