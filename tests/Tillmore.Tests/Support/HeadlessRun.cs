using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Support;

/// <summary>
/// What every in-process rig of the game has: statics reset, a <see cref="Runtime"/> on the virtual clock
/// (1/60 s a frame) with the sounds it starts written down, taps through the real hit-testing, and a
/// clean ending. A rig adds the scenes it builds and the helpers its tests need.
/// </summary>
public abstract class HeadlessRun : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly bool _inputFrames;
    private readonly bool _shutdownOnDispose;
    private readonly bool _resetStaticsOnDispose;
    private bool _disposed;

    /// <param name="dataDir">Where the save lives; null keeps it in memory.</param>
    /// <param name="withAudio">False runs without an audio output, for rigs that never listen.</param>
    /// <param name="inputFrames">False lets frames pass without starting a new input frame, so a press or a
    /// release stays the latest input until the next one.</param>
    /// <param name="shutdownOnDispose">False ends the run without its quit, as a process killed away does.</param>
    /// <param name="resetStaticsOnDispose">False leaves the statics as the run left them.</param>
    protected HeadlessRun(ulong seed = 1, string? dataDir = null, bool withAudio = true, bool inputFrames = true,
        bool shutdownOnDispose = true, bool resetStaticsOnDispose = true)
    {
        _inputFrames = inputFrames;
        _shutdownOnDispose = shutdownOnDispose;
        _resetStaticsOnDispose = resetStaticsOnDispose;
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions { Seed = seed, DataDir = dataDir, Audio = withAudio ? Audio : null });
    }

    public VirtualAudioOut Audio { get; } = new();
    public Runtime Rt { get; }
    public SaveStore Store => Rt.Store;
    public IReadOnlyList<string> Events => Rt.Analytics.Events;
    public string ActiveScene => Rt.Scenes.ActiveName;

    /// <summary>Effects heard since the mark (the music's source left out).</summary>
    public List<string> EffectsSince(int mark)
    {
        var list = new List<string>();
        int bg = AudioPlayer.Instance?.BG_AS ?? -1;
        for (int i = mark; i < Audio.Plays.Count; i++)
            if (Audio.Plays[i].Source != bg) list.Add(Audio.Plays[i].Clip);
        return list;
    }

    /// <summary>A data directory deleted with the rig: the one a rig made for itself.</summary>
    protected string? DirToDelete { get; set; }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            if (_inputFrames) Rt.Input.BeginFrame();
            Rt.Frame(Dt);
        }
    }

    /// <summary>Lets that much game time pass, in whole frames.</summary>
    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    /// <summary>Runs frames until the condition holds; false when the timeout passed first.</summary>
    public bool WaitUntil(Func<bool> condition, float timeout)
    {
        for (float t = 0; t <= timeout; t += Dt)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    /// <summary>Lets frames pass until the condition holds; fails after the timeout.</summary>
    public void WaitUntil(Func<bool> condition, float timeout, string what)
    {
        for (int i = 0; i < (int)(timeout / Dt); i++)
        {
            if (condition()) return;
            Frames(1);
        }
        if (!condition()) throw new TimeoutException($"waited {timeout} s for {what}");
    }

    /// <summary>Taps the top-most visible tappable object of that name.</summary>
    public virtual void Tap(string name) => Rt.TapNamed(name);

    /// <summary>Taps, then lets panels settle for that long.</summary>
    public void Tap(string name, float settle)
    {
        Rt.TapNamed(name);
        Wait(settle);
    }

    public bool IsTappable(string name) => Rt.HitTester.TopNamed(name) != null;

    /// <summary>The back key down for a frame and up again, then time to settle.</summary>
    protected void BackKey(float settle)
    {
        Rt.Input.BeginFrame();
        Rt.Input.PressKey(Key.Back);
        Rt.Frame(Dt);
        Rt.Input.ReleaseKey(Key.Back);
        Wait(settle);
    }

    public int Count(string analyticsEvent)
    {
        int n = 0;
        foreach (string e in Events) if (e == analyticsEvent) n++;
        return n;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_shutdownOnDispose) Rt.Shutdown();
        Rt.Dispose();
        if (_resetStaticsOnDispose) GameStatics.ResetForNewRun();
        if (DirToDelete == null) return;
        try { Directory.Delete(DirToDelete, recursive: true); }
        catch (IOException) { } // a file still held open by the system: the temp folder keeps it
        catch (UnauthorizedAccessException) { }
    }
}
