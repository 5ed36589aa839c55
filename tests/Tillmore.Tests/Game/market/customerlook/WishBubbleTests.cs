/*
 * Checks the bubble that shows which department a customer wants: it pops in, swaps its icon when
 * the wish changes, and can be hidden and shown again. The tests drive it through ShowWish and
 * HideWish on the rig's avatar and step frames to catch it during and after each animation.
 * Department holds the latest wish, while ShownDepartment holds the icon on view, and the two
 * differ during a swap.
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
        // The overshoot is over by the last frame, so the peak is gathered on the way; the scale
        // must then end at exactly 1.
        for (int i = 0; i < 30; i++) { rig.Step(); peak = MathF.Max(peak, bubble.Body.LocalScale.X); }

        Assert.True(peak > 1.02f, $"no overshoot: peak {peak}");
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
        Assert.Equal(7, a.Bubble.Department);
        // Two frames are few enough to catch the old icon still shrinking.
        rig.Step(2);
        Assert.True(a.Bubble.IsSwapping);
        Assert.Equal(2, a.Bubble.ShownDepartment);

        rig.Wait(0.5f);
        Assert.False(a.Bubble.IsSwapping);
        Assert.Equal(7, a.Bubble.ShownDepartment);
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
        rig.Step(3);           // still shrinking
        // Replaces wish 3 before its icon has appeared; the later change to 9 arrives in the other
        // half of a swap, so both halves must accept a newer wish.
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
        rig.Rt.Render(c);
        // The draw count without the bubble is the baseline that the shown bubble must exceed.
        int hidden = c.Count;

        a.ShowWish(6);
        // Read before any frame is stepped: the pop restarts from almost nothing instead of
        // resuming at the full size reached earlier.
        Assert.True(a.Bubble.Body.LocalScale.X < 0.01f);
        rig.Wait(0.5f);
        c.Clear();
        rig.Rt.Render(c);
        Assert.True(c.Count > hidden);
    }
}
