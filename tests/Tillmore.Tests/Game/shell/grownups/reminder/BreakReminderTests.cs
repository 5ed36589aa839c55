using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Home;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Shell.GrownUps.Reminder;

/// <summary>
/// The play-time reminder in the real game: the break card comes after the chosen minutes of play in
/// front and not sooner, time with the window minimised or behind another does not count, the card holds
/// the game and takes every tap, only a passed gate takes it away, and the count carries over a restart
/// unless the game was closed for a break's length.
/// </summary>
[Collection("GameStatics")]
public sealed class BreakReminderTests
{
    private static HomeRig Start(int minutes, int carriedSeconds = 0, int secondsAgo = 0) => new(prepare: store =>
    {
        store.SetInt(SaveKeys.BreakReminderMinutes, minutes);
        if (carriedSeconds <= 0) return;
        store.SetInt(SaveKeys.PlayTimeSeconds, carriedSeconds);
        store.SetInt(SaveKeys.PlayTimeSeenAt, RunStartSeconds - secondsAgo);
    });

    /// <summary>A headless run's calendar starts at 2026-01-01 09:00, in the reminder's seconds.</summary>
    private static int RunStartSeconds => (int)(new DateTime(2026, 1, 1, 9, 0, 0) - SaveKeys.PlayTimeEpoch).TotalSeconds;

    private static bool CardUp(HomeRig rig) => BreakCard.Showing(rig.Rt) != null;

    [Fact]
    public void The_card_comes_after_the_chosen_minutes_of_play_in_front_and_not_sooner()
    {
        const int minutes = 15;
        using HomeRig rig = Start(minutes);
        rig.Wait(minutes * 60 - 2);
        Assert.False(CardUp(rig));
        Assert.False(rig.Rt.Clock.IsHeld);

        rig.Wait(3);
        Assert.True(CardUp(rig));
        Assert.True(rig.Rt.Clock.IsHeld);
        Assert.True(rig.Rt.Log.Contains($"reminder: {minutes} minutes of play; time for a break"));
        Assert.Equal(1, rig.Count("BreakReminder_" + minutes));
    }

    [Fact]
    public void With_the_reminder_off_no_card_ever_comes_and_nothing_is_counted()
    {
        using HomeRig rig = Start(0);
        rig.Wait(16 * 60);
        Assert.False(CardUp(rig));
        Assert.False(rig.Store.HasKey(SaveKeys.PlayTimeSeconds));
    }

    public static TheoryData<string, bool, bool> AwayStates => new()
    {
        { "minimised", false, true },
        { "behind another window", false, false },
    };

    [Theory]
    [MemberData(nameof(AwayStates))]
    public void Time_away_from_the_front_does_not_count(string what, bool inFront, bool minimised)
    {
        using HomeRig rig = Start(15);
        rig.Wait(10 * 60);
        rig.Platform.InFront = inFront;
        rig.Platform.Minimised = minimised;
        rig.Wait(6 * 60);
        Assert.False(CardUp(rig), $"the card came while {what}");

        rig.Platform.InFront = true;
        rig.Platform.Minimised = false;
        rig.Wait(4 * 60 + 58);
        Assert.False(CardUp(rig));
        rig.Wait(3);
        Assert.True(CardUp(rig));
    }

    [Fact]
    public void The_count_goes_on_across_scenes_and_the_card_covers_the_market()
    {
        using HomeRig rig = Start(15);
        rig.Wait(8 * 60);
        rig.Rt.Scenes.LoadScene(SceneRegistry.Main);
        rig.WaitUntil(() => rig.ActiveScene == SceneRegistry.Main, 10, "the market");
        rig.Wait(7 * 60 + 2);
        Assert.Equal(SceneRegistry.Main, rig.ActiveScene);
        Assert.True(CardUp(rig));
        // The card is the top-most thing under the middle of the view: the market below takes no tap.
        Collider? top = rig.Rt.HitTester.TopAt(new Vector2(rig.Rt.WindowWidth / 2f, rig.Rt.WindowHeight / 2f));
        Assert.Equal(BreakCard.NodeName, top?.Node.Name);
    }

    [Fact]
    public void Only_a_passed_gate_takes_the_card_away_random_taps_and_the_back_key_do_not()
    {
        using HomeRig rig = Start(15, carriedSeconds: 15 * 60 - 1);
        GateStandIn gate = GateStandIn.Install(passes: false);
        rig.Wait(2);
        Assert.True(CardUp(rig));

        var random = new Random(20);
        for (int i = 0; i < 300; i++)
            rig.Rt.TapAt(new Vector2(random.Next(rig.Rt.WindowWidth), random.Next(rig.Rt.WindowHeight)));
        rig.Back();
        rig.Wait(60);
        Assert.True(CardUp(rig));
        Assert.True(rig.Rt.Clock.IsHeld);
        Assert.Equal(SceneRegistry.Home, rig.ActiveScene);
        Assert.True(gate.Asked > 0, "neither the card's button nor the back key asked the gate");

        int asked = gate.Asked;
        rig.Tap(BreakCard.GrownUpButtonName);
        Assert.Equal(asked + 1, gate.Asked);
        Assert.True(CardUp(rig));

        gate.Passes = true;
        rig.Tap(BreakCard.GrownUpButtonName);
        Assert.False(CardUp(rig));
        Assert.False(rig.Rt.Clock.IsHeld);
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.PlayTimeSeconds, -1));
        Assert.True(rig.Rt.Log.Contains("reminder: a grown-up ended the break"));
    }

    [Fact]
    public void The_real_gate_opens_over_the_card_and_a_grown_up_passes_it_while_play_is_held()
    {
        using HomeRig rig = Start(15, carriedSeconds: 15 * 60 - 1);
        rig.Wait(2);
        Assert.True(CardUp(rig));
        rig.Tap(BreakCard.GrownUpButtonName);
        Assert.NotNull(rig.Rt.OpenGate());
        // Answered through the real taps and hit-testing: the gate's keys are on top of the card's.
        rig.Rt.PassGate();
        rig.Wait(1);
        Assert.False(CardUp(rig));
        Assert.False(rig.Rt.Clock.IsHeld);
    }

    [Fact]
    public void After_the_break_the_count_starts_again_from_nothing()
    {
        using HomeRig rig = Start(15, carriedSeconds: 15 * 60 - 1);
        GateStandIn.Install(passes: true);
        rig.Wait(2);
        rig.Tap(BreakCard.GrownUpButtonName);
        Assert.False(CardUp(rig));

        rig.Wait(15 * 60 - 3);
        Assert.False(CardUp(rig));
        rig.Wait(4);
        Assert.True(CardUp(rig));
    }

    /// <summary>Seconds played in the last run, how long ago it ended, and whether the count carried over.</summary>
    public static TheoryData<int, int, bool> Restarts => new()
    {
        { 14 * 60, 60, true },
        { 14 * 60, ReminderSettings.RestSeconds - 5, true },
        { 14 * 60, ReminderSettings.RestSeconds, false },
        // A calendar that went backwards says nothing about the pause.
        { 14 * 60, -3600, false },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_restart_soon_after_carries_the_count_on_and_a_long_pause_is_a_break(int played, int secondsAgo, bool carried)
    {
        using HomeRig rig = Start(15, carriedSeconds: played, secondsAgo: secondsAgo);
        rig.Wait(60 + 2);
        Assert.Equal(carried, CardUp(rig));
    }

    [Fact]
    public void A_card_up_when_the_game_closed_is_up_again_when_it_opens_soon_after()
    {
        var rig = Start(15, carriedSeconds: 15 * 60 - 1);
        rig.Wait(2);
        Assert.True(CardUp(rig));
        // The headless calendar starts at the same moment every run: the save is told the last run ended 30 s ago.
        using HomeRig again = rig.Restart(store => store.SetInt(SaveKeys.PlayTimeSeenAt, RunStartSeconds - 30));
        again.Frames(2);
        Assert.True(CardUp(again));
    }

    [Fact]
    public void Choosing_another_time_starts_the_count_from_now()
    {
        using HomeRig rig = Start(30, carriedSeconds: 29 * 60);
        rig.Wait(2);
        PlayTimeReminder.Instance!.Choose(15);
        rig.Wait(15 * 60 - 2);
        Assert.False(CardUp(rig));
        Assert.Equal(15, rig.Store.GetInt(SaveKeys.BreakReminderMinutes));
        rig.Wait(4);
        Assert.True(CardUp(rig));
    }
}
