/*
 * Tests the way SaveStore carries changes from memory to its SQLite file. Reads are answered with
 * the newest values at once, while the file follows at Commit, Flush or Dispose, so the tests
 * compare the store's answers with the rows StoreRig reads from disk. Some tests then reopen the
 * save to prove that the file alone restores the same state. The fault tests lock or delete the
 * file under an open store and expect the values to survive in memory, reach the disk later and
 * leave one log line for the fault.
 */
using Korv.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Tillmore.Tests.Engine.Store;

/// <summary>When and how changes reach the file: per-frame commits, pending deletes, faults while writing.</summary>
public sealed class SaveStoreCommitTests : IDisposable
{
    private readonly StoreRig _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void WritesAreReadableAtOnceAndReachTheFileAtCommit()
    {
        using SaveStore store = _dir.Open();
        store.SetInt("Coin", 500);
        Assert.Equal(500, store.GetInt("Coin"));
        Assert.DoesNotContain("Coin", _dir.RowsOnDisk().Keys);

        store.Commit();
        // The rows hold boxed values and SQLite integers come back as long, so the expected number
        // is a long as well.
        Assert.Equal(500L, _dir.RowsOnDisk()["Coin"].Int);
    }

    [Fact]
    public void DisposeWritesWhatWasNotCommitted()
    {
        SaveStore store = _dir.Open();
        store.SetString("LanguageSelected", "de");
        store.Dispose();
        Assert.Equal("de", _dir.RowsOnDisk()["LanguageSelected"].Text);

        // A closed store still takes calls: the set, Commit and Flush must not throw, and the
        // value is readable from memory.
        store.SetInt("AfterClose", 1);
        store.Commit();
        store.Flush();
        Assert.Equal(1, store.GetInt("AfterClose"));
    }

    /// <summary>
    /// Everything one frame does to key K, with K already saved ("present") or not ("absent") and a
    /// neighbour key saved beside it. Ops: set:N, delete, clear (DeleteAll).
    /// </summary>
    [Theory]
    [InlineData("absent", "set:5 delete", null)]
    [InlineData("present", "set:5 delete", null)]
    [InlineData("present", "delete", null)]
    [InlineData("present", "delete set:7", 7)]
    [InlineData("absent", "delete set:7", 7)]
    [InlineData("present", "set:5 set:6", 6)]
    [InlineData("present", "set:1", 1)]
    [InlineData("present", "set:5 delete set:7 delete", null)]
    [InlineData("present", "delete set:7 delete set:8", 8)]
    [InlineData("present", "clear set:7", 7)]
    [InlineData("present", "set:5 clear", null)]
    [InlineData("absent", "clear", null)]
    public void AFrameOfChangesEndsOnDiskAsItEndsInMemory(string initially, string ops, int? expected)
    {
        // K and its neighbour are committed first, so the operations below meet rows that are
        // already on disk and form one commit of their own.
        SaveStore store = _dir.Open();
        store.SetInt("Neighbour", 9);
        if (initially == "present") store.SetInt("K", 1);
        store.Commit();

        // Only DeleteAll may remove the neighbour. Tracking it here catches both a clear that
        // leaves rows behind and a single delete that takes too much.
        bool cleared = false;
        foreach (string op in ops.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (op == "delete") store.DeleteKey("K");
            else if (op == "clear") { store.DeleteAll(); cleared = true; }
            else store.SetInt("K", int.Parse(op["set:".Length..]));
        }
        store.Commit();

        // In "delete set:7 delete set:8" the last operation wins and the row must hold 8. In
        // "set:5 delete" on an absent key no row may appear, although a write was pending for a
        // moment.
        Dictionary<string, (long Type, object Int, object Float, object Text)> rows = _dir.RowsOnDisk();
        Assert.Equal(expected.HasValue, rows.ContainsKey("K"));
        if (expected.HasValue) Assert.Equal((long)expected.Value, rows["K"].Int);
        Assert.Equal(!cleared, rows.ContainsKey("Neighbour"));

        // The store is closed before the second one opens, so the checks below see what loading
        // gives and not what the first store remembered. A missing K answers with the default, -1.
        store.Dispose();
        using SaveStore again = _dir.Open();
        Assert.Equal(expected.HasValue, again.HasKey("K"));
        Assert.Equal(expected ?? -1, again.GetInt("K", -1));
        Assert.Equal(!cleared, again.HasKey("Neighbour"));
    }

    /// <summary>The per-frame paths: a commit with nothing to do, reads, and rewriting a value unchanged.</summary>
    [Theory]
    [InlineData(true, "idle commit")]
    [InlineData(false, "idle commit")]
    [InlineData(true, "reads")]
    [InlineData(true, "unchanged writes")]
    [InlineData(false, "unchanged writes")]
    public void PerFramePathsDoNotAllocate(bool persistent, string path)
    {
        using SaveStore store = persistent ? _dir.Open() : SaveStore.Open(null, _dir.Log);
        store.SetInt("Coin", 500);
        store.SetFloat("Volume", 0.75f);
        store.SetString("StoreRelatedData", "{\"version\":\"1.0\"}");
        // The first writes and their commit happen before measuring, so the measured frames meet a
        // settled store. The same values are set again in the "unchanged writes" case.
        store.Commit();

        int sink = 0;
        Action frame = path switch
        {
            "idle commit" => () => store.Commit(),
            "reads" => () =>
            {
                // The sum gives the reads a visible use. One frame adds 500, 0 for the truncated
                // 0.75, 17 for the text's length, and 3 for the missing key's default: 520 in all,
                // far from overflow over 1,100 frames.
                sink += store.GetInt("Coin") + (int)store.GetFloat("Volume") + store.GetString("StoreRelatedData").Length;
                sink += store.HasKey("Missing") ? 1 : 0;
                sink += store.GetInt("Missing", 3);
            },
            _ => () =>
            {
                store.SetInt("Coin", 500);
                store.SetFloat("Volume", 0.75f);
                store.SetString("StoreRelatedData", "{\"version\":\"1.0\"}");
                store.Commit();
            },
        };
        // The delegate is created before this call, so its own allocation is not counted.
        long allocated = Allocations.Of(frame, frames: 1000, warmUp: 100);

        Assert.Equal(0, allocated);
        Assert.True(sink >= 0);
    }

    [Fact]
    public void AFailedCommitKeepsTheChangesLogsOnceAndSucceedsLater()
    {
        SaveStore store = _dir.Open();
        store.SetInt("Coin", 1);
        store.Commit();

        // Another writer holding the file's write lock makes every write of ours fail.
        using (var locker = new SqliteConnection($"Data Source={_dir.DbPath};Pooling=False"))
        {
            locker.Open();
            using SqliteTransaction held = locker.BeginTransaction(deferred: false);

            store.SetInt("Coin", 2);
            store.Commit();
            store.SetString("Name", "Tom");
            store.Flush();
            store.Commit();

            Assert.Equal(2, store.GetInt("Coin"));
            Assert.Equal("Tom", store.GetString("Name"));
            // Three attempts fail while the lock is held, yet the fault is logged once, so a fault
            // that lasts many frames does not fill the log.
            Assert.Equal(1, _dir.LinesWith(_dir.DbPath, "could not write"));
            Assert.Single(_dir.Log.Lines);
            held.Rollback();
        }

        // Nothing is set again after the lock is released, so both rows below can come only from
        // changes kept through the failed attempts.
        store.Flush();
        Assert.Equal(1, _dir.LinesWith(_dir.DbPath, "works again"));
        Dictionary<string, (long Type, object Int, object Float, object Text)> rows = _dir.RowsOnDisk();
        Assert.Equal(2L, rows["Coin"].Int);
        Assert.Equal("Tom", rows["Name"].Text);
        store.Dispose();
    }

    [Theory]
    [InlineData("file")]
    [InlineData("directory")]
    public void ASaveRemovedDuringTheRunIsWrittenAgainWhole(string removed)
    {
        SaveStore store = _dir.Open();
        store.SetInt("Coin", 500);
        store.SetString("Name", "Tom");
        store.Commit();

        if (removed == "directory")
        {
            Directory.Delete(_dir.Root, recursive: true);
        }
        else
        {
            // In write-ahead mode SQLite keeps recent changes in the "-wal" file and its index in
            // "-shm", so the save is gone only when all three are deleted.
            foreach (string suffix in new[] { "", "-wal", "-shm" })
                File.Delete(_dir.DbPath + suffix);
        }
        // Only Cash changes after the removal. Coin and Name have no pending change, so finding
        // them again proves that the store rewrote everything it holds and not just the latest
        // edits.
        store.SetInt("Cash", 1000);
        store.Commit();
        // A second commit must go into the new file without reporting the loss again.
        store.SetInt("Cash", 1001);
        store.Commit();
        store.Dispose();

        Assert.Equal(1, _dir.LinesWith(_dir.DbPath, "has gone"));
        _dir.Log.Dispose();
        // A fresh log holds only what reopening reports, and a save that was rewritten whole must
        // open without a complaint.
        var log = new Log();
        using SaveStore again = SaveStore.Open(_dir.Root, log);
        Assert.Empty(log.Lines);
        Assert.Equal(500, again.GetInt("Coin"));
        Assert.Equal("Tom", again.GetString("Name"));
        Assert.Equal(1001, again.GetInt("Cash"));
    }
}
