using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Toyfinder;

/// <summary>
/// Whole visits of the toy shop played to their end: by a child who taps only where the hand points
/// (the hand slides the shop to a toy out of view), and by one who looks around and drags the shop
/// along, as a script of drags and "tap-wanted" does. The ending pays the customer's purchase and goes
/// back to the market; a hundred shuffles all finish.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class ToyFinderPlayTests
{
    private static void AssertPaid(ToyFinderRig rig)
    {
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([8], record.VisitedSection);
        int paid = Assert.Single(record.VisitedSectionCash);
        Assert.InRange(paid, 50, 300);
        Assert.Equal(0, paid % 10);
        Assert.Equal([0], record.SectionToVisitPending);
        Assert.Equal(1, rig.Store.GetInt("ScenePlayedCounter8"));
        Assert.Equal(1, rig.Store.GetInt(ToyFinderSettings.TutorialKey));
        Assert.Equal(1, rig.Count("Complete_Toys"));
        Assert.Equal(0, rig.Count("CloseFrom_Toys"));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(8, PlayerManager.PlayerCameFrom);
    }

    [Theory]
    [InlineData(false, 1ul)]
    [InlineData(true, 2ul)]
    [InlineData(true, 9ul)]
    public void Tapping_only_where_the_hand_points_finds_all_ten_and_pays_the_customer(bool tutorialDone, ulong seed)
    {
        using var rig = new ToyFinderRig(seed, tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();

        int taps = rig.PlayByHand();

        Assert.Equal(ToyFinderSettings.Cards, taps);
        AssertPaid(rig);
    }

    [Fact]
    public void A_hundred_shuffles_played_by_looking_and_dragging_all_finish()
    {
        var unfinished = new List<ulong>();
        for (ulong seed = 1; seed <= 100; seed++)
        {
            using var rig = new ToyFinderRig(seed, tutorialDone: true);
            rig.ServeUsual();
            rig.EnterGame();
            float played = rig.PlayByLooking(reaction: 0.2f);
            if (played < 0 || rig.ActiveScene != SceneRig.Market || rig.Count("Complete_Toys") != 1) unfinished.Add(seed);
        }
        Assert.Empty(unfinished);
    }

    [Fact]
    public void The_game_wants_the_current_cards_toy_and_a_toy_of_that_kind_can_be_tapped()
    {
        using var rig = new ToyFinderRig(seed: 5, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterGame();
        ToyManager game = rig.Game;

        List<string> wants = rig.Wants();
        string kind = Assert.Single(wants);
        ToyItem asked = game.toyitems[game.CurrentCard!.itemid];
        Assert.Equal(ToyKindArt.Name(asked.Kind), kind);
        Assert.Equal(DedicatedNames.Thing(ToyFinderSettings.ToyRole, kind, (int)asked.Kind + 1), asked.Node.Name);

        // Wanted toys are tapped by name when in view; bring it there first as the hand would.
        rig.Wait(ToyFinderSettings.HintDelay + 2f);
        Assert.True(rig.Game.Shared.Hand.IsShowing);
        Assert.NotNull(rig.VisibleToyOfKind(kind));
        rig.Tap(asked.Node.Name);
        Assert.Empty(rig.Wants()); // nothing while the find flies to its card
        rig.Wait(ToyFinderSettings.HoldTime + 0.05f);
        Assert.Equal(1, game.ItemCollectedCounter);
        Assert.Single(rig.Wants());
    }
}
