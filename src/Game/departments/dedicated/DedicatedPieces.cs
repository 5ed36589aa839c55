using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The set-up every fixed-view game's scene starts with: its camera at the shared size, and its art in
/// reference pixels scaled into world units. A scene takes them with <c>using static</c>.
/// </summary>
public static class DedicatedPieces
{
    /// <summary>The scene's camera, showing the reference view of every dedicated game.</summary>
    public static Camera MainCamera(Scene scene)
    {
        Camera camera = scene.CreateNode("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = DedicatedSettings.CameraSize;
        return camera;
    }

    /// <summary>A drawing on its own node at a world place, its reference pixels scaled to world units.</summary>
    public static Node Art(Scene scene, Node? parent, string name, Vector2 at, int layer, int order, Drawable look) =>
        WorldArt.Create(scene, parent, name, at, layer, order, look, DedicatedSettings.ArtScale);
}
