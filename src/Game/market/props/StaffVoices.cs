namespace Korv;

/// <summary>
/// The guards' own voice clips: the audio player's bank, synthesized once per process and shared, so
/// no guard makes the sounds again.
/// </summary>
internal static class StaffVoices
{
    public static SoundBank Bank => AudioPlayer.Bank;
}
