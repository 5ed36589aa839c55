/*
 * Checks the order in which drawables reach the canvas when one node carries both a shape and a
 * text. The test builds a scene through the rig, renders one frame into an OrderCanvas and then
 * compares positions in the canvas's list. Each rectangle has a width of its own, so the width
 * serves as its name. The rig lives for one test and is disposed with the test class.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Graphics;

/// <summary>Draw order, which hit-testing mirrors: several drawables on one node keep their component order.</summary>
public sealed class RenderOrderTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>Writes down the rounded rectangles (by width) and texts in the order they are drawn.</summary>
    private sealed class OrderCanvas : ICanvas
    {
        /// <summary>
        /// Index in this list is draw order. Only filled rounded rectangles and texts are added, so
        /// the other calls of a frame cannot come between a background and its label.
        /// </summary>
        public readonly List<string> Drawn = new();
        public int Width => 1920;
        public int Height => 1080;
        public void Clear(Color color) { }
        public void SetTransform(in Matrix3x2 localToScreen) { }
        public void FillRect(float x, float y, float w, float h, Color color) { }
        public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => Drawn.Add($"rect {w}");
        public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) { }
        public void FillCircle(float cx, float cy, float radius, Color color) { }
        public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color) { }
        public void FillEllipse(float cx, float cy, float rx, float ry, Color color) { }
        public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color) { }
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
        public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color) { }
        public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) => Drawn.Add("text " + text);
        public void PushClip(float x, float y, float w, float h) { }
        public void PopClip() { }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)] // enough drawables that the sort leaves its small-list path
    public void ALabelDrawsOverTheBackgroundOnItsOwnNodeHoweverBusyTheScene(int others)
    {
        // These nodes are made before the card and get widths 1 to others, so with 40 they end at
        // 40 and cannot be mistaken for the card's 999.
        for (int i = 0; i < others; i++) _rig.Scene.CreateNode("Other" + i).AddComponent<ShapeRenderer>().Size = new Vector2(i + 1, 1f);
        Node card = _rig.Scene.CreateNode("Card");
        card.AddComponent<ShapeRenderer>().Size = new Vector2(999f, 1f);
        card.AddComponent<TextRenderer>().Text = "Milk";
        // Made after the card, with widths from 1000 up, so the card has neighbours on both sides
        // of it in creation order.
        for (int i = 0; i < others; i++) _rig.Scene.CreateNode("After" + i).AddComponent<ShapeRenderer>().Size = new Vector2(1000f + i, 1f);

        var canvas = new OrderCanvas();
        _rig.Rt.Render(canvas);

        // IndexOf gives -1 for an entry that was not drawn. The check on background is needed
        // because a missing background and a label at index 0 would otherwise satisfy label ==
        // background + 1.
        int background = canvas.Drawn.IndexOf("rect 999"), label = canvas.Drawn.IndexOf("text Milk");
        Assert.True(background >= 0 && label == background + 1, string.Join(", ", canvas.Drawn));
        for (int i = 0; i < others; i++)
        {
            Assert.True(canvas.Drawn.IndexOf($"rect {i + 1}") < background);
            Assert.True(canvas.Drawn.IndexOf($"rect {1000 + i}") > label);
        }
    }
}
