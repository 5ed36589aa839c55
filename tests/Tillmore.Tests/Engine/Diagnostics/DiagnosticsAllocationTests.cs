using System.Text.Json;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Engine.Diagnostics;

/// <summary>
/// What a game writes down while it plays (an analytics event when an advertisement loads or a round ends,
/// a log line, the sounds a headless run would have made) happens in the middle of frames, for as long as
/// the player plays: none of it may cost the collector once the first has been written.
/// </summary>
public sealed class DiagnosticsAllocationTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tillmore-diag-" + Guid.NewGuid().ToString("N"));

    public DiagnosticsAllocationTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    public static TheoryData<string, double> EventCases() => new()
    {
        { "XRewardedAds_Loaded", 1.5 },
        { "Level_Complete", 12.3456789 },          // the time is rounded to milliseconds
        { "say \"hi\"\\now", 0 },                  // quotes and a backslash are escaped
        { "Köttbullar <b>&", 987654.0004 },        // non-ASCII and markup characters too
    };

    // The first line a process writes may pay once for the runtime's own writing (and a name that must be
    // escaped borrows a buffer the first time); every line after it is free.
    [Theory]
    [MemberData(nameof(EventCases))]
    public void An_analytics_event_costs_nothing_and_is_written_as_its_json_line(string name, double time)
    {
        using (var analytics = new Analytics(_dir, () => time, new Log()))
        {
            long bytes = Allocations.Of(() => analytics.LogEvent(name), frames: 100, warmUp: 1);
            Assert.Equal(0, bytes);
            Assert.Equal(101, analytics.Events.Count);
        }
        string[] lines = File.ReadAllLines(Path.Combine(_dir, Analytics.FileName));
        Assert.Equal(101, lines.Length);
        string expected = JsonSerializer.Serialize(new AnalyticsLine(name, Math.Round(time, 3)));
        Assert.All(lines, line => Assert.Equal(expected, line));
    }

    [Fact]
    public void A_log_line_costs_nothing_and_the_last_lines_are_kept()
    {
        using var log = new Log(_dir);
        log.Info("first");
        long bytes = Allocations.Of(() => log.Info("ads: interstitial loaded"), frames: 2500);
        Assert.Equal(0, bytes);
        // Only the latest lines are kept in memory; the file has them all.
        Assert.Equal(2000, log.Lines.Count);
        Assert.Equal("ads: interstitial loaded", log.Lines[0]);
        log.Dispose();
        Assert.Equal(2501, File.ReadAllLines(Path.Combine(_dir, Log.FileName)).Length);
    }

    [Fact]
    public void A_headless_run_keeps_no_log_of_its_sounds()
    {
        LaunchOptions o = LaunchOptions.Parse(["--headless", "--seed", "1"], out string? error) ?? throw new InvalidOperationException(error);
        using var rt = new Runtime(HeadlessHost.Options(o, new Log(), null));
        var clip = new SoundClip("Beep", new float[441]);
        int source = rt.Audio.CreateSource();
        rt.Audio.Play(source, clip, 1f, false);

        long bytes = Allocations.Of(() => rt.Audio.Play(source, clip, 1f, false), frames: 1000);

        Assert.Equal(0, bytes);
        Assert.True(rt.Audio.IsPlaying(source));
        Assert.Empty(Assert.IsType<VirtualAudioOut>(rt.Audio).Plays);
    }
}
