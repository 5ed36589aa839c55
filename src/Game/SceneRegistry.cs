using Korv.Engine;

namespace Korv;

/// <summary>Every scene of the game by name.</summary>
public static class SceneRegistry
{
    public const string Home = "Home";
    public const string Gallery = "Gallery";
    /// <summary>A scene with nothing in it: the baseline for frame-time measurements.</summary>
    public const string Empty = "Empty";

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(Home, HomePlaceholder.Build);
        scenes.Register(Gallery, GalleryScene.Build);
        scenes.Register(Empty, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
    }
}
