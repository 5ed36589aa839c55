using Korv;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>
/// Whether the order times suit a young child: a scripted player who looks at the leftmost open order
/// for a moment and then taps its goods about once a second, through the real taps and clocks.
/// </summary>
[Collection("GameStatics")]
public sealed class ServingChildPaceTests(ITestOutputHelper output)
{
    private sealed record Result(int Delivered, float Seconds, int OrdersRunOut);

    private static Result Play(ServingRig rig, float lookSeconds, float tapSeconds, bool greenestFirst = false)
    {
        TapGameManager game = rig.Start("Cake");
        int ring = rig.Plays("RingHit");
        float start = game.TimeRemaining;
        while (game.isGameActive)
        {
            UiSet? order = greenestFirst ? GreenestOpen(game) : LeftmostOpen(game);
            if (order == null) { rig.Frames(1); continue; }
            rig.Wait(lookSeconds);
            if (!order.isActive) continue;
            int[] goods = (int[])order.Itemid.Clone();
            foreach (int g in goods)
            {
                if (!game.isGameActive) break;
                rig.Wait(tapSeconds);
                rig.TapGood(g);
            }
            // A tray left full by an order that ran out meanwhile is cleared, as a child would.
            for (int p = 0; p < 3 && game.isGameActive; p++)
                if (game.TableGoods()[p] >= 0 && !game._servingtable.isSpaceAvailable()) rig.TapPlace(p);
        }
        return new Result(game.OrderDelivered, start - game.TimeRemaining, rig.Plays("RingHit") - ring);
    }

    private static UiSet? LeftmostOpen(TapGameManager game)
    {
        UiSet? best = null;
        foreach (UiSet s in game.UiTemplate)
            if (s.isActive && (best == null || s.Node.LocalPosition.X < best.Node.LocalPosition.X)) best = s;
        return best;
    }

    /// <summary>The open order whose bar is fullest: the one still green.</summary>
    private static UiSet? GreenestOpen(TapGameManager game)
    {
        UiSet? best = null;
        foreach (UiSet s in game.UiTemplate)
            if (s.isActive && (best == null || s.TimeRemaining / s.MyTotalTime > best.TimeRemaining / best.MyTotalTime)) best = s;
        return best;
    }

    [Fact]
    public void A_child_tapping_once_a_second_delivers_every_order_of_level_one_in_time()
    {
        using var rig = new ServingRig();
        Result r = Play(rig, lookSeconds: 1.5f, tapSeconds: 1f);
        output.WriteLine($"look 1.5 s, tap 1 s: {r.Delivered} orders in {r.Seconds:0.0} s, {r.OrdersRunOut} ran out");
        Assert.Equal(8, r.Delivered);
        Assert.Equal(0, r.OrdersRunOut);
        Assert.True(r.Seconds < 60f);
    }

    [Fact]
    public void A_slower_child_still_earns_stars_and_a_purchase()
    {
        using var rig = new ServingRig();
        rig.Serve(ServingRig.Customer(0, [2, 0], [], []));
        // Nine seconds an order: the colour of the bars tells such a child which order still has time.
        Result r = Play(rig, lookSeconds: 3f, tapSeconds: 2f, greenestFirst: true);
        output.WriteLine($"look 3 s, tap 2 s, greenest first: {r.Delivered} orders in {r.Seconds:0.0} s, {r.OrdersRunOut} ran out");
        Assert.True(r.Delivered >= 6, $"only {r.Delivered} orders");
        Assert.True(rig.WaitForScene(ServingRig.Market, 40f));
        Assert.Equal([2], rig.Record(0).VisitedSection);
    }
}
