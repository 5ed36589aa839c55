namespace Korv.Engine;

/// <summary>
/// A scene component that tells scripts what the game waits for the player to tap now: a kind ("Strawberry")
/// that tappable things of that kind carry in their names ("Option_Strawberry_1"), or the whole name of a
/// single thing (a start button, a goal card). Adds to the list, allocating nothing.
/// </summary>
public interface IWantReporter
{
    void ReportWants(List<string> into);
}

/// <summary>Gathers the wants of a scene and matches them against the names of tappable things.</summary>
public static class Wants
{
    /// <summary>Every want of the active components of the active scene (world first, then the interface).</summary>
    public static void Collect(Scene scene, List<string> into)
    {
        Visit(scene.Root, into);
        Visit(scene.UiRoot, into);
    }

    private static void Visit(Node node, List<string> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        IReadOnlyList<Component> comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IWantReporter r && comps[i].IsActiveAndEnabled) r.ReportWants(into);
        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], into);
    }

    /// <summary>
    /// Whether a thing of that name is of the wanted kind: the whole name, or the middle of a name built as
    /// role_KIND_n ("Fish_Clownfish_3" is a "Clownfish"; the kind itself may hold underscores).
    /// </summary>
    public static bool Matches(string name, string kind)
    {
        if (kind.Length == 0) return false;
        if (string.Equals(name, kind, StringComparison.Ordinal)) return true;
        int first = name.IndexOf('_');
        int last = name.LastIndexOf('_');
        if (first < 0 || last <= first + 1 || last == name.Length - 1) return false;
        for (int i = last + 1; i < name.Length; i++)
            if (name[i] < '0' || name[i] > '9') return false;
        return name.AsSpan(first + 1, last - first - 1).SequenceEqual(kind);
    }
}
