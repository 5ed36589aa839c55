using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The order-serving game of one department (1..9). Orders pop up at the top; the player taps goods on
/// the shelf onto the serving tray, and a full tray that holds an open order's three goods serves it.
/// The department's upgrade level decides the goods on the shelf, the orders to deliver and the clock;
/// the orders delivered decide the stars and what the customer buys.
/// </summary>
public sealed partial class TapGameManager : Component
{
    public static TapGameManager? Instance { get; private set; }

    // ---- Scene settings and pieces (set by the scene's builder before the component is added) ---------

    public SceneName CurrentSceneName;
    public Node? TransitionOut;
    public Node? CloseButtonObject;
    public RewardPanel? Reward;
    public int categoryid, themeid;
    public int MyLevel = 1;
    public int[] ItemLimitPerLevel = ServingSettings.ItemLimitPerLevel;
    public UiPanel? TargetPanel;
    public Node? TragetPanelItemsObject;
    public TextRenderer? TargetPanelText_Second, TargetPanelText_Order;
    public IReadOnlyList<GoodId> TotalItemSprite = Array.Empty<GoodId>();
    public readonly List<GoodId> ItemSprite = new();
    public Node?[] LevelLock = new Node?[3];
    public readonly List<Animator> TabelItem = new();
    public readonly List<BoxCollider> TabelItemCollider = new();
    public readonly List<UiSet> UiTemplate = new();
    public ServingTable _servingtable = null!;
    public ParticleBurst?[] ps_FoodActiveOntable = new ParticleBurst?[ServingTable.Places];
    public ParticleBurst?[] ps_FoodRemoveOntable = new ParticleBurst?[ServingTable.Places];
    public float TotalTimeOfUISet = ServingSettings.TotalTimeOfUISet;
    public float TimeOfUiSet = ServingSettings.TimeOfUiSet;
    public float Reducer = ServingSettings.Reducer;
    public float minimumTime = ServingSettings.minimumTime;
    public TextRenderer? OrderDeliveredText;
    public int OrderDelivered;
    public int[] TotalOrders = ServingSettings.TotalOrders;
    public float TimeRemaining;
    public TextRenderer? ClockText;
    public float MyTotalTime = ServingSettings.DefaultTotalTime;
    public ServingClockLook? Filler;
    public bool isGameActive;
    public bool isTimerWarningPlayed;
    public int UiOrderLimit = ServingSettings.OrderSlots;
    public Node? TapHand;
    public int tutorialitem = ServingSettings.TutorialNoItem;
    public int tutorialindex = -1;
    public bool pauseTimer;
    public Node? CounterPanel;
    public TextRenderer? CounterText;
    public Node?[] ServingTableTutorialSymbol = new Node?[ServingTable.Places];
    public float lasttimeTaken;
    public int purchasedAmount;

    public bool isTutorialOfItem { get; private set; }
    public bool isTutorialOfRemoval { get; private set; }

    /// <summary>The game has ended (delivered or out of time) or been left: no way back into it.</summary>
    public bool isFinishing { get; private set; }

    /// <summary>
    /// The back key opens the exit popup: not once the game is ending, and not on the market tutorial's
    /// visit, which has no way out (its close button is hidden too), as at the counter.
    /// </summary>
    public bool BackKeyActs => !isFinishing && MarketTutorial.IsFinished(Store);

    private bool _closing;
    private int _shownSeconds = int.MinValue;

    /// <summary>The department this scene serves, as its index 1..9.</summary>
    public int Department => (int)CurrentSceneName;

    public string DepartmentName => Departments.SceneNames[Math.Clamp(Department, 0, Departments.Count - 1)];

    /// <summary>The overall clock and every order's clock run: the game is on, no tutorial step, no goal panel.</summary>
    public bool ClocksRunning => isGameActive && !isTutorialOfItem && !isTutorialOfRemoval && !pauseTimer;

    /// <summary>Orders to deliver at this level.</summary>
    public int RequiredOrders => TotalOrders[LevelIndex];

    private int LevelIndex => Math.Clamp(MyLevel, 1, 3) - 1;

    internal static void ResetStatics() => Instance = null;

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        pauseTimer = true;
        isTimerWarningPlayed = false;
        MyLevel = UpgradeManager.GetDataOfStoreUpgrade(Store, Department - 1);

        bool tutorialDone = MarketTutorial.IsFinished(Store);
        MyTotalTime = ServingSettings.DefaultTotalTime;
        if (tutorialDone)
        {
            CloseButtonObject?.SetActive(true);
            UiOrderLimit = ServingSettings.OrderSlots;
            string key = SaveKeys.ServingTakenTime(Department, MyLevel);
            if (Store.HasKey(key))
            {
                lasttimeTaken = Store.GetFloat(key);
                MyTotalTime = MathF.Max(lasttimeTaken, ServingSettings.MinimumTotalTime[LevelIndex]);
            }
        }
        else
        {
            CloseButtonObject?.SetActive(false);
            UiOrderLimit = ServingSettings.TutorialOrderSlots;
            isTutorialOfItem = true;
        }
        UiOrderLimit = Math.Min(UiOrderLimit, UiTemplate.Count);

        SetUpShelf();
        OpenFirstOrders();

        OrderDelivered = 0;
        ShowDelivered();
        TimeRemaining = MyTotalTime;
        ShowClock();
        isGameActive = true;
        _servingtable.isActive = true;

        ShowGoalPanel();
    }

    private void SetUpShelf()
    {
        LevelLock[1]?.SetActive(MyLevel < 2);
        LevelLock[2]?.SetActive(MyLevel < 3);
        int available = Math.Min(ItemLimitPerLevel[LevelIndex], Math.Min(TotalItemSprite.Count, TabelItem.Count));
        if (available < ItemLimitPerLevel[LevelIndex])
            Log.Warn($"serving: {DepartmentName} has {TotalItemSprite.Count} goods, level {MyLevel} wants {ItemLimitPerLevel[LevelIndex]}");
        ItemSprite.Clear();
        for (int i = 0; i < available; i++) ItemSprite.Add(TotalItemSprite[i]);
        for (int i = 0; i < TabelItem.Count; i++)
        {
            bool on = i < available;
            TabelItem[i].Node.SetActive(on);
            if (i < TabelItemCollider.Count) TabelItemCollider[i].Enabled = on;
        }
    }

    private void OpenFirstOrders()
    {
        for (int i = 0; i < UiTemplate.Count; i++) UiTemplate[i].Node.SetActive(false);
        float first = TimeOfUiSet;
        for (int i = 0; i < UiOrderLimit; i++)
        {
            TimeOfUiSet = first + i * TotalTimeOfUISet / 2f;
            UiTemplate[i].myid = i;
            UiTemplate[i].Node.SetActive(true);
        }
        TimeOfUiSet = TotalTimeOfUISet;
    }

    private void ShowGoalPanel()
    {
        TragetPanelItemsObject?.SetActive(true);
        if (TargetPanelText_Second != null)
            TargetPanelText_Second.Text = MyTotalTime.ToString("0", CultureInfo.InvariantCulture) + " " + LocalizationService.Get(StringKeys.Seconds);
        if (TargetPanelText_Order != null)
            TargetPanelText_Order.Text = RequiredOrders.ToString(CultureInfo.InvariantCulture) + " " + LocalizationService.Get(StringKeys.Orders);
        if (TargetPanel != null)
        {
            SetTargetPanelTappable(true);
            TargetPanel.Show();
        }
    }

    private void SetTargetPanelTappable(bool on)
    {
        BoxCollider? c = TargetPanel?.Node.GetComponent<BoxCollider>();
        if (c != null) c.Enabled = on;
    }

    /// <summary>The goal panel was tapped: the game starts (or the tutorial's first step shows).</summary>
    public void ClickOnTargetPanel()
    {
        if (!pauseTimer || isFinishing) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        SetTargetPanelTappable(false);
        TargetPanel?.Hide();
        pauseTimer = false;
        if (isTutorialOfItem) ShowCorrectItemForTutorial();
    }

    protected override void Update()
    {
        if (!ClocksRunning) return;
        if (TimeRemaining > 0f)
        {
            if (TimeRemaining < ServingSettings.TickWarningAt && !isTimerWarningPlayed)
            {
                isTimerWarningPlayed = true;
                AudioPlayer.Instance?.PlayClip(ClipName.TickTick);
            }
            TimeRemaining -= DeltaTime;
            ShowClock();
            return;
        }
        TimeRemaining = 0f;
        ShowClock();
        isGameActive = false;
        EndGame();
        Runtime.Analytics.LogEvent("GameComplete_false_" + DepartmentName);
    }

    private void ShowClock()
    {
        float shown = MathF.Max(0f, TimeRemaining);
        if (Filler != null)
        {
            Filler.Fraction = MyTotalTime > 0f ? shown / MyTotalTime : 0f;
            Filler.Warning = shown < ServingSettings.ClockFlashBelow;
        }
        int seconds = (int)MathF.Round(shown, MidpointRounding.AwayFromZero);
        if (seconds == _shownSeconds || ClockText == null) return;
        _shownSeconds = seconds;
        ClockText.Text = ServingLook.Number(seconds);
    }

    private void ShowDelivered()
    {
        if (OrderDeliveredText == null) return;
        // Every count of this round is written once, with its first showing at the start: a delivery
        // in the middle of play makes no text.
        int required = RequiredOrders;
        if (_deliveredTexts.Length != required + 1 || _deliveredFor != required)
        {
            _deliveredTexts = new string[Math.Max(required, 0) + 1];
            for (int i = 0; i < _deliveredTexts.Length; i++)
                _deliveredTexts[i] = i.ToString(CultureInfo.InvariantCulture) + "/" + required.ToString(CultureInfo.InvariantCulture);
            _deliveredFor = required;
        }
        OrderDeliveredText.Text = (uint)OrderDelivered < (uint)_deliveredTexts.Length
            ? _deliveredTexts[OrderDelivered]
            : OrderDelivered.ToString(CultureInfo.InvariantCulture) + "/" + required.ToString(CultureInfo.InvariantCulture);
    }

    private string[] _deliveredTexts = [];
    private int _deliveredFor = -1;

    /// <summary>A tap on shelf good <paramref name="id"/>.</summary>
    public void ClickedOnitem(int id)
    {
        if (!isGameActive || (uint)id >= (uint)ItemSprite.Count) return;
        if (isTutorialOfItem)
        {
            if (id != tutorialitem) return;
            if (tutorialindex >= UiSet.Goods - 1) EndItemTutorial();
            else ShowCorrectItemForTutorial();
        }
        else if (isTutorialOfRemoval)
        {
            if (id != tutorialitem) return;
            EndRemovalTutorialStep();
        }
        TabelItem[id].CrossFade(ServingLook.ClickState, ServingSettings.StateFade);
        AudioPlayer.Instance?.VibrateOnce();
        _servingtable.ShowItemOntable(id);
    }

    /// <summary>A full tray matched the order in slot <paramref name="uiid"/>.</summary>
    public void PairMatchedOnUi(int uiid)
    {
        OrderDelivered++;
        ShowDelivered();
        UiTemplate[uiid].ServeSucess();
        AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        if (OrderDelivered >= RequiredOrders) OrdersCompleted();
    }

    /// <summary>A slot finished closing: it comes back at the end of the row with a new order, a little quicker.</summary>
    public void SpawnNewUiTemplate(int uiid)
    {
        if (!isGameActive || (uint)uiid >= (uint)UiTemplate.Count) return;
        if (TimeOfUiSet > minimumTime) TimeOfUiSet -= Reducer;
        Node slot = UiTemplate[uiid].Node;
        slot.SetAsLastSibling();
        slot.SetActive(true);
    }

    // ---- A small read API for scripts and tests -------------------------------------------------------

    /// <summary>The goods of the order in a slot, or null when the slot is not open for serving.</summary>
    public int[]? OpenOrderGoods(int slot) =>
        (uint)slot < (uint)UiTemplate.Count && UiTemplate[slot].isActive && UiTemplate[slot].Node.ActiveSelf
            ? (int[])UiTemplate[slot].Itemid.Clone()
            : null;

    /// <summary>The goods on the tray by place (−1 for a free place).</summary>
    public int[] TableGoods() => (int[])_servingtable.Itemid.Clone();

    /// <summary>Shelf position (canvas units) of a good, where the tutorial's hand points.</summary>
    public Vector2 ShelfPosition(int id) => (uint)id < (uint)TabelItem.Count ? TabelItem[id].Node.Position : Vector2.Zero;
}
