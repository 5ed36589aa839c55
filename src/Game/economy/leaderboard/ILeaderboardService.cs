namespace Korv;

/// <summary>One entry of a loaded leaderboard page: who, their score and their place (1 = first).</summary>
public readonly record struct LeaderboardScore(string UserId, string Name, long Value, int Rank, bool IsLocalUser, int PortraitIndex);

/// <summary>
/// The games leaderboard service as the client sees it: activate, sign the local user in, report a
/// score, load a page of scores and show the service's own leaderboard screen. Results come back
/// through callbacks on the main thread.
/// </summary>
public interface ILeaderboardService
{
    /// <summary>Configures the service with its defaults; done once per run.</summary>
    void Activate(bool debugLogging);

    bool IsAuthenticated { get; }

    /// <summary>The signed-in user's id (empty before sign-in).</summary>
    string LocalUserId { get; }

    void Authenticate(Action<bool> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);

    /// <summary>The first page of the board, best first; empty when there is nothing to show.</summary>
    void LoadScores(string leaderboardId, Action<LeaderboardScore[]> done);

    void ShowLeaderboardUI(string leaderboardId);
}
