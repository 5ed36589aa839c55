using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Korv.Engine;

/// <summary>
/// The read-only checks a save file goes through at open, and the reading of its rows. Each check throws
/// <see cref="SaveFileUnusableException"/> (or SQLite's own exception) for a file that cannot be the save.
/// </summary>
internal static class SaveFileChecks
{
    private const string Table = "prefs";

    // The five columns this code reads and writes; a table called prefs without them is someone else's.
    private static readonly string[] Columns = { "key", "type", "ival", "fval", "sval" };

    public static void CheckHeader(string path)
    {
        if (!File.Exists(path)) return;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // SQLite itself takes an empty file for a new, empty database.
        if (file.Length == 0) return;
        Span<byte> head = stackalloc byte[16];
        int read = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        if (read < head.Length || !head.SequenceEqual("SQLite format 3\0"u8))
            throw new SaveFileUnusableException("it is not an SQLite database");
    }

    /// <summary>True when our table is there; throws when the file holds some other database.</summary>
    public static bool CheckSchema(SqliteConnection connection)
    {
        bool hasTable = false, hasOther = false;
        using (SqliteCommand tables = connection.CreateCommand())
        {
            tables.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
            using SqliteDataReader reader = tables.ExecuteReader();
            while (reader.Read())
            {
                string name = reader.GetString(0);
                if (name == Table) hasTable = true;
                else if (!name.StartsWith("sqlite_", StringComparison.Ordinal)) hasOther = true;
            }
        }
        if (!hasTable)
        {
            if (hasOther) throw new SaveFileUnusableException("it holds other tables and no saved settings");
            return false;
        }

        var present = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using (SqliteCommand info = connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(prefs)";
            using SqliteDataReader reader = info.ExecuteReader();
            while (reader.Read()) present.Add(reader.GetString(1));
        }
        foreach (string column in Columns)
            if (!present.Contains(column))
                throw new SaveFileUnusableException($"its prefs table has no {column} column");
        return true;
    }

    public static void QuickCheck(SqliteConnection connection)
    {
        using SqliteCommand check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        using SqliteDataReader reader = check.ExecuteReader();
        string verdict = reader.Read() && !reader.IsDBNull(0) ? reader.GetString(0) : "no answer";
        if (verdict != "ok") throw new SaveFileUnusableException("integrity check: " + verdict);
    }

    /// <summary>
    /// Reads every row. A row this code cannot make sense of is skipped with a log line and the rest kept:
    /// one odd value must not cost the player the whole save.
    /// </summary>
    public static void LoadRows(SqliteConnection connection, Log log, Dictionary<string, StoredValue> values)
    {
        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, ival, fval, sval FROM prefs";
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                log.Warn("save: skipped a saved row with no text key");
                continue;
            }
            object type = reader.GetValue(1);
            string? problem = type switch
            {
                long t when t == (long)StoreValueType.Int => TryInt(reader.GetValue(2), out StoredValue v) ? Keep(values, key, v) : "its int value is unreadable",
                long t when t == (long)StoreValueType.Float => TryFloat(reader.GetValue(3), reader.GetValue(4), out StoredValue v) ? Keep(values, key, v) : "its float value is unreadable",
                long t when t == (long)StoreValueType.String => reader.GetValue(4) is string s ? Keep(values, key, StoredValue.OfString(s)) : "its string value is unreadable",
                _ => "its type " + Describe(type) + " is unknown",
            };
            if (problem != null) log.Warn($"save: skipped saved key \"{key}\": {problem}");
        }
    }

    private static string? Keep(Dictionary<string, StoredValue> values, string key, StoredValue value)
    {
        values[key] = value;
        return null;
    }

    private static bool TryInt(object raw, out StoredValue value)
    {
        value = default;
        if (raw is not long l || l < int.MinValue || l > int.MaxValue) return false;
        value = StoredValue.OfInt((int)l);
        return true;
    }

    private static bool TryFloat(object real, object text, out StoredValue value)
    {
        value = default;
        // The text form, when present, is the exact one (see StoredValue.FloatNeedsText).
        if (text is string s && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed))
            value = StoredValue.OfFloat(parsed);
        else if (real is double d)
            value = StoredValue.OfFloat((float)d);
        else if (real is long l)
            value = StoredValue.OfFloat(l);
        else
            return false;
        return true;
    }

    private static string Describe(object raw) =>
        raw is DBNull ? "NULL" : Convert.ToString(raw, CultureInfo.InvariantCulture) ?? "?";
}

/// <summary>The file opened and answered, but it is not a save this code can use.</summary>
internal sealed class SaveFileUnusableException(string reason) : Exception(reason);
