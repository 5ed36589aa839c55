using System.Numerics;
using Korv.Desktop;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>
/// Drawables share a kept picture when their numbers match, so the number must tell apart everything that
/// changes a picture's pixels (a colour, a word, a place, the grain, the kind of drawable, the picture's box)
/// and nothing else; and working it out makes no garbage, as it is done in play.
/// </summary>
public class PictureKeyTests
{
    private static readonly PictureInfo Box = new(0, 0, 100, 60, 1);
    private static readonly Matrix3x2 Grain = Matrix3x2.CreateScale(2f, -2f) * Matrix3x2.CreateTranslation(3, 123);

    /// <summary>A small label: a rounded card, a ring and a word, drawn from its settings.</summary>
    private class Label : Drawable
    {
        public Color Card = new(240, 200, 80, 255);
        public string Word = "Milk";
        public float RingX = 20;
        public Vector2[] Points = [new(0, 0), new(10, 0), new(5, 8)];

        public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
        {
            canvas.SetTransform(m);
            canvas.FillRoundedRect(0, 0, 100, 60, 8, Card);
            canvas.StrokeCircle(RingX, 30, 10, 2, Color.White);
            canvas.FillPolygon(Points, Color.Black);
            canvas.Text(Word, 50, 30, 18, Color.Black);
        }
    }

    private sealed class OtherLabel : Label { }

    private static ulong KeyOf(Drawable d, PictureInfo? info = null, Matrix3x2? m = null) =>
        new PictureKey(1280, 720).Of(d, info ?? Box, m ?? Grain);

    [Fact]
    public void Two_drawables_that_draw_the_same_get_the_same_number() =>
        Assert.Equal(KeyOf(new Label()), KeyOf(new Label { Points = [new(0, 0), new(10, 0), new(5, 8)] }));

    public static TheoryData<string, Func<ulong>> Differences => new()
    {
        { "a colour", () => KeyOf(new Label { Card = new Color(240, 200, 81, 255) }) },
        { "its opacity", () => KeyOf(new Label { Card = new Color(240, 200, 80, 254) }) },
        { "a word", () => KeyOf(new Label { Word = "Milo" }) },
        { "a longer word", () => KeyOf(new Label { Word = "Milk " }) },
        { "a shape's place", () => KeyOf(new Label { RingX = 20.001f }) },
        { "a polygon's point", () => KeyOf(new Label { Points = [new(0, 0), new(10, 0), new(5, 9)] }) },
        { "a polygon with one point more", () => KeyOf(new Label { Points = [new(0, 0), new(10, 0), new(5, 8), new(0, 0)] }) },
        { "the grain", () => KeyOf(new Label(), m: Matrix3x2.CreateScale(2.01f, -2.01f) * Matrix3x2.CreateTranslation(3, 123)) },
        { "the picture's box", () => KeyOf(new Label(), info: Box with { Width = 101 }) },
        { "a moving picture", () => KeyOf(new Label(), info: Box with { Animated = true }) },
        { "another kind of drawable", () => KeyOf(new OtherLabel()) },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void Anything_that_changes_the_pixels_changes_the_number(string what, Func<ulong> changed) =>
        Assert.True(KeyOf(new Label()) != changed(), what + " made no difference");

    [Fact]
    public void The_version_alone_does_not_part_two_drawables_that_draw_the_same() =>
        Assert.Equal(KeyOf(new Label()), KeyOf(new Label(), info: Box with { Version = 99 }));

    [Fact]
    public void Working_out_a_number_makes_no_garbage()
    {
        var key = new PictureKey(1280, 720);
        var label = new Label();
        key.Of(label, Box, Grain);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) key.Of(label, Box, Grain);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
