using System.Buffers;
using System.Text.Json;

namespace Korv.Engine;

/// <summary>Analytics events, appended as one JSON object a line to "analytics.jsonl" in the data directory.</summary>
public sealed class Analytics : IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Room for the events of a long play before the list must grow.</summary>
    private const int KeptEvents = 1024;

    private readonly FileStream? _file;
    private readonly Func<double> _gameTime;
    private readonly List<string> _events = new(KeptEvents);
    // One line is written through these, made once: an event in the middle of play costs the collector nothing.
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly Utf8JsonWriter _json;

    public Analytics(string? dataDir, Func<double> gameTime, Log log)
    {
        _gameTime = gameTime;
        _json = new Utf8JsonWriter(_line);
        if (dataDir == null) return;
        string path = Path.Combine(dataDir, FileName);
        try
        {
            // Unbuffered: each line goes out in one write, and the first event makes no buffer mid-play.
            _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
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
        if (_file == null) return;
        // {"event":NAME,"t":SECONDS} and a new line, as the serializer writes an AnalyticsLine.
        _line.ResetWrittenCount();
        _json.Reset(_line);
        _json.WriteStartObject();
        _json.WriteString(AnalyticsJson.EventName, name);
        _json.WriteNumber(AnalyticsJson.TimeName, Math.Round(_gameTime(), 3));
        _json.WriteEndObject();
        _json.Flush();
        _line.GetSpan(1)[0] = (byte)'\n';
        _line.Advance(1);
        _file.Write(_line.WrittenSpan);
    }

    public void Dispose()
    {
        _json.Dispose();
        _file?.Dispose();
    }
}

public sealed record AnalyticsLine(string @event, double t);

[System.Text.Json.Serialization.JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsJson : System.Text.Json.Serialization.JsonSerializerContext
{
    internal static readonly JsonEncodedText EventName = JsonEncodedText.Encode("event"), TimeName = JsonEncodedText.Encode("t");
}
