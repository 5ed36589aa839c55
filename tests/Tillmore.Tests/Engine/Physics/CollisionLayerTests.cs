/*
 * Builds small scenes through an engine rig, steps them a fixed number of frames, then checks
 * where bodies end up, which callbacks arrived and what point and ray queries return. Colliders
 * carry a Category and a CollidesWith mask, and a pair meets when each mask holds the other's
 * category; queries take a mask of their own. Body makes a box with a rigid body, and Heard keeps
 * the callbacks in order, so a test can compare the whole history at once.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Physics;

/// <summary>Layers decide which colliders meet: bodies, triggers, and the point and ray queries.</summary>
public sealed class CollisionLayerTests : IDisposable
{
    private const uint Solid = CollisionLayers.Default;
    private static readonly uint Caught = CollisionLayers.Bit(3), Glass = CollisionLayers.Bit(4);
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Uses different verbs for the two kinds of callback, touch and part for solid contacts, enter
    /// and exit for triggers, so a line shows which handler ran as well as whom it met.
    /// </summary>
    private sealed class Heard : Component, ICollisionHandler, ITriggerHandler
    {
        public readonly List<string> Lines = new();
        public void OnCollisionEnter2D(Collider other) => Lines.Add("touch " + other.Node.Name);
        public void OnCollisionExit2D(Collider other) => Lines.Add("part " + other.Node.Name);
        public void OnTriggerEnter2D(Collider other) => Lines.Add("enter " + other.Node.Name);
        public void OnTriggerExit2D(Collider other) => Lines.Add("exit " + other.Node.Name);
    }

    /// <summary>
    /// Callers set the layers on the returned node before running a frame, so the first step
    /// already works with them.
    /// </summary>
    private Node Body(string name, Vector2 at, Vector2 size, BodyKind kind)
    {
        Node n = _rig.Scene.CreateNode(name);
        n.LocalPosition = at;
        n.AddComponent<BoxCollider>().Size = size;
        n.AddComponent<Rigidbody>().Kind = kind;
        return n;
    }

    /// <summary>A floor at y = -2 (top -1.5) and a box dropped above it, each with its own layers.</summary>
    [Theory]
    [InlineData(1u, uint.MaxValue, 1u, uint.MaxValue, true)]    // both in the default layer
    [InlineData(1u, uint.MaxValue, 8u, uint.MaxValue, true)]    // other layers, each mask takes everything
    [InlineData(1u, ~8u, 8u, uint.MaxValue, false)]             // the floor lets the box's layer through
    [InlineData(1u, uint.MaxValue, 8u, ~1u, false)]             // the box ignores the floor's layer: one side is enough
    [InlineData(1u, 8u, 8u, 1u, true)]                          // each mask names exactly the other
    [InlineData(1u, 0u, 1u, uint.MaxValue, false)]              // a floor that meets nothing
    public void ABodyRestsOnAFloorOnlyWhenEachMaskHoldsTheOthersLayer(uint floorCat, uint floorMask, uint boxCat, uint boxMask, bool rests)
    {
        // Both (floorMask & boxCat) and (boxMask & floorCat) must be non-zero. With masks 8 and 1
        // against layers 8 and 1 both are, so the box rests; with a box mask of ~1 against floor
        // layer 1 the second is 0, so it falls.
        Body("Floor", new Vector2(0f, -2f), new Vector2(10f, 1f), BodyKind.Static).GetRequired<BoxCollider>().SetLayers(floorCat, floorMask);
        Node box = Body("Box", new Vector2(0f, 1f), Vector2.One, BodyKind.Dynamic);
        box.GetRequired<BoxCollider>().SetLayers(boxCat, boxMask);

        _rig.Frames(120);
        // The floor's top at -1.5 plus half the box gives a resting centre of -1. A box that meets
        // nothing falls for two seconds, close to 20 units, so -4 is well clear of any resting
        // place.
        if (rests) Assert.InRange(box.Position.Y, -1.05f, -0.95f);
        else Assert.True(box.Position.Y < -4f, $"the box should fall through, is at {box.Position.Y}");
    }

    [Fact]
    public void ABodyPutInAnotherLayerWhileTouchingLeavesWhatItNoLongerMeetsAndStillMeetsTheRest()
    {
        // A caught thing leaves the heap it lay on and falls through it into the box below.
        Node heap = Body("Heap", new Vector2(0f, -2f), new Vector2(4f, 1f), BodyKind.Static);
        // Refuses the Caught layer alone, so the toy can land here in the layer it starts with and
        // drops through once it is moved to Caught.
        heap.GetRequired<BoxCollider>().CollidesWith = ~Caught;
        Body("Bin", new Vector2(0f, -6f), new Vector2(4f, 1f), BodyKind.Static);
        Node toy = Body("Toy", new Vector2(0f, 0f), Vector2.One, BodyKind.Dynamic);
        Heard toyHears = toy.AddComponent<Heard>();
        _rig.Frames(90);
        Assert.Equal(["touch Heap"], toyHears.Lines);

        // Goes through the rigid body while the contact is live. The toy's own mask takes
        // everything, so it is the heap's mask that parts them; the collider's Category must
        // follow, as the last assertion checks.
        toy.GetRequired<Rigidbody>().SetLayers(Caught, CollisionLayers.All);
        _rig.Frames(120);

        // Comparing the full list also rules out a second touch of the heap on the way down. The
        // bin's top is at -5.5, so the toy's centre settles near -5.
        Assert.Equal(["touch Heap", "part Heap", "touch Bin"], toyHears.Lines);
        Assert.InRange(toy.Position.Y, -5.05f, -4.95f);
        Assert.Equal(Caught, toy.GetRequired<BoxCollider>().Category);
    }

    [Fact]
    public void TriggersOverlapOnlyAcrossLayersThatMeetAndEndWhenTheLayersChange()
    {
        // None of the three nodes here has a rigid body: the trigger has to notice plain colliders
        // that lie in the same place.
        Node zone = _rig.Scene.CreateNode("Zone");
        BoxCollider area = zone.AddComponent<BoxCollider>();
        area.Size = new Vector2(2f, 2f);
        area.IsTrigger = true;
        area.CollidesWith = ~Glass;
        Heard zoneHears = zone.AddComponent<Heard>();
        Node pane = _rig.Scene.CreateNode("Pane");
        pane.AddComponent<CircleCollider>().Category = Glass;
        Node ball = _rig.Scene.CreateNode("Ball");
        CircleCollider ballShape = ball.AddComponent<CircleCollider>();

        _rig.Frames(2);
        Assert.Equal(["enter Ball"], zoneHears.Lines); // the pane lies in the zone too, but the zone looks through glass

        // Nothing moves between these checks. The layer change by itself must end the overlap, and
        // changing it back must start a new one with a second enter.
        ballShape.Category = Glass;
        _rig.Frames(2);
        Assert.Equal(["enter Ball", "exit Ball"], zoneHears.Lines);
        ballShape.Category = Solid;
        _rig.Frames(2);
        Assert.Equal(["enter Ball", "exit Ball", "enter Ball"], zoneHears.Lines);
    }

    [Fact]
    public void PointAndRayQueriesLookOnlyAtTheLayersAskedFor()
    {
        // A pane of glass in front of a toy, both holding the origin; a switched-off collider counts for nothing.
        Node toy = _rig.Scene.CreateNode("Toy");
        toy.AddComponent<CircleCollider>().Radius = 0.5f;
        Node pane = _rig.Scene.CreateNode("Pane");
        BoxCollider glass = pane.AddComponent<BoxCollider>();
        glass.Size = new Vector2(4f, 4f);
        glass.Category = Glass;
        Node off = _rig.Scene.CreateNode("Off");
        off.AddComponent<BoxCollider>().Enabled = false;
        PhysicsWorld world = _rig.Scene.Physics;

        Assert.Equal("Pane", world.OverlapPoint(Vector2.Zero)?.Node.Name); // enabled last: in front
        Assert.Equal("Toy", world.OverlapPoint(Vector2.Zero, Solid)?.Node.Name);
        // This point is inside the pane, which reaches x = 2, but outside the toy's radius of 0.5,
        // so the answer depends on whether Glass is in the mask.
        Assert.Equal("Pane", world.OverlapPoint(new Vector2(1.5f, 0f), Glass | Solid)?.Node.Name);
        Assert.Null(world.OverlapPoint(new Vector2(1.5f, 0f), Solid));
        var all = new List<Collider>();
        Assert.Equal(2, world.OverlapPointAll(Vector2.Zero, all));
        // The list is added to, not cleared, while the return value counts this call's finds: 2
        // and then 1 leave three entries. A caller reusing a list must clear it first.
        Assert.Equal(1, world.OverlapPointAll(Vector2.Zero, all, Glass));
        Assert.Equal(["Toy", "Pane", "Pane"], all.ConvertAll(c => c.Node.Name));

        Assert.Equal("Pane", world.Raycast(new Vector2(-5f, 0f), new Vector2(5f, 0f))?.Collider.Node.Name);
        // The pane's left side at x = -2 comes first on this ray. With Glass left out of the mask
        // the ray goes on to the circle and meets it at its radius, x = -0.5.
        RaycastHit? past = world.Raycast(new Vector2(-5f, 0f), new Vector2(5f, 0f), Solid);
        Assert.Equal("Toy", past?.Collider.Node.Name);
        Assert.Equal(-0.5f, past!.Value.Point.X, 3);
        Assert.Null(world.Raycast(new Vector2(-5f, 0f), new Vector2(5f, 0f), CollisionLayers.None));
    }

    [Fact]
    public void ATriggerIsFoundByAPointQueryUnlessLeftOut()
    {
        Node zone = _rig.Scene.CreateNode("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        Assert.Equal("Zone", _rig.Scene.Physics.OverlapPoint(Vector2.Zero)?.Node.Name);
        Assert.Null(_rig.Scene.Physics.OverlapPoint(Vector2.Zero, includeTriggers: false));
    }

    /// <summary>
    /// Tries the first value on each side of the valid range 0 to 31. C# takes a 32-bit shift count
    /// modulo 32, so a bare 1u &lt;&lt; 32 would quietly give bit 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void ALayerOutsideTheThirtyTwoBitsIsRefused(int bit) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CollisionLayers.Bit(bit));
}
