/*
 * Draws the pictures listed by SharedArtCatalogue and judges the result by numbers instead of by
 * eye. Two recorders are used: an ArtCanvas, whose command list gives bounds, colours and shape
 * counts, and GoodPicture, which reports how far two drawings differ as a fraction. Pictures are
 * made afresh, given one common size and drawn through an identity matrix, so their coordinates
 * can be held directly against the box from TryGetPicture. One test is a theory run by picture
 * name; the others loop over families, dishes, walkers or the whole catalogue.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>
/// The shared art the department games place: every kind of every family draws, inside the picture the
/// desktop keeps of it, and no two kinds of a family look alike.
/// </summary>
public sealed class SharedArtTests
{
    /// <summary>
    /// Common size set before measuring or comparing, so tolerances and boxes are in the same units
    /// throughout.
    /// </summary>
    private const float Design = 68f;

    /// <summary>
    /// Hands out names, not pictures, so each case is a plain string the runner can report; Find
    /// turns it back into a picture.
    /// </summary>
    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        foreach (SharedPicture p in SharedArtCatalogue.All()) data.Add(p.ToString());
        return data;
    }

    /// <summary>
    /// Throws when no entry prints as this name. If two printed alike, both cases would test the
    /// first, so the names need to be unique.
    /// </summary>
    private static SharedPicture Find(string name) => SharedArtCatalogue.All().First(p => p.ToString() == name);

    /// <summary>
    /// Drawing happens at once, so size, kind and step must be set before the call.
    /// </summary>
    private static ArtCanvas Record(KindPicture k)
    {
        var c = new ArtCanvas();
        k.Draw(c, Matrix3x2.Identity, 1f);
        return c;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_kind_draws_something_of_its_size_inside_its_kept_picture(string name)
    {
        KindPicture k = Find(name).Make();
        k.Size = Design;
        // Size is set first, so that the box and the drawing are measured at the same scale.
        Assert.True(k.TryGetPicture(out PictureInfo box));
        ArtCanvas c = Record(k);
        // Checked ahead of the bounds, because comparisons with NaN coordinates would say nothing
        // useful.
        Assert.False(c.SawNaN);
        Assert.True(c.Commands.Count >= 8, $"{name} draws only {c.Commands.Count} shapes");
        (Vector2 min, Vector2 max) = c.Bounds();
        // The desktop keeps only the picture's box: anything outside it would be cut off on screen.
        const float slack = 0.5f;
        // With a box from -34 to 34, a shape may reach 34.5 but not 35.
        Assert.True(min.X >= box.X - slack && min.Y >= box.Y - slack &&
                    max.X <= box.X + box.Width + slack && max.Y <= box.Y + box.Height + slack,
            $"{name} draws {min}..{max}, outside its picture {box}");
        // And it fills its box well: no kind is a dot in a big empty square.
        Assert.True(max.X - min.X >= box.Width * 0.55f || max.Y - min.Y >= box.Height * 0.55f,
            $"{name} fills only {max - min} of {box.Width}×{box.Height}");
    }

    [Fact]
    public void No_two_kinds_of_a_family_look_alike()
    {
        // Collected instead of asserted at once, so one run names all the pairs that are too
        // close.
        var failures = new List<string>();
        foreach ((string family, List<SharedPicture> kinds) in SharedArtCatalogue.SquareFamilies())
        {
            // Boxes are alike by design: only their stickers differ (checked below).
            if (family.Contains("Box")) continue;
            // Each kind is drawn once and reused: six kinds make 15 pairs but need only six
            // drawings.
            var pictures = kinds.Select(k => GoodPicture.Of(c => Draw(k, c))).ToArray();
            // Starting j at i + 1 takes each pair once and never compares a kind with itself.
            for (int i = 0; i < kinds.Count; i++)
            for (int j = i + 1; j < kinds.Count; j++)
            {
                float differ = pictures[i].DifferenceFrom(pictures[j]);
                if (differ < 0.25f) failures.Add($"{kinds[i]} and {kinds[j]} differ on only {differ:P0}");
            }
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void A_box_sticker_shows_the_dish_it_wants()
    {
        foreach (DishKind dish in Enum.GetValues<DishKind>())
        {
            // The plate is left off so that its colours are not demanded of the sticker.
            var food = Record(new DishPicture { Kind = dish, OnPlate = false, Size = Design });
            var box = Record(new TakeawayBoxPicture { Wanted = dish, Size = Design });
            var foodColours = food.Commands.Select(d => d.Color).ToHashSet();
            // A subset is enough, because the box adds colours of its own. This looks at colours
            // only; the loop below compares the whole drawings.
            Assert.True(foodColours.IsSubsetOf(box.Commands.Select(d => d.Color).ToHashSet()), $"the {dish} box lacks colours of its dish");
            foreach (DishKind other in Enum.GetValues<DishKind>())
            {
                if (other == dish) continue;
                float differ = GoodPicture.Of(c => new TakeawayBoxPicture { Wanted = dish, Size = Design }.Draw(c, Matrix3x2.Identity, 1))
                    .DifferenceFrom(GoodPicture.Of(c => new TakeawayBoxPicture { Wanted = other, Size = Design }.Draw(c, Matrix3x2.Identity, 1)));
                // The bound is far lower than the 25% between kinds, since only the sticker
                // changes from box to box.
                Assert.True(differ >= 0.03f, $"the {dish} and {other} boxes differ on only {differ:P0}");
            }
        }
        // Open and shut are told apart at a glance too.
        float shut = GoodPicture.Of(c => new TakeawayBoxPicture { Wanted = DishKind.Pizza, Size = Design }.Draw(c, Matrix3x2.Identity, 1))
            .DifferenceFrom(GoodPicture.Of(c => new TakeawayBoxPicture { Wanted = DishKind.Pizza, Open = false, Size = Design }.Draw(c, Matrix3x2.Identity, 1)));
        // Only the second box sets Open, so this relies on boxes being open by default.
        Assert.True(shut >= 0.1f, $"open and shut boxes differ on only {shut:P0}");
    }

    [Fact]
    public void A_walker_moves_its_legs_between_steps_but_stays_itself()
    {
        foreach (WalkerKind k in Enum.GetValues<WalkerKind>())
        {
            float differ = GoodPicture.Of(c => new WalkerPicture { Kind = k, Size = Design }.Draw(c, Matrix3x2.Identity, 1))
                .DifferenceFrom(GoodPicture.Of(c => new WalkerPicture { Kind = k, Step = 1, Size = Design }.Draw(c, Matrix3x2.Identity, 1)));
            // The lower bound catches legs that do not move, the upper one a figure that changes
            // too much to read as the same walker.
            Assert.InRange(differ, 0.01f, 0.3f);
            // Steps beyond 1 repeat the two.
            Assert.Equal(Record(new WalkerPicture { Kind = k, Size = Design }).Commands,
                Record(new WalkerPicture { Kind = k, Step = 2, Size = Design }).Commands);
        }
    }

    [Fact]
    public void A_mirrored_picture_is_the_same_picture_turned_round()
    {
        foreach (SharedPicture p in SharedArtCatalogue.All())
        {
            // Two separate instances, because Mirrored is set on the object itself.
            KindPicture a = p.Make(), b = p.Make();
            a.Size = b.Size = Design;
            b.Mirrored = true;
            (Vector2 min, Vector2 max) = Record(a).Bounds();
            (Vector2 mMin, Vector2 mMax) = Record(b).Bounds();
            // Mirroring about x = 0 turns a span of -20..30 into -30..20, so each new edge plus
            // the opposite old edge gives zero, while the lower Y edge stays put.
            Assert.True(MathF.Abs(mMin.X + max.X) < 0.01f && MathF.Abs(mMax.X + min.X) < 0.01f && MathF.Abs(mMin.Y - min.Y) < 0.01f,
                $"{p} mirrored spans {mMin}..{mMax}, unmirrored {min}..{max}");
        }
    }

    /// <summary>
    /// Takes an ICanvas, so GoodPicture can pass in its own canvas where Record would only fill an
    /// ArtCanvas.
    /// </summary>
    private static void Draw(SharedPicture p, ICanvas c)
    {
        KindPicture k = p.Make();
        k.Size = Design;
        k.Draw(c, Matrix3x2.Identity, 1f);
    }
}
