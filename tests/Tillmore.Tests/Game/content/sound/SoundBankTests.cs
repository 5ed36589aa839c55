/*
 * Checks the clips of a SoundBank for level, length, naming, variety and repeatability. Most tests
 * read the one bank cached by SharedBank and must not change its samples, while the two about
 * building call SoundBank.Create themselves. Reflection ties the bank's public properties to the
 * list in All, so a new clip property is covered without editing the naming test.
 */
using System.Diagnostics;
using System.Reflection;
using Korv;
using Korv.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Content.Sound;

/// <summary>
/// xUnit supplies the output helper; only the timing test writes to it.
/// </summary>
public class SoundBankTests(ITestOutputHelper output)
{
    /// <summary>
    /// Leaves out the music, which loops and so need not start and end silent. Listing the names
    /// builds the shared bank.
    /// </summary>
    public static IEnumerable<object[]> Effects => SharedBank.EffectNames();

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_finite_within_level_and_starts_and_ends_silent(string name)
    {
        var s = SharedBank.Find(name).Samples;
        // Must come before s[0] and s[^1] are read, which would throw on an empty clip.
        Assert.NotEmpty(s);
        Assert.All(s, v => Assert.True(float.IsFinite(v), $"{name} has a non-finite sample"));
        float peak = SoundSynth.Peak(s);
        Assert.InRange(peak, 0.3f, 0.9f);
        // A clip that began or ended away from zero would be heard as a click.
        Assert.True(Math.Abs(s[0]) < 0.01f, $"{name} starts at {s[0]}");
        Assert.True(Math.Abs(s[^1]) < 0.01f, $"{name} ends at {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void No_effect_is_shrill(string name)
    {
        // Energy above about 6 kHz is what makes a sound hiss or pierce; children's ears are sensitive there.
        double share = SignalProbe.ShrillShare(SharedBank.Find(name).Samples);
        // The share is a fraction, so 0.02 allows 2%; a wholly silent clip would measure 0.
        Assert.True(share < 0.02, $"{name} has {share:P1} of its energy above 6 kHz");
    }

    [Theory]
    [InlineData("ButtonClick")]
    [InlineData("Beep")]
    [InlineData("WrongTap")]
    [InlineData("TypeSound")]
    public void Interface_sounds_are_short(string name)
    {
        Assert.True(SharedBank.Find(name).Duration < 0.25f, $"{name} lasts {SharedBank.Find(name).Duration:F3} s");
    }

    [Fact]
    public void Each_clip_is_named_after_the_property_holding_it_and_listed_once_in_All()
    {
        var bank = SharedBank.Bank;
        var expected = new List<string>();
        foreach (var p in typeof(SoundBank).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Properties of other types, such as All itself, are passed over.
            if (p.PropertyType == typeof(SoundClip))
            {
                var clip = (SoundClip)p.GetValue(bank)!;
                Assert.Equal(p.Name, clip.Name);
                expected.Add(p.Name);
            }
            else if (p.PropertyType == typeof(SoundClip[]))
            {
                var list = (SoundClip[])p.GetValue(bank)!;
                for (int i = 0; i < list.Length; i++)
                {
                    // List clips take the property's name plus a zero-based index: HornR gives
                    // HornR0, HornR1 and so on, and GuardFun0 starts with GuardFun00.
                    Assert.Equal(p.Name + i, list[i].Name);
                    expected.Add(p.Name + i);
                }
            }
        }
        var names = bank.All.Select(c => c.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Both sides are sorted, so the order of All is free, but a clip missing from it or
        // without a property fails.
        Assert.Equal(expected.OrderBy(n => n, StringComparer.Ordinal), names.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void No_two_clips_sound_the_same()
    {
        // A clip wired to the wrong recipe, or two entries sharing one buffer, shows up as identical samples.
        var seen = new Dictionary<(int, long), string>();
        foreach (var c in SharedBank.Bank.All)
        {
            // Rolling hash over the exact bits, so order counts: bits 1 then 2 give 33, 2 then 1
            // give 63. Overflow simply wraps.
            long sum = 0;
            foreach (float v in c.Samples) sum = sum * 31 + BitConverter.SingleToInt32Bits(v);
            // Leading zero samples leave the sum at 0, so the length is needed to tell apart clips
            // that differ only in opening silence.
            var key = (c.Samples.Length, sum);
            Assert.False(seen.TryGetValue(key, out var other), $"{c.Name} is identical to {other}");
            seen[key] = c.Name;
        }
    }

    /// <summary>
    /// Each row is a property name with its least and greatest count. Expressions must have exactly
    /// six; 99 leaves the others room to grow.
    /// </summary>
    [Theory]
    [InlineData("Expressions", 6, 6)]
    [InlineData("HappyR", 3, 99)]
    [InlineData("SadR", 3, 99)]
    [InlineData("UpgradeSoundR", 2, 99)]
    [InlineData("FruitVegClip", 16, 99)]
    [InlineData("HornR", 3, 99)]
    [InlineData("GuardFun0", 2, 99)]
    [InlineData("GuardFun123", 2, 99)]
    [InlineData("GuardFun4", 2, 99)]
    public void Variant_lists_have_their_required_counts(string list, int min, int max)
    {
        // The property is looked up by text, so a renamed one is not caught by the compiler but
        // fails here.
        var clips = (SoundClip[])typeof(SoundBank).GetProperty(list)!.GetValue(SharedBank.Bank)!;
        Assert.InRange(clips.Length, min, max);
    }

    [Fact]
    public void Word_lists_line_up_with_their_clips()
    {
        // Order matters as well as wording, since a word belongs to the clip at the same index.
        Assert.Equal(["Wow!", "Fantastic!", "Wonderful!", "Very good!", "Nice one!", "Awesome!"], SoundBank.ExpressionWords);
        Assert.Equal(SharedBank.Bank.FruitVegClip.Length, SoundBank.FruitVegWords.Count);
        Assert.Equal(SoundBank.FruitVegWords.Count, SoundBank.FruitVegWords.Distinct().Count());
    }

    [Fact]
    public void Two_builds_give_identical_samples()
    {
        // Built afresh, because the cached bank would only be compared with itself.
        var a = SoundBank.Create();
        var b = SoundBank.Create();
        // Equal counts keep the shared index below within both lists.
        Assert.Equal(a.All.Count, b.All.Count);
        for (int i = 0; i < a.All.Count; i++)
        {
            Assert.Equal(a.All[i].Name, b.All[i].Name);
            // Compared without tolerance, so any randomness in the synthesis has to repeat exactly
            // from build to build.
            Assert.True(a.All[i].Samples.AsSpan().SequenceEqual(b.All[i].Samples), $"{a.All[i].Name} differs between builds");
        }
    }

    [Fact]
    public void Synthesis_time_is_measured()
    {
        // The bank is made while the game starts, so it has a budget. Best of two builds, so a busy test
        // machine does not fail it; the bound is loose because test builds run without optimisation.
        var sw = Stopwatch.StartNew();
        // Calls Create directly; the cached bank may already exist and would take no time.
        var bank = SoundBank.Create();
        double first = sw.Elapsed.TotalMilliseconds;
        // Resets the clock, so the second figure does not include the first build.
        sw.Restart();
        SoundBank.Create();
        double second = sw.Elapsed.TotalMilliseconds;
        double seconds = bank.All.Sum(c => (double)c.Duration);
        output.WriteLine($"SoundBank.Create: first {first:F0} ms, second {second:F0} ms for {bank.All.Count} clips, {seconds:F1} s of audio");
        // Builds of 2600 ms and 1500 ms pass, because one quick build is enough.
        Assert.True(Math.Min(first, second) < 2000, $"synthesis took {Math.Min(first, second):F0} ms");
    }
}
