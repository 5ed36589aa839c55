/*
 * Checks how a fetched configuration becomes live, is saved, or is turned away. A test starts a
 * LocalConfigServer with a chosen reply, builds a ConfigRig whose Home scene creates the
 * ConfigManager, and steps frames until the log shows the wanted point; then it reads the live
 * record, the store and the log. Entering Main runs SaveCloudData and so shows what a market start
 * leaves in the store. Entering Home again creates a second manager, the removed copy of the later
 * tests. ConfigManager holds static state, so the class belongs to the GameStatics collection and
 * does not run in parallel with that collection's other classes.
 */
using System.Globalization;
using Korv;
using Xunit;
using Reply = Tillmore.Tests.Game.Shell.Config.LocalConfigServer.Reply;

namespace Tillmore.Tests.Game.Shell.Config;

/// <summary>
/// The remote fetch end to end: the manager on a headless run fetches from a real HTTP server on
/// 127.0.0.1, and the tests read what became live, what was saved and what was logged.
/// </summary>
[Collection("GameStatics")]
public sealed class ConfigFetchTests
{
    /// <summary>
    /// The configuration of an earlier run. Its version 0.9.0 differs from the versions the servers
    /// send, so finding it live or saved proves that nothing remote replaced it.
    /// </summary>
    private static readonly string SavedBefore = ConfigTexts.Valid("0.9.0", 111);

    /// <summary>
    /// Passed as the rig's saved callback, which runs before Home is loaded, so the manager finds
    /// this text when it is created.
    /// </summary>
    private static void SaveEarlierConfig(Korv.Engine.SaveStore s) => s.SetString(SaveKeys.StoreRelatedData, SavedBefore);

    [Fact]
    public void A_successful_fetch_is_live_at_once_saved_when_seen_and_saved_again_at_each_market_start()
    {
        string remote = ConfigTexts.Valid("1.2.0", 999);
        using var server = new LocalConfigServer(_ => Reply.Json(LocalConfigServer.ConfigBody(remote, lowEcpm: true)));
        using var rig = new ConfigRig(server.Url, saved: SaveEarlierConfig);
        // No frame has been stepped yet: the saved configuration is live from the start and the
        // fetch replaces it later.
        Assert.Equal("0.9.0", rig.Live.version);

        Assert.True(rig.StepUntilRemoteSettled());

        Assert.True(ConfigManager.isFetchedSucess);
        Assert.False(rig.Manager.failed);
        Assert.Equal("1.2.0", rig.Live.version);
        Assert.Equal(999, rig.Live.dailyreward[0]);
        Assert.True(rig.Manager._isLowLevelCountry);
        Assert.Equal(remote, rig.Manager._onlinedata);
        Assert.Equal(remote, rig.Saved);
        Assert.Equal(1, server.Requests);
        // The space after the path ends it in an HTTP request line, so a longer path or an added
        // query would not match.
        Assert.StartsWith("GET /config.json ", server.RequestLines.Single(), StringComparison.Ordinal);
        AssertInOrder(rig, "Waiting From RemoteConfig", "###### Fetch completed successfully!",
            "###### Fetch completed Data=" + remote, "Remote Data Loaded complete");

        // Spoiling the stored text shows that entering Main writes again: the fetched text can
        // return only if SaveCloudData puts it there.
        rig.Rt.Store.SetString(SaveKeys.StoreRelatedData, "changed by someone");
        rig.Enter("Main");
        Assert.Equal(remote, rig.Saved);
    }

    [Fact]
    public void The_fetched_configuration_is_the_one_the_next_start_uses_even_offline()
    {
        // A fresh directory name per run keeps an earlier run's store from supplying the
        // configuration.
        string dir = Path.Combine(Path.GetTempPath(), "tillmore-config-" + Guid.NewGuid().ToString("N"));
        try
        {
            string remote = ConfigTexts.Valid("1.3.0", 888);
            // The first rig and its server are disposed when this statement ends, so the second
            // rig opens the directory after the first has let go of it.
            using (var server = new LocalConfigServer(_ => Reply.Json(LocalConfigServer.ConfigBody(remote))))
            using (var first = new ConfigRig(server.Url, dataDir: dir))
                Assert.True(first.StepUntilRemoteSettled());

            // Without an address there is nothing to fetch, so version 1.3.0 can come only from
            // the directory. The rig is disposed at the end of the try block, before finally
            // deletes that directory.
            using var second = new ConfigRig(url: null, dataDir: dir);
            Assert.Equal("1.3.0", second.Live.version);
            Assert.Equal(888, second.Live.dailyreward[0]);
            Assert.True(second.StepUntilRemoteSettled());
            Assert.Equal(remote, second.Saved);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_throttled_fetch_sets_failed_says_until_when_and_saves_nothing()
    {
        using var server = new LocalConfigServer(_ => new Reply(429, "{}", [("Retry-After", "120")]));
        using var rig = new ConfigRig(server.Url, saved: SaveEarlierConfig);
        // Times taken before and after the fetch bracket the moment at which the manager adds the
        // 120 seconds.
        DateTime before = rig.Rt.WallClock.Now;

        Assert.True(rig.StepUntilRemoteSettled());
        DateTime after = rig.Rt.WallClock.Now;

        Assert.True(rig.Manager.failed);
        Assert.False(ConfigManager.isFetchedSucess);
        string line = Assert.Single(rig.Rt.Log.Lines, l => l.StartsWith("###### Fetch throttled until ", StringComparison.Ordinal));
        DateTime until = DateTime.ParseExact(line["###### Fetch throttled until ".Length..], "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        // The log shows whole seconds, so the parsed time can be up to a second early. With a
        // fetch at 12:00:00.7 the line says 12:02:00, which is 119.3 seconds later; the extra
        // second on each side allows for that.
        Assert.InRange(until, before.AddSeconds(119), after.AddSeconds(121));
        Assert.Equal("0.9.0", rig.Live.version);
        // The market start calls SaveCloudData even after a failed fetch, and it must leave the
        // earlier text in place.
        rig.Enter("Main");
        Assert.Equal(SavedBefore, rig.Saved);
    }

    /// <summary>
    /// These names are matched as text in the two switches of the test below. A name found in
    /// neither gets a good reply and the working address, so a new case needs an arm in at least
    /// one of them.
    /// </summary>
    public static TheoryData<string> ErrorCases() => new() { "HTTP 500", "HTTP 404", "429 without Retry-After", "connection dropped",
        "answer not JSON", "answer is a JSON array", "answer over 1 MiB", "no address", "nobody listening" };

    [Theory]
    [MemberData(nameof(ErrorCases))]
    public void A_fetch_error_sets_failed_and_keeps_the_saved_configuration(string name)
    {
        // The last arm serves a good configuration to "no address" and "nobody listening", so
        // those two can fail only because of their address. The oversized case is a valid text
        // followed by 1,048,576 spaces, which leaves its size as the reason for refusal.
        Reply reply = name switch
        {
            "HTTP 500" => new Reply(500, "oops"),
            "HTTP 404" => new Reply(404, "{}"),
            "429 without Retry-After" => new Reply(429, "{}"),
            "connection dropped" => new Reply(200, "", Drop: true),
            "answer not JSON" => Reply.Json("<html>hello</html>"),
            "answer is a JSON array" => Reply.Json("[\"androiddata\"]"),
            "answer over 1 MiB" => Reply.Json(LocalConfigServer.ConfigBody(ConfigTexts.Valid("1.9.0") + new string(' ', 1024 * 1024))),
            _ => Reply.Json(LocalConfigServer.ConfigBody(ConfigTexts.Valid("1.9.0"))),
        };
        using var server = new LocalConfigServer(_ => reply);
        string? url = name switch
        {
            "no address" => null,
            "nobody listening" => $"http://127.0.0.1:{ClosedPort()}/config.json",
            _ => server.Url,
        };
        using var rig = new ConfigRig(url, saved: SaveEarlierConfig);

        Assert.True(rig.StepUntilRemoteSettled());

        Assert.True(rig.Manager.failed);
        Assert.False(ConfigManager.isFetchedSucess);
        // The wait must end after an error too: the closing line is logged last, and
        // StepUntilRemoteSettled depends on it.
        AssertInOrder(rig, "###### Fetch encountered an error.", "###### Fetch failed for unknown reason", "Remote Data Loaded complete");
        Assert.Equal("0.9.0", rig.Live.version);
        rig.Enter("Main");
        Assert.Equal(SavedBefore, rig.Saved);
    }

    [Theory]
    [InlineData(false, "live")]
    [InlineData(true, "test")]
    public void TestMode_picks_which_remote_key_is_read(bool testMode, string expected)
    {
        // Both keys hold usable texts that differ in version, so the live version tells which key
        // was read.
        string body = LocalConfigServer.ConfigBody(ConfigTexts.Valid("live"), ConfigTexts.Valid("test"));
        using var server = new LocalConfigServer(_ => Reply.Json(body));
        using var rig = new ConfigRig(server.Url, make: () => new ConfigManager { TestMode = testMode });

        Assert.True(rig.StepUntilRemoteSettled());

        Assert.Equal(expected, rig.Live.version);
        Assert.Contains("\"version\":\"" + expected + "\"", rig.Saved, StringComparison.Ordinal);
    }

    [Fact]
    public void TestMode_ignores_a_good_live_key_when_the_test_key_is_unusable()
    {
        string body = LocalConfigServer.ConfigBody(ConfigTexts.Valid("live"), test: "");
        using var server = new LocalConfigServer(_ => Reply.Json(body));
        using var rig = new ConfigRig(server.Url, make: () => new ConfigManager { TestMode = true }, saved: SaveEarlierConfig);

        Assert.True(rig.StepUntilRemoteSettled());

        // Had the manager fallen back to the other key, the version here would be "live". The
        // earlier configuration stays instead, both in use and in the store.
        Assert.Equal("0.9.0", rig.Live.version);
        Assert.Equal(SavedBefore, rig.Saved);
    }

    [Fact]
    public void A_remote_text_with_keys_the_record_does_not_declare_is_accepted()
    {
        // The added keys cover a string, an array and a nested object, so acceptance does not hang
        // on the shape of an unknown value.
        string remote = ConfigTexts.With(o =>
        {
            o["version"] = "1.4.0";
            o["seasonalTheme"] = "winter";
            o["extraPrizes"] = new System.Text.Json.Nodes.JsonArray(1, 2, 3);
            o["newFormat"] = new System.Text.Json.Nodes.JsonObject { ["isOn"] = true, ["rate"] = 0.5 };
        });
        using var server = new LocalConfigServer(_ => Reply.Json(LocalConfigServer.ConfigBody(remote)));
        using var rig = new ConfigRig(server.Url);

        Assert.True(rig.StepUntilRemoteSettled());

        Assert.True(ConfigManager.isFetchedSucess);
        Assert.Equal("1.4.0", rig.Live.version);
        // The text is saved as received, extra keys included, not rebuilt from the record that was
        // read out of it.
        Assert.Equal(remote, rig.Saved);
    }

    [Theory]
    [MemberData(nameof(ConfigTexts.UnusableCases), MemberType = typeof(ConfigTexts))]
    public void An_unusable_remote_text_is_rejected_the_live_record_stays_and_nothing_is_saved(string name)
    {
        var bad = ConfigTexts.Case(name);
        // The low eCPM flag is sent as true beside the bad text, so the check below that
        // _isLowLevelCountry is still false shows that a rejected reply is not used in part.
        using var server = new LocalConfigServer(_ => Reply.Json(LocalConfigServer.ConfigBody(bad.Text, lowEcpm: true)));
        using var rig = new ConfigRig(server.Url, saved: SaveEarlierConfig);
        // Keeps the reference itself: Assert.Same then proves the record object was not swapped,
        // which a comparison of contents could miss.
        StoreRelatedDataClass before = rig.Live;

        Assert.True(rig.StepUntilRemoteSettled());

        string warning = Assert.Single(rig.Rt.Log.Lines, l => l.Contains("the remote \"androiddata\" is not usable", StringComparison.Ordinal));
        // The warning must also give the reason that belongs to this case, so a text refused on
        // other grounds does not pass.
        Assert.Contains(bad.Reason, warning, StringComparison.Ordinal);
        Assert.Same(before, rig.Live);
        Assert.Equal("0.9.0", rig.Live.version);
        Assert.False(rig.Manager._isLowLevelCountry);
        Assert.Equal("", rig.Manager._onlinedata);
        Assert.False(ConfigManager.isFetchedSucess);
        Assert.True(rig.Manager.failed);
        rig.Enter("Main");
        Assert.Equal(SavedBefore, rig.Saved);
    }

    [Fact]
    public void With_remote_reading_off_a_fetched_configuration_is_never_used_and_the_wait_goes_on()
    {
        using var server = new LocalConfigServer(_ => Reply.Json(LocalConfigServer.ConfigBody(ConfigTexts.Valid("1.5.0"))));
        using var rig = new ConfigRig(server.Url, make: () => new ConfigManager { isRemoteConfigON = false }, saved: SaveEarlierConfig);

        // StepUntilRemoteSettled would not do here, as its log line never comes and it would give
        // up after the 20-second bound. The wait is for the fetch itself, and 30 more frames give
        // the manager time to act on it wrongly.
        Assert.True(rig.StepUntil(() => rig.Rt.Log.Contains("###### Fetch completed successfully!")));
        rig.Frames(30);

        Assert.Equal("0.9.0", rig.Live.version);
        Assert.False(ConfigManager.isFetchedSucess);
        Assert.False(rig.Manager.failed);
        Assert.Equal(0, rig.LinesWith("Remote Data Loaded complete"));
        Assert.Equal(SavedBefore, rig.Saved);
    }

    [Fact]
    public void A_removed_copys_late_fetch_goes_to_the_manager_in_use_and_is_saved_there()
    {
        // The first fetch is held back while home is entered again, so the copy's fetch is the latest.
        var firstGate = new TaskCompletionSource();
        // Each reply is held until its gate's SetResult is called, which lets the test choose the
        // order in which the two fetches end.
        var copyGate = new TaskCompletionSource();
        string remote = ConfigTexts.Valid("1.6.0", 606);
        // The index counts requests from 0: the first manager's fetch gets the "stale" text, later
        // ones the 1.6.0 text.
        using var server = new LocalConfigServer(i => i == 0
            ? Reply.Json(LocalConfigServer.ConfigBody(ConfigTexts.Valid("stale")), firstGate.Task)
            : Reply.Json(LocalConfigServer.ConfigBody(remote), copyGate.Task));
        using var rig = new ConfigRig(server.Url, saved: SaveEarlierConfig);
        ConfigManager first = rig.Manager;
        // The first request must have reached the server before Home is entered again, or the
        // copy's fetch might be numbered 0 and get the stale reply.
        Assert.True(rig.StepUntil(() => server.Requests == 1));

        rig.Enter("Home");
        Assert.True(rig.StepUntil(() => server.Requests == 2));
        // The manager created by the second Home does not take over: Instance is still the first
        // one, though the latest fetch is the copy's.
        Assert.Same(first, ConfigManager.Instance);

        // The older answer ends while the copy's is in flight: it is not the latest, so it is not read.
        firstGate.SetResult();
        Assert.True(rig.StepUntil(() => rig.Rt.Log.Contains("###### Latest Fetch call still pending.")));
        rig.Frames(10);
        // A manager that read the older answer would show "stale" here. It also goes on waiting,
        // since its closing line has not been logged.
        Assert.Equal("0.9.0", first._storerelateddataObject.version);
        Assert.Equal(0, rig.LinesWith("Remote Data Loaded complete"));

        copyGate.SetResult();
        Assert.True(rig.StepUntilRemoteSettled());

        Assert.Same(first, ConfigManager.Instance);
        // The copy asked for this configuration, but it lands in the first manager's record and
        // text, which are what SaveCloudData works from.
        Assert.Equal("1.6.0", first._storerelateddataObject.version);
        Assert.Equal(remote, first._onlinedata);
        Assert.Equal(remote, rig.Saved);
        Assert.True(rig.LineOf("a removed copy's fetch went to the manager in use") >= 0);
        rig.Enter("Main");
        Assert.Equal(remote, rig.Saved);
    }

    [Fact]
    public void A_removed_copys_success_after_the_wait_has_ended_is_saved_at_once()
    {
        string remote = ConfigTexts.Valid("1.7.0", 707);
        // The first fetch fails with a 503 and ends the wait; the fetch made on re-entering Home
        // then succeeds.
        using var server = new LocalConfigServer(i => i == 0
            ? new Reply(503, "down")
            : Reply.Json(LocalConfigServer.ConfigBody(remote)));
        using var rig = new ConfigRig(server.Url, saved: SaveEarlierConfig);
        Assert.True(rig.StepUntilRemoteSettled());
        Assert.Equal(SavedBefore, rig.Saved);

        rig.Enter("Home");
        // The closing line is already in the log from the failed fetch, so StepUntilRemoteSettled
        // would return true after one frame. The success flag is watched instead.
        Assert.True(rig.StepUntil(() => ConfigManager.isFetchedSucess));
        rig.Frames(1);

        Assert.Equal(2, server.Requests);
        Assert.Equal("1.7.0", rig.Live.version);
        // Main was not entered, so this save did not come from a market start.
        Assert.Equal(remote, rig.Saved);
    }

    [Fact]
    public void Once_a_fetch_has_been_read_entering_home_again_fetches_no_more()
    {
        using var server = new LocalConfigServer(_ => Reply.Json(LocalConfigServer.ConfigBody(ConfigTexts.Valid("1.8.0"))));
        using var rig = new ConfigRig(server.Url);
        Assert.True(rig.StepUntilRemoteSettled());

        rig.Enter("Home");
        // Thirty frames are half a second of game time, enough room for a second request to show
        // up in the count if one were made.
        rig.Frames(30);

        Assert.Equal(1, server.Requests);
    }

    /// <summary>
    /// Compares the first line holding each fragment. LineOf gives -1 for a missing one, which is
    /// never above last, so absence fails as well. Lines at 3, 7 and 5 fail on the third, and two
    /// fragments first found in the same line fail too.
    /// </summary>
    private static void AssertInOrder(ConfigRig rig, params string[] fragments)
    {
        int last = -1;
        foreach (string f in fragments)
        {
            int at = rig.LineOf(f);
            Assert.True(at > last, $"\"{f}\" should be logged after the line before it (at {at}, previous {last})");
            last = at;
        }
    }

    /// <summary>
    /// Binding to port 0 lets the system pick a free loopback port. Stopping the listener gives it
    /// up again, leaving a number on which nobody answers.
    /// </summary>
    private static int ClosedPort()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
