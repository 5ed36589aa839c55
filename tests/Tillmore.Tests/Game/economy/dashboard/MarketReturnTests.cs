using Korv;
using Xunit;
using S = Korv.DashBoardSettings;

namespace Tillmore.Tests.Game.Economy.Dashboard;

/// <summary>What the dashboard does as the market starts after a department game: the task, its badge event and the floor badge.</summary>
[Collection("GameStatics")]
public sealed class MarketReturnTests
{
    private static DashboardRig BackFrom(int department, bool won, int tasksBefore) => new(
        s => s.SetInt(SaveKeys.Department(department), tasksBefore),
        () =>
        {
            PlayerManager.isBackFromMiniGame = true;
            PlayerManager.hasPlayerCompletedTask = won;
            PlayerManager.PlayerCameFrom = department;
        });

    // Tasks before the won game → the badge event it logs (null: none) and the floor badge after it (0: none).
    public static TheoryData<int, string?, int> Wins => new()
    {
        { 3, null, 0 },
        { 4, "UserCompleted_Cake_Level_0", 1 },
        { 10, null, 1 },
        { 14, "UserCompleted_Cake_Level_1", 2 },
        { 34, "UserCompleted_Cake_Level_2", 3 },
        { 35, null, 3 },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_won_game_counts_a_task_and_a_badge_it_reaches_is_logged_with_the_badges_held_before(int before, string? badgeEvent, int floorBadge)
    {
        using var rig = BackFrom(2, won: true, before);

        Assert.Equal(before + 1, rig.Store.GetInt(SaveKeys.Department(2)));
        string[] logged = rig.Events.Where(e => e.StartsWith(S.BadgeEventPrefix, StringComparison.Ordinal)).ToArray();
        Assert.Equal(badgeEvent == null ? [] : [badgeEvent], logged);
        Assert.Equal(floorBadge > 0, rig.Floor(2).Node.ActiveSelf);
        if (floorBadge > 0) Assert.Equal(floorBadge, rig.Floor(2).Badge);
        // The dashboard's own row agrees with the floor once the task is in.
        Assert.Equal(floorBadge, rig.Row(2).Level);
        Assert.True(rig.Dash.DashBoardParticle[2]!.IsPlaying);
    }

    [Fact]
    public void A_closed_game_counts_nothing_and_leaves_the_floor_badge_as_it_was()
    {
        using var rig = BackFrom(7, won: false, tasksBefore: 4);

        Assert.Equal(4, rig.Store.GetInt(SaveKeys.Department(7)));
        Assert.False(rig.Floor(7).Node.ActiveSelf);
        Assert.DoesNotContain(rig.Events, e => e.StartsWith(S.BadgeEventPrefix, StringComparison.Ordinal));
        Assert.False(rig.Dash.DashBoardParticle[7]!.IsPlaying);
    }

    [Fact]
    public void The_task_is_on_disk_while_the_market_still_runs()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tillmore-dash-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var rig = BackFromOnDisk(dir);
            // A second reader of the same save, as after a crash: the task must already be there.
            using var log = new Korv.Engine.Log(null);
            using var reopened = Korv.Engine.SaveStore.Open(dir, log);
            Assert.Equal(5, reopened.GetInt(SaveKeys.Department(1)));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static DashboardRig BackFromOnDisk(string dir) => new(
        s => s.SetInt(SaveKeys.Department(1), 4),
        () =>
        {
            PlayerManager.isBackFromMiniGame = true;
            PlayerManager.hasPlayerCompletedTask = true;
            PlayerManager.PlayerCameFrom = 1;
        }, dataDir: dir);
}
