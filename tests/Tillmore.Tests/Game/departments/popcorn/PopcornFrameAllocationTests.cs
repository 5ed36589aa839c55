/*
 * Brings the popcorn game to three of its steady stretches in turn and checks that a wait of one
 * or two seconds in each allocates no bytes.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Popcorn;

/// <summary>The popcorn game's steady frames (waiting with the hand up, the machine popping, the topping pouring) allocate nothing.</summary>
[Collection("GameStatics")]
public sealed class PopcornFrameAllocationTests
{
    private static long AllocatedOver(PopcornRig rig, float seconds) => Allocations.Of(() => rig.Wait(seconds));

    [Fact]
    public void Waiting_popping_and_pouring_allocate_nothing_per_frame()
    {
        using var rig = new PopcornRig();
        rig.Wait(2.5f);
        Assert.True(rig.Shared.Hand.IsShowing);
        Assert.Equal(0, AllocatedOver(rig, 1f));

        PopCornManager m = rig.Manager;
        // The condition does the playing: it taps what is wanted on each check until step 3. The
        // guard on ProcessNumber stops it there, so the tap that starts the machine is made below,
        // outside the wait.
        Assert.True(rig.WaitUntil(() => { if (m.ProcessNumber < 3) rig.TapWanted(); return rig.ShowingItems() is [3]; }, 30f));
        rig.TapWanted();
        rig.Wait(PopcornSettings.PopOnAt + 0.3f);
        Assert.True(m.AnimatedObjects[PopCornManager.PoppedCorn]!.ActiveInHierarchy);
        Assert.Equal(0, AllocatedOver(rig, 2f));

        Assert.True(rig.WaitUntil(() => { if (m.ProcessNumber < 5) rig.TapWanted(); return rig.ShowingItems() is [5]; }, 30f));
        rig.TapWanted();
        rig.Wait(0.5f);
        Assert.Equal(0, AllocatedOver(rig, 1f));
    }
}
