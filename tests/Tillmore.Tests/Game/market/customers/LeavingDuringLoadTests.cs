using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// A customer whose patience ran out walks out while the tapped department's game is loading. Its record
/// goes and the slots behind it move up; the purchase must still land on the customer that was tapped.
/// </summary>
[Collection("GameStatics")]
public class LeavingDuringLoadTests
{
    public enum Leaver { BeforeServed, AfterServed, Last }

    [Theory]
    [InlineData(Leaver.BeforeServed)]
    [InlineData(Leaver.AfterServed)]
    [InlineData(Leaver.Last)]
    public void The_purchase_lands_on_the_tapped_customer_whoever_leaves_meanwhile(Leaver who)
    {
        using var rig = new CustomerRig(seed: 3);
        rig.Wait(2f);
        // A served customer with someone before it and someone after it (not the last) in slot order.
        PlayerController served = ServedCandidate(rig);
        int d = served.Targetid;
        int leaverSlot = who switch
        {
            Leaver.BeforeServed => served.playerid - 1,
            Leaver.AfterServed => served.playerid + 1,
            _ => rig.Customers.Count - 1,
        };
        PlayerController leaver = rig.Customers[leaverSlot];
        (int cat, int theme) look = (served.CategoryID, served.ThemeID);

        // Its patience runs out just before the tap, and it hurries to the door while the game loads.
        leaver.TimeRemaining = 0.001f;
        rig.Frames(2);
        Assert.True(leaver.isAtExitDoor, "the leaver's patience did not run out");
        leaver.speed = 60f;
        rig.TapDepartment(d);
        Assert.True(rig.WaitUntil(() => rig.ActiveScene == Korv.Departments.SceneNames[d], 3f), "the game never loaded");
        Assert.False(rig.HasRecord(CustomerRig.Full - 1), "the leaver's record was not removed during the load");

        PlayerControllerData before = PlayerManager.PlayerDataDetails(rig.Rt, PlayerManager.LastSelectedPlayerID);
        Assert.Equal(look, (before.CategoryID, before.ThemeID));

        rig.WinGame(d, 120);

        // The tapped customer has the purchase, nobody else has it, and it comes back as the served one.
        var bought = new List<(int, int)>();
        for (int s = 0; s < CustomerRig.Full; s++)
        {
            if (!rig.HasRecord(s)) continue;
            PlayerControllerData r = rig.Record(s);
            if (r.VisitedSection.Contains(d)) bought.Add((r.CategoryID, r.ThemeID));
        }
        Assert.Equal(new[] { look }, bought);
        PlayerController back = rig.Customers[PlayerManager.LastSelectedPlayerID];
        Assert.Equal(look, (back.CategoryID, back.ThemeID));
        Assert.Contains(d, back.VisitedSection);
        Assert.Contains(120, back.VisitedSectionCash);
    }

    private static PlayerController ServedCandidate(CustomerRig rig)
    {
        for (int d = 1; d < Korv.Departments.Count; d++)
        {
            PlayerController? c = rig.WaitingAt(d);
            if (c != null && c.isReachedAtTarget && c.playerid > 0 && c.playerid < rig.Customers.Count - 2) return c;
        }
        throw new InvalidOperationException("no customer waits in the middle of the slots");
    }
}
