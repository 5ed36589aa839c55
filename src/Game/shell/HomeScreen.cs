using Korv.Engine;

namespace Korv;

/// <summary>
/// The home screen's run-wide switches: sound effects, music and vibration. They are loaded from the
/// saved settings when the home scene starts; a switch never written counts as on and is written as 1.
/// </summary>
public partial class HomeScreen
{
    public static bool isSound = true;
    public static bool isMusic = true;
    public static bool isVibrate = true;

    internal static void ResetStatics()
    {
        isSound = true;
        isMusic = true;
        isVibrate = true;
    }

    /// <summary>Reads the three switches, writing 1 for any never saved.</summary>
    public static void LoadSwitches(SaveStore store)
    {
        isSound = ReadSwitch(store, "isSound");
        isMusic = ReadSwitch(store, "isMusic");
        isVibrate = ReadSwitch(store, "isVibrate");
    }

    private static bool ReadSwitch(SaveStore store, string key)
    {
        if (!store.HasKey(key)) store.SetInt(key, 1);
        return store.GetInt(key, 1) == 1;
    }
}
