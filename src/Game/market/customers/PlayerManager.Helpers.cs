namespace Korv;

/// <summary>
/// The customer manager's members that the game and the tests call by name, each handed to the helper
/// that does the work.
/// </summary>
public partial class PlayerManager
{
    public const string TrafficRoutine = "CheckTrafficInMarket";
    public const string CharacterPrefix = "Character_";
    /// <summary>New customers want one department up to this many spawns, then one or two up to the second.</summary>
    public const int OneDepartmentSpawns = 30, UpToTwoDepartmentSpawns = 60;
    /// <summary>A customer coming back from a won game reappears this far left of the department it came from.</summary>
    public const float WonReturnOffsetX = 4f;
    public const string TutorialStartEvent = MarketTutorialGuide.TutorialStartEvent;
    public const string TutorialFinishEvent = MarketTutorialGuide.TutorialFinishEvent;

    // The market's opening and traffic.
    public void MarketStart() => _opening.MarketStart();
    /// <summary>Every few seconds, while the market has room, a new customer walks in from the street.</summary>
    public System.Collections.IEnumerator CheckTrafficInMarket() => _opening.CheckTrafficInMarket();
    /// <summary>Does nothing: the market start and the traffic check let customers in.</summary>
    public void StartPlayerSpawn() { }
    /// <summary>The next free waiting spot of a department (the counter's for anything out of range).</summary>
    public System.Numerics.Vector2 NextSpot(int department, string who) => _opening.NextSpot(department, who);
    /// <summary>Where a department's queue begins.</summary>
    public System.Numerics.Vector2 DepartmentPoint(int department) => _opening.DepartmentPoint(department);

    // Making customers.
    /// <summary>
    /// Creates the customer of the next slot. <paramref name="atTargetPoint"/> puts it inside at its
    /// department, <paramref name="atSpawnPoint"/> starts it outside, <paramref name="atExitDoor"/> says it is
    /// leaving, and <paramref name="cupboardindex"/> ≥ 0 is the tutorial's placement at its department.
    /// </summary>
    public PlayerController SpwanPlayer(bool atTargetPoint, bool atSpawnPoint, bool atExitDoor, int cupboardindex) =>
        _spawner.Spawn(atTargetPoint, atSpawnPoint, atExitDoor, cupboardindex);
    /// <summary>Draws what the new customer of that slot wants, the counter always last.</summary>
    public void SetSectionToVisitListForNewCustomer(int indexofplayer) => _wishes.Draw(indexofplayer);
    public static string CustomerName(int category, int theme, int slot) => CustomerLookPool.CustomerName(category, theme, slot);
    public static string LookText(int category, int theme) => CustomerLookPool.LookText(category, theme);
    /// <summary>Every look of every category, as the pool starts.</summary>
    public static List<string> AllLooks() => CustomerLookPool.AllLooks();

    // The records.
    /// <summary>Writes the record of the live customer in that slot.</summary>
    public void SavePlayerData(int playerid) => _records.Save(playerid);
    /// <summary>Writes the record of every customer in the market.</summary>
    public void SavePlayerDataAll() => _records.SaveAll();
    /// <summary>Copies the saved record of a slot into the live customer of that slot. False, with the
    /// customer left as it was, when the slot has no customer or no usable record.</summary>
    public bool LoadPlayerData(int playerid) => _records.Load(playerid);
    /// <summary>
    /// Takes a leaving customer out of the records: out of the list, its look back into the pool, and every
    /// customer behind it moved up one slot and saved there, so the slots stay 0..n−1 with no record past
    /// the end. The customer's object is left alone: it may still be walking out. The served customer's
    /// slot follows its customer.
    /// </summary>
    public void RemoveExitPlayerDataWithName(PlayerController removeableplayercontroller) => _records.Remove(removeableplayercontroller);
    /// <summary>True when the slot holds a usable record in that run's save (an unusable one is logged and deleted here).</summary>
    public static bool HasPlayerData(Engine.Runtime rt, int playerid) => CustomerRecords.TryRead(rt.Store, rt.Log, playerid, out _);
    /// <summary>
    /// A fresh copy of the slot's record; changing it changes nothing until it is written back. A slot with
    /// no usable record gives an empty record (no departments, nothing bought, the first look) and a log
    /// line, so a mini-game started without a customer still runs.
    /// </summary>
    public static PlayerControllerData PlayerDataDetails(Engine.Runtime rt, int playerid) => CustomerRecordKeeper.Details(rt, playerid);
    /// <summary>Writes the record under that slot of that run's save.</summary>
    public static void UpdatePlayerDataDetails(Engine.Runtime rt, int playerid, PlayerControllerData pcd) =>
        CustomerRecords.Write(rt.Store, rt.Log, playerid, pcd);
    /// <summary>
    /// A won department game (and the checkout counter, with 0 and 0): one unit of the department's stock
    /// used, and the purchase added to the served customer's record.
    /// </summary>
    public static void SaveDepartmentData(Engine.Runtime rt, int scenenum, int cash) => CustomerRecordKeeper.AddServedPurchase(rt, scenenum, cash);

    // The teacher.
    /// <summary>The teacher and her speech bubble.</summary>
    public IntroTutorialPanel? IntroTutorial { get => Tutorial.IntroTutorial; set => Tutorial.IntroTutorial = value; }
    /// <summary>The wallet display, hidden while the teacher speaks.</summary>
    public Engine.Node? WalletDisplay { get => _speeches.WalletDisplay; set => _speeches.WalletDisplay = value; }
    /// <summary>The next step of the market tutorial.</summary>
    public void NextTutorial() => Tutorial.NextTutorial();
    /// <summary>The speech of the offered side activity (its index in the market's offers).</summary>
    public void ShowSideActivitySpeech(int task) => _speeches.Show(task);
}
