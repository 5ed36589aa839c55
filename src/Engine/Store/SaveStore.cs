namespace Korv.Engine;

/// <summary>
/// The game's saved settings: int, float and string values under text keys. Every value lives in memory
/// (reads never touch the disk after open); changes are written to SQLite in one transaction when the host
/// commits at the end of a frame, and at <see cref="Flush"/>, pause and quit, so a killed game loses at most
/// its last frame. A save that cannot be used never stops the game: one that can be read but not written is
/// read and played on in memory (<see cref="WriteProblem"/> says why); one that cannot be read is set aside
/// and a fresh one started; and when there is no way to write at all the run goes on with an in-memory store.
/// </summary>
public sealed class SaveStore : IDisposable
{
    public const string FileName = "save.db";

    /// <summary>
    /// After a failed write, frame commits wait this many frames (about a second) before trying again, so a
    /// locked or full disk costs one attempt a second rather than one a frame. Flush always tries at once.
    /// </summary>
    private const int RetryAfterCommits = 60;

    private readonly Log _log;
    private readonly string? _dataDir;
    private readonly Dictionary<string, StoredValue> _values;
    // Keys changed since the last successful write. Whether a key is written or deleted is decided at
    // write time from _values, so "set then delete" and "delete then set" in one frame both come out right.
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private bool _clearAll;
    private SaveDatabase? _database;
    private bool _faultLogged;
    private int _retryWait;
    private bool _disposed;

    private SaveStore(Log log, string? dataDir, string? path, SaveDatabase? database, Dictionary<string, StoredValue> values)
    {
        _log = log;
        _dataDir = dataDir;
        DatabasePath = path;
        _database = database;
        _values = values;
    }

    /// <summary>False for an in-memory store: made without a data directory, or after falling back.</summary>
    public bool IsPersistent => DatabasePath != null;

    /// <summary>The save file in use; null when nothing is written to disk.</summary>
    public string? DatabasePath { get; }

    /// <summary>
    /// Opens the save in <paramref name="dataDir"/> (created when missing); null gives an in-memory store.
    /// Never throws for a bad file or directory: see the class summary.
    /// </summary>
    public static SaveStore Open(string? dataDir, Log log)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (dataDir == null) return new SaveStore(log, null, null, null, values);

        string path = dataDir;
        try
        {
            string fullDir = Path.GetFullPath(dataDir);
            path = Path.Combine(fullDir, FileName);
            SaveDatabase database = SaveFileOpener.Open(fullDir, path, log, values);
            return new SaveStore(log, fullDir, path, database, values);
        }
        catch (SaveCannotWriteException e)
        {
            // Everything read is kept and played on; changes live in memory for this run.
            string problem = $"the save at {path} can be read but not written ({e.Message})";
            log.Alert($"save: {problem}; progress made in this run will not be kept");
            return new SaveStore(log, null, null, null, values) { WriteProblem = problem };
        }
        catch (Exception e) when (SaveFileOpener.IsStorageFault(e) || e is ArgumentException or NotSupportedException)
        {
            values.Clear();
            string problem = $"cannot keep a save at {path} ({SaveFileOpener.Reason(e)})";
            log.Alert($"save: {problem}; this run's settings stay in memory only");
            return new SaveStore(log, null, null, null, values) { WriteProblem = problem };
        }
    }

    /// <summary>
    /// Why this run's changes will not be kept, when a save was wanted and cannot be written (a read-only
    /// file or directory, a directory that cannot be made); null when they are kept, or when no save was
    /// asked for. The game tells the player once.
    /// </summary>
    public string? WriteProblem { get; private init; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out StoredValue v) && v.Type == StoreValueType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out StoredValue v) && v.Type == StoreValueType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out StoredValue v) && v.Type == StoreValueType.String ? v.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.OfInt(value));

    public void SetFloat(string key, float value) => Put(key, StoredValue.OfFloat(value));

    public void SetString(string key, string value) => Put(key, StoredValue.OfString(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty.Add(key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _dirty.Clear();
        _clearAll = true;
    }

    /// <summary>
    /// The end-of-frame write: every change since the last one, in one transaction. Does nothing (no SQL,
    /// no allocation) when nothing changed. Never throws; a failed write is kept for a later try.
    /// </summary>
    public void Commit()
    {
        if (_dirty.Count == 0 && !_clearAll) return;
        if (_retryWait > 0)
        {
            _retryWait--;
            return;
        }
        Write();
    }

    /// <summary>Writes now, also right after a failed write. Never throws.</summary>
    public void Flush()
    {
        if (_dirty.Count == 0 && !_clearAll) return;
        Write();
    }

    /// <summary>The directory the save file lives in; null when nothing is written to disk.</summary>
    public string? DataDirectory => DatabasePath == null ? null : _dataDir;

    /// <summary>
    /// Writes a whole copy of the save to <paramref name="target"/> (never over an existing file): every change
    /// is written first and the write-ahead log folded into the file, so the copy alone holds everything; a
    /// log or shared-memory file still lying beside the save is copied beside the copy. Throws (an
    /// <see cref="IOException"/>, <see cref="UnauthorizedAccessException"/> or <see cref="InvalidOperationException"/>)
    /// when no full copy could be made; a part already written then stays for whoever looks.
    /// </summary>
    public void CopyTo(string target)
    {
        if (DatabasePath == null || _database == null || _disposed)
            throw new InvalidOperationException("this run's save is not kept in a file");
        Flush();
        if (_dirty.Count > 0 || _clearAll) throw new IOException($"the latest changes could not be written to {DatabasePath}");
        _database.Checkpoint();
        File.Copy(DatabasePath, target, overwrite: false);
        foreach (string suffix in (ReadOnlySpan<string>)["-wal", "-shm"])
            if (File.Exists(DatabasePath + suffix)) File.Copy(DatabasePath + suffix, target + suffix, overwrite: false);
    }

    /// <summary>Every key with its value, sorted by key (ordinal), for tools and tests.</summary>
    public IReadOnlyList<StoreEntry> Snapshot()
    {
        var entries = new List<StoreEntry>(_values.Count);
        foreach (KeyValuePair<string, StoredValue> pair in _values)
            entries.Add(new StoreEntry(pair.Key, pair.Value.Type, pair.Value.Format()));
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>Flushes, then closes the file. The values stay readable in memory.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Flush();
        _disposed = true;
        _database?.Dispose();
        _database = null;
    }

    private void Put(string key, in StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Games write the same setting every frame; an unchanged value costs no SQL.
        if (_values.TryGetValue(key, out StoredValue old) && old.SameAs(value)) return;
        _values[key] = value;
        _dirty.Add(key);
    }

    private void Write()
    {
        if (_disposed) return;
        if (DatabasePath == null || _dataDir == null)
        {
            _dirty.Clear();
            _clearAll = false;
            return;
        }
        try
        {
            // Deleting an open SQLite file does not fail its writes: they go to a file nobody will open
            // again. A vanished file is therefore looked for here, and the save rewritten whole.
            if (_database == null || !File.Exists(DatabasePath))
            {
                if (_database != null) _log.Warn($"save: {DatabasePath} has gone; writing the whole save again");
                Reconnect(DatabasePath, _dataDir);
            }
            _database!.Write(_values, _dirty, _clearAll);
            _dirty.Clear();
            _clearAll = false;
            _retryWait = 0;
            if (_faultLogged)
            {
                _faultLogged = false;
                _log.Warn($"save: writing {DatabasePath} works again");
            }
        }
        catch (Exception e) when (SaveFileOpener.IsStorageFault(e) || e is InvalidOperationException)
        {
            // The next try opens the file afresh, through the same checks as at start-up: a file that went
            // bad under us is set aside then, and memory, which holds everything, is written whole.
            DropDatabase();
            _retryWait = RetryAfterCommits;
            if (!_faultLogged)
            {
                _faultLogged = true;
                _log.Warn($"save: could not write {DatabasePath} ({SaveFileOpener.Reason(e)}); changes are kept in memory and tried again");
            }
        }
    }

    private void DropDatabase()
    {
        try
        {
            _database?.Dispose();
        }
        catch (Exception e) when (SaveFileOpener.IsStorageFault(e))
        {
        }
        _database = null;
    }

    /// <summary>Opens the database again and marks the whole of memory for writing: memory is the truth.</summary>
    private void Reconnect(string path, string dataDir)
    {
        DropDatabase();
        // The rows of whatever file is found are not wanted, only a database to write into.
        var scratch = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        _database = SaveFileOpener.Open(dataDir, path, _log, scratch);
        _clearAll = true;
        foreach (string key in _values.Keys) _dirty.Add(key);
    }
}
