/*
 * Steps a seeded CustomerRig market and compares three views of it: the live customer list, the
 * saved records and the department queues. AssertFloorConsistent does the comparing and keeps
 * nothing between calls. The drifting test calls it after each single frame, so a mismatch fails
 * in the frame where it first shows. The other test takes a snapshot, lets 40 seconds pass and
 * expects the same targets and positions.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// Customers that want several departments drift between them while they wait. However they move, the
/// records, the queues and the waiting spots must keep agreeing with the customers on the floor.
/// </summary>
[Collection("GameStatics")]
public class TargetChangeTests
{
    /// <summary>What must hold at every moment of a running market.</summary>
    private static void AssertFloorConsistent(CustomerRig rig)
    {
        int n = rig.Customers.Count;
        rig.AssertRecordsContiguous(n);
        for (int i = 0; i < n; i++)
        {
            PlayerController c = rig.Customers[i];
            // List index, playerid and record slot must be one number, as records are looked up by
            // index here and by playerid below.
            Assert.Equal(i, c.playerid);
            PlayerControllerData r = rig.Record(i);
            Assert.Equal((c.CategoryID, c.ThemeID), (r.CategoryID, r.ThemeID));
            Assert.Equal(c.SectionToVisit, r.SectionToVisit);
            if (c.Targetid >= 0) Assert.Contains(c.Targetid, c.SectionToVisitPending);
        }
        for (int d = 0; d < Korv.Departments.Count; d++)
        {
            List<Node> queue = rig.Pm.CupboardSection[d]!.nearplayer;
            Assert.Equal(queue.Count, queue.Distinct().Count());
            var spots = new List<Vector2>();
            foreach (Node node in queue)
            {
                PlayerController c = node.GetComponent<PlayerController>()!;
                Assert.True(c.Targetid == d, $"{node.Name} queues at {d} but wants {c.Targetid}");
                // The spot assigned to the customer, not its current position, so two customers
                // still walking to one spot are caught too.
                spots.Add(c.targetPoint);
            }
            Assert.Equal(spots.Count, spots.Distinct().Count());
        }
        // The loop above checks that whoever queues wants that department; this checks the
        // reverse, that whoever has arrived is queued.
        foreach (PlayerController c in rig.Customers)
            if (c.isReachedAtTarget && !c.isAtExitDoor && !c.isAtSpwanPoint)
                Assert.Contains(c.Node, rig.Pm.CupboardSection[c.Targetid]!.nearplayer);
    }

    [Theory]
    [InlineData(2ul)]
    [InlineData(5ul)]
    [InlineData(11ul)]
    public void Drifting_between_departments_keeps_records_queues_and_spots_in_step(ulong seed)
    {
        using var rig = new CustomerRig(seed, prepare: s => s.SetInt(CustomerRig.SpawnCountKey, 60));
        var firstTarget = rig.Customers.ToDictionary(c => c, c => c.Targetid);
        var switched = new HashSet<PlayerController>();

        for (int frame = 0; frame < 40 * 60; frame++)
        {
            rig.Frames(1);
            AssertFloorConsistent(rig);
            foreach (PlayerController c in rig.Customers)
            {
                // Customers missing from the first snapshot are skipped. The pending list also
                // holds the counter, so [2, 0] is one department left and [2, 5, 0] is two.
                if (firstTarget.TryGetValue(c, out int t) && t != c.Targetid) switched.Add(c);
                // Only customers with another department still to visit move.
                if (c.isTargetChanged) Assert.True(c.SectionToVisitPending.Count > 2, $"{c.Node.Name} changed with nothing else to visit");
            }
        }

        // Without a single switch the frames above would have proved nothing about drifting.
        Assert.NotEmpty(switched);
        foreach (PlayerController c in switched)
        {
            Assert.True(c.isTargetChanged);
            Assert.True(rig.Record(c.playerid).isTargetChanged);
        }
        // The counter is never one of the departments drifted to.
        Assert.DoesNotContain(rig.Customers, c => c.Targetid == 0);
    }

    [Fact]
    public void A_customer_wanting_one_department_stays_where_it_is()
    {
        using var rig = new CustomerRig(seed: 3);
        // Position is a Vector2 value, so the snapshot keeps the old place even if the node moves
        // later.
        var where = rig.Customers.ToDictionary(c => c, c => (c.Targetid, c.Node.Position));
        rig.Wait(40f);
        foreach ((PlayerController c, (int target, Vector2 at)) in where)
        {
            Assert.Equal(target, c.Targetid);
            Assert.Equal(at, c.Node.Position);
            Assert.False(c.isTargetChanged);
        }
    }
}
