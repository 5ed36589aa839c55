using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Homedelivery;

/// <summary>
/// The van's first stop is at the crossing above its start, heading up, where the roads go up, left and
/// right; turning right there leads to a crossing with no road to the right (down) of the van.
/// </summary>
[Collection("GameStatics")]
public sealed class DeliverySwipeTests
{
    private static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    /// <summary>A swipe at the first stop: its code and the heading the van has at the next crossing.</summary>
    public static TheoryData<string, int, int> FirstStopSwipes => new()
    {
        { "up", 2, 90 }, { "left", 0, 180 }, { "right", 1, 0 },
    };

    private static Vector2 Dir(string name) => name switch { "up" => Up, "down" => Down, "left" => Left, _ => Right };

    [Theory]
    [MemberData(nameof(FirstStopSwipes))]
    public void A_swipe_at_a_crossing_takes_the_road_that_way(string swipe, int code, int nextHeading)
    {
        using var rig = new DeliveryRig(seed: 2);
        rig.Enter();
        rig.WaitForCrossing();
        Assert.Equal(90, rig.Car.Heading);
        Vector2 crossing = rig.Town.Roads[HomeDeliverySettings.StartRoad].To;
        rig.Swipe(Dir(swipe));
        // The probe lights for the physics step that finds the road, then the van is on its way.
        Assert.True(rig.WaitUntil(() => rig.Car.isMoving, 0.5f), $"a swipe {swipe} did not start the van");
        Assert.DoesNotContain(rig.ActiveProbes(), on => on);
        Vector2 firstPoint = new(rig.Car.waypoints[0].X, rig.Car.waypoints[0].Y);
        Assert.Equal(crossing + Dir(swipe) * HomeDeliverySettings.SegmentEndInset, firstPoint);
        Assert.Equal(code, rig.Car.PlayerDirectionID);
        rig.WaitForCrossing();
        Assert.Equal(nextHeading, rig.Car.Heading % 360);
    }

    [Fact]
    public void A_backwards_swipe_a_tap_and_a_swipe_where_no_road_goes_leave_the_van_standing()
    {
        using var rig = new DeliveryRig(seed: 2);
        rig.Enter();
        rig.WaitForCrossing();
        Vector2 at = rig.Car.Node.Position;

        rig.Swipe(Down);
        rig.TapTown();
        rig.Wait(2f);
        Assert.Equal(new[] { false, false, false }, rig.ActiveProbes());
        Assert.False(rig.Car.isMoving);
        Assert.Equal(at, rig.Car.Node.Position);

        rig.Swipe(Right);
        rig.WaitForCrossing();
        Assert.Equal(0, rig.Car.Heading % 360);
        at = rig.Car.Node.Position;
        rig.Swipe(Down);
        rig.Wait(3f);
        Assert.Equal(new[] { false, false, true }, rig.ActiveProbes());
        Assert.False(rig.Car.isMoving);
        Assert.Equal(at, rig.Car.Node.Position);

        // Another way that has a road still works, and the unlucky probe goes out with it.
        rig.Swipe(Up);
        Assert.True(rig.WaitUntil(() => rig.Car.isMoving, 0.5f));
        Assert.Equal(new[] { false, false, false }, rig.ActiveProbes());
    }

    [Fact]
    public void Swipes_while_the_van_drives_or_waits_at_a_house_are_ignored()
    {
        using var rig = new DeliveryRig(seed: 4);
        rig.Enter();
        rig.Wait(1f);
        Assert.True(rig.Car.isMoving);
        List<System.Numerics.Vector3> path = new(rig.Car.waypoints);
        rig.Swipe(Left);
        rig.PressKey(Key.Right);
        Assert.Equal(new[] { false, false, false }, rig.ActiveProbes());
        Assert.Equal(path, rig.Car.waypoints);

        rig.DeliverNext();
        Assert.True(rig.Car.isHold);
        rig.Swipe(Left);
        rig.Swipe(Up);
        rig.Swipe(Right);
        Assert.Equal(new[] { false, false, false }, rig.ActiveProbes());
        Assert.True(rig.WaitUntil(() => rig.Car.isMoving, 4f), "the van did not drive on after the parcel");
        Assert.False(rig.Car.isHold);
    }

    [Fact]
    public void The_arrow_keys_steer_like_swipes()
    {
        using var rig = new DeliveryRig(seed: 2);
        rig.Enter();
        rig.WaitForCrossing();
        rig.PressKey(Key.Down);
        rig.Wait(0.5f);
        Assert.False(rig.Car.isMoving);
        rig.PressKey(Key.Left);
        Assert.True(rig.WaitUntil(() => rig.Car.isMoving, 0.5f));
        Assert.Equal(0, rig.Car.PlayerDirectionID);
        rig.WaitForCrossing();
        Assert.Equal(180, rig.Car.Heading);
    }
}
