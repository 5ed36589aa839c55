using System.Text.Json;

namespace Korv.Engine;

/// <summary>Analytics events, appended as one JSON object a line to "analytics.jsonl" in the data directory.</summary>
public sealed class Analytics : IDisposable
{
    public const string FileName = "analytics.jsonl";

    private readonly StreamWriter? _writer;
    private readonly Func<double> _gameTime;
    private readonly List<string> _events = new();

    public Analytics(string? dataDir, Func<double> gameTime, Log log)
    {
        _gameTime = gameTime;
        if (dataDir == null) return;
        string path = Path.Combine(dataDir, FileName);
        try
        {
            _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"analytics: cannot write {path}: {e.Message}; events are kept in memory only");
        }
    }

    /// <summary>Every event logged in this run, in order.</summary>
    public IReadOnlyList<string> Events => _events;

    public void LogEvent(string name)
    {
        _events.Add(name);
        if (_writer == null) return;
        _writer.WriteLine(JsonSerializer.Serialize(new AnalyticsLine(name, Math.Round(_gameTime(), 3)), AnalyticsJson.Default.AnalyticsLine));
    }

    public void Dispose() => _writer?.Dispose();
}

public sealed record AnalyticsLine(string @event, double t);

[System.Text.Json.Serialization.JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsJson : System.Text.Json.Serialization.JsonSerializerContext;
