/*
 * Plays the tutorial through its stages: three guided taps for the first order, taking a wrong
 * good off the tray, a countdown, then normal play. The flags isTutorialOfItem and
 * isTutorialOfRemoval tell the stage, and tutorialitem is the good to tap next. The long test
 * depends on its order, since each stage begins only when the one before it is done. The other
 * tests look closer at the stopped clocks, the ignored tray taps and the choice of the wrong good.
 */
using System.Numerics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>The first visit's walk-through, tapped the way a child follows the hand.</summary>
[Collection("GameStatics")]
public sealed class ServingTutorialTests
{
    /// <summary>
    /// Gives 0 for any good but 0, and 1 for good 0, so the result differs from the argument and is
    /// on even the smallest shelf.
    /// </summary>
    private static int OtherThan(TapGameManager game, int good) => good == 0 ? 1 : 0;

    [Fact]
    public void Item_steps_then_removal_then_countdown_then_the_clocks_start()
    {
        using var rig = new ServingRig(tutorialDone: false);
        rig.Enter("Cake");
        TapGameManager game = rig.Game;
        Assert.True(game.isTutorialOfItem);
        Assert.Equal(1, game.UiOrderLimit);
        Assert.False(rig.IsTappable(ServingSettings.CloseName));
        Assert.False(game.UiTemplate[1].Node.ActiveSelf);
        Assert.False(game.UiTemplate[2].Node.ActiveSelf);
        rig.Wait(ServingSettings.OpenTime + 0.1f);
        rig.Tap(ServingSettings.TargetPanelName);

        // Item steps: the hand waits under each good of the first order in turn; other goods do nothing.
        UiSet order = game.UiTemplate[0];
        int[] wanted = (int[])order.Itemid.Clone();
        for (int k = 0; k < 3; k++)
        {
            Assert.Equal(k, game.tutorialindex);
            Assert.Equal(wanted[k], game.tutorialitem);
            Assert.True(game.TapHand!.ActiveSelf);
            Assert.Equal(ServingSettings.FrontOrder, game.TabelItem[wanted[k]].Node.SortingOrder);
            // Only the picture being asked for is at full strength. With k = 1, pictures 0 and 2
            // are dimmed, so a good already placed goes dim again.
            for (int i = 0; i < 3; i++)
                Assert.Equal(i == k ? 1f : ServingSettings.DimmedPicture, order.ItemImage[i].Node.Alpha);
            int before = CountOnTable(game);
            int other = OtherThan(game, wanted[k]);
            if (other != wanted[k])
            {
                rig.TapGood(other);
                Assert.Equal(before, CountOnTable(game));
            }
            // The third right tap completes the order by itself, which is why OrderDelivered is 1
            // straight after the loop.
            rig.TapGood(wanted[k]);
        }
        Assert.Equal(1, game.OrderDelivered);
        Assert.False(game.isTutorialOfItem);
        Assert.True(game.isTutorialOfRemoval);
        Assert.False(game.TapHand!.ActiveSelf);
        Assert.Equal(90f, game.TimeRemaining);

        // Removal: after a moment the tray fills with the new order's first two goods and a wrong third.
        rig.Wait(ServingSettings.RemovalTutorialWait + 0.1f);
        int[] next = (int[])game.UiTemplate[0].Itemid.Clone();
        int[] table = game.TableGoods();
        Assert.Equal(next[0], table[0]);
        Assert.Equal(next[1], table[1]);
        Assert.NotEqual(next[2], table[2]);
        // The inequality above would also hold for an empty place, which is -1; this range check
        // makes sure a real good lies there.
        Assert.InRange(table[2], 0, game.ItemSprite.Count - 1);
        Assert.True(game.TapHand!.ActiveSelf);
        for (int i = 0; i < 3; i++) Assert.True(game.ServingTableTutorialSymbol[i]!.ActiveSelf);

        // Only place 2 can be taken back, and shelf goods do nothing until it is.
        rig.TapPlace(0);
        // This is the good the order wants, yet the tray is still full, so even the right shelf
        // tap must change nothing.
        rig.TapGood(next[2]);
        Assert.Equal(table, game.TableGoods());
        rig.TapPlace(2);
        Assert.Equal([next[0], next[1], -1], game.TableGoods());
        Assert.False(game.ServingTableTutorialSymbol[2]!.ActiveSelf);
        Assert.Equal(next[2], game.tutorialitem);
        // The hand has moved from the tray to the shelf. The last argument compares the two
        // positions rounded to one decimal.
        Assert.Equal(game.ShelfPosition(next[2]).X, game.TapHand!.Position.X, 1);

        rig.TapGood(next[2]);
        Assert.Equal(2, game.OrderDelivered);
        Assert.False(game.TapHand!.ActiveSelf);

        // Countdown: "3", "2", "1", and the clocks only start after it.
        Assert.True(game.CounterPanel!.ActiveSelf);
        // The extra 0.05 puts this check, and the ones a whole step later, just inside a digit's
        // time and not on the change between two digits.
        rig.Wait(ServingSettings.CountdownLead + 0.05f);
        Assert.Equal("3", game.CounterText!.Text);
        rig.Wait(ServingSettings.CountdownStep);
        Assert.Equal("2", game.CounterText!.Text);
        rig.Wait(ServingSettings.CountdownStep);
        Assert.Equal("1", game.CounterText!.Text);
        Assert.Equal(90f, game.TimeRemaining);
        // The removal stage lasts until the countdown ends, not just until the second order is
        // delivered.
        Assert.True(game.isTutorialOfRemoval);
        rig.Wait(ServingSettings.CountdownStep);
        Assert.False(game.CounterPanel!.ActiveSelf);
        Assert.False(game.isTutorialOfRemoval);
        float order0 = game.UiTemplate[0].TimeRemaining;
        rig.Wait(1f);
        Assert.InRange(game.TimeRemaining, 88.5f, 89.5f);
        Assert.True(game.UiTemplate[0].TimeRemaining < order0);
    }

    [Fact]
    public void During_the_tutorial_no_clock_runs_and_the_tray_ignores_taps()
    {
        using var rig = new ServingRig(tutorialDone: false);
        TapGameManager game = rig.Start("Toy");
        rig.Wait(30f);
        // Start has already tapped the goal panel away, so it is the tutorial that holds the
        // clocks here.
        Assert.Equal(90f, game.TimeRemaining);
        Assert.Equal(game.UiTemplate[0].MyTotalTime, game.UiTemplate[0].TimeRemaining);
        rig.TapGood(game.tutorialitem);
        // Counted after the shelf tap, so only the tray tap can change the number.
        int wrong = rig.Plays("WrongTap");
        rig.TapPlace(0);
        Assert.Equal(wrong, rig.Plays("WrongTap"));
        Assert.Equal(game.UiTemplate[0].Itemid[0], game.TableGoods()[0]);
    }

    // Seeds are the draws a run may make; the shelf of the tutorial's visit is the level-1 shelf.
    [Theory]
    [InlineData("Grocery", 1)]
    [InlineData("Grocery", 2)]
    [InlineData("Cake", 3)]
    [InlineData("Fish", 4)]
    [InlineData("Toy", 5)]
    [InlineData("Grocery", 6)]
    [InlineData("Candy", 7)]
    [InlineData("Fruit", 8)]
    public void The_removal_steps_wrong_good_is_one_the_child_can_see_on_the_shelf(string scene, int seed)
    {
        using var rig = new ServingRig(tutorialDone: false, seed: (ulong)seed);
        TapGameManager game = rig.Start(scene);
        // The property is read afresh for each tap because it moves on after a right one. Three
        // taps deliver the first order and lead to the removal step.
        for (int k = 0; k < 3; k++) rig.TapGood(game.tutorialitem);
        rig.Wait(ServingSettings.RemovalTutorialWait + 0.1f);
        int wrong = game.TableGoods()[2];
        Assert.Equal(ServingSettings.ItemLimitPerLevel[0], game.ItemSprite.Count);
        Assert.InRange(wrong, 0, game.ItemSprite.Count - 1);
        Assert.NotEqual(game.UiTemplate[0].Itemid[2], wrong);
        // A valid id is not enough: the good's node and its parents must be active for the child
        // to see it.
        Assert.True(game.TabelItem[wrong].Node.ActiveInHierarchy, $"good {wrong} is not on the shelf");
        // The child takes it back and finds the good the order wants.
        rig.TapPlace(2);
        rig.TapGood(game.tutorialitem);
        Assert.Equal(2, game.OrderDelivered);
    }

    /// <summary>
    /// Counts the filled places; an empty one holds -1, while good 0 is a real good and counts.
    /// </summary>
    private static int CountOnTable(TapGameManager game)
    {
        int n = 0;
        foreach (int g in game.TableGoods()) if (g >= 0) n++;
        return n;
    }
}
