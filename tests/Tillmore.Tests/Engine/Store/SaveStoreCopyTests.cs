using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Store;

/// <summary>
/// A copy of the save taken while the game runs: it holds every change up to the moment of copying, in
/// the one file (a copy of the file alone, without the log beside it, must not lose the newest values),
/// and it is never written over an existing file.
/// </summary>
public sealed class SaveStoreCopyTests
{
    [Fact]
    public void The_copied_file_alone_holds_every_value_written_before_the_copy()
    {
        using var rig = new StoreRig();
        using var elsewhere = new StoreRig();
        string copy = Path.Combine(rig.Root, "copy.db");
        using (SaveStore store = rig.Open())
        {
            store.SetInt("Cash", 4321);
            store.SetString("MarketName", "Mia's market");
            store.Commit();
            // Written after the last frame's commit: the copy must still hold it.
            store.SetFloat("Seconds", 12.5f);
            store.CopyTo(copy);
            store.SetInt("Cash", 1);
        }

        File.Copy(copy, elsewhere.DbPath);
        using SaveStore reopened = elsewhere.Open();
        Assert.Equal(4321, reopened.GetInt("Cash"));
        Assert.Equal("Mia's market", reopened.GetString("MarketName"));
        Assert.Equal(12.5f, reopened.GetFloat("Seconds"));
    }

    [Fact]
    public void A_copy_never_writes_over_an_existing_file()
    {
        using var rig = new StoreRig();
        string taken = Path.Combine(rig.Root, "taken.db");
        File.WriteAllText(taken, "an older copy");
        using SaveStore store = rig.Open();
        store.SetInt("Cash", 5);

        Assert.Throws<IOException>(() => store.CopyTo(taken));
        Assert.Equal("an older copy", File.ReadAllText(taken));
        Assert.Equal(5, store.GetInt("Cash"));
    }

    [Fact]
    public void A_save_kept_only_in_memory_has_no_file_to_copy()
    {
        using SaveStore store = SaveStore.Open(null, new Log());
        Assert.Null(store.DataDirectory);
        Assert.Throws<InvalidOperationException>(() => store.CopyTo(Path.Combine(Path.GetTempPath(), "never-" + Guid.NewGuid() + ".db")));
    }
}
