using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The leaderboard client, a survivor of the home scene: it signs the player in shortly after it is
/// made, reports the lifetime sales ("TotalSale") whenever cash is earned, reads the player's rank back
/// for the wallet's rank text and shows the board's own screen from the rank buttons. With
/// <see cref="Active"/> off it never touches the service and the rank stays 0. A second copy made when
/// "Home" is entered again removes itself.
/// </summary>
public sealed class LeaderBoardManager : Component, IWalletLeaderboard
{
    public const string StartRoutineName = "LeaderboardStart";

    /// <summary>The board's identifier at the service.</summary>
    public string leaderboardID = LeaderboardSettings.LeaderboardId;
    /// <summary>The other platform's identifier; this build never reads it.</summary>
    public string leaderBoardID_IOS = LeaderboardSettings.LeaderboardId;
    /// <summary>The identifier in use, taken from <see cref="leaderboardID"/> when the client is made.</summary>
    public string leaderid = "";
    /// <summary>Off: the leaderboard is never used.</summary>
    public bool Active = true;

    public static LeaderBoardManager? Instance { get; private set; }
    /// <summary>The player is signed in (for the rest of the run once true).</summary>
    public static bool isLogin;
    /// <summary>The player's rank, 0 until one has been read.</summary>
    public static int Rank;
    /// <summary>The service client, made once per run.</summary>
    public static ILeaderboardService? platform;

    /// <summary>Set before the client starts to use another service (a test's).</summary>
    public static Func<Runtime, ILeaderboardService>? CreateService;

    private static readonly WaitForSeconds StartWait = new(LeaderboardSettings.StartWait);
    private Action<bool>? _signedIn, _reported;
    private Action<int>? _rankArrived;

    int IWalletLeaderboard.Rank => Rank;

    internal static void ResetStatics()
    {
        Instance = null;
        isLogin = false;
        Rank = 0;
        platform = null;
        CreateService = null;
    }

    protected override void Awake()
    {
        LeaderBoardManager? current = Instance;
        if (current != null && !current.IsDestroyed && current.Node.Runtime == Runtime)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.DontDestroyOnLoad();
        leaderid = leaderboardID;
        _signedIn = SignedIn;
        _reported = ScoreReported;
        _rankArrived = RankArrived;
        CashManager.Leaderboard = this;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        if (CashManager.Leaderboard == this) CashManager.Leaderboard = null;
    }

    protected override void Start() => StartRoutine(SignIn(), StartRoutineName);

    private IEnumerator SignIn()
    {
        yield return StartWait;
        if (!Active) yield break;
        if (platform == null)
        {
            platform = CreateService?.Invoke(Runtime) ?? new LocalLeaderboardService(Runtime);
            platform.Activate(debugLogging: true);
        }
        platform.Authenticate(_signedIn!);
    }

    private void SignedIn(bool success)
    {
        if (!success)
        {
            Log.Info("leaderboard: sign-in failed");
            return;
        }
        isLogin = true;
        UpdateLeaderBoard(Store.GetInt(SaveKeys.TotalSale));
    }

    private bool Usable => Active && isLogin && platform is { IsAuthenticated: true };

    /// <summary>Reports the score; once it is in, the rank is read again.</summary>
    public void UpdateLeaderBoard(int playerScore)
    {
        if (!Usable) return;
        platform!.ReportScore(playerScore, leaderid, _reported!);
    }

    private void ScoreReported(bool success)
    {
        if (success) UpdateRank();
        else Log.Info("leaderboard: the score could not be reported");
    }

    /// <summary>Reads the player's rank; the wallet's rank text follows when one arrives.</summary>
    public void UpdateRank()
    {
        if (!Usable) return;
        GetUserRank(platform!.LocalUserId, _rankArrived!);
    }

    private void RankArrived(int rank)
    {
        Rank = rank;
        CashManager.Instance?.UpdateRankTextNow();
    }

    /// <summary>The rank of the first score on the loaded page that belongs to <paramref name="user"/>; nothing when none does.</summary>
    public void GetUserRank(string user, Action<int> callback)
    {
        if (platform == null) return;
        platform.LoadScores(leaderid, scores =>
        {
            if (scores.Length == 0)
            {
                Log.Info("leaderboard: no scores loaded");
                return;
            }
            foreach (LeaderboardScore s in scores)
            {
                if (s.UserId != user) continue;
                callback(s.Rank);
                return;
            }
        });
    }

    /// <summary>The board's screen when signed in; otherwise a new sign-in.</summary>
    public void ShowLeaderboard()
    {
        if (!Active) return;
        if (isLogin && platform != null) platform.ShowLeaderboardUI(leaderid);
        else
        {
            StopRoutine(StartRoutineName);
            StartRoutine(SignIn(), StartRoutineName);
        }
    }
}
