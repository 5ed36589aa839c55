using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The vegetable trucks game. The big demand truck drives in and its bubble shows a vegetable; small
/// trucks loaded with vegetables drive along the road's lanes and keep coming round. A small truck with
/// the wanted vegetable, tapped, sends its load piece by piece into the demand truck's crate, which drives
/// off and comes back wanting another vegetable (each one once before any comes again). A wrong truck
/// shakes with a sad sound. After <see cref="TotalCollectVeg"/> loads the shared ending pays.
/// </summary>
public sealed partial class VegetableController : Component, ILaneGame, IPieceLanding, IWantReporter
{
    public static VegetableController? instance { get; private set; }

    internal static void ResetStatics() => instance = null;

    private static readonly WaitForSeconds OpeningWait = new(VegetableSettings.OpeningWait);
    private static readonly WaitForSeconds DriveInWait = new(VegetableSettings.DriveInTime);

    /// <summary>The small trucks, indexed by their <c>myid</c>.</summary>
    public readonly List<SmallTruck> CarManagerObject = new();
    public DemandedTruck _demandedtruck = null!;
    public Node? TruckImage, TransitionOut, CloseButtonObject;
    /// <summary>Trucks drive and taps count only while set.</summary>
    public bool IsGameStart;
    /// <summary>Taps are ignored while a load is being delivered (and during the opening).</summary>
    public bool onhold = true;
    public int TotalCollectVeg = VegetableSettings.TotalCollectVeg;
    public int CurrentCollectedVagetable;
    public float HintTime = VegetableSettings.HintTime;
    public float HalfHintTime;
    /// <summary>The hint's dimming shows.</summary>
    public bool HintApply;
    public Color HintColor = VegetableSettings.HintColor;
    public ProgressBarHandler? _progressBarHandler;

    /// <summary>The pieces every dedicated game shares (clock, exit, hand, ending).</summary>
    public DedicatedGame Shared = null!;
    public LaneSet Lanes = null!;
    public PieceFlights Flights = null!;
    /// <summary>The wanted vegetable (an index of the game's vegetables), each once per round.</summary>
    public readonly WantedKind Want = new(VegetableSettings.Vegetables.Length);

    private readonly IdleCountdown _honk = new();
    private readonly IdleCountdown _hint = new();
    private LaneRider? _pointedAt;
    private bool _ended;

    public int DemandedVegetableID => Want.Kind;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        HalfHintTime = HintTime * 0.5f;
        onhold = true;
        Shared.PlayMusic();
        StartRoutine(Opening(), nameof(Opening));
        waitForHintEnable();
    }

    /// <summary>The demand truck drives in; then the first vegetable is asked for, and only then are the trucks loaded.</summary>
    private IEnumerator Opening()
    {
        yield return OpeningWait;
        _demandedtruck.Drive(VegetableSettings.DemandParkAt.X, VegetableSettings.DriveInTime, Ease.EaseOutQuad);
        yield return DriveInWait;
        IsGameStart = true;
        onhold = false;
        Lanes.Running = true;
        for (int i = 0; i < CarManagerObject.Count; i++) CarManagerObject[i].CarSmoke?.Play();
        ChangeVegetableRequirement();
        Lanes.RefillAll();
    }

    protected override void Update()
    {
        StepDelivery(DeltaTime);
        if (!IsGameStart) return;
        if (_honk.Tick(DeltaTime))
        {
            _demandedtruck.Honk();
            _hint.Restart(HintTime - HalfHintTime);
        }
        if (_hint.Tick(DeltaTime)) ApplyHint();
    }

    /// <summary>The hint's countdown from the start: the honk at half, the dimming at the whole.</summary>
    public void waitForHintEnable()
    {
        _hint.Stop();
        _honk.Restart(HalfHintTime);
        Shared.RestartHint(HintTime);
    }

    private void ApplyHint()
    {
        HintApply = true;
        for (int i = 0; i < CarManagerObject.Count; i++) CarManagerObject[i].VegetableHintApply(Want.Kind);
    }

    /// <summary>Ends the hint: no dimming, and its countdown from the start.</summary>
    public void disableHint()
    {
        HintApply = false;
        for (int i = 0; i < CarManagerObject.Count; i++) CarManagerObject[i].VegetableHitClear();
        _pointedAt = null;
        waitForHintEnable();
    }

    /// <summary>A vegetable not asked yet in this round (a new round when all were); the bubble and the crate get it.</summary>
    public void ChangeVegetableRequirement()
    {
        int kind = Want.PickInRound(Random);
        _demandedtruck.SetDemandTruckProperties(kind);
        Node bubble = _demandedtruck.TruckPopUp;
        bubble.SetActive(true);
        LaneMotions.Pop(bubble, 0.6f, VegetableSettings.BubblePopTime);
        _pointedAt = null;
        if (HintApply) ApplyHint();
    }

    public void ReportWants(List<string> wants)
    {
        if (!IsGameStart || onhold || _ended || !Want.Any) return;
        wants.Add(VegetableScene.TruckKindNames[Want.Kind]);
    }

    /// <summary>The hand points at a loaded truck of the wanted kind well inside the view, and rides with it.</summary>
    public bool HandTarget(out Vector2 at)
    {
        at = default;
        if (!IsGameStart || onhold || _ended || !Want.Any) return false;
        if (_pointedAt == null || !Pointable(_pointedAt))
        {
            _pointedAt = null;
            float best = float.MaxValue;
            for (int i = 0; i < CarManagerObject.Count; i++)
            {
                LaneRider r = CarManagerObject[i].Rider;
                if (!Pointable(r) || r.Distance >= best) continue;
                best = r.Distance;
                _pointedAt = r;
            }
        }
        if (_pointedAt == null) return false;
        at = _pointedAt.Node.Position - new Vector2(0f, VegetableSettings.HandBelow);
        return true;
    }

    private bool Pointable(LaneRider r) =>
        r.Kind == Want.Kind && MathF.Abs(r.Node.Position.X) < VegetableSettings.HandVisibleX;

    public void CloseButton()
    {
        if (_ended || Shared.Completed) return;
        StopAllRoutines();
        StopDelivery();
        Shared.Close();
    }
}
