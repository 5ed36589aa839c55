namespace Korv.Engine;

/// <summary>A mono sound held as 32-bit float samples in -1..1, made in code at start.</summary>
public sealed class SoundClip
{
    public const int DefaultSampleRate = 44100;

    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Duration => Samples.Length / (float)SampleRate;

    /// <summary>Set by the audio device the first time it uploads the clip.</summary>
    public object? DeviceHandle { get; set; }
}
