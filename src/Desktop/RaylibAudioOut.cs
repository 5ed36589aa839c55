/*
 * Plays clips for numbered sources, where a source is the index CreateSource returned. One-shot
 * effects go through PickAlias, which uploads a clip on first use and finds a copy that is free to
 * play. Looping clips share the single _stream, which EnsureStream opens on the first loop and
 * Update must keep refilling, or the music runs dry. Get an instance from TryOpen, which opens the
 * device, and call Dispose last, since it closes it.
 */
using System.Runtime.InteropServices;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// The sound card through Raylib. Each clip is uploaded once, with a few aliases so the same effect can
/// overlap itself; a source remembers which alias it plays. Looping sources (the music) are streamed in
/// chunks from the clip's samples, so the loop has no gap.
/// </summary>
internal sealed unsafe class RaylibAudioOut : IAudioOut, IDisposable
{
    /// <summary>
    /// Counts the base sound too: at 6, a clip has its base and at most five aliases.
    /// </summary>
    private const int AliasesPerClip = 6;
    private const int StreamChunk = 4096;

    private sealed class Uploaded
    {
        public Sound Base;
        public readonly List<Sound> Aliases = new();
    }

    /// <summary>
    /// A struct held in a list, so methods read a copy, change it and must write it back for the
    /// change to last.
    /// </summary>
    private struct SourceState
    {
        public Sound Current;
        public bool HasSound;
        public SoundClip? StreamClip;
        public int StreamPosition;
        public float Volume;
    }

    private readonly Dictionary<SoundClip, Uploaded> _uploaded = new();
    private readonly List<SourceState> _sources = new();
    private readonly short[] _chunk = new short[StreamChunk];
    private AudioStream _stream;
    private bool _streamLoaded;

    private RaylibAudioOut() { }

    public bool Available => true;

    /// <summary>Opens the sound card; null (with one log line) when there is none.</summary>
    public static RaylibAudioOut? TryOpen(Log log)
    {
        // Checked before Raylib is asked to open anything, so a machine without sound never
        // reaches InitAudioDevice.
        if (!SoundHardware.Present())
        {
            log.Warn("audio: no sound card or sound server found; the game runs silent");
            return null;
        }
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                log.Warn("audio: no audio device could be opened; the game runs silent");
                return null;
            }
            return new RaylibAudioOut();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            log.Warn($"audio: no audio device ({e.GetType().Name}); the game runs silent");
            return null;
        }
    }

    public int CreateSource()
    {
        _sources.Add(new SourceState());
        return _sources.Count - 1;
    }

    public void Play(int source, SoundClip clip, float volume, bool loop)
    {
        // Silences and clears the source first; the state read next is therefore blank, and a
        // source never holds a sound and a stream clip together.
        Stop(source);
        SourceState s = _sources[source];
        if (loop)
        {
            EnsureStream();
            s.StreamClip = clip;
            s.StreamPosition = 0;
            s.Volume = volume;
            Raylib.SetAudioStreamVolume(_stream, volume);
            Raylib.PlayAudioStream(_stream);
        }
        else
        {
            Sound sound = PickAlias(clip);
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
            s.Current = sound;
            s.HasSound = true;
        }
        _sources[source] = s;
    }

    public void Stop(int source)
    {
        SourceState s = _sources[source];
        if (s.HasSound && Raylib.IsSoundPlaying(s.Current)) Raylib.StopSound(s.Current);
        // The stream is only stopped, not unloaded, so the next loop can start on it without
        // opening another.
        if (s.StreamClip != null && _streamLoaded) Raylib.StopAudioStream(_stream);
        _sources[source] = new SourceState();
    }

    public void SetVolume(int source, float volume)
    {
        SourceState s = _sources[source];
        s.Volume = volume;
        _sources[source] = s;
        if (s.StreamClip != null && _streamLoaded) Raylib.SetAudioStreamVolume(_stream, volume);
        else if (s.HasSound) Raylib.SetSoundVolume(s.Current, volume);
    }

    public bool IsPlaying(int source)
    {
        SourceState s = _sources[source];
        // A loop has no end of its own, so it counts as playing until Stop clears the clip.
        if (s.StreamClip != null) return true;
        return s.HasSound && Raylib.IsSoundPlaying(s.Current);
    }

    public void Update(float deltaTime)
    {
        if (!_streamLoaded) return;
        for (int i = 0; i < _sources.Count; i++)
        {
            SourceState s = _sources[i];
            if (s.StreamClip == null) continue;
            // Goes on while the stream has a used-up buffer, so a late frame can refill more than
            // one.
            while (Raylib.IsAudioStreamProcessed(_stream))
            {
                float[] samples = s.StreamClip.Samples;
                for (int k = 0; k < StreamChunk; k++)
                {
                    // Clamped first, because a sample beyond ±1 would overflow the 16-bit range;
                    // 0.5 becomes 16383.
                    _chunk[k] = (short)(Math.Clamp(samples[s.StreamPosition], -1f, 1f) * 32767f);
                    // Wraps inside the chunk: with 10000 samples the third chunk starts at 8192,
                    // takes the last 1808, then continues from the start and leaves the position
                    // at 2288.
                    if (++s.StreamPosition >= samples.Length) s.StreamPosition = 0;
                }
                fixed (short* p = _chunk) Raylib.UpdateAudioStream(_stream, p, StreamChunk);
            }
            _sources[i] = s;
        }
    }

    private void EnsureStream()
    {
        if (_streamLoaded) return;
        // Must come before LoadAudioStream, which takes its buffer size from this setting; each
        // full _chunk then fills exactly one buffer.
        Raylib.SetAudioStreamBufferSizeDefault(StreamChunk);
        _stream = Raylib.LoadAudioStream(SoundClip.DefaultSampleRate, 16, 1);
        _streamLoaded = true;
    }

    private Sound PickAlias(SoundClip clip)
    {
        if (!_uploaded.TryGetValue(clip, out Uploaded? up))
        {
            up = new Uploaded { Base = Upload(clip) };
            // The base is entry 0 and plays like any alias; Dispose relies on this order.
            up.Aliases.Add(up.Base);
            _uploaded[clip] = up;
        }
        foreach (Sound s in up.Aliases)
            if (!Raylib.IsSoundPlaying(s)) return s;
        if (up.Aliases.Count < AliasesPerClip)
        {
            Sound alias = Raylib.LoadSoundAlias(up.Base);
            up.Aliases.Add(alias);
            return alias;
        }
        // Every copy is busy at the limit, so the base is handed out again and PlaySound restarts
        // it, cutting off what it was playing.
        return up.Aliases[0];
    }

    private static Sound Upload(SoundClip clip)
    {
        int n = clip.Samples.Length;
        // At least one sample is allocated, so an empty clip still gets a real pointer.
        short* data = (short*)NativeMemory.Alloc((nuint)(Math.Max(1, n) * sizeof(short)));
        try
        {
            for (int i = 0; i < n; i++) data[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * 32767f);
            var wave = new Raylib_cs.Wave { SampleCount = (uint)n, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            // Raylib has made its own copy of the samples by now, so the buffer can go, also when
            // loading throws.
            NativeMemory.Free(data);
        }
    }

    public void Dispose()
    {
        foreach (Uploaded up in _uploaded.Values)
        {
            // Starts at 1 because entry 0 is the base. Aliases share the base's sample data, so
            // they are unloaded before it.
            for (int i = 1; i < up.Aliases.Count; i++) Raylib.UnloadSoundAlias(up.Aliases[i]);
            Raylib.UnloadSound(up.Base);
        }
        _uploaded.Clear();
        if (_streamLoaded) Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
