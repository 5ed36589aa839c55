using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Foodpacking;

/// <summary>
/// A child let loose on the packing table: a minute of taps anywhere and back presses at any moment breaks
/// nothing, never fills more boxes than the visit has, and the game still ends after. Leaving early sends
/// the customer back unserved; the popup holds the belt, the flights and the clock; steady frames allocate nothing.
/// </summary>
[Collection("GameStatics")]
public sealed class PackingRobustnessTests
{
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    public void A_minute_of_random_taps_and_back_presses_breaks_nothing_and_the_game_still_ends(int seed)
    {
        using var rig = new PackingRig(seed: (ulong)seed, tutorialDone: seed % 2 == 0);
        rig.ServeUsual();
        rig.EnterGame();
        var random = new System.Random(seed);
        Viewport vp = rig.Rt.Viewport;
        for (int f = 0; f < 3600 && rig.InGame; f++)
        {
            int roll = random.Next(100);
            if (roll < 30) rig.Rt.TapAt(new Vector2(vp.X + random.Next((int)vp.Width), vp.Y + random.Next((int)vp.Height)));
            else if (roll == 99) rig.Rt.PressBack();
            else rig.Frames(1);
            if (!rig.InGame) break;
            PackagingManager game = rig.Game;
            Assert.InRange(game.TotalCollectedFood, 0, game.TotalTargetOfFood);
            Assert.InRange(game.TargetFoodId.Count, 0, FoodPackingSettings.Boxes);
        }

        if (rig.InGame)
        {
            if (ExitScreen.Instance is { isOn: true }) rig.Back();
            rig.PlayAtPace(0.3f);
        }
        else rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        bool won = rig.Count("Complete_Food") == 1, closed = rig.Count("CloseFrom_Food") == 1;
        Assert.True(won ^ closed, $"won {won}, closed {closed}");
        Assert.Equal(won ? [1, 3] : [1], rig.Record(0).VisitedSection);
        Assert.Equal(won, PlayerManager.hasPlayerCompletedTask);
    }

    public enum Way { CloseButton, PopupYes }

    [Theory]
    [InlineData(Way.CloseButton, 0.5f)]
    [InlineData(Way.PopupYes, 6f)]
    public void Leaving_early_sends_the_customer_back_unserved(Way way, float after)
    {
        using var rig = new PackingRig(seed: 3);
        rig.ServeUsual();
        string record = rig.RecordText(0);
        rig.EnterGame();
        rig.Wait(after);
        if (way == Way.CloseButton) rig.Tap(DedicatedSettings.CloseName);
        else
        {
            rig.Back();
            Assert.True(ExitScreen.Instance!.isOn);
            rig.Tap("YesExitScene");
        }
        rig.Frames(1);

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("CloseFrom_Food"));
        Assert.Equal(0, rig.Count("Complete_Food"));
        Assert.Equal(3, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(record, rig.RecordText(0));
    }

    [Fact]
    public void The_popup_holds_the_belt_the_flying_food_the_boxes_and_the_clock()
    {
        using var rig = new PackingRig(seed: 5);
        rig.ServeUsual();
        rig.EnterGame();
        rig.Wait(1f);
        DishItem plate = rig.VisiblePlate() ?? throw new InvalidOperationException("no wanted plate");
        rig.TapPlate(plate);
        rig.Frames(2);
        PackagingManager game = rig.Game;
        Assert.Equal(1, game.FoodMovementObject.InFlight);

        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        float clock = game.Shared.Timer.timeElapsed;
        Vector2 at = game.dishItem[0].Node.Position, flying = game.FoodMovementObject.Pieces[0].Position;
        rig.Wait(15f);
        Assert.Equal(clock, game.Shared.Timer.timeElapsed);
        Assert.Equal(at, game.dishItem[0].Node.Position);
        Assert.Equal(flying, game.FoodMovementObject.Pieces[0].Position);
        Assert.Equal(0, game.TotalCollectedFood);

        rig.Back();
        Assert.False(ExitScreen.Instance.isOn);
        rig.Wait(1.5f);
        Assert.Equal(1, game.TotalCollectedFood);
        Assert.NotEqual(at, game.dishItem[0].Node.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_running_belt_allocates_nothing_per_frame(bool tutorialDone)
    {
        using var rig = new PackingRig(seed: 2, tutorialDone: tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        // Plates come back with new dishes, the dim hint and the hand come, all within the measured time.
        // Past the first frames' one-off warm-up.
        rig.Wait(2f);
        long allocated = Allocations.Of(() => rig.Wait(13f));
        Assert.True(rig.Game.isTutorialNeeded);
        Assert.Equal(0, allocated);
    }
}
