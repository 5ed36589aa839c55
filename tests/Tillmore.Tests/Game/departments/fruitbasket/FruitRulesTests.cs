/*
 * Plays the fruit basket through FruitRig and checks its rules on the live FruitManager. Each test
 * starts from Started with its own seed, and tutorialDone chooses between the early first-visit
 * hint and the later idle one. Time moves only through the rig's waits, frames and taps, so the
 * checks sit just before and just after a delay. Tints, counts, sounds and the saved key are
 * compared around each tap.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fruitbasket;

/// <summary>
/// The rules of a visit: nothing counts before the first order, a wrong basket shakes and saddens and
/// never counts, each order is a new kind, the lanes never empty, and the dimming hint: from the third
/// second on a first visit, after ten idle seconds later on, gone with the next right basket.
/// </summary>
[Collection("GameStatics")]
public sealed class FruitRulesTests
{
    /// <summary>
    /// The rig is handed over with the game entered but no time waited, so the first order is still
    /// to come. The caller must dispose it.
    /// </summary>
    private static FruitRig Started(ulong seed, bool tutorialDone)
    {
        var rig = new FruitRig(seed, tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        return rig;
    }

    /// <summary>
    /// One tinted basket is enough for true, so a false result proves that all of them are back to
    /// white.
    /// </summary>
    private static bool Dimmed(FruitManager game)
    {
        foreach (FruitBasket b in game._fruitBasket)
            if (b.BasketRenderer.Tint != Color.White) return true;
        return false;
    }

    [Fact]
    public void Taps_before_the_first_order_do_nothing()
    {
        using FruitRig rig = Started(1, tutorialDone: true);
        FruitManager game = rig.Fruit;
        // Sound counts are taken as a baseline, since only the difference made by the taps
        // matters.
        int sad = rig.PlaysOf("SadR");
        rig.Wait(0.5f);
        Assert.True(game.coolDown);
        Assert.Empty(rig.Wants());
        // Baskets beyond 4 units from the middle are skipped, as they may be out of view. The
        // unchanged sad sound below shows that early taps are ignored, not judged wrong.
        foreach (FruitBasket b in game._fruitBasket)
            if (MathF.Abs(b.Node.Position.Y) < 4f) rig.Tap(b.Node.Name);
        Assert.True(game.coolDown);
        Assert.Equal(0, game.TotalCollectedFruit);
        Assert.Equal(sad, rig.PlaysOf("SadR"));
        Assert.False(game.PopUpObject!.ActiveSelf);
        // Together with the half second above this ends 0.5 s past the first order's wait, so the
        // order must be out.
        rig.Wait(FruitSettings.FirstOrderWait);
        Assert.False(game.coolDown);
        Assert.Single(rig.Wants());
        Assert.True(game.PopUpObject!.ActiveSelf);
    }

    [Fact]
    public void A_wrong_basket_shakes_saddens_and_never_counts_or_ends_the_game()
    {
        using FruitRig rig = Started(2, tutorialDone: false);
        FruitManager game = rig.Fruit;
        rig.WaitForWantedBasket();
        string wanted = rig.Wants()[0];
        // Twelve tries, not twelve wrong taps: when no other kind can be tapped, the try is spent
        // letting the belts move on for 10 frames.
        for (int i = 0; i < 12; i++)
        {
            string? wrong = rig.TappableNotOfKind(FruitSettings.BasketRole, wanted);
            if (wrong == null) { rig.Frames(10); continue; }
            int sad = rig.PlaysOf("SadR"), buzz = rig.Plays("WrongTap");
            rig.Tap(wrong);
            Assert.Equal(sad + 1, rig.PlaysOf("SadR"));
            Assert.Equal(buzz + 1, rig.Plays("WrongTap"));
            // The order must survive a wrong tap, which is also why the wanted kind can be read
            // once before the loop.
            Assert.Equal(wanted, rig.Wants()[0]);
        }
        Assert.Equal(0, game.TotalCollectedFruit);
        Assert.False(game.TaskFinish);
        Assert.False(rig.Store.HasKey(FruitSettings.TutorialKey));
    }

    [Fact]
    public void A_right_basket_counts_one_piece_that_lands_in_the_trolley_and_the_next_order_is_another_kind()
    {
        using FruitRig rig = Started(3, tutorialDone: true);
        FruitManager game = rig.Fruit;
        var orders = new List<string>();
        while (!game.TaskFinish)
        {
            string basket = rig.WaitForWantedBasket();
            // The order has to be noted before the tap, because a right tap replaces it.
            orders.Add(rig.Wants()[0]);
            int before = game.TotalCollectedFruit;
            rig.Tap(basket);
            Assert.Equal(before + 1, game.TotalCollectedFruit);
            // The manager's count rises at the tap, but the trolley's only when the piece lands.
            // Waiting out both legs of the flight, plus 0.1 s, lets the two agree before the next
            // round.
            rig.Wait(FruitSettings.PieceToCustomerTime + FruitSettings.PieceToTrolleyTime + 0.1f);
            Assert.Equal(before + 1, game.TrolleyLook!.Count);
        }
        Assert.Equal(FruitSettings.TotalTargetOfFruit, orders.Count);
        // Only neighbouring orders must differ; a kind may return later, as in apple, pear, apple.
        for (int i = 1; i < orders.Count; i++) Assert.NotEqual(orders[i - 1], orders[i]);
        Assert.Equal(-1, game.TargetFruitid);
        Assert.Empty(rig.Wants());
        Assert.Equal(FruitSettings.TotalTargetOfFruit, rig.Plays("Bottle"));
    }

    [Fact]
    public void Every_lane_always_has_a_basket_in_view_and_a_basket_leaving_comes_back_with_a_new_picture()
    {
        using FruitRig rig = Started(4, tutorialDone: true);
        FruitManager game = rig.Fruit;
        FruitBasket watched = game._fruitBasket[0];
        // Distance grows along the belt and drops when the basket is sent back to the start, so a
        // fall from one frame to the next marks a comeback.
        float lastDistance = watched.Rider.Distance;
        int comebacks = 0;
        for (int f = 0; f < 60 * 40; f++)
        {
            rig.Frames(1);
            for (int lane = 0; lane < FruitSettings.LaneX.Length; lane++)
            {
                bool inView = false;
                // A lane passes if at least one of its baskets is within 4.2 units of the middle,
                // checked after each single frame so that a brief gap can't slip through.
                foreach (FruitBasket b in game._fruitBasket)
                    if (b.set == lane && MathF.Abs(b.Node.Position.Y) < 4.2f) inView = true;
                Assert.True(inView, $"lane {lane} empty at frame {f}");
            }
            if (watched.Rider.Distance < lastDistance)
            {
                comebacks++;
                // The picture, the id and the node name must change together, since tests find
                // baskets by the kind in their name.
                Assert.Equal(KindNames<ProduceKind>.All[watched.basket_id], DedicatedNames.KindOf(watched.Node.Name));
                Assert.Equal((ProduceKind)watched.basket_id, watched.BasketRenderer.Kind);
            }
            lastDistance = watched.Rider.Distance;
        }
        Assert.True(comebacks >= 3);
    }

    [Fact]
    public void On_a_first_visit_the_other_kinds_dim_from_the_third_second_and_the_first_right_basket_clears_them()
    {
        using FruitRig rig = Started(5, tutorialDone: false);
        FruitManager game = rig.Fruit;
        // Checks 0.2 s before the delay and, after 0.4 s more, 0.2 s past it.
        rig.Wait(FruitSettings.TutorialHintDelay - 0.2f);
        Assert.False(Dimmed(game));
        rig.Wait(0.4f);
        Assert.True(game.isTutorialNeeded);
        foreach (FruitBasket b in game._fruitBasket)
            Assert.Equal(b.basket_id == game.TargetFruitid ? Color.White : FruitSettings.DullColor, b.BasketRenderer.Tint);

        rig.Tap(rig.WaitForWantedBasket());
        Assert.False(game.isTutorialNeeded);
        Assert.False(Dimmed(game));
        Assert.Equal(1, rig.Store.GetInt(FruitSettings.TutorialKey));
        // No dimming again until ten seconds without a right basket.
        rig.Wait(FruitSettings.HintDelay - 0.5f);
        Assert.False(Dimmed(game));
        rig.Wait(1f);
        Assert.True(Dimmed(game));
    }

    [Fact]
    public void A_returning_child_sees_the_dimming_and_the_hand_after_ten_idle_seconds_and_loses_them_at_the_next_right_basket()
    {
        using FruitRig rig = Started(6, tutorialDone: true);
        FruitManager game = rig.Fruit;
        // The idle count runs from the first order, not from entering, so both waits are added and
        // the check falls half a second short of the hint.
        rig.Wait(FruitSettings.FirstOrderWait + FruitSettings.HintDelay - 0.5f);
        Assert.False(Dimmed(game));
        Assert.False(game.Shared.Hand.IsShowing);
        rig.WaitUntil(() => Dimmed(game), 1.5f, "the dimming");
        rig.WaitUntil(() => game.Shared.Hand.IsShowing, 20f, "the hand");
        // The hand rides with its basket, on it, so a tap where it points is a right basket.
        Vector2 first = game.Shared.Hand.PointsAt;
        rig.Frames(30);
        Assert.NotEqual(first.Y, game.Shared.Hand.PointsAt.Y);
        // Taps the point itself, not a named basket, so the count of 1 proves that the hand was
        // over a wanted one.
        rig.TapWorld(game.Shared.Hand.PointsAt);
        Assert.Equal(1, game.TotalCollectedFruit);
        Assert.False(Dimmed(game));
        Assert.False(game.Shared.Hand.IsShowing);
    }

    [Fact]
    public void A_basket_coming_round_shows_the_wanted_kind_more_often_than_chance()
    {
        using FruitRig rig = Started(7, tutorialDone: true);
        FruitManager game = rig.Fruit;
        rig.Wait(FruitSettings.FirstOrderWait + 0.1f);
        int wanted = 0, total = 0;
        // Refill is called directly, 100 times per basket, so the draws need no riding. No tap
        // happens meanwhile, so the wanted kind stays the same throughout.
        foreach (FruitBasket b in game._fruitBasket)
            for (int i = 0; i < 100; i++)
            {
                game.Refill(b.Rider);
                total++;
                if (b.basket_id == game.TargetFruitid) wanted++;
            }
        double share = wanted / (double)total;
        // A wanted kind comes either from the one-in-N favour or by luck from the even draw among
        // all kinds. With one in 2 and 10 kinds, say, that would be 0.5 + 0.5 / 10 = 0.55, against
        // 0.1 by chance alone.
        double expected = 1.0 / FruitSettings.WantedOneIn + (1 - 1.0 / FruitSettings.WantedOneIn) / ProduceArt.Count;
        Assert.InRange(share, expected - 0.04, expected + 0.04);
    }
}
