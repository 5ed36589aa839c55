using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Activities.Gamezone;

/// <summary>
/// The game zone on a <see cref="SceneRig"/>: the hall and the two arcade games registered (the claw only
/// when asked), a customer served from the candy department, and play as a script does: wait until the game
/// wants something, let a child's reaction time pass, tap a visible thing of the wanted kind.
/// </summary>
public sealed class ArcadeRig : SceneRig
{
    public const float WholeGame = 150f;

    /// <param name="withClaw">Registers the claw machine too, as the whole game does.</param>
    public ArcadeRig(ulong seed = 1, string? tutorialDoneKey = null, bool withClaw = false) : base(seed)
    {
        SetTutorial(true);
        if (tutorialDoneKey != null) Store.SetInt(tutorialDoneKey, 1);
        Rt.Scenes.Register(SceneRegistry.GameZone, GameZoneScene.Build);
        Rt.Scenes.Register(SceneRegistry.DuckCarnival, DuckCarnivalScene.Build);
        Rt.Scenes.Register(SceneRegistry.RabitSmash, RabbitSmashScene.Build);
        if (withClaw) Rt.Scenes.Register(SceneRegistry.ToyCatcher, ToyCatcherScene.Build);
        StartOnBareMarket();
    }

    /// <summary>The candy customer: came for candy and the counter, paid 80 at the grocery before.</summary>
    public PlayerControllerData ServeCandy()
    {
        PlayerControllerData record = Customer(0, [1, 9, 0], [1], [80]);
        Serve(record);
        return record;
    }

    public IWantReporter? Reporter => (IWantReporter?)DuckShooteManager.instance ?? RabbitController.instance;

    public List<string> Wants()
    {
        var wants = new List<string>();
        Reporter?.ReportWants(wants);
        return wants;
    }

    /// <summary>A visible tappable thing of that kind, whose centre is on screen and on top (as the script picks).</summary>
    public Collider? TappableOfKind(string kind)
    {
        var all = new List<Collider>();
        Rt.HitTester.CollectTappable(all);
        foreach (Collider c in all)
        {
            if (DedicatedNames.KindOf(c.Node.Name) != kind) continue;
            Vector2 at = Rt.HitTester.ScreenCenterOf(c);
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at) == c) return c;
        }
        return null;
    }

    public bool TapWanted()
    {
        List<string> wants = Wants();
        if (wants.Count == 0 || TappableOfKind(wants[0]) is not Collider c) return false;
        Rt.TapAt(Rt.HitTester.ScreenCenterOf(c));
        return true;
    }

    /// <summary>Taps the screen point over a world point.</summary>
    public void TapWorld(Vector2 world)
    {
        Camera cam = Rt.Scenes.Active.MainCamera ?? throw new InvalidOperationException("no camera");
        Rt.TapAt(cam.WorldToScreenPoint(world, Rt.Viewport));
    }

    /// <summary>Plays the game in <paramref name="scene"/> at a pace until it is left; the clock's play time at the finish, or -1.</summary>
    public float PlayAtPace(string scene, float reaction, DedicatedGame game, float maxSeconds = WholeGame)
    {
        float played = -1f;
        for (float t = 0; t < maxSeconds && ActiveScene == scene;)
        {
            if (game.Completed)
            {
                if (played < 0) played = game.Timer.timeElapsed;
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
            TapWanted();
        }
        return played;
    }
}
