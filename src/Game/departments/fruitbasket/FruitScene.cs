using System.Numerics;
using Korv.Engine;
using static Korv.DedicatedPieces;

namespace Korv;

/// <summary>
/// The fruit basket scene: the produce hall, four conveyor belts (two running down, two up) with five
/// baskets each, the customer with its bubble and trolley, the flying pieces, the counter bar, and the
/// shared pieces of a dedicated game.
/// </summary>
public static class FruitScene
{
    public const string Name = FruitSettings.SceneName;

    public static void Build(Scene scene)
    {
        MainCamera(scene);
        // The hall paints every pixel of the view, so the scene's own fill would only be painted
        // over, again under everything that moves: none.
        scene.Background = Color.Transparent;

        var m = new FruitManager();
        m.Shared = DedicatedGame.Build(scene, FruitSettings.Game,
            closeButton: static () => FruitManager.Instance?.CloseButton(),
            backKeyActs: static () => FruitManager.Instance is { TaskFinish: false });
        m.Shared.Hand.Target = m.HandTarget;
        m.Shared.Hand.Follow = true;
        m.CloseButtonObject = m.Shared.CloseButton;
        m.TransitionOut = m.Shared.Reward.TransitionOut;

        Art(scene, null, "Hall", Vector2.Zero, FruitSettings.BackdropLayer, 0, new FruitHallLook());
        m.Lanes = scene.CreateNode("Lanes").Add(new LaneSet { Game = m });
        for (int lane = 0; lane < FruitSettings.LaneX.Length; lane++) Lane(scene, m, lane);
        m.Lanes.Node.Add(new FruitBeltSteps()).Drive(m.Lanes, m.Belts);
        Bubble(scene, m);
        Node trolley = Art(scene, null, "Trolly", FruitSettings.TrolleyAt, FruitSettings.TrolleyLayer, 0, new FruitTrolleyLook());
        m.Trolley = trolley;
        m.TrolleyLook = trolley.GetChild(0)!.GetRequired<FruitTrolleyLook>();
        Pieces(scene, m);
        m._progressBarHandler = LaneProgressBar.Build(scene, FruitSettings.BarAt, FruitSettings.BarSize,
            new ProducePicture { Kind = ProduceKind.Apple, Size = 54f }, FruitSettings.BarIconSize);

        scene.CreateNode(FruitSettings.ManagerName).Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in this scene: the game's own close.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => FruitManager.Instance?.CloseButton());

    private static void Lane(Scene scene, FruitManager m, int index)
    {
        float x = FruitSettings.LaneX[index];
        bool up = FruitSettings.LaneUp[index];
        // The belt's frame is painted in the hall's picture; its node holds the moving ribs.
        Node belt = scene.CreateNode("Belt" + index);
        belt.LocalPosition = new Vector2(x, 0);
        belt.SortingLayer = FruitSettings.BeltLayer;
        ConveyorBelt ribs = ConveyorBelt.Build(scene, belt, new Vector2(0, up ? 1 : -1),
            new Vector2(FruitSettings.BeltLength, FruitSettings.BeltWidth - 0.1f), FruitSettings.RibSpacing, FruitSettings.Speed,
            static () => new BeltRibLook { Width = (FruitSettings.BeltWidth - 0.25f) * DedicatedSettings.PixelsPerUnit },
            DedicatedSettings.ArtScale);
        ribs.Node.SortingOrder = 1;
        m.Belts.Add(ribs);

        float end = FruitSettings.LaneEndY;
        Lane lane = m.Lanes.AddLane(new Lane(new Vector2(x, up ? -end : end), new Vector2(x, up ? end : -end),
            FruitSettings.Speed, FruitSettings.Gap, LaneReturn.BehindLast));
        // The lanes start out of step, so baskets do not come in rows.
        float first = lane.Length - 0.6f - index * 0.8f;
        for (int k = 0; k < FruitSettings.BasketsPerLane; k++)
        {
            int number = index * FruitSettings.BasketsPerLane + k + 1;
            var look = new BasketPicture { Size = FruitSettings.BasketSize };
            Node n = Art(scene, null, "Basket", Vector2.Zero, FruitSettings.BasketLayer, 0, look);
            n.Add(new BoxCollider { Size = FruitSettings.BasketTapSize });
            LaneRider rider = n.Add(new LaneRider());
            rider.Name(FruitSettings.BasketRole, KindNames<ProduceKind>.All, number);
            rider.Tinted.Add(look);
            m._fruitBasket.Add(n.Add(new FruitBasket { set = index, isreverse = up, Rider = rider, BasketRenderer = look }));
            m.Lanes.Join(rider, lane, first - k * FruitSettings.Gap);
        }
    }

    private static void Bubble(Scene scene, FruitManager m)
    {
        Node bubble = Art(scene, null, "PopUpObject", FruitSettings.BubbleAt, FruitSettings.BubbleLayer, 0,
            new WantBubbleLook { Radius = FruitSettings.BubbleRadius });
        Node art = bubble.GetChild(0)!;
        Node fruit = scene.CreateNode("TargetFruit", art);
        fruit.SortingOrder = 1;
        m.TargetFruitRenderer = fruit.Add(new ProducePicture { Size = FruitSettings.BubblePicture });
        bubble.SetActive(false);
        m.PopUpObject = bubble;
    }

    private static void Pieces(Scene scene, FruitManager m)
    {
        m.Flights = scene.CreateNode("FlyingPieces").Add(new PieceFlights { Landing = m });
        for (int i = 0; i < FruitSettings.FlyingPieces; i++)
        {
            Node piece = Art(scene, null, "New Sprite", Vector2.Zero, FruitSettings.PieceLayer, 1,
                new ProducePicture { Size = FruitSettings.PieceSize });
            m.Flights.AddPiece(piece);
        }
    }
}
