namespace Korv;

/// <summary>What one HTTP fetch came to, made on the network thread and handed to the main thread.</summary>
internal sealed class RemoteFetchOutcome
{
    public enum Kind
    {
        Success,
        Throttled,
        Error,
        Cancelled,
    }

    private RemoteFetchOutcome(Kind result, IReadOnlyDictionary<string, RemoteValue>? values, TimeSpan retryAfter, string problem)
    {
        Result = result;
        Values = values;
        RetryAfter = retryAfter;
        Problem = problem;
    }

    public Kind Result { get; }
    /// <summary>The published values (success only).</summary>
    public IReadOnlyDictionary<string, RemoteValue>? Values { get; }
    /// <summary>How long the server asked us to wait (throttled only).</summary>
    public TimeSpan RetryAfter { get; }
    /// <summary>What went wrong, for the log; empty on success.</summary>
    public string Problem { get; }

    public static RemoteFetchOutcome Success(IReadOnlyDictionary<string, RemoteValue> values) => new(Kind.Success, values, TimeSpan.Zero, "");
    public static RemoteFetchOutcome Throttled(TimeSpan retryAfter) =>
        new(Kind.Throttled, null, retryAfter, $"the server is busy and asks to wait {retryAfter.TotalSeconds:0} s");
    public static RemoteFetchOutcome Error(string problem) => new(Kind.Error, null, TimeSpan.Zero, problem);
    public static RemoteFetchOutcome Cancelled() => new(Kind.Cancelled, null, TimeSpan.Zero, "the fetch was stopped");
}

/// <summary>One published value: its text, and its switch value when it was a JSON boolean.</summary>
public readonly record struct RemoteValue(string Text, bool? Switch)
{
    /// <summary>
    /// As a switch: a JSON boolean as it is, a text "true"/"false" (any case) or "1"/"0"; anything else
    /// reads false, like a missing value.
    /// </summary>
    public bool AsBool()
    {
        if (Switch.HasValue) return Switch.Value;
        if (bool.TryParse(Text, out bool b)) return b;
        return Text == "1";
    }
}
