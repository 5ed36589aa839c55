using System.Globalization;
using Korv;
using Xunit;

namespace Tillmore.Tests.Support;

/// <summary>
/// What a run of the executable left in its data directory: the saved store (read back through the
/// executable's own store dump), the analytics events and the log.
/// </summary>
public static class RunOutput
{
    public const string AnalyticsFile = "analytics.jsonl";
    public const string LogFile = "tillmore.log";

    /// <summary>Every saved key with its value, as the executable prints them.</summary>
    public static Dictionary<string, string> Store(string dir)
    {
        GameProcess.Result dump = GameProcess.Run(["--dump-store", "--data-dir", dir]);
        Assert.Equal(0, dump.ExitCode);
        var values = new Dictionary<string, string>();
        foreach (string line in dump.Stdout.Split('\n'))
        {
            string[] parts = line.TrimEnd('\r').Split('\t', 3);
            if (parts.Length == 3) values[parts[0]] = parts[2];
        }
        return values;
    }

    public static int Int(Dictionary<string, string> store, string key) => int.Parse(store[key], CultureInfo.InvariantCulture);

    /// <summary>The analytics file as it stands: one event a line, each name in quotes.</summary>
    public static string Analytics(string dir) => File.ReadAllText(Path.Combine(dir, AnalyticsFile));

    /// <summary>The names of the events sent, in order.</summary>
    public static List<string> EventNames(string dir)
    {
        var names = new List<string>();
        foreach (string line in File.ReadAllLines(Path.Combine(dir, AnalyticsFile))) names.Add(line.Split('"')[3]);
        return names;
    }

    /// <summary>The activity was finished, not closed half-way.</summary>
    public static void AssertPlayedToTheEnd(string dir, string activity)
    {
        string events = Analytics(dir);
        Assert.Contains("\"Complete_" + activity + "\"", events);
        Assert.DoesNotContain("\"CloseFrom_" + activity + "\"", events);
    }

    public static string Log(string dir) => File.ReadAllText(Path.Combine(dir, LogFile));

    /// <summary>What follows <paramref name="start"/> on the first log line that holds it, or null.</summary>
    public static string? LogAfter(string dir, string start)
    {
        foreach (string line in File.ReadAllLines(Path.Combine(dir, LogFile)))
        {
            int at = line.IndexOf(start, StringComparison.Ordinal);
            if (at >= 0) return line[(at + start.Length)..];
        }
        return null;
    }

    /// <summary>The whole numbers that follow <paramref name="start"/> on the first log line that holds it.</summary>
    public static List<int>? NumbersAfter(string dir, string start)
    {
        if (LogAfter(dir, start) is not { } rest) return null;
        var numbers = new List<int>();
        foreach (string n in rest.Split(' ', StringSplitOptions.RemoveEmptyEntries)) numbers.Add(int.Parse(n, CultureInfo.InvariantCulture));
        return numbers;
    }
}
