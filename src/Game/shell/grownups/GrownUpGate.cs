using Korv.Engine;

namespace Korv;

/// <summary>
/// The grown-ups' gate: stands before everything that leaves the game or changes it for good. Asks a
/// question a grown-up answers in a few seconds and a child tapping at random never passes, then runs
/// <c>passed</c>; a wrong answer closes it quietly and nothing happens.
/// <para>
/// It also keeps the door shut for a path someone forgets: the links and the share ask
/// <see cref="Allows"/>, which says yes only while a passed gate's <c>passed</c> is running.
/// </para>
/// </summary>
public static class GrownUpGate
{
    private static Runtime? _passedFor;
    private static GateQuestion? _lastQuestion;

    /// <summary>The numbers in force (a test may put in its own).</summary>
    public static GrownUpGateSettings Settings { get; set; } = GrownUpGateSettings.Default;

    internal static void ResetStatics()
    {
        _passedFor = null;
        _lastQuestion = null;
        Settings = GrownUpGateSettings.Default;
    }

    /// <summary>Shows the gate over the current scene; <paramref name="passed"/> runs once it is passed.</summary>
    public static void Ask(Runtime rt, Action passed) => GrownUpGatePanel.Ensure(rt).Open(passed);

    /// <summary>
    /// True while a passed gate's action runs in that run; otherwise false, with a log line naming
    /// <paramref name="what"/> was refused. Whatever leaves the game asks this last, just before it goes.
    /// </summary>
    public static bool Allows(Runtime rt, string what)
    {
        if (_passedFor == rt) return true;
        rt.Log.Warn(what + ": refused: the grown-ups' gate was not passed first");
        return false;
    }

    /// <summary>The next question, never the one asked last time.</summary>
    internal static GateQuestion NextQuestion(Runtime rt)
    {
        GateQuestion q = GateQuestion.Draw(rt.Random, Settings, _lastQuestion);
        _lastQuestion = q;
        return q;
    }

    /// <summary>Runs the action of a passed gate with the door open for it, and shut again after, whatever it does.</summary>
    internal static void RunPassed(Runtime rt, Action passed)
    {
        Runtime? outer = _passedFor;
        _passedFor = rt;
        try { passed(); }
        finally { _passedFor = outer; }
    }
}
