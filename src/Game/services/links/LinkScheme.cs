namespace Korv;

/// <summary>
/// Which links may leave the game. Only web pages and mail are handed to the system: a file, a script or
/// a program link could do anything on the player's machine, and a relative path means nothing to the
/// opener. Both the game (before asking the platform) and the desktop platform (before running the
/// opener) ask this, so a caller that skips the one still meets the other.
/// </summary>
public static class LinkScheme
{
    /// <summary>Longer than any link the game builds (a feedback mail is well under this); argv has limits.</summary>
    public const int MaxLength = 8192;

    private static readonly string[] Allowed = ["http", "https", "mailto"];

    /// <summary>True when the link may be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsOpenable(string? url, out string reason)
    {
        if (string.IsNullOrEmpty(url)) { reason = "the link is empty"; return false; }
        if (url.Length > MaxLength) { reason = $"the link is longer than {MaxLength} characters"; return false; }
        // A NUL cannot travel in a program argument; it would cut the link short.
        if (url.Contains('\0')) { reason = "the link holds a NUL character"; return false; }

        int colon = url.IndexOf(':');
        if (colon <= 0 || !IsSchemeName(url.AsSpan(0, colon))) { reason = "the link has no scheme (a relative path?)"; return false; }
        ReadOnlySpan<char> scheme = url.AsSpan(0, colon);
        string? allowed = null;
        foreach (string s in Allowed)
            if (scheme.Equals(s, StringComparison.OrdinalIgnoreCase)) { allowed = s; break; }
        if (allowed == null) { reason = $"the scheme \"{scheme}\" is not opened (only http, https and mailto)"; return false; }

        if (allowed != "mailto")
        {
            // A web link names a host: "https:" alone or "https:/x" is not one.
            ReadOnlySpan<char> rest = url.AsSpan(colon + 1);
            if (!rest.StartsWith("//") || rest.Length < 3 || rest[2] is '/' or '?' or '#')
            {
                reason = "the web link names no host";
                return false;
            }
        }
        reason = "";
        return true;
    }

    public static bool IsOpenable(string? url) => IsOpenable(url, out _);

    // RFC 3986: a letter, then letters, digits, "+", "-" or ".".
    private static bool IsSchemeName(ReadOnlySpan<char> s)
    {
        if (!char.IsAsciiLetter(s[0])) return false;
        foreach (char c in s)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('+' or '-' or '.')) return false;
        return true;
    }
}
