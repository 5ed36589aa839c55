using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Cakemaking;

/// <summary>
/// Whole cakes played to their end: by a child who taps only where the hand points (first cake, and a
/// returning child whose hand comes after the idle delay), and from outside by the kinds the game wants.
/// The ending pays the customer's purchase like the serving game and goes back to the market.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class CakePlayTests
{
    [Theory]
    [InlineData(false, 1ul)]
    [InlineData(true, 2ul)]
    [InlineData(false, 7ul)]
    public void Tapping_only_where_the_hand_points_makes_the_cake_and_pays_the_customer(bool tutorialDone, ulong seed)
    {
        using var rig = new CakeRig(seed, tutorialDone);
        rig.ServeUsual();
        rig.EnterCake();

        int taps = rig.PlayByHand();

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(8, taps);
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([1, 2], record.VisitedSection);
        Assert.Equal(120, record.VisitedSectionCash[0]);
        int paid = record.VisitedSectionCash[1];
        Assert.InRange(paid, 50, 300);
        Assert.Equal(0, paid % 10);
        Assert.Equal([0], record.SectionToVisitPending);
        Assert.Equal(1, rig.Store.GetInt("ScenePlayedCounter2"));
        Assert.Equal(1, rig.Store.GetInt(CakeSettings.TutorialKey));
        Assert.Equal(1, rig.Count("Complete_Cake"));
        Assert.Equal(0, rig.Count("CloseFrom_Cake"));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(2, PlayerManager.PlayerCameFrom);
    }

    [Fact]
    public void The_game_reports_the_right_options_kind_and_an_object_of_that_kind_can_be_tapped()
    {
        using var rig = new CakeRig(seed: 9, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterCake();
        Assert.Empty(rig.Wants());

        rig.WaitForPanel();
        List<string> wants = rig.Wants();
        Assert.Single(wants);
        CakeManager game = rig.Game;
        Assert.Equal(game.RightOption()!.Kind, wants[0]);
        string? name = rig.TappableOfKind(wants[0]);
        Assert.Equal(game.RightOption()!.Node.Name, name);
        Assert.StartsWith(CakeSettings.OptionRole + "_" + wants[0] + "_", name);

        rig.Tap(name!);
        // Once the right one is tapped nothing is wanted until the next panel opens.
        Assert.Empty(rig.Wants());
        rig.WaitForPanel();
        Assert.Equal(1, game.GameProgress);
    }
}
