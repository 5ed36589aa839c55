/*
 * Checks the drawn customers without comparing pictures: a look, pose and time are drawn on a
 * fresh ArtCanvas, and the recorded shapes are judged by number, bounds, kind and colour. Draw
 * sets up that canvas, while IsInk and OpenEyes recognise a face by its dark shapes. Looks feeds
 * the theories with the category and theme pairs. The last tests cover portraits, ids outside the
 * valid range and fading. The limits are in the figure's own units, with y growing upwards from
 * the feet, so a change of proportions may need new limits.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>The animal customers: every look in every pose, the faces the poses show, and the portrait list.</summary>
public sealed class CustomerArtTests
{
    private static readonly CustomerPose[] AllPoses = Enum.GetValues<CustomerPose>();

    /// <summary>
    /// Categories count from 0 but themes from 1, the numbering that the portrait index formula
    /// relies on.
    /// </summary>
    public static TheoryData<int, int> Looks()
    {
        var data = new TheoryData<int, int>();
        for (int cat = 0; cat < CustomerLooks.CategoryCount; cat++)
            for (int theme = 1; theme <= CustomerLooks.ThemeCount; theme++) data.Add(cat, theme);
        return data;
    }

    /// <summary>
    /// Full opacity matters here: several tests tell solid parts from the translucent shadow by an
    /// alpha of 255.
    /// </summary>
    private static ArtCanvas Draw(int cat, int theme, CustomerPose pose, float time)
    {
        var c = new ArtCanvas();
        CustomerArt.DrawCustomer(c, cat, theme, pose, time, 1f);
        return c;
    }

    private static bool IsInk(Drawn d) => d.Color == Palette.Ink; // opaque: the shadow is ink too, but faint

    /// <summary>Eyes are the dark ellipses of the face (noses are wider than tall, eyes taller than wide).</summary>
    private static int OpenEyes(ArtCanvas c) => c.CountWhere(d => IsInk(d) && d.Kind == "ellipse" && d.Extent.Y > d.Extent.X);

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_pose_of_a_look_is_a_whole_figure_standing_on_its_feet(int cat, int theme)
    {
        foreach (CustomerPose pose in AllPoses)
        {
            // Nine moments from 0 to 2.96 seconds; the uneven step keeps them from falling on the
            // same phase of a movement that repeats every second or half second.
            for (float t = 0; t < 3f; t += 0.37f)
            {
                ArtCanvas c = Draw(cat, theme, pose, t);
                Assert.False(c.SawNaN, $"{pose} at {t}");
                // Tens of shapes, not a handful and not thousands.
                Assert.InRange(c.Commands.Count, 30, 150);
                (Vector2 min, Vector2 max) = c.Bounds();
                Assert.InRange(min.Y, -20f, 2f);   // the shadow on the floor
                Assert.InRange(max.Y, 200f, 420f);  // head, ears and hat (a jump adds height)
                Assert.InRange(max.X - min.X, 90f, 260f);
                // Zero must lie between the left and right edges, so the figure stands over its
                // origin and not beside it.
                Assert.InRange(min.X, -150f, 0f);
                Assert.InRange(max.X, 0f, 150f);
            }
        }
    }

    [Fact]
    public void Themes_change_the_clothes_and_animals_change_the_head()
    {
        var seen = new HashSet<string>();
        for (int cat = 0; cat < CustomerLooks.CategoryCount; cat++)
            for (int theme = 1; theme <= CustomerLooks.ThemeCount; theme++)
            {
                ArtCanvas c = Draw(cat, theme, CustomerPose.Front, 0.5f);
                // The sorted set makes a key that ignores drawing order, repeats and alpha. Red,
                // green and blue are packed into one number, so 255, 128, 0 becomes 16744448. Two
                // looks that differ only in shape would share a key and fail.
                var colors = new SortedSet<uint>();
                foreach (Drawn d in c.Commands) colors.Add((uint)(d.Color.R << 16 | d.Color.G << 8 | d.Color.B));
                Assert.True(seen.Add(string.Join(",", colors)), $"look {cat}/{theme} looks like another one");
            }
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_back_view_has_no_face_and_the_front_view_two_eyes(int cat, int theme)
    {
        // Stricter than counting eyes: from behind, no opaque ink of any kind may appear, so a
        // nose or mouth drawn in ink would fail too.
        Assert.Equal(0, Draw(cat, theme, CustomerPose.Back, 0.5f).CountWhere(IsInk));
        Assert.Equal(2, OpenEyes(Draw(cat, theme, CustomerPose.Front, 0.5f)));
    }

    [Fact]
    public void Idle_blinks_now_and_then_but_mostly_looks()
    {
        int open = 0, closed = 0;
        for (float t = 0; t < 10f; t += 1f / 60f)
        {
            // A frame that does not show exactly two open eyes counts as closed.
            if (OpenEyes(Draw(2, 1, CustomerPose.Idle, t)) == 2) open++;
            else closed++;
        }
        Assert.InRange(closed, 3, 60);
        // Tighter than the range above: of about 600 frames, 54 closed ones pass with 546 against
        // 540, while 55 fail with 545 against 550.
        Assert.True(open > closed * 10);
    }

    [Fact]
    public void Happy_jumps_off_the_floor_and_squashes_on_landing()
    {
        float highest = 0, widest = 0, narrowest = float.MaxValue;
        for (float t = 0; t < 1f; t += 1f / 60f)
        {
            ArtCanvas c = Draw(0, 1, CustomerPose.Happy, t);
            // The feet: the lowest point that is not the shadow (shadows are translucent).
            (Vector2 min, Vector2 max) = c.Bounds(d => d.Color.A == 255);
            // The largest value of the lowest solid point, which rises only when the whole body
            // leaves the floor.
            highest = MathF.Max(highest, min.Y);
            // The right edge of the solid rounded rectangles serves as a measure of width, since
            // the figure is centred on zero; it has to vary by more than 8 percent during the
            // jump.
            float torso = c.Bounds(d => d.Kind == "rrect" && d.Color.A == 255).Max.X;
            widest = MathF.Max(widest, torso);
            narrowest = MathF.Min(narrowest, torso);
        }
        Assert.True(highest > 40f, $"the jump reached only {highest}");
        Assert.True(widest > narrowest * 1.08f, "no squash and stretch");
    }

    [Fact]
    public void Walking_swings_the_legs_and_bobs_while_standing_poses_keep_still_feet()
    {
        static float FrontFoot(CustomerPose pose, float t)
        {
            var c = Draw(3, 2, pose, t);
            // Takes only solid parts that reach below 20, which leaves the feet and what hangs
            // near them; their rightmost edge shows how far forward a leg is.
            return c.Bounds(d => d.Color.A == 255 && d.Min.Y < 20).Max.X;
        }
        // The same two times are used for the standing pose below, so the difference comes from
        // the pose and not from the moments chosen.
        float walkA = FrontFoot(CustomerPose.Walk, 0), walkB = FrontFoot(CustomerPose.Walk, 0.155f);
        Assert.True(MathF.Abs(walkA - walkB) > 8f, "the legs do not swing");
        Assert.Equal(FrontFoot(CustomerPose.Front, 0), FrontFoot(CustomerPose.Front, 0.155f), 2);
    }

    [Fact]
    public void Sad_frowns_and_cries_while_happy_smiles_wide()
    {
        // Same look and same time, so the pose alone accounts for what differs.
        ArtCanvas sad = Draw(4, 1, CustomerPose.Sad, 0.3f), happy = Draw(4, 1, CustomerPose.Happy, 0.3f);
        // The tear is the only light-blue thing a customer shows.
        static bool Tear(Drawn d) => d.Color.B > 200 && d.Color.R < 190 && d.Color.G > 200;
        Assert.True(sad.CountWhere(Tear) > 0);
        Assert.Equal(0, happy.CountWhere(Tear));
        // A wide open smile is a filled half disc; the frown is a thin arc.
        Assert.True(happy.CountWhere(d => d.Kind == "sector" && d.Extent.X > 25 && d.Color.R > 120 && d.Color.G < 80) > 0);
        Assert.Equal(0, sad.CountWhere(d => d.Kind == "sector" && d.Extent.X > 25 && d.Color.R > 120 && d.Color.G < 80));
    }

    [Fact]
    public void The_portrait_index_rule_numbers_the_looks_from_0_to_17_without_gaps()
    {
        var indices = new HashSet<int>();
        for (int cat = 0; cat < CustomerLooks.CategoryCount; cat++)
            for (int theme = 1; theme <= CustomerLooks.ThemeCount; theme++)
            {
                int i = CustomerLooks.PortraitIndex(cat, theme);
                // Themes start at 1, hence the minus one: category 2 with theme 1 gives 1 + 6 - 1
                // = 6.
                Assert.Equal(theme + cat * 3 - 1, i);
                Assert.True(indices.Add(i));
                // The way back must agree with the way there: 17 has to give category 5 and theme
                // 3 again.
                Assert.Equal(cat, CustomerLooks.CategoryOfPortrait(i));
                Assert.Equal(theme, CustomerLooks.ThemeOfPortrait(i));
            }
        // Compared as a sorted sequence, so a gap, a number out of range or a wrong PortraitCount
        // fails.
        Assert.Equal(Enumerable.Range(0, CustomerLooks.PortraitCount), indices.OrderBy(i => i));
    }

    [Theory]
    [InlineData(2, 1, 6)]  // the edge case of the mini-game figure: category 2 with theme 1
    [InlineData(0, 1, 0)]
    [InlineData(5, 3, 17)]
    public void A_portrait_component_shows_the_look_of_its_index(int cat, int theme, int index)
    {
        var portrait = new CustomerPortrait();
        portrait.SetPortraitIndex(index);
        Assert.Equal((cat, theme), (portrait.CategoryID, portrait.ThemeID));
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_portrait_is_a_head_and_shoulders_inside_its_circle(int cat, int theme)
    {
        var c = new ArtCanvas();
        CustomerArt.DrawPortrait(c, cat, theme, 1f);
        Assert.False(c.SawNaN);
        Assert.InRange(c.Commands.Count, 20, 90);
        // Only ears may peek over the frame, and not by much.
        (Vector2 min, Vector2 max) = c.Bounds();
        // A portrait is centred on the origin, unlike the standing figure, so its limits run to
        // both sides of zero; the top alone allows up to 125, for the ears.
        Assert.InRange(min.X, -104f, -90f);
        Assert.InRange(max.X, 90f, 104f);
        Assert.InRange(min.Y, -104f, -90f);
        Assert.InRange(max.Y, 90f, 125f);
        Assert.Equal(2, OpenEyes(c));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(9, 7)]
    public void Ids_from_a_damaged_save_still_draw_the_nearest_look(int cat, int theme)
    {
        ArtCanvas c = Draw(cat, theme, CustomerPose.Walk, 1f);
        ArtCanvas nearest = Draw(CustomerLooks.ClampCategory(cat), CustomerLooks.ClampTheme(theme), CustomerPose.Walk, 1f);
        // Drawn is a record struct and compares by value, so the two lists must match in order,
        // kind, colour and bounds.
        Assert.Equal(nearest.Commands, c.Commands);
    }

    [Fact]
    public void A_faded_figure_fades_every_part_and_an_invisible_one_draws_nothing()
    {
        var c = new ArtCanvas();
        CustomerArt.DrawCustomer(c, 1, 2, CustomerPose.Idle, 0, 0.5f);
        // Half of 255 is 127.5, so 128 allows for rounding up; parts that are translucent anyway
        // come out lower.
        Assert.All(c.Commands, d => Assert.True(d.Color.A <= 128));
        // Without this the shapes of the half-faded figure would still be in the list and the
        // check for an empty one would fail.
        c.Clear();
        CustomerArt.DrawCustomer(c, 1, 2, CustomerPose.Idle, 0, 0f);
        Assert.Empty(c.Commands);
    }
}
