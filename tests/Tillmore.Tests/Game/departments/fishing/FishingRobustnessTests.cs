using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fishing;

/// <summary>
/// The pier's own hold and steady frames: the popup holds the fish, the hook and the clock; steady frames
/// allocate nothing.
/// Leaving early, a minute of wild taps and the stars at a child's pace are rows of the shared tables in
/// the dedicated folder (DedicatedLeavingTests, DedicatedChaosTests, DedicatedPaceTests).
/// </summary>
[Collection("GameStatics")]
public sealed class FishingRobustnessTests
{
    [Fact]
    public void The_popup_holds_the_fish_the_hook_and_the_clock()
    {
        using var rig = new FishingRig(seed: 5);
        rig.ServeUsual();
        rig.EnterGame();
        Fish fish = rig.WaitForWantedFish() ?? throw new InvalidOperationException("no wanted fish");
        rig.TapFish(fish);
        rig.Frames(3);
        FishManager game = rig.Game;
        Assert.True(game.hook.IsOut);

        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        float clock = game.Shared.Timer.timeElapsed;
        Vector2 hookAt = game.hook.At, fishAt = game.FishItem[0].Node.Position;
        rig.Wait(15f);
        Assert.Equal(clock, game.Shared.Timer.timeElapsed);
        Assert.Equal(hookAt, game.hook.At);
        Assert.Equal(fishAt, game.FishItem[0].Node.Position);

        rig.Back();
        rig.WaitUntil(() => game.FishCollected == 1, 5f, "the catch");
        Assert.NotEqual(fishAt, game.FishItem[0].Node.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fish_swimming_and_coming_back_allocate_nothing_per_frame(bool tutorialDone)
    {
        using var rig = new FishingRig(seed: 2, tutorialDone: tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        // Past the first frames' one-off warm-up.
        rig.Wait(2f);
        // Fish come back with new kinds, the walkers walk, the hand and (on a later visit) the dark hint come.
        long allocated = Allocations.Of(() => rig.Wait(13f));
        Assert.True(rig.Game.Shared.Hand.IsShowing);
        Assert.Equal(0, allocated);
    }
}
