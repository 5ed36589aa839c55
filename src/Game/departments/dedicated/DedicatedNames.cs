namespace Korv;

/// <summary>How the tappable things of a dedicated game are named: role, kind, number ("Option_Strawberry_1").</summary>
public static class DedicatedNames
{
    public const char Separator = '_';

    /// <summary>A thing of a kind; built once when the scene is made, never per frame.</summary>
    public static string Thing(string role, string kind, int number) =>
        role + Separator + kind + Separator + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The kind part of a name made by <see cref="Thing"/>, or the whole name when it has no kind.</summary>
    public static string KindOf(string name)
    {
        int a = name.IndexOf(Separator);
        int b = name.LastIndexOf(Separator);
        return a < 0 || b <= a ? name : name.Substring(a + 1, b - a - 1);
    }

    /// <summary>Whether a name made by <see cref="Thing"/> has that role (no allocation: a tap's check).</summary>
    public static bool IsRole(string name, string role) =>
        name.Length > role.Length && name[role.Length] == Separator && name.StartsWith(role, StringComparison.Ordinal);
}
