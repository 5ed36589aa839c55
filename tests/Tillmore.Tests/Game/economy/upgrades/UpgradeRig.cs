using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Economy.Upgrades;

/// <summary>
/// A headless run with one scene holding the wallet's top panel and the upgrade panel, wired to a market
/// stand-in that writes down every call. Department n + 1 costs (n + 1) × 100 cash / × 10 coins for
/// level 2 and three times that for level 3, so a price names its tab.
/// </summary>
public sealed class UpgradeRig : HeadlessRun
{
    public const string SceneName = "Upgrades";

    public UpgradeRig(int cash = 1000, int coin = 500, bool tutorial = false)
        : base(inputFrames: false, resetStaticsOnDispose: false)
    {
        Rt.Store.SetInt(CashManager.CashKey, cash);
        Rt.Store.SetInt(CashManager.CoinKey, coin);
        Market.isTutorialNeeded = tutorial;
        Rt.Scenes.Register(SceneName, scene =>
        {
            scene.CreateNode("Main Camera").AddComponent<Camera>();
            scene.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
            WalletTopPanel.Build(scene);
            UpgradeManager um = UpgradePanelBuilder.Build(scene, null, Market);
            for (int n = 0; n < UpgradeSettings.DepartmentCount; n++)
                um.SetUpgradeValuesFromData(n, [1, (n + 1) * 100, (n + 1) * 300], [2, (n + 1) * 10, (n + 1) * 30]);
        });
        Rt.Scenes.LoadSceneNow(SceneName);
        Frames(2);
    }

    /// <summary>The button click and upgrade chimes played since the last clear, in order.</summary>
    public string PanelSounds()
    {
        var names = new List<string>();
        foreach (VirtualAudioOut.PlayRecord p in Audio.Plays)
            if (p.Clip == "ButtonClick" || p.Clip.StartsWith("UpgradeSoundR", StringComparison.Ordinal))
                names.Add(p.Clip.StartsWith("UpgradeSoundR", StringComparison.Ordinal) ? "UpgradeSoundR" : p.Clip);
        return string.Join(",", names);
    }

    public RecordingMarket Market { get; } = new();
    public UpgradeManager Upgrades => UpgradeManager.Instance ?? throw new InvalidOperationException("no upgrade controller");
    public CashManager Wallet => CashManager.Instance ?? throw new InvalidOperationException("no wallet");

    public void Tap(string name, int index) => Rt.TapNamed(UpgradePanelBuilder.Indexed(name, index));

    public bool Tappable(string name, int index) => Rt.HitTester.TopNamed(UpgradePanelBuilder.Indexed(name, index)) != null;

    /// <summary>Opens the panel and lets its pop-in finish, as a player would before tapping.</summary>
    public void Open()
    {
        Upgrades.OpenUpgradePanel();
        Frames(30);
    }

    public bool PanelOpen => Upgrades.UpgradePanel!.IsOpen;

    public int Level(int n) => Store.GetInt(SaveKeys.StoreUpgradeData(n));
}

/// <summary>The market's side of an upgrade, recorded as lines in call order.</summary>
public sealed class RecordingMarket : IUpgradeMarketHooks
{
    public List<string> Calls { get; } = new();
    public bool Restriction { get; set; }
    public bool isTutorialNeeded { get; set; }
    public int ScreenNum { get; set; }

    public void PanCameraToDepartment(int department, float z) => Calls.Add($"Pan {department} {z}");
    public void PlayCupboardUpgrade(int department, string animatorState, float crossFadeTime) =>
        Calls.Add($"Cupboard {department} {animatorState} {crossFadeTime}");
    public void ShowCupboardLevel(int department, int level) => Calls.Add($"Show {department} {level}");
    /// <summary>Runs inside the stock-bar refresh, to look at the save at that moment.</summary>
    public Action? OnBar { get; set; }

    public void UpdateProgressBarVisualData(int department)
    {
        Calls.Add($"Bar {department}");
        OnBar?.Invoke();
    }
    public void OpenRateUsWithDelay() => Calls.Add("RateUs");
    public void NextTutorial() => Calls.Add("NextTutorial");
}
