/*
 * Checks what a customer shows after being served: a row of ticks, a bill that rolls up and goods
 * in the trolley. MarkServed feeds all three from one department and amount, and RestoreServed
 * sets them from saved lists. The tests read Ticks, Bill and Trolly on the rig's avatar, stepping
 * frames where an animation has to run and none where the result must be immediate.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customerlook;

[Collection("GameStatics")]
public sealed class ServedAndBillTests
{
    [Fact]
    public void Each_served_department_is_ticked_once_in_serving_order()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.MarkServed(7, 12);
        a.MarkServed(2, 30);
        // A second purchase at department 7 adds no tick, but its amount still counts: 12 + 30 + 5
        // makes the 47 checked below.
        a.MarkServed(7, 5);
        rig.Wait(0.5f);

        Assert.Equal(2, a.Ticks.Count);
        Assert.Equal(7, a.Ticks.DepartmentAt(0));
        Assert.Equal(2, a.Ticks.DepartmentAt(1));
        Assert.Equal(-1, a.Ticks.DepartmentAt(2));
        // The row stays centred over the head.
        Node ticks = a.Node.Find(CustomerAvatar.TicksName)!;
        // Two ticks centred on the head have opposite X positions, compared here to three
        // decimals.
        Assert.Equal(-ticks.GetChild(1)!.LocalPosition.X, ticks.GetChild(0)!.LocalPosition.X, 3);
        Assert.Equal(47, a.Bill.Amount);
    }

    [Fact]
    public void The_row_refuses_more_departments_than_it_has_places_for()
    {
        using var rig = new CustomerLookRig();
        ServedTicks ticks = rig.Avatar.Ticks;
        // Mark reports whether the department got a place, so each one up to the limit succeeds
        // and the next is refused.
        for (int d = 1; d <= CustomerLookSettings.MaxTicks; d++) Assert.True(ticks.Mark(d));
        Assert.False(ticks.Mark(CustomerLookSettings.MaxTicks + 1));
        ticks.Clear();
        Assert.Equal(0, ticks.Count);
        Assert.False(ticks.IsMarked(1));
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(25, 38)]
    [InlineData(38, 1003)]
    [InlineData(7, 8)]
    public void The_bill_rolls_up_through_in_between_amounts_and_ends_exact(int start, int end)
    {
        using var rig = new CustomerLookRig();
        BillLabel bill = rig.Avatar.Bill;
        // Shows the start amount without a roll, so the roll under test begins from a known
        // number.
        bill.SetAmount(start, instant: true);
        bill.SetAmount(end);

        int last = start;
        bool sawBetween = false;
        // Every row must finish within these 60 steps, whether the bill climbs by 1 or by 965.
        for (int i = 0; i < 60; i++)
        {
            rig.Step();
            Assert.True(bill.ShownAmount >= last, "the bill went down while rolling up");
            if (bill.ShownAmount > start && bill.ShownAmount < end) sawBetween = true;
            last = bill.ShownAmount;
        }
        Assert.Equal(end, bill.ShownAmount);
        Assert.Equal(end.ToString(), bill.Text);
        Assert.False(bill.IsRolling);
        // A rise from 7 to 8 has no whole amount in between, so only larger rises must show one.
        if (end - start > 2) Assert.True(sawBetween, "the bill jumped instead of rolling");
    }

    [Fact]
    public void A_bill_grown_again_mid_roll_rolls_on_from_what_it_shows_to_the_new_total()
    {
        using var rig = new CustomerLookRig();
        BillLabel bill = rig.Avatar.Bill;
        rig.Avatar.MarkServed(3, 40);
        rig.Wait(0.2f);
        int mid = bill.ShownAmount;
        // Proves the first roll is still under way; at 0 or 40 the second purchase would not land
        // in the middle of it.
        Assert.InRange(mid, 1, 39);
        rig.Avatar.MarkServed(4, 20);
        rig.Step();
        Assert.True(bill.ShownAmount >= mid);
        rig.Wait(1f);
        Assert.Equal(60, bill.ShownAmount);
    }

    [Fact]
    public void A_restored_customer_shows_its_saved_ticks_goods_and_bill_at_once()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.MarkServed(9, 99); // what the slot showed before: gone after the restore
        // The lists are read in pairs: department 2 paid 30 and department 6 paid 14, 44 together.
        // No frame is stepped before the checks, so the call itself must set the full tick scale
        // and the final bill.
        a.RestoreServed(new List<int> { 2, 6 }, new List<int> { 30, 14 });

        Assert.Equal(2, a.Ticks.Count);
        Assert.False(a.Ticks.IsMarked(9));
        Assert.Equal(Vector2.One, a.Node.Find(CustomerAvatar.TicksName)!.GetChild(1)!.LocalScale);
        Assert.Equal(44, a.Bill.ShownAmount);
        Assert.True(a.TrollyHasItem);
        Assert.Equal(6, GoodsArt.DepartmentOf(a.Trolly.GoodAt(1)));

        // Empty lists also replace what was there: the trolley is emptied and the bill hidden.
        a.RestoreServed(new List<int>(), new List<int>());
        Assert.False(a.TrollyHasItem);
        Assert.False(a.Bill.IsVisible);
    }

    [Fact]
    public void The_trolley_fills_with_goods_of_served_departments_only()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        Assert.False(a.TrollyHasItem);
        a.MarkServed(0, 0); // the counter sells nothing to carry
        Assert.False(a.TrollyHasItem);

        a.MarkServed(7, 10);
        a.MarkServed(4, 10);
        Assert.True(a.TrollyHasItem);
        Assert.Equal(7, GoodsArt.DepartmentOf(a.Trolly.GoodAt(0)));
        Assert.Equal(4, GoodsArt.DepartmentOf(a.Trolly.GoodAt(1)));

        a.Trolly.TryGetPicture(out PictureInfo before);
        // Offers more goods on top of the two already carried; the count must stop at
        // TrolleyMaxGoods.
        for (int d = 1; d < DepartmentArt.Count; d++) a.Trolly.AddDepartmentGoods(d);
        Assert.Equal(CustomerLookSettings.TrolleyMaxGoods, a.Trolly.GoodsCount);
        a.Trolly.TryGetPicture(out PictureInfo after);
        // The version has to change with the goods, or a picture taken earlier could not be told
        // from the new one.
        Assert.NotEqual(before.Version, after.Version);
    }
}
