namespace Korv;

/// <summary>
/// Adding to a balance, a lifetime total or a counter without running past the end of a number: a sum
/// stops at its ceiling (and, for a debit, at the smallest number there is) instead of wrapping round to
/// a large negative one.
/// </summary>
public static class WalletMath
{
    /// <summary>balance + change, held within [int.MinValue, <paramref name="most"/>].</summary>
    public static int Add(int balance, int change, int most = WalletSettings.MostMoney)
    {
        long sum = (long)balance + change;
        // A credit never lowers a figure, even one a past version left above the ceiling.
        if (change > 0 && sum > most) return Math.Max(balance, most);
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
