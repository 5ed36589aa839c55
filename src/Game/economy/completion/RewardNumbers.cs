using System.Globalization;

namespace Korv;

/// <summary>
/// The numbers the reward panel counts through, made once for the whole run when the first panel is built:
/// a count-up shows a new number every few frames, and a number made then would cost the collector in the
/// middle of the ending. Numbers beyond the tables (a total larger than any one customer spends) are made
/// when shown and kept by the panel.
/// </summary>
internal static class RewardNumbers
{
    /// <summary>Totals from 0 up to this are made ahead: more than a customer of every department spends.</summary>
    public const int PlainCount = 4000;
    /// <summary>Amounts ("+N") from 0 up to this: more than any one purchase brings.</summary>
    public const int PlusCount = 1000;

    private static string[]? _plain, _plus;

    /// <summary>Makes the tables, once per run (called while a scene is built, not in its frames).</summary>
    public static void Prepare()
    {
        if (_plain != null) return;
        var plain = new string[PlainCount];
        var plus = new string[PlusCount];
        for (int i = 0; i < PlainCount; i++) plain[i] = i.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < PlusCount; i++) plus[i] = "+" + plain[i];
        _plain = plain;
        _plus = plus;
    }

    public static string? Plain(int value) => _plain != null && (uint)value < (uint)_plain.Length ? _plain[value] : null;

    public static string? Plus(int value) => _plus != null && (uint)value < (uint)_plus.Length ? _plus[value] : null;
}
