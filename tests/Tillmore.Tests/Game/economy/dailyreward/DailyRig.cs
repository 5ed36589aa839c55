using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Economy.Dailyreward;

/// <summary>
/// The real game started headless at the home screen on a calendar the test sets: statics reset, the
/// saved store prepared, "Home" entered. A restart is a new run on the same save at a new moment, the
/// way a child comes back to the game hours or days later.
/// </summary>
public sealed class DailyRig : HeadlessRun
{
    /// <summary>The prizes of a saved configuration that differs from the built-in one on every day.</summary>
    public static readonly int[] Prizes = [210, 20, 330, 40, 550, 60, 1070];

    public DailyRig(DateTime now, Action<SaveStore>? prepare = null, string? dataDir = null, bool languageChosen = true)
        : this(now, prepare, dataDir ?? GameProcess.TempDir(), languageChosen, ownsDir: dataDir == null) { }

    private DailyRig(DateTime now, Action<SaveStore>? prepare, string dataDir, bool languageChosen, bool ownsDir)
        : base(dataDir: dataDir, shutdownOnDispose: false)
    {
        DataDir = dataDir;
        if (ownsDir) DirToDelete = dataDir;
        GameSetup.Install(Rt);
        ((VirtualWallClock)Rt.WallClock).Set(now);
        Rt.Store.SetInt(SaveKeys.ConsentAnswer, ConsentSettings.Accepted);
        if (languageChosen) Rt.Store.SetInt(SaveKeys.LanguageSelected, 0);
        Rt.Store.SetString(SaveKeys.StoreRelatedData, ConfigWithPrizes(Prizes));
        prepare?.Invoke(Rt.Store);
        new GameDefinition().EnterFirstScene(Rt, null);
        Frames(1);
    }

    public string DataDir { get; }
    public DailyRewardManager Daily => DailyRewardManager.Instance ?? throw new InvalidOperationException("no daily reward in this scene");
    public bool PanelOpen => Daily.RewardPanel!.IsOpen;
    public DateTime Now => Rt.WallClock.Now;

    /// <summary>The built-in configuration with other daily prizes.</summary>
    public static string ConfigWithPrizes(int[] prizes) =>
        System.Text.RegularExpressions.Regex.Replace(StoreConfigDefaults.Json, "\"dailyreward\"\\s*:\\s*\\[[^\\]]*\\]",
            "\"dailyreward\":[" + string.Join(",", prizes) + "]");

    /// <summary>Ends this run and starts the next one on the same save at <paramref name="now"/>.</summary>
    public DailyRig Restart(DateTime now, Action<SaveStore>? prepare = null)
    {
        Rt.Shutdown();
        string? owned = DirToDelete;
        DirToDelete = null;
        Dispose();
        return new DailyRig(now, prepare, DataDir) { DirToDelete = owned };
    }

    public override void Tap(string name) => Tap(name, 0.5f);

    /// <summary>Taps the claim button and lets the whole treasure box and the wallet's count play out.</summary>
    public void Claim()
    {
        Tap(DailyRewardSettings.ClaimButtonName);
        Wait(8f);
    }
}
