using Korv.Engine;

namespace Korv;

/// <summary>
/// Reads the game's short lines aloud for children who cannot read yet, through the platform's speaker.
/// The grown-ups' corner switches it; unless a grown-up chose, it is on whenever the desktop can speak.
/// A line is said when it appears (never from a frame's update), in the selected language; the line
/// before is cut off by the platform, the same line is not said again within a moment, and nothing is
/// said while the window is minimised.
/// </summary>
public static class ReadAloud
{
    public const string LogPrefix = "read aloud: ";

    // The line said last and when (unheld game time), for the repeat rule.
    private static string _lastLine = "";
    private static double _lastAt = double.NegativeInfinity;
    private static bool _strangeReported;

    /// <summary>Whether lines are read aloud in this run.</summary>
    public static bool IsOn(Runtime rt)
    {
        bool fallback = rt.Platform.HasSpeaker;
        if (!rt.Store.HasKey(SaveKeys.ReadAloud)) return fallback;
        int saved = rt.Store.GetInt(SaveKeys.ReadAloud, -1);
        if (saved is 0 or 1) return saved == 1;
        // Mended at start; a value written since (a script, another build) is read as never chosen.
        if (!_strangeReported)
        {
            _strangeReported = true;
            rt.Log.Warn($"{LogPrefix}\"{SaveKeys.ReadAloud}\" holds {Describe(rt.Store)}, not 0 or 1; read as {(fallback ? "on" : "off")}, as when never chosen");
        }
        return fallback;
    }

    /// <summary>The grown-up's choice, kept in the save and in force at once.</summary>
    public static void SetOn(Runtime rt, bool on)
    {
        rt.Store.SetInt(SaveKeys.ReadAloud, on ? 1 : 0);
        if (on) return;
        rt.Platform.StopSpeaking();
        // Switched on again, the line on screen may be said afresh.
        _lastLine = "";
    }

    /// <summary>Speaks a line in the game's language when reading aloud is on and the window is not minimised.</summary>
    public static void Say(Runtime rt, string text)
    {
        if (string.IsNullOrWhiteSpace(text) || rt.Platform.Minimised || !IsOn(rt)) return;
        double now = rt.Clock.UnscaledTime;
        if (string.Equals(text, _lastLine, StringComparison.Ordinal) && now - _lastAt < ReadAloudSettings.RepeatWindow) return;
        _lastLine = text;
        _lastAt = now;
        rt.Platform.Speak(text, CurrentLanguage());
    }

    /// <summary>Stops the line being spoken (the window was minimised, the line's screen went away).</summary>
    public static void Stop(Runtime rt)
    {
        rt.Platform.StopSpeaking();
        _lastLine = "";
    }

    /// <summary>The selected language's code ("en", "de").</summary>
    public static string CurrentLanguage()
    {
        IReadOnlyList<LanguageInfo> locales = LocalizationService.AvailableLocales;
        int i = LocalizationService.SelectedIndex;
        return i >= 0 && i < locales.Count ? locales[i].Code : ReadAloudSettings.FallbackLanguage;
    }

    internal static void ResetStatics()
    {
        _lastLine = "";
        _lastAt = double.NegativeInfinity;
        _strangeReported = false;
    }

    private static string Describe(SaveStore store)
    {
        foreach (StoreEntry e in store.Snapshot())
            if (e.Key == SaveKeys.ReadAloud)
                return e.Type == StoreValueType.String ? "the text " + LogText.Quote(e.Value) : e.Value;
        return "nothing";
    }
}
