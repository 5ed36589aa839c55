using System.Globalization;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The texts of the interface in the chosen language. The tables are C# data loaded at first use, so
/// there is nothing to wait for; a text missing from the chosen language shows the English one, and one
/// missing everywhere shows its key. Each gap is reported once per run, so it is found without flooding
/// the log when a screen asks for it every frame.
/// </summary>
public static class LocalizationService
{
    private enum Gap { NotTranslated, Unknown, BadFormat }

    private static IReadOnlyList<StringTable>? _tables;
    private static bool _tablesAreBuiltIn;
    private static LanguageInfo[] _locales = [];
    private static int _selected;
    // (language code, key, kind) of every gap already reported in this run; a tuple, so asking allocates nothing.
    private static readonly HashSet<(string Code, string Key, Gap Kind)> Reported = new();

    /// <summary>
    /// Every language in the fixed order of <see cref="StringTables"/>, English first. The saved language
    /// is an index into this list, so the order never changes.
    /// </summary>
    public static IReadOnlyList<LanguageInfo> AvailableLocales
    {
        get
        {
            EnsureLoaded();
            return _locales;
        }
    }

    /// <summary>True once the tables are loaded. Loading is synchronous and happens on first use, this
    /// question included, so a routine waiting for it never waits for ever.</summary>
    public static bool IsInitialized
    {
        get
        {
            EnsureLoaded();
            return _tables != null;
        }
    }

    public static int SelectedIndex => _selected;

    /// <summary>Raised after a <see cref="Select"/> that changed the language.</summary>
    public static event Action? LanguageChanged;

    /// <summary>Chooses the language at that index of <see cref="AvailableLocales"/>. An index out of range
    /// (a damaged save) is ignored without a word: the caller knows where it came from and reports it.</summary>
    public static bool Select(int index)
    {
        IReadOnlyList<StringTable> tables = Tables;
        if (index < 0 || index >= tables.Count) return false;
        if (index == _selected) return true;
        _selected = index;
        ReportLog?.Info("language: " + tables[index].Code);
        LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>The text of that key in the chosen language, else English, else the key itself.</summary>
    public static string Get(string key)
    {
        if (string.IsNullOrEmpty(key)) return "";
        IReadOnlyList<StringTable> tables = Tables;
        StringTable current = tables[_selected];
        if (current.TryGet(key, out string text)) return text;
        if (_selected != 0 && tables[0].TryGet(key, out text))
        {
            ReportOnce(current.Code, key, Gap.NotTranslated, 0);
            return text;
        }
        // A key no table knows is one fault, whatever the language: reported once.
        ReportOnce("", key, Gap.Unknown, 0);
        return key;
    }

    /// <summary>The text of that key with its {0}-style places filled. Numbers are written the same way in
    /// every language (no thousands separators, a point for decimals): the texts carry no culture of their own.</summary>
    public static string Format(string key, params object[] args)
    {
        string template = Get(key);
        if (args == null || args.Length == 0) return template;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, args);
        }
        catch (FormatException)
        {
            // A broken translation must not take the screen down: it shows unfilled and is reported once.
            ReportOnce(Tables[_selected].Code, key, Gap.BadFormat, args.Length);
            return template;
        }
    }

    /// <summary>Back to English with no listeners; tables a test put in are replaced by the built-in ones.</summary>
    internal static void ResetStatics()
    {
        _selected = 0;
        LanguageChanged = null;
        Reported.Clear();
        ReportLog = null;
        if (!_tablesAreBuiltIn) _tables = null;
    }

    /// <summary>Puts in other tables (English first) for a test fixture, with English selected.</summary>
    internal static void UseTables(IReadOnlyList<StringTable> tables)
    {
        if (tables.Count == 0) throw new ArgumentException("at least the English table is needed", nameof(tables));
        Install(tables, builtIn: false);
        _selected = 0;
    }

    /// <summary>Where the language changes and the gaps are reported: the log of the run the game was
    /// installed in (the language and the once-only reports are the whole process's, like the tables).
    /// None until a run installs the game, and then nothing is written.</summary>
    internal static Log? ReportLog { get; set; }

    private static IReadOnlyList<StringTable> Tables
    {
        get
        {
            EnsureLoaded();
            return _tables!;
        }
    }

    private static void EnsureLoaded()
    {
        if (_tables == null) Install(StringTables.All, builtIn: true);
    }

    private static void Install(IReadOnlyList<StringTable> tables, bool builtIn)
    {
        var locales = new LanguageInfo[tables.Count];
        for (int i = 0; i < tables.Count; i++) locales[i] = new LanguageInfo(tables[i].Code, tables[i].NativeName);
        _locales = locales;
        _tables = tables;
        _tablesAreBuiltIn = builtIn;
        if (_selected >= tables.Count) _selected = 0;
    }

    private static void ReportOnce(string code, string key, Gap kind, int argumentCount)
    {
        if (!Reported.Add((code, key, kind))) return;
        string message = kind switch
        {
            Gap.NotTranslated => $"localization: no '{key}' in {code}, showing English",
            Gap.Unknown => $"localization: no text for '{key}', showing the key",
            _ => $"localization: '{key}' in {code} does not fit {argumentCount} argument(s), shown unfilled",
        };
        ReportLog?.Warn(message);
    }
}
