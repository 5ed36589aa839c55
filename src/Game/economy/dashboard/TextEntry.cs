namespace Korv;

/// <summary>
/// Where typed characters go: the text field that has the focus, if any. The engine's input has no
/// typed text of its own, so a host with a keyboard hands each character (and backspace) here; the
/// on-screen keyboard of the name panel types through the same field.
/// </summary>
public static class TextEntry
{
    /// <summary>The field being typed into, or null.</summary>
    public static MarketNameField? Focused { get; internal set; }

    internal static void ResetStatics() => Focused = null;

    /// <summary>Types one character into the focused field (ignored when none has the focus).</summary>
    public static void Type(char c)
    {
        if (Focused is { IsDestroyed: false } field && field.Node.ActiveInHierarchy) field.Type(c);
    }

    public static void Type(string text)
    {
        foreach (char c in text) Type(c);
    }

    public static void Backspace()
    {
        if (Focused is { IsDestroyed: false } field && field.Node.ActiveInHierarchy) field.Backspace();
    }
}
