namespace Korv;

/// <summary>
/// The guards' own voice clips. The sound bank is synthesized once per process and shared, so every
/// guard of every run takes its lists from here rather than making the sounds again.
/// </summary>
internal static class StaffVoices
{
    private static readonly Lazy<SoundBank> Shared = new(SoundBank.Create);

    public static SoundBank Bank => Shared.Value;
}
