using Korv.Engine;
using static Korv.SoundSynth;

namespace Korv;

/// <summary>Sounds of the side games and props: knocks, pops, splashes, boings and the door. Cartoon
/// physics: every hit is a pitched, rounded knock rather than a noisy crash.</summary>
internal static class PlaySounds
{
    /// <summary>The sliding door: a breath of band-passed noise that sweeps up and back down.</summary>
    public static SoundClip Door()
    {
        const float len = 0.6f;
        var b = Buffer(len);
        var rng = new SynthRandom(Seed("Door_"));
        NoiseBand(b, 0f, len, 1f, Envelope.Flat(0.25f, 0.3f), ref rng, 350f, 1600f, 1.2f);
        NoiseBand(b, 0.05f, len - 0.05f, 0.4f, Envelope.Flat(0.2f, 0.3f), ref rng, 700f, 2400f, 2f);
        LowPass(b, 5000f);
        return Finish("Door_", b, 0.9f);
    }

    /// <summary>A fish scurrying off: a quick "bidibidi" of rising blips and a wobbly boing at the end.</summary>
    public static SoundClip FishFunnyRun()
    {
        var b = Buffer(0.92f);
        for (int k = 0; k < 8; k++)
        {
            float f = 520f * MathF.Pow(2f, (k % 4) * 3f / 12f);
            Tone(b, k * 0.085f, 0.075f, f, f * 1.5f, Wave.Triangle, 0.7f, Envelope.Pluck(0.003f, 0.03f, 0.015f));
        }
        Tone(b, 0.7f, 0.22f, 400f, 900f, Wave.Sine, 1f, Envelope.Flat(0.01f, 0.08f), 12f, 1.2f);
        LowPass(b, 3500f);
        return Finish("FishFunnyRun", b, 0.75f);
    }

    /// <summary>A toy gun: a soft pop and a falling "pew", no bang.</summary>
    public static SoundClip GunShoot()
    {
        var b = Buffer(0.28f);
        var rng = new SynthRandom(Seed("GunShoot"));
        Tone(b, 0f, 0.24f, 1300f, 180f, Wave.Triangle, 1f, Envelope.Pluck(0.002f, 0.07f, 0.03f));
        NoiseBand(b, 0f, 0.04f, 1.2f, Envelope.Flat(0.001f, 0.03f), ref rng, 1200f, 1200f, 0.8f);
        Tone(b, 0f, 0.1f, 150f, 60f, Wave.Sine, 0.6f, Envelope.Pluck(0.002f, 0.03f, 0.02f));
        LowPass(b, 4000f);
        return Finish("GunShoot", b, 0.8f);
    }

    /// <summary>A bottle set down: a glassy clink over a hollow "tonk".</summary>
    public static SoundClip Bottle()
    {
        var b = Buffer(0.3f);
        var rng = new SynthRandom(Seed("Bottle"));
        ReadOnlySpan<float> ratios = [1f, 2.3f, 3.9f];
        ReadOnlySpan<float> gains = [1f, 0.4f, 0.15f];
        Partials(b, 0f, 0.3f, 1250f, ratios, gains, 0.6f, 0.08f);
        Tone(b, 0f, 0.2f, 420f, 400f, Wave.Sine, 0.7f, Envelope.Pluck(0.002f, 0.05f, 0.02f));
        NoiseBand(b, 0f, 0.008f, 0.4f, Envelope.Flat(0.0005f, 0.005f), ref rng, 3000f, 3000f, 1f);
        return Finish("Bottle", b, 0.7f);
    }

    /// <summary>A water drop: the classic quickly rising "bloop".</summary>
    public static SoundClip WaterDrop()
    {
        var b = Buffer(0.22f);
        Drop(b, 0f, 500f, 1300f, 1f);
        Tone(b, 0.012f, 0.1f, 900f, 1800f, Wave.Sine, 0.25f, Envelope.Pluck(0.002f, 0.025f, 0.02f));
        return Finish("WaterDrop", b, 0.7f);
    }

    /// <summary>A popcorn kernel popping: a short snap with a small thump under it.</summary>
    public static SoundClip CornBurst()
    {
        var b = Buffer(0.16f);
        var rng = new SynthRandom(Seed("CornBurst"));
        NoiseBand(b, 0f, 0.05f, 1.5f, Envelope.Pluck(0.0005f, 0.012f, 0.01f), ref rng, 1400f, 1100f, 1.2f);
        NoiseBand(b, 0f, 0.02f, 0.3f, Envelope.Pluck(0.0005f, 0.005f, 0.005f), ref rng, 3500f, 3500f, 1f);
        Tone(b, 0f, 0.09f, 260f, 110f, Wave.Sine, 0.8f, Envelope.Pluck(0.001f, 0.025f, 0.02f));
        return Finish("CornBurst", b, 0.8f);
    }

    /// <summary>The hammer on the board: a wooden knock.</summary>
    public static SoundClip TableHit()
    {
        var b = Buffer(0.25f);
        var rng = new SynthRandom(Seed("TableHit"));
        Knock(b, 0f, 190f, 0.045f, ref rng);
        return Finish("TableHit", b, 0.8f);
    }

    /// <summary>The hammer on a hole's rim: a higher, hollow plastic knock that rings a little.</summary>
    public static SoundClip RingHit()
    {
        var b = Buffer(0.4f);
        var rng = new SynthRandom(Seed("RingHit"));
        ReadOnlySpan<float> ratios = [1f, 2.1f, 3.5f];
        ReadOnlySpan<float> gains = [1f, 0.45f, 0.2f];
        Partials(b, 0f, 0.4f, 700f, ratios, gains, 1f, 0.07f, 0.001f);
        NoiseBand(b, 0f, 0.006f, 0.5f, Envelope.Flat(0.0005f, 0.004f), ref rng, 2500f, 2500f, 1f);
        return Finish("RingHit", b, 0.75f);
    }

    /// <summary>The rabbit bonked: a falling "bonk", a knock, and a tiny squeak.</summary>
    public static SoundClip RabbitHit()
    {
        var b = Buffer(0.35f);
        var rng = new SynthRandom(Seed("RabbitHit"));
        Tone(b, 0f, 0.16f, 620f, 180f, Wave.Sine, 1f, Envelope.Pluck(0.001f, 0.06f, 0.03f));
        Knock(b, 0f, 260f, 0.04f, ref rng);
        Tone(b, 0.13f, 0.11f, 1300f, 1600f, Wave.Triangle, 0.18f, Envelope.Flat(0.01f, 0.05f));
        LowPass(b, 5000f);
        return Finish("RabbitHit", b, 0.8f);
    }

    /// <summary>The rabbit springing up: a wobbling, rising "boing".</summary>
    public static SoundClip RabbitJump()
    {
        var b = Buffer(0.35f);
        Tone(b, 0f, 0.33f, 220f, 660f, Wave.Sine, 1f, Envelope.Pluck(0.005f, 0.15f, 0.05f), 14f, 1.5f);
        Tone(b, 0f, 0.33f, 440f, 1320f, Wave.Triangle, 0.15f, Envelope.Pluck(0.005f, 0.1f, 0.05f), 14f, 1.5f);
        return Finish("RabbitJump", b, 0.7f);
    }

    internal static void Drop(float[] b, float at, float from, float to, float amp)
    {
        Tone(b, at, 0.13f, from, to, Wave.Sine, amp, Envelope.Pluck(0.002f, 0.04f, 0.03f));
    }

    private static void Knock(float[] b, float at, float freq, float tau, ref SynthRandom rng)
    {
        ReadOnlySpan<float> ratios = [1f, 2.4f, 3.9f];
        ReadOnlySpan<float> gains = [1f, 0.5f, 0.25f];
        Partials(b, at, 0.24f, freq, ratios, gains, 1f, tau, 0.001f);
        NoiseBand(b, at, 0.006f, 0.6f, Envelope.Flat(0.0005f, 0.004f), ref rng, 1600f, 1600f, 0.8f);
    }
}
