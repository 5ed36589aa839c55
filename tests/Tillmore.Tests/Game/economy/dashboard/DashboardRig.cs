using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Economy.Dashboard;

/// <summary>
/// The real market "Main" headless with the survivors the home scene makes (the leaderboard client
/// among them), the save prepared first, the market tutorial finished. Department scenes are bare
/// stand-ins. <c>statics</c> sets the served-customer statics as a department game leaves them, and
/// <c>client</c> adjusts the leaderboard client (or its service) before it starts.
/// </summary>
public sealed class DashboardRig : HeadlessRun
{
    public DashboardRig(Action<SaveStore>? prepare = null, Action? statics = null, Action<LeaderBoardManager>? client = null,
        Func<Runtime, ILeaderboardService>? service = null, DateTime? now = null, string? dataDir = null)
        : base(dataDir: dataDir, withAudio: false, resetStaticsOnDispose: false)
    {
        if (now is { } at) ((VirtualWallClock)Rt.WallClock).Set(at);
        GameSetup.Install(Rt);
        foreach (string name in Korv.Departments.SceneNames)
            if (!Rt.Scenes.Exists(name)) Rt.Scenes.Register(name, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        Rt.Store.SetInt("TutorialMain_v1", 1);
        Rt.Store.SetInt("IsUserOldNow", 1);
        prepare?.Invoke(Rt.Store);
        LeaderBoardManager.CreateService = service;
        GameSetup.CreateSurvivors(Rt);
        client?.Invoke(LeaderBoardManager.Instance!);
        statics?.Invoke();
        Rt.Scenes.LoadSceneNow(MarketScene.Name);
        Frames(2);
    }

    public DashBoard Dash => Rt.Scenes.Active.Find(DashBoardBuilder.NodeName)!.GetComponent<DashBoard>()!;
    public DashBoardComponents Row(int d) => Dash._dashBoardComponents[d]!;
    public BadgeLook Floor(int d) => Dash.DashBoardOuterBatchImage[d]!;
    public CashManager Wallet => CashManager.Instance!;

    public override void Tap(string name)
    {
        Rt.TapNamed(name);
        Frames(1);
    }

    public bool Tappable(string name) => Rt.HitTester.TopNamed(name) != null;

    /// <summary>Taps the dashboard button and waits until the panel is fully open.</summary>
    public void OpenDashboard()
    {
        Tap(MarketButtonsBuilder.DashboardName);
        Wait(1.8f);
    }

    /// <summary>Spells a word on the name panel's keyboard.</summary>
    public void Spell(string letters)
    {
        foreach (char c in letters) Tap(c == ' ' ? NameKeyboard.SpaceName : NameKeyboard.KeyName(char.ToUpperInvariant(c)));
    }
}
