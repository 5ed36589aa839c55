using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>A running serving game (clock, order bars, bobbing goods, sliding cards) must not feed the collector.</summary>
[Collection("GameStatics")]
public sealed class ServingFrameAllocationTests
{
    [Fact]
    public void The_clocks_and_cards_running_allocate_nothing_per_frame()
    {
        using var rig = new ServingRig();
        TapGameManager game = rig.Start("Toy");
        rig.Wait(2f);
        long allocated = Allocations.Of(() => rig.Wait(3f));
        Assert.True(game.TimeRemaining < 86f);
        Assert.Equal(0, allocated);
    }
}
