using System.Runtime.CompilerServices;
using static Korv.SoundSynth;

namespace Korv;

/// <summary>
/// The background tune: sixteen bars of a gentle waltz in C major. A soft ocarina-like melody sings over
/// a harp-like broken chord and a round bass. Every note is mixed with wrap-around, so the tails of the
/// last bar ring on into the first: the buffer is exactly one period of the loop and repeats with no seam.
/// </summary>
internal static class MusicComposer
{
    public const int BeatsPerBar = 3;
    public const int Bars = 16;
    public const float Bpm = 108f;
    /// <summary>108 beats a minute at 44.1 kHz is exactly 24,500 samples a beat, so the loop length is a
    /// whole number of samples and every note lands on a sample.</summary>
    public const int SamplesPerBeat = Rate * 60 / 108;

    /// <summary>Chord of each bar: root as a MIDI note (bass octave) and whether it is minor.</summary>
    private static readonly (int Root, bool Minor)[] Chords =
    [
        (48, false), (45, true), (41, false), (43, false),
        (48, false), (45, true), (50, true), (43, false),
        (41, false), (48, false), (41, false), (43, false),
        (48, false), (45, true), (41, false), (43, false),
    ];

    /// <summary>Melody as (MIDI note, beats), three beats to a bar.</summary>
    private static readonly (int Note, int Beats)[] Melody =
    [
        (76, 2), (79, 1),               // C
        (81, 1), (79, 1), (76, 1),      // Am
        (77, 2), (72, 1),               // F
        (74, 2), (71, 1),               // G
        (76, 2), (79, 1),               // C
        (81, 1), (84, 1), (81, 1),      // Am
        (77, 1), (76, 1), (74, 1),      // Dm
        (71, 1), (74, 2),               // G
        (72, 1), (77, 1), (81, 1),      // F
        (79, 2), (76, 1),               // C
        (77, 1), (81, 1), (84, 1),      // F
        (83, 2), (79, 1),               // G
        (84, 2), (79, 1),               // C
        (76, 1), (81, 1), (79, 1),      // Am
        (77, 1), (76, 1), (74, 1),      // F
        (79, 1), (74, 1), (71, 1),      // G, leading back to the top
    ];

    /// <summary>Harmonic recipes of the three instruments: a breathy pure melody voice, a harp with a
    /// little odd-harmonic edge, and a round bass.</summary>
    private static readonly float[] Ocarina = [1f, 0.16f, 0.05f];
    private static readonly float[] Harp = [1f, 0.12f, 0.18f];
    private static readonly float[] Round = [1f, 0.19f];

    /// <summary>Broken-chord figure in eighths: indices into root, third, fifth, octave.</summary>
    private static readonly int[] Figure = [0, 1, 2, 3, 2, 1];

    public static int LoopSamples => Bars * BeatsPerBar * SamplesPerBeat;

    public static float[] Compose()
    {
        var buf = new float[LoopSamples];
        float beat = SamplesPerBeat / (float)Rate;

        // A melody note of a given pitch and length always sounds the same, so each is rendered once.
        var notes = new Dictionary<(int, int), float[]>();
        int beats = 0;
        foreach (var (note, length) in Melody)
        {
            if (!notes.TryGetValue((note, length), out var sound))
            {
                float dur = length * beat * 0.94f;
                sound = Buffer(dur);
                var env = Envelope.Adsr(0.035f, 0.18f, 0.7f, 0.12f);
                Harmonics(sound, 0f, dur, Midi(note), Ocarina, 0.5f, env, 5f, length > 1 ? 0.12f : 0.05f);
                notes[(note, length)] = sound;
            }
            MixWrapped(buf, sound, beats * SamplesPerBeat);
            beats += length;
        }
        if (beats != Bars * BeatsPerBar)
            throw new InvalidOperationException($"Melody fills {beats} beats, not {Bars * BeatsPerBar}.");

        // Bars on the same chord share one rendering of their accompaniment, mixed in at each bar.
        var rendered = new Dictionary<(int, bool), float[]>();
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar];
            if (!rendered.TryGetValue(chord, out var part))
            {
                part = Accompaniment(chord.Root, chord.Minor, beat);
                rendered[chord] = part;
            }
            MixWrapped(buf, part, bar * BeatsPerBar * SamplesPerBeat);
        }
        return buf;
    }

    /// <summary>Adds <paramref name="part"/> at sample <paramref name="at"/>; what runs past the end of the
    /// loop continues from its start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void MixWrapped(float[] buf, float[] part, int at)
    {
        for (int i = 0; i < part.Length; i++)
        {
            int idx = at + i;
            if (idx >= buf.Length) idx -= buf.Length;
            buf[idx] += part[i];
        }
    }

    /// <summary>One bar of bass and broken chord, with room for the last notes to ring into the next bar.</summary>
    private static float[] Accompaniment(int root, bool minor, float beat)
    {
        var part = new float[BeatsPerBar * SamplesPerBeat + (int)(1.3f * SamplesPerBeat)];
        int[] tones = [root + 12, root + 12 + (minor ? 3 : 4), root + 19, root + 24];

        // Bass: the root for two beats, then the fifth.
        Bass(part, 0f, 2f * beat, Midi(root));
        Bass(part, 2f * beat, beat, Midi(root + 7));

        var pluck = Envelope.Pluck(0.006f, 0.32f, 0.08f);
        for (int e = 0; e < Figure.Length; e++)
        {
            float f = Midi(tones[Figure[e]]);
            Harmonics(part, e * 0.5f * beat, 1.2f * beat, f, Harp, 0.15f, pluck);
        }
        return part;
    }

    private static void Bass(float[] buf, float at, float dur, float f)
    {
        var env = Envelope.Pluck(0.02f, 0.7f, 0.1f);
        Harmonics(buf, at, dur * 0.97f, f, Round, 0.32f, env);
    }
}
