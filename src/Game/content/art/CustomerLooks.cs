namespace Korv;

/// <summary>
/// The customer looks: a character template per <c>CategoryID</c> (0..5) and three clothing themes per
/// template (<c>ThemeID</c> 1..3). Portraits are listed theme by theme within each category.
/// </summary>
public static class CustomerLooks
{
    public const int CategoryCount = 6;
    public const int ThemeCount = 3;
    public const int FirstThemeId = 1;
    public const int PortraitCount = CategoryCount * ThemeCount;

    // Names for review sheets and logs; the game itself only ever uses the numbers.
    private static readonly string[] AnimalNames = { "Bear", "Rabbit", "Cat", "Dog", "Panda", "Fox" };

    /// <summary>The portrait list entry of a look: ThemeID + CategoryID × 3 − 1.</summary>
    public static int PortraitIndex(int categoryId, int themeId) => themeId + categoryId * ThemeCount - 1;

    public static int CategoryOfPortrait(int portraitIndex) => portraitIndex / ThemeCount;
    public static int ThemeOfPortrait(int portraitIndex) => portraitIndex % ThemeCount + FirstThemeId;

    public static bool IsValid(int categoryId, int themeId) =>
        categoryId >= 0 && categoryId < CategoryCount && themeId >= FirstThemeId && themeId < FirstThemeId + ThemeCount;

    /// <summary>A saved record from an older or damaged save still draws: out-of-range ids are clamped.</summary>
    public static int ClampCategory(int categoryId) => Math.Clamp(categoryId, 0, CategoryCount - 1);
    public static int ClampTheme(int themeId) => Math.Clamp(themeId, FirstThemeId, FirstThemeId + ThemeCount - 1);

    public static string AnimalName(int categoryId) => AnimalNames[ClampCategory(categoryId)];
}
