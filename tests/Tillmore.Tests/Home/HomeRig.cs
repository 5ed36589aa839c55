using System.Numerics;
using Korv;
using Korv.Engine;
using Korv.Tests;

namespace Tillmore.Tests.Home;

/// <summary>
/// The real game started headless in-process, the way the executable starts it: statics reset, scenes
/// installed, the saved store prepared, then "Home" entered. The store lives in a data directory, so a
/// "restart" is a new run on the same save.
/// </summary>
public sealed class HomeRig : IDisposable
{
    public const float Dt = 1f / 60f;

    public HomeRig(string? dataDir = null, Action<SaveStore>? prepare = null, bool consentAnswered = true)
    {
        _ownsDir = dataDir == null;
        DataDir = dataDir ?? GameProcess.TempDir();
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions { DataDir = DataDir, Audio = Audio });
        GameSetup.Install(Rt);
        // Most tests are about the home screen, not the consent form that covers it on a first start.
        if (consentAnswered) Rt.Store.SetInt(ConsentSettings.AnswerKey, ConsentSettings.Accepted);
        prepare?.Invoke(Rt.Store);
        new GameDefinition().EnterFirstScene(Rt, null);
        // The scene's first frame: starts run, the language is applied, the music begins.
        Frames(1);
    }

    public string DataDir { get; }
    public VirtualAudioOut Audio { get; } = new();
    public Runtime Rt { get; }
    public SaveStore Store => Rt.Store;
    public HomeScreen Home => HomeScreen.Instance ?? throw new InvalidOperationException("no home screen");
    public HeadlessPlatform Platform => (HeadlessPlatform)Rt.Platform;
    public IReadOnlyList<string> Events => Rt.Analytics.Events;

    /// <summary>Ends this run and starts the next one on the same save.</summary>
    public HomeRig Restart(Action<SaveStore>? prepare = null)
    {
        Rt.Shutdown();
        bool owned = _ownsDir;
        _ownsDir = false;
        Dispose();
        return new HomeRig(DataDir, prepare) { _ownsDir = owned };
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Rt.Input.BeginFrame();
            Rt.Frame(Dt);
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    /// <summary>Taps the visible tappable object of that name through the real hit-testing, then lets panels settle.</summary>
    public void Tap(string name, float settle = 0.5f)
    {
        Rt.TapNamed(name);
        Wait(settle);
    }

    public bool IsTappable(string name) => Rt.HitTester.TopNamed(name) != null;

    public void Back(float settle = 0.5f)
    {
        Rt.Input.BeginFrame();
        Rt.Input.PressKey(Key.Back);
        Rt.Frame(Dt);
        Rt.Input.ReleaseKey(Key.Back);
        Wait(settle);
    }

    /// <summary>Effects heard since the mark (the music's source left out).</summary>
    public List<string> EffectsSince(int mark)
    {
        var list = new List<string>();
        int bg = AudioPlayer.Instance?.BG_AS ?? -1;
        for (int i = mark; i < Audio.Plays.Count; i++)
            if (Audio.Plays[i].Source != bg) list.Add(Audio.Plays[i].Clip);
        return list;
    }

    private bool _disposed;
    private bool _ownsDir;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Rt.Dispose();
        GameStatics.ResetForNewRun();
        if (!_ownsDir) return;
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { } // a file still held open by the system: the temp folder keeps it
        catch (UnauthorizedAccessException) { }
    }
}
