using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The wallet: the only code that changes the cash and coin balances. It keeps both in the saved store
/// ("Cash", "Coin"), adds every cash credit to the lifetime "TotalSale" (the leaderboard score), shows
/// both balances with counters that run to each new value, floats a "+N"/"-N" label per change and shows
/// the player's rank. One lives in every scene with a top panel; the newest is <see cref="Instance"/>.
/// Every copy reads the saved balances when enabled, so all copies agree.
/// </summary>
public sealed partial class CashManager : Component
{
    // The wallet's own names for its saved keys, spelled in SaveKeys.
    public const string CashKey = SaveKeys.Cash;
    public const string CoinKey = SaveKeys.Coin;
    public const string TotalSaleKey = SaveKeys.TotalSale;
    public const string RankButtonEvent = "RankButton";
    /// <summary>Names of the counter routines (both currencies may run several at once).</summary>
    public const string CashCounterRoutine = "CashCounter", CoinCounterRoutine = "CoinCounter";

    // Waits are read when yielded, so one of each serves every counter.
    private static readonly WaitForSeconds StartWait = new(WalletSettings.CounterStartWait);
    private static readonly WaitForSeconds TickWait = new(WalletSettings.CounterTickWait);
    private static readonly WaitForSeconds RankWait = new(WalletSettings.RankRefreshDelay);

    public Node? CashIconObject;
    public TextRenderer? CashText;
    public int CashCount;
    public UiButton? CashPlusButton;
    public ParticleBurst? CashReducePS, CoinReducePS;
    public ParticleBurst? CashFlyPS, CoinFlyPS;
    public CashFlyTemplate NewCashAmount = new() { Name = "CashFly" };
    public CashFlyTemplate NewCoinAmount = new() { Name = "CoinFly", GreenC = Palette.CoinGold };
    public CashFly? CashSpawn, CoinSpawn;
    public Node? CoinIconObject;
    public TextRenderer? CoinText;
    public int CoinCount;
    public UiButton? CoinPlusButton;
    public TextRenderer? RankText;
    public int oldcash, oldcoin;
    public IRankLocalization? ranklocalization;

    // Counters running now, per currency: the last one to finish settles the shown number.
    private int _cashCounters, _coinCounters;

    /// <summary>The wallet made last (the one on screen).</summary>
    public static CashManager? Instance { get; private set; }

    /// <summary>The leaderboard client, once there is one; null: rank 0 and nothing reported.</summary>
    public static IWalletLeaderboard? Leaderboard { get; set; }

    /// <summary>The rank the top panel shows.</summary>
    public static int Rank => Leaderboard?.Rank ?? 0;

    internal static void ResetStatics()
    {
        Instance = null;
        Leaderboard = null;
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        CashData(0);
        CoinData(0);
    }

    protected override void Start() => StartRoutine(StartRoutineOfWallet());

    // Hiding the wallet ends its routines, counters included: nothing of a count may outlive it.
    protected override void OnDisable()
    {
        _cashCounters = _coinCounters = 0;
        CashReducePS?.Stop();
        CoinReducePS?.Stop();
        if (CashIconObject != null) CashIconObject.LocalScale = Vector2.One;
        if (CoinIconObject != null) CoinIconObject.LocalScale = Vector2.One;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private IEnumerator StartRoutineOfWallet()
    {
        yield return null; // the first frame has been drawn with the saved balances
        UpdateRankTextNow();
        yield return RankWait;
        Leaderboard?.UpdateRank();
    }

    /// <summary>0 reloads the cash balance and shows it at once; otherwise a credit (positive) or debit (negative).</summary>
    public void CashData(int value)
    {
        if (value == 0)
        {
            CashCount = Store.GetInt(CashKey);
            oldcash = CashCount - _cashUnshown;
            ShowNumber(CashText, oldcash);
            return;
        }
        CashSpawn = NewCashAmount.Spawn(Node.Scene, Node.Parent, value);
        if (value > 0) Store.SetInt(TotalSaleKey, WalletMath.Add(Store.GetInt(TotalSaleKey), value));
        // The counter starts from the balance before this change, even if an earlier count is still running.
        oldcash = CashCount;
        CashCount = WalletMath.Add(CashCount, value);
        Store.SetInt(CashKey, CashCount);
        StartRoutine(RunCounter(false, CounterStep(value, false)), CashCounterRoutine);
        if (value > 0) Leaderboard?.UpdateLeaderBoard(Store.GetInt(TotalSaleKey));
        else Leaderboard?.UpdateRank();
    }

    /// <summary>The same for coins; coins never count towards "TotalSale".</summary>
    public void CoinData(int value)
    {
        if (value == 0)
        {
            CoinCount = Store.GetInt(CoinKey);
            oldcoin = CoinCount - _coinUnshown;
            ShowNumber(CoinText, oldcoin);
            return;
        }
        CoinSpawn = NewCoinAmount.Spawn(Node.Scene, Node.Parent, value);
        oldcoin = CoinCount;
        CoinCount = WalletMath.Add(CoinCount, value);
        Store.SetInt(CoinKey, CoinCount);
        StartRoutine(RunCounter(true, CounterStep(value, true)), CoinCounterRoutine);
        Leaderboard?.UpdateRank();
    }

    /// <summary>
    /// How much the shown value moves per tick: a tenth of the change (towards zero), tens for the two
    /// round coin prizes, and never less than one so that a small change still arrives.
    /// </summary>
    public static int CounterStep(int value, bool coin)
    {
        if (coin && (value == WalletSettings.CoinTensAmountSmall || value == WalletSettings.CoinTensAmountLarge))
            return WalletSettings.CoinTensStep;
        int step = value / WalletSettings.CounterStepDivisor;
        if (step == 0) step = Math.Sign(value) * WalletSettings.SmallestCounterStep;
        return step;
    }

    public void UpdateRankTextNow()
    {
        if (RankText != null) RankText.Text = WalletSettings.RankPrefix + Rank.ToString(CultureInfo.InvariantCulture);
        ranklocalization?.UpdateString();
    }

    public void RankButtonOfTopPanel()
    {
        Runtime.Analytics.LogEvent(RankButtonEvent);
        Leaderboard?.ShowLeaderboard();
    }

    // The plus buttons are there to be pressed (they sink and click), not to give money.
    public void CashPlusButtonClick() => AudioPlayer.Instance?.PlayClip(ClipName.Button);

    public void CoinPlusButtonClick() => AudioPlayer.Instance?.PlayClip(ClipName.Button);

    /// <summary>
    /// Runs the shown value towards the balance one step per tick; a step that would pass the balance
    /// lands on it. Counters of one currency may run side by side (a change during a count): one that
    /// finds the shown value already at or past the balance steps aside, and the last one running
    /// settles the number on the balance, so every count ends showing the exact balance.
    /// </summary>
    private IEnumerator RunCounter(bool coin, int step)
    {
        bool increase = step > 0;
        if (coin) _coinCounters++;
        else _cashCounters++;
        yield return StartWait;
        if (!increase) SetReduceEffect(coin, true);
        Node? icon = coin ? CoinIconObject : CashIconObject;
        while (true)
        {
            int balance = coin ? CoinCount - _coinUnshown : CashCount - _cashUnshown;
            int shown = coin ? oldcoin : oldcash;
            if (increase ? shown >= balance : balance >= shown)
            {
                int stillRunning = coin ? --_coinCounters : --_cashCounters;
                if (stillRunning <= 0)
                {
                    if (coin) _coinCounters = 0;
                    else _cashCounters = 0;
                    SetReduceEffect(coin, false);
                    SetShown(coin, balance);
                }
                if (icon != null) icon.LocalScale = Vector2.One;
                yield break;
            }
            shown = increase ? Math.Min(shown + step, balance) : Math.Max(shown + step, balance);
            SetShown(coin, shown);
            AudioPlayer.Instance?.PlayClip(ClipName.Coin);
            if (icon != null) icon.LocalScale = new Vector2(WalletSettings.IconPulseScale);
            yield return TickWait;
            if (icon != null) icon.LocalScale = Vector2.One;
            yield return TickWait;
        }
    }

    private void SetShown(bool coin, int value)
    {
        if (coin)
        {
            oldcoin = value;
            ShowNumber(CoinText, value);
        }
        else
        {
            oldcash = value;
            ShowNumber(CashText, value);
        }
    }

    private void SetReduceEffect(bool coin, bool on)
    {
        ParticleBurst? ps = coin ? CoinReducePS : CashReducePS;
        if (ps == null) return;
        if (on) ps.Play();
        else ps.StopEmitting();
    }

    private static void ShowNumber(TextRenderer? text, int value)
    {
        if (text != null) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
