using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Departments.Lanes;

/// <summary>
/// A small scene with one lane set and a pool of flying pieces, and a lane game that writes down what it
/// is asked: refills (with the rider's distance at that moment), taps and landings. Kinds come round in
/// turn so a test can tell refills apart.
/// </summary>
public sealed class LaneRig : IDisposable, ILaneGame, IPieceLanding
{
    public const float Dt = 1f / 60f;
    public static readonly string[] KindNames = { "Apple", "Carrot", "Pear" };

    public readonly Runtime Rt = new(new RuntimeOptions { Seed = 7 });
    public LaneSet Set = null!;
    public PieceFlights Flights = null!;
    public readonly List<(LaneRider Rider, float Distance)> Refills = new();
    public readonly List<LaneRider> Taps = new();
    public readonly List<int> Landings = new();
    private int _nextKind;

    public LaneRig(Action<LaneRig, Scene> build)
    {
        Rt.Scenes.Register("Lanes", scene =>
        {
            scene.CreateNode("Main Camera").AddComponent<Camera>().OrthographicSize = 5f;
            Set = scene.CreateNode("Lanes").Add(new LaneSet { Game = this });
            Flights = scene.CreateNode("Flights").Add(new PieceFlights { Landing = this });
            build(this, scene);
        });
        Rt.Scenes.LoadSceneNow("Lanes");
    }

    /// <summary>A tappable rider of 1×1 with a square picture the dimming tints.</summary>
    public LaneRider Rider(Scene scene, int number)
    {
        Node n = scene.CreateNode("Rider" + number);
        n.Add(new BoxCollider { Size = Vector2.One });
        var r = n.Add(new LaneRider());
        r.Name("Thing", KindNames, number);
        r.Tinted.Add(n.Add(new ShapeRenderer { Size = Vector2.One }));
        return r;
    }

    public void Refill(LaneRider rider)
    {
        Refills.Add((rider, rider.Distance));
        rider.SetKind(_nextKind++ % KindNames.Length);
    }

    public void Tapped(LaneRider rider) => Taps.Add(rider);

    public void Landed(int tag, Node piece) => Landings.Add(tag);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Rt.Frame(Dt);
    }

    public void Dispose() => Rt.Dispose();
}
