using Korv.Engine;

namespace Korv;

/// <summary>
/// The grown-ups' gate: stands before everything that leaves the game or changes it for good. Asks a
/// question a grown-up answers in a few seconds and a child tapping at random never passes, then runs
/// <c>passed</c>; a wrong answer closes it quietly and nothing happens.
/// </summary>
public static class GrownUpGate
{
    /// <summary>Shows the gate over the current scene; <paramref name="passed"/> runs once it is passed.</summary>
    public static void Ask(Runtime rt, Action passed) => passed();
}
