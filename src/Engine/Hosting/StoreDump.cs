
namespace Korv.Engine;

/// <summary>The --dump-store listing: KEY, type and value separated by tabs, sorted by key.</summary>
public static class StoreDump
{
    public static void Write(SaveStore store, TextWriter output)
    {
        foreach (StoreEntry e in store.Snapshot())
        {
            string type = e.Type switch { StoreValueType.Int => "int", StoreValueType.Float => "float", _ => "string" };
            // Tabs and line breaks inside a value would break the one-line-a-key format.
            string value = e.Value.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal)
                .Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal);
            output.Write(e.Key);
            output.Write('\t');
            output.Write(type);
            output.Write('\t');
            output.WriteLine(value);
        }
        output.Flush();
    }
}
