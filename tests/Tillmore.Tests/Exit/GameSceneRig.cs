using Korv;
using Korv.Engine;
using Korv.Tests;

namespace Tillmore.Tests.Exit;

/// <summary>
/// Every game scene of the run, headless on an in-memory save, with the survivors the home scene makes
/// (configuration, audio, advertising) and a bare "Main" to come back to. A test serves a customer (its
/// record written, the served-customer statics set as a department tap sets them), enters a scene, taps
/// by name and lets time pass. The market tutorial is finished.
/// </summary>
public sealed class GameSceneRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const string Market = "Main";
    public const string TutorialKey = "TutorialMain_v1";

    public GameSceneRig(ulong seed = 1)
    {
        Rt = new Runtime(new RuntimeOptions { Seed = seed, Audio = Audio });
        GameSetup.Install(Rt);
        Store.SetInt(TutorialKey, 1);
        Rt.Scenes.Register(Market, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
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
    public ExitScreen Exit => ExitScreen.Instance ?? throw new InvalidOperationException("no exit popup");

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

    public void Enter(string scene)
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

    public void Tap(string name) => Rt.TapNamed(name);

    public bool IsTappable(string name) => Rt.HitTester.TopNamed(name) != null;

    /// <summary>The back key, then time for the popup to settle.</summary>
    public void Back()
    {
        Rt.PressBack();
        Wait(0.4f);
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
