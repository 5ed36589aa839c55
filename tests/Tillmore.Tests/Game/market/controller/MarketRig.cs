using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Market.Controller;

/// <summary>
/// A headless market floor without customers: the survivors the home scene makes (configuration, ads,
/// audio), the wallet's top panel, the market controller with every panel and notice it builds, and ten
/// small tappable cupboards in a row, each with its stock text and empty-shelf panel. Scenes "Home",
/// "CarParking" and "HomeDelivery" exist as empty stand-ins so loads can be seen. Unless a test says
/// otherwise the tutorial is finished, so the market starts unlocked.
/// </summary>
public sealed class MarketRig : HeadlessRun
{
    public const string SceneName = "Main";
    /// <summary>World spacing of the test cupboards: wide enough that a tap never lands on a neighbour.</summary>
    public const float CupboardSpacing = 1.6f;

    public MarketRig(Action<SaveStore>? prepare = null, Action<StoreRelatedDataClass>? configure = null,
        bool tutorialDone = true, string? dataDir = null, ulong seed = 1, bool withUpgrades = false)
        : base(seed, dataDir, withAudio: false, inputFrames: false, resetStaticsOnDispose: false)
    {
        if (tutorialDone) Rt.Store.SetInt(SaveKeys.TutorialMain, 1);
        prepare?.Invoke(Rt.Store);
        foreach (string other in new[] { "Home", "CarParking", "HomeDelivery" })
            Rt.Scenes.Register(other, scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        Rt.Scenes.Register(SceneName, scene =>
        {
            scene.CreateNode("ConfigManager").AddComponent<ConfigManager>();
            scene.CreateNode("AdsController").AddComponent<AdsController>();
            scene.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
            Node cam = scene.CreateNode("Main Camera");
            cam.AddComponent<Camera>();
            WalletTopPanel.Build(scene);
            if (withUpgrades) UpgradePanelBuilder.Build(scene);
            GameManager gm = MarketControllerBuilder.Build(scene, null, customerLeftNotices: 2);
            gm.MarketCamera = cam;
            for (int d = 0; d < MarketControllerSettings.DepartmentCount; d++) gm.Cupboards[d] = Cupboard(scene, d);
            configure?.Invoke(ConfigManager.Instance!._storerelateddataObject);
        });
        Rt.Scenes.LoadSceneNow(SceneName);
        Frames(2);
    }

    private static CupboardDetails Cupboard(Scene scene, int d)
    {
        Node n = scene.CreateNode(GameManager.DepartmentButtonNames[d]);
        n.LocalPosition = new Vector2((d - 4.5f) * CupboardSpacing, -2f);
        n.Add(new BoxCollider { Size = new Vector2(1.2f, 1.2f) });
        n.AddComponent<MarketTapTarget>();
        CupboardDetails c = n.AddComponent<CupboardDetails>();
        c.myindex = d;
        c.StockLimitText = scene.CreateNode("StockLimitText", n).Add(new TextRenderer { Text = "", Size = 0.3f });
        c.OutOfStockPanel = scene.CreateNode("OutOfStockPanel", n);
        c.OutOfStockPanel.SetActive(false);
        return c;
    }

    public GameManager Gm => GameManager.Instance ?? throw new InvalidOperationException("no market controller");
    public AdsController Ads => AdsController.Instance ?? throw new InvalidOperationException("no ads controller");
    public HouseAdSettings AdSettings => Ads.Service.Settings;
    public int Cash => Store.GetInt(CashManager.CashKey);
    public bool RefillOpen => Gm.RefillStockPanel!.IsOpen;
    public bool RateOpen => Gm.RatePopUpObject!.IsOpen;

    public bool Tappable(string name) => Rt.HitTester.TopNamed(name) != null;

    /// <summary>Press on an object's centre and release (dx, dy) screen pixels away.</summary>
    public void PressAndRelease(string name, Vector2 moveBy)
    {
        Collider c = Rt.HitTester.TopNamed(name) ?? throw new InvalidOperationException($"nothing tappable named \"{name}\"");
        Vector2 at = Rt.HitTester.ScreenCenterOf(c);
        Rt.Input.BeginFrame();
        Rt.Input.Press(at);
        Rt.Frame(Dt);
        Rt.Input.BeginFrame();
        Rt.Input.MovePointer(at + moveBy);
        Rt.Input.Release(at + moveBy);
        Rt.Frame(Dt);
    }

    /// <summary>Waits until the named object can be tapped, failing after the timeout.</summary>
    public void WaitUntilTappable(string name, float timeout)
    {
        for (float t = 0; t < timeout; t += Dt)
        {
            if (Tappable(name)) return;
            Rt.Frame(Dt);
        }
        throw new InvalidOperationException($"\"{name}\" never became tappable");
    }

    /// <summary>Watches the rewarded video on screen to its end and closes it.</summary>
    public void WatchVideoToTheEnd()
    {
        Wait(AdSettings.RewardedLength + 0.2f);
        WaitUntilTappable(HouseAdScreen.CloseName, 60f);
        Tap(HouseAdScreen.CloseName);
        Frames(2);
    }
}
