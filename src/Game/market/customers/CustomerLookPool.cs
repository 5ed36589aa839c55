using System.Globalization;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The pool of customer looks, each CategoryID + "_" + ThemeID, from which a new customer draws one no
/// other customer in the market wears; and the names a customer's look gives its object.
/// </summary>
public static class CustomerLookPool
{
    public static string CustomerName(int category, int theme, int slot) =>
        string.Create(CultureInfo.InvariantCulture, $"{PlayerManager.CharacterPrefix}{category}_{theme}_{slot}");

    public static string LookText(int category, int theme) =>
        string.Create(CultureInfo.InvariantCulture, $"{category}_{theme}");

    /// <summary>Every look of every category, as the pool starts.</summary>
    public static List<string> AllLooks()
    {
        var looks = new List<string>();
        for (int cat = 0; cat < CustomerLooks.CategoryCount; cat++)
            for (int t = CustomerRecordSettings.FirstThemeID; t <= CustomerRecordSettings.ThemesPerCategory; t++)
                looks.Add(LookText(cat, t));
        return looks;
    }

    /// <summary>A free look out of the pool; an empty pool (more customers than looks) repeats one, logged.</summary>
    public static void TakeRandomLook(List<string> pool, Runtime rt, out int category, out int theme)
    {
        category = 0;
        theme = CustomerRecordSettings.FirstThemeID;
        if (pool.Count == 0)
        {
            rt.Log.Warn("customers: no free look left; a look is worn twice");
            category = rt.Random.Range(0, CustomerLooks.CategoryCount);
            theme = rt.Random.Range(CustomerRecordSettings.FirstThemeID, CustomerRecordSettings.ThemesPerCategory + 1);
            return;
        }
        int i = rt.Random.Range(0, pool.Count);
        string look = pool[i];
        pool.RemoveAt(i);
        int cut = look.IndexOf('_');
        if (cut <= 0
            || !int.TryParse(look.AsSpan(0, cut), NumberStyles.Integer, CultureInfo.InvariantCulture, out category)
            || !int.TryParse(look.AsSpan(cut + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out theme))
        {
            rt.Log.Warn($"customers: the look \"{look}\" cannot be read; the first look is used");
            category = 0;
            theme = CustomerRecordSettings.FirstThemeID;
        }
    }
}
