using Korv.Engine;

namespace Korv;

/// <summary>
/// The grown-ups' two volume sliders: how loud the music and the sounds play, in whole percent. Every
/// sound the game starts is scaled by its level, and a change reaches what is playing at once. The
/// switches on the settings page stay what they were, a mute over the level. Read from the save when the
/// audio player starts (the start-of-run check has held the values to 0..100 by then).
/// </summary>
public static class SoundLevels
{
    public const int MostPercent = 100;
    /// <summary>A first start plays at full level: the mix itself is already gentle.</summary>
    public const int DefaultPercent = 100;

    public static int MusicPercent { get; private set; } = DefaultPercent;
    public static int SoundPercent { get; private set; } = DefaultPercent;

    /// <summary>The music's level as a factor, 0..1.</summary>
    public static float Music => MusicPercent / (float)MostPercent;
    /// <summary>The effects' level as a factor, 0..1.</summary>
    public static float Effects => SoundPercent / (float)MostPercent;

    /// <summary>An effect's own volume at the grown-ups' level: what every effect source is given.</summary>
    public static float Effect(float volume) => volume * Effects;

    internal static void ResetStatics()
    {
        MusicPercent = DefaultPercent;
        SoundPercent = DefaultPercent;
    }

    public static void Load(SaveStore store)
    {
        MusicPercent = Math.Clamp(store.GetInt(SaveKeys.MusicVolume, DefaultPercent), 0, MostPercent);
        SoundPercent = Math.Clamp(store.GetInt(SaveKeys.SoundVolume, DefaultPercent), 0, MostPercent);
    }

    /// <summary>The music slider moved: kept, and the playing tune follows at once.</summary>
    public static void SetMusic(SaveStore store, int percent)
    {
        MusicPercent = Math.Clamp(percent, 0, MostPercent);
        store.SetInt(SaveKeys.MusicVolume, MusicPercent);
        AudioPlayer.Instance?.ApplyLevels();
    }

    /// <summary>The sound slider moved: kept, and the effects still sounding follow at once.</summary>
    public static void SetSound(SaveStore store, int percent)
    {
        SoundPercent = Math.Clamp(percent, 0, MostPercent);
        store.SetInt(SaveKeys.SoundVolume, SoundPercent);
        AudioPlayer.Instance?.ApplyLevels();
    }
}
