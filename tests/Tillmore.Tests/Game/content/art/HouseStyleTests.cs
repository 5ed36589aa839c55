/*
 * Holds the art kit to its colour and shadow rules by inspecting recorded draw commands rather
 * than pixels. DrawEverything gathers the kit's pictures on one canvas, and the black check scans
 * that combined list; the outline and shadow tests work on a single colour and a single figure. A
 * picture added to the kit is covered by the black check only once DrawEverything draws it, though
 * new values of the enums it loops over come in by themselves.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>The rules every picture of the kit keeps: no pure black, soft shadows under standing figures.</summary>
public sealed class HouseStyleTests
{
    /// <summary>Draws every picture of the kit onto one canvas.</summary>
    private static ArtCanvas DrawEverything()
    {
        var c = new ArtCanvas();
        // Categories count from 0 but themes from 1, so the theme loop includes ThemeCount itself.
        for (int cat = 0; cat < CustomerLooks.CategoryCount; cat++)
            for (int theme = 1; theme <= CustomerLooks.ThemeCount; theme++)
            {
                foreach (CustomerPose pose in Enum.GetValues<CustomerPose>())
                    CustomerArt.DrawCustomer(c, cat, theme, pose, 0.4f, 1f);
                CustomerArt.DrawPortrait(c, cat, theme, 1f);
            }
        foreach (StaffRole role in Enum.GetValues<StaffRole>())
            foreach (StaffPose pose in Enum.GetValues<StaffPose>()) StaffArt.DrawStaff(c, role, pose, 0.4f, 1f);
        foreach (GoodId g in Enum.GetValues<GoodId>()) GoodsArt.Draw(c, g, 64, 1f);
        for (int d = 0; d < DepartmentArt.Count; d++) { DepartmentArt.DrawIcon(c, d, 64, 1f); DepartmentArt.DrawBadge(c, d, 64, 1f); }
        foreach (ButtonState s in Enum.GetValues<ButtonState>()) UiArt.DrawButton(c, 300, 110, Palette.Orange, s, 1f);
        foreach (UiIcon i in Enum.GetValues<UiIcon>()) UiArt.DrawIcon(c, i, 64, 1f);
        UiArt.DrawPanel(c, 800, 500, Palette.Purple, 1f);
        UiArt.DrawBackdrop(c, 1920, 1080, 1f);
        UiArt.DrawProgressBar(c, 400, 30, 0.5f, Palette.Green, 1f);
        return c;
    }

    [Fact]
    public void Nothing_in_the_kit_is_pure_black()
    {
        ArtCanvas c = DrawEverything();
        // The search below would also pass on an empty list, so this first proves that the kit
        // really was drawn.
        Assert.True(c.Commands.Count > 5000);
        // Only exactly 0,0,0 counts as black, and a fully transparent command is exempt because it
        // shows nothing.
        Assert.DoesNotContain(c.Commands, d => d.Color.R == 0 && d.Color.G == 0 && d.Color.B == 0 && d.Color.A > 0);
    }

    [Theory]
    [InlineData(0x3B, 0x2F, 0x2F)]
    [InlineData(0xFF, 0xFF, 0xFF)]
    [InlineData(0xF5, 0xB7, 0x00)]
    public void An_outline_is_a_darker_shade_of_its_fill_never_black(byte r, byte g, byte b)
    {
        var fill = new Color(r, g, b);
        Color o = Palette.OutlineOf(fill);
        Assert.NotEqual(Color.Black, o);
        // Single channels may stay equal, since one already at 0, like the blue of F5B700, cannot
        // go lower; the sum must still drop.
        Assert.True(o.R <= fill.R && o.G <= fill.G && o.B <= fill.B && o.R + o.G + o.B < fill.R + fill.G + fill.B);
        // Still the same hue family: the strongest channel stays the strongest.
        int Max(Color x) => x.R >= x.G && x.R >= x.B ? 0 : x.G >= x.B ? 1 : 2;
        // A grey fill such as white has no strongest channel, so it is left out.
        if (r != g || g != b) Assert.Equal(Max(fill), Max(o));
    }

    [Fact]
    public void A_standing_figure_casts_one_soft_shadow_on_the_floor()
    {
        var c = new ArtCanvas();
        CustomerArt.DrawCustomer(c, 0, 1, CustomerPose.Front, 0, 1f);
        // The floor is y = 0, so the shadow is the one translucent command reaching below it;
        // Assert.Single fails on none as well as on two.
        Drawn shadow = Assert.Single(c.Commands, d => d.Color.A < 255 && d.Min.Y < 0);
        Assert.Equal("ellipse", shadow.Kind);
        Assert.Equal(0f, shadow.Center.Y, 1);
        Assert.True(shadow.Extent.X > shadow.Extent.Y * 3);
        Assert.Equal(0, c.Commands.IndexOf(shadow)); // under everything else
    }
}
