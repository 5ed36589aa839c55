namespace Korv.Desktop;

/// <summary>
/// Whether this machine can play sound at all: a sound server's socket or an ALSA playback device.
/// Asking first keeps a machine without sound quiet (no pages of driver complaints) and quick to start.
/// </summary>
internal static class SoundHardware
{
    public static bool Present()
    {
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (runtime != null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcmC*p").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
