using Korv.Engine;
using static Korv.SoundSynth;

namespace Korv;

/// <summary>Short interface sounds: taps, beeps, keys, paper and the clock. All of them stay under a quarter
/// of a second (except the clock's two ticks and the paper), so fast tapping never smears them together.</summary>
internal static class UiSounds
{
    /// <summary>A soft bubble pop: a sine dropping an octave in a few hundredths of a second.</summary>
    public static SoundClip ButtonClick()
    {
        var b = Buffer(0.07f);
        var rng = new SynthRandom(Seed("ButtonClick"));
        Tone(b, 0f, 0.07f, 1400f, 520f, Wave.Sine, 1f, Envelope.Pluck(0.001f, 0.018f, 0.01f));
        Tone(b, 0f, 0.07f, 2800f, 1040f, Wave.Sine, 0.18f, Envelope.Pluck(0.001f, 0.01f, 0.01f));
        NoiseBand(b, 0f, 0.01f, 0.3f, Envelope.Flat(0.0005f, 0.006f), ref rng, 3000f, 3000f, 1f);
        return Finish("ButtonClick", b, 0.7f);
    }

    /// <summary>The scanner's beep: a round sine, not a square, so it is clear without being piercing.</summary>
    public static SoundClip Beep()
    {
        var b = Buffer(0.14f);
        Tone(b, 0f, 0.14f, 1175f, 1175f, Wave.Sine, 1f, Envelope.Flat(0.005f, 0.025f));
        Tone(b, 0f, 0.14f, 2350f, 2350f, Wave.Sine, 0.12f, Envelope.Flat(0.005f, 0.025f));
        return Finish("Beep", b, 0.6f);
    }

    /// <summary>"Uh-uh": two low, falling, rounded notes. It says "not that one" without scolding.</summary>
    public static SoundClip WrongTap()
    {
        var b = Buffer(0.24f);
        Tone(b, 0f, 0.1f, 311f, 294f, Wave.Triangle, 1f, Envelope.Flat(0.006f, 0.03f));
        Tone(b, 0f, 0.1f, 155f, 147f, Wave.Sine, 0.5f, Envelope.Flat(0.006f, 0.03f));
        Tone(b, 0.115f, 0.12f, 233f, 220f, Wave.Triangle, 1f, Envelope.Flat(0.006f, 0.045f));
        Tone(b, 0.115f, 0.12f, 117f, 110f, Wave.Sine, 0.5f, Envelope.Flat(0.006f, 0.045f));
        LowPass(b, 1500f);
        return Finish("WrongTap", b, 0.65f);
    }

    /// <summary>A key tick: a very short knock with a touch of click on top.</summary>
    public static SoundClip TypeSound()
    {
        var b = Buffer(0.05f);
        var rng = new SynthRandom(Seed("TypeSound"));
        NoiseBand(b, 0f, 0.012f, 1f, Envelope.Flat(0.0005f, 0.008f), ref rng, 2500f, 2500f, 1.5f);
        Tone(b, 0f, 0.03f, 1800f, 1500f, Wave.Sine, 0.35f, Envelope.Pluck(0.0005f, 0.006f, 0.005f));
        Tone(b, 0f, 0.045f, 320f, 280f, Wave.Sine, 0.5f, Envelope.Pluck(0.0005f, 0.01f, 0.01f));
        return Finish("TypeSound", b, 0.8f);
    }

    /// <summary>Paper rustle: a bed of soft band-passed noise with random crinkles over it.</summary>
    public static SoundClip Paper()
    {
        const float len = 0.35f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("Paper"));
        NoiseBand(b, 0f, len, 0.5f, Envelope.Adsr(0.03f, 0.1f, 0.6f, 0.12f), ref rng, 2200f, 3400f, 0.7f);
        for (int i = 0; i < 16; i++)
        {
            float at = rng.Range(0.01f, len - 0.04f);
            float centre = rng.Range(1800f, 5000f);
            NoiseBand(b, at, rng.Range(0.005f, 0.012f), rng.Range(0.5f, 1.2f),
                Envelope.Flat(0.001f, 0.004f), ref rng, centre, centre, 1.5f);
        }
        LowPass(b, 6000f);
        return Finish("Paper", b, 0.6f);
    }

    /// <summary>A clock: a brighter "tick" and a lower "tock", half a second apart, wooden rather than
    /// metallic.</summary>
    public static SoundClip TickTick()
    {
        var b = Buffer(1f);
        var rng = new SynthRandom(Seed("TickTick"));
        Tick(b, 0.005f, 2000f, ref rng);
        Tick(b, 0.505f, 1500f, ref rng);
        return Finish("TickTick", b, 0.7f);
    }

    private static void Tick(float[] b, float at, float freq, ref SynthRandom rng)
    {
        ReadOnlySpan<float> ratios = [1f, 1.6f, 2.3f];
        ReadOnlySpan<float> gains = [1f, 0.5f, 0.25f];
        Partials(b, at, 0.08f, freq, ratios, gains, 1f, 0.012f, 0.0005f);
        NoiseBand(b, at, 0.006f, 0.6f, Envelope.Flat(0.0005f, 0.004f), ref rng, freq * 1.8f, freq * 1.8f, 1.2f);
    }
}
