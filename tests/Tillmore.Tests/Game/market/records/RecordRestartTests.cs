/*
 * Plays one game across two runtimes that share a temporary data directory: the first saves four
 * customers, removes one and records a department win, and the second looks the records up by slot
 * without adding customers itself. The statics are reset before each runtime, so that what the
 * second finds comes from the directory.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Records;

/// <summary>The records are what a restarted game finds: written through the real save file, read back by a
/// fresh run from the same data directory.</summary>
[Collection("GameStatics")]
public sealed class RecordRestartTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so the Guid gives each test a directory of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tillmore-records-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_new_run_finds_the_same_customers_after_a_removal_and_a_win()
    {
        GameStatics.ResetForNewRun();
        using (var rt = new Runtime(new RuntimeOptions { DataDir = _dir }))
        {
            PlayerManager manager = RecordRig.Quiet(rt.Scenes.Active);
            for (int i = 0; i < 4; i++) manager.playerControllerList.Add(RecordRig.Customer(i));
            manager.SavePlayerDataAll();
            manager.RemoveExitPlayerDataWithName(manager.playerControllerList[1]);
            // After the removal slot 2 holds the former customer 3, whose target is 3 % 9 + 1 = 4.
            // The win there extends its visits from { 9 } to { 9, 4 } and its cash from { 40 } to
            // { 40, 70 }.
            PlayerManager.LastSelectedPlayerID = 2;
            PlayerManager.SaveDepartmentData(rt, 4, 70);
            rt.Frame(1f / 60f);
        }

        GameStatics.ResetForNewRun();
        using (var rt = new Runtime(new RuntimeOptions { DataDir = _dir }))
        {
            int[] categories = new int[3];
            for (int s = 0; s < 3; s++)
            {
                Assert.True(PlayerManager.HasPlayerData(rt, s));
                categories[s] = PlayerManager.PlayerDataDetails(rt, s).CategoryID;
            }
            Assert.Equal(new[] { 0, 2, 3 }, categories);
            Assert.False(PlayerManager.HasPlayerData(rt, 3));
            Assert.Equal(new[] { 9, 4 }, PlayerManager.PlayerDataDetails(rt, 2).VisitedSection);
            Assert.Equal(new[] { 40, 70 }, PlayerManager.PlayerDataDetails(rt, 2).VisitedSectionCash);
            Assert.Equal(1, rt.Store.GetInt("ScenePlayedCounter4"));
            Assert.Equal(RecordRig.Customer(3).TimeRemaining, PlayerManager.PlayerDataDetails(rt, 2).TimeRemaining);
        }
    }

    public void Dispose()
    {
        GameStatics.ResetForNewRun();
        // A missing directory raises an IOException subclass, so neither that nor a file still in
        // use fails the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
