using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The popcorn game: seven steps in a fixed order, one item each (corn, oil, butter, the machine's button,
/// the scoop, a flavour, a topping). Only the current step's item shows; its tap hides it and starts the
/// step's animation, whose end opens the next step. The topping's end starts the shared completion.
/// </summary>
public sealed partial class PopCornManager : Component
{
    public const int StepCount = 7;
    public const int AnimatedCount = 10;
    // Indices of AnimatedObjects.
    public const int CornPour = 0, OilPour = 1, Butter = 2, FlavourPour = 3, Machine = 4, Smoke = 5, PoppedCorn = 6,
        FillBox = 7, Flash = 8, ToppingMachine = 9;

    public static PopCornManager? Instance { get; private set; }

    /// <summary>The step being played, 0 to 6 (−1 before the first).</summary>
    public int ProcessNumber = -1;

    public Node? CharacterPosition;
    public Node? Player;
    /// <summary>The customer's animation set per category (all categories move alike; they differ in drawing).</summary>
    public List<Action<Animator>> _animatorcontroller = new();
    public Animator? _animator;

    /// <summary>The tappable item of each step (index = step).</summary>
    public readonly Node?[] SideObject = new Node?[StepCount];
    public readonly Node?[] AnimatedObjects = new Node?[AnimatedCount];
    public Node? PopCornMachine;
    public Node? TopinsMachine;

    /// <summary>The drawings that take the chosen flavour's colour.</summary>
    public readonly List<IFlavourTinted> PopCornFlavourBottle = new();
    /// <summary>The particles whose colour is the chosen flavour's (each keeps one colour entry to change).</summary>
    public readonly List<ParticleBurst> PopCornParticleSystem = new();
    public Color[] PopCornFlavourColor = (Color[])PopcornSettings.PopCornFlavourColor.Clone();
    /// <summary>The flavour chosen (−1 before the choice).</summary>
    public int ChosenFlavour = -1;
    /// <summary>The topping chosen (−1 before the choice).</summary>
    public int ChosenTopping = -1;

    public bool isGameCompleted;
    public Node? TransitionOut => Shared?.Reward.TransitionOut;
    public Node? CloseButtonObject => Shared?.CloseButton;

    internal static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Shared?.PlayMusic();
        SpawnCustomer();
        StartHints();
        ProcessNumber = -1;
        NextProcess();
        AudioPlayer.Instance?.PlayClip(ClipName.Hi);
        FontAnimation.Instance?.ShowFont(FontName.Hi);
    }

    private void SpawnCustomer()
    {
        Vector2 at = CharacterPosition?.Position ?? PopcornSettings.CharacterPosition;
        MiniGamePlayerController? figure = Shared?.SpawnCustomer(at, PopcornSettings.CharacterScale, PopcornSettings.CustomerLayerName);
        Player = figure?.Node;
        if (Player == null) return;
        _animator = CustomerStatePose.Attach(Player, _animatorcontroller, PlayerManager.CategoryIDSelected,
            PopCornManager.HappyTrigger, PopCornManager.HiState);
    }

    /// <summary>Opens the next step: its item shows (and, while the tutorial is pending, its hint soon after).</summary>
    public void NextProcess()
    {
        if (ProcessNumber >= StepCount - 1) return;
        ProcessNumber++;
        SideObject[ProcessNumber]?.SetActive(true);
        HintForNewStep();
    }
}

/// <summary>A drawing that takes the chosen flavour's colour.</summary>
public interface IFlavourTinted
{
    Color Flavour { get; set; }
}
