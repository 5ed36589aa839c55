/*
 * Pins down the saved text of a customer and the copying between PlayerController,
 * PlayerControllerData and the store. One test compares the exact JSON; the others go through
 * PlayerManager and read the result back with the rig. The round trip uses reflection over the
 * record's public fields, so a newly added field is tested without changing the test, provided
 * that PlayerController has a field of the same name.
 */
using System.Reflection;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Records;

/// <summary>The saved text of a customer: its keys, their order and the JSON forms, and the live customer's
/// way into a record and back.</summary>
[Collection("GameStatics")]
public sealed class CustomerRecordJsonTests
{
    [Fact]
    public void A_record_is_written_with_the_field_names_in_order_and_plain_json_values()
    {
        // The values cover each JSON form: a negative number, both booleans, a fraction, filled
        // lists and an empty one.
        var record = new PlayerControllerData
        {
            playerid = 2, Targetid = -1, TrollyHasItem = true, isAtSpwanPoint = false, isAtExitDoor = true,
            isBehindTheScene = false, isActive = true, isReachedAtTarget = false, isTargetChanged = true,
            CategoryID = 4, ThemeID = 3, TimeRemaining = 12.5f,
            VisitedSection = new() { 2, 7 }, VisitedSectionCash = new() { 120, 50 },
            SectionToVisit = new() { 2, 7, 0 }, SectionToVisitPending = new(),
        };

        // The whole string is compared, so renaming or reordering a field fails here; a renamed
        // key would also leave existing saves without a field that the reader requires.
        Assert.Equal(
            "{\"playerid\":2,\"Targetid\":-1,\"TrollyHasItem\":true,\"isAtSpwanPoint\":false,\"isAtExitDoor\":true," +
            "\"isBehindTheScene\":false,\"isActive\":true,\"isReachedAtTarget\":false,\"isTargetChanged\":true," +
            "\"CategoryID\":4,\"ThemeID\":3,\"TimeRemaining\":12.5,\"VisitedSection\":[2,7],\"VisitedSectionCash\":[120,50]," +
            "\"SectionToVisit\":[2,7,0],\"SectionToVisitPending\":[]}",
            CustomerRecords.ToJson(record));
    }

    [Fact]
    public void Every_field_of_a_customer_survives_save_and_load_into_another_customer()
    {
        using var rig = new RecordRig();
        var source = new PlayerController();
        int n = 0;
        // Distinct values in every record field, found by name, so a field left out of either copy shows.
        foreach (FieldInfo f in typeof(PlayerControllerData).GetFields())
        {
            // A record field with no live field of the same name gives null here and stops the
            // test at SetValue.
            FieldInfo live = typeof(PlayerController).GetField(f.Name)!;
            n++;
            // Lists hold two numbers from 0 to 9, which keeps them valid as departments; n + 0.25
            // is exact in a float, so it survives the text unchanged.
            object value = f.FieldType == typeof(int) ? n : f.FieldType == typeof(bool) ? true
                : f.FieldType == typeof(float) ? n + 0.25f : new List<int> { n % 10, (n + 1) % 10 };
            live.SetValue(source, value);
        }
        // The counted values would break the reader's limits, for instance a theme above 3, and
        // the record would be refused. These fields therefore get valid values, and the two
        // amounts match the two visited departments.
        source.playerid = 0;
        source.Targetid = 5;
        source.CategoryID = 1;
        source.ThemeID = 2;
        source.VisitedSectionCash = new() { 70, 80 };
        rig.Manager.playerControllerList.Add(source);
        rig.Manager.SavePlayerData(0);

        var restored = new PlayerController();
        // The slot now holds a blank customer, and the load must fill this very object, since
        // restored is what gets compared.
        rig.Manager.playerControllerList[0] = restored;
        Assert.True(rig.Manager.LoadPlayerData(0));

        foreach (FieldInfo f in typeof(PlayerControllerData).GetFields())
        {
            FieldInfo live = typeof(PlayerController).GetField(f.Name)!;
            // The values are typed as object, and xUnit compares lists element by element, so
            // separate lists with equal contents pass.
            Assert.Equal(live.GetValue(source), live.GetValue(restored));
        }
        // The loaded lists are the customer's own, not shared with the one saved.
        restored.SectionToVisitPending.Add(3);
        Assert.NotEqual(source.SectionToVisitPending.Count, restored.SectionToVisitPending.Count);
    }

    [Fact]
    public void Save_all_writes_one_record_per_customer_and_nothing_past_them()
    {
        using var rig = new RecordRig(customers: 3);

        rig.Manager.SavePlayerDataAll();

        Assert.Equal(new[] { 0, 1, 2 }, rig.SlotsWithRecords());
        for (int s = 0; s < 3; s++)
        {
            Assert.Equal(s, rig.Read(s).playerid);
            Assert.Equal(s, rig.Read(s).CategoryID);
        }
    }

    [Fact]
    public void A_details_copy_changes_nothing_until_written_back()
    {
        using var rig = new RecordRig(customers: 1);
        rig.Manager.SavePlayerDataAll();
        string before = rig.Saved(0);

        // The details are parsed from the stored text, so editing them, even inside their lists,
        // leaves the store alone until UpdatePlayerDataDetails.
        PlayerControllerData copy = PlayerManager.PlayerDataDetails(rig.Rt, 0);
        copy.SectionToVisitPending.Clear();
        copy.TimeRemaining = 1f;
        Assert.Equal(before, rig.Saved(0));

        PlayerManager.UpdatePlayerDataDetails(rig.Rt, 0, copy);
        Assert.Empty(rig.Read(0).SectionToVisitPending);
        Assert.Equal(1f, rig.Read(0).TimeRemaining);
    }

    [Fact]
    public void A_record_with_missing_lists_or_a_broken_timer_is_written_so_it_reads_back()
    {
        using var rig = new RecordRig();
        // JSON has no NaN, and the reader refuses a null list, so both must be replaced while
        // writing or the customer would be lost on the next load.
        var bad = new PlayerControllerData { ThemeID = 1, TimeRemaining = float.NaN, SectionToVisit = null!, VisitedSection = null! };

        PlayerManager.UpdatePlayerDataDetails(rig.Rt, 0, bad);

        Assert.True(PlayerManager.HasPlayerData(rig.Rt, 0));
        // The broken timer comes back as 0 and the missing list as an empty one.
        Assert.Equal(0f, rig.Read(0).TimeRemaining);
        Assert.Empty(rig.Read(0).SectionToVisit);
    }
}
