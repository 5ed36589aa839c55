/*
 * Draws boards straight from GroceryBoard for the rules of the draw, and plays the real scene
 * through a GroceryListRig for the rest. Each scene test builds its own seeded rig, serves the
 * customer, enters the scene, acts by taps, drags and waits, then reads the controller's live
 * lists and animation states. The order matters: the scene opens with a spell in which input does
 * nothing, so tests that need a counted tap go past it first with EnterAndOpen or a wait of
 * OpeningTime.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using S = Korv.GroceryListSettings;

namespace Tillmore.Tests.Game.Departments.Grocerylist;

/// <summary>
/// The grocery list's rules: the board's draw (never a kind twice, never an endless draw), the aisle's
/// fixed products, the opening, counting down a line, a kind already done is a wrong tap, the hint and
/// the gesture hand.
/// </summary>
[Collection("GameStatics")]
public sealed class GroceryListRulesTests
{
    [Theory]
    [InlineData(24, 5)]
    [InlineData(6, 6)]   // as many lines as kinds: every kind once
    [InlineData(8, 8)]   // two kinds beyond the first six must still come, by re-draws
    [InlineData(3, 5)]   // fewer kinds than lines: the board stops at three
    public void The_board_never_holds_a_kind_twice_and_always_finishes_its_draw(int kindCount, int lines)
    {
        // Both lists are shared by all 300 draws, so Draw has to clear what the last seed left;
        // otherwise the count check fails on the second seed.
        var kinds = new List<int>();
        var counts = new List<int>();
        for (ulong seed = 1; seed <= 300; seed++)
        {
            GroceryBoard.Draw(new GameRandom(seed), kindCount, lines, S.CountLimit, kinds, counts);
            Assert.Equal(Math.Min(kindCount, lines), kinds.Count);
            // A set drops repeats, so equal sizes mean that no kind was drawn twice.
            Assert.Equal(kinds.Count, new HashSet<int>(kinds).Count);
            Assert.All(kinds, k => Assert.InRange(k, 0, kindCount - 1));
            Assert.All(counts, n => Assert.InRange(n, 1, 3));
        }
    }

    [Fact]
    public void Every_kind_stands_three_times_once_on_each_row()
    {
        using var rig = new GroceryListRig();
        rig.ServeUsual();
        rig.EnterGame();
        List<GroceryItemSelection> all = rig.Game._groceryItemSelections;
        Assert.Equal(S.Rows * S.SlotsPerRow, all.Count);
        for (int k = 0; k < GroceryKindArt.Count; k++)
        {
            List<GroceryItemSelection> ofKind = all.FindAll(i => i.GroceryItemID == k);
            Assert.Equal(S.Rows, ofKind.Count);
            // As many different heights as there are products of the kind puts one on each row.
            // The set compares floats exactly, so products of one row must share the very same Y.
            Assert.Equal(S.Rows, new HashSet<float>(ofKind.ConvertAll(i => i.Node.Position.Y)).Count);
        }
        foreach (GroceryItemSelection i in all)
        {
            // Both edges are checked, not the centre, so a product that only pokes out past a pan
            // limit fails too.
            Assert.InRange(i.Node.Position.X - i.HalfWidth, S.pannPosLowLimit, S.pannPosHighLimit);
            Assert.InRange(i.Node.Position.X + i.HalfWidth, S.pannPosLowLimit, S.pannPosHighLimit);
        }
    }

    [Fact]
    public void Taps_and_drags_do_nothing_in_the_opening_and_the_view_stays_after_the_end()
    {
        using var rig = new GroceryListRig(seed: 2);
        rig.ServeUsual();
        rig.EnterGame();
        GroceryController c = rig.Game;
        rig.DragView(-6f);
        Assert.Equal(0f, rig.CameraX);
        GroceryItemSelection wanted = c._groceryItemSelections.Find(i => i.GroceryItemID == c.GroceryItemList[0])!;
        // Drags are refused here, so the camera is set by hand. The product has to be in view, or
        // the tap would miss it and prove nothing about the opening.
        c.Pan.Node.Position = new Vector2(c.Pan.ClampX(wanted.Node.Position.X), 0f);
        rig.Frames(1);
        rig.TapItem(wanted);
        Assert.True(wanted.Collider.Enabled);
        Assert.Empty(rig.Wants());

        rig.Wait(S.OpeningTime);
        Assert.NotEmpty(rig.Wants());
        rig.PlayAtPace(0.2f, maxSeconds: 90f);
        // Play may stop on the finished game or already back in the market, and both count as an
        // end. The view can be checked only while the scene is still there.
        Assert.True(c.isGameFinished || rig.ActiveScene == SceneRig.Market);
        if (rig.InGame)
        {
            float x = rig.CameraX;
            rig.DragView(6f);
            Assert.Equal(x, rig.CameraX);
        }
    }

    [Fact]
    public void A_line_counts_down_to_its_tick_and_a_kind_already_done_is_a_wrong_tap()
    {
        using var rig = new GroceryListRig(seed: 3);
        rig.ServeUsual();
        rig.EnterAndOpen();
        GroceryController c = rig.Game;
        // Copied before the first tap, because the taps change these values and the later checks
        // compare against the start.
        int kind = c.GroceryItemList[0], need = c.RequiredGrocery[0], total = c.TotalGroceryItems;
        List<GroceryItemSelection> ofKind = c._groceryItemSelections.FindAll(i => i.GroceryItemID == kind);
        // Each tap takes another product of the kind. With a need of 2 the line reads "x 1" after
        // the first tap and "x 0" after the second.
        for (int n = 0; n < need; n++)
        {
            TapInView(rig, ofKind[n]);
            Assert.Equal(need - n - 1, c.RequiredGrocery[0]);
            Assert.Equal("x " + (need - n - 1), c.BoardGroceryItems_Text[0].Text);
        }
        Assert.True(c.GroceryItemCollectedImage[0].ActiveSelf);
        Assert.Equal(total - need, c.TotalGroceryItems);
        // A line that asked for S.Rows has used up every product of its kind, so none is left for
        // the wrong tap.
        if (need < S.Rows)
        {
            int wrong = rig.Plays("WrongTap");
            TapInView(rig, ofKind[need]);
            Assert.Equal(wrong + 1, rig.Plays("WrongTap"));
            Assert.True(ofKind[need].Collider.Enabled);
            Assert.Equal(GroceryItemSelection.ShakeState, ofKind[need].GroceryAnimation.CurrentStateName);
            Assert.Equal(total - need, c.TotalGroceryItems);
        }
        Assert.DoesNotContain(GroceryKindArt.Name((GroceryKind)kind), rig.Wants());
    }

    private static void TapInView(GroceryListRig rig, GroceryItemSelection item)
    {
        CameraPan pan = rig.Game.Pan;
        pan.Node.Position = new Vector2(pan.ClampX(item.Node.Position.X), 0f);
        rig.Frames(1);
        rig.TapItem(item);
    }

    [Fact]
    public void The_hint_pulses_the_first_open_lines_products_and_a_wrong_tap_puts_them_back_and_counts_again()
    {
        using var rig = new GroceryListRig(seed: 4);
        rig.ServeUsual();
        rig.EnterAndOpen();
        GroceryController c = rig.Game;
        rig.Wait(S.HintTime + 0.1f);
        Assert.Equal(1, c.HintsShown);
        int kind = c.GroceryItemList[0];
        foreach (GroceryItemSelection i in c._groceryItemSelections)
            if (i.GroceryItemID == kind) Assert.Equal(GroceryItemSelection.HintState, i.GroceryAnimation.CurrentStateName);
        // The pulses start with the hint, but the hand is given up to two more seconds to appear.
        rig.Wait(2f);
        Assert.True(c.Shared.Hand.IsShowing);

        GroceryItemSelection wrong = rig.VisibleUnwanted()!;
        rig.TapItem(wrong);
        foreach (GroceryItemSelection i in c._groceryItemSelections)
            if (i.GroceryItemID == kind) Assert.Equal(GroceryItemSelection.IdleState, i.GroceryAnimation.CurrentStateName);
        Assert.False(c.Shared.Hand.IsShowing);
        // The countdown starts again from HintTime; the 0.2 leaves room for the frames the tap
        // itself takes.
        Assert.InRange(c.HintCountdownLeft, S.HintTime - 0.2f, S.HintTime);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_gesture_hand_shows_once_after_the_opening_and_a_touch_puts_it_away(bool introSeen, bool handShows)
    {
        using var rig = new GroceryListRig(seed: 5, introSeen: introSeen);
        rig.ServeUsual();
        rig.EnterGame();
        Assert.False(rig.Game.Hint_Hand!.ActiveSelf);
        rig.Wait(S.OpeningTime + 0.1f);
        Assert.Equal(handShows, rig.Game.Hint_Hand.ActiveSelf);
        // Read before any touch: reaching the end of the opening is enough to mark the intro as
        // seen.
        Assert.Equal(1, rig.Store.GetInt(S.IntroKey));
        rig.DragView(-2f);
        Assert.False(rig.Game.Hint_Hand.ActiveSelf);
    }
}
