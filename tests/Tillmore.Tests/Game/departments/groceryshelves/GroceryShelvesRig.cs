using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Departments.Dedicated;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Groceryshelves;

/// <summary>
/// The grocery-shelves scene on a <see cref="SceneRig"/>: a served customer, the scene entered, and ways
/// to play it: by the hand, or as a script does (drag the aisle, tap a listed product in view).
/// </summary>
public sealed class GroceryShelvesRig : SceneRig, IDedicatedRig
{
    public const string Scene = GroceryShelvesSettings.SceneName;
    public const float WholeGame = 240f;

    public GroceryShelvesRig(ulong seed = 1, bool tutorialDone = true, bool marketTutorialDone = true) : base(seed)
    {
        SetTutorial(marketTutorialDone);
        if (tutorialDone) Store.SetInt(GroceryShelvesSettings.TutorialKey, 1);
        Rt.Scenes.Register(Scene, GroceryShelvesScene.Build);
        GroceryShelvesScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public GroceryManager Game => GroceryManager.Instance ?? throw new InvalidOperationException("no grocery shelves here");
    public bool InGame => ActiveScene == Scene && GroceryManager.Instance != null;

    /// <summary>The usual customer: came for the grocery and the counter.</summary>
    public PlayerControllerData ServeUsual()
    {
        PlayerControllerData record = Customer(0, [1, 0], [], []);
        Serve(record);
        return record;
    }

    public void EnterGame() => Enter(Scene);

    public List<string> Wants()
    {
        var wants = new List<string>();
        GroceryManager.Instance?.ReportWants(wants);
        return wants;
    }

    public float CameraX => Game.Pan.Node.Position.X;

    public void TapWorld(Vector2 world)
    {
        Korv.Engine.Camera cam = Rt.Scenes.Active.MainCamera ?? throw new InvalidOperationException("no camera");
        Rt.TapAt(cam.WorldToScreenPoint(world, Rt.Viewport));
    }

    /// <summary>A finger drag across the middle of the view by that many world units (negative: the view goes right).</summary>
    public void DragView(float worldDx, int frames = 12)
    {
        float ppu = Rt.Viewport.Height / (2f * DedicatedSettings.CameraSize);
        var centre = new Vector2(Rt.WindowWidth / 2f, Rt.WindowHeight / 2f);
        Rt.DragFrom(centre, new Vector2(worldDx * ppu / frames, 0f), frames, restFrames: 2);
    }

    /// <summary>A visible, reachable shelf item of that kind (its tap lands on it), or null.</summary>
    public GroceryItemScript? VisibleItemOf(string kind)
    {
        foreach (GroceryItemScript item in Game.TotalSpwanItemList)
        {
            if (item.item_name != kind || !item.Collider.Enabled) continue;
            Vector2 at = Rt.HitTester.ScreenCenterOf(item.Collider);
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at) == item.Collider) return item;
        }
        return null;
    }

    public void TapItem(GroceryItemScript item) => Rt.TapAt(Rt.HitTester.ScreenCenterOf(item.Collider));

    /// <summary>
    /// Plays as a script of drags and tap-wanted lines does: taps a wanted product in view after the
    /// reaction time, else drags the view on (turning at the aisle's ends). Returns the clock's play time.
    /// </summary>
    public float PlayAtPace(float reaction, float maxSeconds = WholeGame)
    {
        float played = -1f, dir = -1f;
        for (float t = 0; t < maxSeconds && InGame;)
        {
            if (Game.isGameCompleted)
            {
                if (played < 0) played = Game.Shared.Timer.timeElapsed;
                Frames(1); t += Dt;
                continue;
            }
            if (Wants().Contains(GroceryShelvesSettings.TutorialCloseName)) { Tap(GroceryShelvesSettings.TutorialCloseName); t += 2 * Dt; continue; }
            GroceryItemScript? item = null;
            foreach (string w in Wants()) if ((item = VisibleItemOf(w)) != null) break;
            if (item != null)
            {
                Wait(reaction); t += reaction;
                if (InGame && !Game.isGameCompleted && item.Collider.Enabled) TapItem(item);
                continue;
            }
            float before = CameraX;
            DragView(dir * 6f);
            Wait(0.6f); t += 0.6f + 16 * Dt;
            if (MathF.Abs(CameraX - before) < 0.05f) dir = -dir;
        }
        return played;
    }

    public SceneRig Rig => this;

    public bool TapWanted()
    {
        if (Wants().Count == 0 || VisibleItemOf(Wants()[0]) is not { } item) return false;
        TapItem(item);
        return true;
    }

    public float PlayLikeAChild(float reaction) => PlayAtPace(reaction);
    public void PlayToTheEnd() => PlayAtPace(0.3f);

    private int _lastProgress = 0;

    public void CheckStep()
    {
        Assert.InRange(Game.progress, _lastProgress, GroceryShelvesSettings.ListEntries);
        _lastProgress = Game.progress;
        DedicatedView.AssertInsideAisle(Game.Pan, GroceryShelvesSettings.AisleLow, GroceryShelvesSettings.AisleHigh);
    }
}
