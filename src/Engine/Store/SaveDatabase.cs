using Microsoft.Data.Sqlite;

namespace Korv.Engine;

/// <summary>
/// The SQLite file behind the saved-settings store: checked and read once at open, then only written, in one
/// transaction per commit, through three statements prepared here and reused for the whole run.
/// </summary>
internal sealed class SaveDatabase : IDisposable
{
    private const string CreateSql =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT)";

    private const string UpsertSql =
        "INSERT INTO prefs(key, type, ival, fval, sval) VALUES ($key, $type, $ival, $fval, $sval) " +
        "ON CONFLICT(key) DO UPDATE SET type = excluded.type, ival = excluded.ival, fval = excluded.fval, sval = excluded.sval";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteParameter _upsertKey, _upsertType, _upsertInt, _upsertFloat, _upsertText, _deleteKey;

    private SaveDatabase(SqliteConnection connection)
    {
        _connection = connection;

        _upsert = connection.CreateCommand();
        _upsert.CommandText = UpsertSql;
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertType = _upsert.Parameters.Add("$type", SqliteType.Integer);
        _upsertInt = _upsert.Parameters.Add("$ival", SqliteType.Integer);
        _upsertFloat = _upsert.Parameters.Add("$fval", SqliteType.Real);
        _upsertText = _upsert.Parameters.Add("$sval", SqliteType.Text);

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);

        _deleteAll = connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs";

        // Preparing also compiles the upsert's ON CONFLICT(key), which fails unless key is really unique:
        // a look-alike table is caught here, at open, and not at the first commit.
        _upsert.Prepare();
        _delete.Prepare();
        _deleteAll.Prepare();
    }

    /// <summary>
    /// Opens (creating when missing) the database at <paramref name="path"/> and reads every row into
    /// <paramref name="values"/>. Throws <see cref="SqliteException"/>, <see cref="IOException"/>,
    /// <see cref="UnauthorizedAccessException"/> or <see cref="SaveFileUnusableException"/> when the file
    /// cannot serve as the save; nothing is left open then.
    /// </summary>
    public static SaveDatabase Open(string path, Log log, Dictionary<string, StoredValue> values)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooling would keep the file open after Dispose, and a file that failed its checks must be
            // fully closed before it is moved aside.
            Pooling = false,
            // Nobody else should hold our file; if something does, a frame waits a second at most.
            DefaultTimeout = 1,
        };
        // A file that is not SQLite at all is never handed to SQLite, which would feel free to tidy away
        // the -wal and -shm files lying beside it: they are set aside with it, as found.
        SaveFileChecks.CheckHeader(path);
        var connection = new SqliteConnection(builder.ToString());
        SaveDatabase? database = null;
        try
        {
            connection.Open();
            // Everything up to the rows is read-only, so a damaged file is set aside as it was found.
            bool hasTable = SaveFileChecks.CheckSchema(connection);
            SaveFileChecks.QuickCheck(connection);
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SaveFileUnusableException("the file is read-only");
            if (hasTable) SaveFileChecks.LoadRows(connection, log, values);
            else Execute(connection, CreateSql);
            database = new SaveDatabase(connection);

            Execute(connection, "PRAGMA journal_mode=WAL");
            // NORMAL under WAL: a committed transaction survives a killed process; only a power cut can
            // lose the latest commits, and never the file.
            Execute(connection, "PRAGMA synchronous=NORMAL");
            return database;
        }
        catch
        {
            values.Clear();
            if (database != null) database.Dispose();
            else connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Writes the pending changes in one transaction: the clear first (when asked), then each dirty key as
    /// an upsert when it still has a value or a delete when it has none. On any fault the transaction rolls
    /// back and the exception goes to the caller, which keeps the changes for the next try.
    /// </summary>
    public void Write(Dictionary<string, StoredValue> values, HashSet<string> dirty, bool clearAll)
    {
        using SqliteTransaction transaction = _connection.BeginTransaction(deferred: false);
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        _deleteAll.Transaction = transaction;

        if (clearAll) _deleteAll.ExecuteNonQuery();
        foreach (string key in dirty)
        {
            if (values.TryGetValue(key, out StoredValue value))
            {
                BindUpsert(key, value);
                _upsert.ExecuteNonQuery();
            }
            else
            {
                _deleteKey.Value = key;
                _delete.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    private void BindUpsert(string key, in StoredValue value)
    {
        _upsertKey.Value = key;
        _upsertType.Value = (int)value.Type;
        _upsertInt.Value = value.Type == StoreValueType.Int ? value.Int : DBNull.Value;
        // The SQLite binder refuses NaN outright; it travels in sval alone.
        _upsertFloat.Value = value.Type == StoreValueType.Float && !float.IsNaN(value.Float) ? (double)value.Float : DBNull.Value;
        _upsertText.Value = value.Type switch
        {
            StoreValueType.String => value.Text ?? "",
            StoreValueType.Float when StoredValue.FloatNeedsText(value.Float) => StoredValue.FormatFloat(value.Float),
            _ => DBNull.Value,
        };
    }

    /// <summary>Folds the write-ahead log into the file and empties it, so the file alone is the whole save.</summary>
    public void Checkpoint()
    {
        try { Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)"); }
        catch (SqliteException e) { throw new IOException("the save's log could not be folded in: " + e.Message, e); }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }
}
