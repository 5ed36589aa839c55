using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Upgrades;

/// <summary>How a department's level is read from the save, and what a first read leaves behind.</summary>
[Collection("GameStatics")]
public sealed class UpgradeLevelStoreTests : IDisposable
{
    private readonly Runtime _rt;

    public UpgradeLevelStoreTests()
    {
        GameStatics.ResetForNewRun();
        _rt = new Runtime(new RuntimeOptions());
    }

    public void Dispose()
    {
        _rt.Shutdown();
        _rt.Dispose();
    }

    [Theory]
    [InlineData(0, "StoreUpgradeData0")]
    [InlineData(8, "StoreUpgradeData8")]
    // The market asks for the checkout counter as −1: it gets a key of its own at level 1.
    [InlineData(-1, "StoreUpgradeData-1")]
    public void A_department_never_upgraded_reads_level_one_and_its_key_is_created(int storenum, string key)
    {
        Assert.False(_rt.Store.HasKey(key));

        Assert.Equal(1, UpgradeManager.GetDataOfStoreUpgrade(_rt.Store, storenum));
        Assert.True(_rt.Store.HasKey(key));
        Assert.Equal(1, _rt.Store.GetInt(key));
    }

    // saved value, level read: a hand-edited save never indexes a price or stock table outside 1..3
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    public void A_saved_level_is_read_back_within_the_three_levels(int saved, int read)
    {
        _rt.Store.SetInt("StoreUpgradeData4", saved);

        Assert.Equal(read, UpgradeManager.GetDataOfStoreUpgrade(_rt.Store, 4));
        Assert.Equal(saved, _rt.Store.GetInt("StoreUpgradeData4")); // reading never rewrites an existing key
    }

    [Fact]
    public void Each_department_keeps_its_own_level()
    {
        _rt.Store.SetInt("StoreUpgradeData2", 3);

        Assert.Equal(3, UpgradeManager.GetDataOfStoreUpgrade(_rt.Store, 2));
        Assert.Equal(1, UpgradeManager.GetDataOfStoreUpgrade(_rt.Store, 1));
        Assert.Equal(1, UpgradeManager.GetDataOfStoreUpgrade(_rt.Store, 3));
    }
}
