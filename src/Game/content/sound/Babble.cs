/*
 * Turns a spelled phrase into a buffer of voice-like sound in two stages. Speak first has Layout
 * walk the words and syllables, pick a pitch and length for each, and let Syllable add timed
 * events to a list. It then renders the events into one buffer and filters the mix. The running
 * time t is handed from call to call and ends up sizing the buffer, so layout must finish before
 * rendering starts. One random generator serves both stages.
 */
namespace Korv;

/// <summary>
/// Turns a phrase written as rough sound-spelling ("hel-LO", "THENK yu") into cheerful babble: one pitched,
/// vowel-coloured syllable per written syllable, with light consonant noises in between. Words are split by
/// spaces, syllables by hyphens, and an upper-case syllable is stressed (louder, longer, a little higher).
/// The vowel colour comes from a buzzy source passed through three formant band-passes, so the result reads
/// as a voice rather than a beep, without ever trying to be intelligible speech.
/// </summary>
public static class Babble
{
    private const float SyllableGap = 0.035f;
    private const float WordGap = 0.07f;

    /// <summary>How many syllables the phrase has: what the babble will utter.</summary>
    public static int CountSyllables(string text)
    {
        int count = 0;
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (string syl in word.Split('-', StringSplitOptions.RemoveEmptyEntries))
            {
                // Layout skips the same vowelless pieces, such as "mm". The two tests must agree,
                // or its index would never match the last syllable and the closing pitch and
                // length would go wrong.
                if (HasVowel(syl)) count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Draws from the generator happen in a fixed order, layout first and then event by event, so
    /// an added draw shifts the ones after it. A phrase without vowels yields no events, only a
    /// short buffer.
    /// </summary>
    public static float[] Speak(string text, VoiceTimbre voice, Intonation tone, uint seed)
    {
        var rng = new SynthRandom(seed);
        var events = new List<VoiceEvent>();
        float end = Layout(text, voice, tone, ref rng, events);
        var buf = SoundSynth.Buffer(end + 0.03f);
        foreach (var e in events) e.Render(buf, voice, ref rng);
        SoundSynth.HighPass(buf, 90f);
        SoundSynth.LowPass(buf, 5200f);
        return buf;
    }

    /// <summary>
    /// Fills the event list and returns the time at which the last syllable and its gap end.
    /// </summary>
    private static float Layout(string text, VoiceTimbre voice, Intonation tone, ref SynthRandom rng,
        List<VoiceEvent> events)
    {
        int total = CountSyllables(text);
        int index = 0;
        float t = 0.01f;
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int w = 0; w < words.Length; w++)
        {
            string[] syls = words[w].Split('-', StringSplitOptions.RemoveEmptyEntries);
            for (int s = 0; s < syls.Length; s++)
            {
                string syl = syls[s];
                if (!HasVowel(syl)) continue;
                bool stressed = IsStressed(syl);
                (float st0, float st1) = Pitch(tone, index, total, stressed);
                // Only the start is jittered; the end pitch stays put, so the glide varies
                // slightly too.
                st0 += rng.Range(-0.3f, 0.3f);
                float length = 0.13f * (stressed ? 1.3f : 1f);
                // The last syllable is drawn out, more so when it is the only one. At tempo 1 and
                // not sad, a stressed ending lasts 0.13 × 1.3 × 1.45 ≈ 0.245, and a lone stressed
                // syllable 0.13 × 1.3 × 1.7 ≈ 0.287.
                if (index == total - 1) length *= total == 1 ? 1.7f : 1.45f;
                if (tone == Intonation.Sad) length *= 1.25f;
                length /= voice.Tempo;
                float loud = stressed ? 1f : 0.8f;
                // Lower-casing must wait until here, since the stress was read from the case.
                t = Syllable(syl.ToLowerInvariant(), t, length, st0, st1, loud, voice, events);
                index++;
                t += SyllableGap / voice.Tempo;
            }
            // Each syllable has already added its own gap, so only the difference is added to make
            // a full WordGap between words.
            if (w < words.Length - 1) t += (WordGap - SyllableGap) / voice.Tempo;
        }
        return t;
    }

    /// <summary>Semitones above the voice's pitch at the start and end of syllable i of n.</summary>
    private static (float, float) Pitch(Intonation tone, int i, int n, bool stressed)
    {
        // Position in the phrase from 0 to 1. A lone syllable counts as the end, which also avoids
        // dividing by zero.
        float x = n <= 1 ? 1f : i / (float)(n - 1);
        bool last = i == n - 1;
        float level, glide;
        switch (tone)
        {
            case Intonation.Happy:
                // With three unstressed syllables the levels are 0, 3 and 6, and the last one
                // glides up from 6 to 10.5.
                level = 6f * x; glide = last ? 4.5f : 1.5f; break;
            case Intonation.Sad:
                level = 2f - 6f * x; glide = last ? -5f : -1.5f; break;
            case Intonation.Excited:
                level = 2f + 3f * x; glide = last ? 3.5f : 1.2f; break;
            case Intonation.Calm:
                level = 1f + 1.5f * MathF.Sin(MathF.PI * x) - 1.5f * x; glide = last ? -2f : -0.4f; break;
            default:
                level = 1.5f - 2.5f * x; glide = last ? -2.5f : -0.7f; break;
        }
        // Stress lifts start and end alike, so the glide keeps its size.
        if (stressed) level += 2f;
        return (level, level + glide);
    }

    /// <summary>
    /// Splits the syllable around its first run of vowels, so "thenk" becomes "th", "e", "nk", and
    /// adds its sounds in time order. It needs at least one vowel, which Layout checks, as
    /// nucleus[0] would throw otherwise. Returns the time after the last sound.
    /// </summary>
    private static float Syllable(string syl, float t, float length, float st0, float st1, float loud,
        VoiceTimbre voice, List<VoiceEvent> events)
    {
        int v0 = 0;
        while (v0 < syl.Length && !IsVowelAt(syl, v0)) v0++;
        int v1 = v0;
        while (v1 < syl.Length && IsVowelAt(syl, v1)) v1++;
        string onset = syl[..v0];
        string nucleus = syl[v0..v1];
        string coda = syl[v1..];

        Formant first = VowelOf(nucleus[0]);
        // A run such as "ou" glides from its first vowel to its last; vowels in between are
        // ignored.
        Formant second = nucleus.Length > 1 ? VowelOf(nucleus[^1]) : first;

        var path = new FormantPath();
        float prefix = 0f;
        // Consonants before the vowel: noises are laid down in order, a sonorant becomes the vowel's start.
        Formant? sonorantStart = null;
        for (int i = 0; i < onset.Length; i++)
        {
            (Consonant c, int used) = ReadConsonant(onset, i);
            i += used - 1;
            // Emit adds the noise and returns the time it takes. A sonorant takes none here: the
            // last one read is kept to shape the start of the vowel.
            float adv = c.Kind switch
            {
                ConsonantKind.Sonorant => 0f,
                _ => c.Emit(events, t, amplitude: loud, first),
            };
            if (c.Kind == ConsonantKind.Sonorant) sonorantStart = c.Shape;
            t += adv / voice.Tempo;
        }
        if (sonorantStart is { } s)
        {
            prefix = 0.05f / voice.Tempo;
            path.Add(0f, s);
        }

        // Consonants after the vowel: sonorants bend its end, noises follow it.
        Formant? sonorantEnd = null;
        var tail = new List<Consonant>();
        for (int i = 0; i < coda.Length; i++)
        {
            (Consonant c, int used) = ReadConsonant(coda, i);
            i += used - 1;
            // In "thenk" the n bends the vowel's end and the k goes to the tail. Once a noise is
            // in the tail, later sonorants join it, keeping the spoken order.
            if (c.Kind == ConsonantKind.Sonorant && tail.Count == 0) sonorantEnd = c.Shape;
            else tail.Add(c);
        }
        float suffix = sonorantEnd is null ? 0f : 0.05f / voice.Tempo;
        float voiced = prefix + length + suffix;
        // Path positions are fractions of the voiced time. With length 0.13, tempo 1 and sonorants
        // on both sides, voiced is 0.23, so the vowel runs from a ≈ 0.22 to b ≈ 0.78.
        float a = prefix / voiced;
        float b = (prefix + length) / voiced;
        path.Add(a + (b - a) * 0.15f, first);
        // Holds the first vowel a little before the glide. F1 is enough to compare, because it
        // differs between all the vowel shapes in VowelOf.
        if (nucleus.Length > 1 && second.F1 != first.F1) path.Add(a + (b - a) * 0.35f, first);
        path.Add(b, second);
        if (sonorantEnd is { } e) path.Add(1f, e);

        // Twelve semitones double the frequency.
        float f0 = voice.PitchHz * MathF.Pow(2f, st0 / 12f);
        float f1 = voice.PitchHz * MathF.Pow(2f, st1 / 12f);
        events.Add(VoiceEvent.Voice(t, voiced, f0, f1, loud, path));
        t += voiced;
        foreach (var c in tail) t += c.Emit(events, t, amplitude: loud * 0.8f, second) / voice.Tempo;
        return t;
    }

    private static bool HasVowel(string syl)
    {
        for (int i = 0; i < syl.Length; i++)
        {
            if (IsVowelAt(syl, i)) return true;
        }
        return false;
    }

    /// <summary>
    /// The first letter alone decides, so "Lo" is as stressed as "LO".
    /// </summary>
    private static bool IsStressed(string syl)
    {
        foreach (char c in syl)
        {
            if (char.IsLetter(c)) return char.IsUpper(c);
        }
        return false;
    }

    private static bool IsVowelAt(string s, int i)
    {
        char c = char.ToLowerInvariant(s[i]);
        // A "y" after a vowel is a consonant: "say" ends in a sonorant, while the "y" of "ry" is
        // the vowel.
        if (c is 'a' or 'e' or 'i' or 'o' or 'u') return true;
        // "y" sounds as a vowel only after another letter ("ve-ri" may be written "ve-ry").
        return c == 'y' && i > 0 && !IsVowelAt(s, i - 1);
    }

    private static Formant VowelOf(char c) => char.ToLowerInvariant(c) switch
    {
        'a' => new Formant(730f, 1200f, 2500f, 1f),
        'e' => new Formant(530f, 1750f, 2500f, 1f),
        'i' or 'y' => new Formant(300f, 2200f, 2950f, 0.9f),
        'o' => new Formant(500f, 880f, 2400f, 1f),
        _ => new Formant(340f, 870f, 2250f, 0.9f),
    };

    /// <summary>
    /// Returns the consonant at i and how many letters it used, so callers can skip the second one.
    /// </summary>
    private static (Consonant, int) ReadConsonant(string s, int i)
    {
        char c = char.ToLowerInvariant(s[i]);
        char next = i + 1 < s.Length ? char.ToLowerInvariant(s[i + 1]) : '\0';
        // Only these four pairs are read as one sound; "ph" is read as p and then h. Characters
        // without a case below, punctuation included, become a soft sonorant.
        if (next == 'h')
        {
            switch (c)
            {
                case 's': return (Consonant.Hiss(2600f, 1.6f, 0.16f, 0.07f), 2);
                case 'c': return (Consonant.Stop(2600f, 0.035f, 0.2f, voiced: false), 2);
                case 't': return (Consonant.Hiss(3800f, 0.7f, 0.07f, 0.06f), 2);
                case 'd': return (Consonant.Sonorant(new Formant(350f, 1500f, 2500f, 0.5f)), 2);
            }
        }
        Consonant result = c switch
        {
            'p' => Consonant.Stop(900f, 0.012f, 0.26f, voiced: false),
            'b' => Consonant.Stop(900f, 0.010f, 0.2f, voiced: true),
            't' => Consonant.Stop(3300f, 0.012f, 0.22f, voiced: false),
            'd' => Consonant.Stop(3000f, 0.010f, 0.18f, voiced: true),
            'k' or 'c' or 'q' => Consonant.Stop(1700f, 0.014f, 0.26f, voiced: false),
            'g' => Consonant.Stop(1600f, 0.012f, 0.2f, voiced: true),
            'j' => Consonant.Stop(2500f, 0.03f, 0.18f, voiced: true),
            's' or 'x' => Consonant.Hiss(5000f, 1.4f, 0.11f, 0.07f),
            'z' => Consonant.Hiss(4800f, 1.4f, 0.08f, 0.06f),
            'f' or 'v' => Consonant.Hiss(3600f, 0.7f, 0.07f, 0.06f),
            'h' => Consonant.Breath(),
            'm' or 'n' => Consonant.Sonorant(new Formant(280f, 1100f, 2300f, 0.55f)),
            'l' => Consonant.Sonorant(new Formant(360f, 1150f, 2600f, 0.7f)),
            'r' => Consonant.Sonorant(new Formant(420f, 1150f, 1650f, 0.7f)),
            'w' => Consonant.Sonorant(new Formant(320f, 750f, 2200f, 0.6f)),
            'y' => Consonant.Sonorant(new Formant(280f, 2250f, 3000f, 0.6f)),
            _ => Consonant.Sonorant(new Formant(300f, 1200f, 2400f, 0.5f)),
        };
        return (result, 1);
    }
}
