using System.Numerics;

namespace Korv;

/// <summary>The school: where a fish comes back in, which kind it brings, and whether the hook can still reach it.</summary>
public sealed partial class FishManager
{
    /// <summary>A fish's first start: motion values from where the scene placed it, no faster than the fish ahead in its lane.</summary>
    private void StartSwimmer(Fish fish)
    {
        fish.StartFish(Random, SpeedAhead(fish));
        fish.SetKind(Random.Range(0, KindCount));
        fish.ApplyDarkColor(isTutorialNeeded && fish.fishid != fishdemandid);
    }

    /// <summary>
    /// Sends a fish back in on the right: at the right edge, or a lane gap behind the last fish of its lane;
    /// one time in four (and always when no other wanted fish is in the water or coming) as the wanted kind.
    /// Nothing comes back once the task is complete.
    /// </summary>
    public void ResetFish(Fish fish)
    {
        if (taskcompleted) return;
        fish.Hooked = false;
        float x = FishingSettings.RightEdge;
        Fish? last = LastInLane(fish);
        if (last != null) x = MathF.Max(x, last.X + FishingSettings.LaneGap);
        float y = FishingSettings.LaneY[fish.Lane] + Random.Range(-FishingSettings.LaneJitter, FishingSettings.LaneJitter);
        fish.Node.Position = new Vector2(x, y);
        int kind = Random.Range(0, FishingSettings.WantedChanceIn) == 0 ? fishdemandid : Random.Range(0, KindCount);
        if (fishdemandid >= 0 && !WantedComing(fish)) kind = fishdemandid;
        fish.SetKind(kind < 0 ? 0 : kind);
        fish.Swimming = true;
        float cap = last != null && !last.IsDashing ? last.XSpeed : FishingSettings.MaxSpeed;
        fish.StartFish(Random, cap);
        fish.ApplyDarkColor(isTutorialNeeded && fish.fishid != fishdemandid);
    }

    /// <summary>
    /// A new ask whose kind no catchable fish has: the fish furthest back that has not come into view yet
    /// takes it, so the wanted kind is always on screen or coming.
    /// </summary>
    private void EnsureWantedComing()
    {
        if (WantedComing(null)) return;
        Fish? back = null;
        for (int i = 0; i < FishItem.Length; i++)
        {
            Fish f = FishItem[i];
            if (f.Hooked || f.X < FishingSettings.ViewHalfWidth + 0.8f) continue;
            if (back == null || f.X > back.X) back = f;
        }
        // Every fish is in view: the next one the left zone takes comes back wanted (see ResetFish).
        back?.SetKind(fishdemandid);
        if (back != null) back.ApplyDarkColor(false);
    }

    /// <summary>True when some fish other than <paramref name="except"/> is of the wanted kind and still catchable.</summary>
    public bool WantedComing(Fish? except)
    {
        for (int i = 0; i < FishItem.Length; i++)
        {
            Fish f = FishItem[i];
            if (f != except && f.fishid == fishdemandid && !f.Hooked && CanReach(f)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the hook, sent now from home, reaches the fish before it leaves the view on the left. The hook
    /// closes in at least at its speed less the fish's, so the chase takes at most distance / (that).
    /// </summary>
    public bool CanReach(Fish fish)
    {
        float closing = hook.HoockSpeed - fish.XSpeed;
        if (closing <= 0f) return false;
        float t = Vector2.Distance(hook.HookInitialPos, fish.Node.Position) / closing;
        return fish.X - fish.XSpeed * t >= -FishingSettings.ViewHalfWidth + FishingSettings.ReachMargin;
    }

    /// <summary>The fish furthest right in the same lane (the last one in), other than this one.</summary>
    private Fish? LastInLane(Fish fish)
    {
        Fish? last = null;
        for (int i = 0; i < FishItem.Length; i++)
        {
            Fish f = FishItem[i];
            if (f == fish || f.Lane != fish.Lane) continue;
            if (last == null || f.X > last.X) last = f;
        }
        return last;
    }

    /// <summary>The speed of the nearest fish ahead (to the left) in the lane: a fish never swims into the one in front.</summary>
    private float SpeedAhead(Fish fish)
    {
        float cap = FishingSettings.MaxSpeed;
        Fish? ahead = null;
        for (int i = 0; i < FishItem.Length; i++)
        {
            Fish f = FishItem[i];
            if (f == fish || f.Lane != fish.Lane || f.Node.Position.X >= fish.Node.Position.X) continue;
            if (ahead == null || f.Node.Position.X > ahead.Node.Position.X) ahead = f;
        }
        if (ahead != null && ahead.XSpeed <= FishingSettings.MaxSpeed) cap = ahead.XSpeed;
        return cap;
    }
}
