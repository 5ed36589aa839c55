using Korv.Engine;

namespace Korv;

/// <summary>
/// The objects the home scene creates that live for the whole run. A second copy made when "Home" is
/// entered again destroys itself, so creating them on every entry is safe.
/// </summary>
public static class Survivors
{
    public static void Create(Scene scene)
    {
        scene.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
    }
}
