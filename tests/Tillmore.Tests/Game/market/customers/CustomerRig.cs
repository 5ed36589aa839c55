using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// The real market "Main" run headless: statics reset, every scene of the game installed, the survivors
/// the home scene makes, the save prepared, then the market entered and driven frame by frame (1/60 s).
/// A department or side-activity scene the game does not register is a bare stand-in, so a load can
/// still be seen. Unless a test says otherwise the market tutorial is finished, so the floor is open.
/// </summary>
public sealed class CustomerRig : HeadlessRun
{
    public const string Market = "Main";
    public const string TutorialKey = "TutorialMain_v1";
    public const string SpawnCountKey = "TotalPlayerSpawnCount";
    public const string RoundsKey = "CompleteRoundPlayed";
    public const string StockKeyPrefix = "ScenePlayedCounter";
    public const int Full = MarketSceneSettings.MaxPlayerinMarket;

    private static readonly string[] SideScenes = { "CarParking", "HomeDelivery", "Cleaning" };

    /// <param name="prepare">Writes the save before the market is entered.</param>
    /// <param name="statics">Sets the run's statics (after the install reset them), as a game scene leaves them.</param>
    public CustomerRig(ulong seed = 1, Action<SaveStore>? prepare = null, Action? statics = null, string? dataDir = null)
        : base(seed, dataDir)
    {
        GameSetup.Install(Rt);
        foreach (string name in Korv.Departments.SceneNames) StandInUnlessThere(name);
        foreach (string name in SideScenes) StandInUnlessThere(name);

        // A second run on the same save keeps what the first left.
        if (!Rt.Store.HasKey(TutorialKey)) Rt.Store.SetInt(TutorialKey, 1);
        prepare?.Invoke(Rt.Store);
        GameSetup.CreateSurvivors(Rt);
        statics?.Invoke();
        EnterMarket();
    }

    private void StandInUnlessThere(string name)
    {
        if (!Rt.Scenes.Exists(name)) Rt.Scenes.Register(name, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
    }

    public PlayerManager Pm => PlayerManager.Instance ?? throw new InvalidOperationException("no customer manager");
    public GameManager Gm => GameManager.Instance ?? throw new InvalidOperationException("no market controller");
    public List<PlayerController> Customers => Pm.playerControllerList;

    /// <summary>Makes the first customer leave at once and waits for the one who comes in instead.</summary>
    public PlayerController NewcomerAfterOneLeaves()
    {
        PlayerController leaver = Customers[0];
        leaver.speed = 60f;
        leaver.TimeRemaining = 0.1f;
        Assert.True(WaitUntil(() => Customers.Count == Full - 1, 3f), "the impatient customer never left");
        Assert.True(WaitUntil(() => Customers.Count == Full, 4.5f), "nobody new came in");
        PlayerController newcomer = Customers[^1];
        Assert.True(newcomer.isAtSpwanPoint);
        return newcomer;
    }

    /// <summary>Loads the market and runs its first frame (the controller's and the manager's starts).</summary>
    public void EnterMarket()
    {
        Rt.Scenes.LoadSceneNow(Market);
        Frames(1);
    }

    public bool HasRecord(int slot) => Store.HasKey(SaveKeys.PlayerControllerData(slot));

    /// <summary>The record of a slot, which must be a usable one.</summary>
    public PlayerControllerData Record(int slot)
    {
        Assert.True(CustomerRecords.TryRead(Store, Rt.Log, slot, out PlayerControllerData? r), $"slot {slot} has no usable record");
        return r;
    }

    /// <summary>Every slot with a record, up to a bound well past a full market.</summary>
    public List<int> RecordSlots()
    {
        var slots = new List<int>();
        for (int s = 0; s < Full * 3; s++)
            if (HasRecord(s)) slots.Add(s);
        return slots;
    }

    /// <summary>The records are exactly slots 0..n−1, each readable, each saying its own slot.</summary>
    public void AssertRecordsContiguous(int n)
    {
        Assert.Equal(Enumerable.Range(0, n), RecordSlots());
        for (int s = 0; s < n; s++) Assert.Equal(s, Record(s).playerid);
    }

    /// <summary>Every customer object on the floor, those no longer in the list (walking out) included.</summary>
    public List<PlayerController> OnTheFloor()
    {
        var all = new List<PlayerController>();
        Pm.CustomerParent!.GetComponentsInChildren(all);
        return all.Where(c => !c.IsDestroyed && !c.Node.IsDestroyed).ToList();
    }

    /// <summary>The first of a department's queue.</summary>
    public PlayerController? WaitingAt(int department) =>
        Pm.CupboardSection[department]!.nearplayer.Select(n => n.GetComponent<PlayerController>()).FirstOrDefault(c => c != null);

    /// <summary>A department nobody wants now (nobody heading there or waiting there).</summary>
    public int UnwantedDepartment()
    {
        for (int d = 1; d < Korv.Departments.Count; d++)
            if (Customers.All(c => c.Targetid != d) && Pm.CupboardSection[d]!.nearplayer.Count == 0) return d;
        throw new InvalidOperationException("every department has a customer");
    }

    /// <summary>Puts the market camera over a department, as a drag would.</summary>
    public void LookAt(int department)
    {
        Pm.LookAtDepartment!(department);
        Frames(1);
    }

    /// <summary>
    /// Looks at a department (<paramref name="cameraOffset"/> world units to its right, the cupboard still
    /// in view) and taps its cupboard through the real hit-testing and tap rule.
    /// </summary>
    public void TapDepartment(int department, float cameraOffset = 0f)
    {
        LookAt(department);
        if (cameraOffset != 0f)
        {
            Node cam = Gm.MarketCamera!;
            cam.Position = new Vector2(Gm.cameraPan!.ClampX(cam.Position.X + cameraOffset), cam.Position.Y);
        }
        string name = Korv.Departments.CupboardTapNames[department];
        Collider c = Rt.HitTester.TopNamed(name) ?? throw new InvalidOperationException($"nothing tappable named \"{name}\"");
        Vector2 at = Rt.HitTester.ScreenCenterOf(c);
        Assert.Same(c, Rt.HitTester.TopAt(at));
        Rt.TapAt(at);
    }

    /// <summary>
    /// Taps a department where someone waits and lets the market load its game: the customer taken, as
    /// the statics say.
    /// </summary>
    public int TakeInto(int department)
    {
        PlayerController c = WaitingAt(department) ?? throw new InvalidOperationException($"nobody waits at department {department}");
        TapDepartment(department);
        Assert.True(WaitUntil(() => ActiveScene == Korv.Departments.SceneNames[department], 3f), $"\"{Korv.Departments.SceneNames[department]}\" never loaded");
        Assert.Equal(c.playerid, PlayerManager.LastSelectedPlayerID);
        return PlayerManager.LastSelectedPlayerID;
    }

    /// <summary>The department game is won, as its completion leaves it: purchase recorded, back to the market.</summary>
    public void WinGame(int department, int cash)
    {
        PlayerManager.SaveDepartmentData(Rt, department, cash);
        PlayerManager.PlayerCameFrom = department;
        PlayerManager.hasPlayerCompletedTask = true;
        Rt.Scenes.LoadScene(Market);
        Frames(2);
        Assert.Equal(Market, ActiveScene);
    }

    /// <summary>The department game is closed through the game's own close operation.</summary>
    public void CloseGame(int department)
    {
        GameClose.CloseServingGame(Rt, department);
        Frames(2);
        Assert.Equal(Market, ActiveScene);
    }

    /// <summary>How often a clip was started on a source (any source when none is given).</summary>
    public int Plays(string clip, int source = -1) =>
        Audio.Plays.Count(p => p.Clip == clip && (source < 0 || p.Source == source));

    /// <summary>How often one of a numbered set of clips ("SadR0", "SadR1", ...) was started.</summary>
    public int PlaysOf(string clipSet) => Audio.Plays.Count(p => p.Clip.StartsWith(clipSet, StringComparison.Ordinal));

    /// <summary>Makes every customer walk fast, so a walk across the floor takes a few frames.</summary>
    public void Hurry(float speed = 40f)
    {
        foreach (PlayerController c in Customers) c.speed = speed;
    }
}
