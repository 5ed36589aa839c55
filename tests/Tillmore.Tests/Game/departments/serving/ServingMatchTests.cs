/*
 * Checks which order a full tray serves, by giving the open orders known goods with SetOrder and
 * then tapping goods and tray places on ServingRig. A good goes to the first free place, and the
 * tap that fills the third place triggers the comparison with the open orders. A match empties the
 * tray and closes that order; otherwise the goods stay until one is taken back and the tray is
 * filled anew. TableGoods shows the tray by place, with -1 for a free one.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>How a full tray is compared with the open orders, played through taps on the real scene.</summary>
[Collection("GameStatics")]
public sealed class ServingMatchTests
{
    /// <summary>
    /// Ids of goods, used both in the orders and in the taps; only their being different matters to
    /// the cases.
    /// </summary>
    private const int A = 0, B = 1, C = 2, D = 3;

    public static TheoryData<int[], int[], int[], int[], int> Cases => new()
    {
        // orders of slots 0, 1, 2; goods tapped; slot served (−1: none, the tray stays full)
        { [A, A, B], [A, B, B], [C, C, C], [A, B, A], 0 },
        { [A, B, B], [A, A, B], [C, C, C], [A, B, A], 1 },
        { [A, B, B], [C, C, C], [B, B, A], [A, B, A], -1 },
        { [A, B, C], [A, B, C], [D, D, D], [C, B, A], 0 },
        { [D, D, D], [C, A, B], [A, B, C], [C, B, A], 1 },
        { [D, D, D], [D, D, C], [C, C, C], [C, C, C], 2 },
    };

    /// <summary>
    /// Order does not matter but the number of each good does: a tray of A, B, A serves [A, A, B]
    /// and not [A, B, B], though both hold the same kinds. When slots 0 and 1 both match, as in the
    /// fourth row, slot 0 is served.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_full_tray_serves_the_lowest_open_order_with_the_same_goods(int[] o0, int[] o1, int[] o2, int[] taps, int served)
    {
        using var rig = new ServingRig();
        TapGameManager game = rig.Start("Cake");
        // Set after Start, replacing the goods the game gave these slots, so the outcome depends
        // only on the row.
        rig.SetOrder(0, o0);
        rig.SetOrder(1, o1);
        rig.SetOrder(2, o2);
        int ring = rig.Plays("RingHit");

        foreach (int g in taps) rig.TapGood(g);

        if (served < 0)
        {
            Assert.Equal(0, game.OrderDelivered);
            Assert.Equal(taps, game.TableGoods());
            Assert.Equal(ring + 1, rig.Plays("RingHit"));
            for (int s = 0; s < 3; s++) Assert.NotNull(game.OpenOrderGoods(s));
            return;
        }
        Assert.Equal(1, game.OrderDelivered);
        Assert.Equal([-1, -1, -1], game.TableGoods());
        for (int s = 0; s < 3; s++)
            Assert.Equal(s != served, game.UiTemplate[s].isActive);
    }

    [Fact]
    public void A_tray_that_matches_nothing_stays_full_until_a_good_is_taken_back()
    {
        using var rig = new ServingRig();
        TapGameManager game = rig.Start("Fruit");
        rig.SetOrder(0, A, B, B);
        rig.SetOrder(1, C, C, C);
        rig.SetOrder(2, D, D, C);
        rig.TapGood(A);
        rig.TapGood(B);
        rig.TapGood(A);
        Assert.Equal([A, B, A], game.TableGoods());

        // More goods have nowhere to go, and time changes nothing.
        rig.TapGood(B);
        rig.Wait(2f);
        Assert.Equal([A, B, A], game.TableGoods());
        Assert.Equal(0, game.OrderDelivered);

        int wrong = rig.Plays("WrongTap");
        // Frees only the last place. The tray is then A, B and the next B makes it A, B, B, which
        // is slot 0's order.
        rig.TapPlace(2);
        Assert.Equal([A, B, -1], game.TableGoods());
        Assert.Equal(wrong + 1, rig.Plays("WrongTap"));
        Assert.False(rig.IsTappable("ServingTable2"));

        rig.TapGood(B);
        Assert.Equal(1, game.OrderDelivered);
        Assert.False(game.UiTemplate[0].isActive);
        Assert.Equal([-1, -1, -1], game.TableGoods());
    }

    [Fact]
    public void A_place_in_the_middle_taken_back_is_the_next_one_filled()
    {
        using var rig = new ServingRig();
        TapGameManager game = rig.Start("Toy");
        // All orders ask only for D, which is not tapped here, so no delivery can clear the tray
        // and hide where the goods went.
        rig.SetOrder(0, D, D, D);
        rig.SetOrder(1, D, D, D);
        rig.SetOrder(2, D, D, D);
        rig.TapGood(A);
        rig.TapGood(B);
        rig.TapPlace(0);
        rig.TapGood(C);
        Assert.Equal([C, B, -1], game.TableGoods());
    }

    [Fact]
    public void An_order_still_popping_open_cannot_be_served()
    {
        using var rig = new ServingRig();
        // Enter leaves the goal panel up for the test to tap away itself, so the goods can be
        // tapped before OpenTime has passed.
        rig.Enter("Candy");
        TapGameManager game = rig.Game;
        rig.SetOrder(0, A, B, C);
        rig.SetOrder(1, D, D, D);
        rig.SetOrder(2, D, D, D);
        // A quick child: the goal panel away and three goods tapped before the cards have finished popping.
        rig.Tap(ServingSettings.TargetPanelName);
        rig.TapGood(A);
        rig.TapGood(B);
        rig.TapGood(C);
        Assert.False(game.UiTemplate[0].isActive);
        Assert.Equal(0, game.OrderDelivered);
        Assert.Equal([A, B, C], game.TableGoods());

        // Once open, the order waits; the tray is only compared again when it fills up again.
        rig.Wait(ServingSettings.OpenTime);
        Assert.True(game.UiTemplate[0].isActive);
        // The waiting tray is not compared when the order opens. Taking one good back and tapping
        // it again fills the third place a second time, and that triggers the comparison.
        rig.TapPlace(2);
        rig.TapGood(C);
        Assert.Equal(1, game.OrderDelivered);
    }

    [Fact]
    public void Taps_on_free_places_and_hidden_goods_do_nothing()
    {
        using var rig = new ServingRig();
        TapGameManager game = rig.Start("Grocery");
        int wrong = rig.Plays("WrongTap");
        Assert.False(rig.IsTappable("ServingTable0"));
        // Called directly because a free place cannot be tapped. Index 7 lies beyond the three
        // places and must be ignored like an empty one.
        game._servingtable.ClickOnItem(0);
        game._servingtable.ClickOnItem(7);
        Assert.Equal(wrong, rig.Plays("WrongTap"));
        Assert.False(rig.IsTappable("TabelItem4"));
        // Good 4 is hidden in this game and -1 is no good at all; neither may reach the tray, even
        // when the call comes past the tap check.
        game.ClickedOnitem(4);
        game.ClickedOnitem(-1);
        Assert.Equal([-1, -1, -1], game.TableGoods());
    }
}
