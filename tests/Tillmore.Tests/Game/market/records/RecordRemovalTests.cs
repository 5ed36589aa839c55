using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Records;

/// <summary>A customer leaving the records: the slots behind it move up and are saved there, so the saved
/// slots are 0..n−1 again, each holding the customer that now stands at that index.</summary>
[Collection("GameStatics")]
public sealed class RecordRemovalTests
{
    [Theory]
    [InlineData(4, 1)] // the middle: the former 2 and 3 become 1 and 2
    [InlineData(4, 0)]
    [InlineData(4, 3)] // the last: nobody moves
    [InlineData(1, 0)] // the only one
    public void Removing_a_customer_leaves_contiguous_records_of_the_customers_left(int count, int removed)
    {
        using var rig = new RecordRig(customers: count);
        rig.Manager.SavePlayerDataAll();
        PlayerController leaving = rig.Manager.playerControllerList[removed];

        rig.Manager.RemoveExitPlayerDataWithName(leaving);

        Assert.Equal(Enumerable.Range(0, count - 1), rig.SlotsWithRecords());
        Assert.Equal(count - 1, rig.Manager.playerControllerList.Count);
        Assert.DoesNotContain(leaving, rig.Manager.playerControllerList);
        for (int slot = 0; slot < count - 1; slot++)
        {
            // Customer n has category n: the one now in slot s is the former s, or s + 1 past the removed.
            int former = slot < removed ? slot : slot + 1;
            PlayerControllerData r = rig.Read(slot);
            Assert.Equal(slot, r.playerid);
            Assert.Equal(former, r.CategoryID);
            Assert.Equal(RecordRig.Customer(former).SectionToVisitPending, r.SectionToVisitPending);
            Assert.Equal(slot, rig.Manager.playerControllerList[slot].playerid);
        }
    }

    [Fact]
    public void The_leaving_look_goes_back_to_the_pool_once()
    {
        using var rig = new RecordRig(customers: 2);
        rig.Manager.AvailableColorTheme.AddRange(new[] { "5_1", "1_2" });

        rig.Manager.RemoveExitPlayerDataWithName(rig.Manager.playerControllerList[1]);

        Assert.Equal(new[] { "5_1", "1_2" }, rig.Manager.AvailableColorTheme);
        rig.Manager.RemoveExitPlayerDataWithName(rig.Manager.playerControllerList[0]);
        Assert.Equal(new[] { "5_1", "1_2", "0_1" }, rig.Manager.AvailableColorTheme);
    }

    [Fact]
    public void A_customer_behind_the_removed_one_not_yet_saved_gets_its_record_at_its_new_slot()
    {
        // The newest customer walks from the spawn point and has no record until it passes the door; the
        // removal still leaves every customer in the list with a record, so the market start finds it.
        using var rig = new RecordRig(customers: 3);
        rig.Manager.SavePlayerData(0);
        rig.Manager.SavePlayerData(1);
        rig.Manager.playerControllerList[2].isAtSpwanPoint = true;

        rig.Manager.RemoveExitPlayerDataWithName(rig.Manager.playerControllerList[0]);

        Assert.Equal(new[] { 0, 1 }, rig.SlotsWithRecords());
        Assert.True(rig.Read(1).isAtSpwanPoint);
        Assert.Equal(2, rig.Read(1).CategoryID);
    }

    [Fact]
    public void Removing_a_customer_that_is_not_in_the_market_changes_nothing()
    {
        using var rig = new RecordRig(customers: 2);
        rig.Manager.SavePlayerDataAll();
        string first = rig.Saved(0), second = rig.Saved(1);

        rig.Manager.RemoveExitPlayerDataWithName(RecordRig.Customer(7));

        Assert.Equal(2, rig.Manager.playerControllerList.Count);
        Assert.Equal(first, rig.Saved(0));
        Assert.Equal(second, rig.Saved(1));
        Assert.Empty(rig.Manager.AvailableColorTheme);
    }

    [Fact]
    public void Removing_every_customer_front_first_leaves_no_record()
    {
        using var rig = new RecordRig(customers: 4);
        rig.Manager.SavePlayerDataAll();

        while (rig.Manager.playerControllerList.Count > 0)
        {
            rig.Manager.RemoveExitPlayerDataWithName(rig.Manager.playerControllerList[0]);
            Assert.Equal(Enumerable.Range(0, rig.Manager.playerControllerList.Count), rig.SlotsWithRecords());
        }
        Assert.Empty(rig.SlotsWithRecords());
    }
}
