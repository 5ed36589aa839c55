using Korv.Engine;

namespace Korv;

/// <summary>
/// The leaderboard service, kept on the device: the best score the player reported to each board is in
/// the save database, the neighbours' scores come from <see cref="NeighbourMarkets"/> at the calendar's
/// date, and the board's own screen is <see cref="LeaderboardScreen"/> in the scene on show. Sign-in
/// always succeeds (the local player is always there) unless <see cref="SignInFails"/> is set.
/// </summary>
public sealed class LocalLeaderboardService : ILeaderboardService
{
    private readonly Runtime _rt;
    private bool _activated;

    public LocalLeaderboardService(Runtime rt) => _rt = rt;

    /// <summary>How many entries a load returns (best first).</summary>
    public int PageSize { get; set; } = LeaderboardSettings.PageSize;

    /// <summary>Stands in for a service that cannot be reached: sign-in reports failure.</summary>
    public bool SignInFails { get; set; }

    public bool DebugLogging { get; private set; }
    public bool IsAuthenticated { get; private set; }
    public string LocalUserId => IsAuthenticated ? LeaderboardSettings.LocalUserId : "";

    /// <summary>How many times each call reached the service (sign-ins, reports).</summary>
    public int SignInCount { get; private set; }
    public int ReportCount { get; private set; }

    public void Activate(bool debugLogging)
    {
        _activated = true;
        DebugLogging = debugLogging;
    }

    public void Authenticate(Action<bool> done)
    {
        SignInCount++;
        IsAuthenticated = _activated && !SignInFails;
        if (DebugLogging) _rt.Log.Info(IsAuthenticated ? "leaderboard: signed in" : "leaderboard: sign-in failed");
        done(IsAuthenticated);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        ReportCount++;
        if (!IsAuthenticated)
        {
            done(false);
            return;
        }
        // A board keeps each player's best: a lower report leaves it as it was.
        string key = SaveKeys.LeaderboardScore(leaderboardId);
        int clamped = (int)Math.Clamp(score, 0, int.MaxValue);
        if (clamped > _rt.Store.GetInt(key)) _rt.Store.SetInt(key, clamped);
        done(true);
    }

    public void LoadScores(string leaderboardId, Action<LeaderboardScore[]> done) => done(Board(leaderboardId, PageSize));

    public void ShowLeaderboardUI(string leaderboardId) =>
        LeaderboardScreen.Show(_rt.Scenes.Active, Board(leaderboardId, int.MaxValue));

    /// <summary>
    /// The board now: the neighbours and (once signed in) the player, best first; equal scores keep the
    /// player ahead, as a child's own market should be. At most <paramref name="limit"/> entries.
    /// </summary>
    public LeaderboardScore[] Board(string leaderboardId, int limit)
    {
        DateTime now = _rt.WallClock.Now;
        var rows = new List<(string Id, string Name, long Score, bool Local, int Portrait)>(NeighbourMarkets.Roster.Length + 1);
        foreach (NeighbourMarkets.Neighbour n in NeighbourMarkets.Roster)
            rows.Add((n.Id, n.Name, NeighbourMarkets.ScoreAt(n, now), false, n.PortraitIndex));
        if (IsAuthenticated)
            rows.Add((LeaderboardSettings.LocalUserId, PlayerName(), _rt.Store.GetInt(SaveKeys.LeaderboardScore(leaderboardId)), true, -1));
        rows.Sort(static (a, b) =>
        {
            int byScore = b.Score.CompareTo(a.Score);
            if (byScore != 0) return byScore;
            if (a.Local != b.Local) return a.Local ? -1 : 1;
            return string.CompareOrdinal(a.Id, b.Id);
        });
        int count = Math.Clamp(limit, 0, rows.Count);
        var page = new LeaderboardScore[count];
        for (int i = 0; i < count; i++)
        {
            var r = rows[i];
            page[i] = new LeaderboardScore(r.Id, r.Name, r.Score, i + 1, r.Local, r.Portrait);
        }
        return page;
    }

    /// <summary>The player's row shows the market's own name.</summary>
    private string PlayerName()
    {
        string name = _rt.Store.GetString(SaveKeys.MarketName);
        return name.Length > 0 ? name : LocalizationService.Get(StringKeys.YourName);
    }
}
