namespace Korv;

/// <summary>
/// A game that can say what it waits for the player to tap now: one kind a line, spelled as the kind
/// part of the tappable objects' names ("Strawberry" for "Option_Strawberry_1"), or a start panel's or
/// goal card's own name. Called every frame by whoever asks, so it appends to the caller's list and
/// allocates nothing.
/// </summary>
public interface IReportsWants
{
    void ReportWants(List<string> wants);
}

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
}
