using System.Numerics;
using Korv;
using Tillmore.Tests.Game.Departments.Lanes;
using Korv.Engine;
using Tillmore.Tests.Game.Departments.Dedicated;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Foodpacking;

/// <summary>
/// The food-packing scene on a <see cref="SceneRig"/>: a served customer, the scene entered, and the ways
/// to play it: tapping a visible plate of a wanted dish after a child's reaction time (as a script does),
/// or tapping a chosen plate.
/// </summary>
public sealed class PackingRig : SceneRig, IDedicatedRig, IRidingGameRig
{
    public const string Scene = FoodPackingSettings.SceneName;
    public const float WholeGame = 120f;

    public PackingRig(ulong seed = 1, bool tutorialDone = true) : base(seed)
    {
        SetTutorial(true);
        if (tutorialDone) Store.SetInt(FoodPackingSettings.TutorialKey, 1);
        Rt.Scenes.Register(Scene, FoodPackingScene.Build);
        FoodPackingScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public PackagingManager Game => PackagingManager.Instance ?? throw new InvalidOperationException("no packing game here");

    public bool InGame => ActiveScene == Scene && PackagingManager.Instance != null;

    /// <summary>The usual customer: came for the grocery, the packing and the counter, paid 120 at the grocery.</summary>
    public PlayerControllerData ServeUsual()
    {
        PlayerControllerData record = Customer(0, [1, 3, 0], [1], [120]);
        Serve(record);
        return record;
    }

    public void EnterGame() => Enter(Scene);

    public List<string> Wants()
    {
        var wants = new List<string>();
        PackagingManager.Instance?.ReportWants(wants);
        return wants;
    }

    public Vector2 ScreenOf(Vector2 world)
    {
        Camera cam = Rt.Scenes.Active.MainCamera ?? throw new InvalidOperationException("no camera");
        return cam.WorldToScreenPoint(world, Rt.Viewport);
    }

    /// <summary>A plate in view with food on it, whose dish is (or, with <paramref name="wanted"/> false, is not) wanted.</summary>
    public DishItem? VisiblePlate(bool wanted = true)
    {
        foreach (DishItem d in Game.dishItem)
        {
            if (!d.HasFood || Game.TargetFoodId.Contains(d.Id) != wanted) continue;
            Vector2 at = ScreenOf(d.Node.Position);
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at) == d.Collider) return d;
        }
        return null;
    }

    /// <summary>A plate in view carrying that dish.</summary>
    public DishItem? VisiblePlateOf(int kind)
    {
        foreach (DishItem d in Game.dishItem)
        {
            if (!d.HasFood || d.Id != kind) continue;
            Vector2 at = ScreenOf(d.Node.Position);
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at) == d.Collider) return d;
        }
        return null;
    }

    public void TapPlate(DishItem plate) => Rt.TapAt(ScreenOf(plate.Node.Position));

    /// <summary>Waits for a plate of that dish in view and taps it.</summary>
    public DishItem TapWhenInView(int kind, float timeout = 15f)
    {
        DishItem? plate = null;
        WaitUntil(() => (plate = VisiblePlateOf(kind)) != null, timeout, "a plate of dish " + kind);
        TapPlate(plate!);
        return plate!;
    }

    /// <summary>Plays at a pace: a visible wanted plate tapped <paramref name="reaction"/> s after it shows; the clock's time at the end.</summary>
    public float PlayAtPace(float reaction, float maxSeconds = WholeGame)
    {
        float played = -1f;
        for (float t = 0; t < maxSeconds && InGame;)
        {
            if (Game.TaskFinish)
            {
                if (played < 0) played = Game.Shared.Timer.timeElapsed;
                Frames(1);
                t += Dt;
                continue;
            }
            if (VisiblePlate() == null)
            {
                Frames(1);
                t += Dt;
                continue;
            }
            Wait(reaction);
            t += reaction;
            if (VisiblePlate() is { } plate) TapPlate(plate);
        }
        return played;
    }

    public SceneRig Rig => this;

    public bool TapWanted()
    {
        if (VisiblePlate() is not { } plate) return false;
        TapPlate(plate);
        return true;
    }

    public float PlayLikeAChild(float reaction) => PlayAtPace(reaction);
    public void PlayToTheEnd() => PlayAtPace(0.3f);

    public HintHand Hand => Game.Shared.Hand;

    /// <summary>The task is done (the ending has begun).</summary>
    public bool TaskDone => Game.TaskFinish;

    /// <summary>How far the task got, for a failure's message.</summary>
    public string Progress => $"{PackagingManager.Instance?.TotalCollectedFood} boxes filled";

    public void CheckStep()
    {
        Assert.InRange(Game.TotalCollectedFood, 0, Game.TotalTargetOfFood);
        Assert.InRange(Game.TargetFoodId.Count, 0, FoodPackingSettings.Boxes);
    }
}
