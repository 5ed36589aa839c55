/*
 * Feeds damaged customer records to the loading code and checks that the slot then counts as
 * empty. Good is one valid record, and most entries of BadTexts are Good with a single thing
 * broken, so each entry tests one rule of the reader. The text is written straight into the store
 * under the slot's key, then read through LoadPlayerData or PlayerDataDetails. Further tests cover
 * unknown keys, a slot number that disagrees with its key, and slots without a customer.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Records;

/// <summary>A saved record that is damaged, half-written or from nowhere: logged, deleted, and the slot is an
/// empty one; the market never crashes on it and never restores a customer with made-up values.</summary>
[Collection("GameStatics")]
public sealed class CorruptRecordTests
{
    /// <summary>
    /// Every edit in BadTexts searches for an exact piece of this text. If a piece no longer
    /// matches, Replace returns the text unchanged, the record loads, and the theory fails.
    /// </summary>
    private const string Good =
        "{\"playerid\":1,\"Targetid\":3,\"TrollyHasItem\":true,\"isAtSpwanPoint\":false,\"isAtExitDoor\":false," +
        "\"isBehindTheScene\":false,\"isActive\":false,\"isReachedAtTarget\":true,\"isTargetChanged\":false," +
        "\"CategoryID\":2,\"ThemeID\":1,\"TimeRemaining\":40,\"VisitedSection\":[],\"VisitedSectionCash\":[]," +
        "\"SectionToVisit\":[3,0],\"SectionToVisitPending\":[3,0]}";

    public static TheoryData<string, string> BadTexts => new()
    {
        { "cut off mid-write", Good[..60] },
        { "not JSON", "hello" },
        { "JSON null", "null" },
        { "an array", "[1,2]" },
        { "a field missing", Good.Replace("\"TimeRemaining\":40,", "") },
        { "a number as text", Good.Replace("\"Targetid\":3", "\"Targetid\":\"3\"") },
        { "a null list", Good.Replace("\"SectionToVisitPending\":[3,0]", "\"SectionToVisitPending\":null") },
        { "more amounts than departments served", Good.Replace("\"VisitedSectionCash\":[]", "\"VisitedSectionCash\":[50]") },
        { "a department past the last", Good.Replace("\"SectionToVisit\":[3,0]", "\"SectionToVisit\":[12,0]") },
        { "a target past the last", Good.Replace("\"Targetid\":3", "\"Targetid\":10") },
        { "a theme counted from 0", Good.Replace("\"ThemeID\":1", "\"ThemeID\":0") },
        { "a fourth theme", Good.Replace("\"ThemeID\":1", "\"ThemeID\":4") },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_bad_record_reads_as_an_empty_slot_and_is_deleted(string what, string text)
    {
        using var rig = new RecordRig(customers: 2);
        rig.Store.SetString(SaveKeys.PlayerControllerData(1), text);
        PlayerController live = rig.Manager.playerControllerList[1];
        // The live customer is kept as text so that the comparison after the failed load covers
        // every field of its record.
        string liveBefore = CustomerRecords.ToJson(live.ToRecord());

        // The description of the case is passed as the failure message, which tells which entry
        // was wrongly accepted.
        Assert.False(rig.Manager.LoadPlayerData(1), what);

        Assert.Equal(liveBefore, CustomerRecords.ToJson(live.ToRecord()));
        Assert.False(rig.HasRecord(1));
        Assert.True(rig.Rt.Log.Contains("\"PlayerControllerData1\" cannot be used"));
        Assert.False(PlayerManager.HasPlayerData(rig.Rt, 1));
    }

    [Fact]
    public void The_good_text_of_this_table_is_itself_a_record()
    {
        // Guards the table above: if Good itself were refused, every edited copy would be refused
        // too and would prove nothing.
        Assert.True(CustomerRecords.TryParse(Good, out PlayerControllerData? r, out string problem), problem);
        Assert.Equal(new[] { 3, 0 }, r.SectionToVisitPending);
    }

    [Fact]
    public void A_served_customer_with_a_bad_record_gets_an_empty_one_that_indexes_the_first_portrait()
    {
        using var rig = new RecordRig();
        rig.Store.SetString(SaveKeys.PlayerControllerData(0), "{");

        PlayerControllerData details = PlayerManager.PlayerDataDetails(rig.Rt, 0);

        Assert.Empty(details.VisitedSectionCash);
        Assert.Empty(details.SectionToVisit);
        // The portrait index is theme + category * 3 - 1. Theme 1 with category 2 gives 6; an
        // empty record must give 0 and not -1, which would fall outside a list.
        Assert.Equal(0, details.ThemeID + details.CategoryID * 3 - 1);
        Assert.True(rig.Rt.Log.Contains("no customer record in slot 0"));
    }

    [Fact]
    public void Unknown_keys_are_skipped_and_a_wrong_slot_number_follows_the_key()
    {
        using var rig = new RecordRig(customers: 3);
        // Good has one opening brace, so the unknown key is added once, at the front. The text
        // says playerid 1 but is stored for slot 2.
        rig.Store.SetString(SaveKeys.PlayerControllerData(2), Good.Replace("{", "{\"mood\":\"happy\","));

        Assert.True(rig.Manager.LoadPlayerData(2));

        Assert.Equal(2, rig.Manager.playerControllerList[2].playerid);
        Assert.Equal(2, rig.Manager.playerControllerList[2].CategoryID);
        Assert.Equal(new[] { 3, 0 }, rig.Manager.playerControllerList[2].SectionToVisitPending);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void Saving_or_loading_a_slot_with_no_customer_writes_nothing(int slot)
    {
        using var rig = new RecordRig(customers: 2);

        rig.Manager.SavePlayerData(slot);

        Assert.False(rig.Manager.LoadPlayerData(slot));
        Assert.Empty(rig.SlotsWithRecords());
        Assert.True(rig.Rt.Log.Contains($"no customer in slot {slot}"));
    }
}
