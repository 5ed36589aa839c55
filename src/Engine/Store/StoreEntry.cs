namespace Korv.Engine;

/// <summary>The three kinds of value a saved key can hold. The numbers are what the save database stores.</summary>
public enum StoreValueType
{
    Int = 0,
    Float = 1,
    String = 2,
}

/// <summary>
/// One saved key as a tool or a test sees it. <paramref name="Value"/> is invariant-culture text; a float is
/// written in its shortest round-trip form, so parsing it back gives the very same float.
/// </summary>
public readonly record struct StoreEntry(string Key, StoreValueType Type, string Value);
