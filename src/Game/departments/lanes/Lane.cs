using System.Numerics;

namespace Korv;

/// <summary>How a thing that has run off the end of its lane comes back.</summary>
public enum LaneReturn
{
    /// <summary>A spacing behind the lane's last thing (never nearer than the lane's start), so lanes never empty.</summary>
    BehindLast,
    /// <summary>Back to the lane's start, whatever the others do (a truck to its garage, a plate to the belt's start).</summary>
    ToStart,
}

/// <summary>
/// A straight lane from <see cref="Start"/> to <see cref="End"/> (either way: up, down, left, right).
/// Things on it stand at a distance from the start, plus an offset across it (a fish's height above its
/// path, its wave). The lane also remembers its last thing, the one most recently put at its back.
/// </summary>
public sealed class Lane
{
    public Lane(Vector2 start, Vector2 end, float speed, float gap, LaneReturn back)
    {
        Start = start;
        End = end;
        Vector2 d = end - start;
        Length = d.Length();
        Direction = Length > 0f ? d / Length : Vector2.UnitX;
        Across = new Vector2(-Direction.Y, Direction.X);
        Speed = speed;
        Gap = gap;
        Return = back;
    }

    public Vector2 Start { get; }
    public Vector2 End { get; }
    public float Length { get; }
    /// <summary>Unit vector from start to end.</summary>
    public Vector2 Direction { get; }
    /// <summary>Unit vector across the lane (the direction turned a quarter to the left).</summary>
    public Vector2 Across { get; }
    /// <summary>Speed a thing takes when it joins the lane (world units per second).</summary>
    public float Speed { get; set; }
    /// <summary>Spacing behind the last thing when a thing comes back (<see cref="LaneReturn.BehindLast"/>).</summary>
    public float Gap { get; set; }
    public LaneReturn Return { get; }
    /// <summary>Smallest and largest offset across the lane a returning thing draws (equal: no draw).</summary>
    public float CrossMin { get; set; }
    public float CrossMax { get; set; }
    /// <summary>The thing most recently placed at the back; null before any.</summary>
    public LaneRider? Last { get; internal set; }

    /// <summary>Where a thing stands at that distance and offset across.</summary>
    public Vector2 PointAt(float distance, float across) => Start + Direction * distance + Across * across;

    /// <summary>Where a returning thing goes: a gap behind the last one, or at the start; never past the start.</summary>
    public float ReturnDistance(LaneRider returning)
    {
        if (Return == LaneReturn.ToStart || Last == null || Last == returning) return 0f;
        return MathF.Min(Last.Distance - Gap, 0f);
    }
}
