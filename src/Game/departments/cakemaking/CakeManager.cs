using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The cake-making game. The served customer walks in and orders one of the six cakes; the carrier moves
/// the cake under each dispenser in turn (base, syrup, base, syrup, cream, toppings, straw, sprinkles);
/// the option panel of that part shows its six choices in shuffled places and the bubble shows the one
/// wanted. The right one pours its part onto the cake; a wrong one shakes and makes the customer sad.
/// After the eighth part the cake slides to the customer and the shared ending pays for it.
/// </summary>
public sealed partial class CakeManager : Component, IWantReporter
{
    public static CakeManager? instance { get; private set; }

    /// <summary>The speech bubble; its picture node is <see cref="CakeParts"/> entry 0.</summary>
    public Node? PopUpObject;
    public Node? TransitionOut;
    public IReadOnlyList<CakeAssets> CakeAssetsList = CakeCatalogue.Cakes;
    /// <summary>The customer's figure.</summary>
    public Node? Player;
    /// <summary>0 the bubble's part picture, 1 the carrier, 2..9 the cake's eight layers, 10 the sparkles shown with the sprinkles.</summary>
    public readonly List<Node> CakeParts = new();
    /// <summary>The option panels: 0 base, 1 syrup, 2 cream, 3 toppings, 4 straw, 5 sprinkles.</summary>
    public readonly RandomPanelItem[] TablePanel = new RandomPanelItem[6];
    /// <summary>The dispensers above the panels.</summary>
    public readonly Node[] PipeObject = new Node[6];
    public Node? CloseButtonObject;
    /// <summary>The ordered cake.</summary>
    public int CakeToMake;
    /// <summary>Steps finished, 0..8.</summary>
    public int GameProgress;
    /// <summary>The part falling from a dispenser, and its drawing.</summary>
    public Node? DropableObject;
    public CakeDropLook? DropableSpriteRenderer;
    public Vector2 PlayerSpawnPos = CakeSettings.PlayerSpawnPos, PlayerInScenePos = CakeSettings.PlayerInScenePos;
    /// <summary>The sprinkles' shower (coloured for the ordered cake).</summary>
    public ParticleBurst? SprinkleParticles;
    /// <summary>Taps are ignored while an option animates.</summary>
    public bool isRestricted;
    public bool isTutorialNeeded;
    public bool isGameCompleted;
    public HintHand? HandTap;
    /// <summary>Kind of the current step, 2..7 (panel index + 2); 0 while no step is open.</summary>
    public int progress;

    /// <summary>The pieces every dedicated game shares (clock, exit, hand, ending).</summary>
    public DedicatedGame Shared = null!;
    public CakePartIcon? BubblePart;
    public WholeCakeLook? BubbleCake;

    private CustomerFigure? _figure;
    private float _moodLeft;
    /// <summary>The current step's panel waits for its right option (false once it was tapped, or between steps).</summary>
    private bool _panelOpen;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    internal static void ResetStatics() => instance = null;

    /// <summary>The ordered cake's colours (a damaged index draws the nearest cake rather than failing).</summary>
    public CakeAssets Ordered => CakeAssetsList[Math.Clamp(CakeToMake, 0, CakeAssetsList.Count - 1)];

    /// <summary>Every option number (1..6) of the topping panel the cake takes; the empty text for a cake out of range.</summary>
    public string ToppingsId() => ToppingsIdOf(CakeToMake);

    public static string ToppingsIdOf(int cake) => cake switch
    {
        >= 0 and < 6 => CakeCatalogue.ToppingOption[cake] switch
        {
            1 => "1", 2 => "2", 3 => "3", 4 => "4", 5 => "5", 6 => "6", _ => "",
        },
        _ => "",
    };

    /// <summary>
    /// The topping option (1..6) a cake takes. A cake without a valid one would leave its cake unfinishable
    /// for ever: it takes option 1 instead (and the game says so once in the log when it is ordered).
    /// </summary>
    public static int ToppingFor(int cake)
    {
        string id = ToppingsIdOf(cake);
        return id.Length == 1 ? id[0] - '0' : 1;
    }

    protected override void Start()
    {
        isTutorialNeeded = Shared.IsTutorialNeeded;
        Shared.PlayMusic();
        StartRoutine(StartRun(), nameof(Start));
    }

    protected override void Update()
    {
        if (_moodLeft > 0f)
        {
            _moodLeft -= DeltaTime;
            if (_moodLeft <= 0f && _figure != null && !isGameCompleted) _figure.Pose = CustomerPose.Idle;
        }
    }

    public void ReportWants(List<string> wants)
    {
        if (!_panelOpen || isRestricted || isGameCompleted) return;
        if (RightOption() is { } right) wants.Add(right.Kind);
    }

    /// <summary>The hand's target: just under the centre of the right option of the open panel.</summary>
    public bool HandTarget(out Vector2 at)
    {
        CakeOption? right = _panelOpen ? RightOption() : null;
        if (right == null)
        {
            at = default;
            return false;
        }
        at = right.Node.Position - new Vector2(0f, CakeSettings.HandBelowOption);
        return true;
    }

    /// <summary>Back key: it opens or closes the exit popup while the cake is not finished.</summary>
    public bool BackKeyActs => !isGameCompleted;

    public void CloseButton()
    {
        if (isGameCompleted) return;
        StopAllRoutines();
        Shared.Close();
    }

    private void Mood(CustomerPose pose)
    {
        if (_figure == null) return;
        _figure.Pose = pose;
        _moodLeft = CakeSettings.MoodTime;
    }

    public void CorrectTap()
    {
        Mood(CustomerPose.Happy);
        AudioPlayer.Instance?.PlayClip(ClipName.Door);
    }

    public void WrongTap()
    {
        Mood(CustomerPose.Sad);
        AudioPlayer.Instance?.PlayClip(ClipName.SadR);
        AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
    }

    /// <summary>Points the hand at the right option of the open panel.</summary>
    public void ActiveTapHand() => Shared.PointNow();
}
