using System.Collections;
using System.Numerics;
using Korv.Engine;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// The customer manager on the market floor: its points and queues, the market start that rebuilds the
/// customers from their records, and the traffic check that lets a new customer in every few seconds.
/// </summary>
public partial class PlayerManager : Component, IApplicationPauseHandler, IApplicationQuitHandler
{
    public static PlayerManager? Instance { get; private set; }

    /// <summary>The most customers in the market at once.</summary>
    public int MaxPlayerinMarket = M.MaxPlayerinMarket;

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

    public const string TrafficRoutine = "CheckTrafficInMarket";
    private static readonly WaitForSeconds TrafficWait = new(M.TrafficCheckSeconds);
    private bool _started;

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

    private bool InTutorial => GameManager.Instance?.isTutorialNeeded ?? false;

    /// <summary>
    /// Rebuilds the market: after a department game the customers as they were (the served one showing how
    /// it went), otherwise a full market; then drops the customers that had timed out and lets the paid one
    /// walk out, and starts the traffic.
    /// </summary>
    public void MarketStart()
    {
        if (_started) return;
        _started = true;
        int n = MaxPlayerinMarket;
        GameManager? gm = GameManager.Instance;
        if (isBackFromMiniGame)
        {
            DashboardReturn?.Invoke(hasPlayerCompletedTask ? PlayerCameFrom : -1);
            if (InTutorial)
            {
                if (Tutorialindex == 4) gm?.AdvanceTutorial?.Invoke();
                else if (Tutorialindex == 5)
                {
                    gm?.AdvanceTutorial?.Invoke();
                    for (int s = 0; s < 3; s++) RestoreNextSlot();
                    StartTraffic();
                }
            }
            else
            {
                for (int s = 0; s < n; s++) RestoreNextSlot();
                LookAtDepartment?.Invoke(PlayerCameFrom);
            }
        }
        else
        {
            DashboardReturn?.Invoke(-1);
            if (InTutorial) gm?.AdvanceTutorial?.Invoke();
            else
            {
                for (int s = 0; s < n; s++) SpwanPlayer(true, false, false, -1);
                LookAtDepartment?.Invoke(0);
            }
        }
        for (int i = 0; i < TimeoutPlayerC.Count; i++)
        {
            RemoveExitPlayerDataWithName(TimeoutPlayerC[i]);
            RemovePlayer(TimeoutPlayerC[i]);
        }
        TimeoutPlayerC.Clear();
        for (int i = 0; i < ExitPlayerC.Count; i++) RemoveExitPlayerDataWithName(ExitPlayerC[i]);
        ExitPlayerC.Clear();
        if (!InTutorial) StartTraffic();
    }

    /// <summary>
    /// The next slot as its record left it. The served customer that has paid (nothing pending in its
    /// record) is the one leaving: <see cref="SpwanPlayer"/> reads that from the record and sends it out.
    /// </summary>
    private void RestoreNextSlot() => SpwanPlayer(true, false, false, -1);

    private void StartTraffic()
    {
        StopRoutine(TrafficRoutine);
        StartRoutine(CheckTrafficInMarket(), TrafficRoutine);
    }

    /// <summary>Every few seconds, while the market has room, a new customer walks in from the street.</summary>
    public IEnumerator CheckTrafficInMarket()
    {
        while (true)
        {
            yield return TrafficWait;
            if (playerControllerList.Count >= MaxPlayerinMarket) continue;
            // A slot that still has a record (a tutorial return restores only some) gets its customer back
            // where the record says, rather than a stranger standing idle at the spawn point.
            if (HasPlayerData(Runtime, playerControllerList.Count)) SpwanPlayer(true, false, false, -1);
            else SpwanPlayer(false, true, false, -1);
        }
    }

    /// <summary>Does nothing: the market start and the traffic check let customers in.</summary>
    public void StartPlayerSpawn() { }

    /// <summary>The next free waiting spot of a department (the counter's for anything out of range).</summary>
    public Vector2 NextSpot(int department, string who) =>
        SpotsOf(department) is TargetName spots ? spots.GetTargetPoint(who) : Vector2.Zero;

    /// <summary>Where a department's queue begins.</summary>
    public Vector2 DepartmentPoint(int department) =>
        SpotsOf(department) is TargetName spots && spots.MyTargets.Length > 0 ? spots.MyTargets[0] : Vector2.Zero;

    private TargetName? SpotsOf(int department)
    {
        if (PlayerCounterTarget.Length == 0) return null;
        return PlayerCounterTarget[Departments.IsValid(department) && department < PlayerCounterTarget.Length ? department : 0];
    }
}
