using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Activities.Homedelivery;

/// <summary>
/// The delivery scene on a <see cref="SceneRig"/>: a test enters the scene, swipes with the pointer (or
/// the arrow keys), lets time pass and reads the store, the log and the analytics.
/// </summary>
public sealed class DeliveryRig : SceneRig
{
    public const int StartCoins = 500;

    public DeliveryRig(Action<SaveStore>? prepare = null, ulong seed = 1, bool interstitials = false) : base(seed)
    {
        Store.SetInt(CashManager.CoinKey, StartCoins);
        prepare?.Invoke(Store);
        Rt.Scenes.Register(HomeDeliveryScene.Name, HomeDeliveryScene.Build);
        HomeDeliveryScene.RegisterCloseOperation();
        StartOnBareMarket();
        if (!interstitials) ConfigManager.Instance!._storerelateddataObject.isAdsOffInterstitial = true;
    }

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

    public bool InDelivery => ActiveScene == HomeDeliveryScene.Name && DeliveryManager.Instance != null;

    /// <summary>The van stands at the end of a road, waiting for a swipe.</summary>
    public bool AtCrossing => InDelivery && Manager.CanSwipe && Car.waypoints.Count == 0;

    public void WaitForCrossing(float maxSeconds = 20f) =>
        Xunit.Assert.True(WaitUntil(() => AtCrossing, maxSeconds), "the van never stopped at a crossing");

    /// <summary>A mouse drag across the town from the window's centre, y up in <paramref name="direction"/>.</summary>
    public void Swipe(Vector2 direction, float pixels = 240f, int frames = 6) =>
        Rt.DragFrom(new Vector2(Rt.WindowWidth / 2f, Rt.WindowHeight / 2f), new Vector2(direction.X, -direction.Y) * (pixels / frames), frames);

    /// <summary>A press and release on the same spot of the town.</summary>
    public void TapTown() => Rt.TapAt(new Vector2(Rt.WindowWidth / 2f, Rt.WindowHeight / 2f));

    public void PressKey(Key key) => Rt.PressKeyOnce(key);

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
}
