using System.Globalization;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The one check every saved value passes before the game reads it: at the start of a run, each key of
/// <see cref="SavedKeys"/> that the save holds is compared with its kind and range, and a strange value is
/// mended to the nearest sound one, with one log line that says what was found and what it became.
/// Nothing else is touched: keys the table does not know, and every sound value, stay as they are.
/// </summary>
public static class SavedStateCheck
{
    public const string LogPrefix = "save: ";

    /// <summary>Checks and mends the whole save; returns how many values were mended.</summary>
    public static int Run(SaveStore store, Log log, DateTime now)
    {
        int mended = 0;
        foreach (StoreEntry entry in store.Snapshot())
        {
            if (!SavedKeys.TryGet(entry.Key, out SavedRule rule)) continue;
            string? change = Mend(store, entry, rule, now);
            if (change == null) continue;
            mended++;
            log.Warn($"{LogPrefix}\"{entry.Key}\" held {Describe(entry)}; {change}");
        }
        return mended;
    }

    /// <summary>Mends one value; null when it was sound, else what was done.</summary>
    private static string? Mend(SaveStore store, StoreEntry entry, SavedRule rule, DateTime now) => rule.Kind switch
    {
        SavedKind.Count => MendCount(store, entry, rule),
        SavedKind.Done => MendDone(store, entry),
        SavedKind.Name => MendName(store, entry, rule),
        SavedKind.Moment => MendMoment(store, entry, now),
        SavedKind.Seconds => MendSeconds(store, entry, rule),
        SavedKind.Choice => MendChoice(store, entry, rule),
        _ => null,
    };

    private static string? MendCount(SaveStore store, StoreEntry entry, SavedRule rule)
    {
        if (!TryNumber(entry, out double number))
        {
            if (rule.Unreadable is int instead)
            {
                store.SetInt(entry.Key, instead);
                return $"it is not a number, so it is set to {instead.ToString(CultureInfo.InvariantCulture)}";
            }
            store.DeleteKey(entry.Key);
            return "it is not a number, so it is removed and reads as never saved";
        }
        if (rule.Strange is int fallback && (number < rule.Least || number > rule.Most))
        {
            store.SetInt(entry.Key, fallback);
            return $"that is outside {rule.Least.ToString(CultureInfo.InvariantCulture)}..{rule.Most.ToString(CultureInfo.InvariantCulture)}, " +
                   $"so it is set to its default {fallback.ToString(CultureInfo.InvariantCulture)}";
        }
        int value = (int)Math.Clamp(Math.Truncate(number), rule.Least, rule.Most);
        if (entry.Type == StoreValueType.Int && value == number) return null;
        store.SetInt(entry.Key, value);
        string why = number < rule.Least ? "the least it can be" : number > rule.Most ? "the most it can be" : "the same number, kept as a whole number";
        return $"set to {value.ToString(CultureInfo.InvariantCulture)} ({why})";
    }

    // Any value means done; readers that ask for the number 1 must agree with those that ask for presence.
    private static string? MendDone(SaveStore store, StoreEntry entry)
    {
        if (entry.Type == StoreValueType.Int && entry.Value == "1") return null;
        store.SetInt(entry.Key, 1);
        return "it only marks something done, so it is set to 1";
    }

    private static string? MendName(SaveStore store, StoreEntry entry, SavedRule rule)
    {
        string text = entry.Value;
        if (string.IsNullOrWhiteSpace(text))
        {
            store.DeleteKey(entry.Key);
            return "an empty name is removed, so the game gives its own again";
        }
        // Never half a character: a pair that makes one picture is kept or cut together.
        if (text.Length > rule.Most) text = text[..(char.IsHighSurrogate(text[rule.Most - 1]) ? rule.Most - 1 : rule.Most)];
        if (entry.Type == StoreValueType.String && text == entry.Value) return null;
        store.SetString(entry.Key, text);
        return $"set to {LogText.Quote(text)} (at most {rule.Most.ToString(CultureInfo.InvariantCulture)} characters)";
    }

    // A claim can only have been made in the past; one that seems to lie beyond tomorrow (a clock set far
    // ahead, a damaged save) would hold the gift back until then, so it counts as made now.
    private static string? MendMoment(SaveStore store, StoreEntry entry, DateTime now)
    {
        if (entry.Type != StoreValueType.String)
        {
            store.DeleteKey(entry.Key);
            return "it is not a date, so it is removed and counts as a first start";
        }
        if (!DailyRewardDate.TryRead(entry.Value, out DateTime moment) || moment <= now.AddDays(1)) return null;
        store.SetString(entry.Key, DailyRewardDate.Write(now));
        return "that is later than tomorrow, so it is set to now";
    }

    private static string? MendSeconds(SaveStore store, StoreEntry entry, SavedRule rule)
    {
        if (!TryNumber(entry, out double number) || !double.IsFinite(number) || number < rule.Least)
        {
            store.DeleteKey(entry.Key);
            return "it is not a time, so it is removed and reads as never saved";
        }
        if (number <= rule.Most && entry.Type == StoreValueType.Float) return null;
        float value = (float)Math.Min(number, rule.Most);
        store.SetFloat(entry.Key, value);
        return $"set to {value.ToString("R", CultureInfo.InvariantCulture)} seconds";
    }

    // A choice is never guessed from a strange value: a menu's goes to its default, a switch's is removed
    // so the default stands until a grown-up chooses again.
    private static string? MendChoice(SaveStore store, StoreEntry entry, SavedRule rule)
    {
        if (rule.Choices is int[] choices)
        {
            int fallback = rule.Strange ?? (choices.Length > 0 ? choices[0] : 0);
            if (TryNumber(entry, out double chosen) && Array.IndexOf(choices, (int)chosen) >= 0 && (int)chosen == chosen)
            {
                if (entry.Type == StoreValueType.Int) return null;
                store.SetInt(entry.Key, (int)chosen);
                return "set to " + ((int)chosen).ToString(CultureInfo.InvariantCulture) + " (the same choice, kept as a whole number)";
            }
            store.SetInt(entry.Key, fallback);
            return $"that is not one of {string.Join(", ", choices)}, so it is set to its default {fallback.ToString(CultureInfo.InvariantCulture)}";
        }
        if (!TryNumber(entry, out double number) || number != Math.Truncate(number) || number < rule.Least || number > rule.Most)
        {
            store.DeleteKey(entry.Key);
            return $"it is not one of {rule.Least.ToString(CultureInfo.InvariantCulture)} to {rule.Most.ToString(CultureInfo.InvariantCulture)}, so it is removed and the default holds";
        }
        if (entry.Type == StoreValueType.Int) return null;
        store.SetInt(entry.Key, (int)number);
        return $"set to {((int)number).ToString(CultureInfo.InvariantCulture)} (the same number, kept as a whole number)";
    }

    private static bool TryNumber(StoreEntry entry, out double number) =>
        double.TryParse(entry.Value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out number) && !double.IsNaN(number);

    private static string Describe(StoreEntry entry) => entry.Type switch
    {
        StoreValueType.String => "the text " + LogText.Quote(entry.Value),
        StoreValueType.Float => "the number " + entry.Value,
        _ => entry.Value,
    };
}
