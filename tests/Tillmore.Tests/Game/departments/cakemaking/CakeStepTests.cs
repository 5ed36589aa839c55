using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Cakemaking;

/// <summary>
/// The steps of a cake: which option is right at each step, what a wrong tap does (and does not do),
/// taps during an option's animation, and the topping table behind the topping step.
/// </summary>
[Collection("GameStatics")]
public sealed class CakeStepTests
{
    // Step kinds in order: base, syrup, base, syrup, cream, toppings, straw, sprinkles.
    private static readonly int[] Kinds = [2, 3, 2, 3, 4, 5, 6, 7];

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    public void Every_step_asks_for_the_cakes_own_option_and_the_toppings_for_the_cakes_topping(int cake, int topping)
    {
        using var rig = new CakeRig(seed: 3, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterCake();
        rig.WaitForPanel();
        CakeManager game = rig.Game;
        // Order a given cake: re-dress it as the order routine does.
        game.CakeToMake = cake;

        for (int step = 0; step < CakeSettings.Steps; step++)
        {
            rig.WaitUntil(() => game.GameProgress == step && rig.Wants().Count > 0, 10f, $"step {step}");
            Assert.Equal(Kinds[step], game.progress);
            int expected = game.progress == 5 ? topping : cake + 1;
            Assert.Equal(expected, game.RightNumber);
            Assert.Equal(expected, game.RightOption()!.Number);
            rig.Tap(rig.OptionName(expected));
        }
        rig.WaitUntil(() => game.isGameCompleted, 10f, "the finished cake");
    }

    [Fact]
    public void A_wrong_option_makes_the_customer_sad_and_leaves_panel_bubble_and_step_as_they_are()
    {
        using var rig = new CakeRig(seed: 5, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterCake();
        rig.WaitForPanel();
        CakeManager game = rig.Game;
        int wrong = game.RightNumber % 6 + 1;
        int buzzBefore = rig.Plays("WrongTap");

        rig.Tap(rig.OptionName(wrong));
        rig.Wait(0.3f);

        Assert.Equal(0, game.GameProgress);
        Assert.True(game.TablePanel[0].Node.ActiveSelf);
        Assert.True(game.PopUpObject!.ActiveSelf);
        Assert.False(game.DropableObject!.ActiveSelf);
        Assert.Equal(CustomerPose.Sad, game.Player!.GetComponentInChildren<CustomerFigure>()!.Pose);
        Assert.Equal(buzzBefore + 1, rig.Plays("WrongTap"));
        // After the option's second of animation the same part is wanted again.
        rig.Wait(CakeSettings.TapBlockTime);
        Assert.Equal([game.RightOption()!.Kind], rig.Wants());
    }

    [Fact]
    public void Taps_during_an_options_animation_do_nothing_and_a_second_right_tap_never_skips_a_step()
    {
        using var rig = new CakeRig(seed: 6, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterCake();
        rig.WaitForPanel();
        CakeManager game = rig.Game;

        // A wrong tap blocks taps for a second: the right one tapped at once is ignored.
        rig.Tap(rig.OptionName(game.RightNumber % 6 + 1));
        Assert.True(game.isRestricted);
        string right = rig.OptionName(game.RightNumber);
        rig.Tap(right);
        Assert.False(game.DropableObject!.ActiveSelf);
        rig.Wait(CakeSettings.TapBlockTime);

        // The right one now pours; tapping it again while it pours, and after the block, adds nothing.
        rig.Tap(right);
        Assert.True(game.DropableObject.ActiveSelf);
        rig.Wait(CakeSettings.TapBlockTime + 0.05f);
        if (rig.IsTappable(right)) rig.Tap(right);
        rig.WaitForPanel();
        Assert.Equal(1, game.GameProgress);
        Assert.True(game.CakeParts[2].ActiveSelf);
        Assert.False(game.CakeParts[3].ActiveSelf);
    }

    [Fact]
    public void The_sprinkles_panel_cannot_be_tapped_twice_into_a_ninth_step()
    {
        using var rig = new CakeRig(seed: 8, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterCake();
        CakeManager game = rig.Game;
        for (int step = 0; step < CakeSettings.Steps; step++)
        {
            rig.WaitUntil(() => game.GameProgress == step && rig.Wants().Count > 0, 10f, $"step {step}");
            string right = rig.OptionName(game.RightNumber);
            rig.Tap(right);
            // The sprinkle shower lasts longer than the tap block: keep tapping through it.
            for (int i = 0; i < 90 && game.GameProgress == step; i++)
                if (rig.IsTappable(right)) rig.Tap(right);
                else rig.Frames(1);
        }
        rig.WaitUntil(() => game.isGameCompleted, 10f, "the finished cake");
        Assert.Equal(CakeSettings.Steps, game.GameProgress);
        Assert.True(game.CakeParts[10].ActiveSelf);
    }

    [Fact]
    public void Every_cake_of_the_catalogue_has_a_topping_that_the_topping_panel_offers()
    {
        Assert.InRange(CakeCatalogue.Cakes.Count, 1, CakeCatalogue.ToppingOption.Length);
        for (int cake = 0; cake < CakeCatalogue.Cakes.Count; cake++)
        {
            string id = CakeManager.ToppingsIdOf(cake);
            Assert.NotEqual("", id);
            Assert.InRange(int.Parse(id), 1, CakeCatalogue.OptionsPerPanel);
            Assert.Equal(int.Parse(id), CakeManager.ToppingFor(cake));
        }
        // Flavours name the options: no two cakes may share one.
        Assert.Equal(CakeCatalogue.Cakes.Count, CakeCatalogue.Cakes.Select(c => c.Flavour).Distinct().Count());
        Assert.Equal(CakeCatalogue.Toppings.Length, CakeCatalogue.Toppings.Distinct().Count());
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_cake_index_without_a_topping_asks_for_the_first_topping_instead_of_locking(int cake)
    {
        Assert.Equal("", CakeManager.ToppingsIdOf(cake));
        Assert.Equal(1, CakeManager.ToppingFor(cake));

        using var rig = new CakeRig(seed: 2, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterCake();
        CakeManager game = rig.Game;
        for (int step = 0; step < 5; step++)
        {
            rig.WaitUntil(() => game.GameProgress == step && rig.Wants().Count > 0, 10f, $"step {step}");
            rig.Tap(rig.OptionName(game.RightNumber));
        }
        // A bad index arrives just before the topping step (as from a longer list of cakes).
        int ordered = game.CakeToMake;
        game.CakeToMake = cake;
        rig.WaitUntil(() => game.GameProgress == 5 && rig.Wants().Count > 0, 10f, "the topping step");
        Assert.Equal(1, game.RightNumber);
        Assert.True(rig.Rt.Log.Contains($"cake: cake {cake} has no topping option"));
        rig.Tap(rig.OptionName(1));
        rig.WaitUntil(() => game.GameProgress == 6, 10f, "the topping poured");
        game.CakeToMake = ordered;
        Assert.Equal(SceneRig.Market, PlayToEnd(rig));
    }

    private static string PlayToEnd(CakeRig rig)
    {
        rig.PlayAtPace(0.2f);
        return rig.ActiveScene;
    }
}
