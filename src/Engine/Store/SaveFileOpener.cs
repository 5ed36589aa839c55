using Microsoft.Data.Sqlite;

namespace Korv.Engine;

/// <summary>
/// Gets a working save database at a path: the one there when it is usable, otherwise a fresh one after
/// the old file has been set aside. Used at start-up and again when the file vanishes during a run.
/// </summary>
internal static class SaveFileOpener
{
    /// <summary>
    /// Returns the open database with its rows loaded into <paramref name="values"/>. Throws (a storage
    /// fault, see <see cref="IsStorageFault"/>) when no database can be had at the path at all.
    /// </summary>
    public static SaveDatabase Open(string dataDir, string path, Log log, Dictionary<string, StoredValue> values)
    {
        Directory.CreateDirectory(dataDir);
        try
        {
            return SaveDatabase.Open(path, log, values);
        }
        catch (Exception e) when (IsStorageFault(e) && File.Exists(path) && SaveSnapshot.TryRead(path, log, values))
        {
            // It reads as a sound save; only writing it failed. It stays where it is, as it is.
            throw new SaveCannotWriteException(Reason(e));
        }
        catch (Exception e) when (IsStorageFault(e) && !IsPassing(e) && Path.Exists(path))
        {
            values.Clear();
            string aside = SaveFileSetAside.Move(path);
            log.Warn($"save: {path} could not be used ({Reason(e)}); moved it to {aside} and started a fresh save");
            return SaveDatabase.Open(path, log, values);
        }
    }

    public static bool IsStorageFault(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or SaveFileUnusableException or SaveCannotWriteException;

    /// <summary>
    /// Faults of the moment, not of the file: another process holding a lock, a full disk, no memory. The
    /// file may be a perfectly good save, so it is left where it is.
    /// </summary>
    private static bool IsPassing(Exception e) =>
        e is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED or SQLitePCL.raw.SQLITE_FULL or SQLitePCL.raw.SQLITE_NOMEM };

    public static string Reason(Exception e) => e.Message.ReplaceLineEndings(" ");
}
