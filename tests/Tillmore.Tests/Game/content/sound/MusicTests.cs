using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Content.Sound;

public class MusicTests
{
    private static float[] Music => SharedBank.Bank.Music.Samples;

    [Fact]
    public void Music_lasts_between_16_and_32_seconds_and_stays_quiet_under_the_effects()
    {
        var music = SharedBank.Bank.Music;
        Assert.InRange(music.Duration, 16f, 32f);
        Assert.All(music.Samples, v => Assert.True(float.IsFinite(v)));
        float peak = SoundSynth.Peak(music.Samples);
        Assert.InRange(peak, 0.3f, 0.4f);
        foreach (var c in SharedBank.Bank.All)
        {
            if (c.Name != "Music") Assert.True(SoundSynth.Peak(c.Samples) > peak, $"{c.Name} is quieter than the music");
        }
    }

    [Fact]
    public void The_end_flows_into_the_start_without_a_step()
    {
        var s = Music;
        float seam = Math.Abs(s[^1] - s[0]);
        float largestStep = 0f;
        for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(s[i] - s[i - 1]));
        Assert.True(seam < 0.01f, $"loop seam jumps by {seam}");
        Assert.True(seam <= largestStep, $"loop seam {seam} is a bigger step than any inside the tune ({largestStep})");
    }

    [Fact]
    public void The_loop_does_not_go_quiet_at_the_seam_or_anywhere_else()
    {
        // A tune that fades out and back in at its loop point would be heard as a pause every half minute.
        var s = Music;
        double overall = SignalProbe.Rms(s);
        int span = (int)(0.3 * SignalProbe.Rate);
        var seam = new float[2 * span];
        Array.Copy(s, s.Length - span, seam, 0, span);
        Array.Copy(s, 0, seam, span, span);
        Assert.True(SignalProbe.Rms(seam) > 0.25 * overall, $"seam RMS {SignalProbe.Rms(seam):F4} vs {overall:F4}");

        int window = SignalProbe.Rate / 2;
        for (int at = 0; at + window <= s.Length; at += window)
        {
            double rms = SignalProbe.Rms(s.AsSpan(at, window));
            Assert.True(rms > 0.1 * overall, $"near-silence at {at / (double)SignalProbe.Rate:F1} s");
        }
    }

    [Fact]
    public void The_tune_stays_in_its_major_key()
    {
        // Energy on the seven notes of C major against the five outside it, over four octaves: a wrong note
        // typed into the melody or a minor chord where a major belongs shows up on the outside notes.
        var s = Music;
        int[] inside = [0, 2, 4, 5, 7, 9, 11];
        double major = 0, outside = 0;
        for (int midi = 36; midi < 96; midi++)
        {
            double e = SignalProbe.EnergyAt(s, 440 * Math.Pow(2, (midi - 69) / 12.0));
            if (Array.IndexOf(inside, midi % 12) >= 0) major += e;
            else outside += e;
        }
        Assert.True(outside < 0.03 * major, $"outside the key: {outside / major:P2}");
    }
}
