/*
 * Tests a customer avatar as a whole: its facing, its moods, its look and what it costs per frame.
 * CustomerLookRig supplies the scene and the avatars, and time passes only when a test steps it.
 * Changes made on the avatar are read back from its parts, such as the bubble, trolley, bill and
 * patience bar.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Content.Art;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customerlook;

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
        // A negative M11 means the x axis is flipped. The bubble and bill must keep it positive,
        // or their contents would read backwards.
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
        a.Happy();
        Assert.Equal(CustomerPose.Happy, a.Figure.Pose);
        // One frame runs before the stars are counted.
        rig.Step();
        Assert.True(a.Cheer.AliveCount > 0, "no stars for a happy customer");
        Assert.True(a.Bubble.IsShown);
        Assert.True(a.Patience.Visible);

        // Long enough for the stars to die out, so the zero after Sad shows that sadness adds
        // none.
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
        // Categories are held to 0 up to the last one and themes to 1 up to 3, so (-1, 0) becomes
        // (0, 1).
        using var rig = new CustomerLookRig();
        CustomerAvatar a = rig.Avatar;
        a.SetLook(cat, theme);
        Assert.Equal((wantCat, wantTheme), (a.CategoryID, a.ThemeID));
        // The portrait gets the raw values, so it has to clamp them itself.
        CustomerPortrait p = NoticePortrait.Build(a.Node, "Portrait", cat, theme, 120f, Vector2.Zero);
        Assert.Equal((wantCat, wantTheme), (p.CategoryID, p.ThemeID));
        NoticePortrait.Show(p, new PlayerControllerData { CategoryID = 1, ThemeID = 2 });
        Assert.Equal((1, 2), (p.CategoryID, p.ThemeID));
    }

    [Fact]
    public void A_row_of_busy_customers_allocates_nothing_per_frame_once_warm()
    {
        using var rig = new CustomerLookRig(5);
        // Recording is off, so the canvas does not add its own list growth to the measurement.
        var c = new ArtCanvas { Record = false };
        void Play()
        {
            for (int i = 0; i < rig.Avatars.Count; i++)
            {
                CustomerAvatar a = rig.Avatars[i];
                a.ShowWish(1 + i);
                // Spreads the row from full patience with 20 seconds left to a fifth with 4
                // seconds, so calm and shaking bars are both measured.
                a.SetPatience(1f - i * 0.2f, 20f - i * 4f);
                a.SetPose(i % 2 == 0 ? CustomerPose.Walk : CustomerPose.Idle);
            }
            for (int f = 0; f < 90; f++)
            {
                if (f == 10) foreach (CustomerAvatar a in rig.Avatars) a.MarkServed(3, 1240); // past the runtime's own small-number strings
                if (f == 30) foreach (CustomerAvatar a in rig.Avatars) a.ShowWish(8);
                if (f == 40) rig.Avatars[1].Happy();
                rig.Step();
                rig.Rt.Render(c);
            }
            // Puts ticks, goods and bill back, so the measured run does the same work as the
            // warm-up.
            foreach (CustomerAvatar a in rig.Avatars) { a.Ticks.Clear(); a.Trolly.Clear(); a.Bill.SetAmount(0, true); }
        }
        // One unmeasured run comes first, to let caches and buffers fill.
        long allocated = Allocations.Of(Play, warmUp: 1);
        Assert.Equal(0, allocated);
    }
}
