using System.Collections;
using System.Numerics;
using Korv.Engine;
using S = Korv.MarketControllerSettings;

namespace Korv;

/// <summary>
/// The controller of the market scene "Main". This file holds its statics, scene start and the tap
/// rule; stock and refills, the rate-us popup and side activities, and the notices and buttons live in
/// the other files of this class. The customers' side is added by the customer manager's files.
/// </summary>
public partial class GameManager : Component
{
    /// <summary>The controller of the current market scene.</summary>
    public static GameManager? Instance { get; private set; }

    /// <summary>
    /// The market-wide input lock: while set, taps on market objects are ignored, the floor cannot be
    /// dragged and patience stands still. It starts set so nothing reacts before the market has decided
    /// whether its tutorial runs, and every panel over the market sets it while open.
    /// </summary>
    public static bool Restriction = true;

    /// <summary>The market tutorial has not finished ("TutorialMain_v1" absent).</summary>
    public bool isTutorialNeeded;
    /// <summary>A side activity's introduction speech is on screen; taps on the floor wait for it.</summary>
    public bool isCarParkingTutorial, isDeliveryTutorial, isCleaningTutorial;

    /// <summary>The object name and screen position of the last press on a market object.</summary>
    public string Name = "";
    public Vector2 PressedPosition;

    /// <summary>Which market panel is on screen (see the Screen* numbers of the settings).</summary>
    public int ScreenNum;

    /// <summary>Set by the camera while it runs a scripted pan: the floor takes no taps meanwhile.</summary>
    public Func<bool>? IsCameraPanning;

    /// <summary>
    /// What a tap on a department's cupboard does. The customer manager points this at its
    /// <c>CheckWhichPlayerToTakeInNextScene</c>; until then an empty shelf opens its refill and a full
    /// one does nothing (there is nobody to take).
    /// </summary>
    public Action<int>? DepartmentTapped;

    /// <summary>The doors' taps ("Door1" exit, "Door2" entrance), for the door props.</summary>
    public Action? Door1Tapped, Door2Tapped;

    /// <summary>Advances the market tutorial one step (the tutorial sets it).</summary>
    public Action? AdvanceTutorial;

    /// <summary>The transition shown before a scene loads.</summary>
    public Node? TransitionOut, TransitionIn;

    private static readonly WaitForSeconds SceneLoadWait = new(S.SceneLoadWait);

    /// <summary>The cupboard tap names in department order.</summary>
    public static readonly string[] DepartmentButtonNames = Departments.CupboardTapNames;

    private static readonly string[] SceneNames = Departments.SceneNames;

    internal static void ResetStatics()
    {
        Instance = null;
        Restriction = true;
    }

    protected override void Awake()
    {
        Instance = this;
        _billingHide = BillingHideTimer;
        DepartmentTapped = RefillWhenOutOfStock;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // Run on the first frame rather than at creation so the scene assembly has wired the cupboards,
    // bars and panels first; the customer manager's own start comes after this one.
    protected override void Start() => EnsurePrepared();

    /// <summary>True once the market's start has run for this scene.</summary>
    public bool Prepared { get; private set; }

    /// <summary>Runs the market's start unless it already ran (the customer manager needs it first).</summary>
    public void EnsurePrepared()
    {
        if (!Prepared) PrepareMarket();
    }

    /// <summary>The market's start: configuration, upgrade prices, tutorial seeding, the lock and the stock.</summary>
    public void PrepareMarket()
    {
        Prepared = true;
        ConfigManager.Instance?.SaveCloudData();
        StoreRelatedDataClass data = StoreData;
        data.OutOfStockLimitUnitVal.Clear();
        for (int k = 0; k < CupboardDetails.MaxLevel; k++)
            data.OutOfStockLimitUnitVal.Add(k < data.outofstocklimit.Length && data.outofstocklimit[k] > 0 ? 1f / data.outofstocklimit[k] : 0f);
        if (UpgradeManager.Instance is UpgradeManager um)
        {
            um.Market ??= this;
            for (int n = 0; n < data.upgradevalue.Length && n < S.DepartmentCount - 1; n++)
                um.SetUpgradeValuesFromData(n, data.upgradevalue[n].ValuationCash, data.upgradevalue[n].ValuationCoin);
        }

        if (Store.HasKey(SaveKeys.TutorialMain)) isTutorialNeeded = false;
        else
        {
            if (PlayerManager.Tutorialindex < 0)
            {
                // A player starting the tutorial gets its prepared market: grocery at level 1 with its shelf
                // used up to the level's live limit, so that the first tap there teaches the refill.
                Store.SetInt(SaveKeys.CompleteRoundPlayed, 0);
                Store.SetInt(SaveKeys.StoreUpgradeData(0), 1);
                Store.SetInt(SaveKeys.ScenePlayedCounter(1), StockLimit(1));
                Store.DeleteKey(SaveKeys.PlayerControllerData(0));
            }
            isTutorialNeeded = true;
        }
        Restriction = isTutorialNeeded;
        LoadStock();
        ShowNextGames();
    }

    /// <summary>Each cupboard's sign shows a small picture of the game its next tap opens.</summary>
    public void ShowNextGames()
    {
        for (int d = 1; d < S.DepartmentCount; d++)
            Cupboards[d]?.ShowNextGame(isTutorialNeeded ? GetSceneName(d) : DepartmentRotation.Peek(Store, Runtime.Scenes, Log, d));
    }

    /// <summary>Remembers which object the press began on and where.</summary>
    public void ClickDown(string name) => ClickDown(name, Runtime.Input.PointerPosition);

    public void ClickDown(string name, Vector2 screenPosition)
    {
        Name = name;
        PressedPosition = screenPosition;
    }

    public void ClickUp(string name) => ClickUp(name, Runtime.Input.PointerPosition);

    /// <summary>A release on a market object: a tap when it is on the pressed object and the pointer barely moved.</summary>
    public void ClickUp(string name, Vector2 screenPosition)
    {
        if (!AcceptsTap(name, screenPosition)) return;
        switch (name)
        {
            case "Dashboard": DashboardTapped(); return;
            case "Door1": Door1Tapped?.Invoke(); return;
            case "Door2": Door2Tapped?.Invoke(); return;
        }
        int d = Array.IndexOf(DepartmentButtonNames, name);
        if (d >= 0) DepartmentTapped?.Invoke(d);
    }

    /// <summary>Whether a release counts: no lock, no pan, no speech, same object, moved under 5 pixels.</summary>
    public bool AcceptsTap(string name, Vector2 screenPosition)
    {
        if (Restriction) return false;
        if (IsCameraPanning?.Invoke() == true) return false;
        if (isCarParkingTutorial || isDeliveryTutorial || isCleaningTutorial) return false;
        if (name != Name) return false;
        return Vector2.Distance(screenPosition, PressedPosition) < S.TapSlopPixels;
    }

    /// <summary>The scene name of department 0..9; empty for any other index.</summary>
    public static string GetSceneName(int index) => index >= 0 && index < SceneNames.Length ? SceneNames[index] : "";

    /// <summary>The department of a scene name; an unknown or missing name gives the counter (0).</summary>
    public static int GetSceneIndex(string? name)
    {
        int i = name == null ? -1 : Array.IndexOf(SceneNames, name);
        return i < 0 ? 0 : i;
    }

    /// <summary>
    /// Logs the pressed cupboard and loads the department's next game after the transition; the turn moves
    /// on. The tutorial's visits always open the serving game and leave the turn where it is.
    /// </summary>
    public void LoadSceneOfMiniGame(int scenenum)
    {
        if (!Departments.IsValid(scenenum)) return;
        string scene = isTutorialNeeded ? GetSceneName(scenenum) : DepartmentRotation.Take(Store, Runtime.Scenes, Log, scenenum);
        if (scene.Length == 0) return;
        ShowNextGames();
        Runtime.Analytics.LogEvent(S.ClickedOnPrefix + Name);
        StartRoutine(LoadSceneOfName(scene), nameof(LoadSceneOfName));
    }

    /// <summary>Waits, shows the transition, waits again, then loads the scene.</summary>
    public IEnumerator LoadSceneOfName(string name)
    {
        yield return SceneLoadWait;
        TransitionOut?.SetActive(true);
        yield return SceneLoadWait;
        Runtime.Scenes.LoadScene(name);
    }

    private static void PlayButton() => AudioPlayer.Instance?.PlayClip(ClipName.Button);
}
