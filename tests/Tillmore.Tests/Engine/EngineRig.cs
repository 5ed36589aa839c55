using System.Numerics;
using Korv.Engine;

namespace Tillmore.Tests.Engine;

/// <summary>
/// A headless run with one scene built by the test, stepped on the virtual clock at 1/60 s a frame.
/// World content is seen through the default view: 108 window pixels a unit, origin at the centre.
/// </summary>
internal sealed class EngineRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const float PixelsPerUnit = 108f;

    public EngineRig(Action<Scene>? build = null)
    {
        Rt = new Runtime(new RuntimeOptions());
        Rt.Scenes.Register("T", s => build?.Invoke(s));
        Rt.Scenes.LoadSceneNow("T");
    }

    public Runtime Rt { get; }
    public Scene Scene => Rt.Scenes.Active;
    public long Frame => Rt.Clock.FrameCount;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Rt.Frame(Dt);
    }

    /// <summary>Steps frames until the condition holds; returns the frame it held on, or -1.</summary>
    public long FramesUntil(Func<bool> condition, int max = 1000)
    {
        for (int i = 0; i < max; i++)
        {
            Rt.Frame(Dt);
            if (condition()) return Frame;
        }
        return -1;
    }

    /// <summary>Where a world point shows in the 1920×1080 window (no camera: the default view).</summary>
    public static Vector2 WorldToScreen(Vector2 world) => new(960f + world.X * PixelsPerUnit, 540f - world.Y * PixelsPerUnit);

    /// <summary>Where a point of the UI canvas (origin at its centre, y up) shows in the window.</summary>
    public static Vector2 UiToScreen(Vector2 ui) => new(960f + ui.X, 540f - ui.Y);

    public void Press(Vector2 screen)
    {
        Rt.Input.BeginFrame();
        Rt.Input.Press(screen);
        Rt.Frame(Dt);
    }

    public void MoveTo(Vector2 screen)
    {
        Rt.Input.BeginFrame();
        Rt.Input.MovePointer(screen);
        Rt.Frame(Dt);
    }

    public void Release(Vector2 screen)
    {
        Rt.Input.BeginFrame();
        Rt.Input.Release(screen);
        Rt.Frame(Dt);
    }

    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    public void Dispose() => Rt.Dispose();
}

/// <summary>Counts what is drawn and keeps the last transform and circle, without allocating.</summary>
internal sealed class CountingCanvas : ICanvas
{
    public int Width => 1920;
    public int Height => 1080;
    public int Circles, Triangles, Polygons, Others;
    public Matrix3x2 Transform;
    public Vector2 LastCircleScreen;
    public float LastAlpha;

    public void Reset() { Circles = Triangles = Polygons = Others = 0; }

    public void Clear(Color color) { }
    public void SetTransform(in Matrix3x2 localToScreen) => Transform = localToScreen;
    public void FillRect(float x, float y, float w, float h, Color color) => Others++;
    public void FillRoundedRect(float x, float y, float w, float h, float radius, Color color) => Others++;
    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) => Others++;

    public void FillCircle(float cx, float cy, float radius, Color color)
    {
        Circles++;
        LastCircleScreen = Vector2.Transform(new Vector2(cx, cy), Transform);
        LastAlpha = color.A / 255f;
    }

    public void StrokeCircle(float cx, float cy, float radius, float thickness, Color color) => Others++;
    public void FillEllipse(float cx, float cy, float rx, float ry, Color color) => Others++;
    public void FillSector(float cx, float cy, float innerRadius, float outerRadius, float a0, float a1, Color color) => Others++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangles++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Polygons++;
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Others++;
    public void Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color) => Others++;
    public void Text(string text, float x, float y, float size, Color color, TextAlign align = TextAlign.Center) => Others++;
    public void PushClip(float x, float y, float w, float h) { }
    public void PopClip() { }
}
