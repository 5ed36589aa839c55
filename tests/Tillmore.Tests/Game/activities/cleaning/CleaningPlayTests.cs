/*
 * Plays the cleaning room through the rig's taps and drags and checks the payments, the progress
 * and the way out. The full run goes through the loose objects, the crumbs and then the remaining
 * tools in order, because each tool appears only after the stage before it is done. The two
 * shorter tests stay in the loose stage and check how single taps are counted and when the stage
 * ends.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Cleaning;

/// <summary>
/// The cleaning room played headless from its first tap to the market: every stage pays its coins once,
/// the bar ends exactly full, and the end goes back to "Main" with the coins saved and no customer.
/// </summary>
[Collection("GameStatics")]
public sealed class CleaningPlayTests
{
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(5UL)]
    public void A_whole_run_pays_ten_coins_a_stage_once_and_returns_to_the_market(ulong seed)
    {
        using var rig = new CleaningRig(seed, coins: 100);
        PlayerManager.isBackFromMiniGame = true;
        var paidAfter = new List<int>();

        rig.ClearLooseObjects();
        paidAfter.Add(rig.Coins);
        // The loose objects are one of six equal stages, so finishing them fills a sixth of the
        // bar.
        Assert.Equal(1f / 6f, rig.Manager.CurrentProgressFill, 4);
        rig.SweepCrumbs();
        rig.WaitForTool(1);
        paidAfter.Add(rig.Coins);
        for (int tool = 1; tool < CleaningSettings.ToolCount; tool++)
        {
            rig.WipeAll(tool);
            // No tool follows the last one, so waiting for it would time out and throw; the last
            // payment is read straight after the wiping.
            if (tool < CleaningSettings.ToolCount - 1) rig.WaitForTool(tool + 1);
            paidAfter.Add(rig.Coins);
        }

        // From 100, the loose stage and the five tools add ten each. A stage paid twice or late
        // would shift an entry.
        Assert.Equal([110, 120, 130, 140, 150, 160], paidAfter);
        Assert.True(rig.Manager.IsAllTaskComplete());
        Assert.Equal(1f, rig.Manager.CurrentProgressFill, 4);
        // The drawn bar is read separately from the manager's progress value, after a short time
        // to catch up.
        rig.Wait(0.1f);
        Assert.Equal(1f, rig.Bar, 4);

        rig.Wait(CleaningSettings.NextToolWait + CleaningSettings.EndCardDelay + 0.5f);
        Assert.True(rig.Manager.isGameCompleted);
        Assert.True(rig.Manager.EndCard!.IsShown);
        // The card shows what the run earned, 6 x 10 = 60, and not the balance of 160.
        Assert.Equal(60, rig.Manager.EndCard.ShownCoins);
        Assert.False(rig.Manager.CloseButtonObject!.ActiveSelf);

        rig.Wait(CleaningSettings.FinishHold + CleaningSettings.TransitionHold + 0.5f);
        Assert.Equal(CleaningRig.Market, rig.ActiveScene);
        Assert.Equal(160, rig.Coins);
        Assert.False(PlayerManager.isBackFromMiniGame);
        Assert.Equal(1, rig.Count(CleaningManager.CompleteEvent));
        Assert.Equal(0, rig.Count(CleaningManager.CloseEvent));
    }

    [Fact]
    public void Tapping_a_loose_object_twice_counts_it_once()
    {
        using var rig = new CleaningRig();
        Node first = rig.Room.ObjectList[0];
        Vector2 at = rig.ToScreen(first.Position);
        rig.Rt.TapAt(at);
        // The second tap lands on the same screen point with no wait between, before the object
        // has been put away.
        rig.Rt.TapAt(at);
        Assert.Equal(1, rig.Manager.CleningObjectCounter);
        rig.Wait(1.5f);
        // One object is worth its share of the stage's sixth: with 5 objects, 1/6/5 = 0.0333. A
        // double count would give twice that.
        Assert.Equal(1f / 6f / rig.Room.ObjectList.Count, rig.Manager.CurrentProgressFill, 5);
        Assert.False(first.ActiveSelf);
        Assert.False(rig.Manager.isCleningObjectsTaskComplate);
        Assert.Equal(100, rig.Coins);
    }

    [Fact]
    public void The_loose_stage_ends_only_when_the_last_object_is_in_and_pays_once()
    {
        using var rig = new CleaningRig();
        int n = rig.Room.ObjectList.Count;
        for (int i = 0; i < n - 1; i++) rig.Tap(CleaningRoomBuilder.LooseName(i));
        // Long enough for the tapped objects to arrive, so a stage that ended one object early
        // would show here.
        rig.Wait(2.5f);
        Assert.False(rig.Manager.isCleningObjectsTaskComplate);
        Assert.False(rig.Tool(0).ActiveSelf);
        rig.Tap(CleaningRoomBuilder.LooseName(n - 1));
        rig.Wait(3f);
        Assert.True(rig.Manager.isCleningObjectsTaskComplate);
        Assert.True(rig.Tool(0).ActiveInHierarchy);
        Assert.Equal(110, rig.Coins);
        // The first tool's hints are up, one arrow over each crumb.
        int arrows = 0;
        foreach (Node a in rig.Manager.ArrowHint) if (a.ActiveSelf) arrows++;
        Assert.Equal(rig.Room.particleObject.Count, arrows);
    }
}
