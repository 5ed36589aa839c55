namespace Korv;

/// <summary>
/// What the wallet needs from the leaderboard client: the player's rank, a score report after cash is
/// earned, a rank refresh after other changes, and the leaderboard screen for the rank button. The
/// leaderboard client sets itself as <see cref="CashManager.Leaderboard"/> when it is made; until then
/// the wallet shows rank 0 and reports nothing.
/// </summary>
public interface IWalletLeaderboard
{
    /// <summary>The player's rank, 0 until one has been read.</summary>
    int Rank { get; }

    void UpdateLeaderBoard(int playerScore);

    void UpdateRank();

    void ShowLeaderboard();
}

/// <summary>The localised rank text of the top panel: it re-reads the rank and refreshes its words.</summary>
public interface IRankLocalization
{
    void UpdateString();
}
