/*
 * Runs the built game as a child process on a script of save writes, kills it once those writes
 * are on disk, and reopens the save to compare it with what the script left. StartGame launches
 * the child and hands its two output streams to Capture, which shares a lock on one StringBuilder
 * with Captured. AllVisible is the poll: it reads the prefs table over its own SQLite connection,
 * so the test judges by the file and not by anything the game reports. The order matters: the kill
 * has to follow a successful poll, and SaveStore.Open has to follow the kill.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Korv.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Tillmore.Tests.Engine.Store;

/// <summary>
/// The real game, headless, writes its save and is killed with SIGKILL: everything it had committed must
/// be there when the save is opened again, and the file must open clean.
/// </summary>
public sealed class SaveStoreCrashTests : IDisposable
{
    /// <summary>
    /// Covers the start of the child as well as its writes, since the clock runs from just after
    /// the launch. It only bounds a failing run: the loop ends as soon as the values are seen.
    /// </summary>
    private static readonly TimeSpan VisibleWithin = TimeSpan.FromSeconds(60);

    private readonly StoreRig _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void EverythingCommittedBeforeAKillIsThereAfterwards()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "tillmore.dll");
        Assert.True(File.Exists(game), "the game is not built beside the tests: " + game);
        string dataDir = Path.Combine(_dir.Root, "data");
        string script = Path.Combine(_dir.Root, "crash.script");
        // The second batch overwrites Coins and deletes Doomed, both set in the first batch, so
        // the end state differs from the state after the first batch. Volume and Name are written
        // only once, early, and must still be there at the end.
        File.WriteAllLines(script, new[]
        {
            "# a prepared save, applied before the first scene",
            "set-int CrashTest.Coins 1234",
            "set-float CrashTest.Volume 0.625",
            "set-string CrashTest.Name Grüße aus Tillmore",
            "set-int CrashTest.Doomed 1",
            "frames 3",
            "# written while the game runs",
            "set-int CrashTest.Coins 4321",
            "delete-key CrashTest.Doomed",
            "set-float CrashTest.Speed -12.5",
            "set-string CrashTest.Record {\"PlayerID\":3,\"VisitedSection\":[2,5]}",
            "frames 3",
            "# stay alive until killed",
            "wait 100000",
        });
        // The last value written: once it is on disk, every earlier command's commit is too.
        var expected = new Dictionary<string, (StoreValueType Type, string Value)>(StringComparer.Ordinal)
        {
            // 4321 and not 1234: a file holding only the first batch must not satisfy the poll.
            ["CrashTest.Coins"] = (StoreValueType.Int, "4321"),
            ["CrashTest.Volume"] = (StoreValueType.Float, "0.625"),
            ["CrashTest.Name"] = (StoreValueType.String, "Grüße aus Tillmore"),
            ["CrashTest.Speed"] = (StoreValueType.Float, "-12.5"),
            ["CrashTest.Record"] = (StoreValueType.String, "{\"PlayerID\":3,\"VisitedSection\":[2,5]}"),
        };
        // Kept apart from the expected values because its absence is what counts, both in the poll
        // and after reopening.
        const string deleted = "CrashTest.Doomed";

        var output = new StringBuilder();
        using Process child = StartGame(game, dataDir, script, output);
        // The script keeps the child alive for a long wait, so the kill sits in a finally block; a
        // failed assertion would otherwise leave the game running and holding the save open.
        try
        {
            var clock = Stopwatch.StartNew();
            while (!AllVisible(Path.Combine(dataDir, SaveStore.FileName), expected, deleted))
            {
                // A child that has already ended will write nothing more, so the test fails at
                // once with its exit code and output instead of using up the whole time limit.
                if (child.HasExited)
                    Assert.Fail($"the game exited with {child.ExitCode} before its writes were on disk:\n{Captured(output)}");
                if (clock.Elapsed > VisibleWithin)
                    Assert.Fail($"the writes were not on disk after {VisibleWithin.TotalSeconds} s:\n{Captured(output)}");
                Thread.Sleep(50);
            }
            // If the game had ended by itself, its normal shutdown could have finished the writes
            // and the kill would prove nothing.
            Assert.False(child.HasExited, "the script was to keep the game running");
        }
        finally
        {
            // Process.Kill is SIGKILL on Linux: no flush, no dispose, no quit handler runs.
            if (!child.HasExited) child.Kill();
            // Kill only requests the end of the process. Waiting for it lets the system release
            // the child's file handles and locks before the save is opened below.
            child.WaitForExit(10_000);
        }

        var log = new Log();
        using SaveStore store = SaveStore.Open(dataDir, log);
        // Opening a save after a kill must not give the store anything to report.
        Assert.Empty(log.Lines);
        Assert.True(store.IsPersistent);
        Assert.False(store.HasKey(deleted));
        foreach ((string key, (StoreValueType type, string value)) in expected)
        {
            switch (type)
            {
                case StoreValueType.Int:
                    // The default passed in each case is a value that no expected entry holds, so
                    // a key that is lost or has changed type fails here instead of matching by
                    // chance.
                    Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), store.GetInt(key, -1));
                    break;
                case StoreValueType.Float:
                    Assert.Equal(float.Parse(value, CultureInfo.InvariantCulture), store.GetFloat(key, float.NaN));
                    break;
                default:
                    Assert.Equal(value, store.GetString(key, "<missing>"));
                    break;
            }
        }
    }

    private static Process StartGame(string game, string dataDir, string script, StringBuilder output)
    {
        // DOTNET_HOST_PATH is set by the dotnet command line to its own executable, so the child
        // runs on the same host as the tests; without it, dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        // ArgumentList passes each entry as one argument, so a path with spaces needs no quoting.
        foreach (string arg in new[] { game, "--headless", "--data-dir", dataDir, "--script", script })
            start.ArgumentList.Add(arg);

        var child = new Process { StartInfo = start };
        // Both streams are read continuously through events. If one were redirected but not
        // drained, its pipe could fill up and block the game before it writes its save.
        child.OutputDataReceived += (_, e) => Capture(output, e.Data);
        child.ErrorDataReceived += (_, e) => Capture(output, e.Data);
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    private static void Capture(StringBuilder output, string? line)
    {
        // A null line marks the end of the stream.
        if (line == null) return;
        // The two streams raise their events on pool threads, possibly at once, and StringBuilder
        // is not thread-safe.
        lock (output) output.AppendLine(line);
    }

    private static string Captured(StringBuilder output)
    {
        // Takes the same lock as Capture, because a timeout reads the text while the child may
        // still be printing.
        lock (output) return output.ToString();
    }

    /// <summary>Looks at the file the way another process would: read-only, no store, no cache.</summary>
    private static bool AllVisible(string dbPath, Dictionary<string, (StoreValueType Type, string Value)> expected, string deleted)
    {
        if (!File.Exists(dbPath)) return false;
        try
        {
            // ReadOnly keeps the poll from creating or changing the save, and without pooling the
            // file handle is closed on dispose instead of lingering between polls.
            using var connection = new SqliteConnection($"Data Source={dbPath};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using SqliteCommand select = connection.CreateCommand();
            select.CommandText = "SELECT key, type, ival, fval, sval FROM prefs";
            var seen = new Dictionary<string, (StoreValueType, string)>(StringComparer.Ordinal);
            using SqliteDataReader reader = select.ExecuteReader();
            while (reader.Read())
            {
                var type = (StoreValueType)reader.GetInt64(1);
                // Turns the row into the text form used by the expected values. A REAL column
                // holds a double, so it is narrowed to float first: -12.5 gives "-12.5". A NULL
                // becomes an empty text, which matches no expected value.
                string value = type switch
                {
                    StoreValueType.Int => reader.IsDBNull(2) ? "" : reader.GetInt64(2).ToString(CultureInfo.InvariantCulture),
                    StoreValueType.Float => reader.IsDBNull(3) ? "" : ((float)reader.GetDouble(3)).ToString("R", CultureInfo.InvariantCulture),
                    _ => reader.IsDBNull(4) ? "" : reader.GetString(4),
                };
                seen[reader.GetString(0)] = (type, value);
            }
            // Doomed still being there means the second batch has not fully arrived, so the poll
            // goes on.
            if (seen.ContainsKey(deleted)) return false;
            foreach ((string key, (StoreValueType, string) want) in expected)
                if (!seen.TryGetValue(key, out (StoreValueType, string) got) || got != want) return false;
            return true;
        }
        catch (SqliteException)
        {
            // Not created yet, or the table not there yet: look again shortly.
            return false;
        }
    }
}
