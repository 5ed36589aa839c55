/*
 * Checks the interface art through the shapes and texts it records on an ArtCanvas. UiArt tests
 * look for palette colours and bounds, UiText tests at the text commands and their order, and the
 * last test draws a whole ButtonLook to see that label and face agree. Order in the command list
 * matters, since later commands lie on top of earlier ones.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>Buttons, bars, stars and text: the states a child must be able to tell apart.</summary>
public sealed class UiArtTests
{
    [Fact]
    public void A_pressed_button_sinks_its_face_into_a_thinner_edge()
    {
        const float h = 110;
        Assert.True(UiArt.EdgeDepth(h, ButtonState.Pressed) < UiArt.EdgeDepth(h, ButtonState.Normal) * 0.5f);
        Assert.True(UiArt.FaceCenter(h, ButtonState.Pressed).Y < UiArt.FaceCenter(h, ButtonState.Normal).Y - 5);
        // A disabled button stands as high as a normal one, so it is not mistaken for a pressed
        // one.
        Assert.Equal(UiArt.FaceCenter(h, ButtonState.Normal), UiArt.FaceCenter(h, ButtonState.Disabled));

        // The button keeps its footprint: pressing moves the top down, not the bottom up.
        (Vector2 nMin, Vector2 nMax) = DrawButton(ButtonState.Normal).Bounds();
        (Vector2 pMin, Vector2 pMax) = DrawButton(ButtonState.Pressed).Bounds();
        // The last argument is a number of decimals, so tiny rounding differences in the bottom
        // edge pass.
        Assert.Equal(nMin.Y, pMin.Y, 2);
        Assert.True(pMax.Y < nMax.Y - 5);
    }

    /// <summary>
    /// The height matches the 110 used for the face centre, so the two can be compared.
    /// </summary>
    private static ArtCanvas DrawButton(ButtonState state)
    {
        var c = new ArtCanvas();
        UiArt.DrawButton(c, 300, 110, Palette.Green, state, 1f);
        return c;
    }

    [Fact]
    public void A_disabled_button_is_grey_whatever_its_colour()
    {
        ArtCanvas c = DrawButton(ButtonState.Disabled);
        Assert.DoesNotContain(c.Commands, d => d.Color == Palette.Green);
        foreach (Drawn d in c.Commands)
        {
            // Widest gap between colour channels, zero for pure grey: (200, 205, 215) gives 15 and
            // passes, (90, 180, 80) gives 100 and fails.
            int spread = Math.Max(d.Color.R, Math.Max(d.Color.G, d.Color.B)) - Math.Min(d.Color.R, Math.Min(d.Color.G, d.Color.B));
            Assert.True(spread < 30, $"colour {d.Color} is not grey");
        }
        // Shows that the normal button does use the colour, so its absence above means something.
        Assert.Contains(DrawButton(ButtonState.Normal).Commands, d => d.Color == Palette.Green);
    }

    /// <summary>
    /// Widths are the fraction, held between 0 and 1, times the 400 width: 0.5 gives 200, while 3
    /// gives 400.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 200f)]
    [InlineData(1f, 400f)]
    [InlineData(3f, 400f)]
    public void A_progress_bar_fills_from_the_left_in_proportion_and_never_past_its_ends(float fraction, float fillWidth)
    {
        var c = new ArtCanvas();
        UiArt.DrawProgressBar(c, 400, 30, fraction, Palette.Blue, 1f);
        var fill = c.Commands.Where(d => d.Color == Palette.Blue).ToList();
        // An empty bar draws no blue shape at all, not one of zero width.
        if (fillWidth == 0) { Assert.Empty(fill); return; }
        Drawn bar = Assert.Single(fill);
        // The bar is centred on the origin, so its left end is at -200; half full, it runs from
        // there to 0.
        Assert.Equal(-200f, bar.Min.X, 1);
        Assert.Equal(fillWidth, bar.Extent.X, 1);
    }

    [Fact]
    public void An_earned_star_is_gold_and_a_missing_one_is_pale()
    {
        var filled = new ArtCanvas();
        UiArt.DrawStar(filled, 64, true, 1f);
        var empty = new ArtCanvas();
        UiArt.DrawStar(empty, 64, false, 1f);
        Assert.Contains(filled.Commands, d => d.Color == Palette.Yellow);
        Assert.DoesNotContain(empty.Commands, d => d.Color == Palette.Yellow);
        // Both stars reach equally far, so earning one does not change its width.
        Assert.Equal(filled.Bounds().Max.X, empty.Bounds().Max.X, 1);
    }

    [Fact]
    public void Text_is_drawn_upright_where_the_y_up_layout_puts_it()
    {
        // A UI node at the centre of a 1920×1080 window, y up, as the renderer gives it.
        Matrix3x2 m = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(960, 540);
        var c = new ArtCanvas();
        UiText.Draw(c, m, "Olá", 100, 200, 40, Palette.TextDark, Color.Transparent, 0, 1f);
        // One command is expected, unlike text on a picture, which repeats the word. Its X is 960
        // + 100 = 1060.
        Drawn t = Assert.Single(c.Commands);
        Assert.Equal("Olá", t.Text);
        Assert.Equal(new Vector2(1060, 340), t.Min); // 200 up from the centre is 340 from the top
    }

    [Fact]
    public void Text_on_a_picture_has_a_dark_outline_around_light_letters()
    {
        var c = new ArtCanvas();
        UiText.DrawOnPicture(c, Matrix3x2.Identity, "Play", 0, 0, 44, 1f);
        // The light letters come last, or the dark copies would cover them.
        Assert.Equal(Palette.TextLight, c.Commands[^1].Color);
        // At least four dark copies, besides the light one, make up the outline.
        Assert.True(c.Commands.Count >= 5);
        Assert.All(c.Commands.Take(c.Commands.Count - 1), d => Assert.Equal(Palette.TextDark, d.Color));
        Assert.All(c.Commands, d => Assert.Equal("Play", d.Text));
    }

    [Fact]
    public void A_button_look_puts_its_label_on_the_face_and_greys_it_when_disabled()
    {
        var look = new ButtonLook { Size = new Vector2(300, 110), Label = "Play", Icon = UiIcon.Play, State = ButtonState.Pressed };
        var c = new ArtCanvas();
        look.Draw(c, Matrix3x2.Identity, 1f);
        // The last match is the copy on top, should the label be drawn more than once.
        Drawn label = c.Commands.Last(d => d.Text == "Play");
        Assert.Equal(UiArt.FaceCenter(110, ButtonState.Pressed).Y, label.Min.Y, 1);
        look.State = ButtonState.Disabled;
        // Without this, a disabled look that drew no label would be judged by the pressed one's.
        c.Clear();
        look.Draw(c, Matrix3x2.Identity, 1f);
        // Greying shows as a label that is no longer fully opaque.
        Assert.True(c.Commands.Last(d => d.Text == "Play").Color.A < 255);
    }
}
