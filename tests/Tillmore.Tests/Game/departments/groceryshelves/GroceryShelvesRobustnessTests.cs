using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using S = Korv.GroceryShelvesSettings;

namespace Tillmore.Tests.Game.Departments.Groceryshelves;

/// <summary>
/// The shelves under a child's hands and in any window: random taps, drags and back presses for a
/// minute, the back key's rules, the exit popup holding everything, the view held inside the aisle in
/// 16:9, 4:3 and 21:9 windows, and steady frames (panning included) that allocate nothing.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class GroceryShelvesRobustnessTests
{
    [Fact]
    public void The_back_key_opens_the_popup_only_after_the_market_tutorial_and_before_the_end()
    {
        using (var early = new GroceryShelvesRig(marketTutorialDone: false))
        {
            early.ServeUsual();
            early.EnterGame();
            Assert.False(early.Game.CloseButtonObject!.ActiveSelf);
            early.Back();
            Assert.False(ExitScreen.Instance!.isOn);
        }
        using var rig = new GroceryShelvesRig(seed: 2);
        rig.ServeUsual();
        rig.EnterGame();
        Assert.True(rig.Game.CloseButtonObject!.ActiveSelf);
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        rig.PlayAtPace(0.2f, maxSeconds: 60f);
        // Completed: the scene may still be on its way out, and the back key does nothing.
        Assert.Equal(1, rig.Count("Complete_Grocery"));
    }

    [Fact]
    public void The_exit_popup_holds_the_hint_the_clock_and_the_aisle_and_yes_closes_the_game()
    {
        using var rig = new GroceryShelvesRig(seed: 3);
        rig.ServeUsual();
        rig.EnterGame();
        GroceryManager m = rig.Game;
        rig.Wait(1f);
        float hint = m.HintCountdownLeft, clock = m._timer.timeElapsed, x = rig.CameraX;
        rig.Back();
        rig.Wait(15f);
        rig.DragView(-6f);
        rig.Wait(1f);
        Assert.Equal(0, m.HintsShown);
        Assert.Equal(x, rig.CameraX);
        Assert.InRange(m._timer.timeElapsed - clock, 0f, 0.5f);
        Assert.InRange(hint - m.HintCountdownLeft, 0f, 0.5f);

        rig.Tap("YesExitScene");
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 10f, "the market");
        Assert.Equal(1, rig.Count("CloseFrom_Grocery"));
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(1, PlayerManager.PlayerCameFrom);
        Assert.Empty(rig.Record(0).VisitedSection);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    [InlineData(1280, 720)]
    public void The_view_never_shows_beyond_the_aisle_in_any_window(int width, int height)
    {
        using var rig = new GroceryShelvesRig(seed: 4);
        rig.Rt.WindowWidth = width;
        rig.Rt.WindowHeight = height;
        rig.ServeUsual();
        rig.EnterGame();
        Viewport vp = rig.Rt.Viewport;
        Korv.Engine.Camera cam = rig.Game.Pan.cam!;
        foreach (float d in new[] { -12f, -12f, -12f, 12f, 12f, 12f, 12f })
        {
            rig.DragView(d, frames: 4);
            for (int f = 0; f < 60; f++)
            {
                rig.Frames(1);
                float left = cam.ScreenToWorld(new Vector2(vp.X, vp.Y), vp).X;
                float right = cam.ScreenToWorld(new Vector2(vp.X + vp.Width, vp.Y), vp).X;
                Assert.InRange(left, S.AisleLow - 1e-3f, S.AisleHigh);
                Assert.InRange(right, S.AisleLow, S.AisleHigh + 1e-3f);
            }
        }
        Assert.Equal(S.AisleLow, cam.ScreenToWorld(new Vector2(vp.X, vp.Y), vp).X, 2);
    }

    [Fact]
    public void Steady_frames_with_panning_gliding_and_hints_allocate_nothing()
    {
        using var rig = new GroceryShelvesRig(seed: 5);
        rig.ServeUsual();
        rig.EnterGame();
        void Frames()
        {
            rig.DragView(-5f);
            rig.Frames(40);
            rig.DragView(5f);
            rig.Frames(40);
            rig.Wait(S.HintDelay + 0.5f); // a hint comes and goes
        }
        Frames();
        Assert.Equal(0, Allocations.Of(Frames));
    }
}
