using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Home;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Shell.GrownUps.Corner;

/// <summary>
/// Resetting all progress from the corner, on a real save in a folder of its own: nothing happens before
/// the second "yes"; then a dated backup is written beside the save and named in the log, the progress
/// goes while the grown-ups' settings stay, and the game starts again at home. Copying the backup back
/// brings the old progress back. A backup never replaces an older one, and when none can be made nothing
/// is reset and the grown-up is told.
/// </summary>
[Collection("GameStatics")]
public sealed class ProgressResetTests : IDisposable
{
    private static readonly DateTime ResetMoment = new(2026, 12, 30, 10, 53, 0);
    private const string BackupName = "save-backup-20261230-105300.db";

    private readonly string _dir = GameProcess.TempDir();

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    private string DataFile(string name) => Path.Combine(_dir, name);

    /// <summary>A player some way into the game, with grown-ups' settings of their own.</summary>
    private static void Played(SaveStore store)
    {
        store.SetInt(SaveKeys.Cash, 5000);
        store.SetInt(SaveKeys.Coin, 777);
        store.SetInt(SaveKeys.TutorialMain, 1);
        store.SetString(SaveKeys.MarketName, "Mia's market");
        store.SetInt(SaveKeys.StoreUpgradeData(1), 3);
        store.SetInt(SaveKeys.MusicVolume, 40);
        store.SetInt(SaveKeys.BreakReminderMinutes, 30);
        store.SetInt(SaveKeys.LanguageSelected, 2);
        store.SetInt(SaveKeys.Sound, 0);
    }

    private HomeRig OpenCorner()
    {
        HomeRig rig = CornerRig.ReturningHome(Played, _dir);
        CornerRig.Open(rig);
        ((VirtualWallClock)rig.Rt.WallClock).Set(ResetMoment);
        return rig;
    }

    private static void ResetFrom(HomeRig rig)
    {
        rig.Tap(CornerSettings.ResetButtonName);
        rig.Tap(CornerSettings.ConfirmYesName);
    }

    [Fact]
    public void No_to_the_second_question_changes_nothing()
    {
        using HomeRig rig = OpenCorner();
        rig.Tap(CornerSettings.ResetButtonName);
        Assert.True(CornerRig.Corner(rig).Confirm.IsOpen);
        rig.Tap(CornerSettings.ConfirmNoName);

        Assert.False(CornerRig.Corner(rig).Confirm.IsOpen);
        Assert.Equal(5000, rig.Store.GetInt(SaveKeys.Cash));
        Assert.Empty(Directory.GetFiles(_dir, ProgressReset.BackupPrefix + "*"));
    }

    [Fact]
    public void A_reset_keeps_a_dated_backup_that_brings_the_old_progress_back_when_copied_back()
    {
        using (HomeRig rig = OpenCorner())
        {
            ResetFrom(rig);
            rig.Frames(2);

            string backup = DataFile(BackupName);
            Assert.True(File.Exists(backup));
            Assert.True(rig.Rt.Log.Contains(backup));
            // A fresh start at home: the progress gone, the starting wallet given again.
            Assert.Equal(SceneRegistry.Home, rig.ActiveScene);
            Assert.Equal(HomeSettings.StartingCash, rig.Store.GetInt(SaveKeys.Cash));
            Assert.False(rig.Store.HasKey(SaveKeys.MarketName));
            Assert.False(rig.Store.HasKey(SaveKeys.TutorialMain));
            Assert.False(rig.Store.HasKey(SaveKeys.StoreUpgradeData(1)));
            // The grown-ups' settings stay as they were chosen.
            Assert.Equal(40, rig.Store.GetInt(SaveKeys.MusicVolume));
            Assert.Equal(30, rig.Store.GetInt(SaveKeys.BreakReminderMinutes));
            Assert.Equal(2, rig.Store.GetInt(SaveKeys.LanguageSelected));
            Assert.Equal(0, rig.Store.GetInt(SaveKeys.Sound));
            Assert.Equal(1, rig.Count("ResetAllProgress"));
        }

        // Copied back over the save while the game is closed, the backup is the old game again.
        File.Copy(DataFile(BackupName), DataFile(SaveStore.FileName), overwrite: true);
        foreach (string companion in (string[])["-wal", "-shm"]) File.Delete(DataFile(SaveStore.FileName) + companion);
        using var restored = new HomeRig(_dir);
        Assert.Equal(5000, restored.Store.GetInt(SaveKeys.Cash));
        Assert.Equal(777, restored.Store.GetInt(SaveKeys.Coin));
        Assert.Equal("Mia's market", restored.Store.GetString(SaveKeys.MarketName));
        Assert.Equal(3, restored.Store.GetInt(SaveKeys.StoreUpgradeData(1)));
        Assert.True(restored.Store.HasKey(SaveKeys.TutorialMain));
    }

    [Fact]
    public void A_second_reset_in_the_same_second_never_writes_over_the_first_backup()
    {
        File.WriteAllText(DataFile(BackupName), "an older backup");
        using HomeRig rig = OpenCorner();
        ResetFrom(rig);

        Assert.Equal("an older backup", File.ReadAllText(DataFile(BackupName)));
        string second = DataFile("save-backup-20261230-105300-2.db");
        Assert.True(File.Exists(second));
        Assert.True(rig.Rt.Log.Contains(second));
        Assert.Equal(HomeSettings.StartingCash, rig.Store.GetInt(SaveKeys.Cash));
    }

    [Fact]
    public void When_no_backup_can_be_made_nothing_is_reset_and_the_grown_up_is_told()
    {
        // Something that is not a file already stands where the backup would go, so the copy fails.
        Directory.CreateDirectory(DataFile(BackupName));
        using HomeRig rig = OpenCorner();
        ResetFrom(rig);

        Assert.Equal(5000, rig.Store.GetInt(SaveKeys.Cash));
        Assert.Equal("Mia's market", rig.Store.GetString(SaveKeys.MarketName));
        Assert.True(rig.Rt.Log.Contains("reset: the save could not be copied"));
        GrownUpsCorner corner = CornerRig.Corner(rig);
        Assert.True(corner.Notice.IsOpen);
        Assert.Equal(LocalizationService.Get(StringKeys.ResetFailed), corner.NoticeText.Text);
        rig.Tap(CornerSettings.NoticeOkName);
        Assert.False(corner.Notice.IsOpen);
        Assert.True(corner.Panel.IsOpen);
    }

    [Fact]
    public void A_save_kept_only_in_memory_is_never_reset()
    {
        using var rt = new Runtime(new RuntimeOptions());
        rt.Store.SetInt(SaveKeys.Cash, 5000);
        Assert.False(ProgressReset.Run(rt));
        Assert.Equal(5000, rt.Store.GetInt(SaveKeys.Cash));
        Assert.True(rt.Log.Contains("nothing was reset"));
    }
}
