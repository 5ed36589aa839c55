namespace Korv;

/// <summary>
/// A localised text for the platform services (notifications, share, consent). A key the tables do not
/// know comes back from the localisation as the key itself; a player must never read "ConsentBody", so
/// then the English text given here is shown instead.
/// </summary>
public static class ServiceTexts
{
    public static string Get(string key, string fallback)
    {
        string text = LocalizationService.Get(key);
        return string.IsNullOrEmpty(text) || ReferenceEquals(text, key) || text == key ? fallback : text;
    }
}
