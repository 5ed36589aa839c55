namespace Korv.Engine;

/// <summary>
/// A silent audio device on the virtual clock: a source stays busy for its clip's length. It keeps a
/// log of every play so tests can see what would have been heard; a game run keeps none, as a log that
/// grows with every sound costs the collector all through a long play.
/// </summary>
public sealed class VirtualAudioOut(bool keepLog = true) : IAudioOut
{
    public readonly record struct PlayRecord(int Source, string Clip, float Volume, bool Loop);

    private readonly List<float> _remaining = new();
    private readonly List<bool> _looping = new();
    private readonly List<float> _volume = new();

    public bool Available => true;
    /// <summary>Every play so far, oldest first; always empty when made without a log.</summary>
    public List<PlayRecord> Plays { get; } = new();

    public int CreateSource()
    {
        _remaining.Add(0f);
        _looping.Add(false);
        _volume.Add(0f);
        return _remaining.Count - 1;
    }

    public void Play(int source, SoundClip clip, float volume, bool loop)
    {
        _remaining[source] = Math.Max(clip.Duration, 1e-4f);
        _looping[source] = loop;
        _volume[source] = volume;
        if (keepLog) Plays.Add(new PlayRecord(source, clip.Name, volume, loop));
    }

    public void Stop(int source)
    {
        _remaining[source] = 0f;
        _looping[source] = false;
    }

    public void SetVolume(int source, float volume) => _volume[source] = volume;

    /// <summary>The volume the source plays at now: the one it started with, or the last one set since.</summary>
    public float VolumeOf(int source) => _volume[source];

    public bool IsPlaying(int source) => _looping[source] || _remaining[source] > 0f;

    public void Update(float deltaTime)
    {
        for (int i = 0; i < _remaining.Count; i++)
            if (!_looping[i] && _remaining[i] > 0f) _remaining[i] = Math.Max(0f, _remaining[i] - deltaTime);
    }
}
