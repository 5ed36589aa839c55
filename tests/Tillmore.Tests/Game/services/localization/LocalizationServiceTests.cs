/*
 * Exercises the static LocalizationService through selection, lookup, formatting and fallback,
 * using the real string tables except where a test swaps in small ones. Because the service is
 * static, its language, tables, listeners and reported gaps outlive a test, so the constructor
 * resets them, then attaches a fresh runtime's log and a change counter, and Dispose resets again.
 * Tests act on the service and read the outcome from its return values, the counter and the log
 * lines. The shared "GameStatics" collection keeps xUnit from running these tests in parallel with
 * others that touch the same statics.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Services.Localization;

/// <summary>
/// Choosing a language, reading texts with their numbers, and what the player sees when a text is
/// missing: English first, then the key, each gap reported once in the run's log.
/// </summary>
[Collection("GameStatics")]
public sealed class LocalizationServiceTests : IDisposable
{
    /// <summary>
    /// Positions in the real table list, so reordering the tables breaks the tests that use them.
    /// </summary>
    private const int Portuguese = 2, German = 4, Turkish = 7;
    private readonly Runtime _rt;
    private int _changes;

    public LocalizationServiceTests()
    {
        // The reset has to come first: it drops listeners, so a counter subscribed before it would
        // hear nothing.
        GameStatics.ResetForNewRun();
        _rt = new Runtime(new RuntimeOptions());
        LocalizationService.ReportLog = _rt.Log;
        LocalizationService.LanguageChanged += () => _changes++;
    }

    public void Dispose()
    {
        GameStatics.ResetForNewRun();
        _rt.Dispose();
    }

    /// <summary>
    /// Counts log lines of whatever kind that contain the fragment. Callers pass the key in its
    /// quotes, so 'Bye' cannot match a longer key that merely begins with it.
    /// </summary>
    private int WarningsAbout(string fragment) => _rt.Log.Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void The_service_is_ready_at_once_with_English_first_and_selected()
    {
        Assert.True(LocalizationService.IsInitialized);
        Assert.Equal(new LanguageInfo("en", "English"), LocalizationService.AvailableLocales[0]);
        Assert.Equal(StringTables.All.Count, LocalizationService.AvailableLocales.Count);
        Assert.Equal(0, LocalizationService.SelectedIndex);
        Assert.Equal("Play", LocalizationService.Get("Play"));
    }

    [Fact]
    public void An_index_out_of_range_changes_nothing_and_says_nothing()
    {
        Assert.True(LocalizationService.Select(Portuguese));
        // Both snapshots come after the valid selection, so its own announcement and whatever it
        // logged are not charged to the bad calls.
        int changes = _changes, lines = _rt.Log.Lines.Count;
        int count = LocalizationService.AvailableLocales.Count;

        // With count tables the valid indexes run from 0 to count - 1, so -1 and count are the
        // nearest misses on either side.
        foreach (int bad in new[] { -1, int.MinValue, count, count + 1, int.MaxValue })
        {
            Assert.False(LocalizationService.Select(bad), $"Select({bad})");
            Assert.Equal(Portuguese, LocalizationService.SelectedIndex);
        }

        Assert.Equal("Jogar", LocalizationService.Get("Play"));
        Assert.Equal(changes, _changes);
        Assert.Equal(lines, _rt.Log.Lines.Count);
    }

    [Fact]
    public void A_change_of_language_is_announced_once_after_the_texts_have_changed()
    {
        // Reading a text inside the handler proves the order: an event raised before the switch
        // would still see "Yes" here instead of "Ja".
        string? seenInHandler = null;
        LocalizationService.LanguageChanged += () => seenInHandler = LocalizationService.Get("Yes");

        Assert.True(LocalizationService.Select(German));
        Assert.Equal(1, _changes);
        Assert.Equal("Ja", seenInHandler);
        Assert.Equal("Spielen", LocalizationService.Get("Play"));

        // Choosing the language already chosen is no change: the screens need not redraw.
        Assert.True(LocalizationService.Select(German));
        Assert.Equal(1, _changes);

        Assert.True(LocalizationService.Select(0));
        Assert.Equal(2, _changes);
        Assert.Equal("Yes", seenInHandler);
    }

    [Theory]
    [InlineData(0, 7, "Rank 7")]
    [InlineData(0, 12345, "Rank 12345")]   // no thousands separator in any language
    [InlineData(German, 12, "Platz 12")]
    [InlineData(Turkish, 3, "Sıralama: 3")]
    [InlineData(Portuguese, 1, "Posição 1")]
    public void The_rank_text_carries_its_number(int language, int rank, string expected)
    {
        LocalizationService.Select(language);
        Assert.Equal(expected, LocalizationService.Format("RankText", rank));
    }

    [Fact]
    public void Numbers_are_written_the_same_way_in_every_language()
    {
        LocalizationService.Select(German);
        // German usage would write 2,5. The expected point shows that formatting does not follow
        // the chosen language.
        Assert.Equal("Platz 2.5", LocalizationService.Format("RankText", 2.5));
        Assert.Equal("Werbung endet in 5", LocalizationService.Format("AdClosesIn", 5));
        // Without arguments the text comes back as it stands.
        Assert.Equal("Platz {0}", LocalizationService.Format("RankText"));
    }

    [Fact]
    public void A_missing_text_shows_English_then_the_key_and_each_gap_is_reported_once()
    {
        // Table "xx" holds one sound entry, one empty entry and one whose placeholder lacks its
        // closing brace, which string.Format would reject with an exception.
        LocalizationService.UseTables(
        [
            new StringTable("en", "English", new() { { "Hello", "Hello" }, { "Bye", "Bye" }, { "Apples", "{0} apples" } }),
            new StringTable("xx", "Testish", new() { { "Hello", "Hallo" }, { "Bye", "" }, { "Apples", "{0 Äpfel" } }),
        ]);
        Assert.True(LocalizationService.Select(1));

        // Three rounds separate "reported once" from "reported per call": the latter would leave
        // three lines for 'Bye'.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("Hallo", LocalizationService.Get("Hello"));
            Assert.Equal("Bye", LocalizationService.Get("Bye"));          // empty counts as missing
            Assert.Equal("Nowhere", LocalizationService.Get("Nowhere"));  // in no table: the key
            // A broken translation shows unfilled rather than failing the screen that asked.
            Assert.Equal("{0 Äpfel", LocalizationService.Format("Apples", 3));
        }
        // 'Nowhere' is asked for a fourth time, now under another language, and must still total
        // one line. "Apples" formats properly here because the English entry is intact.
        LocalizationService.Select(0);
        Assert.Equal("Nowhere", LocalizationService.Get("Nowhere"));
        Assert.Equal("3 apples", LocalizationService.Format("Apples", 3));
        Assert.Equal("", LocalizationService.Get(""));

        Assert.Equal(1, WarningsAbout("'Bye'"));
        Assert.Equal(1, WarningsAbout("'Nowhere'"));
        Assert.Equal(1, WarningsAbout("'Apples'"));
        Assert.Equal(0, WarningsAbout("'Hello'"));
    }

    [Fact]
    public void A_new_run_starts_in_English_with_the_real_tables_and_no_listeners()
    {
        // Dirties the state the reset must clear: "Go" replaces "Play", 'Missing' is marked as
        // reported, and a listener is attached.
        LocalizationService.UseTables([new StringTable("en", "English", new() { { "Play", "Go" } })]);
        LocalizationService.Get("Missing");
        int heard = 0;
        LocalizationService.LanguageChanged += () => heard++;

        GameStatics.ResetForNewRun();
        // Attaching the same log again lets the final count of 2 add up: one line for 'Missing'
        // before the reset and one after it.
        LocalizationService.ReportLog = _rt.Log;

        Assert.Equal(0, LocalizationService.SelectedIndex);
        Assert.Equal("Play", LocalizationService.Get("Play"));
        Assert.Equal(StringTables.All.Count, LocalizationService.AvailableLocales.Count);
        Assert.True(LocalizationService.Select(German));
        Assert.Equal(0, heard);
        // The gap log starts again too: the new run reports its own gaps.
        LocalizationService.Get("Missing");
        Assert.Equal(2, WarningsAbout("'Missing'"));
    }

    [Fact]
    public void The_run_the_game_is_installed_in_hears_the_language_and_the_gaps()
    {
        // The constructor had pointed the service at _rt's log. Installing redirects it, which is
        // why _rt must stay silent below along with the runtime that was never installed.
        using var installed = new Runtime(new RuntimeOptions());
        GameSetup.Install(installed);
        using var later = new Runtime(new RuntimeOptions()); // made after, never installed: not its lines

        Assert.True(LocalizationService.Select(German));
        LocalizationService.Get("NoSuchText");

        foreach (string line in (string[])["language: ", "'NoSuchText'"])
        {
            Assert.True(installed.Log.Contains(line), line);
            Assert.False(later.Log.Contains(line), line);
            Assert.False(_rt.Log.Contains(line), line);
        }
    }
}
