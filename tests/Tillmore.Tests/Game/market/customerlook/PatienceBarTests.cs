/*
 * Checks a customer's patience bar: its colour follows the fraction left, its shaking the seconds
 * left. Each test builds a CustomerLookRig, calls SetPatience on its avatar, then reads the bar
 * directly, over stepped frames or from a rendered canvas.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Content.Art;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customerlook;

[Collection("GameStatics")]
public sealed class PatienceBarTests
{
    /// <summary>
    /// Both limits belong to the better colour: 0.5 is still green and 0.25 still yellow. Values
    /// outside 0 to 1 take the colour of the nearer end, and NaN counts as empty.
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
        // The rows with -3, 7 and NaN must pass too, so the bar cannot keep the fraction as given.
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
        rig.Avatar.SetPatience(fraction, seconds);
        // A shaking bar may pass near zero in any one frame, so the widest offset of 30 frames is
        // judged.
        float widest = 0f;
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
        Assert.Equal(0, c.CountWhere(d => d.Color == CustomerLookSettings.PatienceGreen));
    }
}
