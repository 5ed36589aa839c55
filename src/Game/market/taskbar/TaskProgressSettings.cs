namespace Korv;

/// <summary>The task bar's scene data: how many slots it has, their size and spacing, and its timings.</summary>
public static class TaskProgressSettings
{
    /// <summary>A customer wants up to three departments and the counter.</summary>
    public const int SlotCount = 4;
    public const float SlotSize = 130f;
    public const float SlotSpacing = 175f;
    public const float IconSize = 84f;

    public const float FirstWait = 0.5f;
    public const float SecondWait = 0.5f;
    /// <summary>How long the slot's fill animation takes before the coin sounds.</summary>
    public const float FillTime = 0.6f;
}
