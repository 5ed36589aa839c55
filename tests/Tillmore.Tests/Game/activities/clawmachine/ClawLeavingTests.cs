/*
 * Covers the ways out of the claw machine other than plain play: the close button, the back key's
 * popup, the tutorial cards and a long run of seeded random input. Each test builds its own
 * ClawRig, serves a customer whose list holds section 9, and then enters the scene. The rig works
 * through static managers, so a rig is disposed before the next one is built.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Clawmachine;

/// <summary>
/// Leaving the claw machine, its back key, its tutorial cards, and a child let loose on it: taps, holds and
/// back presses at any moment break nothing, the controls always come back, and the game still ends.
/// </summary>
[Collection("GameStatics")]
public sealed class ClawLeavingTests
{
    [Fact]
    public void The_close_button_sends_the_customer_back_unserved()
    {
        using var rig = new ClawRig();
        rig.ServeAtCandy();
        rig.EnterGame();
        rig.Tap(DedicatedSettings.CloseName);
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 5f, "the market");
        Assert.Equal(1, rig.Count("CloseFrom_ClawMachine"));
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        // Section 9 is set after a finished game too, so the completed flag and the empty visit
        // list are what tell leaving from finishing.
        Assert.Equal(9, PlayerManager.PlayerCameFrom);
        Assert.Empty(rig.Record(0).VisitedSection);
    }

    // The back key opens and closes the popup at any moment (even mid-grab); its "yes" only closes it here.
    [Fact]
    public void Back_opens_and_closes_the_popup_and_its_yes_stays_in_the_game()
    {
        using var rig = new ClawRig();
        rig.ServeAtCandy();
        rig.EnterGame();
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        // The third press opens the popup again, so that "yes" is answered on an open one.
        rig.Back();
        ExitScreen.Instance!.YesExitScene();
        rig.Frames(2);
        Assert.True(rig.InGame);
        Assert.False(ExitScreen.Instance!.isOn);
        Assert.Equal(0, rig.Count("CloseFrom_ClawMachine"));
    }

    [Fact]
    public void The_tutorial_cards_come_one_after_the_other_and_are_not_shown_again()
    {
        using (var rig = new ClawRig(tutorialDone: false))
        {
            rig.ServeAtCandy();
            rig.EnterGame();
            Assert.Equal([ToyCatcherSettings.TutorialPanel1Name], rig.Wants());
            rig.Tap(ToyCatcherSettings.TutorialPanel1Name);
            // The second card must not take a tap straight after the first; it comes only once
            // SecondTutorialWait has passed.
            Assert.False(rig.IsTappable(ToyCatcherSettings.TutorialPanel2Name));
            rig.Wait(ToyCatcherSettings.SecondTutorialWait + 0.1f);
            rig.Tap(ToyCatcherSettings.TutorialPanel2Name);
            Assert.Equal(1, rig.Store.GetInt(ToyCatcherSettings.TutorialKey));
            Assert.Equal([ToyCatcherSettings.CatchButtonName], rig.Wants());
        }
        // This rig writes the saved tutorial flag in its constructor, so it does not rely on what
        // the first one stored.
        using (var again = new ClawRig(tutorialDone: true))
        {
            again.ServeAtCandy();
            again.EnterGame();
            Assert.False(again.IsTappable(ToyCatcherSettings.TutorialPanel1Name));
        }
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void A_minute_of_random_taps_holds_and_back_presses_breaks_nothing_and_the_game_still_ends(int seed)
    {
        // Odd seeds (21 and 23) start with the cards still to come, 22 with them done.
        using var rig = new ClawRig((ulong)seed, tutorialDone: seed % 2 == 0);
        rig.ServeAtCandy();
        // Enter, unlike EnterGame, does not wait for the crane, so the random input starts before
        // the controls are ready.
        rig.Enter(ClawRig.Scene);
        var random = new System.Random(seed);
        Viewport vp = rig.Rt.Viewport;
        Vector2 close = rig.ScreenOf(DedicatedSettings.CloseName);
        for (int f = 0; f < 3600 && rig.InGame; )
        {
            var at = new Vector2(vp.X + random.Next((int)vp.Width), vp.Y + random.Next((int)vp.Height));
            // A tap here could leave the game, so the point is drawn again without using up a
            // frame of the budget.
            if (Vector2.Distance(at, close) < 80f) continue;
            int roll = random.Next(100);
            if (roll < 20) rig.Rt.TapAt(at);
            else if (roll < 30)
            {
                float hold = random.Next(1, 240) * ClawRig.Dt;
                rig.Hold(at, hold);
                // f counts sixty to the second: a hold of 2 s adds 120, and 3600 makes the minute.
                f += (int)(hold * 60);
            }
            else if (roll == 99) rig.Rt.PressBack();
            else rig.Frames(1);
            f++;
        }
        Assert.True(rig.InGame);
        if (ExitScreen.Instance is { isOn: true }) rig.Back();
        // Random grabs may already have used up the tries; PlayToEnd then only waits for the
        // market.
        if (rig.Game.Now != ToyCatcherManager.Phase.Done)
            rig.WaitUntil(() => rig.Game.Now is ToyCatcherManager.Phase.Idle or ToyCatcherManager.Phase.Done, 30f, "the controls back");
        rig.PlayToEnd();
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("Complete_ClawMachine"));
        Assert.Equal([9], rig.Record(0).VisitedSection);
    }
}
