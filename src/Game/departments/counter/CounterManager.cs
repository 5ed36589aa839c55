using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The checkout counter: the goods the served customer bought lie on the belt, the player scans each,
/// hands over the bill and picks up the notes the customer throws; each note goes into the wallet. The
/// steps run in a fixed order (scan → bill → money → completed) and a pointing hand shows the pending
/// one whenever the player has made no progress for a while.
/// </summary>
public sealed partial class CounterManager : Component
{
    public const string HintRoutine = nameof(TutorialRequirementChecker);
    public const string ThrowRoutine = nameof(ThrowMoneyAnimation);
    public const string EndingRoutine = "TaskCompletedRoutine";

    private static readonly WaitForSeconds HintWait = new(CounterSettings.HintWait);

    public static CounterManager? Instance { get; private set; }

    // Scene objects, wired by the scene's builder.
    public Node? TransitionOut;
    public Node? CloseButtonObject;
    public Node? Player;
    /// <summary>One animation controller per customer category: each sets up the figure's states.</summary>
    public List<Action<Animator>> _animatorcontroller = new();
    public Animator? _animator;
    /// <summary>One goods item per department index; item d stands for the goods of department d.</summary>
    public List<CounterItem> TotalObject = new();
    public int TargetCount { get; private set; }
    public int CurrentCount { get; private set; }
    public List<CounterItem> TotalObjectToScan = new();
    public ScannerDrag? scannerDrag;
    public Vector2 BagUpperTarget = CounterSettings.BagUpperTarget;
    public Vector2 BagLowerTarget = CounterSettings.BagLowerTarget;
    public bool isDragActive { get; set; }
    public int TotalBillAmount { get; private set; }
    public TextRenderer? AmountText;
    /// <summary>The belt's load: the items ride on this node.</summary>
    public Node? ActiveListParent;
    public bool isMoving { get; private set; }
    public float TargetPosX;
    public Vector2 TargetPos;
    public Node? Bill;
    public BoxCollider? BillCollider;
    public Animator? BillAnimator;
    public TextRenderer? BillTotalText;
    public readonly int[] noteCounter = new int[4];
    public readonly Func<Scene, Node>?[] NotesTemplate = new Func<Scene, Node>?[4];
    public int CurrencyToCollect;
    public bool isTutorialNeeded { get; private set; }
    public Node? HandOnScannerDrag, HandOnBill, HandOnMoney;
    public Node? CharacterTransformReference;
    public bool ScanPending, BillPending, MoneyPending;
    public bool isGameCompleted;
    public bool isanycashcollected;
    public Node? TaskBarGO;
    public TextRenderer? EndScreenTotalCash;
    public int pos, itemselected;
    public readonly int[] notes = { 100, 50, 20, 10 };
    public readonly float[] HundrednotesBlend = { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f, 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f, 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f };
    public readonly float[] TwentynotesBlend = { 0f, 1f };

    /// <summary>The thrown notes of this scene, in throw order (the tests and the money hint read them).</summary>
    public List<MoneyClick> ThrownNotes { get; } = new();

    /// <summary>The served customer's record as the scene found it.</summary>
    public PlayerControllerData? Customer { get; private set; }

    /// <summary>The close operation has run (the scene is on its way to the market).</summary>
    public bool isClosed { get; private set; }

    private float _shownBill;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;

    protected override void Start() => SetUp();

    /// <summary>The scene's start: the customer, its goods on the belt, the greeting and the first hint.</summary>
    private void SetUp()
    {
        isTutorialNeeded = !Store.HasKey(SaveKeys.TutorialCounter);
        CloseButtonObject?.SetActive(MarketTutorial.IsFinished(Store));

        TotalBillAmount = 0;
        _shownBill = 0;
        if (AmountText != null) AmountText.Text = "0";
        isMoving = false;

        Customer = ServedCustomer();
        SpawnCustomer();

        isDragActive = true;
        ScanPending = true;

        pos = 0;
        List<int> visited = Customer.VisitedSection;
        List<int> paid = Customer.VisitedSectionCash;
        for (int k = 0; k < visited.Count; k++)
        {
            itemselected = visited[k];
            CounterItem? item = TakeItem(itemselected);
            if (item == null) continue;
            item.Node.SetParent(ActiveListParent, keepWorldPosition: false);
            item.Node.LocalPosition = new Vector2(pos, 0f);
            item.price = k < paid.Count ? paid[k] : 0;
            item.Node.SetActive(true);
            TotalObjectToScan.Add(item);
            TargetCount++;
            pos -= (int)CounterSettings.ItemSpacing;
        }
        if (ActiveListParent != null)
        {
            TargetPosX = ActiveListParent.LocalPosition.X;
            TargetPos = new Vector2(TargetPosX, 0f);
        }

        Log.Info($"counter: customer {PlayerManager.LastSelectedPlayerID} brings {TargetCount} item(s) worth {SumOfPrices()}");
        AudioPlayer.Instance?.PlayClip(ClipName.Hi);
        FontAnimation.Instance?.ShowFont(FontName.Hi);
        if (isTutorialNeeded) HandOnScannerDrag?.SetActive(true);
        RestartHints();

        // Nothing bought anywhere (the scene opened on its own, or a damaged record): no goods to scan, so
        // the bill comes straight out of the printer; it totals 0.
        if (TargetCount == 0)
        {
            Log.Info("counter: the served customer brought no goods; the bill is printed at once");
            PrintBill();
        }
    }

    private int SumOfPrices()
    {
        int sum = 0;
        foreach (CounterItem item in TotalObjectToScan) sum += item.price;
        return sum;
    }

    /// <summary>
    /// The record of the customer taken into the counter. Opened without one (straight from the command
    /// line), slot 0's record stands in, and its look dresses the figure.
    /// </summary>
    private PlayerControllerData ServedCustomer()
    {
        PlayerControllerData record = PlayerManager.PlayerDataDetails(Runtime, PlayerManager.LastSelectedPlayerID);
        if (!PlayerManager.isBackFromMiniGame && PlayerManager.HasPlayerData(Runtime, PlayerManager.LastSelectedPlayerID))
        {
            PlayerManager.CategoryIDSelected = record.CategoryID;
            PlayerManager.ThemeIDSelected = record.ThemeID;
        }
        return record;
    }

    private void SpawnCustomer()
    {
        MiniGamePlayerManager? figures = MiniGamePlayerManager.Instance;
        if (figures == null) return;
        Node? reference = CharacterTransformReference;
        Vector2 at = reference?.Position ?? new Vector2(CounterSettings.CharacterPosition.X, CounterSettings.CharacterPosition.Y);
        Vector2 scale = reference?.LocalScale ?? new Vector2(CounterSettings.CharacterScale.X, CounterSettings.CharacterScale.Y);
        figures.SpawnPlayer(new Vector3(at, 0f), new Vector3(scale, 1f), CounterSettings.CustomerLayerName);
        Player = figures.playerObject;
        if (Player == null) return;
        _animator = CustomerStatePose.Attach(Player, _animatorcontroller, PlayerManager.CategoryIDSelected,
            CounterCustomerMoves.Happy, CounterCustomerMoves.Throw);
    }

    /// <summary>The item of a department; a department listed twice (a damaged record) gets a second copy.</summary>
    private CounterItem? TakeItem(int department)
    {
        if (department < 0 || department >= TotalObject.Count)
        {
            Log.Warn($"counter: no goods for department {department}; nothing put on the belt");
            return null;
        }
        CounterItem item = TotalObject[department];
        if (!TotalObjectToScan.Contains(item)) return item;
        return CounterItemFactory.Create(Node.Scene, department, this);
    }

    protected override void Update()
    {
        if (!isMoving || ActiveListParent == null) return;
        Vector2 at = ActiveListParent.LocalPosition;
        float x = MoveTowards(at.X, TargetPosX, CounterSettings.ConveyorSpeed * DeltaTime);
        ActiveListParent.LocalPosition = new Vector2(x, at.Y);
        if (x >= TargetPosX) isMoving = false;
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    /// <summary>An item under the scanner stops the belt where it is.</summary>
    public void StopConveyor() => isMoving = false;

    // ---- hints ----

    /// <summary>After a while without progress the hand of the pending step shows, tutorial or not.</summary>
    public IEnumerator TutorialRequirementChecker()
    {
        yield return HintWait;
        if (ScanPending) HandOnScannerDrag?.SetActive(true);
        else if (BillPending) HandOnBill?.SetActive(true);
        else if (MoneyPending) HandOnMoney?.SetActive(true);
    }

    public void RestartHints()
    {
        StopRoutine(HintRoutine);
        if (isGameCompleted) return;
        StartRoutine(TutorialRequirementChecker(), HintRoutine);
    }

    // ---- scanning ----

    /// <summary>The player took hold of the resting scanner.</summary>
    public void TapOnScanner()
    {
        StopRoutine(HintRoutine);
        HandOnScannerDrag?.SetActive(false);
    }

    /// <summary>The player let go of the scanner.</summary>
    public void ReleaseScanner() => RestartHints();

    /// <summary>An item has been read: it is added to the bill, and the belt brings the next one.</summary>
    public void ItemDetected(int itemprice)
    {
        AudioPlayer.Instance?.VibrateOnce();
        CurrentCount++;
        int before = TotalBillAmount;
        TotalBillAmount += itemprice;
        RollBill(before, TotalBillAmount);
        _animator?.CrossFade(CounterCustomerMoves.Happy, CounterSettings.HappyFade);
        AudioPlayer.Instance?.PlayClip(Random.Range(0, 2) == 0 ? ClipName.HappyR : ClipName.ExpressionR);
        if (CurrentCount >= TargetCount)
        {
            PrintBill();
            return;
        }
        TargetPosX += CounterSettings.ConveyorStep;
        TargetPos = new Vector2(TargetPosX, 0f);
        isMoving = true;
    }

    /// <summary>The till's display counts up to the new total, as money always does.</summary>
    private void RollBill(int from, int to)
    {
        if (AmountText == null) return;
        Node.Scene.Tweens.Stop(nameof(RollBill));
        Node.Scene.Tweens.Value(AmountText.Node, from, to, CounterSettings.BillRollTime, ShowBill, Ease.EaseOutCubic, nameof(RollBill));
    }

    private void ShowBill(float value)
    {
        int shown = (int)MathF.Round(value);
        if (AmountText == null || shown == (int)_shownBill && AmountText.Text.Length > 0) return;
        _shownBill = shown;
        AmountText.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every item read: the bill comes out of the printer and the scanner is put away.</summary>
    public void PrintBill()
    {
        ScanPending = false;
        BillPending = true;
        RestartHints();
        AudioPlayer.Instance?.PlayClip(ClipName.Print);
        if (BillTotalText != null) BillTotalText.Text = TotalBillAmount.ToString(CultureInfo.InvariantCulture);
        if (Bill != null)
        {
            Bill.LocalPosition = CounterSettings.BillInPrinter;
            Bill.SetActive(true);
            Node.Scene.Tweens.MoveLocalTo(Bill, CounterSettings.BillPrinted, CounterSettings.BillSlideTime, Ease.EaseOutCubic, "BillPrint");
        }
        scannerDrag?.DisableDrag();
        isDragActive = false;
        HandOnScannerDrag?.SetActive(false);
        if (isTutorialNeeded) HandOnBill?.SetActive(true);
    }
}
