using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Grownups;

/// <summary>
/// A child at the gate: a thousand presses at random, quick taps, long holds of up to four seconds, drags
/// and a few back presses, with the gate asked again each time it closes. Pressed anywhere in the window,
/// or only ever on the gate's own buttons (the harder child: one who never misses), it is never passed.
/// </summary>
[Collection("GameStatics")]
public sealed class GateRandomInputTests
{
    private const int Presses = 1000;

    public static TheoryData<int, bool> Children()
    {
        var data = new TheoryData<int, bool>();
        foreach (int seed in new[] { 1, 2, 3, 4, 5 })
        {
            data.Add(seed, false);
            data.Add(seed, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Children))]
    public void A_thousand_random_presses_never_pass_the_gate(int seed, bool onlyItsButtons)
    {
        using var rig = new GateRig((ulong)seed);
        var random = new System.Random(seed * 7919 + (onlyItsButtons ? 1 : 0));
        int showings = 0, deepest = 0;
        var buttons = new List<Collider>();
        for (int press = 0; press < Presses; press++)
        {
            if (rig.Rt.OpenGate() == null)
            {
                rig.Ask();
                showings++;
            }
            GrownUpGatePanel gate = rig.Gate;
            Vector2 at = onlyItsButtons ? OnAButton(rig.Rt, gate, random, buttons) : Anywhere(rig.Rt, random);
            int roll = random.Next(100);
            if (roll < 2) rig.Rt.PressBack();
            else if (roll < 62) rig.Rt.TapAt(at);
            else if (roll < 87) Hold(rig.Rt, at, random.Next(18, 240), Vector2.Zero);
            else Hold(rig.Rt, at, random.Next(5, 60), new Vector2(random.Next(-30, 31), random.Next(-30, 31)));
            deepest = Math.Max(deepest, gate.Typed);
            Assert.Equal(0, rig.Passes);
        }
        Assert.Equal(0, rig.Passes);
        Assert.Equal(0, rig.UnderTaps);
        Assert.Empty(rig.Platform.OpenedUrls);
        // The gate was shown again and again, so the child had hundreds of tries, not a handful.
        Assert.True(showings > 150, $"only {showings} showings");
        // The child who never misses got answers partly right now and then: the gate was tried, not dodged.
        if (onlyItsButtons) Assert.True(deepest >= 1, "no right digit was ever typed");
    }

    private static Vector2 Anywhere(Runtime rt, System.Random random) =>
        new(random.Next(rt.WindowWidth), random.Next(rt.WindowHeight));

    /// <summary>A random point of a random one of the gate's visible buttons (its pad, close and hold button).</summary>
    private static Vector2 OnAButton(Runtime rt, GrownUpGatePanel gate, System.Random random, List<Collider> buttons)
    {
        buttons.Clear();
        rt.HitTester.CollectTappable(buttons);
        buttons.RemoveAll(c => c.Node == gate.Node || c.Node.Name == GrownUpGatePanel.CardName || !Under(c.Node, gate.Node));
        Collider pick = buttons[random.Next(buttons.Count)];
        var box = (BoxCollider)pick;
        var local = new Vector2((float)(random.NextDouble() - 0.5) * box.Size.X * 0.9f, (float)(random.NextDouble() - 0.5) * box.Size.Y * 0.9f);
        return Vector2.Transform(pick.LocalCenter + local, rt.HitTester.LocalToScreen(pick.Node));
    }

    private static bool Under(Node n, Node root)
    {
        for (Node? p = n; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>Pressed for that many frames, drifting by the step each frame, then let go.</summary>
    private static void Hold(Runtime rt, Vector2 at, int frames, Vector2 step)
    {
        rt.Input.BeginFrame();
        rt.Input.Press(at);
        rt.Frame(RuntimeInput.Dt);
        for (int i = 0; i < frames; i++)
        {
            at += step;
            rt.Input.BeginFrame();
            if (step != Vector2.Zero) rt.Input.MovePointer(at);
            rt.Frame(RuntimeInput.Dt);
        }
        rt.Input.BeginFrame();
        rt.Input.Release(at);
        rt.Frame(RuntimeInput.Dt);
    }
}
