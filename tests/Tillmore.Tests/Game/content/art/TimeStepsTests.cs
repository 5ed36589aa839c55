using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>
/// Stepped motion hands out game time a fixed number of times a second. Screen frames are never exactly
/// even, so a step must neither be skipped nor taken twice by a frame a little early or late, and no
/// time may be lost: a thing stepped for ten seconds has moved ten seconds' worth.
/// </summary>
public class TimeStepsTests
{
    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(30f, 0.25f)]
    [InlineData(20f, 0.25f)]
    [InlineData(0f, 0.25f)]
    public void Steps_come_at_their_rate_on_uneven_frames_and_lose_no_time(float rate, float jitter)
    {
        var random = new Random(4);
        var steps = new TimeSteps();
        float total = 0f, moved = 0f;
        int taken = 0, frames = 600, longestGap = 0, gap = 0;
        for (int i = 0; i < frames; i++)
        {
            float dt = 1f / 60f * (1f + jitter * (2f * (float)random.NextDouble() - 1f));
            total += dt;
            float owed = steps.Advance(dt, total, rate);
            gap++;
            if (owed <= 0f) continue;
            taken++;
            moved += owed;
            longestGap = Math.Max(longestGap, gap);
            gap = 0;
        }
        // All the time is handed out, but for what is owed since the last step.
        Assert.InRange(total - moved, -1e-3f, rate > 0f ? 1f / rate + 1f / 60f : 1e-3f);
        int expected = rate > 0f ? (int)(total * rate) : frames;
        Assert.InRange(taken, expected - 1, expected + 1);
        // An even step is 60 / rate frames; an uneven frame stretches it by one at most.
        if (rate > 0f) Assert.True(longestGap <= (int)MathF.Ceiling(60f / rate) + 1, $"a step waited {longestGap} frames");
    }

    [Fact]
    public void A_stepped_clip_holds_its_pose_between_steps_and_two_started_together_step_together()
    {
        var clock = new GameClock();
        AnimationClip a = SteppedClips.Stepped(Clips.Bob(1f, 1.7f), 20f, clock), b = SteppedClips.Stepped(Clips.Bob(1f, 1.9f), 20f, clock);
        int changesA = 0, together = 0;
        Pose lastA = a.PoseAt(0f), lastB = b.PoseAt(0f);
        for (int i = 1; i <= 120; i++)
        {
            clock.Advance(1f / 60f);
            float t = i / 60f;
            Pose pa = a.PoseAt(t % a.Length), pb = b.PoseAt(t % b.Length);
            bool ca = pa != lastA, cb = pb != lastB;
            if (ca) changesA++;
            if (ca && cb) together++;
            lastA = pa;
            lastB = pb;
        }
        Assert.InRange(changesA, 38, 40);
        Assert.InRange(together, changesA - 2, changesA);
    }
}
