using System.Numerics;
using Korv.Engine;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// The customer manager on the market floor. It owns the customers (in slot order), the floor's points and
/// queues, and the run-wide facts about the customer being served; the work is done by its helpers: the
/// opening and traffic of the market, the spawner, the records keeper, and the tutorial's guide and speeches.
/// </summary>
public partial class PlayerManager : Component, IApplicationPauseHandler, IApplicationQuitHandler
{
    public static PlayerManager? Instance { get; private set; }

    /// <summary>A customer was taken from the market into a department game (cleared by the play button
    /// and by the side activities on their way back).</summary>
    public static bool isBackFromMiniGame;
    /// <summary>The department index of the game just left.</summary>
    public static int PlayerCameFrom;
    /// <summary>Whether the last department game was won (true) or closed (false).</summary>
    public static bool hasPlayerCompletedTask;
    /// <summary>Slot of the customer being served (taken into the last mini-game).</summary>
    public static int LastSelectedPlayerID;
    /// <summary>Look of the served customer, for the figure that stands in the mini-game.</summary>
    public static int CategoryIDSelected;
    /// <summary>See <see cref="CategoryIDSelected"/>.</summary>
    public static int ThemeIDSelected;
    /// <summary>The served customer's trolley showed goods.</summary>
    public static bool HasItemInTrolly;
    /// <summary>Step of the market tutorial; −1 until it begins in this run, so a tutorial cut short by
    /// closing the app starts over.</summary>
    public static int Tutorialindex = -1;

    /// <summary>The most customers in the market at once.</summary>
    public int MaxPlayerinMarket = M.MaxPlayerinMarket;
    /// <summary>The customers in the market in slot order; a customer's <c>playerid</c> is its index here.</summary>
    public List<PlayerController> playerControllerList = new();
    /// <summary>The free looks, each CategoryID + "_" + ThemeID: no two customers in the market look alike.</summary>
    public List<string> AvailableColorTheme = new();

    /// <summary>[0] the spawn point outside, [1] where leaving customers disappear.</summary>
    public Vector2[] PlayerSpwanTarget = new Vector2[2];
    /// <summary>[0] outside the entrance, [1] just inside it, [2] just outside the exit, [3] just inside it.</summary>
    public Vector2[] PlayerGateTarget = new Vector2[4];
    public Vector2 TrollyStackTarget;
    /// <summary>Each department's waiting spots, in department order.</summary>
    public TargetName[] PlayerCounterTarget = [];
    /// <summary>Loose spots on the floor where a customer found at market start may first appear.</summary>
    public List<Vector2> PlayerRandomTarget = new();
    /// <summary>The ten cupboards in department order; each keeps the queue waiting at it.</summary>
    public CupboardDetails?[] CupboardSection = new CupboardDetails?[Departments.Count];
    /// <summary>Where customer objects are made.</summary>
    public Node? CustomerParent;
    /// <summary>Customers found at start that are dropped (timed out) or that are walking out (paid).</summary>
    public List<PlayerController> TimeoutPlayerC = new(), ExitPlayerC = new();
    /// <summary>The department the tutorial uses.</summary>
    public int RandomSectionOfCupboardForTutorial = 1;

    /// <summary>Moves the market camera to a department's cupboard at start (after a game, or to the counter).</summary>
    public Action<int>? LookAtDepartment;
    /// <summary>The dashboard's part of a return: a won department (index) or only a reload (−1).</summary>
    public Action<int>? DashboardReturn;

    /// <summary>The market tutorial's steps and its pieces on screen.</summary>
    public MarketTutorialGuide Tutorial { get; }
    private readonly MarketOpening _opening;
    private readonly CustomerSpawner _spawner;
    private readonly CustomerWishes _wishes;
    private readonly CustomerRecordKeeper _records;
    private readonly SideActivitySpeeches _speeches;

    public PlayerManager()
    {
        _opening = new MarketOpening(this);
        _spawner = new CustomerSpawner(this);
        _wishes = new CustomerWishes(this);
        _records = new CustomerRecordKeeper(this);
        Tutorial = new MarketTutorialGuide(this);
        _speeches = new SideActivitySpeeches(this);
    }

    /// <summary>The market tutorial is under way (the customers follow its script).</summary>
    internal bool InTutorial => GameManager.Instance?.isTutorialNeeded ?? false;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        GameManager? gm = GameManager.Instance;
        if (gm != null)
        {
            gm.EnsurePrepared();
            gm.DepartmentTapped = CheckWhichPlayerToTakeInNextScene;
            gm.SavingCustomerRecords += SavePlayerDataAll;
        }
        MarketStart();
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused) SavePlayerDataAll();
    }

    public void OnApplicationQuit() => SavePlayerDataAll();

    internal static void ResetStatics()
    {
        isBackFromMiniGame = false;
        PlayerCameFrom = 0;
        hasPlayerCompletedTask = false;
        LastSelectedPlayerID = 0;
        CategoryIDSelected = 0;
        ThemeIDSelected = 0;
        HasItemInTrolly = false;
        Tutorialindex = -1;
        Instance = null;
    }
}
