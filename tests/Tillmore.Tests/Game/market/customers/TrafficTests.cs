using System.Numerics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// The traffic check: every 4 s a new customer comes in from the street while the market has room. It
/// walks to the entrance outside, is saved for the first time as it steps through the door, and only
/// then starts to count as a customer inside.
/// </summary>
[Collection("GameStatics")]
public class TrafficTests
{
    [Fact]
    public void With_the_market_full_nobody_comes_in()
    {
        using var rig = new CustomerRig(seed: 3);
        var first = rig.Customers.ToList();

        rig.Wait(12.5f);

        Assert.Equal(first, rig.Customers);
        Assert.Equal(CustomerRig.Full, rig.OnTheFloor().Count);
        rig.AssertRecordsContiguous(CustomerRig.Full);
    }

    [Fact]
    public void After_one_leaves_a_new_customer_walks_in_from_the_street_and_is_first_saved_at_the_door()
    {
        using var rig = new CustomerRig(seed: 3);
        PlayerController leaver = rig.Customers[2];
        leaver.TimeRemaining = 0.1f;
        leaver.speed = 40f;
        Assert.True(rig.WaitUntil(() => !rig.Customers.Contains(leaver), 3f), "the impatient customer never left");
        int welcomes = rig.Plays("GuardWelcome", rig.Gm.guardR!.audioSource);

        Assert.True(rig.WaitUntil(() => rig.Customers.Count == CustomerRig.Full, 4.05f), "nobody came in within 4 s");
        PlayerController c = rig.Customers[^1];
        int slot = CustomerRig.Full - 1;
        Assert.Equal(slot, c.playerid);
        Assert.True(c.isAtSpwanPoint && c.isBehindTheScene);
        Assert.Equal(rig.Pm.PlayerSpwanTarget[0].X, c.Node.Position.X, 0.2f);
        Assert.Equal(MarketSceneSettings.OutsideCustomerLayer, c.Node.SortingLayer);
        Assert.DoesNotContain((c.CategoryID, c.ThemeID), rig.Customers.Where(o => o != c).Select(o => (o.CategoryID, o.ThemeID)));
        Assert.NotEqual(0, c.Targetid);
        Assert.Contains(c.Targetid, c.SectionToVisitPending);
        Assert.Equal(c.TotalTime, c.TimeRemaining);
        Assert.False(rig.HasRecord(slot));

        // Outside it is not saved and its patience does not run.
        while (c.isAtSpwanPoint)
        {
            Assert.False(rig.HasRecord(slot), "saved while still outside");
            Assert.Equal(c.TotalTime, c.TimeRemaining);
            Assert.True(c.Node.Position.X >= rig.Pm.PlayerGateTarget[0].X - 0.1f, "it walked past the entrance outside");
            rig.Frames(1);
            Assert.True(rig.Rt.Clock.Time < 30, "it never came through the door");
        }
        Assert.Equal(rig.Pm.PlayerGateTarget[0].X, c.Node.Position.X, 0.15f);
        PlayerControllerData r = rig.Record(slot);
        Assert.False(r.isAtSpwanPoint);
        Assert.Equal((c.CategoryID, c.ThemeID), (r.CategoryID, r.ThemeID));
        Assert.Equal(c.SectionToVisit, r.SectionToVisit);
        Assert.Equal(MarketSceneSettings.FirstCustomerLayer + slot, c.Node.SortingLayer);

        // The guard welcomes it, it takes a trolley and starts waiting only at its department.
        rig.Wait(1f);
        Assert.Equal(welcomes + 1, rig.Plays("GuardWelcome", rig.Gm.guardR!.audioSource));
        Assert.False(c.Avatar.Trolly.Visible);
        Assert.True(rig.WaitUntil(() => c.Avatar.Trolly.Visible, 3f), "it never took a trolley");
        Assert.True(c.Node.Position.X <= rig.Pm.TrollyStackTarget.X + 0.1f, "it took a trolley before reaching the stack");
        Assert.False(c.isReachedAtTarget);
        c.speed = 40f;
        Assert.True(rig.WaitUntil(() => c.isReachedAtTarget, 3f), "it never reached its department");
        Assert.Contains(c.Node, rig.Pm.CupboardSection[c.Targetid]!.nearplayer);
        Assert.Equal(c.TotalTime, c.TimeRemaining, 0.05f);
        Assert.True(c.isTimer);
        Assert.Equal(CustomerRig.Full, rig.Customers.Count);
        rig.AssertRecordsContiguous(CustomerRig.Full);
    }
}
