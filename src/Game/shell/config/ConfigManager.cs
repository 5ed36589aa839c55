using System.Collections;
using System.Globalization;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Holds the live store configuration for the whole run. It starts from the saved copy (or the built-in
/// one), asks the remote configuration service for the published one, and when that arrives and is a
/// usable record, makes it live at once and saves it for the next start. Made by the home scene as a
/// survivor; a copy made when home is entered again removes itself, but a fetch it started still counts:
/// its result goes to the manager in use (see <see cref="FetchComplete"/>).
/// </summary>
public sealed class ConfigManager : Component
{
    public const string LiveKey = "androiddata";
    public const string TestKey = "androiddata_test";
    public const string LowEcpmKey = "LowEcpmCountry";

    // The remote service and its main-thread queue are one per run, shared by every manager object: the
    // home scene's copies must see the same "last fetch" the first one does.
    private static IRemoteConfigService? s_service;
    private static MainThreadDispatcher? s_dispatcher;

    /// <summary>The surviving manager.</summary>
    public static ConfigManager? Instance { get; private set; }

    /// <summary>A remote configuration has been read and made live in this run.</summary>
    public static bool isFetchedSucess;

    /// <summary>Read the remote test key instead of the live one.</summary>
    public bool TestMode = ConfigManagerSettings.TestMode;
    /// <summary>When false, fetched values are never read.</summary>
    public bool isRemoteConfigON = ConfigManagerSettings.RemoteConfigOn;
    /// <summary>The built-in configuration as JSON.</summary>
    public string _offlinedata = StoreConfigDefaults.Json;
    /// <summary>The remote configuration text last accepted (empty until one is).</summary>
    public string _onlinedata = "";
    /// <summary>Remote switch "LowEcpmCountry": the mini-game completion shows an interstitial first.</summary>
    public bool _isLowLevelCountry;
    /// <summary>The live record; never null, and always one every reader can index.</summary>
    public StoreRelatedDataClass _storerelateddataObject = StoreConfigDefaults.Create();
    /// <summary>The last fetch ended throttled, in error, or with a text that is not a usable record.</summary>
    public bool failed;

    private IRemoteConfigService? _service;
    private TaskScheduler? _mainThread;
    private Action<Task>? _fetchComplete, _readActivated;
    private bool _loaded;
    private bool _waitEnded;

    /// <summary>A new run starts with no manager, no fetch read, and no service.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        isFetchedSucess = false;
        s_service?.Dispose();
        s_service = null;
        s_dispatcher = null;
    }

    protected override void Awake()
    {
        if (!isFetchedSucess) FetchDataAsync();
        Node.DontDestroyOnLoad();
        if (IsInUse(Instance))
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnEnable()
    {
        // Once: the survivor is never meant to be switched off, and a second read would throw away a
        // fetched configuration not yet saved.
        if (_loaded) return;
        _loaded = true;
        LoadSavedOrBuiltIn();
    }

    protected override void Start() => StartRoutine(WaitForRemote(), "WaitForRemote");

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Asks the service for the published configuration, always from the server, and has
    /// <see cref="FetchComplete"/> run on the main thread when it ends. Returns that continuation.
    /// </summary>
    public Task FetchDataAsync()
    {
        AttachToService();
        _fetchComplete ??= FetchComplete;
        return _service!.FetchAsync(TimeSpan.Zero)
            .ContinueWith(_fetchComplete, CancellationToken.None, TaskContinuationOptions.None, _mainThread!);
    }

    /// <summary>
    /// The end of a fetch, on the main thread. Its effects go to the manager in use: a removed copy's
    /// fetch is as good as the survivor's own, and its result must not be lost on an object nobody reads.
    /// </summary>
    public void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled) Log.Info("###### Fetch canceled.");
        else if (fetchTask.IsFaulted) Log.Info("###### Fetch encountered an error.");
        else if (fetchTask.IsCompleted) Log.Info("###### Fetch completed successfully!");

        IRemoteConfigService service = _service!;
        ConfigManager target = Survivor;
        RemoteFetchInfo info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                _readActivated ??= ReadActivated;
                service.ActivateAsync().ContinueWith(_readActivated, CancellationToken.None, TaskContinuationOptions.None, _mainThread!);
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                target.failed = true;
                Log.Info("###### Fetch throttled until " + info.ThrottledEndTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                target.failed = true;
                Log.Info("###### Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                Log.Info("###### Latest Fetch call still pending.");
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Saves the accepted remote configuration under "StoreRelatedData" once a fetch has been read in
    /// this run; otherwise nothing. Also called by the market each time it starts.
    /// </summary>
    public void SaveCloudData()
    {
        if (!isFetchedSucess) return;
        // Only an accepted text ever reaches _onlinedata; this guards against anyone else's empty one.
        if (!StoreConfigReader.IsUsable(_onlinedata))
        {
            Log.Warn("store configuration: nothing usable was fetched on this manager; the saved configuration is kept");
            return;
        }
        Store.SetString(SaveKeys.StoreRelatedData, _onlinedata);
    }

    // The reading step, after activation.
    private void ReadActivated(Task activation)
    {
        ConfigManager target = Survivor;
        if (!target.isRemoteConfigON) return;
        string key = target.TestMode ? TestKey : LiveKey;
        string text = _service!.GetString(key);
        bool lowEcpm = _service.GetBool(LowEcpmKey);
        bool usable = StoreConfigReader.TryRead(text, out StoreRelatedDataClass? record, out string problem);
        // A usable record is shown whole; a broken one only by its start, however long it is.
        Log.Info("###### Fetch completed Data=" + (usable ? text : LogText.Cut(text)));
        if (!usable || record == null)
        {
            // Rejected as a whole: nothing of this answer is used or saved, and the wait for the remote
            // configuration ends as for a failed fetch (a later home entry may fetch again).
            Log.Warn($"store configuration: the remote \"{key}\" is not usable ({problem}); the configuration in use stays");
            target.failed = true;
            return;
        }
        target._onlinedata = text;
        target._isLowLevelCountry = lowEcpm;
        target._storerelateddataObject = record;
        isFetchedSucess = true;
        if (target != this) Log.Info("store configuration: a removed copy's fetch went to the manager in use");
        // The start routine saves when it sees the success; if it has already ended, save now so the
        // next start has it.
        if (target._waitEnded) target.SaveCloudData();
    }

    private IEnumerator WaitForRemote()
    {
        Log.Info("Waiting From RemoteConfig");
        while (!isFetchedSucess && !failed) yield return null;
        SaveCloudData();
        Log.Info("Remote Data Loaded complete");
        _waitEnded = true;
    }

    private void LoadSavedOrBuiltIn()
    {
        if (Store.HasKey(SaveKeys.StoreRelatedData))
        {
            string saved = Store.GetString(SaveKeys.StoreRelatedData);
            Log.Info("we have Saved StoreRelatedData plz load it");
            if (saved.Length == 0)
            {
                _storerelateddataObject = BuiltIn();
                return;
            }
            if (StoreConfigReader.TryRead(saved, out StoreRelatedDataClass? record, out string problem))
            {
                _storerelateddataObject = record;
                return;
            }
            // Left as it is: the next successful fetch replaces it, and it may help find out what broke.
            Log.Warn($"store configuration: the saved \"{SaveKeys.StoreRelatedData}\" is not usable ({problem}); the built-in configuration is used");
            _storerelateddataObject = BuiltIn();
            return;
        }
        Log.Info("Default StoreRelatedData value loaded");
        _storerelateddataObject = BuiltIn();
        Store.SetString(SaveKeys.StoreRelatedData, StoreConfigReader.IsUsable(_offlinedata) ? _offlinedata : StoreConfigDefaults.Json);
    }

    /// <summary>The object's built-in text, or the game's own defaults when that setting is broken.</summary>
    private StoreRelatedDataClass BuiltIn()
    {
        if (StoreConfigReader.TryRead(_offlinedata, out StoreRelatedDataClass? record, out string problem)) return record;
        Log.Warn($"store configuration: the built-in text is not usable ({problem}); the game's defaults are used");
        return StoreConfigDefaults.Create();
    }

    /// <summary>The manager whose record the game reads: the instance in use, else this one.</summary>
    private ConfigManager Survivor => IsInUse(Instance) ? Instance! : this;

    private bool IsInUse(ConfigManager? manager) =>
        manager != null && !manager.IsDestroyed && manager.Node.Runtime == Runtime;

    // The run's service lives with the first manager's main-thread queue; a manager of a new run (or
    // after that queue's object is gone) starts a fresh pair.
    private void AttachToService()
    {
        if (s_service == null || s_dispatcher == null || s_dispatcher.IsDestroyed || s_dispatcher.Runtime != Runtime)
        {
            s_service?.Dispose();
            Node host = IsInUse(Instance) ? Instance!.Node : Node;
            s_dispatcher = host.GetComponent<MainThreadDispatcher>() ?? host.AddComponent<MainThreadDispatcher>();
            Runtime.Options.Settings.TryGetValue(RemoteConfigSettings.UrlSetting, out string? url);
            s_service = new HttpRemoteConfigService(url, RemoteConfigSettings.Default, s_dispatcher.Scheduler, Runtime.WallClock, Runtime.Log);
        }
        _service = s_service;
        _mainThread = s_dispatcher.Scheduler;
    }
}
