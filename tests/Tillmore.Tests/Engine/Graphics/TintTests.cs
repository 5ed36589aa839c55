/*
 * Checks how a drawable's tint reaches the canvas and how a tween changes it over time. Rig builds
 * a scene with a known backdrop, a render sends the drawables' commands or pictures to a canvas
 * that writes them down, and the test compares the list. The canvases differ in how they answer a
 * picture request: one refuses, one takes pictures with their tint, and one has only the call
 * without a tint. Badge stands in for a drawable that can be kept as a picture and counts its real
 * draws. The tween tests render nothing and read Tint after a number of frames.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Graphics;

/// <summary>
/// A drawable's tint multiplies into every colour it draws, shapes and text alike, and into its kept
/// picture as that is drawn (the picture is not asked for again when only the tint changes); TintTo
/// moves the tint over time.
/// </summary>
public sealed class TintTests
{
    /// <summary>Writes down each command's kind and colour; keeps pictures when asked to.</summary>
    private sealed class RecordingCanvas(bool keepsPictures) : ICanvas
    {
        public readonly List<string> Drawn = new();
        /// <summary>
        /// One entry for each picture taken, with the version and the tint passed along with it, so
        /// a test can tell a new picture from an old one drawn in another tint.
        /// </summary>
        public readonly List<(long Version, Color Tint)> Pictures = new();
        public int Width => 1920;
        public int Height => 1080;
        // The scene's own backdrop is left out: only what the drawables drew is of interest.
        private void Add(string what, Color c)
        {
            // The backdrop is recognised by colour alone, so a drawable that ended up with exactly
            // this colour would be left out too.
            if (c != Backdrop) Drawn.Add($"{what} {c.R},{c.G},{c.B},{c.A}");
        }
        public void Clear(Color color) { }
        public void SetTransform(in Matrix3x2 localToScreen) { }
        public void FillRect(float x, float y, float w, float h, Color color) => Add("rect", color);
        public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => Add("rounded", color);
        public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) => Add("stroke", color);
        public void FillCircle(float cx, float cy, float radius, Color color) => Add("circle", color);
        public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color) => Add("ring", color);
        public void FillEllipse(float cx, float cy, float rx, float ry, Color color) => Add("ellipse", color);
        public void FillSector(float cx, float cy, float i, float o, float a0, float a1, Color color) => Add("sector", color);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("triangle", color);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add("polygon", color);
        public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Add("line", color);
        public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color) => Add("polyline", color);
        public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) => Add("text", color);
        public void PushClip(float x, float y, float w, float h) { }
        public void PopClip() { }

        /// <summary>
        /// The answer decides what the renderer does next: true means the picture stands for the
        /// drawable and Draw is not called, false makes it draw the commands instead.
        /// </summary>
        public bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 localToScreen, float alpha, Color tint)
        {
            if (!keepsPictures) return false;
            Pictures.Add((info.Version, tint));
            return true;
        }
    }

    /// <summary>A picture-like drawable that counts how often it is drawn for real.</summary>
    private sealed class Badge : Drawable
    {
        /// <summary>
        /// Stays at 0 as long as the canvas takes the picture, which is how a test sees that no
        /// real drawing took place.
        /// </summary>
        public int Draws;
        /// <summary>
        /// The version is a constant 42, so a change of tint does not by itself make the picture
        /// look out of date.
        /// </summary>
        public override bool TryGetPicture(out PictureInfo info)
        {
            info = new PictureInfo(-1, -1, 2, 2, 42);
            return true;
        }

        /// <summary>
        /// The colours here are untinted, and Draw does not read Tint. What the canvas writes down
        /// is tinted all the same, so the multiplication happens between this call and the canvas.
        /// Two commands of different colours show that each one is tinted, not just the first.
        /// </summary>
        public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
        {
            Draws++;
            canvas.SetTransform(localToScreen);
            canvas.FillCircle(0, 0, 1, new Color(200, 100, 50));
            canvas.Line(Vector2.Zero, Vector2.One, 0.1f, Color.White);
        }
    }

    private static readonly Color Cream = new(255, 240, 200);
    /// <summary>
    /// Has to differ from every colour the tests expect to see, or Add would drop a real draw.
    /// </summary>
    private static readonly Color Backdrop = new(1, 2, 3);

    /// <summary>
    /// Sets the backdrop before the test's own nodes are built. The build action also hands objects
    /// out: tests assign a local inside it and use that local once the rig is made.
    /// </summary>
    private static EngineRig Rig(Action<Scene> build) => new(s =>
    {
        s.Background = Backdrop;
        build(s);
    });

    /// <summary>
    /// Each channel, alpha included, becomes colour × tint / 255. At a tint of 128 the circle's
    /// 200, 100 and 50 give 100.4, 50.2 and 25.1, written as 100, 50 and 25, while the white line
    /// becomes 128 throughout.
    /// </summary>
    [Theory]
    [InlineData(255, 255, 255, 255, "circle 200,100,50,255|line 255,255,255,255")]
    [InlineData(255, 0, 0, 255, "circle 200,0,0,255|line 255,0,0,255")]
    [InlineData(128, 128, 128, 255, "circle 100,50,25,255|line 128,128,128,255")]
    [InlineData(255, 255, 255, 128, "circle 200,100,50,128|line 255,255,255,128")]
    public void The_tint_multiplies_into_every_colour_a_drawable_draws(int r, int g, int b, int a, string drawn)
    {
        using var rig = Rig(s => s.CreateNode("Badge").Add(new Badge { Tint = new Color((byte)r, (byte)g, (byte)b, (byte)a) }));
        var canvas = new RecordingCanvas(keepsPictures: false);
        rig.Rt.Render(canvas);
        Assert.Equal(drawn, string.Join("|", canvas.Drawn));
    }

    [Fact]
    public void Shapes_and_text_take_the_tint_and_an_untinted_neighbour_does_not()
    {
        using var rig = Rig(s =>
        {
            Node n = s.CreateNode("Label");
            // Green is multiplied by 0 and the other channels by 255 / 255, so 100, 200, 250 comes
            // out as 100, 0, 250.
            n.Add(new ShapeRenderer { Fill = new Color(100, 200, 250), Tint = new Color(255, 0, 255) });
            n.Add(new TextRenderer { Text = "Hi", Color = Color.White, Cached = false, Tint = Cream });
            s.CreateNode("Plain").Add(new ShapeRenderer { Kind = ShapeKind.Rect, Fill = new Color(10, 20, 30) });
        });
        var canvas = new RecordingCanvas(keepsPictures: false);
        rig.Rt.Render(canvas);
        Assert.Equal(["rounded 100,0,250,255", "text 255,240,200,255", "rect 10,20,30,255"], canvas.Drawn);
    }

    [Fact]
    public void A_kept_picture_is_drawn_with_the_tint_and_is_not_made_again_when_the_tint_changes()
    {
        Badge badge = null!;
        using var rig = Rig(s => badge = s.CreateNode("Badge").Add(new Badge()));
        var canvas = new RecordingCanvas(keepsPictures: true);
        rig.Rt.Render(canvas);
        badge.Tint = Cream;
        rig.Rt.Render(canvas);
        badge.Tint = new Color(0, 0, 0, 0);
        rig.Rt.Render(canvas); // fully clear: nothing to draw at all

        // Three renders leave two entries, as the clear tint asks for no picture. Both carry
        // version 42 and differ only in tint, so the kept picture was reused.
        Assert.Equal([(42L, Color.White), (42L, Cream)], canvas.Pictures);
        Assert.Equal(0, badge.Draws);
        Assert.Empty(canvas.Drawn);
    }

    [Fact]
    public void A_canvas_that_keeps_pictures_but_cannot_tint_them_gets_the_tinted_colours_drawn()
    {
        // The engine's own default: pictures only at white. A tinted picture is drawn as commands instead.
        Badge badge = null!;
        // Under pure green the circle's 200, 100, 50 keeps only its 100, and the white line
        // becomes 0, 255, 0.
        using var rig = Rig(s => badge = s.CreateNode("Badge").Add(new Badge { Tint = new Color(0, 255, 0) }));
        var canvas = new WhiteOnlyCanvas();
        rig.Rt.Render(canvas);
        Assert.Equal(1, badge.Draws);
        Assert.Equal(0, canvas.PictureCalls);
        Assert.Equal(["circle 0,100,0,255", "line 0,255,0,255"], canvas.Inner.Drawn);
    }

    /// <summary>
    /// Implements only the picture call that has no tint and leaves the tinted one to the
    /// interface's default. Colours go to an inner RecordingCanvas, so its list reads the same as
    /// in the other tests.
    /// </summary>
    private sealed class WhiteOnlyCanvas : ICanvas
    {
        public readonly RecordingCanvas Inner = new(false);
        public int PictureCalls;
        public int Width => 1920;
        public int Height => 1080;
        public void Clear(Color color) { }
        public void SetTransform(in Matrix3x2 m) { }
        public void FillRect(float x, float y, float w, float h, Color color) => Inner.FillRect(x, y, w, h, color);
        public void FillRoundedRect(float x, float y, float w, float h, float r, Color color) => Inner.FillRoundedRect(x, y, w, h, r, color);
        public void StrokeRoundedRect(float x, float y, float w, float h, float r, float t, Color color) => Inner.StrokeRoundedRect(x, y, w, h, r, t, color);
        public void FillCircle(float cx, float cy, float radius, Color color) => Inner.FillCircle(cx, cy, radius, color);
        public void StrokeCircle(float cx, float cy, float radius, float t, Color color) => Inner.StrokeCircle(cx, cy, radius, t, color);
        public void FillEllipse(float cx, float cy, float rx, float ry, Color color) => Inner.FillEllipse(cx, cy, rx, ry, color);
        public void FillSector(float cx, float cy, float i, float o, float a0, float a1, Color color) => Inner.FillSector(cx, cy, i, o, a0, a1, color);
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Inner.FillTriangle(a, b, c, color);
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Inner.FillPolygon(points, color);
        public void Line(Vector2 a, Vector2 b, float t, Color color) => Inner.Line(a, b, t, color);
        public void Polyline(ReadOnlySpan<Vector2> points, float t, Color color) => Inner.Polyline(points, t, color);
        public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) => Inner.Text(text, x, y, size, color, align);
        public void PushClip(float x, float y, float w, float h) { }
        public void PopClip() { }

        /// <summary>
        /// Answers true, so had it been asked for the tinted badge, the badge would not have been
        /// drawn and the count would show it.
        /// </summary>
        public bool DrawPicture(Drawable drawable, in PictureInfo info, in Matrix3x2 m, float alpha)
        {
            PictureCalls++;
            return true;
        }
    }

    [Fact]
    public void TintTo_moves_the_tint_over_its_time_lands_on_it_and_then_calls_back()
    {
        ShapeRenderer shape = null!;
        using var rig = Rig(s => shape = s.CreateNode("Cream").Add(new ShapeRenderer()));
        bool done = false;
        rig.Scene.Tweens.TintTo(shape, new Color(255, 0, 0, 255), 1f, onComplete: () => done = true);
        // Thirty frames are about half of the one second, so green has gone from 255 to around
        // 127; the range below leaves room for rounding and for a frame either way.
        rig.Frames(30);
        Assert.InRange((int)shape.Tint.G, 120, 135); // half way from white
        // Red is 255 at both ends of the tween, so it must not move on the way.
        Assert.Equal(255, shape.Tint.R);
        Assert.False(done);
        // With the first 30 this makes 61 frames, one more than a second needs, so the end does
        // not hang on rounding of the summed frame times.
        rig.Frames(31);
        Assert.Equal(new Color(255, 0, 0, 255), shape.Tint);
        Assert.True(done);
    }

    [Fact]
    public void A_stopped_tint_tween_leaves_the_tint_where_it_got_to()
    {
        ShapeRenderer shape = null!;
        using var rig = Rig(s => shape = s.CreateNode("Syrup").Add(new ShapeRenderer()));
        // The name is what Stop uses below to find this tween.
        rig.Scene.Tweens.TintTo(shape, Color.Black, 1f, name: "syrup");
        rig.Frames(15);
        rig.Scene.Tweens.Stop("syrup");
        Color at = shape.Tint;
        // Long enough for the whole tween to have ended at black if it were still running.
        rig.Frames(60);
        Assert.Equal(at, shape.Tint);
        // Without these two checks the test would also pass for a tween that never started or one
        // that had already finished.
        Assert.NotEqual(Color.White, at);
        Assert.NotEqual(Color.Black, at);
    }
}
