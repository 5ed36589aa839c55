using Korv.Engine;

namespace Korv;

/// <summary>What a lane game supplies: a kind (and look) for a thing that comes back, and what a tap does.</summary>
public interface ILaneGame
{
    /// <summary>The thing came back to its lane (or joins it for the first time): give it a kind and a look.</summary>
    void Refill(LaneRider rider);

    /// <summary>The player tapped the thing.</summary>
    void Tapped(LaneRider rider);
}

/// <summary>
/// The lanes of a game and the things on them. On game time (so the exit popup stops it) it moves every
/// moving thing along its lane while <see cref="Running"/>; a thing past the lane's end comes back (a gap
/// behind the last one, or to the start), draws its offset across, and the game refills it. Nothing here
/// allocates once the scene is built.
/// </summary>
public sealed class LaneSet : Component
{
    public readonly List<Lane> Lanes = new();
    public readonly List<LaneRider> Riders = new();

    /// <summary>The game that refills and answers taps.</summary>
    public ILaneGame? Game { get; set; }
    /// <summary>Things ride only while set (the opening, the ending and a game's hold clear it).</summary>
    public bool Running { get; set; } = true;
    /// <summary>Things come back only while set (a finished game leaves them where they are).</summary>
    public bool Recycling { get; set; } = true;
    /// <summary>Seconds of game time this set has run; the waves follow it.</summary>
    public double LaneTime { get; private set; }

    public Lane AddLane(Lane lane)
    {
        Lanes.Add(lane);
        return lane;
    }

    /// <summary>Puts a thing on a lane at a distance (it becomes the lane's last when it is the furthest back).</summary>
    public void Join(LaneRider rider, Lane lane, float distance, float cross = 0f)
    {
        rider.Set = this;
        rider.Lane = lane;
        rider.Distance = distance;
        rider.Cross = cross;
        rider.Speed = lane.Speed;
        if (!Riders.Contains(rider)) Riders.Add(rider);
        if (lane.Last == null || distance <= lane.Last.Distance) lane.Last = rider;
        rider.Place(LaneTime);
    }

    /// <summary>Gives every thing its first kind and look (call once the game can draw kinds).</summary>
    public void RefillAll()
    {
        for (int i = 0; i < Riders.Count; i++) Game?.Refill(Riders[i]);
    }

    internal void Tap(LaneRider rider) => Game?.Tapped(rider);

    protected override void Update() => Step(DeltaTime);

    /// <summary>One step of the lanes (public so a test can drive a fixture without a frame loop).</summary>
    public void Step(float dt)
    {
        if (!Running || dt <= 0f) return;
        LaneTime += dt;
        for (int i = 0; i < Riders.Count; i++)
        {
            LaneRider r = Riders[i];
            Lane? lane = r.Lane;
            if (lane == null || !r.Moving || !r.IsActiveAndEnabled) continue;
            r.Distance += r.Speed * dt;
            if (r.Distance >= lane.Length && Recycling) Return(r, lane);
            r.Place(LaneTime);
        }
    }

    /// <summary>Brings a thing back to its lane's back now (also for a thing the game takes away, a caught fish).</summary>
    public void Return(LaneRider r, Lane lane)
    {
        r.Distance = lane.ReturnDistance(r);
        r.Speed = lane.Speed;
        r.Cross = lane.CrossMax > lane.CrossMin ? Runtime.Random.Range(lane.CrossMin, lane.CrossMax) : lane.CrossMin;
        lane.Last = r;
        Game?.Refill(r);
        r.Place(LaneTime);
    }

    /// <summary>Lights the things of the wanted kind and dulls the rest (the first-play and idle hint).</summary>
    public void Dim(int wantedKind, Color dull)
    {
        for (int i = 0; i < Riders.Count; i++) Riders[i].Light(Riders[i].Kind == wantedKind, dull);
    }

    /// <summary>Lights the things whose kind is any of the wanted ones (several boxes waiting).</summary>
    public void Dim(List<int> wantedKinds, Color dull)
    {
        for (int i = 0; i < Riders.Count; i++) Riders[i].Light(wantedKinds.Contains(Riders[i].Kind), dull);
    }

    /// <summary>Every thing back to its own colours.</summary>
    public void Undim()
    {
        for (int i = 0; i < Riders.Count; i++) Riders[i].Light(true, Color.White);
    }
}
