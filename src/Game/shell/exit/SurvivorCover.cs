using Korv.Engine;

namespace Korv;

/// <summary>
/// Whether one of the survivors' own screens (the consent form, a full-screen advertisement) lies over
/// the scene. Those screens take every tap with a backdrop over the whole view and answer the back key
/// themselves, so a scene's back key must leave it to them while they are up.
/// </summary>
public static class SurvivorCover
{
    public static bool CoversScreen(Runtime rt)
    {
        Collider? top = rt.HitTester.TopAt(rt.Viewport.Center);
        return top != null && top.Node.Scene == rt.Scenes.Persistent;
    }
}
