using Korv;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Departments.Popcorn;

/// <summary>
/// The clock's limits against real play: a child tapping what is wanted about once a second makes it
/// fast (three stars), one tapping every three seconds steady (two).
/// </summary>
[Collection("GameStatics")]
public sealed class PopcornPaceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(3f, 2)]
    public void A_tap_every_interval_earns_its_stars(float interval, int stars)
    {
        using var rig = new PopcornRig(returning: true);
        for (float t = 0; t < 200f && !rig.Manager.isGameCompleted; t += interval)
        {
            rig.Wait(interval);
            rig.TapWanted();
        }
        Assert.True(rig.Manager.isGameCompleted, "the game never ended");
        Korv.Timer clock = rig.Shared.Timer;
        output.WriteLine($"interval {interval} s: play time {clock.timeElapsed:0.0} s, amount {clock.purchasedAmount}");
        Assert.Equal(stars, clock.GetStarDetails(clock.purchasedAmount));
    }
}
