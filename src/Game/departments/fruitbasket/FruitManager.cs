using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The fruit basket game. Baskets of fruit and vegetables ride past on four conveyor belts; the customer's
/// bubble shows one kind; a basket of that kind, tapped, sends a piece flying to the customer and into the
/// trolley, and the customer asks for another kind. A wrong basket shakes and the customer is sad. After
/// <see cref="TotalTargetOfFruit"/> pieces the shared ending pays for them. While the child plays for the
/// first time, or after ten seconds without a right basket, the other kinds are dimmed.
/// </summary>
public sealed partial class FruitManager : Component, ILaneGame, IPieceLanding, IWantReporter
{
    public static FruitManager? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    private static readonly WaitForSeconds FirstOrderWait = new(FruitSettings.FirstOrderWait);
    private static readonly WaitForSeconds TutorialWait = new(FruitSettings.TutorialHintDelay);

    public readonly List<FruitBasket> _fruitBasket = new();
    public Node? TransitionOut, CloseButtonObject, Player;
    public bool TaskFinish;
    public int TotalCollectedFruit;
    public int TotalTargetOfFruit = FruitSettings.TotalTargetOfFruit;
    /// <summary>The piece shown in the bubble.</summary>
    public ProducePicture? TargetFruitRenderer;
    public Vector2 TargetPositionReference = FruitSettings.TargetPositionReference;
    public Vector2 TargetPositionReferenceTrolly = FruitSettings.TargetPositionReferenceTrolly;
    public Vector2 PlayerSpawnPos = FruitSettings.PlayerSpawnPos;
    /// <summary>The speech bubble.</summary>
    public Node? PopUpObject;
    public ProgressBarHandler? _progressBarHandler;
    /// <summary>Taps are ignored (until the first order shows).</summary>
    public bool coolDown = true;
    /// <summary>Baskets of other kinds are dimmed.</summary>
    public bool isTutorialNeeded;

    /// <summary>The pieces every dedicated game shares (clock, exit, hand, ending).</summary>
    public DedicatedGame Shared = null!;
    public LaneSet Lanes = null!;
    public PieceFlights Flights = null!;
    public readonly List<ConveyorBelt> Belts = new();
    public Node? Trolley;
    public FruitTrolleyLook? TrolleyLook;
    public readonly WantedKind Want = new(ProduceArt.Count);

    private CustomerFigure? _figure;
    private float _moodLeft;
    private readonly IdleCountdown _idle = new();
    private LaneRider? _pointedAt;

    /// <summary>The kind asked for; −1 before the first order and after the end.</summary>
    public int TargetFruitid => Want.Kind;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        coolDown = true;
        Lanes.RefillAll();
        Shared.PlayMusic();
        MiniGamePlayerController? customer = Shared.SpawnCustomer(PlayerSpawnPos, FruitSettings.PlayerScale, FruitSettings.CustomerLayer);
        Player = customer?.Node;
        _figure = customer?.Figure;
        if (Shared.IsTutorialNeeded) StartRoutine(TutorialStartFirstTime(), nameof(TutorialStartFirstTime));
        StartRoutine(StartTheGame(), nameof(StartTheGame));
    }

    /// <summary>Hello, and after two seconds the first order; taps count from then.</summary>
    public IEnumerator StartTheGame()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.Hello);
        FontAnimation.Instance?.ShowFont(FontName.Hello);
        yield return FirstOrderWait;
        NextTargetFruit();
        coolDown = false;
    }

    /// <summary>The first visit: the wrong kinds dim three seconds after the start.</summary>
    public IEnumerator TutorialStartFirstTime()
    {
        yield return TutorialWait;
        if (TaskFinish || !Shared.IsTutorialNeeded) yield break;
        isTutorialNeeded = true;
        DimAll();
    }

    protected override void Update()
    {
        if (_moodLeft > 0f)
        {
            _moodLeft -= DeltaTime;
            if (_moodLeft <= 0f && _figure != null && !Shared.Completed) _figure.Pose = CustomerPose.Idle;
        }
        if (_idle.Tick(DeltaTime)) TutorialRequirementChecker();
    }

    /// <summary>Ten seconds without a right basket: the other kinds dim.</summary>
    public void TutorialRequirementChecker()
    {
        if (TaskFinish) return;
        isTutorialNeeded = true;
        DimAll();
    }

    private void DimAll()
    {
        for (int i = 0; i < _fruitBasket.Count; i++) _fruitBasket[i].SetTutorialImg(Want.Kind);
    }

    /// <summary>A new kind, never the one just asked; the bubble pops up with it and the hint counts again.</summary>
    public void NextTargetFruit()
    {
        _idle.Restart(FruitSettings.HintDelay);
        Shared.RestartHint();
        _pointedAt = null;
        int kind = Want.PickOther(Random);
        if (TargetFruitRenderer != null) TargetFruitRenderer.Kind = (ProduceKind)kind;
        if (PopUpObject != null)
        {
            PopUpObject.SetActive(true);
            LaneMotions.Pop(PopUpObject, 0.6f, FruitSettings.BubblePopTime);
        }
        if (isTutorialNeeded) DimAll();
    }

    public void ReportWants(List<string> wants)
    {
        if (coolDown || TaskFinish || !Want.Any) return;
        wants.Add(KindNames<ProduceKind>.All[Want.Kind]);
    }

    /// <summary>The hand points at a wanted basket well inside the view, and keeps to it while it rides.</summary>
    public bool HandTarget(out Vector2 at)
    {
        at = default;
        if (coolDown || TaskFinish || !Want.Any) return false;
        if (_pointedAt == null || !Pointable(_pointedAt))
        {
            _pointedAt = null;
            float best = float.MaxValue;
            for (int i = 0; i < _fruitBasket.Count; i++)
            {
                LaneRider r = _fruitBasket[i].Rider;
                if (!Pointable(r) || r.Distance >= best) continue;
                best = r.Distance;
                _pointedAt = r;
            }
        }
        if (_pointedAt == null) return false;
        at = _pointedAt.Node.Position - new Vector2(0f, FruitSettings.HandBelow);
        return true;
    }

    private bool Pointable(LaneRider r) =>
        r.Kind == Want.Kind && MathF.Abs(r.Node.Position.Y) < FruitSettings.HandVisibleY;

    /// <summary>Back key: it opens or closes the exit popup while the task is not finished.</summary>
    public bool BackKeyActs => !TaskFinish;

    public void CloseButton()
    {
        if (TaskFinish) return;
        StopAllRoutines();
        Shared.Close();
    }

    private void Mood(CustomerPose pose)
    {
        if (_figure == null) return;
        _figure.Pose = pose;
        _moodLeft = FruitSettings.MoodTime;
    }
}
