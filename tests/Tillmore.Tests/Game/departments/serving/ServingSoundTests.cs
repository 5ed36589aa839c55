using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>Every action of the serving game is heard: the sounds a child gets for each tap.</summary>
[Collection("GameStatics")]
public sealed class ServingSoundTests
{
    [Fact]
    public void Each_step_of_an_order_makes_its_own_sound()
    {
        using var rig = new ServingRig();
        rig.Enter("Grocery");
        rig.Wait(ServingSettings.OpenTime + 0.1f);
        // Three cards popped open behind the goal panel.
        Assert.Equal(3, rig.Plays("Bottle"));

        int mark = rig.Audio.Plays.Count;
        rig.Tap(ServingSettings.TargetPanelName);
        Assert.Equal(1, rig.Plays("ButtonClick", mark));

        TapGameManager game = rig.Game;
        rig.SetOrder(0, 0, 1, 2);
        rig.SetOrder(1, 3, 3, 3);
        rig.SetOrder(2, 3, 3, 3);
        mark = rig.Audio.Plays.Count;
        rig.TapGood(0);
        rig.TapGood(1);
        Assert.Equal(2, rig.Plays("Paper", mark));
        rig.TapGood(3);
        Assert.Equal(1, rig.Plays("RingHit", mark));
        rig.TapPlace(2);
        Assert.Equal(1, rig.Plays("WrongTap", mark));
        rig.TapGood(2);
        Assert.Equal(1, rig.Plays("CleanSuccess", mark));
        Assert.Equal(1, game.OrderDelivered);

        // The card comes back with a new order and pops open with its sound.
        mark = rig.Audio.Plays.Count;
        rig.WaitOpen(0);
        Assert.Equal(1, rig.Plays("Bottle", mark));
    }
}
