/*
 * Checks the string tables against each other and against what the game needs from them. The table
 * at index 0 is English and serves as the reference: the others must have its keys and its
 * numbered places. Theories receive a language code and look the table up again through Table, and
 * most of them gather every fault in a list before asserting, so one run shows all the texts to
 * correct. Further tests cover drawable characters, the reminder texts, the key names and the
 * order of languages.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Content.Strings;

/// <summary>
/// The shipped string tables: complete in every language, with the same {0} places as English, only letters
/// the bundled font can draw, and the fixed language order the saved language index relies on.
/// </summary>
public sealed class StringTablesTests
{
    /// <summary>
    /// Captures only the number of a place, so {0}, {0:N2} and {0,5} all count as place 0 and a
    /// translation may choose its own width or number format.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{(\d+)(?:[,:][^}]*)?\}", RegexOptions.CultureInvariant);

    // The font atlas: Basic Latin, Latin-1 and Latin Extended-A, and a few typographic marks.
    private const string ExtraFontMarks = "—’“”…€•";

    private static StringTable English => StringTables.All[0];

    /// <summary>
    /// Throws on an unknown code, so a wrong code fails by name instead of as a null table later
    /// on.
    /// </summary>
    private static StringTable Table(string code)
    {
        foreach (StringTable t in StringTables.All)
            if (t.Code == code) return t;
        throw new ArgumentException("no table " + code);
    }

    public static TheoryData<string> Translations()
    {
        var data = new TheoryData<string>();
        // Starts at 1 because comparing English with itself would prove nothing.
        for (int i = 1; i < StringTables.All.Count; i++) data.Add(StringTables.All[i].Code);
        return data;
    }

    public static TheoryData<string> AllLanguages()
    {
        var data = new TheoryData<string>();
        foreach (StringTable t in StringTables.All) data.Add(t.Code);
        return data;
    }

    /// <summary>
    /// The keys are compared in both directions: a missing one leaves the player without a
    /// translation, and an extra one is text nobody asks for.
    /// </summary>
    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_has_exactly_the_English_keys_and_no_empty_text(string code)
    {
        StringTable table = Table(code);
        var missing = new List<string>();
        foreach (string key in English.Entries.Keys)
            if (!table.TryGet(key, out _)) missing.Add(key);
        var unknown = new List<string>();
        foreach (string key in table.Entries.Keys)
            if (!English.Entries.ContainsKey(key)) unknown.Add(key);

        Assert.True(missing.Count == 0, $"{code} lacks (or has empty): {string.Join(", ", missing)}");
        // A key English does not have is a misspelt one: its text would never show.
        Assert.True(unknown.Count == 0, $"{code} has keys English does not: {string.Join(", ", unknown)}");
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_text_has_the_same_places_as_English_and_formats_cleanly(string code)
    {
        StringTable table = Table(code);
        // Ten arguments serve places {0} to {9}; a text using {10} would throw and be reported as
        // not formatting.
        var args = new object[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
        var wrong = new List<string>();
        foreach ((string key, string text) in table.Entries)
        {
            // Keys unknown to English have nothing to be compared with here; the key test reports
            // them.
            if (!English.Entries.TryGetValue(key, out string? english)) continue;
            if (PlacesOf(text) != PlacesOf(english)) wrong.Add($"{key}: '{text}' vs English '{english}'");
            // A stray brace ("{0", "}") passes the place check but breaks formatting.
            try { _ = string.Format(CultureInfo.InvariantCulture, text, args); }
            catch (FormatException) { wrong.Add($"{key}: '{text}' does not format"); }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_character_is_one_the_font_can_draw(string code)
    {
        var bad = new List<string>();
        foreach ((string key, string text) in Table(code).Entries)
            foreach (char c in text)
            {
                // "and" binds tighter than "or", so these are two ranges plus the extra marks.
                // Control characters fall outside, line breaks and tabs included. The Turkish ş
                // (U+015F) passes, but the similar ș with a comma below (U+0219) does not.
                bool drawn = c is >= '\u0020' and <= '\u007E' or >= '\u00A0' and <= '\u017F' || ExtraFontMarks.Contains(c);
                if (!drawn) bad.Add($"{key}: '{c}' U+{(int)c:X4}");
            }
        Assert.True(bad.Count == 0, $"{code}: " + string.Join(", ", bad));
    }

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void The_21_reminders_are_all_different_and_none_repeats_the_title(string code)
    {
        StringTable table = Table(code);
        // Ignores case, so two reminders that differ only in capitals count as the same. The value
        // remembers which number used the text first, for the message.
        var seen = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (int n = 1; n <= StringKeys.NotificationCount; n++)
        {
            Assert.True(table.TryGet(StringKeys.Notification(n), out string text), $"{code}: no reminder {n}");
            Assert.False(seen.TryGetValue(text, out int first), $"{code}: reminders {first} and {n} are both '{text}'");
            seen[text] = n;
        }
        // The title is compared last, once every reminder is in the dictionary.
        Assert.True(table.TryGet(StringKeys.NotificationTitle, out string title));
        Assert.False(seen.ContainsKey(title), $"{code}: the title '{title}' is also a reminder");
    }

    [Fact]
    public void English_has_every_key_the_game_asks_for()
    {
        // The exact spellings the market, tutorial, goal panel, leaderboard, reminders and sharing use.
        var keys = new List<string>
        {
            "YourName", "Fill Stock", "tutorialmain1", "tutorialmain2", "tutorialmain3", "tutorialmain4",
            "tutorialmain5", "tutorialmain6", "tutorialcarparking", "tutorialhomedelivery", "Seconds", "Orders",
            "Tillmore", "notificationtitle", "share detail", "RankText",
        };
        for (int n = 1; n <= 21; n++) keys.Add("notification" + n);
        // And every key code can name through the constants.
        foreach (FieldInfo f in typeof(StringKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && f.FieldType == typeof(string)) keys.Add((string)f.GetRawConstantValue()!);

        var missing = keys.FindAll(k => !English.TryGet(k, out _));
        Assert.True(missing.Count == 0, "English lacks: " + string.Join(", ", missing));
    }

    [Fact]
    public void Reminder_keys_run_from_1_to_21_and_no_further()
    {
        Assert.Equal("notification1", StringKeys.Notification(1));
        Assert.Equal("notification21", StringKeys.Notification(21));
        // 0 and 22 are the nearest numbers outside the range, so an off-by-one in either limit
        // shows up here.
        Assert.Throws<ArgumentOutOfRangeException>(() => StringKeys.Notification(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => StringKeys.Notification(22));
    }

    [Fact]
    public void Languages_keep_their_order_and_each_has_its_own_code_and_name()
    {
        // A saved "LanguageSelected" is an index into this list: moving a language would switch players'
        // games into another one. New languages go at the end.
        var codes = new List<string>();
        var names = new HashSet<string>();
        foreach (StringTable t in StringTables.All)
        {
            codes.Add(t.Code);
            Assert.False(string.IsNullOrWhiteSpace(t.NativeName));
            Assert.True(names.Add(t.NativeName), $"two languages are called {t.NativeName}");
        }
        string[] shipped = ["en", "es", "pt", "fr", "de", "it", "nl", "tr", "pl", "id"];
        // Only the first ten are compared, so a language added at the end passes while one
        // inserted, moved or removed fails.
        Assert.Equal(shipped, codes.GetRange(0, shipped.Length));
        Assert.Equal(codes.Count, new HashSet<string>(codes).Count);
    }

    /// <summary>
    /// Reduces a text to its sorted, distinct place numbers: "{1} of {0}, {1}" gives "0,1". Word
    /// order and repeats therefore do not matter between languages, and a text without places gives
    /// an empty string.
    /// </summary>
    private static string PlacesOf(string text)
    {
        var places = new SortedSet<int>();
        foreach (Match m in Placeholder.Matches(text)) places.Add(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        return string.Join(",", places);
    }
}
