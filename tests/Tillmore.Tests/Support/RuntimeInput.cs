using System.Numerics;
using Korv.Engine;

namespace Korv.Tests;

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

    /// <summary>The back key pressed for one frame and released on the next.</summary>
    public static void PressBack(this Runtime rt)
    {
        rt.Input.BeginFrame();
        rt.Input.PressKey(Key.Back);
        rt.Frame(Dt);
        rt.Input.BeginFrame();
        rt.Input.ReleaseKey(Key.Back);
        rt.Frame(Dt);
    }
}
