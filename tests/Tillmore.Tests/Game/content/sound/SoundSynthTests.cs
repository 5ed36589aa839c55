/*
 * Checks the sound synthesiser's building blocks by measuring the samples they produce. Noise,
 * envelopes and filters are stepped one sample at a time, while tones and harmonics are rendered
 * into a buffer whose pitch is then read by counting upward zero crossings. The last tests cover
 * the steps that work on a whole buffer: wrapping, peak normalising and edge fades. Each test
 * builds its own generators and buffers, so they can run in any order.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Content.Sound;

public class SoundSynthTests
{
    private const int Rate = SoundSynth.Rate;

    [Fact]
    public void Noise_generator_repeats_per_seed_differs_between_seeds_and_stays_in_range()
    {
        var a = new SynthRandom(42);
        var b = new SynthRandom(42);
        var c = new SynthRandom(43);
        var zero = new SynthRandom(0);
        int same = 0;
        double sum = 0;
        float min = 1f, max = -1f;
        for (int i = 0; i < 20000; i++)
        {
            float x = a.NextSigned();
            Assert.Equal(x, b.NextSigned());
            // Two different streams may agree by chance now and then, so a few equal values are
            // allowed instead of none.
            if (x == c.NextSigned()) same++;
            float z = zero.NextSigned();
            min = Math.Min(min, z);
            max = Math.Max(max, z);
            sum += x;
        }
        Assert.True(same < 10, "neighbouring seeds give the same stream");
        // Seed 0 gets its own stream because a generator stuck on one value would show no spread:
        // the range must cover more than 1.9 of the possible 2. The upper bound is exclusive and
        // the lower one is not.
        Assert.True(min >= -1f && max < 1f && max - min > 1.9f, $"seed 0 gives [{min}, {max}]");
        // For values spread evenly over -1 to 1, the mean of 20000 has a standard deviation of
        // about 0.004, so 0.03 leaves wide room and still catches a constant offset.
        Assert.InRange(sum / 20000, -0.03, 0.03);
    }

    public static IEnumerable<object[]> Envelopes =>
    [
        [Envelope.Adsr(0.01f, 0.05f, 0.6f, 0.03f), 0.2f],
        [Envelope.Pluck(0.004f, 0.08f, 0.02f), 0.3f],
        [Envelope.Flat(0.02f, 0.02f), 0.1f],
        [Envelope.Flat(0f, 0f), 0.05f],
        [Envelope.Adsr(0.2f, 0.1f, 0.5f, 0.2f), 0.1f], // stages longer than the note
    ];

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Stepped_envelope_follows_the_closed_form_and_ends_in_silence(Envelope env, float duration)
    {
        int n = SoundSynth.ToSamples(duration);
        var cursor = new EnvelopeCursor(env, n);
        for (int i = 0; i < n; i++)
        {
            float expected = env.Level(i / (float)Rate, duration);
            float got = cursor.Next();
            Assert.True(Math.Abs(expected - got) < 2e-3f, $"sample {i}: {got} vs {expected}");
        }
        // The loop has used up all n samples, so this is the first call past the end of the note.
        Assert.Equal(0f, cursor.Next());
        Assert.Equal(0f, env.Level(0f, duration));
        Assert.Equal(0f, env.Level(duration, duration));
    }

    [Fact]
    public void Pluck_falls_by_e_over_one_time_constant()
    {
        // The peak comes at 0.01 s, and one time constant of 0.1 s later, at 0.11 s, the level
        // must be 1/e, about 0.368. The 1 s duration keeps the end of the note far from both
        // points.
        var env = Envelope.Pluck(0.01f, 0.1f, 0.01f);
        Assert.Equal(1f, env.Level(0.01f, 1f), 3);
        Assert.Equal(1f / MathF.E, env.Level(0.11f, 1f), 3);
    }

    /// <summary>
    /// Each row gives a cutoff, a test tone and the range its output peak must fall in. A one-pole
    /// filter is gentle: a low-pass at 500 Hz still lets through roughly 1/20 of a 10 kHz tone, so
    /// the stop rows allow a small remainder instead of asking for zero.
    /// </summary>
    [Theory]
    [InlineData("low", 500f, 100f, 0.9f, 1.01f)]
    [InlineData("low", 500f, 10000f, 0f, 0.1f)]
    [InlineData("high", 500f, 10000f, 0.9f, 1.01f)]
    [InlineData("high", 500f, 50f, 0f, 0.15f)]
    [InlineData("band", 1000f, 1000f, 0.9f, 1.1f)]
    [InlineData("band", 1000f, 4000f, 0f, 0.1f)]
    [InlineData("band", 1000f, 250f, 0f, 0.1f)]
    public void Filters_pass_and_stop_where_they_should(string kind, float cutoff, float tone, float min, float max)
    {
        var lp = new OnePoleLowPass(cutoff);
        var hp = new OnePoleHighPass(cutoff);
        var bp = new StateVariableFilter(cutoff, 8f);
        float peak = 0f;
        for (int i = 0; i < Rate / 2; i++)
        {
            float x = MathF.Sin(2f * MathF.PI * tone * i / Rate);
            float y = kind switch { "low" => lp.Process(x), "high" => hp.Process(x), _ => bp.Process(x) };
            // The first quarter of a second is left out, because a filter starting from rest needs
            // time to settle and its transient could exceed the steady peak.
            if (i > Rate / 4) peak = Math.Max(peak, Math.Abs(y));
        }
        Assert.InRange(peak, min, max);
    }

    [Fact]
    public void A_steady_tone_has_its_pitch_and_a_glide_is_exponential()
    {
        var steady = new float[Rate];
        SoundSynth.Tone(steady, 0f, 1f, 440f, 440f, Wave.Sine, 1f, Envelope.Flat(0.01f, 0.01f));
        // The buffer lasts one second, so the number of upward crossings is the pitch in Hz. The
        // range allows for a crossing or two lost at the ends.
        Assert.InRange(SignalProbe.UpCrossings(steady, 0, Rate), 438, 441);

        // 200 Hz to 800 Hz over a second passes 400 Hz (not 500) in the middle: pitch moves evenly in octaves.
        var glide = new float[Rate];
        SoundSynth.Tone(glide, 0f, 1f, 200f, 800f, Wave.Sine, 1f, Envelope.Flat(0.01f, 0.01f));
        // The window is a tenth of a second wide, so the count is multiplied by 10 to give Hz; one
        // crossing more or less moves the result by 10 Hz.
        int mid = SignalProbe.UpCrossings(glide, Rate / 2 - Rate / 20, Rate / 2 + Rate / 20) * 10;
        Assert.InRange(mid, 370, 430);
        // Over the last tenth the pitch climbs from 200 * 4^0.9, about 696 Hz, to 800 Hz, and the
        // count gives the average over that window.
        int end = SignalProbe.UpCrossings(glide, Rate - Rate / 10, Rate) * 10;
        Assert.InRange(end, 700, 820);
    }

    /// <summary>
    /// The gain at index k belongs to harmonic k + 1: { 0, 0, 1 } sounds only the third, 3 * 220 =
    /// 660 Hz.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, 1)]
    [InlineData(new[] { 0f, 1f }, 2)]
    [InlineData(new[] { 0f, 0f, 1f }, 3)]
    [InlineData(new[] { 0f, 0f, 0f, 0f, 1f }, 5)]
    public void Each_harmonic_sounds_at_its_multiple_of_the_fundamental(float[] gains, int multiple)
    {
        var b = new float[Rate];
        SoundSynth.Harmonics(b, 0f, 1f, 220f, gains, 1f, Envelope.Flat(0.01f, 0.01f));
        Assert.InRange(SignalProbe.UpCrossings(b, 0, Rate), 220 * multiple - 3, 220 * multiple + 1);
        Assert.InRange(SoundSynth.Peak(b), 0.95f, 1.05f);
    }

    [Fact]
    public void A_wrapped_note_continues_at_the_start_and_an_unwrapped_one_is_cut()
    {
        var wrapped = new float[1000];
        var cut = new float[1000];
        // The note covers samples 900 to 1199 of a 1000-sample buffer: 100 fit before the end and
        // the other 200 land on samples 0 to 199 when wrapped.
        float start = 900f / Rate, length = 300f / Rate;
        SoundSynth.Tone(wrapped, start, length, 1000f, 1000f, Wave.Sine, 1f, Envelope.Flat(0f, 0f), wrap: true);
        SoundSynth.Tone(cut, start, length, 1000f, 1000f, Wave.Sine, 1f, Envelope.Flat(0f, 0f));
        Assert.True(SoundSynth.Peak(wrapped.AsSpan(0, 200)) > 0.9f);
        Assert.Equal(0f, SoundSynth.Peak(wrapped.AsSpan(200, 700)));
        Assert.Equal(0f, SoundSynth.Peak(cut.AsSpan(0, 900)));
        // Wrapping may change only what happens past the end; the samples before it must be
        // identical in both buffers.
        Assert.True(wrapped.AsSpan(900).SequenceEqual(cut.AsSpan(900)));
    }

    [Fact]
    public void Normalising_sets_the_peak_and_leaves_silence_alone()
    {
        float[] quiet = [0f, 0.1f, -0.2f, 0.05f];
        SoundSynth.NormalizePeak(quiet, 0.8f);
        // The peak is 0.2, so the gain is 0.8 / 0.2 = 4. Multiplying by a power of two does not
        // round, which is why exact comparison works here.
        Assert.Equal([0f, 0.4f, -0.8f, 0.2f], quiet);

        // The peak of silence is 0, and a gain found by dividing by it would turn the zeros into
        // NaN.
        var silence = new float[16];
        SoundSynth.NormalizePeak(silence, 0.8f);
        Assert.All(silence, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Edge_fades_bring_both_ends_to_zero_and_keep_the_middle()
    {
        var b = Enumerable.Repeat(1f, 2000).ToArray();
        SoundSynth.FadeEdges(b, 0.002f, 0.008f);
        Assert.Equal(0f, b[0]);
        Assert.True(b[^1] < 1e-3f);
        Assert.Equal(1f, b[1000]);
        // 0.002 s is about 88 samples at 44.1 kHz, so the loop runs along the fade-in.
        for (int i = 1; i < 88; i++) Assert.True(b[i] >= b[i - 1], "fade-in must not dip");

        var tiny = new float[] { 1f, 1f, 1f };
        SoundSynth.FadeEdges(tiny, 1f, 1f); // fades longer than the clip must not run off its ends
        Assert.All(tiny, v => Assert.True(float.IsFinite(v) && v <= 1f));
    }
}
