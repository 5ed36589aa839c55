using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Departments.Dedicated;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Toyfinder;

/// <summary>
/// The toy finder on a <see cref="SceneRig"/>: a served customer, the scene entered, and the ways a child
/// plays it: tapping where the hand points, or looking at the shop in view for the toy its card asks for
/// (as a script does with "tap-wanted") and dragging the shop along when it is not there.
/// </summary>
public sealed class ToyFinderRig : SceneRig, IDedicatedRig
{
    public const string Scene = ToyFinderSettings.SceneName;
    /// <summary>Longer than any visit takes, the reward sequence included.</summary>
    public const float WholeGame = 150f;

    public ToyFinderRig(ulong seed = 1, bool tutorialDone = false, int windowWidth = 1920, int windowHeight = 1080) : base(seed)
    {
        SetTutorial(true);
        if (tutorialDone) Store.SetInt(ToyFinderSettings.TutorialKey, 1);
        Rt.WindowWidth = windowWidth;
        Rt.WindowHeight = windowHeight;
        Rt.Scenes.Register(Scene, ToyFinderScene.Build);
        ToyFinderScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public ToyManager Game => ToyManager.Instance ?? throw new InvalidOperationException("no toy finder here");
    public bool InGame => ActiveScene == Scene && ToyManager.Instance != null;
    public Camera Cam => Rt.Scenes.Active.MainCamera ?? throw new InvalidOperationException("no camera");

    /// <summary>The usual customer: came for the toys and the counter, nothing bought yet.</summary>
    public PlayerControllerData ServeUsual()
    {
        PlayerControllerData record = Customer(0, [8, 0], [], []);
        Serve(record);
        return record;
    }

    public void EnterGame() => Enter(Scene);

    public List<string> Wants()
    {
        var wants = new List<string>();
        ToyManager.Instance?.ReportWants(wants);
        return wants;
    }

    public Vector2 ScreenOf(Vector2 world) => Cam.WorldToScreenPoint(world, Rt.Viewport);

    public void TapWorld(Vector2 world) => Rt.TapAt(ScreenOf(world));

    /// <summary>Drags the view by that many screen pixels sideways over twelve frames, starting mid-screen.</summary>
    public void DragScreen(float dx, int frames = 12)
    {
        Viewport vp = Rt.Viewport;
        Rt.DragFrom(vp.Center, new Vector2(dx / frames, 0f), frames);
    }

    /// <summary>The toy of a kind whose middle is in view and which a tap at its middle reaches; null when none.</summary>
    public ToyItem? VisibleToyOfKind(string kind)
    {
        foreach (ToyItem toy in Game.toyitems)
        {
            if (!toy.Node.ActiveInHierarchy || ToyKindArt.Name(toy.Kind) != kind) continue;
            Vector2 at = ScreenOf(toy.Node.Position + new Vector2(0, ToyFinderSettings.ToyStandsAbove));
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at)?.Node == toy.Node) return toy;
        }
        return null;
    }

    /// <summary>Taps where the hand points, if it shows; true when it did.</summary>
    public bool TapWhereHandPoints()
    {
        if (!InGame || !Game.Shared.Hand.IsShowing || Game.Pan!.isCustomPan) return false;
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

    /// <summary>How long a child looks over the shop in view before dragging it along.</summary>
    public const float LookAround = 0.5f;

    /// <summary>
    /// Plays as a child looking around: when a card waits and its toy is in view, lets
    /// <paramref name="reaction"/> seconds pass and taps it; when not, looks a moment and drags the shop
    /// one way (turning at the ends). Returns the
    /// clock's play time at the finish, or −1 when the game did not finish.
    /// </summary>
    public float PlayByLooking(float reaction, float maxSeconds = WholeGame)
    {
        float played = -1f, dragDir = -1f;
        long start = Rt.Clock.FrameCount;
        while ((Rt.Clock.FrameCount - start) * Dt < maxSeconds && ActiveScene == Scene)
        {
            if (!InGame) { Frames(1); continue; }
            if (Game.Shared.Completed)
            {
                if (played < 0) played = Game.Shared.Timer.timeElapsed;
                Frames(1);
                continue;
            }
            List<string> wants = Wants();
            if (wants.Count == 0) { Frames(1); continue; }
            ToyItem? toy = VisibleToyOfKind(wants[0]);
            if (toy != null)
            {
                // Seen: the child takes its time to tap it.
                Wait(reaction);
                if (InGame && Wants().Count > 0 && toy.Node.ActiveInHierarchy)
                    TapWorld(toy.Node.Position + new Vector2(0, ToyFinderSettings.ToyStandsAbove));
                continue;
            }
            Wait(LookAround);
            float before = Cam.Node.Position.X;
            DragScreen(dragDir * Rt.Viewport.Width * 0.5f);
            Wait(0.8f);
            if (MathF.Abs(Cam.Node.Position.X - before) < 0.01f) dragDir = -dragDir;
        }
        return played;
    }

    public SceneRig Rig => this;
    public bool TapWanted() => TapWhereHandPoints();

    public float PlayLikeAChild(float reaction) => PlayByLooking(reaction);
    public void PlayToTheEnd() => PlayByHand();

    private int _lastFound;

    public void CheckStep()
    {
        Assert.InRange(Game.ItemCollectedCounter, _lastFound, _lastFound + 1);
        _lastFound = Game.ItemCollectedCounter;
    }
}
