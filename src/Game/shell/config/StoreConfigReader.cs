using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Korv;

/// <summary>
/// Turns a configuration text into a record every reader can use, or says why it cannot. The whole
/// game indexes these arrays by level, day, segment and department without further checks, so a text
/// is only accepted when every array has exactly its size, no price or prize is negative, and every
/// stock limit is above 0 (the market divides by it).
/// </summary>
public static class StoreConfigReader
{
    public const int DailyRewardCount = 7;
    public const int WheelSegmentCount = 8;
    public const int LevelCount = 3;
    public const int UpgradeDepartmentCount = 9;

    /// <summary>The record as JSON, keys in field order.</summary>
    public static string Write(StoreRelatedDataClass record) =>
        JsonSerializer.Serialize(record, StoreConfigJsonContext.Default.StoreRelatedDataClass);

    /// <summary>Reads a usable record from the text; false with the reason when it is not one.</summary>
    public static bool TryRead(string? text, [NotNullWhen(true)] out StoreRelatedDataClass? record, out string problem)
    {
        if (!CheckedJson.TryRead(text, StoreConfigJsonContext.Default.StoreRelatedDataClass, "a configuration record", FindFault, out record, out problem)) return false;
        // A list the market clears and refills must exist, whatever the text said about it.
        record.OutOfStockLimitUnitVal ??= new List<float>();
        return true;
    }

    /// <summary>True when <see cref="TryRead"/> would accept the text.</summary>
    public static bool IsUsable(string? text) => TryRead(text, out _, out _);

    private static string? FindFault(StoreRelatedDataClass r)
    {
        if (r.version == null) return "\"version\" is missing or null";
        return Sized("dailyreward", r.dailyreward, DailyRewardCount, 0)
            ?? Sized("spinwheelvalue", r.spinwheelvalue, WheelSegmentCount, 0)
            ?? Sized("outofstocklimit", r.outofstocklimit, LevelCount, 1)
            ?? Sized("cashneedforrefill", r.cashneedforrefill, LevelCount, 0)
            ?? UpgradeFault(r.upgradevalue);
    }

    private static string? UpgradeFault(UpGradeValue[]? entries)
    {
        if (entries == null) return "\"upgradevalue\" is missing or null";
        if (entries.Length != UpgradeDepartmentCount)
            return $"\"upgradevalue\" has {entries.Length} entries, {UpgradeDepartmentCount} are needed";
        for (int d = 0; d < entries.Length; d++)
        {
            UpGradeValue? entry = entries[d];
            if (entry == null) return $"\"upgradevalue\" entry {d} is null";
            string? fault = Sized($"upgradevalue[{d}].ValuationCash", entry.ValuationCash, LevelCount, 0)
                ?? Sized($"upgradevalue[{d}].ValuationCoin", entry.ValuationCoin, LevelCount, 0);
            if (fault != null) return fault;
        }
        return null;
    }

    private static string? Sized(string name, IReadOnlyList<int>? values, int count, int least)
    {
        if (values == null) return $"\"{name}\" is missing or null";
        if (values.Count != count) return $"\"{name}\" has {values.Count} entries, {count} are needed";
        for (int i = 0; i < values.Count; i++)
            if (values[i] < least) return $"\"{name}\" entry {i} is {values[i]}, the least allowed is {least}";
        return null;
    }
}
