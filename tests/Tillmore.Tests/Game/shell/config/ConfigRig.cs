using System.Diagnostics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Shell.Config;

/// <summary>
/// A headless run whose "Home" scene creates the configuration manager the way the home scene does, and
/// whose "Main" scene saves a fetched configuration the way the market does at its start. Frames are
/// stepped on the virtual clock; waits for the network are bounded in wall time.
/// </summary>
internal sealed class ConfigRig : IDisposable
{
    public const float Dt = 1f / 60f;
    private static readonly TimeSpan WallBound = TimeSpan.FromSeconds(20);

    /// <param name="url">The remote configuration address (null: none configured).</param>
    /// <param name="make">Builds the manager with its object settings (default: as shipped).</param>
    /// <param name="saved">Prepares the saved store before the first scene, like a previous run would.</param>
    /// <param name="dataDir">A data directory to keep the store in across runs (null: in memory).</param>
    public ConfigRig(string? url, Func<ConfigManager>? make = null, Action<SaveStore>? saved = null, string? dataDir = null)
    {
        GameStatics.ResetForNewRun();
        var settings = new Dictionary<string, string>();
        if (url != null) settings[RemoteConfigSettings.UrlSetting] = url;
        Rt = new Runtime(new RuntimeOptions { Settings = settings, DataDir = dataDir });
        saved?.Invoke(Rt.Store);
        Rt.Scenes.Register("Home", scene =>
        {
            Node node = scene.CreateNode("ConfigManager");
            if (make == null) node.AddComponent<ConfigManager>();
            else node.Add(make());
        });
        Rt.Scenes.Register("Main", static _ => ConfigManager.Instance?.SaveCloudData());
        Rt.Scenes.LoadSceneNow("Home");
    }

    public Runtime Rt { get; }
    public ConfigManager Manager => ConfigManager.Instance ?? throw new InvalidOperationException("no configuration manager");
    public StoreRelatedDataClass Live => Manager._storerelateddataObject;
    public string? Saved => Rt.Store.HasKey(SaveKeys.StoreRelatedData) ? Rt.Store.GetString(SaveKeys.StoreRelatedData) : null;

    /// <summary>Steps frames until the condition holds; false when the wall-time bound ran out first.</summary>
    public bool StepUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < WallBound)
        {
            Rt.Frame(Dt);
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    /// <summary>Steps until the manager's start routine has ended (it logs when it does).</summary>
    public bool StepUntilRemoteSettled() => StepUntil(() => Rt.Log.Contains("Remote Data Loaded complete"));

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Rt.Frame(Dt);
    }

    /// <summary>Loads a scene as a button would and lets the load happen.</summary>
    public void Enter(string scene)
    {
        Rt.Scenes.LoadScene(scene);
        Rt.Frame(Dt);
    }

    public int LinesWith(string fragment)
    {
        int n = 0;
        foreach (string line in Rt.Log.Lines)
            if (line.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Index of the first log line containing the fragment, or -1.</summary>
    public int LineOf(string fragment)
    {
        IReadOnlyList<string> lines = Rt.Log.Lines;
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].Contains(fragment, StringComparison.Ordinal)) return i;
        return -1;
    }

    public void Dispose()
    {
        Rt.Shutdown();
        GameStatics.ResetForNewRun();
        Rt.Dispose();
    }
}
