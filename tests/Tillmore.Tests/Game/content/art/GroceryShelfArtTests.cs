using System.Numerics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>The shelf game stands products on a row line and spaces them by width: the measured box must be the drawn one.</summary>
public sealed class GroceryShelfArtTests
{
    [Fact]
    public void A_product_measures_as_the_solid_part_of_what_it_draws_at_any_size()
    {
        foreach (GroceryKind kind in Enum.GetValues<GroceryKind>())
        {
            var c = new ArtCanvas();
            GroceryKindArt.Draw(c, kind, 68, 1f);
            (Vector2 min, Vector2 max) = c.Bounds(d => d.Color.A >= 128);
            ArtExtent e = GroceryKindArt.Extent(kind, 68);
            // The recording canvas bounds sectors by their whole rim, the measure by samples along it.
            Assert.True(MathF.Abs(e.Left - min.X) < 0.8f && MathF.Abs(e.Right - max.X) < 0.8f &&
                        MathF.Abs(e.Bottom - min.Y) < 0.8f && MathF.Abs(e.Top - max.Y) < 0.8f,
                $"{kind} measures {e}, draws {min}..{max}");
            ArtExtent twice = GroceryKindArt.Extent(kind, 136);
            Assert.Equal(e.Width * 2, twice.Width, 3);
            Assert.Equal(e.Bottom * 2, twice.Bottom, 3);
        }
    }

    [Theory]
    [InlineData(GroceryKind.Oil, GroceryKind.Butter)]
    [InlineData(GroceryKind.Water, GroceryKind.Bread)]
    [InlineData(GroceryKind.Ketchup, GroceryKind.Biscuits)]
    public void A_bottle_takes_less_shelf_than_a_block_and_stands_taller(GroceryKind bottle, GroceryKind block)
    {
        ArtExtent a = GroceryKindArt.Extent(bottle, 68), b = GroceryKindArt.Extent(block, 68);
        Assert.True(a.Width < b.Width, $"{bottle} is {a.Width} wide, {block} {b.Width}");
        Assert.True(a.Height > b.Height, $"{bottle} is {a.Height} high, {block} {b.Height}");
    }

    [Fact]
    public void A_product_number_from_nowhere_measures_as_nothing()
    {
        Assert.Equal(default, GroceryKindArt.Extent((GroceryKind)77, 68));
    }
}
