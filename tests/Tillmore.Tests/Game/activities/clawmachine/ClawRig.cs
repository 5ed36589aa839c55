using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Activities.Clawmachine;

/// <summary>
/// The claw machine on a <see cref="SceneRig"/>: a customer served at the candy department, the scene
/// entered, and the holds a child makes (a half of the screen to steer, the catch button to grab), plus a
/// watch over every toy's body on every frame it steps.
/// </summary>
public sealed class ClawRig : SceneRig
{
    public const string Scene = ToyCatcherSettings.SceneName;
    public const float WholeGame = 150f;

    public ClawRig(ulong seed = 1, bool tutorialDone = true) : base(seed)
    {
        SetTutorial(true);
        if (tutorialDone) Store.SetInt(ToyCatcherSettings.TutorialKey, 1);
        Rt.Scenes.Register(Scene, ToyCatcherScene.Build);
        StartOnBareMarket();
    }

    public ToyCatcherManager Game => ToyCatcherManager.instance ?? throw new InvalidOperationException("no claw machine here");
    public bool InGame => ActiveScene == Scene && ToyCatcherManager.instance != null;

    /// <summary>A customer who came for the candy department and the counter.</summary>
    public void ServeAtCandy() => Serve(Customer(0, [9, 0], [], []));

    public void EnterGame()
    {
        Enter(Scene);
        WaitUntil(() => Game.Now == ToyCatcherManager.Phase.Idle, 10f, "the crane in");
    }

    /// <summary>Something a frame checks: the rig calls it after every frame it runs through <see cref="Step"/>.</summary>
    public Action? EveryFrame;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Frames(1);
            if (InGame) EveryFrame?.Invoke();
        }
    }

    public Vector2 ScreenOf(string name)
    {
        Collider c = Rt.HitTester.TopNamed(name) ?? throw new InvalidOperationException($"nothing tappable named {name}");
        return Rt.HitTester.ScreenCenterOf(c);
    }

    /// <summary>Holds the screen at a point for some seconds, then lets go.</summary>
    public void Hold(Vector2 screen, float seconds)
    {
        Rt.Input.BeginFrame();
        Rt.Input.Press(screen);
        Step();
        for (float t = 0; t < seconds; t += Dt)
        {
            Rt.Input.BeginFrame();
            Step();
        }
        Rt.Input.BeginFrame();
        Rt.Input.Release(screen);
        Step();
    }

    /// <summary>Holds a half of the screen until the crane is near x (or can go no further).</summary>
    public void SteerTo(float x)
    {
        if (MathF.Abs(Game.crane.Position.X - x) < 0.05f) return;
        string pad = x < Game.crane.Position.X ? ToyCatcherSettings.SteerLeftName : ToyCatcherSettings.SteerRightName;
        float seconds = MathF.Abs(Game.crane.Position.X - x) / ToyCatcherSettings.SideSpeed;
        Hold(ScreenOf(pad), seconds);
    }

    /// <summary>One grab: hold the catch button for the descent, let go, wait until the try is over.</summary>
    public void Grab(float? holdSeconds = null)
    {
        if (holdSeconds is float s) Hold(ScreenOf(ToyCatcherSettings.CatchButtonName), s);
        else HoldUntilStopped();
        for (float t = 0; t < 30f && InGame && Game.Now != ToyCatcherManager.Phase.Idle && Game.Now != ToyCatcherManager.Phase.Done; t += Dt)
            Step();
    }

    /// <summary>Holds the catch button until the head stops (on a toy or at the bottom), a moment more, and lets go.</summary>
    public void HoldUntilStopped(float moreSeconds = 0.2f)
    {
        Vector2 button = ScreenOf(ToyCatcherSettings.CatchButtonName);
        Rt.Input.BeginFrame();
        Rt.Input.Press(button);
        Step();
        float last = float.MaxValue;
        for (float t = 0; t < 10f && InGame && Game.Now == ToyCatcherManager.Phase.Descending && Game.crane.Position.Y < last - 1e-4f; t += Dt)
        {
            last = Game.crane.Position.Y;
            Rt.Input.BeginFrame();
            Step();
        }
        for (float t = 0; t < moreSeconds; t += Dt)
        {
            Rt.Input.BeginFrame();
            Step();
        }
        Rt.Input.BeginFrame();
        Rt.Input.Release(button);
        Step();
    }

    /// <summary>Grabs over the highest toy of the heap the crane can reach, until the game is over.</summary>
    public int PlayToEnd(float maxSeconds = WholeGame, float pause = 0f)
    {
        int grabs = 0;
        for (float t = 0; t < maxSeconds && InGame && Game.Now != ToyCatcherManager.Phase.Done; grabs++)
        {
            double before = Rt.Clock.UnscaledTime;
            Step((int)(pause / Dt));
            SteerTo(HighestToyX());
            Grab();
            t += (float)(Rt.Clock.UnscaledTime - before) + Dt;
        }
        if (InGame && Game.Now != ToyCatcherManager.Phase.Done)
            throw new InvalidOperationException($"still {Game.Now} after {grabs} grabs, {Game.ToyCatchedTryCounter} turns used, crane at {Game.crane.Position}");
        if (InGame) WaitUntil(() => ActiveScene == Market, 60f, "the market");
        return grabs;
    }

    public List<string> Wants()
    {
        var w = new List<string>();
        ToyCatcherManager.instance?.ReportWants(w);
        return w;
    }

    /// <summary>The clock's play time when the ending started (the clock stops there).</summary>
    public float PlayedTime => Game.Shared.Timer.timeElapsed;

    public float HighestToyX()
    {
        CatcherToy? top = null;
        foreach (CatcherToy t in Game.Toys)
            if (t.Now == CatcherToy.Stage.Heap && t.Node.Position.X is >= ToyCatcherSettings.MinX and <= ToyCatcherSettings.MaxX
                && (top == null || t.Node.Position.Y > top.Node.Position.Y)) top = t;
        return top?.Node.Position.X ?? 0f;
    }
}
