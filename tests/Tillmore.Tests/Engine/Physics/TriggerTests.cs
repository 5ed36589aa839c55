/*
 * Checks that a trigger collider and whatever overlaps it hear of the overlap's start and its end
 * through ITriggerHandler. xUnit builds a new instance for each test case, so the constructor sets
 * up a fresh rig with a trigger zone and a solid mover that start far apart. A test moves or
 * switches things, runs frames so that the engine compares positions, then reads the lists of
 * lines the handlers wrote. The lists keep order and repeats, so a doubled or missing report fails
 * the comparison.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Physics;

/// <summary>Trigger overlaps: one enter while they overlap, one exit when they part or a collider goes.</summary>
public sealed class TriggerTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly Node _zone, _mover;
    private readonly Overlaps _zoneHears, _moverHears;

    public TriggerTests()
    {
        // The zone stays at the origin and is 2 by 2, so it spans -1 to 1 on both axes. The
        // distances in the tests are worked out from those edges.
        _zone = _rig.Scene.CreateNode("Zone");
        BoxCollider box = _zone.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 2f);
        box.IsTrigger = true;
        _zoneHears = _zone.AddComponent<Overlaps>();

        _mover = _rig.Scene.CreateNode("Mover");
        // At x = 5 with radius 0.5 the mover reaches down to 4.5, well clear of the zone's edge at
        // 1, so no test starts with an overlap.
        _mover.LocalPosition = new Vector2(5f, 0f);
        _mover.AddComponent<CircleCollider>().Radius = 0.5f;
        _moverHears = _mover.AddComponent<Overlaps>();
    }

    public void Dispose() => _rig.Dispose();

    private sealed class Overlaps : Component, ITriggerHandler
    {
        public readonly List<string> Heard = new();
        public void OnTriggerEnter2D(Collider other) => Heard.Add("enter " + other.Node.Name);
        public void OnTriggerExit2D(Collider other) => Heard.Add("exit " + other.Node.Name);
    }

    /// <summary>Switches colliders off the moment it is touched, as a picked-up item or a finished stain does.</summary>
    private sealed class SwitchesOffOnEnter : Component, ITriggerHandler
    {
        public readonly List<Collider> Off = new();
        public readonly List<string> Heard = new();
        public void OnTriggerEnter2D(Collider other)
        {
            Heard.Add("enter " + other.Node.Name);
            // Runs inside the engine's own reporting, so the set of live colliders changes while
            // reports are still being handed out.
            foreach (Collider c in Off) c.Enabled = false;
        }
        public void OnTriggerExit2D(Collider other) => Heard.Add("exit " + other.Node.Name);
    }

    [Fact]
    public void AHandlerSwitchingCollidersOffWhileBeingToldGoesOnAndEachOverlapEndsOnce()
    {
        // Three colliders arrive on the zone in the same frame; the first one told switches off its own
        // collider and a later one's, in the middle of the zone's pass.
        var hearers = new List<SwitchesOffOnEnter>();
        var colliders = new List<Collider>();
        for (int k = 0; k < 3; k++)
        {
            Node n = _rig.Scene.CreateNode("Item" + k);
            // Items start at x = 5, 6 and 7, outside the zone. Item0 shares the mover's place, but
            // both are solid, so nothing is reported between them.
            n.LocalPosition = new Vector2(5f + k, 0f);
            colliders.Add(n.AddComponent<CircleCollider>());
            ((CircleCollider)colliders[k]).Radius = 0.3f;
            hearers.Add(n.AddComponent<SwitchesOffOnEnter>());
        }
        hearers[0].Off.Add(colliders[0]);
        hearers[0].Off.Add(colliders[2]);
        // A frame with the items still outside makes the move below a real arrival for all three
        // at once.
        _rig.Frames(1);
        // Puts the items at x = -0.5, 0 and 0.5. With radius 0.3 they lie wholly inside the zone.
        for (int k = 0; k < 3; k++) colliders[k].Node.LocalPosition = new Vector2(-0.5f + k * 0.5f, 0f);
        _rig.Frames(3);

        // Item0 still hears its exit although its own collider is off: a handler that was told of
        // an enter is told of the end too.
        Assert.Equal(["enter Zone", "exit Zone"], hearers[0].Heard);
        Assert.Equal(["enter Zone"], hearers[1].Heard);
        Assert.Empty(hearers[2].Heard); // switched off before its turn came
        // Item2 has neither enter nor exit here, since an overlap that was never announced must
        // not be ended aloud.
        Assert.Equal(["enter Item0", "exit Item0", "enter Item1"], _zoneHears.Heard);
    }

    [Fact]
    public void EnteringReportsOnceToBothSidesAndPartingReportsOnce()
    {
        _rig.Frames(2);
        Assert.Empty(_zoneHears.Heard);

        // Slide in through the zone's edge over several frames, stay, then leave.
        for (float x = 2f; x >= 0f; x -= 0.25f)
        {
            _mover.LocalPosition = new Vector2(x, 0.3f);
            _rig.Frames(1);
        }
        _rig.Frames(10);
        Assert.Equal(["enter Mover"], _zoneHears.Heard);
        Assert.Equal(["enter Zone"], _moverHears.Heard);

        // The circle's right edge is at -1.6 + 0.5 = -1.1, 0.1 short of the zone's edge at -1.
        _mover.LocalPosition = new Vector2(-1.6f, 0f); // just clear of the left edge
        _rig.Frames(5);
        Assert.Equal(["enter Mover", "exit Mover"], _zoneHears.Heard);
        Assert.Equal(["enter Zone", "exit Zone"], _moverHears.Heard);
    }

    [Fact]
    public void ACircleTouchingACornerOnlyDiagonallyOverlapsWhenItReallyReachesIt()
    {
        // The corner is at (1, 1): a circle of radius 0.5 centred 0.6 beyond it on both axes is 0.85 away.
        _mover.LocalPosition = new Vector2(1.6f, 1.6f);
        _rig.Frames(2);
        Assert.Empty(_zoneHears.Heard);

        _mover.LocalPosition = new Vector2(1.3f, 1.3f); // 0.42 from the corner
        _rig.Frames(2);
        Assert.Equal(["enter Mover"], _zoneHears.Heard);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("node hidden")]
    [InlineData("node destroyed")]
    [InlineData("zone disabled")]
    public void AColliderThatGoesAwayEndsItsOverlapsWithOneExit(string how)
    {
        _mover.LocalPosition = Vector2.Zero;
        _rig.Frames(2);
        Assert.Equal(["enter Mover"], _zoneHears.Heard);

        switch (how)
        {
            case "collider disabled": _mover.GetRequired<CircleCollider>().Enabled = false; break;
            case "node hidden": _mover.SetActive(false); break;
            case "node destroyed": _mover.Destroy(); break;
            // Here the listening node's own collider goes, while its node and its Overlaps
            // component stay active, so the exit is still heard.
            default: _zone.GetRequired<BoxCollider>().Enabled = false; break;
        }
        _rig.Frames(3);

        // The exit line is built from other.Node.Name, so in the destroyed case the name must
        // still be readable when the exit is reported.
        Assert.Equal(["enter Mover", "exit Mover"], _zoneHears.Heard);
    }

    [Fact]
    public void AnOverlapEndedByDisablingBeginsAgainWhenReEnabled()
    {
        _mover.LocalPosition = Vector2.Zero;
        _rig.Frames(1);
        CircleCollider c = _mover.GetRequired<CircleCollider>();
        c.Enabled = false;
        // This frame runs while the collider is off, so the exit is reported before the collider
        // comes back.
        _rig.Frames(1);
        c.Enabled = true;
        _rig.Frames(2);
        Assert.Equal(["enter Mover", "exit Mover", "enter Mover"], _zoneHears.Heard);
    }

    [Fact]
    public void TwoSolidCollidersOverlappingAreNotTriggers()
    {
        // Cleared before the first frame runs, so the zone has never been a trigger as far as the
        // engine's passes go.
        _zone.GetRequired<BoxCollider>().IsTrigger = false;
        _mover.LocalPosition = Vector2.Zero;
        _rig.Frames(3);
        Assert.Empty(_zoneHears.Heard);
        Assert.Empty(_moverHears.Heard);
    }
}
