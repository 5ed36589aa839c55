using System.Numerics;

namespace Korv;

/// <summary>
/// The school on its lanes: which kind a fish brings back, how fast it swims, and whether the hook can
/// still reach it. The lanes bring a fish back a lane gap behind the last one of its lane.
/// </summary>
public sealed partial class FishManager : ILaneGame
{
    /// <summary>A fish comes back (or starts): one time in four the wanted kind, and always the wanted kind
    /// when no other catchable fish is of it; never faster than the fish ahead of it in its lane.</summary>
    public void Refill(LaneRider rider)
    {
        Fish fish = FishItem[rider.Number - 1];
        fish.Hooked = false;
        int kind = Want.DrawFor(Random, FishingSettings.WantedChanceIn);
        if (Want.Any && !WantedComing(fish)) kind = Want.Kind;
        fish.SetKind(kind);
        Fish? ahead = Ahead(fish);
        fish.StartFish(Random, ahead != null && !ahead.IsDashing ? ahead.XSpeed : FishingSettings.MaxSpeed);
        fish.ApplyDarkColor(isTutorialNeeded && fish.fishid != Want.Kind);
    }

    public void Tapped(LaneRider rider) => FishTapped(FishItem[rider.Number - 1]);

    /// <summary>
    /// A new ask whose kind no catchable fish has: the fish furthest back that has not come into view yet
    /// takes it, so the wanted kind is always on screen or coming; with every fish in view, the next one the
    /// lanes bring back takes it (see <see cref="Refill"/>).
    /// </summary>
    private void EnsureWantedComing()
    {
        if (WantedComing(null)) return;
        Fish? back = null;
        for (int i = 0; i < FishItem.Length; i++)
        {
            Fish f = FishItem[i];
            if (f.Hooked || f.X < FishingSettings.ViewHalfWidth + FishingSettings.OutOfViewMargin) continue;
            if (back == null || f.X > back.X) back = f;
        }
        if (back == null) return;
        back.SetKind(Want.Kind);
        back.ApplyDarkColor(false);
    }

    /// <summary>True when some fish other than <paramref name="except"/> is of the wanted kind and still catchable.</summary>
    public bool WantedComing(Fish? except)
    {
        for (int i = 0; i < FishItem.Length; i++)
        {
            Fish f = FishItem[i];
            if (f != except && f.fishid == Want.Kind && !f.Hooked && CanReach(f)) return true;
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

    /// <summary>The nearest fish ahead (further along) in the same lane.</summary>
    private Fish? Ahead(Fish fish)
    {
        Fish? ahead = null;
        for (int i = 0; i < FishItem.Length; i++)
        {
            Fish f = FishItem[i];
            if (f == fish || f.Rider.Lane != fish.Rider.Lane || f.Rider.Distance <= fish.Rider.Distance) continue;
            if (ahead == null || f.Rider.Distance < ahead.Rider.Distance) ahead = f;
        }
        return ahead;
    }
}
