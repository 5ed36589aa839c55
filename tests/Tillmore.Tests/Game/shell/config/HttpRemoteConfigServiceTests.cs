/*
 * Fetches from a LocalConfigServer and checks the task's outcome, the recorded status and the
 * values that can be read. The service posts its outcome to a MainThreadScheduler, so a fetch ends
 * only while Pump runs that queue; blocking on the task instead would hang. Service creates the
 * object under test and registers it for disposal. Tests that depend on timing hold replies back
 * with TaskCompletionSource gates and use WaitForRequests to know that a request has arrived.
 */
using System.Diagnostics;
using Korv;
using Korv.Engine;
using Xunit;
using Reply = Tillmore.Tests.Game.Shell.Config.LocalConfigServer.Reply;

namespace Tillmore.Tests.Game.Shell.Config;

/// <summary>
/// The remote configuration service on its own, against a real HTTP server on 127.0.0.1: the test plays
/// the main thread by running the service's scheduler until the fetch task has ended.
/// </summary>
public sealed class HttpRemoteConfigServiceTests : IDisposable
{
    /// <summary>
    /// Bounds each wait in real time, so a hang becomes a failed assertion. It must stay well above
    /// the request timeouts used here and below the 60 seconds after which the server stops itself.
    /// </summary>
    private static readonly TimeSpan WallBound = TimeSpan.FromSeconds(20);
    private readonly MainThreadScheduler _mainThread = new();
    private readonly GameClock _gameClock = new();
    private readonly VirtualWallClock _clock;
    private readonly Log _log = new();
    private readonly List<HttpRemoteConfigService> _services = new();

    /// <summary>
    /// Built in the constructor because a field initializer cannot use another instance field. The
    /// fixed start time keeps throttle end times predictable.
    /// </summary>
    public HttpRemoteConfigServiceTests() => _clock = new VirtualWallClock(_gameClock, new DateTime(2026, 3, 1, 12, 0, 0));

    /// <summary>
    /// Services go first because they hold the log. One test has already disposed its service by
    /// then, so the service's Dispose must accept a second call.
    /// </summary>
    public void Dispose()
    {
        foreach (HttpRemoteConfigService s in _services) s.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Null settings mean the defaults. Create services only through this method, or Dispose will
    /// not reach them.
    /// </summary>
    private HttpRemoteConfigService Service(string? url, RemoteConfigSettings? settings = null)
    {
        var s = new HttpRemoteConfigService(url, settings ?? RemoteConfigSettings.Default, _mainThread, _clock, _log);
        _services.Add(s);
        return s;
    }

    /// <summary>Runs the main-thread queue until the task has ended (bounded in wall time).</summary>
    private void Pump(Task task)
    {
        // Returns for a failed or cancelled task as well, without rethrowing, so the caller must
        // check how the task ended.
        var watch = Stopwatch.StartNew();
        while (!task.IsCompleted && watch.Elapsed < WallBound)
        {
            _mainThread.RunPending();
            Thread.Sleep(1);
        }
        Assert.True(task.IsCompleted, "the fetch did not end in time");
    }

    private static void WaitForRequests(LocalConfigServer server, int count)
    {
        var watch = Stopwatch.StartNew();
        while (server.Requests < count && watch.Elapsed < WallBound) Thread.Sleep(1);
        // Requires the exact count, so an unexpected extra request fails here just as a missing
        // one does.
        Assert.Equal(count, server.Requests);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("   ")]
    [InlineData("ftp://127.0.0.1/config.json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("config.json")]
    [InlineData("javascript:alert(1)")]
    public void Only_an_http_or_https_address_is_fetched_anything_else_is_an_error(string? url)
    {
        using var server = new LocalConfigServer(_ => Reply.Json("{}"));
        HttpRemoteConfigService service = Service(url);

        Task fetch = service.FetchAsync(TimeSpan.Zero);
        Pump(fetch);

        Assert.True(fetch.IsFaulted);
        // Task.Exception is an AggregateException, so the service's own exception sits one level
        // down.
        Assert.IsType<RemoteConfigFetchException>(fetch.Exception!.InnerException);
        // Compares the whole value, so the throttle end must also be left at its default.
        Assert.Equal(new RemoteFetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error, default), service.Info);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void A_server_that_does_not_answer_in_time_is_an_error()
    {
        // This source is never completed, so the server accepts the request but holds its answer
        // back until the server stops.
        var never = new TaskCompletionSource();
        using var server = new LocalConfigServer(_ => Reply.Json("{}", never.Task));
        HttpRemoteConfigService service = Service(server.Url, RemoteConfigSettings.Default with { RequestTimeout = TimeSpan.FromMilliseconds(300) });

        Task fetch = service.FetchAsync(TimeSpan.Zero);
        // The status is already pending when FetchAsync returns, before the queue has run at all.
        Assert.Equal(LastFetchStatus.Pending, service.Info.LastFetchStatus);
        Pump(fetch);

        Assert.True(fetch.IsFaulted);
        Assert.Equal(FetchFailureReason.Error, service.Info.LastFetchFailureReason);
        Assert.True(_log.Contains("no answer within 0.3 s"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_body_over_the_size_limit_is_an_error(int overLimit, bool accepted)
    {
        const string Shape = "{\"androiddata\": \"\"}";
        const int Limit = 256;
        // The empty shape is 19 characters, so 256 - 19 = 237 letters make a body of exactly 256
        // bytes, which is accepted. One more letter gives 257, which is refused. Each character is
        // ASCII, so characters and bytes count the same.
        string body = "{\"androiddata\": \"" + new string('x', Limit - Shape.Length + overLimit) + "\"}";
        using var server = new LocalConfigServer(_ => Reply.Json(body));
        HttpRemoteConfigService service = Service(server.Url, RemoteConfigSettings.Default with { MaxBodyBytes = Limit });

        Task fetch = service.FetchAsync(TimeSpan.Zero);
        Pump(fetch);

        Assert.Equal(accepted, fetch.IsCompletedSuccessfully);
        Assert.Equal(accepted ? LastFetchStatus.Success : LastFetchStatus.Failure, service.Info.LastFetchStatus);
    }

    [Fact]
    public void A_throttle_given_as_a_date_ends_that_long_after_the_games_clock()
    {
        // The server's clock is set years away from the game's. The wait is Retry-After minus
        // Date, 90 seconds, and counts from the game's time: 12:00:00 becomes 12:01:30. Taking the
        // header as an absolute time would put the end in 2030.
        var serverNow = new DateTimeOffset(2030, 6, 1, 8, 0, 0, TimeSpan.Zero);
        using var server = new LocalConfigServer(_ => new Reply(429, "{}",
            [("Date", serverNow.ToString("R")), ("Retry-After", serverNow.AddSeconds(90).ToString("R"))]));
        HttpRemoteConfigService service = Service(server.Url);

        Task fetch = service.FetchAsync(TimeSpan.Zero);
        Pump(fetch);

        Assert.True(fetch.IsFaulted);
        Assert.Equal(FetchFailureReason.Throttled, service.Info.LastFetchFailureReason);
        Assert.Equal(_clock.Now.AddSeconds(90), service.Info.ThrottledEndTime);
    }

    [Fact]
    public async Task Values_are_read_by_key_only_after_activation()
    {
        // Covers each kind of value: booleans and numbers read as their JSON text, null and arrays
        // read as empty, and a repeated key takes its last value. A switch is on for true, "True"
        // and "1", but not for the number 12.
        const string Body = "{\"text\": \"hello\", \"on\": true, \"off\": false, \"wordOn\": \"True\", \"one\": \"1\", " +
                            "\"number\": 12, \"nothing\": null, \"list\": [1], \"text\": \"last wins\"}";
        using var server = new LocalConfigServer(_ => Reply.Json(Body));
        HttpRemoteConfigService service = Service(server.Url);

        Task fetch = service.FetchAsync(TimeSpan.Zero);
        Pump(fetch);
        Assert.True(fetch.IsCompletedSuccessfully);
        // Fetched values wait unseen until activation, so a key reads as empty although the fetch
        // has succeeded.
        Assert.Equal("", service.GetString("text"));

        Assert.True(await service.ActivateAsync());

        var expected = new (string Key, string Text, bool Switch)[]
        {
            ("text", "last wins", false), ("on", "true", true), ("off", "false", false), ("wordOn", "True", true),
            ("one", "1", true), ("number", "12", false), ("nothing", "", false), ("list", "", false), ("missing", "", false),
        };
        foreach (var (key, text, on) in expected)
        {
            // Uses Assert.True with a message, so a failure names the key that was being read.
            Assert.True(text == service.GetString(key), $"text of {key}");
            Assert.True(on == service.GetBool(key), $"switch of {key}");
        }
        // Nothing new has been fetched since the first activation, so the second one reports
        // false.
        Assert.False(await service.ActivateAsync());
    }

    [Fact]
    public void An_older_fetch_ending_late_does_not_decide_the_status_of_a_newer_one()
    {
        // Separate gates let the test choose the order of the endings: the older fetch is released
        // first, while the newer one is still held.
        var olderGate = new TaskCompletionSource();
        var newerGate = new TaskCompletionSource();
        using var server = new LocalConfigServer(i => i == 0
            ? Reply.Json("{\"v\": \"older\"}", olderGate.Task)
            : new Reply(500, "", WaitFor: newerGate.Task));
        HttpRemoteConfigService service = Service(server.Url);

        Task older = service.FetchAsync(TimeSpan.Zero);
        // The server numbers requests as they arrive. Without this wait the newer request could
        // arrive first and be given the older one's answer.
        WaitForRequests(server, 1);
        Task newer = service.FetchAsync(TimeSpan.Zero);
        olderGate.SetResult();
        Pump(older);

        Assert.True(older.IsCompletedSuccessfully);
        // The older task itself succeeds, but the status follows the newest fetch, which is still
        // open.
        Assert.Equal(LastFetchStatus.Pending, service.Info.LastFetchStatus);

        newerGate.SetResult();
        Pump(newer);
        service.ActivateAsync();

        Assert.Equal(FetchFailureReason.Error, service.Info.LastFetchFailureReason);
        // Stays empty even after activation, so the older fetch's values were not kept for use
        // once a newer fetch had started.
        Assert.Equal("", service.GetString("v"));
    }

    [Fact]
    public void A_recent_success_is_reused_for_a_nonzero_expiry_and_a_zero_expiry_always_asks()
    {
        using var server = new LocalConfigServer(_ => Reply.Json("{}"));
        HttpRemoteConfigService service = Service(server.Url);
        Pump(service.FetchAsync(TimeSpan.Zero));

        Task cached = service.FetchAsync(TimeSpan.FromHours(1));
        // Checked without pumping: a reused result must be complete on return. The game clock has
        // not moved, so the last success is well within the hour.
        Assert.True(cached.IsCompletedSuccessfully);
        Assert.Equal(1, server.Requests);

        Pump(service.FetchAsync(TimeSpan.Zero));
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public void Disposing_the_service_cancels_a_fetch_in_flight()
    {
        var never = new TaskCompletionSource();
        using var server = new LocalConfigServer(_ => Reply.Json("{}", never.Task));
        HttpRemoteConfigService service = Service(server.Url);

        Task fetch = service.FetchAsync(TimeSpan.Zero);
        // Makes sure the request has reached the server, so that Dispose meets a fetch really in
        // flight and not one yet to start.
        WaitForRequests(server, 1);
        service.Dispose();
        // The cancelled fetch still needs the queue to run before its task can end, even after the
        // service is disposed.
        Pump(fetch);

        Assert.True(fetch.IsCanceled);
    }

    [Fact]
    public void The_outcome_is_recorded_only_when_the_main_thread_runs_its_queue()
    {
        using var server = new LocalConfigServer(_ => Reply.Json("{\"k\": \"v\"}"));
        HttpRemoteConfigService service = Service(server.Url);

        Task fetch = service.FetchAsync(TimeSpan.Zero);
        // Watches for queued work without running it, which shows that the reply has come in while
        // the outcome is still waiting.
        var watch = Stopwatch.StartNew();
        while (_mainThread.IsIdle && watch.Elapsed < WallBound) Thread.Sleep(1);
        // Allows a little more time, so a task that completed off the main thread would be caught
        // by the next check.
        Thread.Sleep(50);

        Assert.False(fetch.IsCompleted);
        Assert.Equal(LastFetchStatus.Pending, service.Info.LastFetchStatus);
        Pump(fetch);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
    }
}
