using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Shell.GrownUps;

/// <summary>
/// A grown-ups' gate of the test's own in place of the real one: it counts how often it is asked, and
/// passes only while <see cref="Passes"/> is set, so a test can tell "asked the gate" from "got past it".
/// Put back by the run's statics reset.
/// </summary>
public sealed class GateStandIn
{
    public int Asked { get; private set; }
    public bool Passes { get; set; }

    public static GateStandIn Install(bool passes)
    {
        var gate = new GateStandIn { Passes = passes };
        GrownUpAsk.Gate = gate.Ask;
        return gate;
    }

    private void Ask(Runtime rt, Action passed)
    {
        Asked++;
        if (Passes) passed();
    }
}
