namespace Korv;

/// <summary>The leaderboard client's settings and the local board's saved keys.</summary>
public static class LeaderboardSettings
{
    /// <summary>The board the lifetime sales are reported to.</summary>
    public const string LeaderboardId = "tillmore_total_sale";
    /// <summary>Seconds between the client's creation and its sign-in (the scene settles first).</summary>
    public const float StartWait = 0.1f;
    /// <summary>How many entries one load returns; the roster and the player all fit on it.</summary>
    public const int PageSize = 25;
    /// <summary>The local user's id on the local board.</summary>
    public const string LocalUserId = "local-player";
    public const string RankButtonEvent = "Leaderboard_RankButton";
}
