namespace Korv.Engine;

/// <summary>An 8-bit RGBA colour. Kept as a plain value so drawing never allocates.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        string s = hex.TrimStart('#');
        byte P(int i) => byte.Parse(s.AsSpan(i, 2), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return new Color(P(0), P(2), P(4), s.Length >= 8 ? P(6) : (byte)255);
    }

    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha * (A / 255f)) };

    /// <summary>Multiplies the channels: a darker shade for outlines and bottom bands.</summary>
    public Color Darken(float amount) => new(Scale(R, 1 - amount), Scale(G, 1 - amount), Scale(B, 1 - amount), A);

    /// <summary>Moves each channel towards white: the lighter top band of a shape.</summary>
    public Color Lighten(float amount) =>
        new((byte)(R + (255 - R) * amount), (byte)(G + (255 - G) * amount), (byte)(B + (255 - B) * amount), A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>Each channel multiplied by the other colour's (a tint): white leaves the colour as it is.</summary>
    public Color Times(Color tint) =>
        new(Mul(R, tint.R), Mul(G, tint.G), Mul(B, tint.B), Mul(A, tint.A));

    private static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);

    private static byte Scale(byte v, float f) => (byte)Math.Clamp(v * f, 0, 255);
    private static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0, 255);
}
