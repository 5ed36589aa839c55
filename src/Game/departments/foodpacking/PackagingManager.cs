using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The food-packing game. Four open take-away boxes wait at the top, each with a sticker of the dish it
/// wants; plates of food ride past on the belt below. A tap on a plate whose dish an open box wants sends
/// the food flying into the first such box, which jumps, shuts and makes way for a new one; a wrong plate
/// shakes. When <see cref="TotalTargetOfFood"/> boxes are filled the shared ending pays for the food.
/// </summary>
public sealed partial class PackagingManager : Component, IWantReporter, ILaneGame, IPieceLanding
{
    public static PackagingManager? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    public BoxItem[] boxItem = new BoxItem[FoodPackingSettings.Boxes];
    public DishItem[] dishItem = [];
    /// <summary>The kinds wanted by the open boxes, one entry per open box (the same kind may be there twice).</summary>
    public readonly List<int> TargetFoodId = new(FoodPackingSettings.Boxes);
    public int TotalTargetOfFood = FoodPackingSettings.TotalTargetOfFood;
    public int TotalCollectedFood;
    public TextRenderer? CounterText;
    public PackingBelt? ArrowMat;
    public bool TaskFinish;
    public Node? TransitionOut, CloseButtonObject;
    /// <summary>The belt's lane and the flying food.</summary>
    public LaneSet Belt = null!;
    public PieceFlights FoodMovementObject = null!;

    /// <summary>The pieces every dedicated game shares (clock, exit, hand, ending).</summary>
    public DedicatedGame Shared = null!;

    /// <summary>While set, plates whose dish no open box wants are dimmed.</summary>
    public bool isTutorialNeeded { get; private set; }

    private readonly IdleCountdown _dimHint = new();
    private static readonly string[] Numbers = MakeNumbers(100);

    public static int KindCount => DishArt.Count;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        isTutorialNeeded = !Store.HasKey(FoodPackingSettings.TutorialKey);
        Shared.PlayMusic();
        StartArrows(true);
        // Boxes first, so the plates can pick the kinds they want.
        for (int i = 0; i < boxItem.Length; i++) OpenBox(boxItem[i], grow: false);
        Belt.RefillAll();
        ChangeCounterValue(TotalTargetOfFood);
        _dimHint.Restart(FoodPackingSettings.DimHintDelay);
        Shared.RestartHint();
    }

    protected override void Update()
    {
        StepClosings(DeltaTime);
        if (TaskFinish) return;
        if (_dimHint.Tick(DeltaTime))
        {
            isTutorialNeeded = true;
            Belt.Dim(TargetFoodId, FoodPackingSettings.DullColor);
        }
    }

    /// <summary>The belt's arrows run (or stop once the last box is filled).</summary>
    public void StartArrows(bool run)
    {
        if (ArrowMat != null) ArrowMat.Running = run;
    }

    public void ChangeCounterValue(int value)
    {
        if (CounterText != null) CounterText.Text = Numbers[Math.Clamp(value, 0, Numbers.Length - 1)];
    }

    public void ReportWants(List<string> wants)
    {
        if (TaskFinish) return;
        for (int i = 0; i < TargetFoodId.Count; i++) wants.Add(KindNames<DishKind>.All[TargetFoodId[i]]);
    }

    /// <summary>
    /// The hand's target: the plate it already points at while that one still carries a wanted dish in
    /// view, else the plate in view with a wanted dish nearest the middle. The hand rides along with it.
    /// </summary>
    public bool HandTarget(out Vector2 at)
    {
        at = default;
        if (TaskFinish) return false;
        if (_handPlate == null || !Pointable(_handPlate))
        {
            _handPlate = null;
            float best = float.MaxValue;
            for (int i = 0; i < dishItem.Length; i++)
            {
                DishItem d = dishItem[i];
                float x = MathF.Abs(d.Node.Position.X);
                if (!Pointable(d) || x >= best) continue;
                best = x;
                _handPlate = d;
            }
        }
        if (_handPlate == null) return false;
        at = _handPlate.Node.Position - new Vector2(0f, FoodPackingSettings.HandBelowPlate);
        return true;
    }

    private DishItem? _handPlate;

    private bool Pointable(DishItem d) =>
        d.HasFood && TargetFoodId.Contains(d.Id) && MathF.Abs(d.Node.Position.X) <= FoodPackingSettings.HandWithinX;

    /// <summary>Back key: it opens or closes the exit popup while the task is not finished.</summary>
    public bool BackKeyActs => !TaskFinish;

    public void CloseButton()
    {
        if (TaskFinish) return;
        StopAllRoutines();
        StopClosings();
        Shared.Close();
    }

    private static string[] MakeNumbers(int n)
    {
        var all = new string[n];
        for (int i = 0; i < n; i++) all[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return all;
    }
}
