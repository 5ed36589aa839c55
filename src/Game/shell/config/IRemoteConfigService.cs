namespace Korv;

/// <summary>
/// The remote configuration service as the game sees it: fetch the published values, activate them, read
/// them by key. Fetch tasks end on the main thread's queue of the service; values only change when
/// <see cref="ActivateAsync"/> is called, so a fetch never alters what readers see in the middle of a frame.
/// </summary>
public interface IRemoteConfigService : IDisposable
{
    /// <summary>
    /// Fetches the values. Completes when the fetch has ended: successfully, faulted with
    /// <see cref="RemoteConfigFetchException"/> (throttled or error; <see cref="Info"/> says which), or
    /// cancelled when the service is disposed first. A zero expiry always goes to the server; otherwise a
    /// success younger than the expiry is reused.
    /// </summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the ones read by key; true when that changed them.</summary>
    Task<bool> ActivateAsync();

    /// <summary>How the most recently started fetch went (pending while it is in flight).</summary>
    RemoteFetchInfo Info { get; }

    /// <summary>The activated value of the key as text; empty when there is none.</summary>
    string GetString(string key);

    /// <summary>The activated value of the key as a switch; false when there is none or it is not one.</summary>
    bool GetBool(string key);
}

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    /// <summary>No fetch has failed (or none has ended yet).</summary>
    Unknown,
    /// <summary>The server asked us to wait (HTTP 429 with Retry-After); see the throttle end time.</summary>
    Throttled,
    /// <summary>Anything else: no address, no answer in time, a bad status, a body too big or not JSON.</summary>
    Error,
}

/// <summary>The state of the last fetch. <paramref name="ThrottledEndTime"/> is set when throttled.</summary>
public readonly record struct RemoteFetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime)
{
    /// <summary>Before any fetch has ended.</summary>
    public static readonly RemoteFetchInfo None = new(LastFetchStatus.Failure, FetchFailureReason.Unknown, default);
}

/// <summary>The fault a failed fetch task carries; the message says what went wrong.</summary>
public sealed class RemoteConfigFetchException(string message) : Exception(message)
{
}
