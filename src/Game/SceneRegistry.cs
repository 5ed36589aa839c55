using Korv.Engine;

namespace Korv;

/// <summary>Every scene of the game by name.</summary>
public static class SceneRegistry
{
    public const string Home = HomeScene.Name;
    public const string Main = MarketScene.Name;
    public const string Gallery = "Gallery";
    /// <summary>A scene with nothing in it: the baseline for frame-time measurements.</summary>
    public const string Empty = "Empty";

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(Home, HomeScene.Build);
        scenes.Register(Main, MarketScene.Build);
        scenes.Register(CounterScene.Name, CounterScene.Build);
        for (int d = 1; d < Departments.Count; d++)
        {
            int department = d;
            scenes.Register(Departments.SceneNames[d], scene => ServingScene.Build(scene, department));
        }
        scenes.Register(PopcornScene.Name, PopcornScene.Build);
        scenes.Register(CarParkingScene.Name, CarParkingScene.Build);
        scenes.Register(HomeDeliveryScene.Name, HomeDeliveryScene.Build);
        scenes.Register(CleaningScene.Name, CleaningScene.Build);
        scenes.Register(Gallery, GalleryScene.Build);
        scenes.Register(ArtGalleryScene.Name, ArtGalleryScene.Build);
        scenes.Register(RewardPanelPreview.SceneName, RewardPanelPreview.Build);
        scenes.Register(Empty, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        RegisterCloseOperations();
    }

    /// <summary>
    /// Which close operation the exit popup's "yes" runs in each game scene. Runs after the run's statics
    /// were reset, so the table is in place for the whole run; each game scene adds its line here.
    /// </summary>
    private static void RegisterCloseOperations()
    {
        CounterScene.RegisterCloseOperation();
        ServingScene.RegisterCloseOperations();
        PopcornScene.RegisterCloseOperation();
        CarParkingScene.RegisterCloseOperation();
        HomeDeliveryScene.RegisterCloseOperation();
        CleaningScene.RegisterCloseOperation();
    }
}
