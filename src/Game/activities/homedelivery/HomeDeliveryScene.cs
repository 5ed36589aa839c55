/*
 * Assembles the delivery scene in code, from the shared town layout and the numbers in
 * HomeDeliverySettings. Build creates the manager first, since the van, swipe area, houses and
 * interface are all wired to it or sized by its parcel count. The close operation is registered
 * separately and finds the manager through its static instance when it runs.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The side activity's scene "HomeDelivery": a town seen from above and a van full of parcels.</summary>
public static class HomeDeliveryScene
{
    public const string Name = SceneRegistry.HomeDelivery;

    public static void Build(Scene scene)
    {
        DeliveryTown town = DeliveryTown.Standard;
        scene.Background = HomeDeliverySettings.Grass;

        DeliveryManager manager = scene.CreateNode("DeliveryManager").AddComponent<DeliveryManager>();
        scene.CreateNode("Interstitials").AddComponent<CustomInterStitialManager>();

        DeliveryTownBuilder.Roads(scene, town);
        DeliveryTownBuilder.Landmarks(scene);
        DeliveryTownBuilder.Greenery(scene, town);

        // One count feeds the van, the progress bar and the end screen, so the three agree on the
        // length of a run.
        int parcels = manager._numberOfDeliveryPoints;
        PlayerMovement car = DeliveryCarBuilder.Car(scene, town.Roads[HomeDeliverySettings.StartRoad], parcels);
        manager.Car = car;
        DeliveryCarBuilder.Hint(scene, car);

        Node cam = scene.CreateNode("Main Camera");
        Camera camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = HomeDeliverySettings.CameraSize;
        // Starting on the van keeps the view from opening at the world origin, far from the start
        // road.
        cam.LocalPosition = car.Node.Position;
        cam.Add(new Camera_Follow { player = car });
        Node swipe = scene.CreateNode(HomeDeliverySettings.SwipeAreaName, cam);
        swipe.SortingLayer = HomeDeliverySettings.GroundLayer;
        swipe.SortingOrder = short.MinValue;
        // Sized from the camera, so OrthographicSize must be set first; the extra 2 leaves one
        // unit beyond each edge, making a 16 × 9 view an 18 × 11 area.
        swipe.Add(new BoxCollider { Size = new Vector2(camera.HalfWidth * 2f + 2f, camera.HalfHeight * 2f + 2f) });
        swipe.Add(new DeliverySwipeArea { Manager = manager });

        Node map = DeliveryUiBuilder.MiniMap(scene, car);
        CashManager wallet = WalletTopPanel.Build(scene);
        WalletFlight coins = DeliveryUiBuilder.Coins(scene);
        foreach (DeliveryHouse house in town.Houses)
        {
            DeliveryPointsCollisionDetection point = DeliveryTownBuilder.House(scene, house, map, town);
            // Coins start at the destination point, or at the house's own node when it has none.
            point.CoinsFly = p => CoinFlight.Fly(coins, p.DestinationPoint?.Position ?? p.Node.Position, wallet);
            manager._deliveryPoins.Add(point.Node);
        }

        DeliveryUiBuilder.ProgressBar(scene, manager, parcels);
        DeliveryUiBuilder.CloseButton(scene, manager);
        DeliveryEndScreen.Build(scene, manager, parcels);
        // The lambda reads both flags when called, so it turns false once the run is completed or
        // closed.
        ExitScreen.Create(scene, () => !manager.isGameCompleted && !manager.isClosed);
        FontAnimation.Create(scene);
        TransitionCurtain.Build(scene, "TransitionIn", fadesIn: false, startShown: true);
    }

    /// <summary>What the exit popup's "yes" runs in this scene.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => DeliveryManager.Instance?.CloseButton());

    internal static void ResetStatics()
    {
        DeliveryManager.ResetStatics();
        PlayerMovement.ResetStatics();
    }
}
