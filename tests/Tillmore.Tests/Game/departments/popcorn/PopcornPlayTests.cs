/*
 * Plays the popcorn game step by step on PopcornRig and checks the order of the steps, the choices
 * of flavour and topping, and what a completed game writes to the customer's record. Most tests
 * advance with TapWanted inside WaitUntil until a given step, then act on the manager directly or
 * tap an item by name. PopCornManager.ProcessNumber tells the current step and ShowingItems tells
 * whether its item is on screen yet; the tests need both, because a step's number and its item are
 * separate conditions. Static game state is shared, hence the GameStatics collection.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Popcorn;

/// <summary>The seven steps in their order, one item at a time, to the customer's purchase.</summary>
[Collection("GameStatics")]
public sealed class PopcornPlayTests
{
    [Fact]
    public void Tapping_only_where_the_hand_points_makes_the_popcorn_and_the_customer_pays()
    {
        using var rig = new PopcornRig();
        Assert.True(rig.Manager.isTutorialNeeded);
        // PlayByTheHand taps only where the hand points while it is showing, and returns true once
        // the scene has been left, so a step without a hint would end in a timeout here.
        Assert.True(rig.PlayByTheHand(), "the game did not end by following the hand");

        Assert.Equal(PopcornRig.Market, rig.ActiveScene);
        PlayerControllerData record = rig.Record(PopcornRig.Slot);
        Assert.Equal([5], record.VisitedSection);
        int paid = Assert.Single(record.VisitedSectionCash);
        Assert.InRange(paid, 50, 300);
        Assert.Equal(0, paid % 10);
        // The rig's customer starts with [5, 2, 0] pending and nothing visited. The finished game
        // moves 5 to the visited list with one payment beside it and leaves the rest in order.
        Assert.Equal([2, 0], record.SectionToVisitPending);
        Assert.Equal(1, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(5)));
        Assert.Equal(1, rig.Count(PopcornSettings.CompleteEvent));
        Assert.Equal(0, rig.Count(PopcornSettings.CloseEvent));
        Assert.Equal(1, rig.Store.GetInt(PopcornSettings.TutorialKey));
        Assert.Equal(5, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void Only_the_current_steps_item_shows_and_each_step_opens_after_the_last_animation()
    {
        using var rig = new PopcornRig(returning: true);
        var opened = new List<int>();
        // The limit counts passes of one Dt each; the 0.3 s waits inside the loop are not added to
        // t.
        for (float t = 0; t < 90f && !rig.Manager.isGameCompleted; t += PopcornRig.Dt)
        {
            int[] showing = rig.ShowingItems();
            // At most one item at a time, and only the step's own.
            Assert.True(showing.Length <= 1, $"items {string.Join(",", showing)} show together");
            if (showing.Length == 1)
            {
                Assert.Equal(rig.Manager.ProcessNumber, showing[0]);
                // A step is noted only when it differs from the last one noted, so the final list
                // shows both a skipped step and a return to an earlier one.
                if (opened.Count == 0 || opened[^1] != showing[0]) opened.Add(showing[0]);
                rig.Wait(0.3f);
                Assert.True(rig.TapWanted());
                // Taken once: the item is gone at once and nothing is wanted while its animation plays.
                Assert.Empty(rig.ShowingItems());
                Assert.Empty(rig.Wants());
            }
            else rig.Frames(1);
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], opened);
    }

    public static TheoryData<string> LaterActions => new() { "oil", "butter", "machine", "scoop", "flavour", "topping" };

    [Theory]
    [MemberData(nameof(LaterActions))]
    public void A_later_steps_action_at_the_first_step_changes_nothing(string action)
    {
        using var rig = new PopcornRig();
        PopCornManager m = rig.Manager;
        // The methods are called directly because these steps' items are not showing and so cannot
        // be reached by a tap.
        switch (action)
        {
            case "oil": m.ClickOnOilAddButton(); break;
            case "butter": m.ClickOnButterAddButton(); break;
            case "machine": m.ClickOnButtonMachineStart(); break;
            case "scoop": m.ClickOnButtonSupdiStart(); break;
            case "flavour": m.ClickedOnFlavour(0); break;
            default: m.ClickedOnTopins(0); break;
        }
        rig.Wait(0.5f);
        Assert.Equal(0, m.ProcessNumber);
        Assert.Equal([0], rig.ShowingItems());
        // The machine is left out of the inactive check; for it the sign of not having started is
        // a disabled animator, checked below.
        for (int i = 0; i < PopCornManager.AnimatedCount; i++)
            if (i != PopCornManager.Machine) Assert.False(m.AnimatedObjects[i]!.ActiveInHierarchy, $"animated object {i} started");
        Assert.Equal(PopcornAnimations.IdleState, m.AnimatedObjects[PopCornManager.ToppingMachine]!.GetComponent<Korv.Engine.Animator>()!.CurrentStateName);
        Assert.False(m.AnimatedObjects[PopCornManager.Machine]!.GetComponent<Korv.Engine.Animator>()!.Enabled);
        Assert.Equal(-1, m.ChosenFlavour);
        Assert.Equal(-1, m.ChosenTopping);
    }

    /// <summary>
    /// The valid choices tested below are 0 to 2, so 3 is the first index past them, -1 lies below,
    /// and int.MaxValue would expose a bounds check that adds to the index.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_choice_index_with_no_flavour_or_topping_is_refused_and_the_game_still_finishes(int bad)
    {
        using var rig = new PopcornRig(returning: true);
        PopCornManager m = rig.Manager;
        // Waiting for the number alone is not enough: the item must be on screen as well, so that
        // a refused choice can be told from a step that has not opened yet.
        Assert.True(rig.WaitUntil(() => { if (m.ProcessNumber < 5) rig.TapWanted(); return m.ProcessNumber == 5 && rig.ShowingItems().Length == 1; }, 60f));
        m.ClickedOnFlavour(bad);
        rig.Wait(0.5f);
        Assert.Equal([5], rig.ShowingItems());
        Assert.Equal(-1, m.ChosenFlavour);
        Assert.False(m.AnimatedObjects[PopCornManager.FlavourPour]!.ActiveSelf);

        Assert.True(rig.TapWanted());
        Assert.True(rig.WaitUntil(() => rig.ShowingItems() is [6], 10f));
        m.ClickedOnTopins(bad);
        // Waits a second longer than a topping takes, so a topping wrongly started by the bad
        // index would have completed the game by the time of the checks.
        rig.Wait(PopcornSettings.ToppingTime + 1f);
        // The buttons still show and nothing was started: the child can still choose.
        Assert.Equal([6], rig.ShowingItems());
        Assert.Equal(-1, m.ChosenTopping);
        Assert.False(m.isGameCompleted);
        Assert.Equal(PopcornAnimations.IdleState, m.AnimatedObjects[PopCornManager.ToppingMachine]!.GetComponent<Korv.Engine.Animator>()!.CurrentStateName);

        Assert.True(rig.TapWanted());
        Assert.True(rig.WaitUntil(() => !rig.InGame, 40f), "the game did not end after a good choice");
        Assert.Equal(1, rig.Count(PopcornSettings.CompleteEvent));
    }

    [Theory]
    [InlineData(0, "caremal")]
    [InlineData(1, "cheese")]
    [InlineData(2, "periperi")]
    public void Each_topping_runs_its_own_clip_and_the_flavour_tints_bottle_and_drops(int choice, string clip)
    {
        using var rig = new PopcornRig(returning: true);
        PopCornManager m = rig.Manager;
        Assert.True(rig.WaitUntil(() => { if (m.ProcessNumber < 5) rig.TapWanted(); return rig.ShowingItems() is [5]; }, 60f));
        // Tapped by its full name, kind and index together, because TapWanted takes the first
        // wanted item it finds and could not pick a particular choice.
        rig.Tap(DedicatedNames.Thing("Flavour", PopcornSettings.FlavourKinds[choice], choice));
        Korv.Engine.Color colour = PopcornSettings.PopCornFlavourColor[choice];
        foreach (IFlavourTinted bottle in m.PopCornFlavourBottle) Assert.Equal(colour, bottle.Flavour);
        foreach (Korv.Engine.ParticleBurst ps in m.PopCornParticleSystem) Assert.Equal(colour, ps.Colors[0]);

        Assert.True(rig.WaitUntil(() => rig.ShowingItems() is [6], 10f));
        rig.Tap(DedicatedNames.Thing("Topins", PopcornSettings.ToppingKinds[choice], choice));
        rig.Frames(2);
        Assert.Equal(clip, m.AnimatedObjects[PopCornManager.ToppingMachine]!.GetComponent<Korv.Engine.Animator>()!.CurrentStateName);
        // Counted after the topping has started, so the one extra play asserted below must fall
        // within the topping's own time.
        int bottles = rig.Plays(nameof(ClipName.Bottle));
        rig.Wait(PopcornSettings.ToppingTime);
        Assert.True(m.isGameCompleted);
        Assert.Equal(bottles + 1, rig.Plays(nameof(ClipName.Bottle)));
    }
}
