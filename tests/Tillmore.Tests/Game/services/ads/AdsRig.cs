using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// A headless run with the real advertising controller and configuration manager as the home scene makes
/// them, and three scenes to move between: "Home" and "Main" (where app-open ads never show) and "Cake"
/// (a mini-game). Each scene has a button "SceneButton" that counts its taps, so a test can tell whether
/// a tap got past an ad. Time passes 1/60 s a frame on the virtual clock; the wall clock is virtual too.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public const float Dt = 1f / 60f;

    /// <summary>Extra content for a scene, added after the survivors (a banner manager, a caller, ...).</summary>
    public Action<Scene>? Decorate { get; set; }
    public int SceneButtonTaps { get; private set; }

    public AdsRig(Action<SaveStore>? prepare = null, Action<AdsController>? configure = null)
    {
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions());
        prepare?.Invoke(Rt.Store);
        foreach (string name in new[] { "Home", "Main", "Cake" })
            Rt.Scenes.Register(name, scene => Build(scene, configure));
        Rt.Scenes.LoadSceneNow("Home");
    }

    public Runtime Rt { get; }
    public AdsController Ads => AdsController.Instance ?? throw new InvalidOperationException("no ads controller");
    public HouseAdSettings Settings => Ads.Service.Settings;
    public IReadOnlyList<string> Events => Rt.Analytics.Events;
    public StoreRelatedDataClass Config => ConfigManager.Instance!._storerelateddataObject;
    public VirtualWallClock Wall => (VirtualWallClock)Rt.WallClock;
    public HouseAdScreen? Screen => Ads.Service.Screen;
    public bool AdOnScreen => Screen is { IsShowing: true };
    public AdsLoadingCover Cover => Ads.AdsLoadingScreen!.GetRequired<AdsLoadingCover>();

    private void Build(Scene scene, Action<AdsController>? configure)
    {
        // As the home scene does: the survivors first (copies remove themselves on a second entry).
        scene.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        AdsController ads = scene.CreateNode("AdsController").AddComponent<AdsController>();
        if (!ads.IsDestroyed) configure?.Invoke(ads);
        scene.CreateNode("Main Camera").AddComponent<Camera>();
        Node button = scene.CreateUiNode("SceneButton");
        button.LocalPosition = new Vector2(0, -200);
        button.Add(new BoxCollider { Size = new Vector2(300, 160) });
        button.AddComponent<TapCounter>().Tapped = () => SceneButtonTaps++;
        Decorate?.Invoke(scene);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Rt.Frame(Dt);
    }

    /// <summary>Lets that much time pass (whole frames, rounded up).</summary>
    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    public void Load(string scene)
    {
        Rt.Scenes.LoadScene(scene);
        Frames(1);
    }

    /// <summary>The game goes to the background and comes back (window minimised and restored).</summary>
    public void BackgroundAndReturn()
    {
        Rt.SetPaused(true);
        Frames(1);
        Rt.SetPaused(false);
        Frames(1);
    }

    /// <summary>True when a tappable object of that name is visible (the script's wait-tap test).</summary>
    public bool IsTappable(string name) => Rt.HitTester.TopNamed(name) != null;

    /// <summary>Taps the middle of a visible tappable object through the real hit-testing.</summary>
    public void Tap(string name) => Rt.TapNamed(name);

    public void TapAt(Vector2 screen) => Rt.TapAt(screen);

    public Vector2 SceneButtonPoint => Rt.HitTester.ScreenCenterOf(Rt.Scenes.Active.Find("SceneButton")!.GetRequired<BoxCollider>());

    /// <summary>Waits until the condition holds; fails after the given time.</summary>
    public void WaitUntil(Func<bool> condition, float timeout = 30f, string? what = null)
    {
        int frames = (int)(timeout / Dt);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Rt.Frame(Dt);
        }
        if (!condition()) throw new TimeoutException($"waited {timeout} s for {what ?? "a condition"}");
    }

    /// <summary>Closes the ad on screen with its close control, waiting for the control to appear.</summary>
    public void CloseAd()
    {
        WaitUntil(() => IsTappable(HouseAdScreen.CloseName), 60f, "the close control");
        Tap(HouseAdScreen.CloseName);
    }

    public int Count(string eventName)
    {
        int n = 0;
        foreach (string e in Events) if (e == eventName) n++;
        return n;
    }

    public void Dispose()
    {
        GameStatics.ResetForNewRun();
        Rt.Dispose();
    }

    public sealed class TapCounter : Component, IPointerClickHandler
    {
        public Action? Tapped { get; set; }
        public void OnPointerClick(PointerEvent e) => Tapped?.Invoke();
    }
}
