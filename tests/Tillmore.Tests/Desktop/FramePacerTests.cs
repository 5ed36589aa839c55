using Korv.Desktop;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>When a window run's frames start: on a steady grid, kept through small delays, begun again after a stall.</summary>
public class FramePacerTests
{
    private const long Period = 100;

    public static TheoryData<string, long[], long[]> Runs => new()
    {
        // what happens, the clock when each frame asks, the start each is given
        { "the first frame starts at once", [1000], [1000] },
        { "early frames wait for the grid, not for a period from their end", [1000, 1030, 1190], [1000, 1100, 1200] },
        { "a frame a little late starts at once and the next keeps the grid", [1000, 1150, 1160], [1000, 1100, 1200] },
        { "exactly a period behind still keeps the grid", [1000, 1200, 1210], [1000, 1100, 1200] },
        { "after a stall the grid starts again from now, nothing rushed", [1000, 1700, 1710, 1805], [1000, 1700, 1800, 1900] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Frames_start_on_a_steady_grid(string what, long[] asks, long[] starts)
    {
        var pacer = new FramePacer(Period);
        var got = new long[asks.Length];
        for (int i = 0; i < asks.Length; i++) got[i] = pacer.StartAt(asks[i]);
        Assert.True(starts.AsSpan().SequenceEqual(got), $"{what}: got {string.Join(", ", got)}");
    }

    [Fact]
    public void A_run_of_steady_work_averages_the_frame_rate()
    {
        // Work that takes 70 of every 100 ticks, with one frame in ten taking 130: the grid holds the rate,
        // the 105th frame starts 105 periods after the first.
        var pacer = new FramePacer(Period);
        long now = 0, first = pacer.StartAt(now), start = first;
        for (int i = 1; i <= 105; i++)
        {
            now = Math.Max(now, start) + (i % 10 == 0 ? 130 : 70);
            start = Math.Max(now, pacer.StartAt(now));
        }
        Assert.Equal(first + 105 * Period, start);
    }
}
