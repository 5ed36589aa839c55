/*
 * Checks the babbled voice clips by analysing their samples, since no test can listen to them.
 * Syllables are counted as separate bursts of sound and compared with the phrase or its spelling,
 * pitch is compared between the first and last burst, and vowels are told apart by the energy in
 * two frequency bands. Bank clips come from SharedBank; the other tests call Babble directly.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Content.Sound;

public class VoiceTests
{
    [Theory]
    [InlineData("Expressions0", 1)] // Wow!
    [InlineData("Expressions1", 3)] // Fantastic!
    [InlineData("Expressions2", 3)] // Wonderful!
    [InlineData("Expressions3", 3)] // Very good!
    [InlineData("Expressions4", 2)] // Nice one!
    [InlineData("Expressions5", 2)] // Awesome!
    [InlineData("Hi", 1)]
    [InlineData("Hello", 2)]
    [InlineData("Thankyou", 2)]
    [InlineData("Bye", 1)]
    [InlineData("HelpMe", 2)]
    [InlineData("GuardSorry", 2)]
    [InlineData("GuardThankyou", 2)]
    [InlineData("GuardWelcome", 2)]
    [InlineData("CarTutorial", 6)]
    [InlineData("CleaningTutorial", 5)]
    [InlineData("DeliveryTutorial", 6)]
    public void A_line_is_uttered_with_the_syllable_count_of_its_phrase(string name, int syllables)
    {
        Assert.Equal(syllables, SignalProbe.Bursts(SharedBank.Find(name).Samples).Count);
    }

    [Fact]
    public void Each_fruit_name_has_as_many_syllables_as_it_is_spelled_with()
    {
        // Clips and VoiceLines.FruitVeg are matched by index, so both must keep the same order and
        // length.
        var clips = SharedBank.Bank.FruitVegClip;
        for (int i = 0; i < clips.Length; i++)
        {
            int expected = Babble.CountSyllables(VoiceLines.FruitVeg[i].Sound);
            // A spelling with no vowel counts as 0 syllables; this names the faulty word before
            // its clip is examined.
            Assert.True(expected >= 1, VoiceLines.FruitVeg[i].Word);
            Assert.Equal(expected, SignalProbe.Bursts(clips[i].Samples).Count);
        }
    }

    [Theory]
    [InlineData("HappyR", true)]
    [InlineData("GuardFun0", true)]
    [InlineData("SadR", false)]
    public void Happy_sounds_rise_and_sad_sounds_fall(string list, bool rising)
    {
        // The theory data names a SoundBank property, which is read by reflection. Renaming the
        // property breaks this at run time, not at compile time.
        var clips = (Korv.Engine.SoundClip[])typeof(SoundBank).GetProperty(list)!.GetValue(SharedBank.Bank)!;
        foreach (var clip in clips)
        {
            var s = clip.Samples;
            var bursts = SignalProbe.Bursts(s);
            var (fs, fe) = bursts[0];
            var (ls, le) = bursts[^1];
            // Pitch is taken a quarter into the first burst and three quarters into the last, away
            // from their quiet edges. With a single burst this still measures the glide inside it.
            double start = SignalProbe.PitchAt(s, fs + (fe - fs) / 4);
            double end = SignalProbe.PitchAt(s, ls + 3 * (le - ls) / 4);
            // Twelve semitones make an octave, so 200 Hz to 400 Hz gives 12. The limit of +3 is a
            // ratio of about 1.19, and -2 is about 0.89.
            double semitones = 12 * Math.Log2(end / start);
            if (rising) Assert.True(semitones > 3, $"{clip.Name} moves {semitones:F1} semitones ({start:F0} to {end:F0} Hz)");
            else Assert.True(semitones < -2, $"{clip.Name} moves {semitones:F1} semitones ({start:F0} to {end:F0} Hz)");
        }
    }

    [Fact]
    public void Vowels_are_coloured_by_formants_not_plain_tones()
    {
        // Same voice and pitch, two vowels: "ah" is loud around 900 Hz, "ee" around 2.6 kHz. A plain beep or
        // an unfiltered buzz would show the same balance for both.
        var voice = new VoiceTimbre(220f, 1.2f, 0f, 1f);
        var ah = Babble.Speak("AA", voice, Intonation.Statement, 1);
        var ee = Babble.Speak("II", voice, Intonation.Statement, 1);
        // Dividing the high band by the low band cancels loudness, so only the colour of the vowel
        // is compared.
        double Balance(float[] s) => SignalProbe.BandEnergy(s, 2400, 2900) / SignalProbe.BandEnergy(s, 750, 1100);
        Assert.True(Balance(ee) > 4 * Balance(ah), $"ee {Balance(ee):F3}, ah {Balance(ah):F3}");
    }

    /// <summary>
    /// Vowels are counted, not hyphens: "ve-ry" gives 2 because its y counts, "hmm" and bare
    /// separators give 0, and capitals count like small letters.
    /// </summary>
    [Theory]
    [InlineData("he-LO", 2)]
    [InlineData("THENK yu", 2)]
    [InlineData("ve-ry", 2)]
    [InlineData("WO-ter-me-lon", 4)]
    [InlineData("a", 1)]
    [InlineData("", 0)]
    [InlineData(" - -- ", 0)]
    [InlineData("hmm", 0)]
    public void Syllables_are_counted_from_the_spelling(string text, int count)
    {
        Assert.Equal(count, Babble.CountSyllables(text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("hmm")]
    [InlineData("-")]
    public void A_phrase_without_vowels_is_short_silence(string text)
    {
        var s = Babble.Speak(text, VoiceTimbre.Shopper, Intonation.Happy, 7);
        Assert.NotEmpty(s);
        // Rate / 5 samples last 0.2 s. The buffer must not be empty even though there is nothing
        // to utter.
        Assert.True(s.Length < SignalProbe.Rate / 5);
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
    }
}
