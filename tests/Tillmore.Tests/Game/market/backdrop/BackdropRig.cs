using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Market.Backdrop;

/// <summary>
/// A headless run of a scene holding the market's camera, backdrop and trolley stack (and whatever else
/// the test adds), seen through a small window so that a frame can be checked pixel by pixel.
/// </summary>
internal sealed class BackdropRig : IDisposable
{
    public const float Dt = 1f / 60f;
    /// <summary>A 16:9 window of 384 × 216 pixels: 21.6 pixels a world unit.</summary>
    public const int WindowWidth = 384, WindowHeight = 216;

    public BackdropRig(Action<Scene>? more = null)
    {
        Rt = new Runtime(new RuntimeOptions()) { WindowWidth = WindowWidth, WindowHeight = WindowHeight };
        Rt.Scenes.Register("Backdrop", scene =>
        {
            scene.CreateNode("Main Camera").AddComponent<Camera>();
            MarketBackdrop.Build(scene, null);
            Trolleys = TrolleyStackBuilder.Build(scene, null, MarketSceneSettings.TrolleyStackAt);
            more?.Invoke(scene);
        });
        Rt.Scenes.LoadSceneNow("Backdrop");
        Frames(1);
    }

    public Runtime Rt { get; }
    public Scene Scene => Rt.Scenes.Active;
    public Animator Trolleys { get; private set; } = null!;
    public TrolleyStack Stack => Trolleys.Node.GetRequired<TrolleyStack>();
    public Node Camera => Scene.MainCamera!.Node;

    /// <summary>The camera x range the market's pan allows: its view just reaches the limits.</summary>
    public static float LowestCameraX => MarketSceneSettings.LowLimit + 5f * Viewport.Aspect;
    public static float HighestCameraX => MarketSceneSettings.HighLimit - 5f * Viewport.Aspect;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Rt.Input.BeginFrame();
            Rt.Frame(Dt);
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt));

    public void LookAt(float x) => Camera.Position = new Vector2(x, 0f);

    public Matrix3x2 WorldToScreen => SceneRenderer.WorldToScreen(Rt, Rt.Viewport);

    /// <summary>Every drawable below the backdrop's root.</summary>
    public List<Drawable> BackdropDrawables()
    {
        var all = new List<Drawable>();
        Scene.Root.Find(MarketBackdrop.RootName)!.GetComponentsInChildren(all);
        return all;
    }

    public Vector2 ScreenOf(Vector2 world) => Vector2.Transform(world, WorldToScreen);

    public void Dispose() => Rt.Dispose();
}
