using System.Collections;
using System.Numerics;
using Korv.Engine;
using S = Korv.RabbitSmashSettings;

namespace Korv;

/// <summary>
/// Rabbit smash. Rabbits pop out of the holes at random moments; a press brings the hammer down where it
/// lands: on a rabbit it counts (the rabbit is dazed and drops back), on a rim or the board it only
/// sounds. A first-time hint freezes the next rabbit fully out and points at it. Ten hits win, and the
/// shared ending pays the visit.
/// </summary>
public sealed partial class RabbitController : Component, IWantReporter
{
    public static RabbitController? instance { get; private set; }

    internal static void ResetStatics() => instance = null;

    public bool isGameModeStart;
    public readonly List<RingManager> ringmanager = new();
    public int RandomRabbitIdx;
    public int rabbitHitId = -1;
    public int RabbitHitByHammer;
    public int TotalRabbitToHit = S.TotalRabbitToHit;
    /// <summary>A blow was struck less than the block time ago.</summary>
    public bool OnHold;
    public readonly List<int> rabbitValyu = new(S.RecentHolesMax + 2);
    public bool IsHintEnable;
    public bool HintApplay;
    public Node? Hammer;
    public ProgressBarHandler? progressBarHandler;
    public Node? TransitionOut, CloseButtonObject;
    /// <summary>A rabbit is frozen under the hint; no new rabbits pop meanwhile.</summary>
    public bool isRabitTutorialOn;
    public DedicatedGame Shared = null!;

    private RingManager? _frozen;
    private float _hintLeft, _frozenLeft, _holdLeft, _hammerLeft, _popLeft;
    private static readonly WaitForSeconds StartWait = new(S.StartWait);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Shared.PlayMusic();
        progressBarHandler?.UpdateProgressBarValue(RabbitHitByHammer, TotalRabbitToHit);
        StartRoutine(waitForGameStart(), nameof(waitForGameStart));
    }

    private IEnumerator waitForGameStart()
    {
        yield return StartWait;
        isGameModeStart = true;
        _popLeft = Random.Range(0f, S.PopWaitMax);
        if (!Store.HasKey(S.TutorialKey))
        {
            Store.SetInt(S.TutorialKey, 1);
            HintApplay = true;
        }
    }

    /// <summary>The pop-up count, in Update: a random wait of 0..3 s, then a rabbit unless one is frozen under the hint.</summary>
    private void waitForRabbitPopup(float dt)
    {
        if (!isGameModeStart || (_popLeft -= dt) > 0f) return;
        _popLeft = Random.Range(0f, S.PopWaitMax);
        if (isRabitTutorialOn) return;
        if (rabbitValyu.Count > S.RecentHolesMax) rabbitValyu.Clear();
        rabbitpopUpAnimation();
    }

    public void rabbitpopUpAnimation()
    {
        if (ringmanager.Count == 0) return;
        do RandomRabbitIdx = Random.Range(0, ringmanager.Count);
        while (rabbitValyu.Contains(RandomRabbitIdx) && rabbitValyu.Count < ringmanager.Count);
        rabbitValyu.Add(RandomRabbitIdx);
        if (RabbitHitByHammer < TotalRabbitToHit) ringmanager[RandomRabbitIdx].RabbitOut();
        AudioPlayer.Instance?.PlayClip(ClipName.RabbitJump);
        if (!IsHintEnable)
        {
            IsHintEnable = true;
            _hintLeft = S.HintAfter;
        }
    }

    /// <summary>A rabbit is fully out: the hint, when due, freezes it and points at it.</summary>
    public void isRabbitVisible(RingManager ring)
    {
        if (!HintApplay || !isGameModeStart) return;
        HintApplay = false;
        isRabitTutorialOn = true;
        ring.speed = 0f;
        _frozen = ring;
        _frozenLeft = S.HintFreezeMax;
        Shared.PointNow();
    }

    protected override void Update()
    {
        float dt = DeltaTime;
        waitForRabbitPopup(dt);
        if (IsHintEnable && (_hintLeft -= dt) <= 0f)
        {
            IsHintEnable = false;
            HintApplay = true;
        }
        // A frozen rabbit never stays out for good: with no blow in time the hint gives up.
        if (_frozen != null && (_frozenLeft -= dt) <= 0f) HintDisable();
        if (OnHold && (_holdLeft -= dt) <= 0f) OnHold = false;
        if (_hammerLeft > 0f && (_hammerLeft -= dt) <= 0f) HammerAnimationComplate();
    }

    /// <summary>The hint goes: hand hidden, the frozen rabbit moves on, the hint count stops.</summary>
    public void HintDisable()
    {
        Shared.Hand.Hide();
        isRabitTutorialOn = false;
        IsHintEnable = false;
        if (_frozen != null && _frozen.speed == 0f) _frozen.ResetAnimatorSpeed();
        _frozen = null;
    }

    public void HammerAnimationComplate()
    {
        _hammerLeft = 0f;
        if (Hammer != null) Hammer.Position = S.HammerRest;
    }

    public void GameComplate()
    {
        isGameModeStart = false;
        HintDisable();
        Shared.Complete(this);
    }

    /// <summary>Back key: it opens or closes the exit popup while play is on.</summary>
    public bool BackKeyActs => isGameModeStart;

    public void CloseButton()
    {
        if (Shared.Completed) return;
        StopAllRoutines();
        Shared.Close();
    }

    public void ReportWants(List<string> wants)
    {
        if (isGameModeStart && !OnHold && ExitScreen.Instance is not { isOn: true } && TappableRabbit() != null) wants.Add(S.RabbitKind);
    }

    private RingManager? TappableRabbit()
    {
        for (int i = 0; i < ringmanager.Count; i++)
            if (ringmanager[i].IsTappable) return ringmanager[i];
        return null;
    }

    /// <summary>The hand points at the frozen rabbit's face.</summary>
    public bool HandTarget(out Vector2 at)
    {
        at = default;
        if (_frozen?.Body is not { Enabled: true } body) return false;
        at = body.WorldCenter;
        return true;
    }
}
