using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Puts a word from the string tables on a market or upgrade panel, kept in the chosen language by a
/// <see cref="LocalizedText"/>. The size is settled once, for the longest of all languages: the text then
/// fits its space whichever language the child picks later, and a language change never re-lays a panel.
/// </summary>
public static class PanelWords
{
    /// <summary>The smallest size a child can read comfortably on a 1080p screen.</summary>
    public const float MinReadableSize = 28f;

    /// <summary>How much of a button's width its label may take: the icon and the rim take the rest.</summary>
    public static float LabelRoom(Vector2 buttonSize, bool hasIcon) => buttonSize.X - (hasIcon ? 100f : 40f);

    /// <summary>
    /// The size at which key's text fits <paramref name="room"/> in every language, never above
    /// <paramref name="size"/>; <paramref name="sample"/> stands in for a {0} place (the widest value shown).
    /// </summary>
    public static float SizeForEveryLanguage(string key, float size, float room, string? sample = null)
    {
        float fitted = size;
        IReadOnlyList<StringTable> all = StringTables.All;
        for (int i = 0; i < all.Count; i++)
        {
            if (!all[i].TryGet(key, out string text)) continue;
            if (sample != null) text = string.Format(CultureInfo.InvariantCulture, text, sample);
            fitted = MathF.Min(fitted, AdTexts.SizeToFit(text, size, room));
        }
        return fitted;
    }

    /// <summary>A line of text that follows the language, sized to fit <paramref name="room"/>.</summary>
    public static TextRenderer Line(Scene scene, Node parent, string name, Vector2 at, string key, float size, float room, Color color,
        object[]? args = null)
    {
        string? sample = args is { Length: > 0 } ? Convert.ToString(args[0], CultureInfo.InvariantCulture) : null;
        TextRenderer text = Ui.Label(scene, parent, name, at, "", SizeForEveryLanguage(key, size, room, sample), color);
        text.Node.Add(new LocalizedText { Key = key, Args = args });
        return text;
    }

    /// <summary>Gives a button a label that follows the language and fits beside its icon.</summary>
    public static ButtonLook Label(Node button, string key, float size = 44f)
    {
        ButtonLook look = button.GetComponent<ButtonLook>()!;
        look.LabelSize = SizeForEveryLanguage(key, size, LabelRoom(look.Size, look.Icon != UiIcon.None));
        button.Add(new LocalizedText { Key = key });
        return look;
    }
}
