using Korv.Engine;

namespace Korv;

/// <summary>Everything the characters "say", written as sound-spelling for <see cref="Babble"/>. The
/// spelling is only a guide to the rhythm and vowel colours: what a child hears is friendly gibberish with
/// the right number of syllables and the right mood.</summary>
internal static class VoiceLines
{
    /// <summary>The six praise words, in the order the celebration words are numbered.</summary>
    public static readonly (string Word, string Sound)[] Praise =
    [
        ("Wow!", "WAU"),
        ("Fantastic!", "fan-TAS-tik"),
        ("Wonderful!", "WAN-der-ful"),
        ("Very good!", "ve-ri GUD"),
        ("Nice one!", "NAIS wan"),
        ("Awesome!", "AU-sam"),
    ];

    /// <summary>The fruits and vegetables a shopper can name, in a fixed order the games index.</summary>
    public static readonly (string Word, string Sound)[] FruitVeg =
    [
        ("Apple", "AP-pel"),
        ("Banana", "ba-NA-na"),
        ("Orange", "O-rinj"),
        ("Grapes", "GREIPS"),
        ("Mango", "MAN-go"),
        ("Pear", "PEIR"),
        ("Strawberry", "STRO-be-ri"),
        ("Watermelon", "WO-ter-me-lon"),
        ("Pineapple", "PAIN-ap-pel"),
        ("Cherry", "CHE-ri"),
        ("Lemon", "LE-mon"),
        ("Peach", "PIICH"),
        ("Kiwi", "KII-wii"),
        ("Plum", "PLAM"),
        ("Coconut", "KO-ko-nat"),
        ("Papaya", "pa-PAI-a"),
        ("Carrot", "KE-rot"),
        ("Tomato", "to-MA-to"),
        ("Potato", "po-TEI-to"),
        ("Onion", "A-ni-on"),
        ("Cabbage", "KE-bij"),
        ("Cucumber", "KIU-kam-ber"),
        ("Broccoli", "BRO-ko-li"),
        ("Pumpkin", "PAMP-kin"),
        ("Corn", "KORN"),
        ("Eggplant", "EG-plent"),
        ("Pepper", "PE-per"),
        ("Peas", "PIIS"),
    ];

    public static SoundClip Say(string name, string sound, VoiceTimbre voice, Intonation tone, float peak = 0.8f) =>
        SoundSynth.Finish(name, Babble.Speak(sound, voice, tone, SoundSynth.Seed(name)), peak);

    public static SoundClip[] SayAll(string prefix, string[] sounds, VoiceTimbre voice, Intonation tone)
    {
        var clips = new SoundClip[sounds.Length];
        for (int i = 0; i < sounds.Length; i++) clips[i] = Say(prefix + i, sounds[i], voice, tone);
        return clips;
    }

    public static SoundClip[] Expressions()
    {
        var clips = new SoundClip[Praise.Length];
        for (int i = 0; i < Praise.Length; i++)
        {
            clips[i] = Say("Expressions" + i, Praise[i].Sound, VoiceTimbre.Cheer, Intonation.Excited);
        }
        return clips;
    }

    public static SoundClip[] FruitVegNames()
    {
        var clips = new SoundClip[FruitVeg.Length];
        for (int i = 0; i < FruitVeg.Length; i++)
        {
            clips[i] = Say("FruitVegClip" + i, FruitVeg[i].Sound, VoiceTimbre.Shopper, Intonation.Statement);
        }
        return clips;
    }

    /// <summary>The guard's cheerful whistle: a little tune of sines with a lip-like vibrato, at whistling
    /// pitch but softened, with small slides between the notes.</summary>
    public static SoundClip Whistle(string name, float[] midiNotes, float[] beats)
    {
        const float beat = 0.16f;
        float total = 0.02f;
        foreach (float bt in beats) total += bt * beat;
        var b = SoundSynth.Buffer(total + 0.05f);
        // One continuous oscillator so the notes slide into each other like a real whistle.
        var env = Envelope.Flat(0.03f, 0.08f);
        int n = b.Length;
        float phase = 0f, vib = 0f;
        int note = 0;
        float noteEnd = 0.02f + beats[0] * beat;
        float current = SoundSynth.Midi(midiNotes[0]);
        float len = n / (float)SoundSynth.Rate;
        var rng = new SynthRandom(SoundSynth.Seed(name));
        var lp = new OnePoleLowPass(3000f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            while (note < midiNotes.Length - 1 && t >= noteEnd)
            {
                note++;
                noteEnd += beats[note] * beat;
            }
            float target = SoundSynth.Midi(midiNotes[note]);
            current += (target - current) * 0.004f;
            float f = current * (1f + 0.012f * SoundSynth.Sine(vib));
            vib += 5.5f / SoundSynth.Rate;
            float dt = f / SoundSynth.Rate;
            float breath = lp.Process(rng.NextSigned()) * 0.08f;
            b[i] = (SoundSynth.Sine(phase) + breath) * env.Level(t, len);
            phase += dt;
            if (phase >= 1f) phase -= 1f;
        }
        return SoundSynth.Finish(name, b, 0.6f);
    }
}
