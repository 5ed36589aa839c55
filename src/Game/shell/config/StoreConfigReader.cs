using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Korv;

/// <summary>
/// Turns a configuration text into a record every reader can use, or says why it cannot. The whole
/// game indexes these arrays by level, day, segment and department without further checks, so a text
/// is only accepted when every array has exactly its size, no price or prize is negative or beyond
/// <see cref="MostPrice"/>, and the stock limits are above 0 (the market divides by them), rise with the
/// level (an upgrade never leaves a department with less stock) and stay within <see cref="MostStock"/>.
/// </summary>
public static class StoreConfigReader
{
    public const int DailyRewardCount = 7;
    public const int WheelSegmentCount = 8;
    public const int LevelCount = 3;
    public const int UpgradeDepartmentCount = 9;
    /// <summary>
    /// The largest prize or price a configuration may set: a hundred times the built-in ones, and a
    /// hundredth of the most the wallet holds, so a mistyped number cannot flood a child's wallet.
    /// </summary>
    public const int MostPrice = 100_000;
    /// <summary>The most customers a department may serve per refill.</summary>
    public const int MostStock = 1000;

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
            ?? Sized("outofstocklimit", r.outofstocklimit, LevelCount, 1, MostStock)
            ?? Rising("outofstocklimit", r.outofstocklimit)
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

    private static string? Sized(string name, IReadOnlyList<int>? values, int count, int least, int most = MostPrice)
    {
        if (values == null) return $"\"{name}\" is missing or null";
        if (values.Count != count) return $"\"{name}\" has {values.Count} entries, {count} are needed";
        for (int i = 0; i < values.Count; i++)
        {
            if (values[i] < least) return $"\"{name}\" entry {i} is {values[i]}, the least allowed is {least}";
            if (values[i] > most) return $"\"{name}\" entry {i} is {values[i]}, the most allowed is {most}";
        }
        return null;
    }

    /// <summary>Each level's stock at least the one before: an upgrade that takes stock away is a typing slip.</summary>
    private static string? Rising(string name, IReadOnlyList<int> values)
    {
        for (int i = 1; i < values.Count; i++)
            if (values[i] < values[i - 1])
                return $"\"{name}\" entry {i} is {values[i]}, less than the {values[i - 1]} of the level below";
        return null;
    }
}
