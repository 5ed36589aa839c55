namespace Korv.Engine;

/// <summary>
/// What the desktop (or a test) does for the game outside its own window: links, the clipboard,
/// notifications. Headless runs use <see cref="HeadlessPlatform"/>, which only records the requests.
/// </summary>
public interface IPlatform
{
    /// <summary>Hands a link to the system's opener. Returns false when it could not be handed over.</summary>
    bool OpenUrl(string url);
    void SetClipboard(string text);
    /// <summary>Shows a desktop notification now (the game decides when).</summary>
    void ShowNotification(string title, string body);

    /// <summary>
    /// Whether the window is the one in front: focused and not minimised. Time that counts only while the
    /// player is looking (a break reminder) reads this. A platform with no window is always in front.
    /// </summary>
    bool InFront => true;

    /// <summary>Whether the window is minimised: nothing is spoken then.</summary>
    bool Minimised => false;

    /// <summary>Whether a speech service was found to read lines aloud.</summary>
    bool HasSpeaker => false;

    /// <summary>
    /// Speaks a line in a language (a two-letter code such as "en"), cutting off the line still being
    /// spoken. Returns false when there is nothing to speak with.
    /// </summary>
    bool Speak(string text, string language) => false;

    /// <summary>Stops the line being spoken, if any.</summary>
    void StopSpeaking() { }
}

public sealed class HeadlessPlatform : IPlatform
{
    public List<string> OpenedUrls { get; } = new();
    public string? Clipboard { get; private set; }
    public List<(string Title, string Body)> Notifications { get; } = new();

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void SetClipboard(string text) => Clipboard = text;
    public void ShowNotification(string title, string body) => Notifications.Add((title, body));

    /// <summary>A test sets these to play a window that lost focus or was minimised.</summary>
    public bool InFront { get; set; } = true;
    public bool Minimised { get; set; }
    public bool HasSpeaker { get; set; }
    /// <summary>Every line asked to be spoken, with its language, in order.</summary>
    public List<(string Text, string Language)> Spoken { get; } = new();
    public int SpeechStops { get; private set; }

    public bool Speak(string text, string language)
    {
        if (!HasSpeaker) return false;
        Spoken.Add((text, language));
        return true;
    }

    public void StopSpeaking() => SpeechStops++;
}
