using Korv.Engine;

namespace Korv;

/// <summary>A sum for the gate: <see cref="First"/> + <see cref="Second"/>, answered digit by digit.</summary>
public sealed record GateQuestion(int First, int Second)
{
    public int Answer => First + Second;

    /// <summary>The answer's digits, left to right, as the pad types them (made once: the pad reads it at each key).</summary>
    public string Digits { get; } = (First + Second).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The question in the game's language ("What is 34 + 8?").</summary>
    public string Text => LocalizationService.Format(StringKeys.GateQuestion, First, Second);

    /// <summary>
    /// A new sum from the run's seeded random, never the same as <paramref name="last"/> when the ranges
    /// allow another, so a child cannot learn the answer. Ranges that make no sense are mended to one number.
    /// </summary>
    public static GateQuestion Draw(GameRandom random, GrownUpGateSettings s, GateQuestion? last)
    {
        int firstBelow = Math.Max(s.FirstFrom + 1, s.FirstBelow);
        int secondBelow = Math.Max(s.SecondFrom + 1, s.SecondBelow);
        GateQuestion q = new(random.Range(s.FirstFrom, firstBelow), random.Range(s.SecondFrom, secondBelow));
        for (int i = 0; i < s.RedrawTries && q == last; i++)
            q = new GateQuestion(random.Range(s.FirstFrom, firstBelow), random.Range(s.SecondFrom, secondBelow));
        return q;
    }
}
