/*
 * Plays the weighing machine through WeighRig, checking whole visits as well as single moves. Each
 * test builds its own rig, serves a customer bound for department 7 and enters the game, which
 * returns once the first turn waits for its bag. Whole visits are then left to PlayByWants, while
 * the tests of single moves call BagOntoScale, which waits until fruit may be picked, before they
 * tap, drag or call the WeightManager directly. The game is reached through static state such as
 * WeightManager.Instance, so the class sits in the GameStatics collection, whose tests xUnit does
 * not run in parallel with one another.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Departments.Weighing;

/// <summary>
/// The weighing machine played through: by what it wants (bag, fruit, key, print) to a paid visit; and each
/// way a fruit can be let go (near home, over the bag, beside the bag, off the screen), the keypad's rule
/// and the print button that waits for the weight.
/// </summary>
[Collection("GameStatics")]
public sealed class WeighPlayTests(ITestOutputHelper output)
{
    /// <summary>
    /// Seed 2 starts without the tutorial key, so it is the case that shows the game writing it;
    /// for seeds 1 and 9 the rig has already set it to 1.
    /// </summary>
    [Theory]
    [InlineData(1ul, true)]
    [InlineData(2ul, false)]
    [InlineData(9ul, true)]
    public void Tapping_what_it_wants_weighs_every_turn_and_pays_the_customer(ulong seed, bool tutorialDone)
    {
        using var rig = new WeighRig(seed, tutorialDone);
        rig.ServeAtFruit();
        rig.EnterGame();

        // Keeps tapping until the game scene is left, and throws if the game is still unfinished
        // when its 150 s run out, so the asserts below see an ended visit.
        rig.PlayByWants();

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("Complete_Weightmachine"));
        Assert.Equal(0, rig.Count("CloseFrom_Weightmachine"));
        PlayerControllerData record = rig.Record(0);
        Assert.Equal([7], record.VisitedSection);
        Assert.InRange(record.VisitedSectionCash[0], 50, 300);
        Assert.Equal(1, rig.Store.GetInt("ScenePlayedCounter7"));
        Assert.Equal(1, rig.Store.GetInt(WeighingSettings.TutorialKey));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(7, PlayerManager.PlayerCameFrom);
    }

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(3f, 2)]
    public void A_quick_child_earns_three_stars_and_a_slow_steady_one_two(float reaction, int stars)
    {
        using var rig = new WeighRig(seed: 4);
        rig.ServeAtFruit();
        rig.EnterGame();
        float played = rig.PlayByWants(reaction);
        output.WriteLine($"a tap every {reaction} s: {played:0.0} s of play");
        // The stars are worked out from the recorded cash, not from the play time, so the child's
        // pace has to reach the payment for this to hold.
        Assert.Equal(stars, Korv.Timer.StarsFor(rig.Record(0).VisitedSectionCash[0]));
    }

    public enum Drop { NearHome, OverBag, BesideBag, OffScreen }

    // Where a dragged fruit is let go decides where it ends: home again (gliding, or after a fall that missed
    // the bag), or weighed in the bag. Nothing is lost and nothing leaves the screen.
    [Theory]
    [InlineData(Drop.NearHome, false)]
    [InlineData(Drop.OverBag, true)]
    [InlineData(Drop.BesideBag, false)]
    [InlineData(Drop.OffScreen, false)]
    public void A_dropped_fruit_is_weighed_in_the_bag_or_comes_back_to_the_basket(Drop drop, bool weighed)
    {
        using var rig = new WeighRig(seed: 3);
        rig.ServeAtFruit();
        rig.EnterGame();
        rig.BagOntoScale();
        FruitProperty f = rig.HomeFruit();
        Vector2 home = f.Home;
        // Drag takes an offset from the fruit, not a goal, so home is subtracted: the finger ends
        // 2.6 units above BagOnScale, or 3.2 to its side and 2 above. The last case aims far past
        // the 9 by 5 half-size checked below.
        Vector2 by = drop switch
        {
            Drop.NearHome => new Vector2(1.5f, 1f),
            Drop.OverBag => WeighingSettings.BagOnScale + new Vector2(0f, 2.6f) - home,
            Drop.BesideBag => new Vector2(3.2f, 0f) + WeighingSettings.BagOnScale + new Vector2(0f, 2f) - home,
            _ => new Vector2(-20f, 12f),
        };
        float maxLeft = 9f, maxUp = 5f;
        // Step runs this watch after its frames; Drag and Wait do not. The 150 frames stepped
        // after the release are therefore the watched ones, and they must be long enough for the
        // slowest way home.
        rig.EveryFrame = () =>
        {
            Vector2 p = f.Node.Position;
            Assert.InRange(p.X, -maxLeft, maxLeft);
            Assert.InRange(p.Y, -maxUp, maxUp);
        };
        rig.Drag(f, by);
        rig.Step(150);

        Assert.Equal(weighed ? WeighingSettings.SingleFruitWeight[rig.Game.CurrentFruitToWeight] : 0, rig.Game.CurrentWeight);
        // A weighed fruit stays InBag while the last assert wants every entry of FruitsObject at
        // Home, so by then the bagged fruit has left that list and another fills its spot.
        if (weighed) Assert.Equal(FruitProperty.Stage.InBag, f.Now);
        else
        {
            Assert.Equal(FruitProperty.Stage.Home, f.Now);
            Assert.Equal(home, f.Node.Position);
            Assert.True(f.Collider.Tappable);
        }
        // A fruit is at every home spot again, ready to be picked.
        Assert.All(rig.Game.FruitsObject, x => Assert.Equal(FruitProperty.Stage.Home, x.Now));
    }

    [Fact]
    public void A_fruit_let_go_near_home_cannot_be_picked_until_it_is_back()
    {
        using var rig = new WeighRig(seed: 5);
        rig.ServeAtFruit();
        rig.EnterGame();
        rig.BagOntoScale();
        FruitProperty f = rig.HomeFruit();
        // The stage is read straight after the drag with no further wait, because the glide lasts
        // only HomeGlideTime and the test has to catch it under way.
        rig.Drag(f, new Vector2(1f, 1f), frames: 10);
        Assert.Equal(FruitProperty.Stage.GoingBack, f.Now);
        Assert.False(f.Collider.Tappable);
        rig.Wait(WeighingSettings.HomeGlideTime + 0.1f);
        Assert.Equal(FruitProperty.Stage.Home, f.Now);
        Assert.True(f.Collider.Tappable);
    }

    [Fact]
    public void Print_waits_for_the_weight_and_the_right_key_and_a_wrong_key_only_buzzes()
    {
        using var rig = new WeighRig(seed: 6);
        rig.ServeAtFruit();
        rig.EnterGame();
        rig.BagOntoScale();
        rig.Game.OnPrintRed();
        Assert.Equal(WeightManager.Step.Drag, rig.Game.Now);
        for (int n = 0; n < 20 && !rig.Game.isWeightProper; n++)
        {
            rig.Rt.TapAt(rig.ScreenOf(rig.HomeFruit().Node.Name));
            // Waits for each fruit to settle before the next tap: HomeFruit takes the first fruit
            // at Home and throws when there is none.
            rig.WaitUntil(() => rig.Game.isWeightProper || rig.Game.FruitsObject.All(f => f.Now == FruitProperty.Stage.Home), 5f, "the fruit in the bag");
        }
        Assert.Equal(WeightManager.Step.Key, rig.Game.Now);
        Assert.True(rig.Game.CurrentWeight >= rig.Game.Target);
        rig.Game.OnPrintRed();
        Assert.Equal(WeightManager.Step.Key, rig.Game.Now);
        // Keys runs parallel to FruitsSelectedForGame, so an index into the kinds also finds the
        // key. If the list began 4, 2 and kind 2 were on the scale, wrong would be 0 and right 1.
        int wrong = rig.Game.FruitsSelectedForGame.FindIndex(k => k != rig.Game.CurrentFruitToWeight);
        int mark = rig.Audio.Plays.Count;
        rig.Rt.TapAt(rig.ScreenOfWorld(rig.Game.Keys[wrong].Position));
        Assert.Equal(WeightManager.Step.Key, rig.Game.Now);
        Assert.True(rig.Plays("WrongTap", mark) > 0);
        int right = rig.Game.FruitsSelectedForGame.IndexOf(rig.Game.CurrentFruitToWeight);
        rig.Rt.TapAt(rig.ScreenOfWorld(rig.Game.Keys[right].Position));
        Assert.Equal(WeightManager.Step.Print, rig.Game.Now);
        rig.Tap(WeighingSettings.PrintName);
        Assert.Equal(WeightManager.Step.Printing, rig.Game.Now);
        rig.WaitUntil(() => rig.Game.FruitWeightCount == 1, 10f, "the bag carried away");
        Assert.Equal(WeightManager.Step.Bag, rig.Game.Now);
    }

    [Fact]
    public void The_display_counts_up_to_the_real_weight_and_the_keypad_shows_the_visits_kinds()
    {
        using var rig = new WeighRig(seed: 7);
        rig.ServeAtFruit();
        rig.EnterGame();
        Assert.Equal(WeighingSettings.KindsOnKeypad, rig.Game.FruitsSelectedForGame.Distinct().Count());
        Assert.All(rig.Game.FruitsSelectedForGame, k => Assert.InRange(k, 0, WeighingSettings.KindCount - 1));
        Assert.Contains(rig.Game.CurrentFruitToWeight, rig.Game.FruitsSelectedForGame);
        rig.BagOntoScale();
        rig.Rt.TapAt(rig.ScreenOf(rig.HomeFruit().Node.Name));
        rig.WaitUntil(() => rig.Game.CurrentWeight > 0, 5f, "a weighed fruit");
        int weight = rig.Game.CurrentWeight;
        Assert.True(rig.Game.ShownWeight < weight);
        // One frame passes first, so that the difference measured next spans exactly one running
        // frame of the count.
        rig.Step(1);
        int before = rig.Game.ShownWeight;
        rig.Step(1);
        Assert.Equal(WeighingSettings.DisplayStep, rig.Game.ShownWeight - before);
        // The display gains DisplayStep a frame at 60 frames a second: a weight of 600 with a step
        // of 5 would take 120 frames, or 2 s, and 0.2 s is added as slack.
        rig.Wait(weight / (60f * WeighingSettings.DisplayStep) + 0.2f);
        Assert.Equal(weight, rig.Game.ShownWeight);
    }
}
