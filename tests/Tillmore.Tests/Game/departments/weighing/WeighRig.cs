using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Departments.Weighing;

/// <summary>
/// The weighing machine on a <see cref="SceneRig"/>: a customer served at the fruit department, the scene
/// entered, taps on what the game wants (as a script's <c>tap-wanted</c>), drags of a fruit by world units,
/// and a watch run after every frame.
/// </summary>
public sealed class WeighRig : SceneRig
{
    public const string Scene = WeighingSettings.SceneName;
    public const float WholeGame = 150f;

    public WeighRig(ulong seed = 1, bool tutorialDone = true) : base(seed)
    {
        SetTutorial(true);
        if (tutorialDone) Store.SetInt(WeighingSettings.TutorialKey, 1);
        Rt.Scenes.Register(Scene, WeighingScene.Build);
        WeighingScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public WeightManager Game => WeightManager.Instance ?? throw new InvalidOperationException("no weighing machine here");
    public bool InGame => ActiveScene == Scene && WeightManager.Instance != null;

    public void ServeAtFruit() => Serve(Customer(0, [7, 0], [], []));

    public void EnterGame()
    {
        Enter(Scene);
        WaitUntil(() => Game.Now == WeightManager.Step.Bag, 5f, "the first turn");
    }

    public Action? EveryFrame;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Frames(1);
            if (InGame) EveryFrame?.Invoke();
        }
    }

    public List<string> Wants()
    {
        var w = new List<string>();
        WeightManager.Instance?.ReportWants(w);
        return w;
    }

    public string? TappableOfKind(string kind)
    {
        var all = new List<Collider>();
        Rt.HitTester.CollectTappable(all);
        foreach (Collider c in all)
            if (Korv.Engine.Wants.Matches(c.Node.Name, kind)) return c.Node.Name;
        return null;
    }

    /// <summary>Taps what the game wants after a reaction time, until the game is over; the clock's play time at the end.</summary>
    public float PlayByWants(float reaction = 0.5f, float maxSeconds = WholeGame)
    {
        float played = -1f;
        for (float t = 0; t < maxSeconds && InGame; )
        {
            if (Game.isGameCompleted)
            {
                if (played < 0) played = Game.Shared.Timer.timeElapsed;
                Step();
                t += Dt;
                continue;
            }
            for (float r = 0; r < reaction; r += Dt) Step();
            t += reaction;
            List<string> wants = Wants();
            string? name = wants.Count > 0 ? TappableOfKind(wants[0]) : null;
            if (name != null) Rt.TapAt(ScreenOf(name));
            Step();
        }
        if (InGame && !Game.isGameCompleted) throw new InvalidOperationException($"still at {Game.Now} of turn {Game.FruitWeightCount}");
        if (InGame) WaitUntil(() => ActiveScene == Market, 60f, "the market");
        return played;
    }

    public Vector2 ScreenOf(string name)
    {
        Collider c = Rt.HitTester.TopNamed(name) ?? throw new InvalidOperationException($"nothing tappable named {name}");
        return Rt.HitTester.ScreenCenterOf(c);
    }

    public Vector2 ScreenOfWorld(Vector2 world) => Rt.Scenes.Active.MainCamera!.WorldToScreenPoint(world, Rt.Viewport);

    /// <summary>Presses on a fruit and moves the finger by world units over some frames, then lets go.</summary>
    public void Drag(FruitProperty f, Vector2 byWorld, int frames = 30)
    {
        Vector2 from = ScreenOfWorld(f.Node.Position);
        Vector2 to = ScreenOfWorld(f.Node.Position + byWorld);
        Rt.DragFrom(from, (to - from) / frames, frames, restFrames: 2);
    }

    /// <summary>Taps the bag and waits until fruit may be picked.</summary>
    public void BagOntoScale()
    {
        Rt.TapAt(ScreenOf(WeighingSettings.BagName));
        WaitUntil(() => Game.Now == WeightManager.Step.Drag && !Game.ChangingFruits, 5f, "fruit to pick");
    }

    public FruitProperty HomeFruit() => Game.FruitsObject.First(f => f.Now == FruitProperty.Stage.Home);
}
