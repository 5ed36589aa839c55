/*
 * Plays the toy finder through a ToyFinderRig and reads ToyManager: toyitems holds the toys at the
 * index of their itemid, SelectedItem the toys asked for in card order, and SelectedtoyitemsUI the
 * matching cards. World taps need the toy on screen, so tests first call BringIntoView and then
 * tap at Middle. A find runs on time: the tap sets isHold, the flight ends after FlyTime, and the
 * count and the next card follow once HoldTime is over, so the waits between checks must keep to
 * that order.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Toyfinder;

/// <summary>
/// A find and a miss: the set-up's shuffle and draw, the bursts seen at the toy and at the card, the
/// toy flying in, the hold against double taps, a toy asked for later counting as a miss, the hint on
/// the current card's toy (brought into view), and the first visit's key saved at once.
/// </summary>
[Collection("GameStatics")]
public sealed class ToyFinderFindTests
{
    /// <summary>
    /// The customer is served before the game is entered. The caller owns the rig and must dispose
    /// it.
    /// </summary>
    private static ToyFinderRig Start(ulong seed, bool tutorialDone = true)
    {
        var rig = new ToyFinderRig(seed, tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        return rig;
    }

    /// <summary>
    /// The second of game time lets the pan come to rest, so that the toy's screen position no
    /// longer moves when a test taps it.
    /// </summary>
    private static void BringIntoView(ToyFinderRig rig, ToyItem toy)
    {
        rig.Game.Pan!.CustomPanAt(toy.Node.Position, false, 0, 60f);
        rig.Wait(1f);
    }

    /// <summary>
    /// The node's position is the spot the toy stands on, with the picture above it, so the tap
    /// point is raised by ToyStandsAbove.
    /// </summary>
    private static Vector2 Middle(ToyItem toy) => toy.Node.Position + new Vector2(0, ToyFinderSettings.ToyStandsAbove);

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    public void Every_toy_gets_its_own_spot_and_ten_different_toys_are_asked(ulong seed)
    {
        using ToyFinderRig rig = Start(seed);
        ToyManager game = rig.Game;
        var spots = new HashSet<Vector2>();
        for (int i = 0; i < game.toyitems.Count; i++)
        {
            Assert.Equal(i, game.toyitems[i].itemid);
            // Add returns false for a position already in the set, so two toys sharing a spot fail
            // here.
            Assert.True(spots.Add(game.toyitems[i].Node.Position));
            Assert.Contains(game.toyitems[i].Node.Position, ToyFinderSettings.Spots);
        }
        Assert.Equal(ToyFinderSettings.Cards, game.SelectedItem.Count);
        // A set drops repeats, so a count still equal to Cards means no toy is asked for twice.
        Assert.Equal(ToyFinderSettings.Cards, new HashSet<ToyItem>(game.SelectedItem).Count);
        for (int i = 0; i < ToyFinderSettings.Cards; i++)
        {
            Assert.Equal(game.SelectedItem[i].itemid, game.SelectedtoyitemsUI[i].itemid);
            Assert.Equal(game.SelectedItem[i].Kind, game.SelectedtoyitemsUI[i].Kind);
            Assert.Equal(i == 0, game.SelectedtoyitemsUI[i].Node.ActiveSelf);
        }
    }

    [Fact]
    public void Shuffles_differ_from_visit_to_visit()
    {
        var layouts = new HashSet<string>();
        for (ulong seed = 1; seed <= 5; seed++)
        {
            using ToyFinderRig rig = Start(seed);
            // A layout becomes one string: the positions in itemid order, a bar, then the asked
            // ids in card order. Equal layouts would fall together in the set, so five entries
            // from five seeds mean that none was repeated.
            layouts.Add(string.Join(",", rig.Game.toyitems.ConvertAll(t => t.Node.Position.ToString())) + "|" +
                string.Join(",", rig.Game.SelectedItem.ConvertAll(t => t.itemid)));
        }
        Assert.Equal(5, layouts.Count);
    }

    [Fact]
    public void A_find_bursts_at_the_toy_flies_to_the_card_bursts_there_and_only_then_counts()
    {
        using ToyFinderRig rig = Start(seed: 4);
        ToyManager game = rig.Game;
        // A card carries its toy's itemid, which is also the toy's index in toyitems.
        ToyItem toy = game.toyitems[game.CurrentCard!.itemid];
        // Kept because CurrentCard moves on after the find, while the old card is still checked at
        // the end.
        SelectedToyItem card = game.CurrentCard;
        BringIntoView(rig, toy);

        rig.TapWorld(Middle(toy));
        Assert.True(game.isHold);
        Assert.True(toy.isCollected);
        // The flying copy leaves from over the toy's picture, not from the spot under it.
        Vector2 toyOnCanvas = (ToyManager.MiddleOf(toy) - rig.Cam.Node.Position) * DedicatedSettings.PixelsPerUnit;
        // The flyer is placed in canvas units, so the toy's offset from the camera was first
        // multiplied by PixelsPerUnit. A distance under 40 counts as leaving from the toy.
        Assert.True(Vector2.Distance(toyOnCanvas, game.Flyer!.Position) < 40f, $"flyer at {game.Flyer.Position}, toy at {toyOnCanvas}");
        rig.Frames(2);
        Assert.True(game.ItemTouchPS!.Node.ActiveInHierarchy && game.ItemTouchPS.AliveCount > 0, "the toy's burst is seen");
        Assert.True(game.Flyer!.ActiveInHierarchy, "the toy flies to its card");
        Assert.False(toy.Node.ActiveSelf);
        // The toy is marked as collected from the tap on, but the counter waits for the end of the
        // hold.
        Assert.Equal(0, game.ItemCollectedCounter);

        // Just past the flight's end and still inside the hold: the copy is gone, the card's burst
        // runs and nothing is counted yet.
        rig.Wait(ToyFinderSettings.FlyTime + 0.05f);
        Assert.True(game.ItemPickUpPS!.Node.ActiveInHierarchy && game.ItemPickUpPS.AliveCount > 0, "the card's burst is seen");
        Assert.False(game.Flyer.ActiveInHierarchy);
        Assert.Equal(0, game.ItemCollectedCounter);

        // Together with the wait of FlyTime + 0.05 above, this comes to just over HoldTime since
        // the tap, whatever the two settings are.
        rig.Wait(ToyFinderSettings.HoldTime - ToyFinderSettings.FlyTime);
        Assert.False(game.isHold);
        Assert.Equal(1, game.ItemCollectedCounter);
        Assert.False(card.Node.ActiveSelf);
        Assert.True(game.SelectedtoyitemsUI[1].Node.ActiveSelf);
        Assert.True(game.ItemPickUpPS.AliveCount > 0, "the card's burst plays on after the card went");
        // One sound for the whole find, although it shows two bursts.
        Assert.Single(rig.Audio.Plays, p => p.Clip == nameof(ClipName.Collect));
    }

    [Fact]
    public void Taps_during_the_hold_are_ignored_so_a_double_tap_counts_once()
    {
        using ToyFinderRig rig = Start(seed: 6);
        ToyManager game = rig.Game;
        ToyItem first = game.toyitems[game.CurrentCard!.itemid];
        // Index 1 is the toy of the second card, which is not asked for until the first find has
        // been counted.
        ToyItem second = game.SelectedItem[1];
        BringIntoView(rig, first);
        rig.TapWorld(Middle(first));
        rig.Frames(1);
        // The next card's toy, tapped while the first one still flies: nothing.
        if (rig.VisibleToyOfKind(ToyKindArt.Name(second.Kind)) != null) rig.TapWorld(Middle(second));
        rig.TapWorld(Middle(first));
        // The hold is over after this wait, so a second count caused by the extra taps would have
        // shown by now.
        rig.Wait(ToyFinderSettings.HoldTime + 0.1f);
        Assert.Equal(1, game.ItemCollectedCounter);
        Assert.False(second.isCollected);
    }

    [Fact]
    public void A_toy_asked_for_later_is_a_wrong_tap_and_the_hand_waits_five_seconds_again()
    {
        using ToyFinderRig rig = Start(seed: 7);
        ToyManager game = rig.Game;
        // The fourth card's toy: on the list, but not the one asked for now.
        ToyItem later = game.SelectedItem[3];
        BringIntoView(rig, later);
        // Lets the hint's countdown run down part of the way. Finding it almost full after the tap
        // then proves that the miss restarted it.
        rig.Wait(3f);
        rig.TapWorld(Middle(later));
        rig.Frames(2);
        Assert.False(later.isCollected);
        Assert.True(later.Node.ActiveSelf);
        Assert.Equal(0, game.ItemCollectedCounter);
        Assert.Equal(ToyItem.WrongState, later.Anim.CurrentStateName);
        Assert.Single(rig.Audio.Plays, p => p.Clip == nameof(ClipName.WrongTap));
        Assert.InRange(game.Shared.Hand.CountdownLeft, ToyFinderSettings.HintDelay - 0.1f, ToyFinderSettings.HintDelay);
        // A miss must not take the toy off the list, or its own card could not be answered later.
        Assert.True(game.isItemInList(later.itemid));
    }

    [Theory]
    [InlineData(11ul)]
    [InlineData(12ul)]
    [InlineData(13ul)]
    public void The_hint_points_at_the_current_cards_toy_and_brings_it_into_view(ulong seed)
    {
        using ToyFinderRig rig = Start(seed);
        ToyManager game = rig.Game;
        for (int find = 0; find < 3; find++)
        {
            // A visible hand is not enough: while the camera still pans, the toy's place on screen
            // would shift between the checks and the tap.
            rig.WaitUntil(() => game.Shared.Hand.IsShowing && !game.Pan!.isCustomPan, 10f, "the hand");
            ToyItem wanted = game.toyitems[game.CurrentCard!.itemid];
            Assert.Equal(wanted.itemid, game.GetIdOfNextItemToCollect());
            // TopAt gives the topmost hit, so this also shows that nothing covers the wanted toy
            // at the point where the hand is.
            Assert.Same(wanted.Node, rig.Rt.HitTester.TopAt(rig.ScreenOf(game.Shared.Hand.PointsAt))?.Node);
            Assert.NotNull(rig.VisibleToyOfKind(ToyKindArt.Name(wanted.Kind)));
            rig.TapWhereHandPoints();
            // Waiting out the hold brings up the next card, so the next round looks for another
            // toy.
            rig.Wait(ToyFinderSettings.HoldTime + 0.1f);
            Assert.Equal(find + 1, game.ItemCollectedCounter);
        }
    }

    [Fact]
    public void A_first_visit_shows_the_hand_at_once_and_saves_the_key_even_when_left_at_once()
    {
        using ToyFinderRig rig = Start(seed: 8, tutorialDone: false);
        // The key is there on entry, before any tap. It is read again after closing to show that
        // leaving early does not undo it.
        Assert.Equal(1, rig.Store.GetInt(ToyFinderSettings.TutorialKey));
        Assert.True(rig.Game.isTutorialNeeded);
        Assert.True(rig.Game.Shared.Hand.IsShowing);
        rig.Tap(DedicatedSettings.CloseName);
        rig.Frames(1);
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Store.GetInt(ToyFinderSettings.TutorialKey));
    }

    [Fact]
    public void A_drag_that_starts_on_the_wanted_toy_pans_and_is_no_tap()
    {
        using ToyFinderRig rig = Start(seed: 9);
        ToyManager game = rig.Game;
        ToyItem toy = game.toyitems[game.CurrentCard!.itemid];
        BringIntoView(rig, toy);
        float camX = rig.Cam.Node.Position.X;
        // The drag follows the side the camera is on: a camera at X 3 gives +20, one at -3 or 0
        // gives -20.
        rig.Rt.DragFrom(rig.ScreenOf(Middle(toy)), new Vector2(dir(camX) * 20f, 0f), 10);
        rig.Wait(1.2f);
        Assert.False(toy.isCollected);
        // Needed beside the check above: a press that did nothing at all would leave the toy
        // uncollected too.
        Assert.NotEqual(camX, rig.Cam.Node.Position.X);

        static float dir(float x) => x > 0 ? 1f : -1f;
    }
}
