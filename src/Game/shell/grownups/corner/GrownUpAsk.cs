using Korv.Engine;

namespace Korv;

/// <summary>
/// How the grown-ups' corner and the break card ask the grown-ups' gate. It is the gate itself unless a
/// test puts a gate of its own here (one that passes, one that refuses), so the corner's and the card's
/// tests do not depend on how the gate asks its question.
/// </summary>
public static class GrownUpAsk
{
    private static readonly Action<Runtime, Action> RealGate = GrownUpGate.Ask;

    public static Action<Runtime, Action> Gate { get; set; } = RealGate;

    public static void Ask(Runtime rt, Action passed) => Gate(rt, passed);

    internal static void ResetStatics() => Gate = RealGate;
}
