using Korv.Engine;

namespace Korv;

/// <summary>
/// Reads the game's short lines aloud for children who cannot read yet, through the platform's speaker.
/// The grown-ups' corner switches it; unless a grown-up chose, it is on whenever the desktop can speak.
/// </summary>
public static class ReadAloud
{
    /// <summary>Whether lines are read aloud in this run.</summary>
    public static bool IsOn(Runtime rt) =>
        rt.Store.HasKey(SaveKeys.ReadAloud) ? rt.Store.GetInt(SaveKeys.ReadAloud) == 1 : rt.Platform.HasSpeaker;

    /// <summary>The grown-up's choice, kept in the save and in force at once.</summary>
    public static void SetOn(Runtime rt, bool on)
    {
        rt.Store.SetInt(SaveKeys.ReadAloud, on ? 1 : 0);
        if (!on) rt.Platform.StopSpeaking();
    }

    /// <summary>Speaks a line in the game's language when reading aloud is on and the window is not minimised.</summary>
    public static void Say(Runtime rt, string text)
    {
        if (text.Length == 0 || !IsOn(rt) || rt.Platform.Minimised) return;
        rt.Platform.Speak(text, CurrentLanguage());
    }

    private static string CurrentLanguage()
    {
        var locales = LocalizationService.AvailableLocales;
        int i = LocalizationService.SelectedIndex;
        return i >= 0 && i < locales.Count ? locales[i].Code : "en";
    }
}
