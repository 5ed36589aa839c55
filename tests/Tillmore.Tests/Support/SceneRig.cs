using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Support;

/// <summary>
/// A game scene run headless on an in-memory save, with the survivors the home scene makes
/// (configuration, audio, advertising) and a bare "Main" to come back to. A test serves a customer (its
/// record written, the served-customer statics set as a department tap sets them), enters a scene, taps
/// by name and lets time pass. A rig registers its scenes, then calls <see cref="StartOnBareMarket"/>.
/// </summary>
public abstract class SceneRig : HeadlessRun
{
    public const string Market = "Main";
    public const string TutorialKey = "TutorialMain_v1";

    /// <param name="dataDir">Where the save lives; null keeps it in memory.</param>
    /// <param name="killed">True ends the run without its quit, as a process killed away does.</param>
    protected SceneRig(ulong seed, string? dataDir = null, bool killed = false)
        : base(seed, dataDir, shutdownOnDispose: !killed) { }

    /// <summary>A finished market tutorial, or one still running (a game's guided mode belongs to it).</summary>
    protected void SetTutorial(bool done)
    {
        if (done) Store.SetInt(TutorialKey, 1);
    }

    /// <summary>Makes "Main" a bare stand-in, the survivors in the first scene, and runs one frame.</summary>
    /// <param name="adjustAds">Changes the advertising before its first frame.</param>
    protected void StartOnBareMarket(Action<AdsController>? adjustAds = null)
    {
        Rt.Scenes.Register(Market, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        Scene first = Rt.Scenes.Active;
        first.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        first.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
        AdsController ads = first.CreateNode("AdsController").AddComponent<AdsController>();
        adjustAds?.Invoke(ads);
        Frames(1);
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
        PlayerManager.UpdatePlayerDataDetails(Rt, record.playerid, record);
        PlayerManager.LastSelectedPlayerID = record.playerid;
        PlayerManager.CategoryIDSelected = record.CategoryID;
        PlayerManager.ThemeIDSelected = record.ThemeID;
        PlayerManager.isBackFromMiniGame = true;
    }

    public PlayerControllerData Record(int slot) => PlayerManager.PlayerDataDetails(Rt, slot);

    public string RecordText(int slot) => Store.GetString(SaveKeys.PlayerControllerData(slot));

    public void Enter(string scene)
    {
        Rt.Scenes.LoadSceneNow(scene);
        Frames(1);
    }

    /// <summary>The back key, then time for the popup to settle.</summary>
    public void Back()
    {
        Rt.PressBack();
        Wait(0.4f);
    }

    /// <summary>How often a sound was started since the mark (the music's source left out).</summary>
    public int Plays(string clip, int mark = 0)
    {
        int n = 0, bg = AudioPlayer.Instance?.BG_AS ?? -1;
        for (int i = mark; i < Audio.Plays.Count; i++)
            if (Audio.Plays[i].Source != bg && Audio.Plays[i].Clip == clip) n++;
        return n;
    }
}
