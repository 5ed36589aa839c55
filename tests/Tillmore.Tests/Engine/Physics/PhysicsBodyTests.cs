/*
 * Steps small scenes of rigid bodies through an engine rig and checks positions, velocities,
 * contact callbacks and ray hits against values worked out by hand. Floor and Crate build the
 * usual pair, and Contacts records the callbacks in order. The arithmetic rests on sixty frames to
 * a second and a gravity of 9.81, which some tests switch off to isolate one effect. Control is
 * tested both ways: bodies move their nodes, and nodes placed by the game move their bodies.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Physics;

/// <summary>Rigid bodies: falling, resting, contacts reported once, and nodes driving their bodies.</summary>
public sealed class PhysicsBodyTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Keeps each callback as its own entry, so a landing reported twice shows up as an extra line
    /// and fails the list comparison.
    /// </summary>
    private sealed class Contacts : Component, ICollisionHandler
    {
        public readonly List<string> Heard = new();
        public void OnCollisionEnter2D(Collider other) => Heard.Add("enter " + other.Node.Name);
        public void OnCollisionExit2D(Collider other) => Heard.Add("exit " + other.Node.Name);
    }

    /// <summary>A 10-wide floor whose top is at y = -1.5.</summary>
    private Node Floor()
    {
        Node floor = _rig.Scene.CreateNode("Floor");
        floor.LocalPosition = new Vector2(0f, -2f);
        floor.AddComponent<BoxCollider>().Size = new Vector2(10f, 1f);
        floor.AddComponent<Rigidbody>().Kind = BodyKind.Static;
        return floor;
    }

    /// <summary>
    /// Rests with its centre at -1.5 + size / 2 on the floor: size 1 at -1, size 2 at -0.5. Kind is
    /// left at its default, which falls under gravity.
    /// </summary>
    private Node Crate(Vector2 at, float size = 1f, string name = "Crate")
    {
        Node crate = _rig.Scene.CreateNode(name);
        crate.LocalPosition = at;
        crate.AddComponent<BoxCollider>().Size = new Vector2(size, size);
        crate.AddComponent<Rigidbody>();
        return crate;
    }

    [Fact]
    public void ADynamicBoxFallsOntoAStaticFloorAndComesToRestOnIt()
    {
        Node floor = Floor();
        Node crate = Crate(new Vector2(0.3f, 2f));

        _rig.Frames(30);
        // Half a second of free fall: ½·g·t² ≈ 1.23 (the solver's step-wise fall lands a little further).
        Assert.InRange(2f - crate.Position.Y, 1.15f, 1.35f);
        // Half a second at 9.81 gives about -4.9, so -4 leaves room for the solver while still
        // proving that the velocity can be read back during the fall.
        Assert.True(crate.GetRequired<Rigidbody>().Velocity.Y < -4f);

        _rig.Frames(150);
        Assert.Equal(-1f, crate.Position.Y, 1);
        // Tighter than the one-decimal check above it, which would let the crate sink or hover by
        // nearly 0.05.
        Assert.InRange(crate.Position.Y, -1.03f, -0.97f);
        Assert.Equal(0.3f, crate.Position.X, 2);
        Assert.Equal(0f, crate.LocalRotation, 1);
        Assert.True(crate.GetRequired<Rigidbody>().Velocity.Length() < 0.05f);
        // Compared exactly, since a static body must not be shifted at all by the crate landing on
        // it.
        Assert.Equal(new Vector2(0f, -2f), floor.Position);
    }

    [Fact]
    public void LandingIsReportedOnceToBothNodesAndLeavingOnce()
    {
        Contacts floorHears = Floor().AddComponent<Contacts>();
        Node crate = Crate(new Vector2(0f, 0f));
        Contacts crateHears = crate.AddComponent<Contacts>();

        _rig.Frames(180); // falls, lands, settles: one landing however many solver contacts it takes
        Assert.Equal(["enter Crate"], floorHears.Heard);
        Assert.Equal(["enter Floor"], crateHears.Heard);

        crate.Position = new Vector2(0f, 3f); // picked up by the game
        // Two frames are enough for the exit to be reported and far too few to fall the 4 units
        // back to the floor, so no second enter can slip into the lists.
        _rig.Frames(2);
        Assert.Equal(["enter Crate", "exit Crate"], floorHears.Heard);
        Assert.Equal(["enter Floor", "exit Floor"], crateHears.Heard);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void ABodyThatGoesAwayEndsItsContacts(string how)
    {
        Contacts floorHears = Floor().AddComponent<Contacts>();
        // The crate's underside starts at -1.4, just 0.1 above the floor, so it has landed well
        // before the 60 frames are over.
        Node crate = Crate(new Vector2(0f, -0.9f));
        _rig.Frames(60);
        Assert.Equal(["enter Crate"], floorHears.Heard);

        if (how == "hidden") crate.SetActive(false);
        else crate.Destroy();
        _rig.Frames(2);
        Assert.Equal(["enter Crate", "exit Crate"], floorHears.Heard);
        // A hidden crate keeps its body in the world, so floor and crate make 2; a destroyed one
        // takes its body with it and leaves the floor's 1. The exit is due in both cases.
        Assert.Equal(how == "hidden" ? 2 : 1, _rig.Scene.Physics.Bodies.BodyCount);
    }

    [Fact]
    public void AHiddenBodyComesBackWhereItsNodeIs()
    {
        Floor();
        Node crate = Crate(new Vector2(0f, -1f));
        _rig.Frames(30);
        crate.SetActive(false);
        crate.Position = new Vector2(3f, 2f);
        _rig.Frames(10);
        Assert.Equal(new Vector2(3f, 2f), crate.Position); // hidden: the body does not move it

        // Showing the node must place the body at (3, 2), from where it falls onto the floor,
        // which reaches to x = 5. A body resuming at its old place would end at x = 0.
        crate.SetActive(true);
        _rig.Frames(120);
        Assert.InRange(crate.Position.Y, -1.03f, -0.97f);
        Assert.Equal(3f, crate.Position.X, 2);
    }

    [Fact]
    public void ATriggerColliderOnABodyIsASensorAndFallsThrough()
    {
        Floor();
        Node ghost = Crate(new Vector2(0f, 0f), name: "Ghost");
        ghost.GetRequired<BoxCollider>().IsTrigger = true;
        _rig.Frames(90);
        // A solid crate would stop at -1, so anything below -3 shows that the floor did not hold
        // it.
        Assert.True(ghost.Position.Y < -3f, $"y {ghost.Position.Y}");
    }

    [Fact]
    public void ARigidbodyAddedBeforeItsColliderStillTakesItsShape()
    {
        Floor();
        Node crate = _rig.Scene.CreateNode("Crate");
        crate.LocalPosition = new Vector2(0f, 1f);
        Rigidbody rb = crate.AddComponent<Rigidbody>();
        rb.AddImpulse(Vector2.Zero); // makes the body before it has any shape
        // The body already exists without a shape here, so it has to pick up both the late
        // collider and the size set after it. A resting height of -0.5 belongs to the 2-unit box;
        // a unit box would rest at -1.
        crate.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
        _rig.Frames(180);
        Assert.InRange(crate.Position.Y, -0.53f, -0.47f);
    }

    [Fact]
    public void AColliderResizedAfterTheFirstStepCountsOnceTheShapeIsRebuilt()
    {
        Floor();
        Node crate = Crate(new Vector2(0f, -1f));
        _rig.Frames(30);
        // At y = -1 the enlarged box reaches down to -2, half a unit into the floor. RebuildShapes
        // is called after the new size is set, and the solver then has to push the crate up to
        // -0.5.
        crate.GetRequired<BoxCollider>().Size = new Vector2(2f, 2f);
        crate.GetRequired<Rigidbody>().RebuildShapes();
        _rig.Frames(120);
        Assert.InRange(crate.Position.Y, -0.53f, -0.47f);
    }

    [Theory]
    [InlineData(1f, 1f, -1f)]       // a unit box rests with its centre half a unit above the floor
    [InlineData(2f, 1f, -0.5f)]     // the node's scale makes it a 2-unit box
    [InlineData(1f, 0.5f, -1.25f)]  // a half-size collider on an unscaled node
    public void TheBodyTakesItsShapeFromTheColliderAndTheNodesScale(float nodeScale, float boxSize, float restY)
    {
        Floor();
        Node crate = Crate(new Vector2(0f, 1f), boxSize);
        // Scale is set after both components are on the node but before the first frame. The
        // resting height is -1.5 + nodeScale * boxSize / 2, so 2 × 1 gives -0.5 and 1 × 0.5 gives
        // -1.25.
        crate.LocalScale = new Vector2(nodeScale, nodeScale);
        _rig.Frames(180);
        Assert.InRange(crate.Position.Y, restY - 0.03f, restY + 0.03f);
    }

    [Fact]
    public void ACircleColliderOffsetFromItsNodeRestsOnItsOffset()
    {
        Floor();
        Node ball = _rig.Scene.CreateNode("Ball");
        ball.LocalPosition = new Vector2(0f, 1f);
        CircleCollider c = ball.AddComponent<CircleCollider>();
        c.Radius = 0.5f;
        c.Offset = new Vector2(0f, -0.5f);
        Rigidbody rb = ball.AddComponent<Rigidbody>();
        // The node sits on the rim of its circle, so any rolling would swing it round the centre
        // and change its height. Without rotation the height depends on the offset alone.
        rb.FixedRotation = true;
        _rig.Frames(180);
        // The circle's centre rests at -1.0, so the node, half a unit above it, at -0.5.
        Assert.InRange(ball.Position.Y, -0.53f, -0.47f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -0.5f * 0.5f * 9.81f)]
    [InlineData(1f, -0.5f * 9.81f)]
    [InlineData(2f, -2f * 0.5f * 9.81f)]
    public void GravityScaleScalesTheFall(float scale, float expectedVelocityAfterHalfASecond)
    {
        Node crate = Crate(Vector2.Zero);
        crate.GetRequired<Rigidbody>().GravityScale = scale;
        // Thirty frames are half a second, so the expected speed is -scale * 9.81 * 0.5: a scale
        // of 2 gives -9.81, and 0 must leave the crate without any drift.
        _rig.Frames(30);
        Assert.Equal(expectedVelocityAfterHalfASecond, crate.GetRequired<Rigidbody>().Velocity.Y, 1);
    }

    [Fact]
    public void AKinematicBodyMovedByItsNodePushesADynamicBodyOutOfTheWay()
    {
        // There is no floor in this scene, so gravity would pull the crate out of the pusher's
        // path.
        _rig.Scene.Physics.Gravity = Vector2.Zero;
        Node pusher = _rig.Scene.CreateNode("Pusher");
        pusher.LocalPosition = new Vector2(-3f, 0f);
        pusher.AddComponent<BoxCollider>();
        pusher.AddComponent<Rigidbody>().Kind = BodyKind.Kinematic;
        Node crate = Crate(Vector2.Zero);
        _rig.Frames(1);

        for (int i = 1; i <= 60; i++)
        {
            // Covers 4 units in 60 small moves of about 0.067 each. A single jump would put the
            // pusher straight into or past the crate instead of shoving it along.
            pusher.LocalPosition = new Vector2(-3f + 4f * i / 60f, 0f); // slides to x = 1
            _rig.Frames(1);
        }
        Assert.Equal(new Vector2(1f, 0f), pusher.Position); // it goes exactly where it was put
        // With the pusher at x = 1 and half a unit of each box between the centres, the crate
        // belongs at 2 or beyond; 1.9 allows for a slight overlap in the solver.
        Assert.True(crate.Position.X >= 1.9f, $"crate at {crate.Position.X}"); // ahead of the pusher, not inside it
    }

    [Fact]
    public void MovePositionTakesAKinematicBodyToItsTargetInOneStep()
    {
        Node arm = _rig.Scene.CreateNode("Arm");
        arm.AddComponent<BoxCollider>();
        Rigidbody rb = arm.AddComponent<Rigidbody>();
        rb.Kind = BodyKind.Kinematic;
        _rig.Frames(1);
        // One frame must reach the target exactly, hence the comparison without a tolerance. The
        // ten further frames would reveal any speed left over from the move.
        rb.MovePosition(new Vector2(0.5f, -0.25f));
        _rig.Frames(1);
        Assert.Equal(new Vector2(0.5f, -0.25f), arm.Position);
        _rig.Frames(10);
        Assert.Equal(new Vector2(0.5f, -0.25f), arm.Position); // and stays: its own velocity is still zero
    }

    [Fact]
    public void AKinematicBodyWithAVelocityMovesItsNode()
    {
        Node belt = _rig.Scene.CreateNode("Belt");
        belt.AddComponent<BoxCollider>();
        Rigidbody rb = belt.AddComponent<Rigidbody>();
        rb.Kind = BodyKind.Kinematic;
        // The reverse of the pusher: here the body leads and the node follows, 3 units a second
        // for 60 frames, ending at x = 3.
        rb.Velocity = new Vector2(3f, 0f);
        _rig.Frames(60);
        Assert.Equal(3f, belt.Position.X, 2);
        Assert.Equal(0f, belt.Position.Y, 4);
    }

    [Fact]
    public void AnImpulseChangesVelocityByImpulseOverMass()
    {
        _rig.Scene.Physics.Gravity = Vector2.Zero;
        Node crate = Crate(Vector2.Zero);
        Rigidbody rb = crate.GetRequired<Rigidbody>();
        rb.Mass = 2f;
        // Takes effect at once: the velocity is read before any frame has run. The mass is set
        // first because the change is impulse over mass, 4 / 2 = 2, which then carries the crate 1
        // unit in half a second.
        rb.AddImpulse(new Vector2(4f, 0f));
        Assert.Equal(2f, rb.Mass, 3);
        Assert.Equal(2f, rb.Velocity.X, 3);
        _rig.Frames(30);
        Assert.Equal(1f, crate.Position.X, 2);
    }

    [Fact]
    public void ADynamicNodeMovedByTheGameTakesItsBodyAlong()
    {
        _rig.Scene.Physics.Gravity = Vector2.Zero;
        Node crate = Crate(Vector2.Zero);
        Rigidbody rb = crate.GetRequired<Rigidbody>();
        rb.Velocity = new Vector2(1f, 0f);
        _rig.Frames(30);
        // Moving the node relocates the body but keeps its velocity, so another half second at 1
        // unit a second leads from -4 to -3.5. A body that ignored the move would be at 1.
        crate.Position = new Vector2(-4f, 2f);
        _rig.Frames(30);
        Assert.Equal(-3.5f, crate.Position.X, 2);
        Assert.Equal(2f, crate.Position.Y, 3);
    }

    [Fact]
    public void AConcavePolygonIsSplitIntoPiecesThatStillRestOnTheFloor()
    {
        Floor();
        Node cup = _rig.Scene.CreateNode("Cup");
        cup.LocalPosition = new Vector2(0f, 1f);
        // A U shape (concave), 2 wide and 1 tall, its base from y = -0.5 to -0.3.
        cup.AddComponent<PolygonCollider>().Points =
        [
            new(-1f, -0.5f), new(1f, -0.5f), new(1f, 0.5f), new(0.8f, 0.5f),
            new(0.8f, -0.3f), new(-0.8f, -0.3f), new(-0.8f, 0.5f), new(-1f, 0.5f),
        ];
        cup.AddComponent<Rigidbody>();
        Contacts heard = cup.AddComponent<Contacts>();
        _rig.Frames(180);
        // The base lies 0.5 below the node and the floor's top is at -1.5, which puts the node at
        // -1.
        Assert.InRange(cup.Position.Y, -1.03f, -0.97f);
        Assert.Equal(["enter Floor"], heard.Heard); // one collider, one landing, however many pieces touch
    }

    [Fact]
    public void ARayMeetsTheFirstSolidColliderOnItsWay()
    {
        Floor();
        Node near = Crate(new Vector2(0f, 1f), name: "Near");
        near.GetRequired<Rigidbody>().Kind = BodyKind.Static;
        Node turned = _rig.Scene.CreateNode("Turned");
        turned.LocalPosition = new Vector2(3f, 0f);
        turned.LocalRotation = 45f;
        turned.AddComponent<BoxCollider>(); // a plain collider: rays see taps and bodies alike
        Node zone = _rig.Scene.CreateNode("Zone");
        zone.LocalPosition = new Vector2(0f, 3f);
        BoxCollider trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;

        // No frame runs in this test, so the queries have to see colliders that were never
        // stepped. The zone at y = 3 is crossed first but skipped as a trigger; Near's top is at 1
        // + 0.5 = 1.5, which is 3.5 from the start.
        RaycastHit? down = _rig.Scene.Physics.Raycast(new Vector2(0f, 5f), new Vector2(0f, -5f));
        Assert.Equal("Near", down?.Collider.Node.Name);
        Assert.Equal(1.5f, down!.Value.Point.Y, 3);
        Assert.Equal(Vector2.UnitY, down.Value.Normal);
        Assert.Equal(3.5f, down.Value.Distance, 3);

        // Rays leave triggers out unless asked, while a point query finds them by default, so the
        // same call needs opposite care in the two cases.
        Assert.Equal("Zone", _rig.Scene.Physics.Raycast(new Vector2(0f, 5f), new Vector2(0f, -5f), includeTriggers: true)?.Collider.Node.Name);

        // Sideways into the diamond: its left corner is √½ left of its centre.
        RaycastHit? side = _rig.Scene.Physics.Raycast(new Vector2(6f, 0f), new Vector2(-6f, 0f));
        Assert.Equal("Turned", side?.Collider.Node.Name);
        // The ray runs leftwards from x = 6, so it meets the diamond at the corner on its right, 3
        // + 0.707 = 3.707.
        Assert.Equal(3f + MathF.Sqrt(0.5f), side!.Value.Point.X, 3);

        // Passes through the zone at about y = 3.1 and above both solid boxes, so null again shows
        // that a trigger does not stop a plain ray.
        Assert.Null(_rig.Scene.Physics.Raycast(new Vector2(-4f, 3f), new Vector2(4f, 3.2f)));
    }
}
