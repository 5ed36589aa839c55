using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// A tap on a department's cupboard: the first customer waiting there goes into the department's game,
/// an empty shelf asks for a refill instead, and an empty queue says nobody is there.
/// </summary>
[Collection("GameStatics")]
public class TakingCustomerTests
{
    private const int NoOne = 99;

    /// <summary>Nothing was taken: no served customer, no lock, and no game loads.</summary>
    private static void AssertNobodyTaken(CustomerRig rig)
    {
        Assert.Equal(NoOne, PlayerManager.LastSelectedPlayerID);
        Assert.False(PlayerManager.isBackFromMiniGame);
        Assert.DoesNotContain(rig.Customers, c => c.AnimationState == PlayerController.AnimCorrect);
        rig.Wait(3f);
        Assert.Equal(CustomerRig.Market, rig.ActiveScene);
        Assert.False(rig.Rt.Scenes.IsLoadPending);
    }

    [Fact]
    public void The_first_customer_waiting_goes_into_the_departments_game_with_every_record_saved()
    {
        using var rig = new CustomerRig(seed: 3, statics: () => PlayerManager.LastSelectedPlayerID = NoOne);
        rig.Wait(2f);
        int d = rig.Customers[3].Targetid;
        PlayerController c = rig.WaitingAt(d)!;
        int happy = rig.PlaysOf("HappyR"), buzz = rig.Rt.VibrationCount;
        // The records still hold the patience of the market start; the tap must bring them up to date.
        Assert.NotEqual(rig.Customers[0].TimeRemaining, rig.Record(0).TimeRemaining);

        rig.TapDepartment(d, cameraOffset: 3f);
        double tapped = rig.Rt.Clock.Time;

        Assert.Equal(c.playerid, PlayerManager.LastSelectedPlayerID);
        Assert.Equal((c.CategoryID, c.ThemeID), (PlayerManager.CategoryIDSelected, PlayerManager.ThemeIDSelected));
        Assert.Equal(c.TrollyHasItem, PlayerManager.HasItemInTrolly);
        Assert.True(GameManager.Restriction);
        Assert.True(PlayerManager.isBackFromMiniGame);
        Assert.Equal(PlayerController.AnimCorrect, c.AnimationState);
        Assert.False(c.isTimer);
        Assert.Equal(happy + 1, rig.PlaysOf("HappyR"));
        Assert.Equal(buzz + 1, rig.Rt.VibrationCount);
        Assert.True(rig.Gm.cameraPan!.isCustomPan, "the camera does not pan to the department");
        Assert.Contains("ClickedOn_" + Korv.Departments.CupboardTapNames[d], rig.Events);
        rig.AssertRecordsContiguous(CustomerRig.Full);
        foreach (PlayerController o in rig.Customers)
        {
            PlayerControllerData r = rig.Record(o.playerid);
            Assert.Equal(o.TimeRemaining, r.TimeRemaining);
            MarketStartTests.AssertRecordMatches(o, r);
        }

        // Another department's customer cannot be taken meanwhile.
        int other = rig.Customers.First(o => o.Targetid != d && o.isReachedAtTarget).Targetid;
        rig.TapDepartment(other);
        Assert.Equal(c.playerid, PlayerManager.LastSelectedPlayerID);

        Assert.True(rig.WaitUntil(() => rig.ActiveScene != CustomerRig.Market, 2.5f), "no game loaded");
        Assert.Equal(Korv.Departments.SceneNames[d], rig.ActiveScene);
        Assert.InRange(rig.Rt.Clock.Time - tapped, 1.95, 2.1);
    }

    // Used stock at the limit: out of stock (refill panel, or refused for want of cash). One below: served.
    [Theory]
    [InlineData(0, 100000, true)]
    [InlineData(0, 0, false)]
    public void An_out_of_stock_department_never_takes_its_customer(int belowLimit, int cash, bool panelOpens)
    {
        int limit = StoreConfigDefaults.OutOfStockLimit[0];
        using var rig = new CustomerRig(seed: 3, statics: () => PlayerManager.LastSelectedPlayerID = NoOne, prepare: s =>
        {
            s.SetInt(CashManager.CashKey, cash);
            for (int d = 1; d < Korv.Departments.Count; d++) s.SetInt(CustomerRig.StockKeyPrefix + d, limit - belowLimit);
        });
        int department = rig.Customers[0].Targetid;
        Assert.Equal(limit, rig.Gm.StockLimit(department));
        Assert.True(rig.Gm.RefillPrice(department) > 0);
        Assert.NotNull(rig.WaitingAt(department));

        rig.TapDepartment(department);

        Assert.Equal(panelOpens, rig.Gm.RefillStockPanel!.IsOpen);
        Assert.Equal(panelOpens, GameManager.Restriction);
        if (panelOpens) Assert.Equal(department, rig.Gm.TryingToRefillDepartment);
        Assert.Equal(cash, rig.Store.GetInt(CashManager.CashKey));
        Assert.Equal(limit - belowLimit, rig.Store.GetInt(CustomerRig.StockKeyPrefix + department));
        AssertNobodyTaken(rig);
    }

    [Fact]
    public void With_one_unit_of_stock_left_the_department_takes_its_customer()
    {
        int limit = StoreConfigDefaults.OutOfStockLimit[0];
        using var rig = new CustomerRig(seed: 3, prepare: s =>
        {
            for (int d = 1; d < Korv.Departments.Count; d++) s.SetInt(CustomerRig.StockKeyPrefix + d, limit - 1);
        });
        int department = rig.Customers[0].Targetid;
        PlayerController c = rig.WaitingAt(department)!;
        Assert.Equal(c.playerid, rig.TakeInto(department));
        // The stock is used up by a won game, not by the tap.
        Assert.Equal(limit - 1, rig.Store.GetInt(CustomerRig.StockKeyPrefix + department));
    }

    [Fact]
    public void With_nobody_waiting_the_no_customer_notice_shows_once_and_nothing_loads()
    {
        using var rig = new CustomerRig(seed: 3, statics: () => PlayerManager.LastSelectedPlayerID = NoOne);
        NoCustomerNotification notice = rig.Gm.NoCustomerNotice!;
        int empty = rig.UnwantedDepartment();
        Assert.Null(rig.WaitingAt(0));

        rig.TapDepartment(empty);
        Assert.True(notice.isGoingOn && notice.Node.ActiveSelf);
        Assert.True(rig.Rt.Log.Contains(PlayerManager.NoPlayerLog));
        Assert.False(GameManager.Restriction);

        // A tap on the counter while it plays does not start it over: it still ends 2 s after the first.
        rig.Wait(1.2f);
        rig.TapDepartment(0);
        Assert.True(rig.WaitUntil(() => !notice.Node.ActiveSelf, 1.2f), "the notice started over");
        Assert.False(notice.isGoingOn);

        rig.TapDepartment(0);
        Assert.True(notice.isGoingOn && notice.Node.ActiveSelf, "the counter's empty queue says nothing");
        AssertNobodyTaken(rig);
    }
}
