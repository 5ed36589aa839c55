/*
 * Measures when the pointing hand appears in the popcorn game, for a first game and for a
 * returning player. Each test starts a PopcornRig, brings the game to a certain step and counts
 * game time with UntilTheHand, then compares it with the delays in PopcornSettings. The count
 * starts at the call, so where a test calls it decides what the delay is measured from.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Popcorn;

/// <summary>When the pointing hand shows: soon after each step for a first game, after a quiet while for a returning player.</summary>
[Collection("GameStatics")]
public sealed class PopcornHintTests
{
    /// <summary>Seconds from now until the hand shows (or −1 within the limit).</summary>
    private static float UntilTheHand(PopcornRig rig, float limit)
    {
        // The hand is checked before each frame, so a hand already up gives 0.
        for (float t = 0; t < limit; t += PopcornRig.Dt)
        {
            if (rig.Shared.Hand.IsShowing) return t;
            rig.Frames(1);
        }
        return -1f;
    }

    [Fact]
    public void A_first_game_points_at_each_step_shortly_after_it_opens()
    {
        using var rig = new PopcornRig();
        PopCornManager m = rig.Manager;
        float first = UntilTheHand(rig, 5f);
        Assert.InRange(first, PopcornSettings.TutorialHintDelay - 0.15f, PopcornSettings.TutorialHintDelay + 0.05f);
        Assert.True(m.IsHintShowing(0));
        rig.TapTheHand();
        Assert.False(rig.Shared.Hand.IsShowing);

        // The next hint counts from the moment the oil shows, not from the tap.
        Assert.True(rig.WaitUntil(() => rig.ShowingItems() is [1], 10f));
        float next = UntilTheHand(rig, 5f);
        Assert.InRange(next, PopcornSettings.TutorialHintDelay - 0.1f, PopcornSettings.TutorialHintDelay + 0.05f);
        Assert.True(m.IsHintShowing(1));
    }

    [Fact]
    public void A_returning_player_who_never_taps_sees_the_corn_hint_after_ten_seconds_and_it_stays()
    {
        using var rig = new PopcornRig(returning: true);
        Assert.False(rig.Manager.isTutorialNeeded);
        float shown = UntilTheHand(rig, 15f);
        Assert.InRange(shown, PopcornSettings.IdleHintDelay - 0.2f, PopcornSettings.IdleHintDelay + 0.05f);
        rig.Wait(8f);
        Assert.True(rig.Manager.IsHintShowing(0));
        Assert.True(rig.IsTappable("CornSeed"));
    }

    [Fact]
    public void A_returning_players_next_hint_comes_ten_seconds_after_the_last_action()
    {
        using var rig = new PopcornRig(returning: true);
        rig.Wait(4f);
        rig.Tap("CornSeed");
        // The oil opens after the pour, but the countdown runs from the tap.
        float shown = UntilTheHand(rig, 15f);
        Assert.InRange(shown, PopcornSettings.IdleHintDelay - 0.2f, PopcornSettings.IdleHintDelay + 0.05f);
        Assert.True(rig.Manager.IsHintShowing(1));
    }

    [Fact]
    public void The_topping_choice_stops_the_countdown_and_no_hint_follows()
    {
        using var rig = new PopcornRig(returning: true);
        // Taps through the steps until only item 6 shows; the guard keeps the topping itself
        // untapped, so that it can be chosen below.
        Assert.True(rig.WaitUntil(() => { if (rig.Manager.ProcessNumber < 6) rig.TapWanted(); return rig.ShowingItems() is [6]; }, 60f));
        rig.Wait(1f);
        Assert.True(rig.TapWanted());
        // Here -1 is the wanted result: the hand stayed away for three seconds longer than the
        // idle delay.
        Assert.Equal(-1f, UntilTheHand(rig, PopcornSettings.IdleHintDelay + 3f));
    }

    [Fact]
    public void The_hand_waits_while_the_leave_popup_holds_the_game()
    {
        using var rig = new PopcornRig(returning: true);
        rig.Wait(5f);
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        // Together with the 5 s before the popup this makes 13 s, past the idle delay, so the hand
        // would be up if the countdown had run on.
        rig.Wait(8f);
        Assert.False(rig.Shared.Hand.IsShowing);
        rig.Back();
        float shown = UntilTheHand(rig, 10f);
        // The second back press closes the popup and the countdown goes on from where it stood,
        // with about 5 of its ten seconds left; a restart would take the full delay.
        Assert.InRange(shown, 4.4f, 5.2f);
    }
}
