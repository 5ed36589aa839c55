using System.Numerics;
using Korv;
using Korv.Engine;
using Korv.Tests;
using Timer = Korv.Timer;

namespace Tillmore.Tests.Completion;

/// <summary>
/// A headless run with the survivors the home scene makes (configuration, audio, advertising) and a small
/// won-game scene, "TestGame", built the way a dedicated game builds its ending: a clock, the reward
/// panel, the celebration words, the exit popup, a close button and a controller to run the flow on. A
/// copy of it named "Counter" stands for the counter scene, and a bare "Main" is the way back. Time
/// passes 1/60 s a frame on the virtual clock.
/// </summary>
public sealed class CompletionRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const string GameScene = "TestGame";
    public const string CounterScene = "Counter";
    public const string Market = "Main";
    public const string TutorialKey = "TutorialMain_v1";
    public const string CloseName = "CloseButton";

    public CompletionRig(Action<SaveStore>? prepare = null, bool tutorialDone = true, ulong seed = 1)
    {
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions { Seed = seed, Audio = Audio });
        if (tutorialDone) Store.SetInt(TutorialKey, 1);
        // A game's guided mode belongs to the market tutorial; these runs are in a build that has one.
        else GameManager.TutorialAvailable = true;
        prepare?.Invoke(Store);
        Rt.Scenes.Register(Market, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        Rt.Scenes.Register(GameScene, BuildGame);
        Rt.Scenes.Register(CounterScene, BuildGame);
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

    // The pieces of the scene entered last.
    public Timer Clock { get; private set; } = null!;
    public RewardPanel Panel { get; private set; } = null!;
    public FontAnimation Words { get; private set; } = null!;
    public Host Controller { get; private set; } = null!;
    public Node CloseButton { get; private set; } = null!;

    public AdsController Ads => AdsController.Instance ?? throw new InvalidOperationException("no ads controller");

    private void BuildGame(Scene scene)
    {
        scene.CreateNode("Main Camera").AddComponent<Camera>();
        Clock = Timer.Build(scene, null, TimerSettings.DefaultPosition);
        Panel = RewardPanel.Build(scene);
        Clock.Panel = Panel;
        Words = FontAnimation.Create(scene);
        Node close = scene.CreateUiNode(CloseName);
        close.LocalPosition = new Vector2(860, 440);
        close.Add(new BoxCollider { Size = new Vector2(120, 120) });
        CloseButton = close;
        Controller = scene.CreateUiNode("GameController").AddComponent<Host>();
        ExitScreen.Create(scene, () => CloseButton.ActiveSelf);
    }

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

    public string RecordText(int slot) => Store.GetString(CustomerRecords.Key(slot));

    public void Enter(string scene = GameScene)
    {
        Rt.Scenes.LoadSceneNow(scene);
        Frames(1);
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

    /// <summary>Lets frames pass until the condition holds; fails after the timeout.</summary>
    public void WaitUntil(Func<bool> condition, float timeout, string what)
    {
        for (int i = 0; i < (int)(timeout / Dt); i++)
        {
            if (condition()) return;
            Frames(1);
        }
        if (!condition()) throw new TimeoutException($"waited {timeout} s for {what}");
    }

    /// <summary>Seconds of game time until the condition holds (checked after each frame).</summary>
    public float TimeUntil(Func<bool> condition, float timeout, string what)
    {
        int frames = 0;
        while (!condition())
        {
            if (frames++ > (int)(timeout / Dt)) throw new TimeoutException($"waited {timeout} s for {what}");
            Frames(1);
        }
        return frames * Dt;
    }

    public void Tap(string name) => Rt.TapNamed(name);

    public bool IsTappable(string name) => Rt.HitTester.TopNamed(name) != null;

    /// <summary>Makes an interstitial ready, as a scene's interstitial manager does on entry.</summary>
    public void LoadInterstitial()
    {
        Ads.RequestAndLoadInterstitialAd();
        Wait(Ads.Service.Settings.Interstitial.LoadDelay + 0.1f);
    }

    public bool LowValueCountry
    {
        set => ConfigManager.Instance!._isLowLevelCountry = value;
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

    /// <summary>The test game's controller: the object the completion flow runs on.</summary>
    public sealed class Host : Component
    {
        public int MarksSet;
    }
}
