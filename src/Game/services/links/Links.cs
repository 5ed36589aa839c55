using System.Net;
using System.Text;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Opens the game's outside links: the store pages, the maker's pages, the privacy policy and the
/// feedback mail. Every link goes through <see cref="Open"/>, which turns the store scheme into the store's
/// web address (a desktop has no store app) and refuses anything but web and mail links, so the platform
/// only ever sees a link that is safe to hand to the system's opener. A link opens only from inside a passed
/// grown-ups' gate (<see cref="GrownUpGate.Allows"/>); every button that leads here asks the gate first.
/// </summary>
public static class Links
{
    private const int LoggedLinkLength = 200;

    /// <summary>The addresses in force (a test or a build may put in its own).</summary>
    public static LinkSettings Settings { get; set; } = LinkSettings.Default;

    internal static void ResetStatics() => Settings = LinkSettings.Default;

    /// <summary>
    /// Hands the link to the platform's opener when it is a web or mail link, or a store-scheme link
    /// (mapped to the store's web page). Anything else is refused with a log line and never reaches the
    /// platform. Returns whether the link was handed over; the player is shown nothing either way. The run
    /// <paramref name="rt"/> is the one whose platform opens it and whose log says so.
    /// </summary>
    public static bool Open(Runtime rt, string? url)
    {
        string? target = MapStoreScheme(url);
        if (!LinkScheme.IsOpenable(target, out string reason))
        {
            rt.Log.Warn($"link: refused \"{ForLog(url)}\": {reason}");
            return false;
        }
        // Nothing leaves the game behind a grown-up's back, however the call came here.
        if (!GrownUpGate.Allows(rt, $"link \"{ForLog(target)}\"")) return false;
        bool handed = rt.Platform.OpenUrl(target!);
        rt.Log.Info(handed ? $"link: opened \"{ForLog(target)}\"" : $"link: the opener did not take \"{ForLog(target)}\"");
        return handed;
    }

    /// <summary>
    /// A store-scheme details link becomes the store's web page for the same id; any other text is
    /// returned as it is (and the scheme check decides about it).
    /// </summary>
    public static string? MapStoreScheme(string? url)
    {
        if (url == null || !url.StartsWith(LinkSettings.StoreSchemePrefix, StringComparison.OrdinalIgnoreCase)) return url;
        return Settings.StoreDetailsWebAddress + url[LinkSettings.StoreSchemePrefix.Length..];
    }

    /// <summary>This game's store page: the rate-us button and the update popup's "update now".</summary>
    public static bool OpenStorePage(Runtime rt) => Open(rt, Settings.StoreLink);

    /// <summary>The maker's page with all its games ("more games").</summary>
    public static bool OpenDeveloperPage(Runtime rt) => Open(rt, Settings.DeveloperPage);

    public static bool OpenFacebook(Runtime rt) => Open(rt, Settings.FacebookPage);
    public static bool OpenTwitter(Runtime rt) => Open(rt, Settings.TwitterPage);
    public static bool OpenYoutube(Runtime rt) => Open(rt, Settings.YoutubePage);
    public static bool OpenPrivacyPolicy(Runtime rt) => Open(rt, Settings.PrivacyPolicy);

    /// <summary>
    /// One of the five other titles (0..4): logs "more_" + its tag + "_click" and opens its store page.
    /// Any other number does nothing at all.
    /// </summary>
    public static bool OpenGameInPlayStore(Runtime rt, int gamename)
    {
        IReadOnlyList<OtherTitle> titles = Settings.OtherTitles;
        if (gamename < 0 || gamename >= titles.Count) return false;
        OtherTitle title = titles[gamename];
        rt.Analytics.LogEvent("more_" + title.Tag + "_click");
        return Open(rt, LinkSettings.StoreSchemePrefix + title.StoreId);
    }

    /// <summary>URL-escapes the text (a blank becomes "+"), then writes every "+" as "%20", which mail
    /// programs read as a blank where some would show a "+".</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url ?? "").Replace("+", "%20", StringComparison.Ordinal);

    /// <summary>The link as a single log line: control characters shown as escapes, long links cut.</summary>
    public static string ForLog(string? url)
    {
        if (url == null) return "(none)";
        var sb = new StringBuilder(Math.Min(url.Length, LoggedLinkLength) + 8);
        foreach (char c in url)
        {
            if (sb.Length >= LoggedLinkLength) { sb.Append('…'); break; }
            if (c == '\n') sb.Append("\\n");
            else if (c == '\r') sb.Append("\\r");
            else if (char.IsControl(c)) sb.Append("\\u").Append(((int)c).ToString("x4"));
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
