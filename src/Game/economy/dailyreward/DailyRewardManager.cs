using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The seven-day gift series. When its scene starts and a whole day has passed since the last claim (or
/// on the very first start) it opens the panel: seven day tiles with their prizes from the store
/// configuration, ticks on the claimed ones, the next one raised and rocking, and a claim button that
/// pays it through the treasure box. After the seventh gift it never opens again.
/// </summary>
public sealed partial class DailyRewardManager : Component
{
    private const int Days = DailyRewardSettings.Days;

    public UiPanel? RewardPanel;
    public Node?[] DayPanels = new Node?[Days];
    public DayTileAnimation?[] DayPanelsAnimator = new DayTileAnimation?[Days];
    public DayTileLook?[] AllDaySwatches = new DayTileLook?[Days];
    public Node?[] DayPanelsGiftBox = new Node?[Days];
    public Node?[] DayPanelsActualGift = new Node?[Days];
    public Node?[] TickMark = new Node?[Days];
    public Color ActiveDaySwatchColor = DailyRewardSettings.ActiveDaySwatch;
    public Color RegularDaySwatchColor = DailyRewardSettings.RegularDaySwatch;
    public int[] GiftValue = new int[Days];
    public TextRenderer?[] GiftValueText = new TextRenderer?[Days];
    public Node? ClaimButton;
    public Node? TreasureboxScreen;
    public Node?[] TreasureBox = new Node?[2];
    public Node?[] TreasureBoxStrip = new Node?[2];
    public TextRenderer?[] TreasureBoxStripText = new TextRenderer?[2];
    public Node? BlackBgOfTreasureBox;
    /// <summary>Whole days since the last claim.</summary>
    public int day;
    /// <summary>Index of the next gift (the number claimed in order); 7 once all are claimed.</summary>
    public int currentdayclaim;
    public DateTime lastday, currentday;
    public TimeSpan timespan;

    /// <summary>The wallet the treasure box pays into (the home screen has no top panel of its own).</summary>
    public CashManager? Wallet;
    /// <summary>The notes or coins streaming from the open chest to the wallet.</summary>
    public WalletFlight? MoneyFlight;

    /// <summary>Where the scene brings its start's panels one at a time (the home screen); null opens at once.</summary>
    public PanelQueue? Greeting;

    // Each tile's resting height; the current one stands higher.
    private readonly float[] _tileRestY = new float[Days];
    private bool _claiming;

    public static DailyRewardManager? Instance { get; private set; }

    /// <summary>The gift being paid right now (from the claim until the wallet has it), for the box's pacing.</summary>
    public bool IsPaying => _claiming;

    internal static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        for (int i = 0; i < Days; i++) _tileRestY[i] = DayPanels[i]?.LocalPosition.Y ?? 0f;
        currentday = Runtime.WallClock.Now;
        if (Store.HasKey(SaveKeys.DailyRewardLastDay))
        {
            string saved = Store.GetString(SaveKeys.DailyRewardLastDay);
            if (DailyRewardDate.TryRead(saved, out lastday))
            {
                timespan = currentday - lastday;
                day = DailyRewardDate.WholeDays(lastday, currentday);
                if (day <= 0) return;
            }
            else
            {
                // Nothing tells how long ago it was: count it as a day, so the series goes on where it was
                // rather than waiting for a date that will never come. The claim writes a readable date.
                lastday = currentday;
                timespan = TimeSpan.Zero;
                day = 1;
                Log.Warn("daily reward: the saved last-claim date " + LogText.Quote(saved) + " cannot be read as a date of this " +
                         "device's culture; counting it as a day ago and keeping the gifts already claimed");
                // A finished series only counts returning days; a readable date lets it count them again.
                if (Store.HasKey(SaveKeys.DailyRewardSeriesDone)) Store.SetString(SaveKeys.DailyRewardLastDay, DailyRewardDate.Write(currentday));
            }
        }
        else
        {
            lastday = currentday;
            Store.SetString(SaveKeys.DailyRewardLastDay, DailyRewardDate.Write(currentday));
            day = 1;
        }

        if (Store.HasKey(SaveKeys.DailyRewardSeriesDone))
        {
            Runtime.Analytics.LogEvent(DailyRewardSettings.RetainedEvent);
            return;
        }
        if (Greeting != null) Greeting.Enqueue(HomeSettings.GiftTurn, OpenDailyRewardPanel, IsPanelInView);
        else OpenDailyRewardPanel();
    }

    private bool IsPanelInView() => RewardPanel != null && RewardPanel.Node.ActiveSelf;

    public void OpenDailyRewardPanel()
    {
        ClaimButton?.SetActive(false);
        AudioPlayer.Instance?.PlayClip(ClipName.CleanSuccess);
        SetValueofReward();
        RewardPanel?.Show();
    }

    public void SetValueofReward()
    {
        int[] prizes = ConfigManager.Instance?._storerelateddataObject.dailyreward ?? StoreConfigDefaults.DailyReward;
        for (int i = 0; i < Days; i++)
        {
            // A configuration short of days pays the built-in prize for the missing ones.
            GiftValue[i] = i < prizes.Length ? prizes[i] : StoreConfigDefaults.DailyReward[i];
            if (GiftValueText[i] is { } text) text.Text = GiftValue[i].ToString(CultureInfo.InvariantCulture);
            if (DayPanelsAnimator[i] is { } anim) anim.Enabled = false;
        }
        CheckClaimofReward();
    }

    public void CheckClaimofReward()
    {
        currentdayclaim = 0;
        bool inOrder = true;
        for (int n = 0; n < Days; n++)
        {
            if (AllDaySwatches[n] is { } swatch) swatch.Fill = RegularDaySwatchColor;
            SetTileRaised(n, false);
            bool claimed = Store.HasKey(SaveKeys.DailyReward(n));
            DayPanelsGiftBox[n]?.SetActive(!claimed);
            TickMark[n]?.SetActive(claimed);
            DayPanelsActualGift[n]?.SetActive(claimed);
            // Gifts are claimed in order; a save with a gap offers the first missing gift, never one paid already.
            if (claimed && inOrder) currentdayclaim++;
            else inOrder = false;
        }
        CurrentDayForClaim();
    }

    public void CurrentDayForClaim()
    {
        if (currentdayclaim > Days - 1) return;
        int n = currentdayclaim;
        if (DayPanelsAnimator[n] is { } anim) anim.Enabled = true;
        if (AllDaySwatches[n] is { } swatch) swatch.Fill = ActiveDaySwatchColor;
        SetTileRaised(n, true);
        DayPanelsGiftBox[n]?.SetActive(true);
        TickMark[n]?.SetActive(false);
        DayPanelsActualGift[n]?.SetActive(false);
        ClaimButton?.SetActive(true);
    }

    public void CloseButtonRewardPanel()
    {
        if (_claiming) return;
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        RewardPanel?.Hide();
    }

    private void SetTileRaised(int n, bool raised)
    {
        Node? tile = DayPanels[n];
        if (tile == null) return;
        float y = _tileRestY[n] + (raised ? DailyRewardSettings.RaisedHeight : 0f);
        tile.LocalPosition = new Vector2(tile.LocalPosition.X, y);
    }
}
