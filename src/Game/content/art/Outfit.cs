/*
 * Picks what a customer wears and which species wears it. A category and a theme number go into
 * ForCustomer, where CustomerLooks clamps both and turns them into one flat index, and that index
 * selects an Outfit value from the Customer table. SpeciesOf clamps the category the same way, so
 * clothes and species agree for the same id.
 */
using Korv.Engine;

namespace Korv;

internal enum Garment { ShirtAndTrousers, Dress, Overalls, Uniform, Cardigan }

internal enum Headwear { None, Cap, Beanie, Bow, SunHat, Flower, GuardCap, Headset }

/// <summary>One clothing theme: the colours of top, bottom and shoes, and what sits on the head.</summary>
internal readonly record struct Outfit(Garment Garment, Color Top, Color Bottom, Color Shoes, Headwear Hat, Color HatColor, Color Accent);

/// <summary>The three themes of every customer template, indexed [category, theme − 1].</summary>
internal static class Outfits
{
    /// <summary>
    /// These shades must stay above Customer: static fields are initialised in written order, so a
    /// table placed first would copy them before they hold their colours.
    /// </summary>
    private static readonly Color Denim = new(0x4F, 0x6F, 0xC8);
    private static readonly Color ShoeBrown = new(0x7A, 0x4A, 0x2A);
    private static readonly Color ShoeDark = new(0x55, 0x48, 0x5E);

    /// <summary>
    /// Row order is data: three rows for each of six categories, 18 in all, so an inserted row
    /// moves the later ones to other customers. In a dress row Top and Bottom are the same colour.
    /// </summary>
    private static readonly Outfit[] Customer =
    {
        // Bear
        new(Garment.ShirtAndTrousers, Palette.Red, Denim, ShoeBrown, Headwear.Cap, Palette.Yellow, Palette.Yellow),
        new(Garment.Overalls, Palette.Yellow, Palette.Teal, ShoeDark, Headwear.Beanie, Palette.Red, Palette.Red),
        new(Garment.Dress, Palette.Teal, Palette.Teal, Palette.Pink, Headwear.Bow, Palette.Pink, Palette.Pink),
        // Rabbit
        new(Garment.Dress, Palette.Pink, Palette.Pink, Palette.Red, Headwear.Bow, Palette.Red, Palette.Red),
        new(Garment.ShirtAndTrousers, Palette.Blue, Palette.Yellow, ShoeBrown, Headwear.Cap, Palette.Green, Palette.Green),
        new(Garment.Overalls, Palette.Orange, Palette.Green, ShoeBrown, Headwear.SunHat, Palette.Yellow, Palette.Red),
        // Cat
        new(Garment.ShirtAndTrousers, Palette.Purple, Palette.Teal, ShoeDark, Headwear.Beanie, Palette.Yellow, Palette.Yellow),
        new(Garment.Dress, Palette.Yellow, Palette.Yellow, Palette.Purple, Headwear.Flower, Palette.Pink, Palette.Pink),
        new(Garment.ShirtAndTrousers, Palette.Green, Palette.Brown, ShoeDark, Headwear.Cap, Palette.Red, Palette.Red),
        // Dog
        new(Garment.ShirtAndTrousers, Palette.Teal, Palette.Navy, ShoeBrown, Headwear.Cap, Palette.Orange, Palette.Orange),
        new(Garment.Overalls, Palette.Red, Denim, ShoeBrown, Headwear.Beanie, Palette.Green, Palette.Yellow),
        new(Garment.Dress, Palette.Purple, Palette.Purple, Palette.Yellow, Headwear.Bow, Palette.Yellow, Palette.Yellow),
        // Panda
        new(Garment.ShirtAndTrousers, Palette.Green, Palette.Purple, ShoeDark, Headwear.Cap, Palette.Pink, Palette.Pink),
        new(Garment.Dress, Palette.Red, Palette.Red, Palette.Teal, Headwear.Bow, Palette.Teal, Palette.Teal),
        new(Garment.Overalls, Palette.Yellow, Palette.Red, ShoeBrown, Headwear.Flower, Palette.Blue, Palette.Blue),
        // Fox
        new(Garment.ShirtAndTrousers, Palette.Blue, Palette.Yellow, ShoeBrown, Headwear.Beanie, Palette.Teal, Palette.Teal),
        new(Garment.Overalls, Palette.Teal, Palette.Purple, ShoeDark, Headwear.Cap, Palette.Blue, Palette.Yellow),
        new(Garment.Dress, Palette.Green, Palette.Green, Palette.Pink, Headwear.SunHat, Palette.Pink, Palette.Orange),
    };

    /// <summary>
    /// Each id is clamped before the two are combined, so a bad theme is corrected within its own
    /// category.
    /// </summary>
    public static Outfit ForCustomer(int categoryId, int themeId) =>
        Customer[CustomerLooks.PortraitIndex(CustomerLooks.ClampCategory(categoryId), CustomerLooks.ClampTheme(themeId))];

    /// <summary>
    /// The cast goes by number, so the Species members must keep the order of the category ids.
    /// </summary>
    public static Species SpeciesOf(int categoryId) => (Species)CustomerLooks.ClampCategory(categoryId);
}
