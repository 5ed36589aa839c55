using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Support;

/// <summary>
/// A grown-up at the gate: reads the sum on the open gate, types its answer on the pad and holds the button
/// until its bar is full, all through the real taps and hit-testing. Tests that mean to reach a link or the
/// clipboard pass the gate this way, as a parent would.
/// </summary>
public static class GrownUps
{
    /// <summary>The active scene's gate when it is open, else null.</summary>
    public static GrownUpGatePanel? OpenGate(this Runtime rt) => GrownUpGatePanel.Find(rt) is { IsOpen: true } g ? g : null;

    /// <summary>Answers the gate that is open now, then lets it go away.</summary>
    public static void PassGate(this Runtime rt)
    {
        GrownUpGatePanel gate = rt.OpenGate() ?? throw new InvalidOperationException("no grown-ups' gate is open");
        foreach (char d in gate.Question!.Digits) rt.TapNamed(GrownUpGatePanel.KeyNames[d - '0']);
        rt.HoldNamed(GrownUpGatePanel.HoldName, GrownUpGate.Settings.HoldSeconds + 0.1f);
        if (gate.IsOpen) throw new InvalidOperationException("the gate is still open after its answer and hold");
        // Until it has shrunk away its dim still takes taps, as a closing panel's does.
        for (int i = 0; i < 60 && gate.Node.ActiveSelf; i++)
        {
            rt.Input.BeginFrame();
            rt.Frame(RuntimeInput.Dt);
        }
    }

    /// <summary>Presses the centre of the named object, keeps the finger still for that long, lets go.</summary>
    public static void HoldNamed(this Runtime rt, string name, float seconds)
    {
        Collider c = rt.HitTester.TopNamed(name) ?? throw new InvalidOperationException($"nothing tappable named \"{name}\"");
        System.Numerics.Vector2 at = rt.HitTester.ScreenCenterOf(c);
        rt.Input.BeginFrame();
        rt.Input.Press(at);
        rt.Frame(RuntimeInput.Dt);
        for (float t = 0; t < seconds; t += RuntimeInput.Dt)
        {
            rt.Input.BeginFrame();
            rt.Frame(RuntimeInput.Dt);
        }
        rt.Input.BeginFrame();
        rt.Input.Release(at);
        rt.Frame(RuntimeInput.Dt);
    }

    /// <summary>Asks the gate for the action, passes it, and gives back what the action returned.</summary>
    public static T ThroughGate<T>(this Runtime rt, Func<T> action)
    {
        T result = default!;
        bool ran = false;
        GrownUpGate.Ask(rt, () => { result = action(); ran = true; });
        rt.PassGate();
        if (!ran) throw new InvalidOperationException("the gate was passed but its action never ran");
        return result;
    }

    public static void ThroughGate(this Runtime rt, Action action) => rt.ThroughGate(() => { action(); return true; });
}
