/*
 * Builds one department's cupboard in a small scene and checks the look it shows for its level,
 * its out-of-stock fade, its upgrade animation and its tap target. Each test gets the running
 * scene and the cupboard from Rig, and disposes the scene itself through its using line. Saved
 * levels have to be written through the prepare callback, because the cupboard has already chosen
 * its look when Rig returns. ShownLook turns the active look into an index that tests compare with
 * the level.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Props;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so these never overlap
/// with other GameStatics tests.
/// </summary>
[Collection("GameStatics")]
public sealed class CupboardTests
{
    /// <summary>
    /// The scene callback runs inside the PropRig constructor, which is why c is set by the time it
    /// is returned. LevelSource is assigned in that same callback, early enough to decide the first
    /// look.
    /// </summary>
    private static (PropRig rig, CupboardDetails cupboard) Rig(int department, Action<SaveStore>? prepare = null,
        Func<int, int>? levelSource = null)
    {
        CupboardDetails? c = null;
        var rig = new PropRig(scene =>
        {
            c = CupboardBuilder.Build(scene, null, department, new Vector2(0, -3));
            c.LevelSource = levelSource;
        }, withAudioPlayer: false, prepare: prepare);
        return (rig, c!);
    }

    /// <summary>
    /// Gives the index of the active look, or -1 if none is active, and fails the test if two are.
    /// </summary>
    private static int ShownLook(CupboardDetails c)
    {
        int shown = -1;
        for (int i = 0; i < c.CupboardRenderer.Length; i++)
        {
            if (!c.CupboardRenderer[i].ActiveSelf) continue;
            Assert.Equal(-1, shown); // exactly one look at a time
            shown = i;
        }
        return shown;
    }

    [Theory]
    [InlineData(1, null, 1)]   // never upgraded: level 1, and the key is created
    [InlineData(1, 2, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(9, 2, 2)]      // the last department reads "StoreUpgradeData8"
    [InlineData(2, 7, 3)]      // a damaged save never shows a look that does not exist
    public void ACupboardShowsTheLookOfItsSavedLevel(int department, int? saved, int expectedLevel)
    {
        string key = SaveKeys.StoreUpgradeData(department - 1);
        var (rig, c) = Rig(department, store => { if (saved is int v) store.SetInt(key, v); });
        using var _ = rig;

        Assert.Equal(expectedLevel, c.MyLevel);
        // Levels count from 1 and looks from 0, so level 3 is the look at index 2.
        Assert.Equal(expectedLevel - 1, ShownLook(c));
        Assert.Equal(expectedLevel, c.CupboardRenderer[ShownLook(c)].GetRequired<CupboardLook>().Level);
        Assert.True(rig.Rt.Store.HasKey(key));
    }

    [Fact]
    public void OtherDepartmentsLevelsDoNotLeakIntoThisOne()
    {
        // Department 3 reads key 2. Keys 0 and 3 hold a different level, so an index off by one
        // would show up as level 3.
        var (rig, c) = Rig(3, store => { store.SetInt("StoreUpgradeData0", 3); store.SetInt("StoreUpgradeData3", 3); });
        using var _ = rig;
        Assert.Equal(1, c.MyLevel);
    }

    [Fact]
    public void TheCounterHasOneLookAndNoLevel()
    {
        // The counter is department 0, so the usual department - 1 would give key -1; the 3 stored
        // there must have no effect.
        var (rig, c) = Rig(0, store => store.SetInt("StoreUpgradeData-1", 3));
        using var _ = rig;
        Assert.Single(c.CupboardRenderer);
        Assert.Equal(1, c.MyLevel);
        Assert.Equal(0, ShownLook(c));
    }

    [Fact]
    public void ALevelSourceReplacesTheSavedLevel()
    {
        var asked = new List<int>();
        // The source is asked once, with the zero-based index 5 - 1 = 4. Its answer 2 differs from
        // the saved 1, so look 1 can only come from the source.
        var (rig, c) = Rig(5, store => store.SetInt("StoreUpgradeData4", 1), n => { asked.Add(n); return 2; });
        using var _ = rig;
        Assert.Equal(new[] { 4 }, asked);
        Assert.Equal(1, ShownLook(c));
    }

    [Fact]
    public void OutOfStockShowsThePanelAndTheFadedColourAndRefillRestoresIt()
    {
        var (rig, c) = Rig(2);
        using var _ = rig;
        Assert.False(c.OutOfStockPanel!.ActiveSelf);

        c.OutOfStock(true);
        Assert.True(c.OutOfStockPanel.ActiveInHierarchy);
        Assert.Equal(1f, c.storematerial.GetFloat(CupboardMaterial.EffectAmount));
        Assert.Equal(new Color(255, 255, 255, 153), c.storematerial.GetColor(CupboardMaterial.ColorName));
        // What the look really paints: a department colour turned grey and see-through.
        Color painted = c.storematerial.Apply(DepartmentArt.Color(2));
        // Nearly equal red, green and blue mean grey, and alpha below 160 leaves room for the 153
        // set above.
        Assert.True(painted.A < 160 && Math.Abs(painted.R - painted.G) < 3 && Math.Abs(painted.G - painted.B) < 3);

        c.OutOfStock(false);
        Assert.False(c.OutOfStockPanel.ActiveSelf);
        Assert.Equal(0f, c.storematerial.GetFloat(CupboardMaterial.EffectAmount));
        Assert.Equal(DepartmentArt.Color(2), c.storematerial.Apply(DepartmentArt.Color(2)));
    }

    [Fact]
    public void TheFadeReachesEveryLevelLookAndChangesItsPicture()
    {
        var (rig, c) = Rig(7, store => store.SetInt("StoreUpgradeData6", 3));
        using var _ = rig;
        var looks = c.CupboardRenderer.Select(n => n.GetRequired<CupboardLook>()).ToList();
        // Versions are read before the fade, for the hidden looks as well, so a look that kept its
        // old picture is noticed.
        var before = looks.Select(l => { l.TryGetPicture(out PictureInfo i); return i.Version; }).ToList();
        c.OutOfStock(true);
        for (int i = 0; i < looks.Count; i++)
        {
            Assert.Same(c.storematerial, looks[i].Material);
            looks[i].TryGetPicture(out PictureInfo after);
            Assert.NotEqual(before[i], after.Version);
        }
    }

    [Fact]
    public void TheUpgradePopSparklesAndSwitchesItsAnimatorOffAtItsEnd()
    {
        var (rig, c) = Rig(1);
        using var _ = rig;
        Assert.False(c.UpgradeAnimator!.Enabled);

        c.PlayUpgradeAnimation();
        Assert.True(c.UpgradeAnimator.Enabled);
        Assert.True(c.UpgradePS!.IsPlaying);
        rig.Wait(CupboardBuilder.UpgradePopTime * 0.5f);
        Assert.NotEqual(Pose.Identity, c.Node.Pose);

        // With the half already waited this makes one and a half pop times, well past the end.
        rig.Wait(CupboardBuilder.UpgradePopTime);
        Assert.False(c.UpgradeAnimator.Enabled);
        Assert.Equal(Pose.Identity, c.Node.Pose);

        // A second upgrade plays it again.
        c.PlayUpgradeAnimation();
        rig.Step(3);
        Assert.True(c.UpgradeAnimator.Enabled);
    }

    [Fact]
    public void TheCupboardIsTappableUnderTheMarketsName()
    {
        var (rig, c) = Rig(8);
        using var _ = rig;
        Assert.Same(c.CupboardCollider, rig.Rt.HitTester.TopNamed("ToyButton"));
        // Both names must give the same object, so a change made through one is seen through the
        // other.
        Assert.Same(c.NearestPlayer, c.nearplayer);
    }
}
