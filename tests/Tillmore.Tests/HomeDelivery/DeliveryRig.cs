using System.Numerics;
using Korv;
using Korv.Engine;
using Korv.Tests;

namespace Tillmore.Tests.HomeDelivery;

/// <summary>
/// The delivery scene headless on an in-memory save, with the survivors the home scene makes and a bare
/// "Main" to come back to. A test enters the scene, swipes with the pointer (or the arrow keys), lets
/// time pass and reads the store, the log and the analytics.
/// </summary>
public sealed class DeliveryRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const string Market = "Main";
    public const int StartCoins = 500;

    public DeliveryRig(Action<SaveStore>? prepare = null, ulong seed = 1, bool interstitials = false)
    {
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions { Seed = seed, Audio = Audio });
        Store.SetInt(CashManager.CoinKey, StartCoins);
        prepare?.Invoke(Store);
        Rt.Scenes.Register(Market, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        Rt.Scenes.Register(HomeDeliveryScene.Name, HomeDeliveryScene.Build);
        HomeDeliveryScene.RegisterCloseOperation();
        Scene first = Rt.Scenes.Active;
        first.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        first.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
        first.CreateNode("AdsController").AddComponent<AdsController>();
        Frames(1);
        if (!interstitials) ConfigManager.Instance!._storerelateddataObject.isAdsOffInterstitial = true;
    }

    public VirtualAudioOut Audio { get; } = new();
    public Runtime Rt { get; }
    public SaveStore Store => Rt.Store;
    public string ActiveScene => Rt.Scenes.ActiveName;
    public DeliveryManager Manager => DeliveryManager.Instance ?? throw new InvalidOperationException("no delivery run");
    public PlayerMovement Car => PlayerMovement.Instance ?? throw new InvalidOperationException("no van");
    public DeliveryTown Town => DeliveryTown.Standard;
    public int Coins => Store.GetInt(CashManager.CoinKey);

    /// <summary>Builds the scene; <paramref name="beforeStart"/> may change its objects before their first frame.</summary>
    public void Enter(Action<DeliveryRig>? beforeStart = null)
    {
        Rt.Scenes.LoadSceneNow(HomeDeliveryScene.Name);
        beforeStart?.Invoke(this);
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

    /// <summary>Lets frames pass until the condition holds; false when it did not within the time.</summary>
    public bool WaitUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)(maxSeconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    public bool InDelivery => ActiveScene == HomeDeliveryScene.Name && DeliveryManager.Instance != null;

    /// <summary>The van stands at the end of a road, waiting for a swipe.</summary>
    public bool AtCrossing => InDelivery && Manager.CanSwipe && Car.waypoints.Count == 0;

    public void WaitForCrossing(float maxSeconds = 20f) =>
        Xunit.Assert.True(WaitUntil(() => AtCrossing, maxSeconds), "the van never stopped at a crossing");

    /// <summary>A mouse drag across the town from the window's centre, y up in <paramref name="direction"/>.</summary>
    public void Swipe(Vector2 direction, float pixels = 240f, int frames = 6)
    {
        var from = new Vector2(Rt.WindowWidth / 2f, Rt.WindowHeight / 2f);
        var step = new Vector2(direction.X, -direction.Y) * (pixels / frames);
        Rt.Input.BeginFrame();
        Rt.Input.Press(from);
        Rt.Frame(Dt);
        Vector2 at = from;
        for (int i = 0; i < frames; i++)
        {
            at += step;
            Rt.Input.BeginFrame();
            Rt.Input.MovePointer(at);
            Rt.Frame(Dt);
        }
        Rt.Input.BeginFrame();
        Rt.Input.Release(at);
        Rt.Frame(Dt);
    }

    /// <summary>A press and release on the same spot of the town.</summary>
    public void TapTown() => Rt.TapAt(new Vector2(Rt.WindowWidth / 2f, Rt.WindowHeight / 2f));

    public void PressKey(Key key)
    {
        Rt.Input.BeginFrame();
        Rt.Input.PressKey(key);
        Rt.Frame(Dt);
        Rt.Input.BeginFrame();
        Rt.Input.ReleaseKey(key);
        Rt.Frame(Dt);
    }

    public void Tap(string name) => Rt.TapNamed(name);

    public bool IsTappable(string name) => Rt.HitTester.TopNamed(name) != null;

    public void Back()
    {
        Rt.PressBack();
        Wait(0.4f);
    }

    /// <summary>Which direction probes are switched on: 0 straight, 1 left, 2 right.</summary>
    public bool[] ActiveProbes()
    {
        var on = new bool[3];
        for (int i = 0; i < 3; i++) on[i] = Car.PlayerDirectionObject[i].ActiveSelf;
        return on;
    }

    /// <summary>The road the current parcel's house stands by.</summary>
    public DeliveryRoad TargetRoad => Town.Houses[Manager._finalDestinationPoint[Manager.TotalComplateTask]].Road;

    /// <summary>Swipes toward the current house at every crossing until that parcel is delivered.</summary>
    public void DeliverNext(float maxSeconds = 90f)
    {
        int goal = Manager.TotalComplateTask + 1;
        DeliveryRoad target = TargetRoad;
        int frames = (int)(maxSeconds / Dt);
        for (int i = 0; i < frames && Manager.TotalComplateTask < goal; i++)
        {
            if (AtCrossing) Swipe(DeliveryDriver.NextSwipe(Town, Car.Node.Position, Car.Heading, target));
            else Frames(1);
        }
        Xunit.Assert.True(Manager.TotalComplateTask >= goal, "the van never reached the house");
    }

    public int Count(string analyticsEvent)
    {
        int n = 0;
        foreach (string e in Rt.Analytics.Events) if (e == analyticsEvent) n++;
        return n;
    }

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
