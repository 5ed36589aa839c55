using Korv;
using Korv.Engine;
using Korv.Tests;

namespace Tillmore.Tests.Serving;

/// <summary>
/// The serving game's scenes run headless on an in-memory save, with the survivors the home scene makes
/// (configuration, audio, advertising) and a bare "Main" to come back to. A test prepares the saved
/// state (level, tutorial, earlier taken times), serves a customer, enters a department's scene, taps by
/// name and lets virtual time pass. Unless a test says otherwise the market tutorial is finished.
/// </summary>
public sealed class ServingRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const string Market = "Main";
    public const string TutorialKey = "TutorialMain_v1";

    public ServingRig(Action<SaveStore>? prepare = null, bool tutorialDone = true, ulong seed = 1)
    {
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions { Seed = seed, Audio = Audio });
        if (tutorialDone) Store.SetInt(TutorialKey, 1);
        // A game's guided mode belongs to the market tutorial; these runs are in a build that has one.
        else GameManager.TutorialAvailable = true;
        prepare?.Invoke(Store);
        Rt.Scenes.Register(Market, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        for (int d = 1; d < Departments.Count; d++)
        {
            int department = d;
            Rt.Scenes.Register(Departments.SceneNames[d], scene => ServingScene.Build(scene, department));
        }
        ServingScene.RegisterCloseOperations();
        Scene first = Rt.Scenes.Active;
        first.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        first.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
        first.CreateNode("AdsController").AddComponent<AdsController>();
        Frames(1);
    }

    public VirtualAudioOut Audio { get; } = new();
    public Runtime Rt { get; }
    public SaveStore Store => Rt.Store;
    public IReadOnlyList<string> Events => Rt.Analytics.Events;
    public string ActiveScene => Rt.Scenes.ActiveName;
    public TapGameManager Game => TapGameManager.Instance ?? throw new InvalidOperationException("no serving game here");

    public static string LevelKey(int department) => "StoreUpgradeData" + (department - 1);

    /// <summary>A customer record for a slot: the departments it came for, those served so far and what it paid there.</summary>
    public static PlayerControllerData Customer(int slot, int[] toVisit, int[] visited, int[] paid, int category = 2, int theme = 2)
    {
        var pending = new List<int>(toVisit);
        foreach (int d in visited) pending.Remove(d);
        return new PlayerControllerData
        {
            playerid = slot, Targetid = pending.Count > 0 ? pending[0] : 0, CategoryID = category, ThemeID = theme,
            TimeRemaining = 40f, isReachedAtTarget = true,
            SectionToVisit = new List<int>(toVisit), SectionToVisitPending = pending,
            VisitedSection = new List<int>(visited), VisitedSectionCash = new List<int>(paid),
        };
    }

    /// <summary>Writes the record and takes that customer into a game, as a department tap does.</summary>
    public void Serve(PlayerControllerData record)
    {
        PlayerManager.UpdatePlayerDataDetails(record.playerid, record);
        PlayerManager.LastSelectedPlayerID = record.playerid;
        PlayerManager.CategoryIDSelected = record.CategoryID;
        PlayerManager.ThemeIDSelected = record.ThemeID;
        PlayerManager.isBackFromMiniGame = true;
    }

    public PlayerControllerData Record(int slot) => PlayerManager.PlayerDataDetails(slot);

    public void Enter(string scene)
    {
        Rt.Scenes.LoadSceneNow(scene);
        Frames(1);
    }

    /// <summary>Enters the scene, taps the goal panel and waits until every order card has popped open.</summary>
    public TapGameManager Start(string scene)
    {
        Enter(scene);
        Tap(ServingSettings.TargetPanelName);
        Wait(ServingSettings.OpenTime + 0.1f);
        return Game;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Rt.Input.BeginFrame();
            Rt.Frame(Dt);
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    /// <summary>Lets time pass until that scene is active; false if it is not within the time given.</summary>
    public bool WaitForScene(string scene, float maxSeconds)
    {
        for (int i = 0; i < (int)(maxSeconds / Dt); i++)
        {
            if (ActiveScene == scene) return true;
            Frames(1);
        }
        return ActiveScene == scene;
    }

    public void Tap(string name) => Rt.TapNamed(name);

    public void TapGood(int id) => Tap(ServingSettings.ShelfItemPrefix + id);

    public void TapPlace(int place) => Tap(ServingSettings.TablePlacePrefix + place);

    public bool IsTappable(string name) => Rt.HitTester.TopNamed(name) != null;

    /// <summary>Gives an open order slot the goods a test wants (and shows them).</summary>
    public void SetOrder(int slot, params int[] goods)
    {
        UiSet s = Game.UiTemplate[slot];
        for (int i = 0; i < UiSet.Goods; i++) s.Itemid[i] = goods[i];
        s.RefreshPictures();
    }

    /// <summary>Delivers the order in a slot by tapping its goods on the shelf.</summary>
    public void Deliver(int slot)
    {
        int[] goods = Game.OpenOrderGoods(slot) ?? throw new InvalidOperationException($"slot {slot} is not open");
        foreach (int g in goods) TapGood(g);
    }

    /// <summary>Waits until the slot is open for serving again (its new order has popped in).</summary>
    public void WaitOpen(int slot, float maxSeconds = 3f)
    {
        for (int i = 0; i < (int)(maxSeconds / Dt) && Game.OpenOrderGoods(slot) == null; i++) Frames(1);
    }

    public int Count(string analyticsEvent)
    {
        int n = 0;
        foreach (string e in Events) if (e == analyticsEvent) n++;
        return n;
    }

    /// <summary>How often a sound was started since the mark (the music's source left out).</summary>
    public int Plays(string clip, int mark = 0)
    {
        int n = 0, bg = AudioPlayer.Instance?.BG_AS ?? -1;
        for (int i = mark; i < Audio.Plays.Count; i++)
            if (Audio.Plays[i].Source != bg && Audio.Plays[i].Clip == clip) n++;
        return n;
    }

    public void Dispose()
    {
        Rt.Shutdown();
        Rt.Dispose();
        GameStatics.ResetForNewRun();
    }
}
