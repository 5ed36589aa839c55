using System.Numerics;
using Korv;
using Tillmore.Tests.Game.Departments.Lanes;
using Korv.Engine;
using Tillmore.Tests.Game.Departments.Dedicated;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fishing;

/// <summary>
/// The fishing scene on a <see cref="SceneRig"/>: a served customer, the scene entered, and the ways to
/// play it: tapping a visible fish of the wanted kind after a child's reaction time (as a script does),
/// tapping where the hand points, or tapping a fish of a kind not wanted.
/// </summary>
public sealed class FishingRig : SceneRig, IDedicatedRig, IRidingGameRig
{
    public const string Scene = FishingSettings.SceneName;
    /// <summary>Longer than any visit takes, the reward sequence included.</summary>
    public const float WholeGame = 150f;

    public FishingRig(ulong seed = 1, bool tutorialDone = true) : base(seed)
    {
        SetTutorial(true);
        if (tutorialDone) Store.SetInt(FishingSettings.TutorialKey, 1);
        Rt.Scenes.Register(Scene, FishingScene.Build);
        FishingScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public FishManager Game => FishManager.Instance ?? throw new InvalidOperationException("no fishing game here");

    public bool InGame => ActiveScene == Scene && FishManager.Instance != null;

    /// <summary>The usual customer: came for the grocery, the fish and the counter, paid 120 at the grocery.</summary>
    public PlayerControllerData ServeUsual()
    {
        PlayerControllerData record = Customer(0, [1, 4, 0], [1], [120]);
        Serve(record);
        return record;
    }

    public void EnterGame() => Enter(Scene);

    public List<string> Wants()
    {
        var wants = new List<string>();
        FishManager.Instance?.ReportWants(wants);
        return wants;
    }

    /// <summary>A visible tappable fish whose name carries that kind, inside the view; null when none.</summary>
    public Fish? VisibleFishOf(string kind, bool wanted = true)
    {
        var all = new List<Collider>();
        Rt.HitTester.CollectTappable(all);
        foreach (Collider c in all)
        {
            if (c.Node.GetComponent<Fish>() is not { } fish) continue;
            bool same = DedicatedNames.KindOf(c.Node.Name) == kind;
            if (same != wanted) continue;
            Vector2 at = ScreenOf(fish.Node.Position);
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at) == c) return fish;
        }
        return null;
    }

    public Vector2 ScreenOf(Vector2 world)
    {
        Camera cam = Rt.Scenes.Active.MainCamera ?? throw new InvalidOperationException("no camera");
        return cam.WorldToScreenPoint(world, Rt.Viewport);
    }

    public void TapFish(Fish fish) => Rt.TapAt(ScreenOf(fish.Node.Position));

    /// <summary>Waits until a wanted fish can be tapped; false if none came in time.</summary>
    public Fish? WaitForWantedFish(float timeout = 10f)
    {
        for (float t = 0; t < timeout && InGame; t += Dt)
        {
            List<string> wants = Wants();
            if (wants.Count > 0 && VisibleFishOf(wants[0]) is { } fish) return fish;
            Frames(1);
        }
        return null;
    }

    /// <summary>
    /// Plays as a script would: waits for a wanted fish, lets <paramref name="reaction"/> seconds pass, taps
    /// a visible fish of the wanted kind. Returns the clock's play time when the last fish is caught.
    /// </summary>
    public float PlayAtPace(float reaction, float maxSeconds = WholeGame)
    {
        float played = -1f;
        for (float t = 0; t < maxSeconds && InGame;)
        {
            if (Game.IsTaskCompleted)
            {
                if (played < 0) played = Game.Shared.Timer.timeElapsed;
                Frames(1);
                t += Dt;
                continue;
            }
            if (Wants().Count == 0)
            {
                Frames(1);
                t += Dt;
                continue;
            }
            Wait(reaction);
            t += reaction;
            if (Wants().Count > 0 && VisibleFishOf(Wants()[0]) is { } fish) TapFish(fish);
            else
            {
                Frames(1);
                t += Dt;
            }
        }
        return played;
    }

    public SceneRig Rig => this;

    public bool TapWanted()
    {
        if (WaitForWantedFish() is not { } fish) return false;
        TapFish(fish);
        return true;
    }

    public float PlayLikeAChild(float reaction) => PlayAtPace(reaction);
    public void PlayToTheEnd() => PlayAtPace(0.3f);

    public HintHand Hand => Game.Shared.Hand;

    /// <summary>The task is done (the ending has begun).</summary>
    public bool TaskDone => Game.IsTaskCompleted;

    /// <summary>How far the task got, for a failure's message.</summary>
    public string Progress => $"{FishManager.Instance?.FishCollected} fish caught";

    private int _lastCaught;

    public void CheckStep()
    {
        int caught = Game.FishCollected;
        Assert.InRange(caught, _lastCaught, Math.Min(_lastCaught + 1, FishingSettings.TotalFishToCollect));
        _lastCaught = caught;
    }
}
