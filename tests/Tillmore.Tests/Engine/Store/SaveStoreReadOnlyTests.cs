using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Store;

/// <summary>
/// A save that can be read but not written, for root too (see <see cref="Immutable"/>): the file, its
/// directory, or both, and the directory of a run that was killed with its last commits still in the
/// write-ahead log. Every value is read, the run plays on in memory, the reason is given once, and the
/// save is left exactly where and as it was.
/// </summary>
public sealed class SaveStoreReadOnlyTests : IDisposable
{
    private readonly StoreRig _dir = new();

    public void Dispose() => _dir.Dispose();

    private string[] Locked(string what) => what switch
    {
        "file" => [_dir.DbPath],
        "directory" => [_dir.Root],
        _ => [_dir.DbPath, _dir.Root],
    };

    /// <summary>A save with a few values; when killed, the last ones are still only in the -wal beside it.</summary>
    private void MakeSave(bool killed)
    {
        _dir.Run(store =>
        {
            store.SetInt("Coin", 777);
            store.SetString("MarketName", "Tom's shop");
            store.SetFloat("Scene_0Level_1_TakenTime", 31.5f);
        });
        if (!killed) return;
        // A second run commits, and the process dies before the log is folded in: copy what it leaves.
        string copy = Path.Combine(Path.GetTempPath(), "tillmore-killed-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(copy);
        SaveStore running = _dir.Open();
        running.SetInt("Cash", 4321);
        running.Commit();
        foreach (string suffix in new[] { "", "-wal" })
            File.Copy(_dir.DbPath + suffix, Path.Combine(copy, SaveStore.FileName + suffix));
        running.Dispose();
        foreach (string suffix in new[] { "", "-wal", "-shm" }) File.Delete(_dir.DbPath + suffix);
        foreach (string suffix in new[] { "", "-wal" })
            File.Copy(Path.Combine(copy, SaveStore.FileName + suffix), _dir.DbPath + suffix);
        Directory.Delete(copy, recursive: true);
        Assert.True(new FileInfo(_dir.DbPath + "-wal").Length > 0);
    }

    [SkippableTheory]
    [InlineData("file", false)]
    [InlineData("directory", false)]
    [InlineData("file and directory", false)]
    [InlineData("directory", true)]
    public void A_save_that_cannot_be_written_is_read_whole_and_played_on_in_memory(string what, bool killed)
    {
        MakeSave(killed);
        byte[] bytes = File.ReadAllBytes(_dir.DbPath);
        using (IDisposable? locked = Immutable.Lock(Locked(what)))
        {
            Skip.If(locked == null, "chattr +i cannot be set here");
            using SaveStore store = _dir.Open();

            Assert.Equal(777, store.GetInt("Coin"));
            Assert.Equal("Tom's shop", store.GetString("MarketName"));
            Assert.Equal(31.5f, store.GetFloat("Scene_0Level_1_TakenTime"));
            Assert.Equal(killed ? 4321 : 0, store.GetInt("Cash"));
            Assert.False(store.IsPersistent);
            Assert.NotNull(store.WriteProblem);
            Assert.Contains(_dir.DbPath, store.WriteProblem);
            Assert.Single(_dir.Log.Lines);

            // Play goes on: changes hold in memory, writing them fails quietly.
            store.SetInt("Coin", 800);
            store.Commit();
            store.Flush();
            Assert.Equal(800, store.GetInt("Coin"));
        }
        // SQLite may leave its companion files beside a file it could only read; nothing is set aside.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(_dir.Root), f => f.Contains(".bad", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(_dir.DbPath));

        // Once it can be written again, the save is there as it was: nothing was moved aside or lost.
        var log = new Log();
        using SaveStore again = SaveStore.Open(_dir.Root, log);
        Assert.True(again.IsPersistent);
        Assert.Null(again.WriteProblem);
        Assert.Equal(777, again.GetInt("Coin"));
        Assert.Empty(log.Lines);
    }

    [SkippableFact]
    public void A_save_that_can_be_neither_read_nor_moved_aside_leaves_an_empty_run_that_says_why()
    {
        File.WriteAllText(_dir.DbPath, "not a save at all");
        using IDisposable? locked = Immutable.Lock(_dir.Root);
        Skip.If(locked == null, "chattr +i cannot be set here");
        using SaveStore store = _dir.Open();
        Assert.Empty(store.Snapshot());
        Assert.NotNull(store.WriteProblem);
        Assert.True(File.Exists(_dir.DbPath));
    }

    [Fact]
    public void A_store_kept_in_memory_on_purpose_has_no_write_problem() =>
        Assert.Null(SaveStore.Open(null, _dir.Log).WriteProblem);
}
