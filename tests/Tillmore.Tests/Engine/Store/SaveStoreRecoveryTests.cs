/*
 * Opens SaveStore on saves that are damaged, foreign, locked or partly unreadable, and on
 * directories that are missing or cannot be written, and checks which of three outcomes follows:
 * the save is set aside and a fresh one started, it is used as it stands, or the run continues in
 * memory. MakeBadSave, with MakeDatabase for the SQLite cases, prepares the file before the store
 * is opened. AssertOneSetAsideLine and AssertFreshSaveWorks then check the log and the replacement
 * save. The latter disposes the store it is given, so it has to be the last use of that store.
 */
using System.Text;
using Korv.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Tillmore.Tests.Engine.Store;

/// <summary>Saves that cannot be used, and data directories that cannot be written: the game must go on.</summary>
public sealed class SaveStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// The table layout the store accepts as its own. The cases below either use it with damaged
    /// content or depart from it in one respect.
    /// </summary>
    private const string OurTable =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT)";

    private readonly StoreRig _dir = new();

    public void Dispose() => _dir.Dispose();

    private static void MakeDatabase(string path, params string[] statements)
    {
        // Opening creates the file if it is missing. Without pooling, dispose really closes it, so
        // the caller can read, copy or delete it right afterwards.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        foreach (string sql in statements)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Puts a save.db that cannot be used into the directory.</summary>
    private void MakeBadSave(string fixture)
    {
        string db = _dir.DbPath;
        switch (fixture)
        {
            case "random bytes":
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                var bytes = new byte[8192];
                new Random(1234).NextBytes(bytes);
                File.WriteAllBytes(db, bytes);
                break;
            case "text file":
                File.WriteAllText(db, "Tillmore notes\nCoin = 500\nCash = 1000\n");
                break;
            case "truncated database":
                // Half of a valid database: the header at the front is intact but later pages are
                // gone, so the damage is not visible from the first bytes. 400 rows of 300
                // characters make about 120,000 characters, enough to spread over many pages.
                // Journal mode DELETE keeps the content in the main file, where cutting it takes
                // effect.
                string whole = Path.Combine(_dir.Root, "whole.db");
                var rows = new StringBuilder("INSERT INTO prefs VALUES ");
                for (int i = 0; i < 400; i++)
                    rows.Append(i == 0 ? "" : ",").Append($"('PlayerControllerData{i}', 2, NULL, NULL, '{new string('x', 300)}')");
                MakeDatabase(whole, "PRAGMA journal_mode=DELETE", OurTable, rows.ToString());
                byte[] full = File.ReadAllBytes(whole);
                File.WriteAllBytes(db, full[..(full.Length / 2)]);
                // Removed so that the bad save is the only database in the directory.
                File.Delete(whole);
                break;
            case "another program's database":
                // A healthy SQLite file without a prefs table: being readable is not enough to be
                // a save.
                MakeDatabase(db, "CREATE TABLE scores(name TEXT, points INTEGER)", "INSERT INTO scores VALUES ('Ann', 12)");
                break;
            case "prefs table of other columns":
                MakeDatabase(db, "CREATE TABLE prefs(key TEXT, value TEXT)", "INSERT INTO prefs VALUES ('Coin', '500')");
                break;
            case "prefs table with a key that is not unique":
                // The column names match and the row itself is readable; only the primary key is
                // missing. Without it the table could hold two rows for one key.
                MakeDatabase(db, "CREATE TABLE prefs(key TEXT, type INTEGER, ival INTEGER, fval REAL, sval TEXT)",
                    "INSERT INTO prefs VALUES ('Coin', 0, 500, NULL, NULL)");
                break;
            case "directory":
                // A directory stands where the file should be. The file inside it lets the test
                // check that the directory was moved with its content.
                Directory.CreateDirectory(db);
                File.WriteAllText(Path.Combine(db, "inside.txt"), "kept");
                break;
            default:
                // A misspelt fixture name fails here instead of quietly testing an empty
                // directory.
                throw new ArgumentException(fixture);
        }
    }

    /// <summary>The one line that names where the save was and where it went.</summary>
    private void AssertOneSetAsideLine(string aside)
    {
        string line = Assert.Single(_dir.Log.Lines);
        Assert.Contains(aside, line, StringComparison.Ordinal);
        // The original path is a prefix of the set-aside one, so look for it once the latter is cut out.
        Assert.Contains(_dir.DbPath, line.Replace(aside, "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    /// <summary>The store writes and a restart reads it back, without setting anything else aside.</summary>
    private void AssertFreshSaveWorks(SaveStore store)
    {
        // These three checks rule out a fallback to memory, a different path, and values carried
        // over from the bad save.
        Assert.True(store.IsPersistent);
        Assert.Equal(_dir.DbPath, store.DatabasePath);
        Assert.Empty(store.Snapshot());
        store.SetInt("Coin", 500);
        store.SetString("Name", "Tom");
        // Nothing was committed explicitly, so the values read below also show that closing the
        // store writes what is pending.
        store.Dispose();

        var log = new Log();
        using SaveStore again = SaveStore.Open(_dir.Root, log);
        Assert.Empty(log.Lines);
        Assert.Equal(500, again.GetInt("Coin"));
        Assert.Equal("Tom", again.GetString("Name"));
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("text file")]
    [InlineData("truncated database")]
    [InlineData("another program's database")]
    [InlineData("prefs table of other columns")]
    [InlineData("prefs table with a key that is not unique")]
    [InlineData("directory")]
    public void AnUnusableSaveIsSetAsideAndAFreshOneStarted(string fixture)
    {
        MakeBadSave(fixture);
        // Read before the store is opened, since opening moves the file away. Null stands for the
        // directory fixture, which has no bytes to compare.
        byte[]? original = File.Exists(_dir.DbPath) ? File.ReadAllBytes(_dir.DbPath) : null;
        string aside = _dir.DbPath + ".bad";

        SaveStore store = _dir.Open();

        if (original == null)
            Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        else
            Assert.Equal(original, File.ReadAllBytes(aside));
        AssertOneSetAsideLine(aside);
        AssertFreshSaveWorks(store);
        // The restart inside AssertFreshSaveWorks opened the new save. Had that been rejected too,
        // it would have gone to the next free name, which is this one.
        Assert.False(Path.Exists(_dir.DbPath + ".bad-2"));
    }

    [Fact]
    public void SettingAsideNeverOverwritesAnEarlierCopyAndTakesTheCompanionFilesAlong()
    {
        // Two names are taken in different ways: .bad by a file, and .bad-2 only by a -wal
        // companion. Using .bad-2 would pair the bad save with a stranger's log, so .bad-3 is the
        // first name that is free.
        File.WriteAllText(_dir.DbPath + ".bad", "set aside last week");
        File.WriteAllText(_dir.DbPath + ".bad-2-wal", "left over from another set-aside");
        MakeBadSave("text file");
        // The companions have to move with their database. Left behind, they would sit beside the
        // fresh save under the names SQLite uses for that save's own log.
        File.WriteAllText(_dir.DbPath + "-wal", "wal of the bad file");
        File.WriteAllText(_dir.DbPath + "-shm", "shm of the bad file");

        SaveStore store = _dir.Open();

        string aside = _dir.DbPath + ".bad-3";
        Assert.Equal("set aside last week", File.ReadAllText(_dir.DbPath + ".bad"));
        Assert.Equal("left over from another set-aside", File.ReadAllText(_dir.DbPath + ".bad-2-wal"));
        Assert.StartsWith("Tillmore notes", File.ReadAllText(aside), StringComparison.Ordinal);
        Assert.Equal("wal of the bad file", File.ReadAllText(aside + "-wal"));
        Assert.Equal("shm of the bad file", File.ReadAllText(aside + "-shm"));
        AssertOneSetAsideLine(aside);
        AssertFreshSaveWorks(store);
    }

    [Fact]
    public void UnreadableRowsAreSkippedWithALineEachAndTheRestKept()
    {
        // Types 0, 1 and 2 are read back as int, float and string. Each row needs its value in the
        // matching column: ival, fval or sval.
        MakeDatabase(_dir.DbPath, OurTable,
            "INSERT INTO prefs VALUES ('Coin', 0, 500, NULL, NULL), ('Volume', 1, NULL, 0.5, NULL), ('Name', 2, NULL, NULL, 'Tom')",
            "INSERT INTO prefs VALUES ('Weird', 7, 1, NULL, NULL), ('TypeAsText', 'int', 1, NULL, NULL)",
            "INSERT INTO prefs VALUES ('NoInt', 0, NULL, NULL, NULL), ('TextInt', 0, 'abc', NULL, NULL), ('Huge', 0, 10000000000, NULL, NULL)",
            "INSERT INTO prefs VALUES ('BlobFloat', 1, NULL, x'00ff', NULL), ('NoText', 2, NULL, NULL, NULL)");
        // One key per defect: an unknown type, a type stored as text, a missing int, text in the
        // int column, an int beyond 2,147,483,647, a blob as float, and a missing string. SQLite's
        // column types are only preferences, so it stores these rows without complaint.
        string[] bad = { "Weird", "TypeAsText", "NoInt", "TextInt", "Huge", "BlobFloat", "NoText" };

        SaveStore store = _dir.Open();

        Assert.True(store.IsPersistent);
        // Bad rows do not condemn the save: it stays in place, and the three good rows are used.
        Assert.False(Path.Exists(_dir.DbPath + ".bad"));
        Assert.Equal(500, store.GetInt("Coin"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        Assert.Equal("Tom", store.GetString("Name"));
        Assert.Equal(3, store.Snapshot().Count);
        Assert.Equal(bad.Length, _dir.Log.Lines.Count);
        foreach (string key in bad)
        {
            Assert.False(store.HasKey(key));
            Assert.Equal(1, _dir.LinesWith($"\"{key}\""));
        }

        // Writing a key replaces its broken row for good.
        store.SetInt("Weird", 3);
        store.Dispose();
        var log = new Log();
        using SaveStore again = SaveStore.Open(_dir.Root, log);
        Assert.Equal(3, again.GetInt("Weird"));
        // Skipped rows are left in the file and reported again at the next opening. Of the seven,
        // only Weird was rewritten, so six lines remain.
        Assert.Equal(bad.Length - 1, log.Lines.Count);
    }

    [Fact]
    public void AnEmptyFileIsAFreshSaveNotABadOne()
    {
        // SQLite treats a file of zero length as an empty database, so there is nothing to set
        // aside.
        File.WriteAllBytes(_dir.DbPath, Array.Empty<byte>());
        SaveStore store = _dir.Open();
        Assert.Empty(_dir.Log.Lines);
        Assert.False(Path.Exists(_dir.DbPath + ".bad"));
        AssertFreshSaveWorks(store);
    }

    [Fact]
    public void ASecondGameOnTheSameDirectoryLeavesTheLiveSaveAlone()
    {
        using SaveStore first = _dir.Open();
        first.SetInt("Coin", 500);
        // The first store stays open until the end of the test, so the second one reads a
        // committed value from a save that is in use.
        first.Commit();

        using SaveStore second = _dir.Open();
        Assert.Empty(_dir.Log.Lines);
        Assert.True(second.IsPersistent);
        Assert.Equal(500, second.GetInt("Coin"));
        Assert.False(Path.Exists(_dir.DbPath + ".bad"));
    }

    [Fact]
    public void ASaveLockedByAnotherProgramIsLeftWhereItIs()
    {
        _dir.Run(store => store.SetInt("Coin", 500));

        using (var locker = new SqliteConnection($"Data Source={_dir.DbPath};Pooling=False"))
        {
            locker.Open();
            using (SqliteCommand take = locker.CreateCommand())
            {
                // BEGIN EXCLUSIVE alone still lets readers in when the database uses a write-ahead
                // log; the exclusive locking mode shuts them out too. The lock lasts until the
                // connection is disposed at the end of the block.
                take.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;";
                take.ExecuteNonQuery();
            }

            using SaveStore store = _dir.Open();
            // A locked save is not a damaged one. The store runs in memory and reports it once,
            // because moving the file would take it from the program using it.
            Assert.False(store.IsPersistent);
            Assert.False(Path.Exists(_dir.DbPath + ".bad"));
            string line = Assert.Single(_dir.Log.Lines);
            Assert.Contains(_dir.DbPath, line, StringComparison.Ordinal);
        }

        // The lock is gone by now, so the same save opens normally with its value intact.
        var log = new Log();
        using SaveStore again = SaveStore.Open(_dir.Root, log);
        Assert.Empty(log.Lines);
        Assert.Equal(500, again.GetInt("Coin"));
    }

    [Fact]
    public void AMissingDataDirectoryIsCreated()
    {
        // Three levels are missing, so creating only the last one would fail.
        string dataDir = Path.Combine(_dir.Root, "deep", "er", "Tillmore");
        using (SaveStore store = SaveStore.Open(dataDir, _dir.Log))
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(Path.Combine(dataDir, SaveStore.FileName), store.DatabasePath);
            store.SetInt("Coin", 5);
        }
        using SaveStore again = SaveStore.Open(dataDir, _dir.Log);
        Assert.Equal(5, again.GetInt("Coin"));
        // Both openings wrote to this log, so the check covers the one that created the directory
        // and the one that found it.
        Assert.Empty(_dir.Log.Lines);
    }

    /// <summary>
    /// Tests run as root, where chmod 555 does not stop writes; a directory under a regular file cannot be
    /// made by anyone. For the chmod case the probe decides: persistent exactly when writing really works.
    /// </summary>
    [Theory]
    [InlineData("under a regular file")]
    [InlineData("read-only directory")]
    public void AnUnwritableDataDirectoryFallsBackToMemory(string how)
    {
        string dataDir;
        // Stays false for the path under a regular file; only a successful probe sets it.
        bool writable = false;
        if (how == "under a regular file")
        {
            string blocker = Path.Combine(_dir.Root, "blocker");
            File.WriteAllText(blocker, "a file, not a directory");
            dataDir = Path.Combine(blocker, "Tillmore");
        }
        else
        {
            // Unix file modes cannot be set on Windows, so this case ends there without checking
            // anything.
            if (OperatingSystem.IsWindows()) return;
            dataDir = Path.Combine(_dir.Root, "readonly");
            Directory.CreateDirectory(dataDir);
            File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
                UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
            try
            {
                string probe = Path.Combine(dataDir, "probe");
                File.WriteAllText(probe, "");
                File.Delete(probe);
                writable = true;
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        using SaveStore store = SaveStore.Open(dataDir, _dir.Log);
        // These calls must work in either outcome: without a file, Commit and Flush must not throw
        // and the value must stay readable.
        store.SetInt("Coin", 500);
        store.Commit();
        store.Flush();
        Assert.Equal(500, store.GetInt("Coin"));

        Assert.Equal(writable, store.IsPersistent);
        // What follows describes only the fallback: no database path, and one line naming the file
        // that could not be used.
        if (writable) return;
        Assert.Null(store.DatabasePath);
        string line = Assert.Single(_dir.Log.Lines);
        Assert.Contains(Path.Combine(dataDir, SaveStore.FileName), line, StringComparison.Ordinal);
    }
}
