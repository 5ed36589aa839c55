using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korv;

/// <summary>
/// Reads a saved or fetched JSON record and checks it before anyone uses it: empty text, text that is not
/// the record, JSON null and a record that fails its own checks all come back as false with a reason to
/// log, never as an exception.
/// </summary>
public static class CheckedJson
{
    /// <param name="what">The record's name in the reason ("a customer record").</param>
    /// <param name="findFault">The record's own checks: null when usable, else what is wrong.</param>
    public static bool TryRead<T>(string? text, JsonTypeInfo<T> type, string what, Func<T, string?> findFault,
        [NotNullWhen(true)] out T? record, out string problem) where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the text is empty";
            return false;
        }
        T? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize(text, type);
        }
        catch (JsonException e)
        {
            problem = $"it is not {what} in JSON ({e.Message})";
            return false;
        }
        if (parsed == null)
        {
            problem = "the text is JSON null";
            return false;
        }
        string? fault = findFault(parsed);
        if (fault != null)
        {
            problem = fault;
            return false;
        }
        record = parsed;
        problem = "";
        return true;
    }
}
