namespace Korv;

/// <summary>
/// How a value found in a save or a download is quoted in a log line: whole when short, else its start
/// and how long it really was, so that a damaged megabyte never lands in the log whole.
/// </summary>
public static class LogText
{
    /// <summary>The most characters of a value a log line shows.</summary>
    public const int MostQuoted = 200;

    public static string Quote(string? value)
    {
        if (value == null) return "(nothing)";
        if (value.Length <= MostQuoted) return "\"" + value + "\"";
        return "\"" + value[..MostQuoted] + "\"... (" + value.Length + " characters)";
    }

    /// <summary>The value as it is when short, else its start and its length (for lines that show it bare).</summary>
    public static string Cut(string? value)
    {
        if (value == null || value.Length <= MostQuoted) return value ?? "";
        return value[..MostQuoted] + "... (" + value.Length + " characters)";
    }
}
