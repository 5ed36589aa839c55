namespace Korv;

/// <summary>Things only some figures carry (the staff's props and badges).</summary>
[Flags]
internal enum FigureExtras
{
    None = 0,
    Glasses = 1,
    Pointer = 2,
    Badge = 4,
    NameTag = 8,
}
