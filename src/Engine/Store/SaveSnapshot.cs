namespace Korv.Engine;

/// <summary>
/// Reads a save that cannot be written: a read-only file, a data directory where SQLite may create none
/// of its companion files, a file another program holds. The file and its write-ahead log are copied to
/// a scratch directory and read there, through the same checks as at a normal open, so whatever a reader
/// can see of the save is had, and the save itself is never touched.
/// </summary>
internal static class SaveSnapshot
{
    private const string WalSuffix = "-wal";

    /// <summary>True with the rows in <paramref name="values"/> when the file can be read as a save.</summary>
    public static bool TryRead(string path, Log log, Dictionary<string, StoredValue> values)
    {
        values.Clear();
        if (!File.Exists(path)) return false;
        string scratch = Path.Combine(Path.GetTempPath(), "tillmore-read-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(scratch);
            string copy = Path.Combine(scratch, SaveStore.FileName);
            File.Copy(path, copy);
            if (File.Exists(path + WalSuffix)) File.Copy(path + WalSuffix, copy + WalSuffix);
            // The very open a writable save gets, so a file that is unusable for any other reason fails here too.
            SaveDatabase.Open(copy, log, values).Dispose();
            return true;
        }
        catch (Exception e) when (SaveFileOpener.IsStorageFault(e))
        {
            values.Clear();
            return false;
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}

/// <summary>The save could be read but not written; its rows are loaded, and why it cannot be written is the message.</summary>
internal sealed class SaveCannotWriteException(string reason) : Exception(reason);
