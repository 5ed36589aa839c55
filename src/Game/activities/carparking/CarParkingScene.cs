/*
 * Builds the scene in which a car drives itself through a car park, and registers what closing it
 * does. Build lays the scenery, then makes the car with the camera as its child, the map pieces
 * and the interface, and hands these to the ParkingManager near the end. The close button and the
 * close operation look up ParkingManager.Instance only when they run, so both can be set up before
 * that manager exists.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The side activity's scene "CarParking": a car drives itself through a car park to the exit.</summary>
public static class CarParkingScene
{
    public const string Name = SceneRegistry.CarParking;
    public const string CloseButtonName = "CloseButton";

    public static void Build(Scene scene)
    {
        scene.Background = Palette.Sky;
        Scenery(scene);

        CarParkingCar car = BuildCar(scene);
        // As a child of the car the camera follows it without further code. From the start at (-7,
        // -2.6) the offset (4, 2.6) puts it at (-3, 0), so the road lies in the lower half of the
        // view.
        Node cam = scene.CreateNode("Main Camera", car.Node);
        cam.LocalPosition = CarParkingSettings.CameraOnCar;
        cam.AddComponent<Camera>().OrthographicSize = CarParkingSettings.CameraSize;
        scene.MainCamera = cam.GetComponent<Camera>();
        // The car needs this node to let go of the camera in the exit zone; otherwise the view
        // would drive off with it.
        car.CameraNode = cam;

        var map = scene.CreateNode("ParkingMap").AddComponent<ParkingMap>();
        map.MapPieces = ParkingPieces.All(scene);
        map.ExitPiece = ParkingPieces.Exit(scene, out Node exitPoint);
        map.ExitPoint = exitPoint;

        CashManager wallet = WalletTopPanel.Build(scene);
        UiButton close = Ui.Button(scene, null, CloseButtonName, CarParkingSettings.CloseAt, CarParkingSettings.CloseSize, "", Palette.Red,
            static () => ParkingManager.Instance?.CloseButton(), UiIcon.Close);
        close.Node.GetRequired<ButtonLook>().IconSize = CarParkingSettings.CloseIconSize;
        Node transitionOut = ParkingEndCard.Build(scene, out TextRenderer coinText);
        WalletFlight flight = ParkingCoinFlight.Build(scene, wallet);
        scene.CreateNode("Interstitials").AddComponent<CustomInterStitialManager>();

        // Made last: building the road in its Awake needs the pieces above.
        ParkingManager manager = scene.CreateNode("ParkingManager").Add(new ParkingManager
        {
            parkingMaps = map, TransitionOut = transitionOut, CloseButtonObject = close.Node, CoinGetText = coinText, Wallet = wallet,
            ParkingCoinFlight = flight,
        });
        // The condition reads the manager's flags each time it is asked, so it turns false once
        // the game is completed or closed.
        ExitScreen.Create(scene, () => !manager.isGameCompleted && !manager.isClosed);
        FontAnimation.Create(scene);
        TransitionCurtain.Build(scene, "TransitionIn", fadesIn: false, startShown: true);
    }

    /// <summary>What the exit popup's "yes" runs in this scene: the close, refused once the car is out.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () =>
        {
            // Looked up at the time of the call, because registration runs before the first scene
            // is loaded. Without a manager nothing happens.
            ParkingManager? manager = ParkingManager.Instance;
            if (manager != null && !manager.isGameCompleted) manager.CloseButton();
        });

    private static void Scenery(Scene scene)
    {
        int seed = 0;
        // Sections are placed by their middle, hence the half width: x runs -7, 11, 29, 47, 65,
        // 83, and the last one reaches 92, just past WorldRight. Each gets its own seed and four
        // bands, stacked by their order.
        for (float x = CarParkingSettings.WorldLeft + CarParkingSettings.PieceWidth / 2f; x < CarParkingSettings.WorldRight;
             x += CarParkingSettings.PieceWidth)
        {
            for (int band = 0; band < 4; band++)
            {
                ParkingPieces.Art(scene, null, "RoadSection", new Vector2(x, 0), CarParkingSettings.BackdropLayer,
                    new ParkingRoadSectionLook { Seed = seed, Part = (ParkingRoadSectionLook.Band)band }, order: band);
            }
            seed++;
        }
        for (int i = 0; i < 9; i++)
        {
            // The remainders vary the clouds without random numbers, so the sky is the same on
            // each visit. The last cloud (i = 8) stands at -16 + 96 + 5 = 85.
            float x = CarParkingSettings.WorldLeft + i * 12f + (i % 3) * 2.5f;
            Node cloud = ParkingPieces.Art(scene, null, "Cloud", new Vector2(x, 3.2f + (i % 3) * 0.6f), CarParkingSettings.SkyLayer,
                new ParkingCloudLook { Scale = 0.8f + (i % 4) * 0.15f });
            cloud.Add(new ParkingCloudDrift { Speed = 0.2f + (i % 3) * 0.08f });
        }
    }

    private static CarParkingCar BuildCar(Scene scene)
    {
        Node root = scene.CreateNode(TriggerCheckerMultiple.CarName);
        root.LocalPosition = CarParkingSettings.CarStart;
        root.SortingLayer = CarParkingSettings.CarLayer;
        root.Add(new BoxCollider { Size = CarParkingSettings.CarSize, Tappable = false });

        // The wheels' lowest point is -0.42 - 36/108, about -0.75, so the shadow's middle lies
        // just under them.
        ParkingPieces.Art(scene, root, "CarShadow", new Vector2(0, -0.78f), CarParkingSettings.CarLayer, new ShapeRenderer
        {
            Kind = ShapeKind.Ellipse, Size = new Vector2(340, 50), Fill = Palette.TextDark.WithAlpha(0.25f),
        }, order: -3);
        // The animator is made for this node. Look, light and horn waves hang below it, while
        // wheels and shadow hang on the root.
        Node body = scene.CreateNode("Body", root);
        ParkingPieces.Art(scene, body, "Look", new Vector2(0, 0.05f), CarParkingSettings.CarLayer, new ParkingCarBodyLook { Body = Palette.Red });
        Node light = ParkingPieces.Art(scene, body, "Light", new Vector2(1.45f, 0.12f), CarParkingSettings.CarLayer, new ParkingBeamLook(), order: 3);
        Node waves = ParkingPieces.Art(scene, body, "HornWaves", new Vector2(1.75f, 0.75f), CarParkingSettings.CarLayer, new ParkingHornWavesLook(), order: 4);
        // Hidden until the first horn. Switching the node on restarts the waves' age, and they
        // switch it off again themselves.
        waves.SetActive(false);
        Animator anim = ParkingClips.Car(body);

        foreach (float x in new[] { -0.95f, 0.95f })
        {
            Node wheel = ParkingPieces.Art(scene, root, x < 0 ? "WheelBack" : "WheelFront", new Vector2(x, -0.42f), CarParkingSettings.CarLayer,
                new ParkingWheelLook(), order: 1);
            // The spin's default radius, 36/108 units, matches the wheel look's default of 36
            // pixels; change both together or the wheels will seem to slide.
            wheel.Add(new ParkingWheelSpin { Car = root });
        }

        Node coins = scene.CreateNode("CoinGetPS", root);
        coins.LocalPosition = new Vector2(0, 1f);
        coins.SortingLayer = CarParkingSettings.HintLayer;
        ParticleBurst ps = coins.Add(new ParticleBurst(40)
        {
            BurstCount = 26, Direction = 90f, Spread = 120f, MinSpeed = 3f, MaxSpeed = 6f, Gravity = new Vector2(0, -9f),
            MinLifetime = 0.6f, MaxLifetime = 1.1f, StartSize = 0.3f, EndSize = 0.12f, Shape = ParticleShape.Star,
            Colors = [Palette.CoinGold, Palette.Yellow, Palette.Cream],
        });

        // The fields are filled before the component joins the node. CameraNode is left to Build,
        // since the camera needs this car as its parent.
        return root.Add(new CarParkingCar { Light = light, animator = anim, CoinGetPS = ps, HornWaves = waves });
    }
}
