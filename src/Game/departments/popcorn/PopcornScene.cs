using Korv.Engine;

namespace Korv;

/// <summary>
/// The popcorn game's scene "PopcornMachine": the stand with its counter, the red-and-white machine, the
/// topping machine that takes its place, the seven step items, the customer, and the shared pieces of a
/// dedicated game (clock, reward panel, close button, exit popup, pointing hand).
/// </summary>
public static class PopcornScene
{
    public const string Name = PopcornSettings.SceneName;

    public static void Build(Scene scene)
    {
        scene.CreateNode("Main Camera").AddComponent<Camera>().OrthographicSize = PopcornSettings.CameraSize;
        // The stand paints every pixel of the view, so the scene's own fill would only be painted
        // over, again under everything that moves: none.
        scene.Background = Color.Transparent;

        var m = new PopCornManager();
        for (int c = 0; c < CustomerLooks.CategoryCount; c++) m._animatorcontroller.Add(PopcornAnimations.Customer);
        DedicatedGame game = DedicatedGame.Build(scene, PopcornSettings.Game,
            closeButton: static () => PopCornManager.Instance?.CloseButton(),
            backKeyActs: static () => PopCornManager.Instance is { isGameCompleted: false });
        m.Shared = game;
        game.Hand.Target = m.HandTarget;

        Node spot = scene.CreateNode("CharacterPosition");
        spot.LocalPosition = PopcornSettings.CharacterPosition;
        m.CharacterPosition = spot;

        PopcornSceneParts.Art(scene, null, "Stand", System.Numerics.Vector2.Zero, PopcornSettings.BackdropLayer, 0, new PopcornBackdropLook());
        PopcornSceneParts.PoppingSetUp(scene, m);
        PopcornSceneParts.ToppingSetUp(scene, m);
        PopcornSceneParts.Pours(scene, m);
        PopcornItems.Build(scene, m);

        scene.CreateNode("PopCornManager").Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in this scene.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => PopCornManager.Instance?.CloseButton());
}
