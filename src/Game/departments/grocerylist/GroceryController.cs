using System.Collections;
using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryListSettings;

namespace Korv;

/// <summary>
/// The grocery-list game. A wide aisle of fixed products scrolls under the finger; the board lists a few
/// kinds, each with a count of 1 to 3. A product of a listed kind flies into the trolley and its count
/// goes down (a tick at 0); any other product shakes. When every count is 0 the shared ending pays.
/// </summary>
public sealed partial class GroceryController : Component, IWantReporter
{
    public static GroceryController? instance { get; private set; }

    internal static void ResetStatics() => instance = null;

    private static readonly string[] CountTexts = ["x 0", "x 1", "x 2", "x 3"];

    /// <summary>The product kinds; a kind's id is its index.</summary>
    public GroceryKind[] GroceryItems = GroceryKindArt.AllKinds();
    public readonly List<GroceryItemSelection> _groceryItemSelections = new();
    public Node GroceryListBoard = null!;
    public readonly List<GroceryPicture> BoardImage = new();
    public readonly List<Animator> BoardImageAnim = new();
    public readonly List<TextRenderer> BoardGroceryItems_Text = new();
    public readonly List<Node> GroceryItemCollectedImage = new();
    public readonly List<int> GroceryItemList = new(), RequiredGrocery = new(), Randomlist = new();
    public int TotalGroceryItems, RandomGrocery, RandomNumberOfGrocery, hintItem;
    public Animator TrollyAnim = null!;
    public Node GroceryTargetPoint = null!;
    public ParticleBurst? CollectParticle;
    public Node? Hint_Hand;
    public float HintTime = S.HintTime;
    public bool isGameStart, isGameFinished;
    public GroceryItemSelection? SelectedGroceryItemObject;
    public Node? TransitionOut, CloseButtonObject;
    public DedicatedGame Shared = null!;
    public CameraPan Pan = null!;

    private float _hintLeft = -1f;
    private int _inTrolley;
    private GroceryItemSelection? _handOn;
    private static readonly WaitForSeconds Opening = new(S.OpeningTime);

    public float HintCountdownLeft => _hintLeft;
    public int HintsShown { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Shared.PlayMusic();
        StartRoutine(WaitForGameStart(), nameof(WaitForGameStart));
        GroceryItemsList();
        GroceryListBoard.SetActive(true);
    }

    /// <summary>The board: each line a kind not yet on it, with a count of 1 to 3.</summary>
    public void GroceryItemsList()
    {
        GroceryBoard.Draw(Random, GroceryItems.Length, BoardImage.Count, S.CountLimit, Randomlist, RequiredGrocery);
        GroceryItemList.Clear();
        TotalGroceryItems = 0;
        for (int i = 0; i < BoardImage.Count; i++)
        {
            bool used = i < Randomlist.Count;
            BoardImage[i].Node.Parent!.SetActive(used);
            if (!used) continue;
            RandomGrocery = Randomlist[i];
            RandomNumberOfGrocery = RequiredGrocery[i];
            GroceryItemList.Add(RandomGrocery);
            BoardGroceryItems_Text[i].Text = CountTexts[RandomNumberOfGrocery];
            TotalGroceryItems += RandomNumberOfGrocery;
            BoardImage[i].Kind = GroceryItems[RandomGrocery];
        }
    }

    private IEnumerator WaitForGameStart()
    {
        yield return Opening;
        isGameStart = true;
        RestartCountdown();
        if (Store.GetInt(S.IntroKey) != 1)
        {
            Hint_Hand?.SetActive(true);
            Store.SetInt(S.IntroKey, 1);
        }
    }

    protected override void Update()
    {
        if (_hintLeft < 0f || isGameFinished) return;
        _hintLeft -= DeltaTime;
        if (_hintLeft > 0f) return;
        _hintLeft = -1f;
        waitForHintEnable();
    }

    private void RestartCountdown() => _hintLeft = HintTime;

    /// <summary>Every touch-down on the aisle: the gesture hand goes and does not come back.</summary>
    public void hideHandHint()
    {
        if (Hint_Hand is { ActiveSelf: true }) Hint_Hand.SetActive(false);
        if (Store.GetInt(S.IntroKey) != 1) Store.SetInt(S.IntroKey, 1);
    }

    /// <summary>The aisle holds still during the opening and once the last product is collected.</summary>
    public bool PanBlocked => !isGameStart || isGameFinished;

    public void CloseButton()
    {
        if (isGameFinished) return;
        StopAllRoutines();
        Shared.Close();
    }

    public void ReportWants(List<string> wants)
    {
        if (!isGameStart || isGameFinished) return;
        for (int i = 0; i < GroceryItemList.Count; i++)
            if (RequiredGrocery[i] > 0) wants.Add(GroceryKindArt.Name(GroceryItems[GroceryItemList[i]]));
    }
}
