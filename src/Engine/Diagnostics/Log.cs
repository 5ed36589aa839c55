namespace Korv.Engine;

/// <summary>
/// The diagnostic log: start-up facts, the game's own log lines and every handled fault. Written to
/// "tillmore.log" in the data directory (the previous run's file is kept as "tillmore.1.log"), and kept
/// in memory so tests can read what was said.
/// </summary>
public sealed class Log : IDisposable
{
    public const string FileName = "tillmore.log";
    public const string PreviousFileName = "tillmore.1.log";
    private const int MemoryLines = 2000;

    private readonly StreamWriter? _writer;
    // Room for every line kept from the start, so a line in the middle of play does not grow the list.
    private readonly List<string> _lines = new(MemoryLines);

    public Log(string? dataDir = null, bool echoToConsole = false)
    {
        EchoToConsole = echoToConsole;
        if (dataDir == null) return;
        try
        {
            string path = Path.Combine(dataDir, FileName);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataDir, PreviousFileName), overwrite: true);
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"log: cannot write {Path.Combine(dataDir, FileName)}: {e.Message}");
        }
    }

    /// <summary>The game's scenes may switch their own log lines off; faults are always written.</summary>
    public bool Enabled { get; set; } = true;
    public bool EchoToConsole { get; set; }
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>A line of the game's own diagnostics (the "Debug.Log" of the scenes).</summary>
    public void Info(string message)
    {
        if (Enabled) Write(message);
    }

    /// <summary>A handled fault or a fact about the machine: never switched off.</summary>
    public void Warn(string message) => Write(message);

    /// <summary>A fault the person at the machine must hear of: logged, and written to standard error too.</summary>
    public void Alert(string message)
    {
        Write(message);
        if (!EchoToConsole) Console.Error.WriteLine("tillmore: " + message);
    }

    public bool Contains(string fragment)
    {
        foreach (string l in _lines)
            if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Write(string message)
    {
        if (_lines.Count >= MemoryLines) _lines.RemoveAt(0);
        _lines.Add(message);
        _writer?.WriteLine(message);
        if (EchoToConsole) Console.Error.WriteLine(message);
    }

    public void Dispose() => _writer?.Dispose();
}
