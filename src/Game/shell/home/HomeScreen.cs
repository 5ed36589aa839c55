using Korv.Engine;

namespace Korv;

/// <summary>
/// The home screen's run-wide state: the sound, music and vibration switches every scene reads, and two
/// facts that must not repeat within one run of the app. The switches are loaded from the saved settings
/// when the home scene starts; a switch never written counts as on and is written as 1.
/// </summary>
public partial class HomeScreen
{
    public static bool isSound = true;
    public static bool isMusic = true;
    public static bool isVibrate = true;

    /// <summary>The rate-us popup or page has been offered in this run (the market asks too).</summary>
    public static bool isRateOpenOnce;

    /// <summary>The start-up language event has been logged in this run.</summary>
    public static bool LanguageLogDone;

    internal static void ResetStatics()
    {
        isSound = true;
        isMusic = true;
        isVibrate = true;
        isRateOpenOnce = false;
        LanguageLogDone = false;
        Instance = null;
    }

    /// <summary>A saved on/off setting: whether it holds 1; one never saved is on, and is saved as 1.</summary>
    public bool GetSavedItem(string name) => ReadSwitch(Store, Log, name);

    public void SetSavedItem(string name, bool value) => Store.SetInt(name, value ? 1 : 0);

    /// <summary>URL-escapes the text and writes every "+" as "%20" (the links' own escaping).</summary>
    public string MyEscapeURL(string url) => Links.MyEscapeURL(url);

    internal static bool ReadSwitch(SaveStore store, Log log, string name)
    {
        if (!store.HasKey(name))
        {
            store.SetInt(name, 1);
            return true;
        }
        int value = store.GetInt(name, int.MinValue);
        // Only 1 means on; anything else a damaged save left there reads as off, and is said once here.
        if (value != 0 && value != 1)
            log.Warn($"home: the saved \"{name}\" holds no 0 or 1; the setting counts as off");
        return value == 1;
    }

    /// <summary>
    /// A fresh install gets its starting wallet and stock once; and a player who has not finished the
    /// market tutorial never starts it short of cash, since its first step is paying for a refill.
    /// </summary>
    public static void SeedSavedState(SaveStore store)
    {
        if (!store.HasKey(SaveKeys.InitialGameData))
        {
            store.SetInt(SaveKeys.Coin, HomeSettings.StartingCoins);
            store.SetInt(SaveKeys.Cash, HomeSettings.StartingCash);
            store.SetInt(SaveKeys.ScenePlayedCounter(1), HomeSettings.StartingGroceryCounter);
            for (int d = 2; d <= HomeSettings.DepartmentsWithStock; d++)
                store.SetInt(SaveKeys.ScenePlayedCounter(d), HomeSettings.StartingOtherCounter);
            store.SetInt(SaveKeys.InitialGameData, 1);
        }
        if (!store.HasKey(SaveKeys.TutorialMain) && store.GetInt(SaveKeys.Cash) <= HomeSettings.TutorialCashFloor)
            store.SetInt(SaveKeys.Cash, HomeSettings.StartingCash);
    }
}
