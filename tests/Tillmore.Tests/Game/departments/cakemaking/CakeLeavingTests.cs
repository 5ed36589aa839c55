using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Cakemaking;

/// <summary>
/// Leaving a cake before it is finished: the close button and the popup's "yes" send the customer back
/// sad with nothing bought; back opens and closes the popup while the cake is not finished, and the
/// popup holds the clock and the hint's countdown. Once the cake is done there is no way out.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class CakeLeavingTests
{
    [Fact]
    public void Back_opens_and_closes_the_popup_and_the_clock_and_the_hint_wait_under_it()
    {
        using var rig = new CakeRig(seed: 4, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterCake();
        rig.WaitForPanel();
        CakeManager game = rig.Game;
        rig.Wait(2f);
        Assert.False(game.Shared.Hand.IsShowing);

        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        float clock = game.Shared.Timer.timeElapsed, countdown = game.Shared.Hand.CountdownLeft;
        rig.Wait(20f);
        Assert.Equal(clock, game.Shared.Timer.timeElapsed);
        Assert.Equal(countdown, game.Shared.Hand.CountdownLeft);
        Assert.False(game.Shared.Hand.IsShowing);

        rig.Back();
        Assert.False(ExitScreen.Instance.isOn);
        Assert.Equal(CakeRig.Scene, rig.ActiveScene);
        rig.Wait(countdown + 0.1f);
        Assert.True(game.Shared.Hand.IsShowing);
        Assert.True(game.Shared.Timer.timeElapsed > clock);
    }

    [Fact]
    public void A_returning_child_gets_the_hand_after_five_idle_seconds_and_a_first_timer_at_once()
    {
        using (var returning = new CakeRig(seed: 5, tutorialDone: true))
        {
            returning.ServeUsual();
            returning.EnterCake();
            returning.WaitForPanel();
            CakeManager game = returning.Game;
            float panelAt = game.Shared.Timer.timeElapsed, shownAt = -1f;
            for (float t = 0; t < 8f && shownAt < 0; t += CakeRig.Dt)
            {
                if (game.Shared.Hand.IsShowing) shownAt = game.Shared.Timer.timeElapsed;
                returning.Frames(1);
            }
            // The countdown began with the first step, a carrier's move before its panel opened.
            Assert.InRange(shownAt - panelAt, CakeSettings.HintDelay - CakeSettings.CarrierMoveTime - 0.05f,
                CakeSettings.HintDelay - CakeSettings.CarrierMoveTime + 0.05f);
            Assert.True(game.Shared.Hand.IsShowing);
            CakeOption right = game.RightOption()!;
            Assert.Equal(right.Node.Position.X, game.Shared.Hand.PointsAt.X, 3);
        }
        using var first = new CakeRig(seed: 5, tutorialDone: false);
        first.ServeUsual();
        first.EnterCake();
        first.WaitForPanel();
        first.Frames(1);
        Assert.True(first.Game.Shared.Hand.IsShowing);
    }

    [Fact]
    public void Once_the_cake_is_finished_back_and_close_do_nothing_and_the_cake_is_paid()
    {
        using var rig = new CakeRig(seed: 6, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterCake();
        CakeManager game = rig.Game;
        for (float t = 0; t < 90f && !game.isGameCompleted; t += CakeRig.Dt)
        {
            if (rig.Wants().Count > 0) rig.Tap(rig.TappableOfKind(rig.Wants()[0])!);
            else rig.Frames(1);
        }
        Assert.True(game.isGameCompleted);
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        Assert.False(rig.IsTappable(DedicatedSettings.CloseName));
        game.CloseButton();
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the way back to the market");
        Assert.Equal(0, rig.Count("CloseFrom_Cake"));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }
}
