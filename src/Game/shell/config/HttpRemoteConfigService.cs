using Korv.Engine;

namespace Korv;

/// <summary>
/// Our remote configuration service: a fetch is an HTTP GET of the configured address, answered with a
/// JSON object of published values (<c>{"androiddata": "...", "androiddata_test": "...",
/// "LowEcpmCountry": false}</c>). The request runs on the thread pool; its outcome is recorded, and the
/// fetch task completed, on the main thread through the scheduler given at construction, so the status,
/// the values and the log are only ever touched there.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService
{
    private static readonly IReadOnlyDictionary<string, RemoteValue> NoValues = new Dictionary<string, RemoteValue>();

    private readonly Uri? _url;
    private readonly string _urlProblem = "";
    private readonly RemoteConfigSettings _settings;
    private readonly TaskScheduler _mainThread;
    private readonly IWallClock _clock;
    private readonly Log _log;
    /// <summary>Made only with an address to fetch: the client and its handler weigh a couple of megabytes,
    /// and most runs set none.</summary>
    private readonly HttpClient? _http;
    private readonly CancellationTokenSource _stop = new();
    private IReadOnlyDictionary<string, RemoteValue> _fetched = NoValues;
    private IReadOnlyDictionary<string, RemoteValue> _active = NoValues;
    private int _latestFetch;
    private DateTime? _lastSuccess;
    private bool _disposed;

    /// <param name="url">The address to fetch; null or empty: none configured, every fetch is an error.</param>
    /// <param name="mainThread">Where outcomes are recorded: the game's main-thread scheduler.</param>
    public HttpRemoteConfigService(string? url, RemoteConfigSettings settings, TaskScheduler mainThread, IWallClock clock, Log log)
    {
        _settings = settings;
        _mainThread = mainThread;
        _clock = clock;
        _log = log;
        if (string.IsNullOrWhiteSpace(url))
            _urlProblem = "no remote configuration address is set (--remote-config URL)";
        else if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed))
            _urlProblem = "the remote configuration address is not an absolute URL";
        else if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            _urlProblem = $"the remote configuration address uses \"{parsed.Scheme}\"; only http and https are fetched";
        else
        {
            _url = parsed;
            _http = RemoteConfigRequest.CreateClient(settings);
        }
    }

    public RemoteFetchInfo Info { get; private set; } = RemoteFetchInfo.None;

    /// <summary>Call on the main thread.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        int fetch = ++_latestFetch;
        if (_url == null)
        {
            Info = new RemoteFetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, default);
            _log.Info("remote config: " + _urlProblem);
            return Task.FromException(new RemoteConfigFetchException(_urlProblem));
        }
        if (cacheExpiration > TimeSpan.Zero && _lastSuccess is DateTime last && _clock.Now - last < cacheExpiration)
        {
            Info = new RemoteFetchInfo(LastFetchStatus.Success, FetchFailureReason.Unknown, default);
            return Task.CompletedTask;
        }
        Info = new RemoteFetchInfo(LastFetchStatus.Pending, FetchFailureReason.Unknown, default);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Uri url = _url;
        HttpClient http = _http!;
        Task.Run(() => RemoteConfigRequest.GetAsync(http, url, _settings, _stop.Token))
            .ContinueWith(t => Finish(fetch, t, done), CancellationToken.None, TaskContinuationOptions.None, _mainThread);
        return done.Task;
    }

    /// <summary>Call on the main thread.</summary>
    public Task<bool> ActivateAsync()
    {
        bool changed = !ReferenceEquals(_active, _fetched);
        _active = _fetched;
        return Task.FromResult(changed);
    }

    public string GetString(string key) => _active.TryGetValue(key, out RemoteValue v) ? v.Text : "";

    public bool GetBool(string key) => _active.TryGetValue(key, out RemoteValue v) && v.AsBool();

    /// <summary>Stops fetches in flight; their tasks end cancelled.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _stop.Cancel();
        _http?.Dispose();
    }

    // Main thread: only the most recently started fetch decides the status and the fetched values, so an
    // older answer arriving late cannot undo a newer one.
    private void Finish(int fetch, Task<RemoteFetchOutcome> request, TaskCompletionSource done)
    {
        RemoteFetchOutcome outcome = request.IsCompletedSuccessfully
            ? request.Result
            : RemoteFetchOutcome.Error("the request ended unexpectedly: " + request.Exception?.InnerException?.Message);
        if (fetch == _latestFetch && !_disposed) Record(outcome);
        if (outcome.Result is RemoteFetchOutcome.Kind.Throttled or RemoteFetchOutcome.Kind.Error)
            _log.Warn("remote config: fetch failed: " + outcome.Problem);
        switch (outcome.Result)
        {
            case RemoteFetchOutcome.Kind.Success: done.SetResult(); break;
            case RemoteFetchOutcome.Kind.Cancelled: done.SetCanceled(); break;
            default: done.SetException(new RemoteConfigFetchException(outcome.Problem)); break;
        }
    }

    private void Record(RemoteFetchOutcome outcome)
    {
        switch (outcome.Result)
        {
            case RemoteFetchOutcome.Kind.Success:
                _fetched = outcome.Values ?? NoValues;
                _lastSuccess = _clock.Now;
                Info = new RemoteFetchInfo(LastFetchStatus.Success, FetchFailureReason.Unknown, default);
                break;
            case RemoteFetchOutcome.Kind.Throttled:
                Info = new RemoteFetchInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled, _clock.Now + outcome.RetryAfter);
                break;
            default:
                Info = new RemoteFetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, default);
                break;
        }
    }
}
