using Korv.Engine;
using static Korv.SoundSynth;

namespace Korv;

/// <summary>Rewarding sounds: coins, the till, bells and little fanfares. Pitched chimes built from
/// decaying partials, kept in the fifth and sixth octaves so they sparkle without getting shrill.</summary>
internal static class ChimeSounds
{
    private static readonly float[] Glass = [1f, 2f, 3f];
    private static readonly float[] GlassGains = [1f, 0.35f, 0.12f];
    private static readonly float[] BellRatios = [1f, 2f, 2.92f, 4f, 5.4f];
    private static readonly float[] BellGains = [1f, 0.5f, 0.35f, 0.2f, 0.1f];

    /// <summary>The coin: a bright two-note chime, the second note a fourth above the first.</summary>
    public static SoundClip Coin()
    {
        var b = Buffer(0.38f);
        Partials(b, 0f, 0.2f, 988f, Glass, GlassGains, 0.8f, 0.08f);
        Partials(b, 0.075f, 0.305f, 1319f, Glass, GlassGains, 1f, 0.14f);
        return Finish("Coin", b, 0.75f);
    }

    /// <summary>The till: the drawer's mechanical "ka-" then a two-note "ching".</summary>
    public static SoundClip Collect()
    {
        var b = Buffer(0.7f);
        var rng = new SynthRandom(Seed("Collect"));
        Drawer(b, 0f, ref rng);
        ReadOnlySpan<float> ratios = [1f, 2f, 2.76f, 4.1f];
        ReadOnlySpan<float> gains = [1f, 0.4f, 0.25f, 0.1f];
        Partials(b, 0.08f, 0.62f, 1047f, ratios, gains, 0.8f, 0.3f);
        Partials(b, 0.08f, 0.62f, 1319f, ratios, gains, 0.7f, 0.3f);
        return Finish("Collect", b, 0.75f);
    }

    /// <summary>A receipt or label printer: a short buzzing chatter, then the till's ding.</summary>
    public static SoundClip Print()
    {
        var b = Buffer(0.85f);
        var rng = new SynthRandom(Seed("Print"));
        const float chatter = 0.5f;
        for (float t = 0.01f; t < chatter; t += 1f / 55f)
        {
            float centre = rng.Range(2600f, 3400f);
            NoiseBand(b, t, 0.005f, 0.45f, Envelope.Flat(0.0005f, 0.003f), ref rng, centre, centre, 1.3f);
        }
        Tone(b, 0.01f, chatter, 220f, 220f, Wave.Square, 0.08f, Envelope.Flat(0.03f, 0.05f));
        Tone(b, 0.01f, chatter, 110f, 110f, Wave.Sine, 0.15f, Envelope.Flat(0.03f, 0.05f));
        LowPass(b, 5000f);
        Partials(b, 0.53f, 0.32f, 1319f, Glass, GlassGains, 0.9f, 0.15f);
        return Finish("Print", b, 0.7f);
    }

    /// <summary>A shop counter bell rung twice.</summary>
    public static SoundClip Bell()
    {
        var b = Buffer(1.3f);
        Partials(b, 0f, 1.3f, 784f, BellRatios, BellGains, 1f, 0.45f);
        Partials(b, 0.16f, 1.14f, 784f, BellRatios, BellGains, 0.7f, 0.45f);
        return Finish("Bell", b, 0.7f);
    }

    /// <summary>Job done: a quick rising major arpeggio on soft glass.</summary>
    public static SoundClip CleanSuccess()
    {
        var b = Buffer(0.95f);
        float[] notes = [523f, 659f, 784f, 1047f];
        for (int i = 0; i < notes.Length; i++)
        {
            float at = i * 0.09f;
            bool last = i == notes.Length - 1;
            Partials(b, at, 0.95f - at, notes[i], Glass, GlassGains, last ? 1f : 0.8f, last ? 0.35f : 0.18f);
        }
        var rng = new SynthRandom(Seed("CleanSuccess"));
        Sparkles(b, 0.3f, 0.75f, 5, 0.25f, ref rng);
        return Finish("CleanSuccess", b, 0.75f);
    }

    /// <summary>Upgrade fanfares: a different rising figure in each, on soft square and glass.</summary>
    public static SoundClip[] UpgradeSounds()
    {
        float[][] figures =
        [
            [Midi(72), Midi(76), Midi(79), Midi(84)],
            [Midi(65), Midi(69), Midi(72), Midi(77), Midi(81)],
            [Midi(67), Midi(71), Midi(74), Midi(79)],
        ];
        var clips = new SoundClip[figures.Length];
        for (int v = 0; v < figures.Length; v++)
        {
            string name = "UpgradeSoundR" + v;
            var b = Buffer(1.1f);
            var rng = new SynthRandom(Seed(name));
            float[] fig = figures[v];
            float step = v == 1 ? 0.07f : 0.1f;
            for (int i = 0; i < fig.Length; i++)
            {
                float at = i * step;
                bool last = i == fig.Length - 1;
                float len = last ? 1.1f - at : step * 1.6f;
                Tone(b, at, len, fig[i], fig[i], Wave.Square, 0.18f, Envelope.Pluck(0.004f, last ? 0.35f : 0.12f, 0.05f));
                Partials(b, at, len, fig[i], Glass, GlassGains, 0.6f, last ? 0.4f : 0.15f);
            }
            // A held chord under the last note makes it land like a small fanfare.
            float chordAt = (fig.Length - 1) * step;
            Tone(b, chordAt, 1.1f - chordAt, fig[0], fig[0], Wave.Triangle, 0.25f, Envelope.Adsr(0.02f, 0.3f, 0.5f, 0.3f));
            Tone(b, chordAt, 1.1f - chordAt, fig[2], fig[2], Wave.Triangle, 0.2f, Envelope.Adsr(0.02f, 0.3f, 0.5f, 0.3f));
            LowPass(b, 7000f);
            Sparkles(b, chordAt, 1.0f, 4, 0.2f, ref rng);
            clips[v] = Finish(name, b, 0.8f);
        }
        return clips;
    }

    /// <summary>The treasure box: a short wooden creak as the lid lifts, then a magic rising glitter.</summary>
    public static SoundClip TreasureboxSound()
    {
        var b = Buffer(1.5f);
        var rng = new SynthRandom(Seed("TreasureboxSound"));
        var creak = Buffer(0.35f);
        Tone(creak, 0f, 0.35f, 95f, 150f, Wave.Saw, 1f, Envelope.Flat(0.04f, 0.1f), 9f, 0.8f);
        var svf = new StateVariableFilter(900f, 3f);
        for (int i = 0; i < creak.Length; i++) creak[i] = svf.Process(creak[i]);
        Mix(b, creak, 0f, 0.9f);
        float[] notes = [Midi(79), Midi(83), Midi(86), Midi(91)];
        for (int i = 0; i < notes.Length; i++)
        {
            float at = 0.3f + i * 0.08f;
            Partials(b, at, 1.5f - at, notes[i], Glass, GlassGains, 0.7f, 0.3f);
        }
        Sparkles(b, 0.5f, 1.2f, 8, 0.3f, ref rng);
        return Finish("TreasureboxSound", b, 0.75f);
    }

    /// <summary>Little pings on a pentatonic scale at random moments: magic dust.</summary>
    internal static void Sparkles(float[] b, float from, float to, int count, float amp, ref SynthRandom rng)
    {
        float[] scale = [Midi(84), Midi(86), Midi(88), Midi(91), Midi(93), Midi(96)];
        for (int i = 0; i < count; i++)
        {
            float at = rng.Range(from, to);
            float freq = scale[(int)(rng.Next01() * scale.Length) % scale.Length];
            float len = MathF.Min(0.25f, b.Length / (float)Rate - at);
            if (len <= 0.02f) continue;
            Tone(b, at, len, freq, freq, Wave.Sine, amp * rng.Range(0.6f, 1f), Envelope.Pluck(0.002f, 0.06f, 0.02f));
        }
    }

    private static void Drawer(float[] b, float at, ref SynthRandom rng)
    {
        NoiseBand(b, at, 0.03f, 0.9f, Envelope.Flat(0.001f, 0.02f), ref rng, 1800f, 1800f, 1.5f);
        NoiseBand(b, at + 0.045f, 0.025f, 0.6f, Envelope.Flat(0.001f, 0.015f), ref rng, 2400f, 2400f, 1.5f);
        Tone(b, at, 0.06f, 300f, 200f, Wave.Sine, 0.4f, Envelope.Pluck(0.001f, 0.02f, 0.01f));
    }
}
