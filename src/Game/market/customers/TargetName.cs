using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A department's waiting spots, front of the queue first. The queue is re-packed from the front each
/// time someone joins or leaves, so spots are handed out in order from a reset and never wrap.
/// </summary>
public sealed class TargetName
{
    /// <summary>The department these spots belong to.</summary>
    public int id;
    public Vector2[] MyTargets = [];
    /// <summary>The next spot to hand out.</summary>
    public int index;
    /// <summary>The log of the market these spots are in.</summary>
    private readonly Log _log;

    public TargetName(int id, Vector2[] spots, Log log)
    {
        this.id = id;
        MyTargets = spots;
        _log = log;
    }

    /// <summary>
    /// The next spot. More takers than spots (which the market's size rules out) get the last spot
    /// rather than an error, with one log line naming who asked.
    /// </summary>
    public Vector2 GetTargetPoint(string name)
    {
        if (MyTargets.Length == 0) return Vector2.Zero;
        if (index >= MyTargets.Length)
        {
            _log.Warn($"customers: department {id} has no free waiting spot for {name}; the last one is shared");
            return MyTargets[^1];
        }
        return MyTargets[index++];
    }

    public void ResetAllTargetPoint() => index = 0;
}
