using System.Globalization;

namespace Korv.Engine;

/// <summary>A saved value held in memory: a type tag and the one field that type uses (no boxing).</summary>
internal readonly struct StoredValue
{
    public readonly StoreValueType Type;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    private StoredValue(StoreValueType type, int i, float f, string? text)
    {
        Type = type;
        Int = i;
        Float = f;
        Text = text;
    }

    public static StoredValue OfInt(int value) => new(StoreValueType.Int, value, 0f, null);
    public static StoredValue OfFloat(float value) => new(StoreValueType.Float, 0, value, null);
    public static StoredValue OfString(string value) => new(StoreValueType.String, 0, 0f, value);

    /// <summary>
    /// Same type and same value. Floats compare by bits so that NaN equals itself and -0 differs from 0:
    /// a rewrite is skipped only when the database would end up byte-for-byte the same.
    /// </summary>
    public bool SameAs(in StoredValue other)
    {
        if (Type != other.Type) return false;
        return Type switch
        {
            StoreValueType.Int => Int == other.Int,
            StoreValueType.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
        };
    }

    /// <summary>
    /// SQLite has no NaN REAL and folds -0.0 into 0, so those two floats also travel as text;
    /// every other float is exact as a REAL.
    /// </summary>
    public static bool FloatNeedsText(float value) =>
        float.IsNaN(value) || (value == 0f && float.IsNegative(value));

    public static string FormatFloat(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public string Format() => Type switch
    {
        StoreValueType.Int => Int.ToString(CultureInfo.InvariantCulture),
        StoreValueType.Float => FormatFloat(Float),
        _ => Text ?? "",
    };
}
