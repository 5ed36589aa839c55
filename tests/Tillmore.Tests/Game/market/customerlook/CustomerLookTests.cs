/*
 * Tests the parts around a customer one by one: the wish bubble, the served ticks, the bill, the
 * trolley and the patience bar, then the avatar that joins them. Tests mostly act through the
 * avatar, step CustomerLookRig frame by frame and read the part's state. Many parts hold both a
 * wanted value and a shown one that catches up over time, so checks before and after waiting mean
 * different things. Drawing is checked through an ArtCanvas that counts what was rendered.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Content.Art;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customerlook;

[Collection("GameStatics")]
public sealed class WishBubbleTests
{
    [Fact]
    public void The_bubble_pops_in_past_full_size_and_settles_on_it()
    {
        using var rig = new CustomerLookRig();
        WishBubble bubble = rig.Avatar.Bubble;
        Assert.False(bubble.IsShown);
        Assert.Equal(Vector2.Zero, bubble.Body.LocalScale);

        rig.Avatar.ShowWish(4);
        float peak = 0f;
        // The overshoot lasts only a few frames, so the largest scale over half a second is kept.
        for (int i = 0; i < 30; i++) { rig.Step(); peak = MathF.Max(peak, bubble.Body.LocalScale.X); }

        Assert.True(peak > 1.02f, $"no overshoot: peak {peak}");
        // Exactly 1, with no tolerance: the animation must land on its end value and not just near
        // it.
        Assert.Equal(1f, bubble.Body.LocalScale.X);
        Assert.Equal(4, bubble.ShownDepartment);
    }

    [Fact]
    public void A_changed_wish_keeps_the_old_icon_while_it_shrinks_then_shows_the_new_one()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.ShowWish(2);
        rig.Wait(0.5f);

        a.ShowWish(7);
        // Department is the wish asked for and changes at once. ShownDepartment is the icon on
        // view and follows when the swap reaches its turn.
        Assert.Equal(7, a.Bubble.Department);
        rig.Step(2);
        Assert.True(a.Bubble.IsSwapping);
        Assert.Equal(2, a.Bubble.ShownDepartment);

        rig.Wait(0.5f);
        Assert.False(a.Bubble.IsSwapping);
        Assert.Equal(7, a.Bubble.ShownDepartment);
        // The new icon must be back at full size, not left shrunk by the swap.
        Assert.Equal(Vector2.One, a.Bubble.Body.Find("BubbleIcon")!.LocalScale);
    }

    [Fact]
    public void A_wish_changed_twice_during_a_swap_ends_on_the_latest()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.ShowWish(1);
        rig.Wait(0.5f);
        a.ShowWish(3);
        // The wish is changed once in each half of a swap: 5 arrives while icon 1 shrinks, 9 while
        // the next icon grows.
        rig.Step(3);           // still shrinking
        a.ShowWish(5);
        rig.Wait(0.2f);        // popping the new icon
        a.ShowWish(9);
        rig.Wait(0.6f);
        Assert.Equal(9, a.Bubble.ShownDepartment);
        Assert.False(a.Bubble.IsSwapping);
    }

    [Fact]
    public void A_hidden_bubble_draws_nothing_and_pops_again_when_shown()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.ShowWish(6);
        rig.Wait(0.5f);
        a.HideWish();
        var c = new ArtCanvas();
        // Rendered without stepping a frame, so hiding must take effect at once. This count is the
        // baseline for the scene without a bubble.
        rig.Rt.Render(c);
        int hidden = c.Count;

        a.ShowWish(6);
        // Showing the same department again restarts the pop from nothing instead of returning at
        // full size.
        Assert.True(a.Bubble.Body.LocalScale.X < 0.01f);
        rig.Wait(0.5f);
        // The canvas keeps adding up, so the first picture is cleared before the second is
        // counted.
        c.Clear();
        rig.Rt.Render(c);
        Assert.True(c.Count > hidden);
    }
}

[Collection("GameStatics")]
public sealed class ServedAndBillTests
{
    [Fact]
    public void Each_served_department_is_ticked_once_in_serving_order()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.MarkServed(7, 12);
        a.MarkServed(2, 30);
        // A second sale in department 7 adds to the bill but not to the row: 12 + 30 + 5 = 47,
        // with two ticks.
        a.MarkServed(7, 5);
        rig.Wait(0.5f);

        Assert.Equal(2, a.Ticks.Count);
        Assert.Equal(7, a.Ticks.DepartmentAt(0));
        Assert.Equal(2, a.Ticks.DepartmentAt(1));
        // An empty place answers -1 instead of throwing.
        Assert.Equal(-1, a.Ticks.DepartmentAt(2));
        // The row stays centred over the head.
        Node ticks = a.Node.Find(CustomerAvatar.TicksName)!;
        // Two ticks centred on zero lie at equal distances on either side.
        Assert.Equal(-ticks.GetChild(1)!.LocalPosition.X, ticks.GetChild(0)!.LocalPosition.X, 3);
        Assert.Equal(47, a.Bill.Amount);
    }

    [Fact]
    public void The_row_refuses_more_departments_than_it_has_places_for()
    {
        using var rig = new CustomerLookRig();
        ServedTicks ticks = rig.Avatar.Ticks;
        for (int d = 1; d <= CustomerLookSettings.MaxTicks; d++) Assert.True(ticks.Mark(d));
        // A full row reports the refusal through its result, and Clear makes it empty again.
        Assert.False(ticks.Mark(CustomerLookSettings.MaxTicks + 1));
        ticks.Clear();
        Assert.Equal(0, ticks.Count);
        Assert.False(ticks.IsMarked(1));
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(25, 38)]
    [InlineData(38, 1003)]
    [InlineData(7, 8)]
    public void The_bill_rolls_up_through_in_between_amounts_and_ends_exact(int start, int end)
    {
        using var rig = new CustomerLookRig();
        BillLabel bill = rig.Avatar.Bill;
        // The start is set without rolling, so any movement seen later belongs to the second call.
        bill.SetAmount(start, instant: true);
        bill.SetAmount(end);

        int last = start;
        bool sawBetween = false;
        for (int i = 0; i < 60; i++)
        {
            rig.Step();
            // Checked every frame, because a dip in the middle would not show in the final amount.
            Assert.True(bill.ShownAmount >= last, "the bill went down while rolling up");
            if (bill.ShownAmount > start && bill.ShownAmount < end) sawBetween = true;
            last = bill.ShownAmount;
        }
        Assert.Equal(end, bill.ShownAmount);
        Assert.Equal(end.ToString(), bill.Text);
        Assert.False(bill.IsRolling);
        // From 7 to 8 there is no whole number in between, so small steps are exempt. From 25 to
        // 38 some must be seen.
        if (end - start > 2) Assert.True(sawBetween, "the bill jumped instead of rolling");
    }

    [Fact]
    public void A_bill_grown_again_mid_roll_rolls_on_from_what_it_shows_to_the_new_total()
    {
        using var rig = new CustomerLookRig();
        BillLabel bill = rig.Avatar.Bill;
        rig.Avatar.MarkServed(3, 40);
        rig.Wait(0.2f);
        int mid = bill.ShownAmount;
        // Strictly between 0 and 40, which proves the second sale arrives during the roll.
        Assert.InRange(mid, 1, 39);
        rig.Avatar.MarkServed(4, 20);
        rig.Step();
        // The roll goes on from the amount on view. Starting over from 0 would fail here.
        Assert.True(bill.ShownAmount >= mid);
        rig.Wait(1f);
        // 40 + 20 = 60: the new sale is added to the full target, not to the amount shown halfway.
        Assert.Equal(60, bill.ShownAmount);
    }

    [Fact]
    public void A_restored_customer_shows_its_saved_ticks_goods_and_bill_at_once()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.MarkServed(9, 99); // what the slot showed before: gone after the restore
        a.RestoreServed(new List<int> { 2, 6 }, new List<int> { 30, 14 });

        Assert.Equal(2, a.Ticks.Count);
        Assert.False(a.Ticks.IsMarked(9));
        // No frame has run since the restore, so full size means the ticks skip their entrance
        // animation.
        Assert.Equal(Vector2.One, a.Node.Find(CustomerAvatar.TicksName)!.GetChild(1)!.LocalScale);
        // The bill is the sum of the saved amounts, 30 + 14, shown without rolling.
        Assert.Equal(44, a.Bill.ShownAmount);
        Assert.True(a.TrollyHasItem);
        // Goods follow the order of the saved list, so the second good belongs to department 6.
        Assert.Equal(6, GoodsArt.DepartmentOf(a.Trolly.GoodAt(1)));

        // Restoring empty lists must also clear the slot, or the next customer would carry the
        // last one's goods.
        a.RestoreServed(new List<int>(), new List<int>());
        Assert.False(a.TrollyHasItem);
        Assert.False(a.Bill.IsVisible);
    }

    [Fact]
    public void The_trolley_fills_with_goods_of_served_departments_only()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        Assert.False(a.TrollyHasItem);
        a.MarkServed(0, 0); // the counter sells nothing to carry
        Assert.False(a.TrollyHasItem);

        a.MarkServed(7, 10);
        a.MarkServed(4, 10);
        Assert.True(a.TrollyHasItem);
        // Goods lie in serving order, 7 before 4.
        Assert.Equal(7, GoodsArt.DepartmentOf(a.Trolly.GoodAt(0)));
        Assert.Equal(4, GoodsArt.DepartmentOf(a.Trolly.GoodAt(1)));

        a.Trolly.TryGetPicture(out PictureInfo before);
        // Offers goods from every department except the counter. The count stops at the trolley's
        // limit.
        for (int d = 1; d < DepartmentArt.Count; d++) a.Trolly.AddDepartmentGoods(d);
        Assert.Equal(CustomerLookSettings.TrolleyMaxGoods, a.Trolly.GoodsCount);
        a.Trolly.TryGetPicture(out PictureInfo after);
        // The version has to change with the load, so whoever keeps the picture can tell that it
        // is out of date.
        Assert.NotEqual(before.Version, after.Version);
    }
}

[Collection("GameStatics")]
public sealed class PatienceBarTests
{
    /// <summary>
    /// The borders belong to the better colour: 0.5 is still green and 0.25 still yellow. Values
    /// outside 0 to 1 act like the nearest end, and NaN counts as no patience.
    /// </summary>
    public static TheoryData<float, string> Colours => new()
    {
        { 1f, "green" }, { 0.5f, "green" }, { 0.49f, "yellow" }, { 0.25f, "yellow" },
        { 0.249f, "red" }, { 0f, "red" }, { -3f, "red" }, { 7f, "green" }, { float.NaN, "red" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void The_bar_turns_yellow_at_half_and_red_below_a_quarter(float fraction, string colour)
    {
        using var rig = new CustomerLookRig();
        rig.Avatar.SetPatience(fraction);
        Color expected = colour switch
        {
            "green" => CustomerLookSettings.PatienceGreen,
            "yellow" => CustomerLookSettings.PatienceYellow,
            _ => CustomerLookSettings.PatienceRed,
        };
        Assert.Equal(expected, rig.Avatar.Patience.BarColor);
        // Holds for -3, 7 and NaN too, so the stored fraction is always usable as a bar length.
        Assert.InRange(rig.Avatar.Patience.Fraction, 0f, 1f);
    }

    [Theory]
    [InlineData(0.5f, 20f, false)]
    [InlineData(0.5f, 5f, true)]   // a short wait: only its last seconds shake, whatever the fraction
    [InlineData(0.05f, 30f, false)]
    [InlineData(0f, 0f, false)]     // gone: nothing left to warn about
    public void The_bar_shakes_only_in_the_last_seconds(float fraction, float seconds, bool shakes)
    {
        using var rig = new CustomerLookRig();
        // The seconds left decide the shaking, not the fraction: 5 seconds at half shakes, 30
        // seconds at a twentieth does not.
        rig.Avatar.SetPatience(fraction, seconds);
        float widest = 0f;
        // A shake passes through the middle, so one frame could read near zero. The widest offset
        // over 30 frames is taken instead.
        for (int i = 0; i < 30; i++) { rig.Step(); widest = MathF.Max(widest, MathF.Abs(rig.Avatar.Patience.ShakeOffset)); }
        Assert.Equal(shakes, rig.Avatar.Patience.IsShaking);
        Assert.Equal(shakes, widest > 1f);
    }

    [Fact]
    public void The_bar_draws_in_the_colour_of_the_patience_left()
    {
        using var rig = new CustomerLookRig();
        rig.Avatar.SetPatience(0.2f);
        var c = new ArtCanvas();
        rig.Rt.Render(c);
        Assert.True(c.CountWhere(d => d.Color == CustomerLookSettings.PatienceRed) > 0);
        // No green at all may be drawn, so a full bar left beneath the red one would fail.
        Assert.Equal(0, c.CountWhere(d => d.Color == CustomerLookSettings.PatienceGreen));
    }
}

[Collection("GameStatics")]
public sealed class CustomerAvatarTests
{
    [Fact]
    public void Turning_mirrors_the_figure_and_trolley_but_never_the_bubble_or_the_bill()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.FaceLeft();
        Assert.True(a.IsFacingLeft);
        // The sign of M11 tells whether a part is mirrored. The trolley turns with the figure,
        // while the bubble and bill stay readable.
        Assert.True(a.Trolly.Node.WorldMatrix.M11 < 0);
        Assert.True(a.Bubble.Node.WorldMatrix.M11 > 0);
        Assert.True(a.Bill.Node.WorldMatrix.M11 > 0);
        a.FaceRight();
        Assert.False(a.IsFacingLeft);
        Assert.True(a.Trolly.Node.WorldMatrix.M11 > 0);
    }

    [Fact]
    public void Sad_puts_away_the_wish_and_the_bar_happy_keeps_them()
    {
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.ShowWish(3);
        a.SetPatience(0.6f);
        // The wish and patience are set first, so there is something for Happy to keep and for Sad
        // to put away.
        a.Happy();
        Assert.Equal(CustomerPose.Happy, a.Figure.Pose);
        rig.Step();
        Assert.True(a.Cheer.AliveCount > 0, "no stars for a happy customer");
        Assert.True(a.Bubble.IsShown);
        Assert.True(a.Patience.Visible);

        // The stars are gone before Sad is called, so its zero count is not hidden by leftovers.
        rig.Wait(1.5f);
        Assert.Equal(0, a.Cheer.AliveCount);
        a.Sad();
        Assert.Equal(CustomerPose.Sad, a.Figure.Pose);
        Assert.Equal(0, a.Cheer.AliveCount);
        Assert.False(a.Bubble.IsShown);
        Assert.False(a.Patience.Visible);
    }

    [Theory]
    [InlineData(2, 3, 2, 3)]
    [InlineData(-1, 0, 0, 1)]
    [InlineData(40, 9, CustomerLooks.CategoryCount - 1, 3)]
    public void A_damaged_look_is_clamped_on_the_figure_and_its_notice_portrait(int cat, int theme, int wantCat, int wantTheme)
    {
        // Too low becomes the first valid value and too high the last: category 40 ends at
        // CategoryCount - 1 and theme 9 at 3.
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.SetLook(cat, theme);
        Assert.Equal((wantCat, wantTheme), (a.CategoryID, a.ThemeID));
        CustomerPortrait p = NoticePortrait.Build(a.Node, "Portrait", cat, theme, 120f, Vector2.Zero);
        Assert.Equal((wantCat, wantTheme), (p.CategoryID, p.ThemeID));
        // Show must replace the clamped look with the one in the data, here (1, 2).
        NoticePortrait.Show(p, new PlayerControllerData { CategoryID = 1, ThemeID = 2 });
        Assert.Equal((1, 2), (p.CategoryID, p.ThemeID));
    }

    [Fact]
    public void A_row_of_busy_customers_allocates_nothing_per_frame_once_warm()
    {
        using var rig = new CustomerLookRig(5);
        // A recording canvas would allocate by itself and spoil the count.
        var c = new ArtCanvas { Record = false };
        void Play()
        {
            for (int i = 0; i < rig.Avatars.Count; i++)
            {
                CustomerAvatar a = rig.Avatars[i];
                a.ShowWish(1 + i);
                // Customer 4 gets 1 - 0.8 = 0.2 patience and 4 seconds, customer 0 a full bar and
                // 20 seconds.
                a.SetPatience(1f - i * 0.2f, 20f - i * 4f);
                a.SetPose(i % 2 == 0 ? CustomerPose.Walk : CustomerPose.Idle);
            }
            // A second and a half of play, with a sale, a changed wish and a cheer at set frames,
            // so each animation is included.
            for (int f = 0; f < 90; f++)
            {
                if (f == 10) foreach (CustomerAvatar a in rig.Avatars) a.MarkServed(3, 1240); // past the runtime's own small-number strings
                if (f == 30) foreach (CustomerAvatar a in rig.Avatars) a.ShowWish(8);
                if (f == 40) rig.Avatars[1].Happy();
                rig.Step();
                rig.Rt.Render(c);
            }
            // Without this the ticks would already be marked and the bill would keep growing, so
            // the measured run would differ from the warm-up.
            foreach (CustomerAvatar a in rig.Avatars) { a.Ticks.Clear(); a.Trolly.Clear(); a.Bill.SetAmount(0, true); }
        }
        long allocated = Allocations.Of(Play, warmUp: 1);
        // Exactly zero, because even a small allocation per frame adds up to garbage collection
        // pauses.
        Assert.Equal(0, allocated);
    }
}
