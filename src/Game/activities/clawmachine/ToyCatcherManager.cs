using System.Collections;
using System.Numerics;
using Korv.Engine;
using S = Korv.ToyCatcherSettings;

namespace Korv;

/// <summary>
/// The claw machine: steer the crane by holding a half of the screen, hold the catch button to open the claw
/// and lower it, let go to close it and raise it. A toy held between the fingers is carried to the chute and
/// dropped; the toy that lands in the box goes to the trolley. Every try that touched a toy uses a turn;
/// after the last turn the shared ending pays the candy visit. The crane always comes back and input always
/// returns, whatever the claw met on the way.
/// </summary>
public sealed partial class ToyCatcherManager : Component, IWantReporter
{
    public static ToyCatcherManager? instance;
    public static void ResetStatics() => instance = null;

    public enum Phase { Entering, Idle, Descending, Rising, Carrying, Dropping, Returning, TurnEnd, Done }

    public DedicatedGame Shared = null!;
    public Node crane = null!;
    public Node Lclaw = null!, rclaw = null!;
    public readonly List<CatcherToy> Toys = new();
    public Node TutorialPanel1 = null!, TutorialPanel2 = null!;
    public Node PrizeLayer = null!;

    public Phase Now { get; private set; } = Phase.Entering;
    public bool isClickEnable { get; private set; }
    public bool clawOpen;
    public bool isClanTouchToys;
    public int buttonIdx;
    public int ToyCatchedTryCounter;
    public int ToysWon;
    public CatcherToy? closestToy;
    /// <summary>The toy between the closed fingers, carried to the chute.</summary>
    public CatcherToy? Held { get; private set; }
    public Vector2 craneOriginalPosition = new(0f, S.TopY);
    public Vector2 toyFallOriginalPosition = new(S.DropX, S.TopY);
    /// <summary>Is a half of the screen held (the crane follows the pointer's side).</summary>
    private bool _steering;
    private bool _dropPending;
    private readonly WaitForSeconds _enterWait = new(S.EnterWait), _enterSlide = new(S.EnterTime), _openWait = new(S.OpenWait),
        _fallWait = new(S.FallWait), _popWait = new(S.PopWait), _nextTryWait = new(S.NextTryWait), _tutorialWait = new(S.SecondTutorialWait);

    public ToyCatcherManager() => instance = this;

    protected override void Awake()
    {
        instance = this;
        TutorialPanel1.SetActive(Shared.IsTutorialNeeded);
        TutorialPanel2.SetActive(false);
    }

    protected override void Start()
    {
        Shared.PlayMusic();
        FontAnimation.Instance?.ShowFont(FontName.fiveTry);
        StartRoutine(WaitForCraneEnter(), nameof(WaitForCraneEnter));
        Shared.RestartHint();
    }

    private IEnumerator WaitForCraneEnter()
    {
        foreach (CatcherToy t in Toys) t.ToHeap();
        yield return _enterWait;
        Node.Scene.Tweens.MoveTo(crane, new Vector2(0f, S.TopY), S.EnterTime, Ease.EaseOutBack, "CraneIN");
        yield return _enterSlide;
        toyFallOriginalPosition = new Vector2(S.DropX, crane.Position.Y);
        Now = Phase.Idle;
        ClickEnable(true);
    }

    public void ClickEnable(bool val) => isClickEnable = val;

    // ---- the controls ----

    public void SteerDown(float worldX)
    {
        if (!isClickEnable || Now != Phase.Idle) return;
        _steering = true;
    }

    public void SteerUp() => _steering = false;

    public void ClickDownListner(int index)
    {
        if (!isClickEnable || Now != Phase.Idle || index != 0) return;
        buttonIdx = 0;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        AudioPlayer.Instance?.VibrateOnce();
        craneOriginalPosition = new Vector2(crane.Position.X, S.TopY);
        clawOpen = true;
        isClanTouchToys = false;
        _steering = false;
        Now = Phase.Descending;
        Shared.RestartHint();
    }

    /// <summary>Let go of the catch button: the claw closes and rises, whether the head was stopped by a toy or not.</summary>
    public void ClickUpListner(int index)
    {
        if (index != 0 || Now != Phase.Descending) return;
        clawOpen = false;
        Now = Phase.Rising;
        Held = ToyBetweenFingers();
        if (Held != null)
        {
            isClanTouchToys = true;
            Held.ToClaw();
        }
    }

    public void TutorialPanelOneClicked()
    {
        TutorialPanel1.SetActive(false);
        StartRoutine(ShowSecondTutorial(), nameof(ShowSecondTutorial));
    }

    private IEnumerator ShowSecondTutorial()
    {
        yield return _tutorialWait;
        if (Now != Phase.Done) TutorialPanel2.SetActive(true);
    }

    public void TutorialPanelTwoClicked()
    {
        TutorialPanel2.SetActive(false);
        Store.SetInt(S.TutorialKey, 1);
    }

    public void CloseButton()
    {
        StopAllRoutines();
        Shared.Close();
    }

    // ---- what a script and the hand look for ----

    public void ReportWants(List<string> wants)
    {
        if (Shared.Completed) return;
        if (TutorialPanel1.ActiveSelf) wants.Add(S.TutorialPanel1Name);
        else if (TutorialPanel2.ActiveSelf) wants.Add(S.TutorialPanel2Name);
        else if (Now == Phase.Idle && isClickEnable) wants.Add(S.CatchButtonName);
    }

    public bool HandTarget(out Vector2 at)
    {
        at = S.CatchButtonAt;
        if (Shared.Completed || Now != Phase.Idle || !isClickEnable) return false;
        return true;
    }
}
