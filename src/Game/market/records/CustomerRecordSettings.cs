namespace Korv;

/// <summary>What a customer record may hold; anything outside these bounds came from a damaged save.</summary>
public static class CustomerRecordSettings
{
    /// <summary>Departments 0 (the counter) to 9: every department entry of a record lies below this.</summary>
    public const int DepartmentCount = 10;

    /// <summary>The target of a customer leaving after a timeout, the one value below 0 allowed.</summary>
    public const int LeavingTarget = -1;

    /// <summary>Themes count from 1 (the portrait index ThemeID + CategoryID × 3 − 1 must not go below 0).</summary>
    public const int FirstThemeID = 1;

    /// <summary>Each character type comes in this many themes; a higher ThemeID would wear another
    /// category's portrait.</summary>
    public const int ThemesPerCategory = 3;
}
