namespace Korv;

/// <summary>
/// The texts of one language, by key. An empty text counts as missing, so a half-finished translation
/// shows English rather than a blank button.
/// </summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> _entries;

    public StringTable(string code, string nativeName, Dictionary<string, string> entries)
    {
        Code = code;
        NativeName = nativeName;
        _entries = entries;
    }

    /// <summary>Two-letter language code ("en", "pt").</summary>
    public string Code { get; }
    /// <summary>The language's name as its speakers write it, for the language buttons.</summary>
    public string NativeName { get; }
    public IReadOnlyDictionary<string, string> Entries => _entries;

    /// <summary>Adds a text kept outside the language's own file (a screen's words kept together); an existing one stays.</summary>
    internal void Add(string key, string text) => _entries.TryAdd(key, text);

    public bool TryGet(string key, out string text)
    {
        if (_entries.TryGetValue(key, out string? found) && found.Length > 0)
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }
}
