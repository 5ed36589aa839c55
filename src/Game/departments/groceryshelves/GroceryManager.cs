using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryShelvesSettings;

namespace Korv;

/// <summary>
/// The grocery-shelves game. Three rows of random products fill an aisle wider than the view; the list
/// frame names ten that stand on it. The child drags the aisle, finds each listed product and taps it: it
/// flies into the trolley and its entry is ticked; a product not (or no longer) on the list shakes. While
/// no product is tapped for a while, the products of the first open entry shake and the hand points at
/// one. When every entry is ticked the shared ending pays for the shopping.
/// </summary>
public sealed partial class GroceryManager : Component, IWantReporter
{
    public static GroceryManager? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    /// <summary>The product catalogue: a kind's id is its index here.</summary>
    public GroceryKind[] GroceryObjects = GroceryKindArt.AllKinds();
    /// <summary>The inactive pool shelf items are taken from, always from the front.</summary>
    public readonly List<GroceryItemScript> TotalCacheItemList = new();
    /// <summary>The items on the shelves, in placement order.</summary>
    public readonly List<GroceryItemScript> TotalSpwanItemList = new();
    public Node ObjectParent = null!;
    public float Xmin = S.Xmin, Xmax = S.Xmax, internalSpacing = S.internalSpacing;
    public float[] Height = S.Height;
    public Vector2 InitialPostionOfCachedObject = S.InitialPostionOfCachedObject;
    public readonly List<CollectableItemProperty> CollectibleItemList = new();
    public Node ListToBuyFrame = null!;
    public float AlphaHalfColor = S.AlphaHalf;
    /// <summary>The trolley's point that collected items are parented to (it follows the view).</summary>
    public Node TargetPositionReference = null!;
    public Animator _trollyAnimator = null!;
    public ParticleBurst? CollectParticle;
    public Node? ScrollHand;
    public UiPanel? TutorialPanelOfTimer;
    public Timer _timer = null!;
    public Node? TransitionOut, CloseButtonObject;
    public DedicatedGame Shared = null!;
    public CameraPan Pan = null!;

    public Vector2 TargetPosition;
    public int RowNumber, counter, RandomSprite, progress, indexFromListToPick, handshowonitemid;
    public float lastbound, newbound, NextPosition;
    public bool isGameCompleted;
    public bool isTutorialNeeded { get; set; }

    private float _hintLeft = -1f;
    private int _inTrolley;
    private GroceryItemScript? _handOn;

    /// <summary>Seconds left of the one hint countdown; negative when none runs.</summary>
    public float HintCountdownLeft => _hintLeft;
    /// <summary>Hints shown so far (the shakes of the first open entry's products).</summary>
    public int HintsShown { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The shelves and the list are made as the scene opens, before it decides on the tutorial.</summary>
    protected override void OnEnable()
    {
        if (TotalSpwanItemList.Count > 0 || TotalCacheItemList.Count == 0) return;
        ArrangeShelves();
        PrepareList();
    }

    protected override void Start()
    {
        Shared.PlayMusic();
        CloseButtonObject?.SetActive(MarketTutorial.IsFinished(Store));
        if (Store.HasKey(S.TutorialKey))
        {
            isTutorialNeeded = false;
            RestartCountdown();
            return;
        }
        isTutorialNeeded = true;
        _timer.StopTimer();
        TutorialPanelOfTimer?.Show();
    }

    protected override void Update()
    {
        if (_hintLeft < 0f || isGameCompleted) return;
        _hintLeft -= DeltaTime;
        if (_hintLeft > 0f) return;
        _hintLeft = -1f;
        StartTapHand();
    }

    /// <summary>The timer card's button: the card goes, the clock runs on, the scroll hand shows how to look around.</summary>
    public void TutorialCloseButton()
    {
        if (TutorialPanelOfTimer is not { IsOpen: true }) return;
        TutorialPanelOfTimer.Hide();
        _timer.StartTimerOfMinigame();
        if (isTutorialNeeded) ScrollHand?.SetActive(true);
    }

    /// <summary>While the timer card is up, the aisle does not move.</summary>
    public bool PanBlocked => TutorialPanelOfTimer is { IsOpen: true };

    /// <summary>Every touch-down that starts a drag: the first play's first one shows the first hint at once.</summary>
    public void OnTouchDown()
    {
        if (isGameCompleted) return;
        if (isTutorialNeeded)
        {
            isTutorialNeeded = false;
            ScrollHand?.SetActive(false);
            StartTapHand();
            return;
        }
        StartItemCollection();
    }

    /// <summary>A touch-down while no tutorial runs: the hint's countdown starts again (one countdown, never two).</summary>
    public void StartItemCollection() => RestartCountdown();

    private void RestartCountdown() => _hintLeft = S.HintDelay;

    public void CloseButton()
    {
        if (isGameCompleted) return;
        StopAllRoutines();
        Shared.Close();
    }

    public void ReportWants(List<string> wants)
    {
        if (isGameCompleted) return;
        if (TutorialPanelOfTimer is { IsOpen: true })
        {
            wants.Add(S.TutorialCloseName);
            return;
        }
        for (int i = 0; i < CollectibleItemList.Count; i++)
            if (CollectibleItemList[i].isPendingToPick) wants.Add(CollectibleItemList[i].item_name);
    }

    /// <summary>The entry a tap of that kind ticks: the first still open one naming it, or −1.</summary>
    public int PendingEntryOf(int kind)
    {
        for (int i = 0; i < CollectibleItemList.Count; i++)
            if (CollectibleItemList[i].isPendingToPick && CollectibleItemList[i].item_id == kind) return i;
        return -1;
    }
}
