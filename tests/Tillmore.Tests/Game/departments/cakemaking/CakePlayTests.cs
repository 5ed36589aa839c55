using Korv;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Departments.Cakemaking;

/// <summary>
/// Whole cakes played to their end: by a child who taps only where the hand points (first cake, and a
/// returning child whose hand comes after the idle delay), and from outside by the kinds the game wants.
/// The ending pays the customer's purchase like the serving game and goes back to the market.
/// </summary>
[Collection("GameStatics")]
public sealed class CakePlayTests(ITestOutputHelper output)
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

    // A child who taps the right option a second after it shows gets three stars; one who takes three
    // seconds gets two. The clock's limits are the game's own, not the serving game's.
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(3f, 2)]
    public void A_quick_child_earns_three_stars_and_a_slow_steady_one_two(float reaction, int stars)
    {
        using var rig = new CakeRig(seed: 4, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterCake();

        float played = rig.PlayAtPace(reaction);

        output.WriteLine($"tap every {reaction} s: {played:0.0} s of play");
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(stars, Korv.Timer.StarsFor(rig.Record(0).VisitedSectionCash[1]));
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
