using Korv.Engine;
using static Korv.SoundSynth;

namespace Korv;

/// <summary>
/// The wheel's rattle: a short wooden click each time a peg passes the pointer, a little higher the faster
/// the wheel turns. Made once a run; it plays on a source of its own so it never takes one from the
/// effects.
/// </summary>
public static class WheelTicks
{
    /// <summary>Four pitches, slowest first; the click at speed s uses entry s / full speed × (count − 1).</summary>
    public const int PitchCount = 4;

    private static SoundClip[]? _clips;
    private static Runtime? _sourceOwner;
    private static int _source = -1;

    internal static void ResetStatics()
    {
        _sourceOwner = null;
        _source = -1;
    }

    public static SoundClip[] Clips => _clips ??= Make();

    /// <summary>The click for a speed (degrees a frame).</summary>
    public static SoundClip For(float speed)
    {
        float share = Math.Clamp(speed / SpinWheelSettings.StartSpeed, 0f, 1f);
        return Clips[(int)MathF.Round(share * (PitchCount - 1))];
    }

    /// <summary>The run's wheel source (one, however often a scene with a wheel is entered).</summary>
    public static int Source(Runtime runtime)
    {
        if (_sourceOwner != runtime || _source < 0)
        {
            _sourceOwner = runtime;
            _source = runtime.Audio.CreateSource();
        }
        return _source;
    }

    private static SoundClip[] Make()
    {
        var clips = new SoundClip[PitchCount];
        for (int i = 0; i < PitchCount; i++)
        {
            var b = Buffer(0.045f);
            var rng = new SynthRandom(Seed("WheelTick" + i));
            float f = 900f * MathF.Pow(1.22f, i);
            NoiseBand(b, 0f, 0.01f, 0.8f, Envelope.Flat(0.0005f, 0.006f), ref rng, f * 2.2f, f * 2.2f, 1.4f);
            Tone(b, 0f, 0.035f, f, f * 0.85f, Wave.Sine, 0.6f, Envelope.Pluck(0.0005f, 0.008f, 0.006f));
            Tone(b, 0f, 0.04f, f * 0.3f, f * 0.26f, Wave.Sine, 0.35f, Envelope.Pluck(0.0005f, 0.012f, 0.008f));
            clips[i] = Finish("WheelTick" + i, b, 0.55f);
        }
        return clips;
    }
}
