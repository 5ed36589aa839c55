using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Support;

/// <summary>
/// Taps and key presses for headless tests, through the same input state and hit-testing as the mouse:
/// the press and the release each get a frame of their own, as a real click does.
/// </summary>
public static class RuntimeInput
{
    public const float Dt = 1f / 60f;

    public static void TapAt(this Runtime rt, Vector2 screen)
    {
        rt.Input.BeginFrame();
        rt.Input.Press(screen);
        rt.Frame(Dt);
        rt.Input.BeginFrame();
        rt.Input.Release(screen);
        rt.Frame(Dt);
    }

    /// <summary>Taps the centre of the top-most visible tappable object of that name.</summary>
    public static void TapNamed(this Runtime rt, string name)
    {
        Collider c = rt.HitTester.TopNamed(name) ?? throw new InvalidOperationException($"nothing tappable named \"{name}\"");
        rt.TapAt(rt.HitTester.ScreenCenterOf(c));
    }

    /// <summary>
    /// A finger pressed at the window's centre, moved sideways by <paramref name="dxPerFrame"/> pixels on
    /// each of <paramref name="frames"/> frames, held still for <paramref name="restFrames"/> more, released.
    /// </summary>
    public static void DragFromCentre(this Runtime rt, float dxPerFrame, int frames, int restFrames = 0) =>
        rt.DragFrom(new Vector2(rt.WindowWidth / 2f, rt.WindowHeight / 2f), new Vector2(dxPerFrame, 0f), frames, restFrames);

    /// <summary>
    /// A finger pressed at a screen point, moved by <paramref name="stepPerFrame"/> pixels on each of
    /// <paramref name="frames"/> frames, held still for <paramref name="restFrames"/> more, released.
    /// </summary>
    public static void DragFrom(this Runtime rt, Vector2 from, Vector2 stepPerFrame, int frames, int restFrames = 0)
    {
        Vector2 at = from;
        rt.Input.BeginFrame();
        rt.Input.Press(at);
        rt.Frame(Dt);
        for (int i = 0; i < frames + restFrames; i++)
        {
            if (i < frames) at += stepPerFrame;
            rt.Input.BeginFrame();
            rt.Input.MovePointer(at);
            rt.Frame(Dt);
        }
        rt.Input.BeginFrame();
        rt.Input.Release(at);
        rt.Frame(Dt);
    }

    /// <summary>The back key pressed for one frame and released on the next.</summary>
    public static void PressBack(this Runtime rt) => rt.PressKeyOnce(Key.Back);

    /// <summary>A key pressed for one frame and released on the next.</summary>
    public static void PressKeyOnce(this Runtime rt, Key key)
    {
        rt.Input.BeginFrame();
        rt.Input.PressKey(key);
        rt.Frame(Dt);
        rt.Input.BeginFrame();
        rt.Input.ReleaseKey(key);
        rt.Frame(Dt);
    }
}
