using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The cleaning room's controller. A room is picked at random; the loose objects are tapped into the
/// dustbin, then the five tools come one after the other and wipe their dirt. Each finished stage fills
/// one sixth of the bar and pays its coins; after the last one the room thanks the player and the market
/// is loaded again, with no customer involved.
/// </summary>
public sealed class CleaningManager : Component
{
    public const string CompleteEvent = "Complete_Cleaning";
    public const string CloseEvent = "CloseFrom_Cleaning";
    public const string ToolEntryState = "ToolEntry";
    public const string ProgressBarFillState = "ProgressBarFill";

    public static CleaningManager? instance { get; private set; }

    public List<RandomCleaningObject> CleaningObject = new();
    public List<Node> ArrowHint = new();
    public Node?[] GroomingTool = new Node?[CleaningSettings.ToolCount];
    public Animator?[] GroomingToolAnimation = new Animator?[CleaningSettings.ToolCount];
    public bool[] IsTaskComplated = new bool[CleaningSettings.ToolCount];
    public bool isCleningObjectsTaskComplate;
    public ParticleBurst?[] ProgressParticle = new ParticleBurst?[CleaningSettings.StageCount];
    public WalletFlight?[] ProgressParticleCoin = new WalletFlight?[CleaningSettings.StageCount];
    /// <summary>Where a stage's coins fly to: the wallet's coin icon.</summary>
    public Node? CoinTarget;
    public int RandomCurrentTaskNumber;
    public int CurrentSelectedGroomToolIndex;
    public int[] TaskCounter = new int[CleaningSettings.ToolCount];
    public int CleningObjectCounter;
    public float CurrentProgressFill;
    public float CurrentSection;
    public ParticleBurst? ParticleSystem_;
    /// <summary>The dustbin's opening (a node on the bin, so it follows the bin in and out).</summary>
    public Node? DustbeenDestinationPosition;
    public Animator? DestinationObjectAnimation, DustbeenAnim;
    public MultiTaskProgressBarHandler? Progressbar;
    public Node? TransitionOut, CloseButtonObject;
    public bool isGameCompleted;

    /// <summary>Comes up when the room is clean: the coins this run earned.</summary>
    public CleaningEndCard? EndCard;
    /// <summary>The room's own wallet, which the stages pay into (another run's wallet may be the newest).</summary>
    public CashManager? Wallet;
    /// <summary>Coins this run has paid (a stage pays once).</summary>
    public int CoinsEarned { get; private set; }
    /// <summary>The room has been left through its close.</summary>
    public bool isClosed { get; private set; }

    private readonly WaitForSeconds _binLeavesWait = new(CleaningSettings.BinLeavesAfter);
    private readonly WaitForSeconds _firstToolWait = new(CleaningSettings.FirstToolAfterBin);
    private readonly WaitForSeconds _nextToolWait = new(CleaningSettings.NextToolWait);
    private readonly WaitForSeconds _finishWait = new(CleaningSettings.FinishHold);
    private readonly WaitForSeconds _transitionWait = new(CleaningSettings.TransitionHold);

    /// <summary>The room in play (null before the start picked one).</summary>
    public RandomCleaningObject? CurrentRoom =>
        RandomCurrentTaskNumber >= 0 && RandomCurrentTaskNumber < CleaningObject.Count ? CleaningObject[RandomCurrentTaskNumber] : null;

    internal static void ResetStatics()
    {
        instance = null;
        ParticleCollisionDetection.ResetStatics();
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        RandomCurrentTaskNumber = CleaningObject.Count > 0 ? Random.Range(0, CleaningObject.Count) : 0;
        for (int i = 0; i < CleaningObject.Count; i++) CleaningObject[i].CleningTask?.SetActive(i == RandomCurrentTaskNumber);
        CurrentSection = 1f / CleaningSettings.StageCount;
        DustbeenAnim?.Play(CleaningAnimations.DustbeenIn);
        RandomCleaningObject? room = CurrentRoom;
        if (room == null)
        {
            Log.Warn("cleaning: no room to clean");
            return;
        }
        // The arrows start over the loose objects: the first thing to do is to pick them up.
        HideArrows();
        for (int i = 0; i < room.ObjectList.Count && i < ArrowHint.Count; i++) ShowArrow(i, room.ObjectList[i].Position, CleaningSettings.ArrowAboveObject);
    }

    // --- Hints ---------------------------------------------------------------------------------------

    /// <summary>Shows an arrow over each thing the tool still has to clean.</summary>
    public void HintEnable(int index)
    {
        HideArrows();
        List<Node>? list = CurrentRoom?.ListOfTool(index);
        if (list == null) return;
        List<int>? collected = ParticleCollisionDetection.instance?.DisableObjectIndex;
        for (int i = 0; i < list.Count && i < ArrowHint.Count; i++)
        {
            Node target = list[i];
            if (index == 0)
            {
                if (collected != null && collected.Contains(i)) continue;
                ShowArrow(i, target.Position, CleaningSettings.ArrowAboveCrumb);
            }
            else if (target.ActiveSelf)
                ShowArrow(i, target.Position, CleaningSettings.ArrowAboveObject);
        }
    }

    public void DisableHint() => HideArrows();

    internal void HideArrow(int index)
    {
        if (index >= 0 && index < ArrowHint.Count) ArrowHint[index].SetActive(false);
    }

    private void HideArrows()
    {
        for (int i = 0; i < ArrowHint.Count; i++) ArrowHint[i].SetActive(false);
    }

    private void ShowArrow(int i, Vector2 at, float above)
    {
        Node arrow = ArrowHint[i];
        arrow.Position = new Vector2(at.X, at.Y + above);
        arrow.SetActive(true);
    }

    // --- Progress ------------------------------------------------------------------------------------

    /// <summary>Adds a share of the bar and shows it (out of a whole of 1).</summary>
    internal void AddProgress(float share)
    {
        CurrentProgressFill += share;
        Progressbar?.UpdateProgressBarValue(CurrentProgressFill, 1f);
    }

    /// <summary>The stage's reward: the bar's sparkle and coins flying from it to the wallet, and the coins paid.</summary>
    private void PayStage(int stage)
    {
        if (stage >= 0 && stage < ProgressParticle.Length) ProgressParticle[stage]?.Play();
        WalletFlight? coins = stage >= 0 && stage < ProgressParticleCoin.Length ? ProgressParticleCoin[stage] : null;
        if (coins != null) CleaningCoinFlight.Play(coins, CoinTarget, Random);
        CoinsEarned += CleaningSettings.CoinsPerStage;
        CashManager? wallet = Wallet ?? CashManager.Instance;
        if (wallet != null) wallet.CoinData(CleaningSettings.CoinsPerStage);
        else Log.Warn($"cleaning: no wallet in the scene; {CleaningSettings.CoinsPerStage} coins are not paid");
        Progressbar?.animator?.CrossFade(ProgressBarFillState, CleaningSettings.ProgressBarFade);
    }

    // --- Stage 1: the loose objects ------------------------------------------------------------------

    /// <summary>Every loose object has been tapped: the stage pays and the first tool is on its way.</summary>
    public void CompleteCatchObjects()
    {
        if (isCleningObjectsTaskComplate) return;
        isCleningObjectsTaskComplate = true;
        PayStage(CurrentSelectedGroomToolIndex);
        AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        StartRoutine(WaitForAnimationComplete(), nameof(WaitForAnimationComplete));
    }

    private IEnumerator WaitForAnimationComplete()
    {
        yield return _binLeavesWait;
        DustbeenAnim?.Play(CleaningAnimations.DustbeenOut);
        yield return _firstToolWait;
        BringTool(CurrentSelectedGroomToolIndex);
    }

    private void BringTool(int tool)
    {
        if (tool < 0 || tool >= GroomingTool.Length) return;
        GroomingTool[tool]?.SetActive(true);
        GroomingToolAnimation[tool]?.Play(ToolEntryState);
        HintEnable(tool);
    }

    // --- The tool stages -----------------------------------------------------------------------------

    /// <summary>
    /// The tool's stage ends once it has cleaned all n of its objects: the tool goes, the stage pays and
    /// the next tool comes (or, after the last, the room is done).
    /// </summary>
    public void ChecktaskCompleted(int CurrentSelectedGroomToolIndex, int index)
    {
        int tool = CurrentSelectedGroomToolIndex;
        if (tool < 0 || tool >= TaskCounter.Length) return;
        if (TaskCounter[tool] < index) return;
        // A contact that arrives in the same step the tool was put away must not end the stage twice.
        if (IsTaskComplated[tool]) return;
        GroomingTool[tool]?.SetActive(false);
        IsTaskComplated[tool] = true;
        AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        AudioPlayer.Instance?.VibrateOnce();
        StartRoutine(waitForNewTool(), nameof(waitForNewTool));
    }

    private IEnumerator waitForNewTool()
    {
        CurrentSelectedGroomToolIndex++;
        PayStage(CurrentSelectedGroomToolIndex);
        yield return _nextToolWait;
        if (CurrentSelectedGroomToolIndex <= CleaningSettings.ToolCount - 1) BringTool(CurrentSelectedGroomToolIndex);
        if (IsAllTaskComplete()) GameComplate();
    }

    public bool IsAllTaskComplete()
    {
        for (int i = 0; i < IsTaskComplated.Length; i++)
            if (!IsTaskComplated[i]) return false;
        return true;
    }

    // --- The end -------------------------------------------------------------------------------------

    public void GameComplate()
    {
        if (isGameCompleted) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Thankyou);
        FontAnimation.Instance?.ShowFont(FontName.ThankYou);
        StartRoutine(FinishTask(), nameof(FinishTask));
    }

    private IEnumerator FinishTask()
    {
        Runtime.Analytics.LogEvent(CompleteEvent);
        isGameCompleted = true;
        DisableHint();
        ExitScreen? exit = ExitScreen.Instance;
        if (exit != null && exit.isOn) exit.NoExitScene();
        CloseButtonObject?.SetActive(false);
        EndCard?.Show(CoinsEarned);
        yield return _finishWait;
        TransitionOut?.SetActive(true);
        yield return _transitionWait;
        PlayerManager.isBackFromMiniGame = false;
        Runtime.Scenes.LoadScene(SceneRegistry.Main);
    }

    /// <summary>Leaves the room for the market before it is clean; the coins paid so far stay paid.</summary>
    public void CloseButton()
    {
        if (isGameCompleted || isClosed) return;
        isClosed = true;
        GameClose.CloseSideActivity(Runtime, CloseEvent);
    }
}
