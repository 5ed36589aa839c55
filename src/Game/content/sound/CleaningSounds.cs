using Korv.Engine;
using static Korv.SoundSynth;

namespace Korv;

/// <summary>The cleaning game's tools: the vacuum's motor and suction, the brush, the web net, the water
/// spray, dust into the bin and the sparkle of a clean spot.</summary>
internal static class CleaningSounds
{
    /// <summary>The vacuum switching on: the motor winds up from a growl to a steady hum.</summary>
    public static SoundClip VacuumPower()
    {
        const float len = 1.4f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("VaccumeCleanerPower"));
        var hum = Buffer(len);
        Tone(hum, 0f, len, 60f, 220f, Wave.Saw, 0.6f, Envelope.Flat(0.05f, 0.35f));
        LowPass(hum, 900f);
        Mix(b, hum, 0f);
        Tone(b, 0f, len, 240f, 880f, Wave.Sine, 0.1f, Envelope.Flat(0.3f, 0.35f));
        NoiseBand(b, 0f, len, 0.6f, Envelope.Flat(0.4f, 0.35f), ref rng, 600f, 2000f, 0.8f);
        return Finish("VaccumeCleanerPower", b, 0.75f);
    }

    /// <summary>Suction: a rising rush of air with a little "schlup" as the spill goes in.</summary>
    public static SoundClip VacuumClean()
    {
        const float len = 0.7f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("VacuumClean"));
        NoiseBand(b, 0f, len, 1f, Envelope.Flat(0.05f, 0.2f), ref rng, 500f, 2600f, 2f);
        var hum = Buffer(len);
        Tone(hum, 0f, len, 220f, 230f, Wave.Saw, 0.25f, Envelope.Flat(0.05f, 0.2f));
        LowPass(hum, 800f);
        Mix(b, hum, 0f);
        Tone(b, 0.4f, 0.14f, 300f, 900f, Wave.Sine, 0.5f, Envelope.Pluck(0.003f, 0.04f, 0.03f));
        return Finish("VacuumClean", b, 0.75f);
    }

    /// <summary>Dust vanishing: a few soft magic pings.</summary>
    public static SoundClip ParticleClean()
    {
        var b = Buffer(0.5f);
        var rng = new SynthRandom(Seed("ParticleClean"));
        ChimeSounds.Sparkles(b, 0f, 0.3f, 6, 1f, ref rng);
        return Finish("ParticleClean", b, 0.6f);
    }

    /// <summary>Rubbish into the bin: a padded thud and a short rattle.</summary>
    public static SoundClip DustbinPut()
    {
        var b = Buffer(0.4f);
        var rng = new SynthRandom(Seed("dustbeenPut"));
        Tone(b, 0f, 0.3f, 140f, 80f, Wave.Sine, 1f, Envelope.Pluck(0.002f, 0.06f, 0.04f));
        ReadOnlySpan<float> ratios = [1f, 1.5f];
        ReadOnlySpan<float> gains = [1f, 0.4f];
        float[] at = [0.05f, 0.09f, 0.14f];
        float[] freq = [900f, 1300f, 1050f];
        for (int i = 0; i < at.Length; i++) Partials(b, at[i], 0.1f, freq[i], ratios, gains, 0.25f, 0.02f, 0.001f);
        NoiseBand(b, 0f, 0.02f, 0.4f, Envelope.Flat(0.001f, 0.015f), ref rng, 800f, 800f, 1f);
        return Finish("dustbeenPut", b, 0.8f);
    }

    /// <summary>A brush: two swishes, forward and back, with bristle crackle.</summary>
    public static SoundClip DustCleaner()
    {
        const float len = 0.8f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("DustCleaner"));
        NoiseBand(b, 0f, 0.36f, 1f, Envelope.Flat(0.12f, 0.2f), ref rng, 1500f, 3000f, 1f);
        NoiseBand(b, 0.38f, 0.4f, 1f, Envelope.Flat(0.12f, 0.22f), ref rng, 2800f, 1600f, 1f);
        for (int i = 0; i < 10; i++)
        {
            float at = rng.Range(0.05f, len - 0.1f);
            float c = rng.Range(2000f, 4500f);
            NoiseBand(b, at, 0.006f, 0.8f, Envelope.Flat(0.001f, 0.004f), ref rng, c, c, 1.5f);
        }
        LowPass(b, 6000f);
        return Finish("DustCleaner", b, 0.7f);
    }

    /// <summary>The net sweeping a web away: a quick swish and a light, papery rattle.</summary>
    public static SoundClip NetCleaner()
    {
        const float len = 0.6f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("NetCleaner"));
        NoiseBand(b, 0f, 0.32f, 1f, Envelope.Flat(0.08f, 0.18f), ref rng, 600f, 2500f, 1.5f);
        for (int i = 0; i < 6; i++)
        {
            float at = 0.05f + i * 0.055f + rng.Range(0f, 0.02f);
            float c = rng.Range(1500f, 3000f);
            NoiseBand(b, at, 0.01f, 0.5f, Envelope.Flat(0.001f, 0.006f), ref rng, c, c, 2f);
        }
        LowPass(b, 6000f);
        return Finish("NetCleaner", b, 0.7f);
    }

    /// <summary>Water washing a stain away: a soft spray with bubbles popping in it.</summary>
    public static SoundClip WaterCleaner()
    {
        const float len = 0.9f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("WaterCleaner"));
        NoiseBand(b, 0f, 0.65f, 0.6f, Envelope.Flat(0.04f, 0.25f), ref rng, 3000f, 2500f, 0.6f);
        for (int i = 0; i < 5; i++)
        {
            float at = 0.08f + i * 0.13f + rng.Range(0f, 0.04f);
            float f = rng.Range(450f, 850f);
            PlaySounds.Drop(b, at, f, f * 2.4f, 0.6f);
        }
        LowPass(b, 6000f);
        return Finish("WaterCleaner", b, 0.7f);
    }
}
