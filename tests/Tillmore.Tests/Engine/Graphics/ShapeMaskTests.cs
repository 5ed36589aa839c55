/*
 * Checks shape masks at three levels: the geometry of a ClipShape, the clips that reach a canvas
 * when a masked scene is rendered, and the memory that masked frames and layer queries allocate.
 * The rendering tests build nodes with Paint, render once into a RecordingCanvas and look up each
 * draw by its fill colour. Expected numbers are window pixels: the view is centred on (960, 540)
 * and one unit is 108 pixels at scale 1.
 */
using System.Numerics;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Engine.Graphics;

/// <summary>Shape masks: which pixels a shape lets through, and what the renderer hands the canvas.</summary>
public sealed class ShapeMaskTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A 200×100 box round (960, 540) with corners of 30, or the ellipse in the same box.</summary>
    [Theory]
    [InlineData(MaskShape.Box, 0f, 960f, 540f, true)]
    [InlineData(MaskShape.Box, 0f, 1059f, 589f, true)]      // the sharp corner is inside
    [InlineData(MaskShape.Box, 30f, 1059f, 589f, false)]    // the rounded corner is cut away
    [InlineData(MaskShape.Box, 30f, 1025f, 589f, true)]     // along the straight edge
    [InlineData(MaskShape.Box, 30f, 1061f, 540f, false)]
    [InlineData(MaskShape.Box, 500f, 960f, 589f, true)]     // a radius larger than the box makes a pill
    [InlineData(MaskShape.Box, 500f, 1059f, 589f, false)]
    [InlineData(MaskShape.Ellipse, 0f, 1059f, 540f, true)]
    [InlineData(MaskShape.Ellipse, 0f, 960f, 589f, true)]
    [InlineData(MaskShape.Ellipse, 0f, 1040f, 580f, false)]  // inside the box, outside the ellipse
    public void AShapeHoldsItsInsideAndAnOutsideMaskShowsTheRest(MaskShape kind, float corner, float x, float y, bool inside)
    {
        // The third argument is half the size, so the box spans 860 to 1060 by 490 to 590. With a
        // corner of 30 the corner circle is centred on (1030, 560); the point (1059, 589) is 29
        // away on both axes, about 41 in all, and so falls outside it.
        var shape = new ClipShape(kind, new Vector2(960f, 540f), new Vector2(100f, 50f), corner, Outside: false);
        Assert.Equal(inside, shape.Shows(new Vector2(x, y)));
        Assert.Equal(!inside, (shape with { Outside = true }).Shows(new Vector2(x, y)));
    }

    /// <summary>
    /// With a half width of 0 the ellipse has no area, so not even its own centre counts as held.
    /// </summary>
    [Fact]
    public void AnEmptyEllipseHoldsNothing() =>
        Assert.False(new ClipShape(MaskShape.Ellipse, Vector2.Zero, new Vector2(0f, 5f), 0f, false).Holds(Vector2.Zero));

    /// <summary>
    /// Makes a node with a filled shape on it. The fill doubles as the draw's name on the canvas,
    /// so a test must give a different colour to each node it wants to look up.
    /// </summary>
    private Node Paint(string name, Color fill, Node? parent = null, Vector2 at = default)
    {
        Node n = _rig.Scene.CreateNode(name, parent);
        n.LocalPosition = at;
        n.AddComponent<ShapeRenderer>().Fill = fill;
        return n;
    }

    private static readonly Color Red = Color.Hex("#FF0000"), Green = Color.Hex("#00FF00"), Blue = Color.Hex("#0000FF");

    [Fact]
    public void TheMaskClipsItsNodeAndDescendantsInWindowPixelsAndNothingElse()
    {
        // A hole of 2×1 units, 1 unit right of the centre, scaled twice: 432×216 pixels round (1176, 540).
        Node hole = Paint("Hole", Red, at: new Vector2(1f, 0f));
        // The scale applies to the mask's size as well as to the drawing, and Rabbit inherits both
        // the scale and the mask as a child of this node.
        hole.LocalScale = new Vector2(2f, 2f);
        hole.AddComponent<ShapeMask>().Size = new Vector2(2f, 1f);
        hole.GetRequired<ShapeMask>().Shape = MaskShape.Ellipse;
        Paint("Rabbit", Green, hole);
        Paint("Lawn", Blue);

        var canvas = new RecordingCanvas();
        _rig.Rt.Render(canvas);

        // The centre is 960 + 1 × 108 = 1068. The half width is 2 units × scale 2 × 108 / 2 = 216,
        // and the half height is 1 × 2 × 108 / 2 = 108.
        var expected = new ClipShape(MaskShape.Ellipse, new Vector2(1068f, 540f), new Vector2(216f, 108f), 0f, false);
        Assert.Equal(expected, canvas.Of("rect #FF0000").Shape);
        Assert.Equal(expected, canvas.Of("rect #00FF00").Shape);
        Assert.Null(canvas.Of("rect #0000FF").Shape);
        // An inside mask also narrows the rectangle clip to its bounds.
        Assert.Equal(new Vector4(852f, 432f, 432f, 216f), canvas.Of("rect #00FF00").Clip);
        // A push without its pop would leave the shape in force for whatever is drawn next.
        Assert.Equal(canvas.ShapePushes, canvas.ShapePops);
    }

    [Fact]
    public void AnOutsideMaskLeavesTheRectangleClipWholeAndTheInnermostShapeHolds()
    {
        Node glass = Paint("Glass", Red);
        // An outside mask shows everything beyond its shape, so its bounds cannot limit the
        // drawing and the rectangle clip has to stay as wide as the view.
        glass.AddComponent<ShapeMask>().ShowOutside = true;
        Node window = Paint("Window", Green, glass);
        ShapeMask inner = window.AddComponent<ShapeMask>();
        inner.CornerRadius = 0.25f;

        var canvas = new RecordingCanvas();
        _rig.Rt.Render(canvas);

        RecordingCanvas.Drawn outer = canvas.Of("rect #FF0000");
        Assert.True(outer.Shape is { Outside: true });
        Assert.Equal(_rig.Rt.Viewport.Width, outer.Clip.Z); // only the view's own clip
        RecordingCanvas.Drawn within = canvas.Of("rect #00FF00");
        Assert.True(within.Shape is { Outside: false, Corner: 27f }); // a quarter unit at 108 pixels a unit
    }

    [Fact]
    public void ACanvasWithoutShapeClipsStillClipsAnInsideMaskToItsBounds()
    {
        Node hole = Paint("Hole", Red);
        // One by two units is 108 × 216 pixels round (960, 540), so the clip's left edge is 960 -
        // 54 = 906 and its top is 540 - 108 = 432.
        hole.AddComponent<ShapeMask>().Size = new Vector2(1f, 2f);
        var canvas = new RecordingCanvas(takesShapes: false);
        _rig.Rt.Render(canvas);
        Assert.Equal(new Vector4(906f, 432f, 108f, 216f), canvas.Of("rect #FF0000").Clip);
    }

    [Fact]
    public void NeighboursUnderDifferentMasksEachGetTheirOwnShape()
    {
        // Two holes side by side, drawn in turn: the canvas is told of each shape, and of no shape between.
        for (int k = 0; k < 2; k++)
        {
            Node hole = _rig.Scene.CreateNode("Hole" + k);
            // The holes stand at -2 and +2 units, which puts their centres at 960 - 216 = 744 and
            // 960 + 216 = 1176.
            hole.LocalPosition = new Vector2(-2f + 4f * k, 0f);
            hole.AddComponent<ShapeMask>().Shape = MaskShape.Ellipse;
            Paint("Figure" + k, k == 0 ? Red : Green, hole);
        }
        Paint("Between", Blue).SortingOrder = 0;

        var canvas = new RecordingCanvas();
        _rig.Rt.Render(canvas);

        Assert.Equal(744f, canvas.Of("rect #FF0000").Shape!.Value.Center.X);
        Assert.Equal(1176f, canvas.Of("rect #00FF00").Shape!.Value.Center.X);
        Assert.Null(canvas.Of("rect #0000FF").Shape);
        // One push and one pop for each hole; the unmasked node adds neither.
        Assert.Equal(2, canvas.ShapePushes);
        Assert.Equal(2, canvas.ShapePops);
    }

    [Fact]
    public void MaskedDrawingAndLayerQueriesAllocateNothingInSteadyFrames()
    {
        // The three masks are a box, an ellipse and an outside box, so the measured frames go
        // through both shapes and both senses of a mask.
        for (int k = 0; k < 3; k++)
        {
            Node hole = _rig.Scene.CreateNode("Hole" + k);
            hole.LocalPosition = new Vector2(-3f + 3f * k, 0f);
            ShapeMask mask = hole.AddComponent<ShapeMask>();
            mask.Shape = k == 1 ? MaskShape.Ellipse : MaskShape.Box;
            mask.ShowOutside = k == 2;
            Node figure = Paint("Figure" + k, Red, hole);
            // The queries below filter on this same bit. The colliders sit at x = -3, 0 and 3, so
            // the origin and (3, 0) each have one to find.
            figure.AddComponent<CircleCollider>().Category = CollisionLayers.Bit(2);
        }
        var canvas = new CountingCanvas();
        // The canvas and the list are made before the measured action so that they are not
        // counted, and a capacity of 8 holds the three colliders without growing.
        var found = new List<Collider>(8);
        long bytes = Allocations.Of(() =>
        {
            _rig.Frames(1);
            _rig.Rt.Render(canvas);
            // Clear keeps the list's capacity, so filling it again needs no new array; without it
            // the results would pile up frame by frame until the list had to grow.
            found.Clear();
            _rig.Scene.Physics.OverlapPointAll(Vector2.Zero, found, CollisionLayers.Bit(2));
            _rig.Scene.Physics.OverlapPoint(new Vector2(3f, 0f), CollisionLayers.Bit(2));
            _rig.Scene.Physics.Raycast(new Vector2(-5f, 0f), new Vector2(5f, 0f), CollisionLayers.Bit(2));
            _rig.Rt.HitTester.TopAt(EngineRig.WorldToScreen(Vector2.Zero), CollisionLayers.Bit(2));
        }, frames: 60, warmUp: 10);
        Assert.Equal(0, bytes);
    }
}
