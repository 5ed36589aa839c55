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
}
