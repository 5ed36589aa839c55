/*
 * Checks the two-leaf entrance door against its three kinds of caller: the player's tap
 * (DoorClicked), the customer's pair (OpenDoorByPlayer, CloseDoorByPlayer) and the plain OpenDoor
 * and CloseDoor. Each test builds a fresh scene through Rig, calls the door, runs frames with
 * FinishAnimation or the rig's Step and Wait, then compares the door's flags with the leaves'
 * animation states. The flags change inside the call, while the leaves need frames to follow. The
 * tests share the game's statics, which PropRig resets when built and when disposed, so each test
 * disposes its rig.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Props;

[Collection("GameStatics")]
public sealed class DoorTests
{
    private static (PropRig rig, Door door) Rig()
    {
        // Filled by the callback, which the PropRig constructor runs while it loads the scene, so
        // it is set before the tuple is returned.
        Door? door = null;
        var rig = new PropRig(scene => door = DoorBuilder.Build(scene, null, DoorBuilder.EntranceName, new Vector2(0, -2), isEntrance: true));
        return (rig, door!);
    }

    /// <summary>
    /// The extra 0.1 s is about six frames, so the check does not fall on the very frame where the
    /// slide ends.
    /// </summary>
    private static void FinishAnimation(PropRig rig) => rig.Wait(PropSettings.DoorLeafTime + 0.1f);

    [Fact]
    public void PlayerTapsOpenAndCloseAndTapsDuringASlideAreIgnored()
    {
        var (rig, door) = Rig();
        using var _ = rig;

        door.DoorClicked();
        Assert.True(door.isOpen);
        Assert.True(door.DoorUnderProcess);
        // One frame lets the leaves enter their opening state; the flags above were already set by
        // the call itself.
        rig.Step();
        Assert.Equal(DoorSingle.OpeningState, door.DoorLeft!.CurrentStateName);
        Assert.Equal(DoorSingle.OpeningState, door.DoorRight!.CurrentStateName);

        door.DoorClicked(); // mid-slide: ignored
        Assert.True(door.isOpen);

        FinishAnimation(rig);
        Assert.False(door.DoorUnderProcess);
        Assert.Equal(DoorSingle.OpenState, door.DoorLeft.CurrentStateName);
        // The leaves really moved aside: one to each side of the doorway.
        Assert.True(door.DoorLeft.Node.Pose.Offset.X < 0 && door.DoorRight.Node.Pose.Offset.X > 0);

        door.DoorClicked();
        Assert.False(door.isOpen);
        FinishAnimation(rig);
        Assert.False(door.DoorUnderProcess);
        Assert.Equal(DoorSingle.ClosedState, door.DoorLeft.CurrentStateName);
        // A shut leaf sits at the identity pose, so this catches a leaf that stops short on its
        // way back.
        Assert.Equal(Pose.Identity, door.DoorLeft.Node.Pose);

        // Each movement sounds the door once.
        Assert.Equal(2, rig.Audio.Plays.Count(p => p.Clip == "Door_"));
    }

    [Fact]
    public void ACustomerPassingHoldsTheDoorUntilItsCloseAnimationEnds()
    {
        var (rig, door) = Rig();
        using var _ = rig;

        door.OpenDoorByPlayer();
        FinishAnimation(rig);
        Assert.True(door.isOpen && door.isRestrictedByPlayer && !door.DoorUnderProcess);

        // The player taps while the customer walks through: nothing happens.
        door.DoorClicked();
        // The plain close is refused too, not just the tap: the customer's hold blocks both.
        door.CloseDoor();
        rig.Step();
        Assert.True(door.isOpen);
        Assert.Equal(DoorSingle.OpenState, door.DoorLeft!.CurrentStateName);

        door.CloseDoorByPlayer();
        Assert.False(door.isOpen);
        rig.Step();
        // isOpen is already false here, so a tap that got through would open the door again in the
        // customer's face.
        door.DoorClicked(); // still the customer's while it shuts
        Assert.False(door.isOpen);
        Assert.True(door.isRestrictedByPlayer);

        FinishAnimation(rig);
        Assert.False(door.isRestrictedByPlayer);
        Assert.False(door.DoorUnderProcess);

        // Afterwards the player can open and close it again.
        door.DoorClicked();
        Assert.True(door.isOpen);
        FinishAnimation(rig);
        door.DoorClicked();
        Assert.False(door.isOpen);
        FinishAnimation(rig);
        Assert.Equal(DoorSingle.ClosedState, door.DoorRight!.CurrentStateName);
    }

    [Fact]
    public void OpeningAnOpenDoorOrClosingAClosedOneDoesNothing()
    {
        var (rig, door) = Rig();
        using var _ = rig;

        door.CloseDoor();
        Assert.False(door.DoorUnderProcess);
        door.OpenDoor();
        FinishAnimation(rig);
        door.OpenDoor();
        // Checked with no frame in between, so a slide wrongly started by the second OpenDoor
        // would still show; the single sound below confirms it.
        Assert.False(door.DoorUnderProcess);
        Assert.Single(rig.Audio.Plays, p => p.Clip == "Door_");
    }

    [Fact]
    public void ACustomerWhoClosesBeforeTheOpeningEndedStillGetsTheDoorShut()
    {
        // A customer may be through before the slide finished: the close waits its turn and the door ends
        // shut and free.
        var (rig, door) = Rig();
        using var _ = rig;

        door.OpenDoorByPlayer();
        rig.Step(5);
        door.CloseDoorByPlayer();
        // Long enough for the rest of the opening, the whole closing slide that follows it, and
        // 0.2 s to spare.
        rig.Wait(PropSettings.DoorLeafTime * 2 + 0.2f);
        Assert.Equal(DoorSingle.ClosedState, door.DoorLeft!.CurrentStateName);
        Assert.False(door.isOpen || door.isRestrictedByPlayer || door.DoorUnderProcess);
    }
}
