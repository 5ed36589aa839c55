using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Cakemaking;

/// <summary>The cake's steady frames (an open panel pulsing, the clock, the hand bobbing, the customer breathing) allocate nothing.</summary>
[Collection("GameStatics")]
public sealed class CakeFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Waiting_for_a_tap_allocates_nothing_per_frame(bool tutorialDone)
    {
        using var rig = new CakeRig(seed: 2, tutorialDone: tutorialDone);
        rig.ServeUsual();
        rig.EnterCake();
        rig.WaitForPanel();
        // Through the hint's countdown and with the hand showing.
        rig.Wait(1f);
        long allocated = Allocations.Of(() => rig.Wait(6f));
        Assert.True(rig.Game.Shared.Hand.IsShowing);
        Assert.Equal(0, allocated);
    }
}
