using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Shell.Home;

/// <summary>
/// The real game started headless in-process, the way the executable starts it: statics reset, scenes
/// installed, the saved store prepared, then "Home" entered. The store lives in a data directory, so a
/// "restart" is a new run on the same save.
/// </summary>
public sealed class HomeRig : HeadlessRun
{
    public HomeRig(string? dataDir = null, Action<SaveStore>? prepare = null, bool consentAnswered = true)
        : this(dataDir ?? GameProcess.TempDir(), prepare, consentAnswered, ownsDir: dataDir == null) { }

    private HomeRig(string dataDir, Action<SaveStore>? prepare, bool consentAnswered, bool ownsDir)
        : base(dataDir: dataDir, shutdownOnDispose: false)
    {
        DataDir = dataDir;
        if (ownsDir) DirToDelete = dataDir;
        GameSetup.Install(Rt);
        // Most tests are about the home screen, not the consent form that covers it on a first start.
        if (consentAnswered) Rt.Store.SetInt(SaveKeys.ConsentAnswer, ConsentSettings.Accepted);
        prepare?.Invoke(Rt.Store);
        new GameDefinition().EnterFirstScene(Rt, null);
        // The scene's first frame: starts run, the language is applied, the music begins.
        Frames(1);
    }

    public string DataDir { get; }
    public HomeScreen Home => HomeScreen.Instance ?? throw new InvalidOperationException("no home screen");
    public HeadlessPlatform Platform => (HeadlessPlatform)Rt.Platform;

    /// <summary>Ends this run and starts the next one on the same save.</summary>
    public HomeRig Restart(Action<SaveStore>? prepare = null)
    {
        Rt.Shutdown();
        string? owned = DirToDelete;
        DirToDelete = null;
        Dispose();
        return new HomeRig(DataDir, prepare) { DirToDelete = owned };
    }

    /// <summary>Taps the visible tappable object of that name through the real hit-testing, then lets panels settle.</summary>
    public override void Tap(string name) => Tap(name, 0.5f);

    public void Back(float settle = 0.5f) => BackKey(settle);

}
