namespace Korv;

/// <summary>The run-long state of the dashboard and leaderboard, reset with the run's other statics.</summary>
internal static class DashBoardStatics
{
    internal static void ResetStatics()
    {
        LeaderBoardManager.ResetStatics();
        TextEntry.ResetStatics();
    }
}
