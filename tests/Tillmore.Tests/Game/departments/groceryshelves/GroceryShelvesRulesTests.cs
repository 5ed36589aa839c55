/*
 * Starts a seeded shelves game for each test and checks GroceryManager's lists, counters and
 * animation states after taps, drags and waits. The seed settles which products stand where, so a
 * test that needs a rare layout searches the seeds for one. TapInView moves the camera itself,
 * which lets a test tap a product anywhere in the aisle without dragging there. On a first play
 * the order is fixed: the timer card must be closed, then the scroll hand touched or a product
 * tapped, before hints are counted down.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using S = Korv.GroceryShelvesSettings;

namespace Tillmore.Tests.Game.Departments.Groceryshelves;

/// <summary>
/// The shelves' rules: how the rows are filled and the list made, which entry a tap ticks (two entries
/// of one kind), wrong taps, the first play's card, scroll hand and first hint, and the one hint countdown.
/// </summary>
[Collection("GameStatics")]
public sealed class GroceryShelvesRulesTests
{
    /// <summary>
    /// The caller owns the rig and must dispose of it. With tutorialDone the saved key is set
    /// before the scene is entered, so play begins without the timer card.
    /// </summary>
    private static GroceryShelvesRig Started(ulong seed = 1, bool tutorialDone = true)
    {
        var rig = new GroceryShelvesRig(seed, tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        return rig;
    }

    /// <summary>Brings the item into view (the camera put straight there) and taps it.</summary>
    private static void TapInView(GroceryShelvesRig rig, GroceryItemScript item)
    {
        CameraPan pan = rig.Game.Pan;
        // ClampX keeps the camera within its limits, so a product near an end of the aisle is in
        // view but not centred. The tap point is worked out from the camera, so the move has to
        // come first.
        pan.Node.Position = new Vector2(pan.ClampX(item.Node.Position.X), 0f);
        rig.Frames(1);
        rig.TapItem(item);
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    [InlineData(44ul)]
    [InlineData(987ul)]
    public void Rows_fill_left_to_right_without_a_kind_twice_and_the_list_names_placed_products(ulong seed)
    {
        using var rig = Started(seed);
        GroceryManager m = rig.Game;
        List<GroceryItemScript> placed = m.TotalSpwanItemList;
        Assert.InRange(placed.Count, S.ListEntries, S.PoolSize - 1);
        Assert.NotEmpty(m.TotalCacheItemList); // the one that did not fit went back to the pool
        Assert.False(m.TotalCacheItemList[0].Node.ActiveSelf);

        for (int i = 0; i < placed.Count; i++)
        {
            GroceryItemScript item = placed[i];
            Vector2 at = item.Node.Position;
            Assert.Contains(at.Y, S.Height);
            Assert.True(at.X < S.Xmax, $"item {i} at {at.X} past Xmax");
            Assert.InRange(at.X - item.HalfWidth, S.AisleLow, S.AisleHigh);
            Assert.InRange(at.X + item.HalfWidth, S.AisleLow, S.AisleHigh);
            // A change of height marks a new row, which works only because the list holds the
            // products row by row, from left to right.
            if (i == 0 || placed[i - 1].Node.Position.Y != at.Y)
            {
                Assert.Equal(S.Xmin, at.X, 4); // each row starts at Xmin
                continue;
            }
            GroceryItemScript before = placed[i - 1];
            // Neighbours stand edge to edge with one spacing between them: half widths of 0.5 and
            // 0.7 put the centres 1.2 plus internalSpacing apart.
            Assert.Equal(before.HalfWidth + S.internalSpacing + item.HalfWidth, at.X - before.Node.Position.X, 3);
            // Walks back only to the start of the row, since a kind may stand again on another
            // row.
            for (int j = i - 1; j >= 0 && placed[j].Node.Position.Y == at.Y; j--)
                Assert.NotEqual(placed[j].item_id, item.item_id);
        }

        Assert.Equal(S.ListEntries, m.CollectibleItemList.Count);
        foreach (CollectableItemProperty e in m.CollectibleItemList)
        {
            Assert.True(e.isPendingToPick);
            Assert.Contains(placed, p => p.item_id == e.item_id);
            Assert.Equal(GroceryKindArt.Name((GroceryKind)e.item_id), e.item_name);
            Assert.Equal((GroceryKind)e.item_id, e.item_renderer.Kind);
        }
    }

    [Fact]
    public void Two_entries_of_one_kind_take_a_tap_each_and_a_third_product_of_it_is_wrong()
    {
        // Looks for a seed that placed some kind at least three times, plays the case once on it
        // and returns. Running out of seeds fails the test rather than passing it unplayed.
        for (ulong seed = 1; seed < 60; seed++)
        {
            using var rig = Started(seed);
            GroceryManager m = rig.Game;
            int kind = -1;
            // Entries from the third on must not name the kind, or the third product would be a
            // right tap. The first two may, as they are overwritten below.
            for (int k = 0; k < GroceryKindArt.Count && kind < 0; k++)
                if (m.TotalSpwanItemList.FindAll(p => p.item_id == k).Count >= 3
                    && !m.CollectibleItemList.Exists(e => m.CollectibleItemList.IndexOf(e) >= 2 && e.item_id == k)) kind = k;
            if (kind < 0) continue;

            // Both entries are set to the same kind, so the case does not wait for a draw that
            // happens to repeat one.
            foreach (int i in new[] { 0, 1 })
            {
                m.CollectibleItemList[i].item_id = kind;
                m.CollectibleItemList[i].item_name = GroceryKindArt.Name((GroceryKind)kind);
            }
            List<GroceryItemScript> three = m.TotalSpwanItemList.FindAll(p => p.item_id == kind);
            TapInView(rig, three[0]);
            // One tap ticks one entry, the earliest still open, and leaves its twin pending.
            Assert.False(m.CollectibleItemList[0].isPendingToPick);
            Assert.True(m.CollectibleItemList[1].isPendingToPick);
            TapInView(rig, three[1]);
            Assert.False(m.CollectibleItemList[1].isPendingToPick);
            Assert.Equal(2, m.progress);

            int wrongBefore = rig.Plays("WrongTap");
            TapInView(rig, three[2]);
            Assert.Equal(2, m.progress);
            Assert.Equal(wrongBefore + 1, rig.Plays("WrongTap"));
            Assert.True(three[2].Collider.Enabled);
            Assert.Equal(GroceryItemScript.WrongState, three[2].animator.CurrentStateName);
            Assert.False(three[0].Collider.Enabled); // a collected product takes no more taps
            return;
        }
        Assert.Fail("no seed placed a kind three times");
    }

    [Fact]
    public void A_right_tap_ticks_flies_into_the_trolley_and_the_trolley_springs()
    {
        using var rig = Started(3);
        GroceryManager m = rig.Game;
        CollectableItemProperty entry = m.CollectibleItemList[0];
        GroceryItemScript item = m.TotalSpwanItemList.Find(p => p.item_id == entry.item_id)!;
        TapInView(rig, item);
        Assert.True(entry.Arrow.ActiveSelf);
        Assert.True(entry.item_renderer.Tint.A < 255);
        Assert.Equal(1, rig.Plays("Collect"));
        // The product is hung under the trolley's target at the tap itself, while the flight there
        // still has to run.
        Assert.Same(m.TargetPositionReference, item.Node.Parent);
        rig.Wait(1f);
        Assert.False(item.NeedToReachToTrolly || item.isAnimating);
        Assert.Equal(S.FinalSize, item.Node.LocalScale);
        Assert.Equal(GroceryManager.TrolleySpring, m._trollyAnimator.CurrentStateName);
        // The trolley stays in view wherever the aisle is dragged, and the goods with it.
        Vector2 inTrolley = item.Node.Position - m.Pan.Node.Position;
        rig.DragView(-8f);
        rig.Wait(1.5f);
        Assert.Equal(inTrolley, item.Node.Position - m.Pan.Node.Position);
    }

    [Fact]
    public void A_wrong_tap_restarts_the_countdown_and_saves_the_tutorial()
    {
        using var rig = Started(4, tutorialDone: false);
        GroceryManager m = rig.Game;
        rig.Tap(S.TutorialCloseName);
        rig.Wait(0.5f);
        // PendingEntryOf gives a negative number when no open entry wants the kind, which is what
        // makes this tap wrong.
        GroceryItemScript wrong = m.TotalSpwanItemList.Find(p => m.PendingEntryOf(p.item_id) < 0)!;
        // Clearing the key first means that a 1 read afterwards was written after this point, not
        // left over from closing the card.
        rig.Store.DeleteKey(S.TutorialKey);
        TapInView(rig, wrong);
        Assert.Equal(1, rig.Store.GetInt(S.TutorialKey));
        Assert.InRange(m.HintCountdownLeft, S.HintDelay - 0.2f, S.HintDelay);
        Assert.Equal(0, m.progress);
    }

    [Fact]
    public void A_first_play_shows_the_timer_card_then_the_scroll_hand_and_its_first_touch_shows_a_hint_at_once()
    {
        using var rig = Started(6, tutorialDone: false);
        GroceryManager m = rig.Game;
        Assert.True(m.isTutorialNeeded);
        Assert.True(m.TutorialPanelOfTimer!.IsOpen);
        Assert.Equal([S.TutorialCloseName], rig.Wants());
        rig.Wait(2f);
        // Two seconds pass, yet the clock may show at most one frame; the extra half frame is only
        // tolerance.
        Assert.InRange(m._timer.timeElapsed, 0f, SceneRig.Dt * 1.5f); // held from the first frame on
        Assert.False(m.ScrollHand!.ActiveSelf);
        Assert.False(rig.Store.HasKey(S.TutorialKey));

        rig.Tap(S.TutorialCloseName);
        rig.Wait(0.5f);
        Assert.True(m.ScrollHand.ActiveSelf);
        Assert.True(m._timer.timeElapsed > 0f);
        // Waits longer than a full delay, so a countdown that was already running would have shown
        // its hint.
        rig.Wait(S.HintDelay + 1f);
        Assert.Equal(0, m.HintsShown); // no countdown while the scroll hand waits for a touch

        // This hint comes with the touch itself, without the usual delay, and the same touch saves
        // the tutorial as done.
        rig.DragView(-1f);
        Assert.Equal(1, m.HintsShown);
        Assert.False(m.ScrollHand.ActiveSelf);
        Assert.Equal(1, rig.Store.GetInt(S.TutorialKey));
        rig.Wait(1.5f); // the view glides to the hinted product if it was out of sight
        Assert.True(m.Shared.Hand.IsShowing);
    }

    [Fact]
    public void Many_touch_downs_keep_one_countdown_and_bring_one_hint_after_the_delay()
    {
        using var rig = Started(7);
        GroceryManager m = rig.Game;
        // If each touch started a countdown of its own, several hints would follow. The drags
        // alternate in direction, so the view stays near where it began.
        for (int i = 0; i < 25; i++)
        {
            rig.DragView(i % 2 == 0 ? -0.5f : 0.5f, frames: 3);
            rig.Frames(2);
        }
        Assert.Equal(0, m.HintsShown);
        rig.Wait(S.HintDelay + 0.3f);
        Assert.Equal(1, m.HintsShown);
        rig.Wait(1f);
        Assert.Equal(1, m.HintsShown);
        // With no product tapped, the hint comes again after the delay, one at a time.
        rig.Wait(S.HintDelay);
        Assert.Equal(2, m.HintsShown);
    }

    [Fact]
    public void The_hint_shakes_the_first_open_entrys_products_and_pulses_its_icon()
    {
        using var rig = Started(9);
        GroceryManager m = rig.Game;
        rig.Wait(S.HintDelay + 0.1f);
        // Nothing has been tapped, so the first entry is still open and is the one the hint must
        // choose.
        int kind = m.CollectibleItemList[0].item_id;
        Assert.Equal(kind, m.handshowonitemid);
        Assert.Equal(GroceryManager.ListPulseState, m.CollectibleItemList[0].animator.CurrentStateName);
        // The hint uses the same shake state as a wrong tap, so this state alone does not tell the
        // two apart.
        foreach (GroceryItemScript item in m.TotalSpwanItemList)
            if (item.item_id == kind) Assert.Equal(GroceryItemScript.WrongState, item.animator.CurrentStateName);
        rig.Wait(2f);
        Assert.True(m.Shared.Hand.IsShowing);
        Assert.True(m.HandTarget(out Vector2 at));
        // The hand must point at a product the child can see, so its target has to lie between the
        // visible edges once the view has settled.
        Assert.InRange(at.X, WideScenePan.VisibleX(m.Pan).left, WideScenePan.VisibleX(m.Pan).right);
    }
}
