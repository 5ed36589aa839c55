namespace Korv.Engine;

/// <summary>
/// The audio device as the game sees it: sources that each play one clip at a time. The desktop plays
/// through the sound card; headless runs and tests use <see cref="VirtualAudioOut"/>, whose sources are
/// busy for exactly the clip's length on the virtual clock.
/// </summary>
public interface IAudioOut
{
    /// <summary>False when no device could be opened: everything below still works and is silent.</summary>
    bool Available { get; }
    int CreateSource();
    void Play(int source, SoundClip clip, float volume, bool loop);
    void Stop(int source);
    bool IsPlaying(int source);
    /// <summary>Changes the volume of what the source plays now (a volume slider moved while it sounds).</summary>
    void SetVolume(int source, float volume);
    /// <summary>Called once a frame with the frame time, so streams refill and virtual sources finish.</summary>
    void Update(float deltaTime);
}
