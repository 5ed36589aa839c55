using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Core;

/// <summary>Game time stands still while anyone holds it, however the holds and the time scale overlap.</summary>
public sealed class ClockHoldTests
{
    // Who lets go first: the first holder or the second (a popup and a screen over it, in either order).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Time_runs_again_only_when_the_last_holder_lets_go(bool firstLetsGoFirst)
    {
        var clock = new GameClock();
        object popup = new(), screen = new();
        clock.Hold(popup);
        clock.Hold(screen);
        clock.Hold(popup);
        clock.Release(firstLetsGoFirst ? popup : screen);
        clock.Advance(0.5f);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(0.0, clock.Time);
        Assert.Equal(0.5, clock.UnscaledTime, 6);

        clock.Release(firstLetsGoFirst ? screen : popup);
        clock.Advance(0.5f);
        Assert.False(clock.IsHeld);
        Assert.Equal(0.5f, clock.DeltaTime, 6);
        Assert.Equal(0.5, clock.Time, 6);
    }

    [Fact]
    public void A_hold_leaves_the_time_scale_as_it_was()
    {
        var clock = new GameClock { TimeScale = 0.5f };
        object holder = new();
        clock.Hold(holder);
        clock.Advance(1f);
        Assert.Equal(0f, clock.DeltaTime);
        Assert.Equal(0.5f, clock.TimeScale);
        clock.Release(holder);
        clock.Release(holder);
        clock.Advance(1f);
        Assert.Equal(0.5f, clock.DeltaTime, 6);
    }
}
