using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The toy finder. The shop is strewn with toys at shuffled spots, wider than the view; a card at the
/// bottom shows one toy at a time and the child pans the shop to find it and taps it. A found toy bursts
/// and flies into its card, the card bursts and the next one shows; after ten cards the shared ending
/// pays for them.
/// </summary>
public sealed partial class ToyManager : Component, IWantReporter
{
    public static ToyManager? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    /// <summary>Every toy in the shop.</summary>
    public readonly List<ToyItem> toyitems = new();
    /// <summary>One spot per toy, as the shop was made.</summary>
    public readonly List<Vector2> toysPosition = new();
    /// <summary>The spots in this visit's shuffled order: toy i stands on spot i.</summary>
    public readonly List<Vector2> RandomToysPosition = new();
    /// <summary>The ten cards, shown one at a time in order.</summary>
    public readonly List<SelectedToyItem> SelectedtoyitemsUI = new();
    /// <summary>The toys asked for, in card order.</summary>
    public readonly List<ToyItem> SelectedItem = new();
    /// <summary>Their indices, as drawn.</summary>
    public List<int> RandomuniqueList = new();
    public int RandomNum;
    /// <summary>Toys found so far; also the index of the current card.</summary>
    public int ItemCollectedCounter;
    /// <summary>Taps are ignored while a found toy flies to its card.</summary>
    public bool isHold;
    public bool TaskFinish { get; private set; }
    public bool isTutorialNeeded { get; private set; }

    public HintHand? TapHand;
    /// <summary>The burst at a found toy (in the shop) and the one at its card (on the screen).</summary>
    public ParticleBurst? ItemTouchPS, ItemPickUpPS;
    /// <summary>The glowing ring around the current card.</summary>
    public Node? FooterRound;
    public ProgressBarHandler? _ProgressBarHandler;
    public TextRenderer? ProgressText;
    public Node? TransitionOut, CloseButtonObject;

    /// <summary>The pieces every dedicated game shares (clock, exit, hand, ending).</summary>
    public DedicatedGame Shared = null!;
    /// <summary>The camera's drag-to-pan over the shop.</summary>
    public CameraPan? Pan;
    /// <summary>The found toy on its way to its card, drawn on the screen over the shop.</summary>
    public Node? Flyer;
    public ToyPicture? FlyerPicture;

    private readonly float[] _spotKeys = new float[ToyFinderSettings.Spots.Length];
    private readonly int[] _spotOrder = new int[ToyFinderSettings.Spots.Length];
    private bool _handWasShowing;

    /// <summary>Cards this visit asks for: ten, or fewer if the shop were short of toys or cards.</summary>
    public int CardsAsked { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Shared.PlayMusic();
        SetUp();
    }

    protected override void Update()
    {
        StepHold(DeltaTime);
        // When the hand comes up for a toy out of view, the shop slides to show it.
        bool showing = Shared.Hand.IsShowing;
        if (showing && !_handWasShowing) BringIntoView(GetIdOfNextItemToCollect());
        _handWasShowing = showing;
    }

    /// <summary>The card whose toy is asked for now; null once every card was found.</summary>
    public SelectedToyItem? CurrentCard =>
        ItemCollectedCounter >= 0 && ItemCollectedCounter < CardsAsked ? SelectedtoyitemsUI[ItemCollectedCounter] : null;

    /// <summary>The <c>itemid</c> of the first asked toy not yet found; −1 when none is left.</summary>
    public int GetIdOfNextItemToCollect()
    {
        for (int i = 0; i < SelectedItem.Count; i++)
            if (!SelectedItem[i].isCollected) return SelectedItem[i].itemid;
        return -1;
    }

    /// <summary>Whether the toy with that index is one of the toys asked for this visit.</summary>
    public bool isItemInList(int id)
    {
        for (int i = 0; i < SelectedItem.Count; i++)
            if (SelectedItem[i].itemid == id) return true;
        return false;
    }

    public void ReportWants(List<string> wants)
    {
        if (TaskFinish || isHold || Shared.Completed) return;
        if (CurrentCard is { } card) wants.Add(ToyKindArt.Name(card.Kind));
    }

    /// <summary>The hand's target: the toy of the current card (nothing while a find flies or after the last).</summary>
    public bool HandTarget(out Vector2 at)
    {
        int id = isHold || TaskFinish ? -1 : GetIdOfNextItemToCollect();
        if (id < 0 || id >= toyitems.Count)
        {
            at = default;
            return false;
        }
        // The finger's tip just under the toy's middle, still on it, so a tap where it points finds the toy.
        at = toyitems[id].Node.Position + new Vector2(0f, ToyFinderSettings.ToyStandsAbove - ToyFinderSettings.HandBelowMiddle);
        return true;
    }

    /// <summary>Back key: it opens or closes the exit popup while the task is not finished.</summary>
    public bool BackKeyActs => !TaskFinish;

    public void CloseButton()
    {
        if (TaskFinish) return;
        StopAllRoutines();
        StopHold();
        Shared.Close();
    }

    /// <summary>Shows the hand on the first toy to find at once (a first visit).</summary>
    public void ShowTutorialHand() => Shared.PointNow();

    /// <summary>Slides the view so that toy is in it, if it is not.</summary>
    private void BringIntoView(int id)
    {
        if (Pan?.cam == null || id < 0 || id >= toyitems.Count) return;
        float x = toyitems[id].Node.Position.X, cam = Pan.Node.Position.X;
        float half = Pan.HalfViewWidth - ToyFinderSettings.InViewMargin;
        if (MathF.Abs(x - cam) <= half) return;
        Pan.CustomPanAt(new Vector2(x, 0f), isTutorialNeeded, id, ToyFinderSettings.HintPanSpeed);
    }
}
