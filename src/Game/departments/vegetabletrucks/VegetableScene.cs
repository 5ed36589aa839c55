using System.Numerics;
using Korv.Engine;
using static Korv.DedicatedPieces;

namespace Korv;

/// <summary>
/// The vegetable trucks scene: the street with the vegetable shop, the demand truck with its bubble at the
/// pavement, three lanes of small trucks (two driving right, one left), the flying pieces, the counter bar,
/// and the shared pieces of a dedicated game.
/// </summary>
public static class VegetableScene
{
    public const string Name = VegetableSettings.SceneName;

    /// <summary>What the trucks are named after: the vegetables, then "Empty" for a truck whose load has gone.</summary>
    public static readonly string[] TruckKindNames = Names();

    private static string[] Names()
    {
        var names = new string[VegetableSettings.Vegetables.Length + 1];
        for (int i = 0; i < VegetableSettings.Vegetables.Length; i++) names[i] = ProduceArt.Name(VegetableSettings.Vegetables[i]);
        names[^1] = VegetableSettings.EmptyName;
        return names;
    }

    public static void Build(Scene scene)
    {
        MainCamera(scene);
        // The street covers the whole view: no colour under it to fill.
        scene.Background = Color.Transparent;

        var m = new VegetableController();
        m.Shared = DedicatedGame.Build(scene, VegetableSettings.Game,
            closeButton: static () => VegetableController.instance?.CloseButton(),
            backKeyActs: static () => VegetableController.instance is { IsGameStart: true });
        m.Shared.Hand.Target = m.HandTarget;
        m.Shared.Hand.Follow = true;
        m.CloseButtonObject = m.Shared.CloseButton;
        m.TransitionOut = m.Shared.Reward.TransitionOut;

        float ppu = DedicatedSettings.PixelsPerUnit;
        var lines = new float[VegetableSettings.LaneY.Length - 1];
        for (int i = 0; i < lines.Length; i++) lines[i] = (VegetableSettings.LaneY[i] + VegetableSettings.LaneY[i + 1]) * 0.5f * ppu - 38f;
        Art(scene, null, "Street", Vector2.Zero, VegetableSettings.RoadLayer, 0, new VegetableRoadLook
        {
            LaneLinesY = lines,
            RoadTop = (VegetableSettings.LaneY[0] + 0.95f) * ppu,
            RoadBottom = (VegetableSettings.LaneY[^1] - 1.1f) * ppu,
        });

        m.Lanes = scene.CreateNode("Lanes").Add(new LaneSet { Game = m, Running = false });
        for (int lane = 0; lane < VegetableSettings.LaneY.Length; lane++) Lane(scene, m, lane);
        DemandTruck(scene, m);
        Pieces(scene, m);
        m._progressBarHandler = LaneProgressBar.Build(scene, VegetableSettings.BarAt, VegetableSettings.BarSize,
            new TruckPicture { Load = ProduceKind.Carrot, Size = 40f }, VegetableSettings.BarIconSize);

        scene.CreateNode(VegetableSettings.ControllerName).Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in this scene: the game's own close.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => VegetableController.instance?.CloseButton());

    private static void Lane(Scene scene, VegetableController m, int index)
    {
        float y = VegetableSettings.LaneY[index];
        bool right = VegetableSettings.LaneRight[index];
        float end = VegetableSettings.LaneEndX;
        float gap = 2f * end / VegetableSettings.TrucksPerLane;
        Lane lane = m.Lanes.AddLane(new Lane(new Vector2(right ? -end : end, y), new Vector2(right ? end : -end, y),
            VegetableSettings.LaneSpeed[index], gap, LaneReturn.BehindLast));
        // Lanes out of step, so trucks never come in columns.
        float first = lane.Length - 1.5f - index * 1.7f;
        for (int k = 0; k < VegetableSettings.TrucksPerLane; k++)
        {
            int id = index * VegetableSettings.TrucksPerLane + k;
            var look = new TruckPicture { Size = VegetableSettings.TruckSize, Mirrored = !right, Pieces = 0,
                Load = VegetableSettings.Vegetables[id % VegetableSettings.Vegetables.Length], Shade = id % TruckArt.Shades };
            Node n = Art(scene, null, "Truck", Vector2.Zero, VegetableSettings.TruckLayer, index, look);
            n.Add(new BoxCollider { Size = VegetableSettings.TruckTapSize });
            LaneRider rider = n.Add(new LaneRider());
            rider.Name(VegetableSettings.TruckRole, TruckKindNames, id + 1);
            rider.Tinted.Add(look);
            rider.SetKind(VegetableSettings.Vegetables.Length);
            TruckSmoke smoke = Smoke(scene, n, right, id);
            m.CarManagerObject.Add(n.Add(new SmallTruck { myid = id, isFlipped = !right, Rider = rider, carSpriteColor = look, CarSmoke = smoke }));
            m.Lanes.Join(rider, lane, first - k * gap);
        }
    }

    /// <summary>
    /// Grey puffs from the exhaust behind the truck, drifting up and back. The puffs stay in the world where
    /// they were puffed out, so they are drawn from a node of their own that stays put (under every truck),
    /// and the exhaust on the truck only says where the next one is born.
    /// </summary>
    private static TruckSmoke Smoke(Scene scene, Node truck, bool right, int id)
    {
        Node exhaust = scene.CreateNode("Exhaust", truck);
        float back = VegetableSettings.TruckSize * TruckArt.Aspect * 0.5f * DedicatedSettings.ArtScale;
        exhaust.LocalPosition = new Vector2(right ? -back : back, -0.45f);
        Node n = scene.CreateNode("CarSmoke" + (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        n.SortingLayer = VegetableSettings.TruckLayer;
        n.SortingOrder = -1;
        return n.Add(new TruckSmoke(12, exhaust)
        {
            Rate = VegetableSettings.SmokeRate, MinSpeed = 0.3f, MaxSpeed = 0.6f, Direction = right ? 150f : 30f, Spread = 30f,
            MinLifetime = 0.5f, MaxLifetime = 0.8f, StartSize = 0.16f, EndSize = 0.4f, Color = Palette.TextLight.WithAlpha(0.55f),
        });
    }

    private static void DemandTruck(Scene scene, VegetableController m)
    {
        var look = new DemandTruckPicture { Size = VegetableSettings.DemandSize };
        Node truck = Art(scene, null, "TruckImage", new Vector2(VegetableSettings.DemandAwayX, VegetableSettings.DemandParkAt.Y),
            VegetableSettings.DemandLayer, 0, look);

        Node bubble = Art(scene, null, "TruckPopUp", VegetableSettings.BubbleAt, VegetableSettings.BubbleLayer, 0,
            new WantBubbleLook { Radius = VegetableSettings.BubbleRadius });
        Node pic = scene.CreateNode("CurrentVegetableImage", bubble.GetChild(0)!);
        pic.SortingOrder = 1;
        var image = pic.Add(new ProducePicture { Size = VegetableSettings.BubblePicture });
        bubble.SetActive(false);

        m._demandedtruck = truck.Add(new DemandedTruck { Picture = look, TruckPopUp = bubble, CurrentVegetableImage = image });
        m.TruckImage = truck;
    }

    private static void Pieces(Scene scene, VegetableController m)
    {
        m.Flights = scene.CreateNode("DummyFruitsForMovement").Add(new PieceFlights { Landing = m });
        for (int i = 0; i < VegetableSettings.FlyingPieces; i++)
            m.Flights.AddPiece(Art(scene, null, "DummyFruit", Vector2.Zero, VegetableSettings.PieceLayer, 0,
                new ProducePicture { Size = VegetableSettings.PieceSize }));
    }
}
