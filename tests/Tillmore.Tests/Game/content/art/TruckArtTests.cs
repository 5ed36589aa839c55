/*
 * Checks both truck pictures, the small one that carries a load and the demand truck that fills
 * up, by counting and colouring the shapes they record. The slot tests work on TruckArt and
 * DemandTruckArt directly and hold their offsets against the picture's box, with Check applying
 * the same rules to both trucks.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>The trucks of the vegetable trucks game: painted by their load, carrying it, filling up.</summary>
public sealed class TruckArtTests
{
    private static ArtCanvas Record(KindPicture k)
    {
        var c = new ArtCanvas();
        k.Draw(c, Matrix3x2.Identity, 1f);
        return c;
    }

    [Theory]
    [InlineData(ProduceKind.Carrot, ProduceKind.Broccoli)]
    [InlineData(ProduceKind.Tomato, ProduceKind.Corn)]
    [InlineData(ProduceKind.Aubergine, ProduceKind.Potato)]
    public void A_small_truck_is_painted_in_its_load_colour(ProduceKind load, ProduceKind other)
    {
        for (int shade = 0; shade < TruckArt.Shades; shade++)
        {
            // No pieces are carried, so the colours looked for below come from the truck and not
            // from produce in its bed.
            ArtCanvas c = Record(new TruckPicture { Load = load, Shade = shade, Pieces = 0 });
            Color body = TruckArt.BodyColour(load, shade);
            Assert.Contains(c.Commands, d => d.Color == body);
            Assert.DoesNotContain(c.Commands, d => d.Color == TruckArt.BodyColour(other, shade));
        }
        // Two trucks with the same load must still be told apart by shade.
        Assert.NotEqual(TruckArt.BodyColour(load, 0), TruckArt.BodyColour(load, 1));
    }

    [Fact]
    public void A_truck_shows_as_many_pieces_as_it_still_carries()
    {
        int Shapes(int pieces) => Record(new TruckPicture { Load = ProduceKind.Tomato, Pieces = pieces }).Commands.Count;
        int empty = Shapes(0), one = Shapes(1);
        Assert.True(one > empty);
        // Each piece must add the same number of shapes: if an empty truck draws 20 and one piece
        // adds 5, three pieces draw 35.
        for (int n = 1; n <= TruckArt.SmallSlots; n++) Assert.Equal(empty + n * (one - empty), Shapes(n));
        // Out-of-range counts draw a full or an empty bed.
        Assert.Equal(Shapes(TruckArt.SmallSlots), Shapes(99));
        Assert.Equal(empty, Shapes(-3));

        int Filled(int filled) => Record(new DemandTruckPicture { Wanted = ProduceKind.Onion, Filled = filled }).Commands.Count;
        // Starts at 1 so that n - 1 reaches the empty truck. Only growth is required here, not an
        // equal step per piece.
        for (int n = 1; n <= DemandTruckArt.Slots; n++) Assert.True(Filled(n) > Filled(n - 1));
        Assert.Equal(Filled(DemandTruckArt.Slots), Filled(40));
    }

    [Fact]
    public void Load_slots_lie_on_the_truck_apart_from_each_other_and_turn_with_it()
    {
        // The pictures and the slot offsets must use the same size, or the box check in Check
        // would mean nothing.
        const float size = 100;
        var small = new TruckPicture { Size = size };
        var big = new DemandTruckPicture { Size = size };
        Check(small, TruckArt.SmallSlots, i => TruckArt.SlotOffset(i, size), i => TruckArt.SlotOffset(i, size, true));
        Check(big, DemandTruckArt.Slots, i => DemandTruckArt.SlotOffset(i, size), i => DemandTruckArt.SlotOffset(i, size, true));
    }

    /// <summary>
    /// The two functions give the offset of a slot on the plain and on the mirrored truck; slots is
    /// the number the bed holds.
    /// </summary>
    private static void Check(KindPicture truck, int slots, Func<int, Vector2> at, Func<int, Vector2> mirrored)
    {
        Assert.True(truck.TryGetPicture(out PictureInfo box));
        var seen = new List<Vector2>();
        for (int i = 0; i < slots; i++)
        {
            Vector2 s = at(i);
            Assert.InRange(s.X, box.X, box.X + box.Width);
            Assert.InRange(s.Y, box.Y, box.Y + box.Height);
            // Compared with the slots already seen, so each pair is checked once and the first
            // slot passes trivially.
            Assert.All(seen, o => Assert.True(Vector2.Distance(o, s) > 5f, $"slot {i} sits on another"));
            seen.Add(s);
            // Only X changes sign: a slot at (12, 30) must move to (-12, 30) when the truck turns
            // round.
            Assert.Equal(new Vector2(-s.X, s.Y), mirrored(i));
        }
        // A slot number past the bed is the last slot, not a crash.
        Assert.Equal(at(slots - 1), at(slots + 5));
    }
}
