using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// One customer's whole visit played through the real games, by taps and drags only: taken into its
/// department, the game closed (back sad), taken again and won (on to the counter), paid at the counter
/// and walked out, with the save and the wallet checked at every step.
/// </summary>
[Collection("GameStatics")]
public class MarketLoopTests
{
    [Fact]
    public void A_customer_is_served_through_the_department_and_the_counter_and_leaves_having_paid_its_bill()
    {
        using var rig = new CustomerRig(seed: 3, prepare: s =>
        {
            s.SetInt(CashManager.CashKey, 500);
            s.SetInt(CashManager.TotalSaleKey, 1000);
            s.SetInt(CustomerRig.RoundsKey, 1);
        });
        PlayerController first = rig.Customers.First(c => rig.Pm.CupboardSection[c.Targetid]!.nearplayer.Count == 1);
        int d = first.Targetid;
        var look = (first.CategoryID, first.ThemeID);
        PlayerController Served() => rig.Customers.Single(c => (c.CategoryID, c.ThemeID) == look);

        // Into the department's game, and out again without winning.
        int slot = rig.TakeInto(d);
        Assert.True(TapGameManager.Instance != null, "the department's scene is not the serving game");
        rig.Tap("TargetPanel");
        rig.Frames(2);
        rig.Tap("CloseButton");
        Assert.True(rig.WaitUntil(() => rig.ActiveScene == CustomerRig.Market, 2f), "closing did not lead back to the market");
        rig.Frames(1);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(slot, Served().playerid);
        Assert.Equal(d, Served().Targetid);
        Assert.Equal(PlayerController.AnimFrontSad, Served().AnimationState);
        Assert.Empty(rig.Record(slot).VisitedSection);
        Assert.Equal(0, rig.Store.GetInt(CustomerRig.StockKeyPrefix + d));

        // Again, and this time won: the purchase is on its record and it heads for the counter. The
        // department's games take turns; this visit is its serving game's again.
        rig.Store.SetInt(SaveKeys.DepartmentGameTurn(d), 0);
        Assert.Equal(slot, rig.TakeInto(d));
        GamePlayer.ServeOrders(rig.Rt);
        Assert.True(rig.WaitUntil(() => rig.ActiveScene == CustomerRig.Market, 30f), "winning did not lead back to the market");
        rig.Frames(1);
        PlayerControllerData won = rig.Record(slot);
        Assert.Equal(new[] { d }, won.VisitedSection);
        int bill = Assert.Single(won.VisitedSectionCash);
        Assert.InRange(bill, 50, 300);
        Assert.Equal(0, bill % 10);
        Assert.Equal(new[] { 0 }, won.SectionToVisitPending);
        Assert.Equal(1, rig.Store.GetInt(CustomerRig.StockKeyPrefix + d));
        Assert.Equal(0, Served().Targetid);
        Assert.Equal(PlayerController.AnimCorrect, Served().AnimationState);

        Served().speed = 40f;
        Assert.True(rig.WaitUntil(() => rig.WaitingAt(0) == Served(), 4f), "it never queued at the counter");

        // At the counter it pays exactly its bill into the wallet.
        Assert.Equal(slot, rig.TakeInto(0));
        Assert.Equal(bill, GamePlayer.PayAtCounter(rig.Rt));
        Assert.True(rig.WaitUntil(() => rig.ActiveScene == CustomerRig.Market, 15f), "paying did not lead back to the market");
        rig.Frames(1);
        Assert.Equal(500 + bill, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(1000 + bill, rig.Store.GetInt(CashManager.TotalSaleKey));

        // The counter's interstitial (the market tutorial is over) is closed as soon as it lets the player.
        Assert.True(rig.WaitUntil(() => rig.Rt.HitTester.TopNamed(HouseAdScreen.CloseName) != null, 10f), "no way to close the advertisement");
        rig.Tap(HouseAdScreen.CloseName);
        rig.Frames(2);

        // It walks out through the exit; the market goes on without it.
        Assert.DoesNotContain(rig.Customers, c => (c.CategoryID, c.ThemeID) == look);
        PlayerController leaving = rig.OnTheFloor().Single(c => (c.CategoryID, c.ThemeID) == look);
        Assert.True(leaving.isAtExitDoor);
        rig.AssertRecordsContiguous(CustomerRig.Full - 1);
        Assert.True(rig.WaitUntil(() => leaving.IsDestroyed || leaving.Node.IsDestroyed, 8f), "it never walked out");
        Assert.Equal(2, rig.Store.GetInt(CustomerRig.RoundsKey));
        Assert.Equal(CustomerRig.Full, rig.Customers.Count);
    }
}
