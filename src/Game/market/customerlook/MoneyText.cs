namespace Korv;

/// <summary>
/// Amount texts made once and kept, so a rolling bill changes its label every frame without making a new
/// string each time.
/// </summary>
public static class MoneyText
{
    private const int Kept = 10000;
    private static readonly string?[] Texts = new string?[Kept];

    public static string Of(int amount)
    {
        if (amount < 0 || amount >= Kept) return amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Texts[amount] ??= amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
