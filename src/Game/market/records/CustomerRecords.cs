using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The customer records in a saved-settings store, one JSON text per market slot. The customer manager's
/// record operations go through here with the running game's store; tests hand in a store of their own.
/// A record that cannot be read is logged and deleted, so the store always says what the market believes:
/// that slot holds no customer.
/// </summary>
public static class CustomerRecords
{
    public static string ToJson(PlayerControllerData record) =>
        JsonSerializer.Serialize(record, CustomerRecordJsonContext.Default.PlayerControllerData);

    /// <summary>Parses and checks a record text; false with the reason when it is not a usable record.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out PlayerControllerData? record, out string problem)
        => CheckedJson.TryRead(text, CustomerRecordJsonContext.Default.PlayerControllerData, "a customer record", FindFault, out record, out problem);

    /// <summary>
    /// The record of a slot. False when the slot is empty (quietly) or its record is unusable (logged, and
    /// the record deleted). A record whose own slot number disagrees with its key is kept under the key's
    /// number: the key is where the market keeps it, and slots must match list indices.
    /// </summary>
    public static bool TryRead(SaveStore store, Log log, int slot, [NotNullWhen(true)] out PlayerControllerData? record)
    {
        record = null;
        if (slot < 0) return false;
        string key = SaveKeys.PlayerControllerData(slot);
        if (!store.HasKey(key)) return false;
        string text = store.GetString(key);
        if (text.Length == 0) return false;
        if (!TryParse(text, out record, out string problem))
        {
            log.Warn($"customers: the record \"{key}\" cannot be used ({problem}); the slot is taken as empty");
            store.DeleteKey(key);
            return false;
        }
        if (record.playerid != slot)
        {
            log.Warn($"customers: the record \"{key}\" says slot {record.playerid}; it is kept as slot {slot}");
            record.playerid = slot;
        }
        return true;
    }

    /// <summary>Writes the record of a slot. Lists left null are written as empty, and a patience time that
    /// is not a number as 0, so that what is written can always be read back.</summary>
    public static void Write(SaveStore store, Log log, int slot, PlayerControllerData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (slot < 0)
        {
            log.Warn($"customers: no record is written for slot {slot}");
            return;
        }
        if (record.VisitedSection == null || record.VisitedSectionCash == null
            || record.SectionToVisit == null || record.SectionToVisitPending == null || !float.IsFinite(record.TimeRemaining))
        {
            log.Warn($"customers: the record of slot {slot} had an empty list or a broken timer; written with empty lists and 0 s");
            record.VisitedSection ??= new List<int>();
            record.VisitedSectionCash ??= new List<int>();
            record.SectionToVisit ??= new List<int>();
            record.SectionToVisitPending ??= new List<int>();
            if (!float.IsFinite(record.TimeRemaining)) record.TimeRemaining = 0f;
        }
        store.SetString(SaveKeys.PlayerControllerData(slot), ToJson(record));
    }

    public static void Delete(SaveStore store, int slot) => store.DeleteKey(SaveKeys.PlayerControllerData(slot));

    /// <summary>
    /// A won department game: one more unit of the department's used stock (the counter has none), and the
    /// purchase added to the served customer's record. An index outside the departments changes nothing; a
    /// served customer without a usable record still uses up the stock the game was played with.
    /// </summary>
    public static void AddDepartmentPurchase(SaveStore store, Log log, int slot, int scenenum, int cash)
    {
        if (scenenum < 0 || scenenum >= CustomerRecordSettings.DepartmentCount)
        {
            log.Warn($"customers: department {scenenum} does not exist; no purchase recorded");
            return;
        }
        if (cash < 0)
        {
            log.Warn($"customers: a purchase of {cash} in department {scenenum} is recorded as 0");
            cash = 0;
        }
        if (scenenum > 0)
        {
            string stockKey = SaveKeys.ScenePlayedCounter(scenenum);
            store.SetInt(stockKey, WalletMath.Add(store.GetInt(stockKey), 1, StoreConfigReader.MostStock));
        }
        if (!TryRead(store, log, slot, out PlayerControllerData? record))
        {
            log.Warn($"customers: no customer in slot {slot} to record department {scenenum} for");
            return;
        }
        record.VisitedSection.Add(scenenum);
        record.VisitedSectionCash.Add(cash);
        record.SectionToVisitPending.Remove(scenenum);
        Write(store, log, slot, record);
    }

    private static string? FindFault(PlayerControllerData r)
    {
        if (r.VisitedSection == null) return "\"VisitedSection\" is null";
        if (r.VisitedSectionCash == null) return "\"VisitedSectionCash\" is null";
        if (r.SectionToVisit == null) return "\"SectionToVisit\" is null";
        if (r.SectionToVisitPending == null) return "\"SectionToVisitPending\" is null";
        if (r.VisitedSection.Count != r.VisitedSectionCash.Count)
            return $"{r.VisitedSection.Count} departments served but {r.VisitedSectionCash.Count} amounts";
        if (r.Targetid < CustomerRecordSettings.LeavingTarget || r.Targetid >= CustomerRecordSettings.DepartmentCount)
            return $"\"Targetid\" {r.Targetid} is no department";
        if (r.CategoryID < 0) return $"\"CategoryID\" {r.CategoryID} is below 0";
        if (r.ThemeID < CustomerRecordSettings.FirstThemeID || r.ThemeID > CustomerRecordSettings.ThemesPerCategory)
            return $"\"ThemeID\" {r.ThemeID} is not a theme ({CustomerRecordSettings.FirstThemeID} to {CustomerRecordSettings.ThemesPerCategory})";
        return Departments("VisitedSection", r.VisitedSection)
            ?? Departments("SectionToVisit", r.SectionToVisit)
            ?? Departments("SectionToVisitPending", r.SectionToVisitPending);
    }

    private static string? Departments(string name, List<int> list)
    {
        foreach (int d in list)
            if (d < 0 || d >= CustomerRecordSettings.DepartmentCount) return $"\"{name}\" holds {d}, which is no department";
        return null;
    }
}
