using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Activities.Carparking;

/// <summary>
/// The car park on a <see cref="SceneRig"/>: a test enters the scene, lets the car drive, taps obstacles by
/// name and reads the wallet's saved coins.
/// </summary>
public sealed class ParkingRig : SceneRig
{
    public ParkingRig(ulong seed = 1, bool interstitialFills = false, int coins = 500) : base(seed)
    {
        Store.SetInt(TutorialKey, 1);
        Store.SetInt(CashManager.CoinKey, coins);
        Rt.Scenes.Register(CarParkingScene.Name, CarParkingScene.Build);
        CarParkingScene.RegisterCloseOperation();
        StartOnBareMarket(ads => ads.Service.Settings.Interstitial.FillRate = interstitialFills ? 1f : 0f);
    }

    public ParkingManager Manager => ParkingManager.Instance ?? throw new InvalidOperationException("no car park");
    public CarParkingCar Car => CarParkingCar.Instance ?? throw new InvalidOperationException("no car");
    public ParkingMap Map => Manager.parkingMaps!;
    public ExitScreen Exit => ExitScreen.Instance ?? throw new InvalidOperationException("no exit popup");
    public int SavedCoins => Store.GetInt(CashManager.CoinKey);

    /// <summary>The names of the pieces on the road, in slot order.</summary>
    public string[] Road
    {
        get
        {
            var names = new string[Map.MapPiecesUsed.Count];
            for (int i = 0; i < names.Length; i++) names[i] = Map.MapPiecesUsed[i].Name;
            return names;
        }
    }

    public void Enter() => Enter(CarParkingScene.Name);

    /// <summary>Lets time pass until the condition holds; fails after the limit.</summary>
    public float WaitFor(Func<bool> condition, float limit, string what)
    {
        float waited = 0f;
        while (!condition())
        {
            if (waited > limit) throw new TimeoutException($"{what} did not happen within {limit} s");
            Frames(1);
            waited += Dt;
        }
        return waited;
    }

    /// <summary>Drives on until the car waits in front of the obstacle of that slot.</summary>
    public void DriveTo(int slot) =>
        WaitFor(() => !Car.isMoving && ((SingleIn(slot)?.isObjectActive ?? false) || (MultipleIn(slot)?.isObjectActive ?? false)),
            20f, $"the car stopping at slot {slot}");

    /// <summary>The obstacle the car is waiting for in that slot: a single one, or null for a multiple.</summary>
    public ParkingObstacle? SingleIn(int slot) => Map.MapPiecesUsed[slot].GetComponentInChildren<ParkingObstacle>();

    public ParkingObstacleMultiple? MultipleIn(int slot) => Map.MapPiecesUsed[slot].GetComponentInChildren<ParkingObstacleMultiple>();

    /// <summary>Taps away whatever blocks that slot, the way a player would: each thing by its name.</summary>
    public void Clear(int slot)
    {
        if (SingleIn(slot) is { } single)
        {
            Tap(single.Node.Name);
            return;
        }
        ParkingObstacleMultiple multiple = MultipleIn(slot)!;
        foreach (Collider c in multiple.ClickableObjectCollider) Tap(c.Node.Name);
    }

    /// <summary>A seed whose road starts with that piece (the draw is the run's own, so a seed fixes the road).</summary>
    public static ulong SeedStartingWith(string piece, Func<string[], bool>? alsoWhere = null)
    {
        for (ulong seed = 1; seed < 400; seed++)
        {
            using var probe = new ParkingRig(seed);
            probe.Enter();
            string[] road = probe.Road;
            if (road[0] == piece && (alsoWhere == null || alsoWhere(road))) return seed;
        }
        throw new InvalidOperationException($"no seed below 400 starts the road with {piece}");
    }
}
