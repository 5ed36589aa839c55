/*
 * Builds the packing game's node tree in code and wires it into one PackagingManager, which is
 * made first and handed to each helper to fill in. Build sets up the shared game pieces, then the
 * kitchen and belt, then the boxes, plates, flying food and counter, and attaches the manager to
 * its own node at the end. The lanes and the flights both get the manager as the object they
 * report to. Taps on the close button and the back key reach it later through
 * PackagingManager.Instance.
 */
using System.Numerics;
using Korv.Engine;
using static Korv.DedicatedPieces;

namespace Korv;

/// <summary>
/// The food-packing scene: the kitchen, the four take-away boxes on the packing table, the belt with its
/// plates, the flying food, the counter of boxes still to fill, and the shared pieces of a dedicated game.
/// </summary>
public static class FoodPackingScene
{
    public const string Name = FoodPackingSettings.SceneName;

    public static void Build(Scene scene)
    {
        MainCamera(scene);
        // The kitchen covers the whole view: no colour under it to fill.
        scene.Background = Color.Transparent;

        var m = new PackagingManager();
        // Shared has to be set before the lines below, which read its hand, close button and
        // reward. The callbacks capture nothing and look up Instance when they run, so with no
        // manager the close does nothing and the back key test gives false.
        m.Shared = DedicatedGame.Build(scene, FoodPackingSettings.Game,
            closeButton: static () => PackagingManager.Instance?.CloseButton(),
            backKeyActs: static () => PackagingManager.Instance is { BackKeyActs: true });
        m.Shared.Hand.Target = m.HandTarget;
        m.Shared.Hand.Follow = true;
        m.CloseButtonObject = m.Shared.CloseButton;
        m.TransitionOut = m.Shared.Reward.TransitionOut;

        Art(scene, null, "Kitchen", Vector2.Zero, FoodPackingSettings.BackdropLayer, 0, new PackingKitchenLook());
        // This node carries just the moving arrows, since the still belt is painted into the
        // kitchen. Both take their height from BeltY, which keeps the arrows on the belt.
        Node belt = scene.CreateNode("Belt");
        belt.LocalPosition = new Vector2(0, FoodPackingSettings.BeltY);
        belt.SortingLayer = FoodPackingSettings.BeltLayer;
        Node beltArt = scene.CreateNode("Art", belt);
        // Arrow positions are in art pixels, and this scale turns them into world units.
        beltArt.LocalScale = new Vector2(DedicatedSettings.ArtScale);
        m.ArrowMat = PackingBelt.Build(scene, beltArt);
        Boxes(scene, m);
        Plates(scene, m);
        Flights(scene, m);
        Counter(scene, m);

        // Added last, when the fields filled above are all in place.
        scene.CreateNode(FoodPackingSettings.ManagerName).Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in this scene: the game's own close.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => PackagingManager.Instance?.CloseButton());

    private static void Boxes(Scene scene, PackagingManager m)
    {
        for (int i = 0; i < FoodPackingSettings.Boxes; i++)
        {
            // BoxX needs an entry for each box, so raising Boxes means extending that array too.
            var at = new Vector2(FoodPackingSettings.BoxX[i], FoodPackingSettings.BoxY);
            var picture = new TakeawayBoxPicture { Size = FoodPackingSettings.BoxPicture };
            Node box = Art(scene, null, "Box_" + (i + 1), at, FoodPackingSettings.BoxLayer, i, picture);
            Node burst = scene.CreateNode("ParticleS", box);
            burst.LocalPosition = new Vector2(0, FoodPackingSettings.AboveBox * 0.6f);
            burst.SortingOrder = 10;
            ParticleBurst particles = burst.Add(new ParticleBurst(30)
            {
                BurstCount = 24, MinSpeed = 2f, MaxSpeed = 4.5f, Drag = 2.5f, MinLifetime = 0.4f, MaxLifetime = 0.8f,
                StartSize = 0.28f, EndSize = 0.06f, Shape = ParticleShape.Star, Colors = [Palette.Yellow, Palette.Pink, Palette.TextLight],
            });
            // The boxItem array must already have room for every box, unlike dishItem, which is
            // created here. InitPos repeats the starting place because opening and putting away
            // both move the box back to it.
            m.boxItem[i] = box.Add(new BoxItem { SteakerRenderer = picture, InitPos = at, ParticleS = particles, Index = i });
        }
    }

    private static void Plates(Scene scene, PackagingManager m)
    {
        LaneSet set = scene.CreateNode("Belt_Lane").Add(new LaneSet { Game = m });
        m.Belt = set;
        float y = FoodPackingSettings.BeltY + FoodPackingSettings.PlateAboveBelt;
        Lane lane = set.AddLane(new Lane(new Vector2(FoodPackingSettings.BeltStartX, y), new Vector2(FoodPackingSettings.BeltEndX, y),
            FoodPackingSettings.PlateSpeed, 0f, LaneReturn.ToStart));
        int n = FoodPackingSettings.Plates;
        // The lane is 21.2 units long, so eight plates sit 2.65 apart.
        float spacing = lane.Length / n;
        m.dishItem = new DishItem[n];
        for (int i = 0; i < n; i++)
        {
            var plate = new PlatePicture { Size = FoodPackingSettings.PlatePicture };
            Node node = Art(scene, null, "Plate", Vector2.Zero, FoodPackingSettings.PlateLayer, i * 2, plate);
            // Relies on the picture's node being the first child. Food hung under it is measured
            // in art pixels, while the tap box on the outer node uses world units.
            Node art = node.GetChild(0)!;
            Node foodNode = scene.CreateNode("Food", art);
            foodNode.LocalPosition = new Vector2(0, FoodPackingSettings.FoodLift);
            foodNode.SortingOrder = i * 2 + 1;
            // Drawn without a plate, because the plate is a separate picture that stays visible
            // when the food is hidden.
            var food = foodNode.Add(new DishPicture { OnPlate = false, Size = FoodPackingSettings.PlatePicture * FoodPackingSettings.FoodScale });
            var body = node.Add(new BoxCollider { Size = FoodPackingSettings.PlateTapSize });
            LaneRider rider = node.Add(new LaneRider());
            rider.Name(FoodPackingSettings.PlateRole, KindNames<DishKind>.All, i + 1);
            rider.Tinted.Add(plate);
            rider.Tinted.Add(food);
            m.dishItem[i] = node.Add(new DishItem { Rider = rider, FoodRendrer = food, DishRendrer = plate, Collider = body });
            // Distances run from 19.875 for the first plate down to 1.325 for the last. The half
            // spacing left at each end adds up to one full spacing, so the gap stays even where
            // plates restart.
            set.Join(rider, lane, lane.Length - (i + 0.5f) * spacing);
        }
    }

    private static void Flights(Scene scene, PackagingManager m)
    {
        PieceFlights flights = scene.CreateNode("FoodMovement").Add(new PieceFlights { Landing = m });
        for (int i = 0; i < FoodPackingSettings.Boxes; i++)
        {
            // Pieces start at y = 10, above the view, whose top edge is at y = 5. There is one for
            // each box place.
            Node piece = Art(scene, null, "FlyingFood", new Vector2(0, 10), FoodPackingSettings.FlightLayer, i,
                new DishPicture { OnPlate = false, Size = FoodPackingSettings.FlyingFoodPicture });
            flights.AddPiece(piece);
        }
        m.FoodMovementObject = flights;
    }

    private static void Counter(Scene scene, PackagingManager m)
    {
        Node badge = scene.CreateUiNode("Counter");
        badge.LocalPosition = FoodPackingSettings.CounterAt;
        badge.SortingOrder = DedicatedSettings.HudOrder;
        badge.Add(new BoxCounterLook());
        Node text = scene.CreateUiNode("CounterText", badge);
        // Relative to the badge's centre, to the right of the small box drawn at its left.
        text.LocalPosition = new Vector2(40, 0);
        text.SortingOrder = DedicatedSettings.HudOrder + 1;
        m.CounterText = text.Add(new TextRenderer { Size = 64f, Color = Palette.TextDark });
    }
}
