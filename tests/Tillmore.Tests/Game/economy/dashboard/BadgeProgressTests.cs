using Korv;
using Xunit;
using S = Korv.DashBoardSettings;

namespace Tillmore.Tests.Game.Economy.Dashboard;

/// <summary>Badges, bars, stars and floor badges as the market works them out from the saved task counts.</summary>
[Collection("GameStatics")]
public sealed class BadgeProgressTests
{
    // Tasks in one department → badges held, the bar's text (null: no bar) and its fill.
    public static TheoryData<int, int, string?, float> Counts => new()
    {
        { 0, 0, "0/5", 0f },
        { 4, 0, "4/5", 0.8f },
        { 5, 1, "0/10", 0f },
        { 14, 1, "9/10", 0.9f },
        { 15, 2, "0/20", 0f },
        { 34, 2, "19/20", 0.95f },
        { 35, 3, null, 0f },
        { 80, 3, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_departments_task_count_gives_its_badges_bar_and_floor_badge(int tasks, int badges, string? bar, float fill)
    {
        using var rig = new DashboardRig(s => s.SetInt(SaveKeys.Department(4), tasks));
        DashBoardComponents row = rig.Row(4);

        Assert.Equal(badges, row.Level);
        for (int k = 0; k < 3; k++) Assert.Equal(k < badges, row.Batches[k].Earned);
        Assert.Equal(bar != null, row.ProgressBar!.ActiveSelf);
        if (bar != null)
        {
            Assert.Equal(bar, row.ProgressText!.Text);
            Assert.Equal(fill, row.ProgressBarFiller!.FillAmount, 3);
        }
        Assert.Equal(badges > 0, rig.Floor(4).Node.ActiveSelf);
        if (badges > 0) Assert.Equal(badges, rig.Floor(4).Badge);
        // Only this department has tasks: every other cupboard stands without a badge.
        Assert.False(rig.Floor(3).Node.ActiveSelf);
    }

    [Fact]
    public void Each_star_fills_a_tenth_per_department_holding_its_badge()
    {
        using var rig = new DashboardRig(s =>
        {
            s.SetInt(SaveKeys.Department(0), 35); // all three
            s.SetInt(SaveKeys.Department(1), 15); // two
            s.SetInt(SaveKeys.Department(2), 5);  // one
            s.SetInt(SaveKeys.Department(9), 4);  // none yet
        });

        Assert.Equal([3, 2, 1], rig.Dash.StarCounter);
        Assert.Equal(0.3f, rig.Dash.Stars[0]!.FillAmount, 3);
        Assert.Equal(0.2f, rig.Dash.Stars[1]!.FillAmount, 3);
        Assert.Equal(0.1f, rig.Dash.Stars[2]!.FillAmount, 3);
    }
}
