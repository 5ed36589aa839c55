using Korv.Engine;
using static Korv.SoundSynth;

namespace Korv;

/// <summary>Trucks and cars: engine rumble, horns, the brake and rolling wheels. Toy-sized rather than
/// realistic: engines are low and muffled, horns are two-tone chords of softened saw waves.</summary>
internal static class VehicleSounds
{
    /// <summary>An engine pulling away: the firing rate climbs, the rumble opens up, then it drives off.</summary>
    public static SoundClip TruckAcceleration()
    {
        const float len = 2f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("TruckAcceleration"));
        int n = b.Length;
        var lp = new OnePoleLowPass(400f);
        var lp2 = new OnePoleLowPass(400f);
        var env = Envelope.Flat(0.15f, 0.45f);
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float x = i / (float)n;
            // Revs rise quickly then settle into a higher steady pull.
            float rise = 1f - MathF.Exp(-3.2f * x);
            float f = 34f + 70f * rise + 3f * Sine(x * 11f);
            float dt = f / Rate;
            if ((i & 63) == 0)
            {
                lp.SetCutoff(350f + 900f * rise);
                lp2.SetCutoff(500f + 900f * rise);
            }
            // Each firing is a pulse of buzz and a puff of noise; the sub-octave sine gives body.
            float pulse = phase < 0.35f ? 1f - phase / 0.35f : 0f;
            float v = 0.7f * Osc(Wave.Saw, phase, dt) + 0.5f * Sine(phase * 0.5f) + 0.9f * pulse * rng.NextSigned();
            v = lp2.Process(lp.Process(v));
            b[i] = v * env.Level(i / (float)Rate, len);
            phase += dt;
            if (phase >= 1f) phase -= 1f;
        }
        HighPass(b, 30f);
        return Finish("TruckAcceleration", b, 0.8f);
    }

    /// <summary>The truck's horn: two low honks, short then long.</summary>
    public static SoundClip TruckHorn()
    {
        var b = Buffer(0.95f);
        Honk(b, 0.01f, 0.28f, 165f, 208f);
        Honk(b, 0.4f, 0.54f, 165f, 208f);
        return Finish("TruckHorn", b, 0.75f);
    }

    /// <summary>A car's horn: one friendly honk.</summary>
    public static SoundClip Hourn()
    {
        var b = Buffer(0.5f);
        Honk(b, 0.01f, 0.48f, 349f, 440f);
        return Finish("Hourn", b, 0.7f);
    }

    /// <summary>The waiting cars' honks, so a row of cars does not all sound alike.</summary>
    public static SoundClip[] Horns()
    {
        var clips = new SoundClip[3];
        var a = Buffer(0.42f);
        Honk(a, 0.01f, 0.15f, 392f, 494f);
        Honk(a, 0.22f, 0.19f, 392f, 494f);
        clips[0] = Finish("HornR0", a, 0.7f);
        var c = Buffer(0.55f);
        Honk(c, 0.01f, 0.53f, 330f, 415f);
        clips[1] = Finish("HornR1", c, 0.7f);
        var d = Buffer(0.5f);
        Honk(d, 0.01f, 0.12f, 523f, 659f);
        Honk(d, 0.17f, 0.12f, 523f, 659f);
        Honk(d, 0.33f, 0.16f, 466f, 587f);
        clips[2] = Finish("HornR2", d, 0.65f);
        return clips;
    }

    /// <summary>A soft tyre squeal: a wavering sine over a little road noise, kept low in pitch.</summary>
    public static SoundClip CarBrake()
    {
        const float len = 0.7f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("CarBrake"));
        Tone(b, 0f, len, 820f, 680f, Wave.Sine, 0.6f, Envelope.Flat(0.03f, 0.2f), 17f, 0.35f);
        Tone(b, 0f, len, 1640f, 1360f, Wave.Sine, 0.12f, Envelope.Flat(0.03f, 0.2f), 17f, 0.35f);
        NoiseBand(b, 0f, len, 0.7f, Envelope.Adsr(0.02f, 0.4f, 0.3f, 0.2f), ref rng, 1100f, 700f, 1.5f);
        return Finish("CarBrake", b, 0.85f);
    }

    /// <summary>Wheels on a roller track: a muffled rumble ticking over evenly spaced slats.</summary>
    public static SoundClip Roller()
    {
        const float len = 1.2f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("Roller"));
        var env = Envelope.Flat(0.1f, 0.3f);
        var lp = new OnePoleLowPass(280f);
        var lp2 = new OnePoleLowPass(280f);
        int n = b.Length;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float flutter = 0.6f + 0.4f * Sine(t * 14f);
            b[i] = lp2.Process(lp.Process(rng.NextSigned())) * flutter * env.Level(t, len) * 3f;
        }
        for (float t = 0.05f; t < len - 0.1f; t += 1f / 14f)
        {
            Tone(b, t, 0.05f, 420f, 380f, Wave.Sine, 0.12f, Envelope.Pluck(0.001f, 0.012f, 0.01f));
        }
        HighPass(b, 40f);
        return Finish("Roller", b, 0.7f);
    }

    /// <summary>A horn note: two saw waves a major third apart, bent up into pitch at the start and
    /// softened by two low-passes so they honk instead of buzzing.</summary>
    private static void Honk(float[] b, float at, float len, float low, float high)
    {
        var tmp = Buffer(len);
        var env = Envelope.Flat(0.02f, 0.05f);
        float pl = 0f, ph = 0f;
        for (int i = 0; i < tmp.Length; i++)
        {
            float t = i / (float)Rate;
            float bend = 1f - 0.06f * MathF.Exp(-t / 0.015f);
            float dl = low * bend / Rate, dh = high * bend / Rate;
            tmp[i] = 0.5f * (Osc(Wave.Saw, pl, dl) + Osc(Wave.Saw, ph, dh)) * env.Level(t, len);
            pl += dl;
            if (pl >= 1f) pl -= 1f;
            ph += dh;
            if (ph >= 1f) ph -= 1f;
        }
        LowPass(tmp, 1400f);
        LowPass(tmp, 1800f);
        Mix(b, tmp, at);
    }
}
