using System.Text;
using Korv.Engine;

namespace Korv;

/// <summary>
/// What a popup says as it opens: its title as it stands on the card (already in the chosen language,
/// numbers filled in), then its short message, so a child who cannot read hears what the panel asks.
/// Every panel opens through <see cref="UiPanel.Show"/>, which calls this; a panel with no words (a
/// picture card) says nothing.
/// </summary>
public static class PanelSpeech
{
    public static void SayOpened(UiPanel panel)
    {
        Runtime rt = panel.Runtime;
        // Cheap questions first: the text is only put together when it will be said.
        if (rt.Platform.Minimised || !ReadAloud.IsOn(rt)) return;
        ReadAloud.Say(rt, TextOf(panel));
    }

    /// <summary>The panel's title and its message, one sentence after the other.</summary>
    public static string TextOf(UiPanel panel)
    {
        var text = new StringBuilder();
        if (panel.Node.GetComponent<PanelLook>() is { Title.Length: > 0 } look) Append(text, look.Title);
        foreach (string key in panel.SpokenKeys) Append(text, LocalizationService.Get(key));
        return text.ToString();
    }

    /// <summary>Adds a piece as a sentence of its own.</summary>
    public static void Append(StringBuilder text, string piece)
    {
        piece = piece.Trim();
        if (piece.Length == 0) return;
        if (text.Length > 0)
        {
            char last = text[^1];
            text.Append(last is '.' or '!' or '?' or '…' or ':' ? " " : ReadAloudSettings.SentenceBreak);
        }
        text.Append(piece);
    }
}
