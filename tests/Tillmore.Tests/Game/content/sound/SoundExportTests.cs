/*
 * Writes the clips of a freshly built sound bank to a directory named by an environment variable.
 * The attribute sets Skip in its constructor when that variable is blank, so the test body can
 * read the same variable without a null check of its own.
 */
using Korv;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Content.Sound;

/// <summary>Runs only when TILLMORE_WRITE_SOUNDS names a directory, so a person can listen to every clip.</summary>
public sealed class WriteSoundsFactAttribute : FactAttribute
{
    public const string Variable = "TILLMORE_WRITE_SOUNDS";

    public WriteSoundsFactAttribute()
    {
        if (string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Variable)))
            Skip = $"Set {Variable} to a directory to write every clip there as .wav.";
    }
}

public class SoundExportTests(ITestOutputHelper output)
{
    [WriteSoundsFact]
    public void Writes_every_clip_as_a_wav_file()
    {
        string dir = Environment.GetEnvironmentVariable(WriteSoundsFactAttribute.Variable)!;
        var bank = SoundBank.Create();
        foreach (var clip in bank.All)
        {
            string path = WavWriter.WriteFile(clip, dir);
            // Each sample takes two bytes after the header, so 1000 samples must add exactly 2000
            // bytes.
            Assert.Equal(WavWriter.HeaderSize + clip.Samples.Length * 2, new FileInfo(path).Length);
        }
        output.WriteLine($"Wrote {bank.All.Count} clips to {Path.GetFullPath(dir)}");
    }
}
