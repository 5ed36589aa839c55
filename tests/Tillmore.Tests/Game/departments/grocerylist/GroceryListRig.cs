/*
 * Drives the grocery list game for tests by dragging the aisle and tapping products on screen. The
 * constructor readies the save and registers the scene; ServeUsual must come before EnterGame.
 * PlayAtPace is the main loop: it reads the wants, looks for a reachable product with
 * VisibleItemOf, and taps it or drags on with DragView. The shared dedicated tests reach the same
 * loop through TapWanted, PlayLikeAChild and PlayToTheEnd, and call CheckStep to test the
 * invariants.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Departments.Dedicated;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Grocerylist;

/// <summary>
/// The grocery-list scene on a <see cref="SceneRig"/>: a served customer, the scene entered, and a play
/// as a script does it (drag the aisle, tap a wanted product in view).
/// </summary>
public sealed class GroceryListRig : SceneRig, IDedicatedRig
{
    public const string Scene = GroceryListSettings.SceneName;
    /// <summary>
    /// Default limit, in simulated seconds, for one PlayAtPace run.
    /// </summary>
    public const float WholeGame = 240f;

    public GroceryListRig(ulong seed = 1, bool introSeen = true, bool marketTutorialDone = true) : base(seed)
    {
        SetTutorial(marketTutorialDone);
        if (introSeen) Store.SetInt(GroceryListSettings.IntroKey, 1);
        Rt.Scenes.Register(Scene, GroceryListScene.Build);
        GroceryListScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public GroceryController Game => GroceryController.instance ?? throw new InvalidOperationException("no grocery list here");
    public bool InGame => ActiveScene == Scene && GroceryController.instance != null;

    public PlayerControllerData ServeUsual()
    {
        PlayerControllerData record = Customer(0, [1, 0], [], []);
        Serve(record);
        return record;
    }

    public void EnterGame() => Enter(Scene);

    /// <summary>Enters and lets the opening pass.</summary>
    public void EnterAndOpen()
    {
        EnterGame();
        Wait(GroceryListSettings.OpeningTime + 0.1f);
    }

    /// <summary>
    /// Gives an empty list when no game is there, unlike Game, which throws.
    /// </summary>
    public List<string> Wants()
    {
        var wants = new List<string>();
        GroceryController.instance?.ReportWants(wants);
        return wants;
    }

    public float CameraX => Game.Pan.Node.Position.X;

    public void DragView(float worldDx, int frames = 12)
    {
        // Pixels per world unit: the view is twice the camera size high. At 1000 pixels and size
        // 5, for example, a unit is 100 pixels, so a drag of -6 over 12 frames moves -50 pixels a
        // frame.
        float ppu = Rt.Viewport.Height / (2f * DedicatedSettings.CameraSize);
        var centre = new Vector2(Rt.WindowWidth / 2f, Rt.WindowHeight / 2f);
        Rt.DragFrom(centre, new Vector2(worldDx * ppu / frames, 0f), frames, restFrames: 2);
    }

    /// <summary>A visible, reachable product of that kind name, or null.</summary>
    public GroceryItemSelection? VisibleItemOf(string kind)
    {
        foreach (GroceryItemSelection item in Game._groceryItemSelections)
        {
            if (GroceryKindArt.Name((GroceryKind)item.GroceryItemID) != kind || !item.Collider.Enabled) continue;
            Vector2 at = Rt.HitTester.ScreenCenterOf(item.Collider);
            // Being inside the viewport is not enough: another collider on top would take the tap,
            // so the product must be the topmost hit at its own centre.
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at) == item.Collider) return item;
        }
        return null;
    }

    /// <summary>Any visible product of a kind the board does not want now, or null.</summary>
    public GroceryItemSelection? VisibleUnwanted()
    {
        List<string> wants = Wants();
        foreach (GroceryItemSelection item in Game._groceryItemSelections)
        {
            if (wants.Contains(GroceryKindArt.Name((GroceryKind)item.GroceryItemID)) || !item.Collider.Enabled) continue;
            Vector2 at = Rt.HitTester.ScreenCenterOf(item.Collider);
            if (Rt.Viewport.Contains(at) && Rt.HitTester.TopAt(at) == item.Collider) return item;
        }
        return null;
    }

    public void TapItem(GroceryItemSelection item) => Rt.TapAt(Rt.HitTester.ScreenCenterOf(item.Collider));

    /// <summary>Plays as a script of drags and tap-wanted lines does; returns the clock's play time at the finish.</summary>
    public float PlayAtPace(float reaction, float maxSeconds = WholeGame)
    {
        // Stays -1 if the game never finishes within the limit, which is then the returned value.
        float played = -1f, dir = -1f;
        for (float t = 0; t < maxSeconds && InGame;)
        {
            // The clock is read once, at the first finished frame; the loop then only steps frames
            // until the ending leaves the scene.
            if (Game.isGameFinished)
            {
                if (played < 0) played = Game.Shared.Timer.timeElapsed;
                Frames(1); t += Dt;
                continue;
            }
            if (!Game.isGameStart) { Frames(1); t += Dt; continue; }
            GroceryItemSelection? item = null;
            foreach (string w in Wants()) if ((item = VisibleItemOf(w)) != null) break;
            if (item != null)
            {
                Wait(reaction); t += reaction;
                // The game may end or the product be disabled during the reaction wait, so both
                // are checked again before tapping.
                if (InGame && !Game.isGameFinished && item.Collider.Enabled) TapItem(item);
                continue;
            }
            float before = CameraX;
            DragView(dir * 6f);
            Wait(0.6f); t += 0.6f + 16 * Dt;
            // A drag that barely moved the camera means that the aisle's end is reached, so the
            // search turns round.
            if (MathF.Abs(CameraX - before) < 0.05f) dir = -dir;
        }
        return played;
    }

    public SceneRig Rig => this;

    public bool TapWanted()
    {
        // Tries only the first want and never drags, so false can just mean that the product is
        // out of view.
        if (Wants().Count == 0 || VisibleItemOf(Wants()[0]) is not { } item) return false;
        TapItem(item);
        return true;
    }

    public float PlayLikeAChild(float reaction) => PlayAtPace(reaction);
    public void PlayToTheEnd() => PlayAtPace(0.3f);

    /// <summary>
    /// Items left may only fall. The high start lets the first CheckStep accept any count up to 99.
    /// </summary>
    private int _lastProgress = 99;

    public void CheckStep()
    {
        Assert.InRange(Game.TotalGroceryItems, 0, _lastProgress);
        _lastProgress = Game.TotalGroceryItems;
        DedicatedView.AssertInsideAisle(Game.Pan, GroceryListSettings.pannPosLowLimit, GroceryListSettings.pannPosHighLimit);
    }
}
