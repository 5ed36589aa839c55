using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Orthographic camera, y up, on its node's position. <see cref="OrthographicSize"/> is half the visible
/// height in world units; the visible width follows from the 16:9 view. The first camera of a scene
/// becomes its main camera.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;
    public float HalfHeight => OrthographicSize;
    public float HalfWidth => OrthographicSize * Viewport.Aspect;

    protected override void Awake()
    {
        Node.Scene.MainCamera ??= this;
    }

    protected override void OnDestroy()
    {
        if (Node.Scene.MainCamera == this) Node.Scene.MainCamera = null;
    }

    public Matrix3x2 WorldToScreen(in Viewport vp)
    {
        float ppu = vp.Height / (2f * OrthographicSize);
        Vector2 cam = Node.Position;
        return Matrix3x2.CreateTranslation(-cam) * Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(vp.Center);
    }

    public Vector2 ScreenToWorld(Vector2 screen, in Viewport vp)
    {
        Matrix3x2.Invert(WorldToScreen(vp), out Matrix3x2 inv);
        return Vector2.Transform(screen, inv);
    }

    public Vector2 WorldToScreenPoint(Vector2 world, in Viewport vp) => Vector2.Transform(world, WorldToScreen(vp));
}
