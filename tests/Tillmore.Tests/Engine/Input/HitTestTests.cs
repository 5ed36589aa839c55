using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Input;

/// <summary>Which collider a press lands on, and when a press and release make a click.</summary>
public sealed class HitTestTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private sealed class Clicks : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
    {
        public int Click, Down, Up;
        public void OnPointerClick(PointerEvent e) => Click++;
        public void OnPointerDown(PointerEvent e) => Down++;
        public void OnPointerUp(PointerEvent e) => Up++;
    }

    private Node Box(string name, Vector2 at, Vector2 size, Node? parent = null, bool ui = false)
    {
        Node n = ui ? _rig.Scene.CreateUiNode(name, parent) : _rig.Scene.CreateNode(name, parent);
        n.LocalPosition = at;
        n.AddComponent<BoxCollider>().Size = size;
        return n;
    }

    private string? TopAtWorld(Vector2 world) => _rig.Rt.HitTester.TopAt(EngineRig.WorldToScreen(world))?.Node.Name;

    /// <summary>Two overlapping boxes; -1 leaves that node without sorting of its own.</summary>
    [Theory]
    [InlineData(1, -5, 0, 100, "A")]   // the layer decides before the order
    [InlineData(0, 100, 1, -5, "B")]
    [InlineData(2, 3, 2, 4, "B")]      // same layer: higher order
    [InlineData(2, 4, 2, 3, "A")]
    [InlineData(2, 4, 2, 4, "B")]      // a full tie: the later in the hierarchy is on top
    [InlineData(-1, -1, -1, -1, "B")]
    [InlineData(0, 1, -1, -1, "A")]    // unsorted means layer 0 order 0
    public void TheTopMostColliderBySortingLayerThenOrderThenHierarchyTakesThePress(int layerA, int orderA, int layerB, int orderB, string expected)
    {
        Node a = Box("A", Vector2.Zero, Vector2.One);
        Node b = Box("B", new Vector2(0.2f, 0f), Vector2.One);
        if (layerA >= 0) { a.SortingLayer = layerA; a.SortingOrder = orderA; }
        if (layerB >= 0) { b.SortingLayer = layerB; b.SortingOrder = orderB; }
        Assert.Equal(expected, TopAtWorld(new Vector2(0.1f, 0f)));
    }

    [Fact]
    public void ANodeWithoutSortingOfItsOwnSortsWithItsParent()
    {
        Node group = _rig.Scene.CreateNode("Group");
        group.SortingLayer = 5;
        Box("Inside", Vector2.Zero, Vector2.One, group);
        Node rival = Box("Rival", Vector2.Zero, Vector2.One);
        rival.SortingLayer = 4;
        rival.SortingOrder = 999;
        Assert.Equal("Inside", TopAtWorld(Vector2.Zero));
    }

    [Fact]
    public void UiIsAboveTheWorldWhateverTheWorldsSorting()
    {
        Node world = Box("World", Vector2.Zero, new Vector2(4f, 4f));
        world.SortingLayer = 255;
        world.SortingOrder = short.MaxValue;
        Box("Ui", Vector2.Zero, new Vector2(200f, 200f), ui: true);
        Assert.Equal("Ui", _rig.Rt.HitTester.TopAt(new Vector2(960f, 540f))?.Node.Name);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("hidden parent")]
    [InlineData("not tappable")]
    [InlineData("collider disabled")]
    public void APressGoesThroughWhatCannotBeTapped(string how)
    {
        Box("Below", Vector2.Zero, Vector2.One);
        Node parent = _rig.Scene.CreateNode("Parent");
        Node above = Box("Above", Vector2.Zero, Vector2.One, parent);
        above.SortingLayer = 3;
        Assert.Equal("Above", TopAtWorld(Vector2.Zero));

        switch (how)
        {
            case "hidden": above.SetActive(false); break;
            case "hidden parent": parent.SetActive(false); break;
            case "not tappable": above.GetRequired<BoxCollider>().Tappable = false; break;
            default: above.GetRequired<BoxCollider>().Enabled = false; break;
        }
        Assert.Equal("Below", TopAtWorld(Vector2.Zero));
    }

    [Fact]
    public void APanelOverAButtonTakesTheTap()
    {
        Node button = Box("Button", Vector2.Zero, new Vector2(200f, 100f), ui: true);
        Clicks clicks = button.AddComponent<Clicks>();
        Box("Panel", Vector2.Zero, new Vector2(800f, 600f), ui: true);

        _rig.Tap(EngineRig.UiToScreen(Vector2.Zero));
        Assert.Equal(0, clicks.Down + clicks.Click);

        _rig.Scene.Find("Panel")!.SetActive(false);
        _rig.Tap(EngineRig.UiToScreen(Vector2.Zero));
        Assert.Equal(1, clicks.Click);
    }

    /// <summary>Shapes placed by turned and stretched nodes, probed at world points worked out by hand.</summary>
    [Theory]
    // A unit box stretched 2× along x then turned 90°: it stands 1 wide and 2 tall around (1, 0).
    [InlineData("box", 90f, 2f, 1f, 1.0f, 0.9f, true)]
    [InlineData("box", 90f, 2f, 1f, 1.8f, 0.0f, false)]
    [InlineData("box", 90f, 2f, 1f, 1.4f, -0.9f, true)]
    // The triangle (0,0) (1,0) (0,1) doubled, turned half round and moved to (1, 0): (1,0) (-1,0) (1,-2).
    [InlineData("triangle", 180f, 2f, 2f, 0.5f, -0.5f, true)]
    [InlineData("triangle", 180f, 2f, 2f, 1.5f, 0.5f, false)]
    [InlineData("triangle", 180f, 2f, 2f, -0.4f, -0.4f, true)]
    [InlineData("triangle", 180f, 2f, 2f, -0.6f, -0.6f, false)]  // just past the long side
    // A circle of radius 0.5 tripled: radius 1.5 round (1, 0).
    [InlineData("circle", 30f, 3f, 3f, 2.4f, 0f, true)]
    [InlineData("circle", 30f, 3f, 3f, 2.6f, 0f, false)]
    // Stretched unevenly the circle hit-tests as the ellipse it shows as: 1 wide, 0.5 tall (radius).
    [InlineData("circle", 0f, 2f, 1f, 1.9f, 0f, true)]
    [InlineData("circle", 0f, 2f, 1f, 1f, 0.6f, false)]
    [InlineData("circle", 90f, 2f, 1f, 1f, 0.9f, true)]
    public void TurnedAndScaledCollidersAreHitWhereTheyShow(string shape, float degrees, float sx, float sy, float x, float y, bool hit)
    {
        Node n = _rig.Scene.CreateNode("Shape");
        n.LocalPosition = new Vector2(1f, 0f);
        n.LocalRotation = degrees;
        n.LocalScale = new Vector2(sx, sy);
        switch (shape)
        {
            case "box": n.AddComponent<BoxCollider>(); break;
            case "circle": n.AddComponent<CircleCollider>(); break;
            default: n.AddComponent<PolygonCollider>().Points = [new(0f, 0f), new(1f, 0f), new(0f, 1f)]; break;
        }
        Assert.Equal(hit ? "Shape" : null, TopAtWorld(new Vector2(x, y)));
    }

    [Fact]
    public void AChildOfAMovedAndTurnedParentIsHitWhereItShows()
    {
        Node parent = _rig.Scene.CreateNode("Parent");
        parent.LocalPosition = new Vector2(-2f, 1f);
        parent.LocalRotation = 90f;
        // One unit along the parent's x, which now points up: the child sits at (-2, 2).
        Box("Child", new Vector2(1f, 0f), new Vector2(0.4f, 0.4f), parent);
        Assert.Equal("Child", TopAtWorld(new Vector2(-2f, 2f)));
        Assert.Null(TopAtWorld(new Vector2(-1f, 1f)));
    }

    [Fact]
    public void AClickNeedsTheReleaseOverTheNodeThePressBeganOn()
    {
        Clicks a = Box("A", new Vector2(-2f, 0f), Vector2.One).AddComponent<Clicks>();
        Clicks b = Box("B", new Vector2(2f, 0f), Vector2.One).AddComponent<Clicks>();
        Vector2 overA = EngineRig.WorldToScreen(new Vector2(-2f, 0f)), overB = EngineRig.WorldToScreen(new Vector2(2f, 0f));

        _rig.Press(overA);
        _rig.Release(overB);
        Assert.Equal((1, 1, 0), (a.Down, a.Up, a.Click));
        Assert.Equal((0, 0, 0), (b.Down, b.Up, b.Click));

        _rig.Press(overA);
        _rig.MoveTo(overB);
        _rig.MoveTo(overA);
        _rig.Release(overA);
        Assert.Equal((2, 2, 1), (a.Down, a.Up, a.Click));

        _rig.Tap(overB);
        Assert.Equal(1, b.Click);
        Assert.Equal(1, a.Click);
    }

    [Fact]
    public void APressOnNothingClicksNothingWhenReleasedOverAButton()
    {
        Clicks a = Box("A", Vector2.Zero, Vector2.One).AddComponent<Clicks>();
        _rig.Press(EngineRig.WorldToScreen(new Vector2(5f, 3f)));
        _rig.Release(EngineRig.WorldToScreen(Vector2.Zero));
        Assert.Equal((0, 0, 0), (a.Down, a.Up, a.Click));
    }

    [Fact]
    public void ATapAskedForOneLayerLooksThroughWhatIsDrawnOverItInOthers()
    {
        // A figure half behind a board's front rim, which is drawn over it: the press lands on the rim,
        // a query for the figures' layer finds the figure under it, and misses where no figure is.
        uint figures = CollisionLayers.Bit(2);
        Node figure = Box("Figure", Vector2.Zero, new Vector2(1f, 2f));
        figure.GetRequired<BoxCollider>().Category = figures;
        Node rim = Box("Rim", new Vector2(0f, -0.5f), new Vector2(6f, 1f));
        rim.SortingOrder = 5;
        Vector2 onRim = EngineRig.WorldToScreen(new Vector2(0f, -0.5f));

        Assert.Equal("Rim", _rig.Rt.HitTester.TopAt(onRim)?.Node.Name);
        Assert.Equal("Figure", _rig.Rt.HitTester.TopAt(onRim, figures)?.Node.Name);
        Assert.Null(_rig.Rt.HitTester.TopAt(EngineRig.WorldToScreen(new Vector2(2f, -0.5f)), figures));
        Assert.Equal("Rim", _rig.Rt.HitTester.TopAt(onRim)?.Node.Name); // the next plain tap sees every layer again

        figure.GetRequired<BoxCollider>().Tappable = false;
        Assert.Null(_rig.Rt.HitTester.TopAt(onRim, figures));
    }
}
