using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One thing riding a lane (a basket, a truck, a fish, a plate): its kind, where it is on the lane, its
/// speed and wave, the drawings the hint dims, and the names it takes per kind ("Basket_Apple_3"), all
/// made once when the scene is built so a change of kind allocates nothing. A tap goes to the lane game.
/// </summary>
public sealed class LaneRider : Component, IPointerClickHandler
{
    private string[] _names = Array.Empty<string>();

    /// <summary>The lane set that moves this thing (set when it joins).</summary>
    public LaneSet? Set { get; internal set; }
    public Lane? Lane { get; internal set; }
    /// <summary>Its number among its game's things (the n of its names).</summary>
    public int Number { get; private set; }
    /// <summary>The kind it shows now; −1 before it has one.</summary>
    public int Kind { get; private set; } = -1;
    /// <summary>Distance from the lane's start (negative: still before the start, waiting its turn).</summary>
    public float Distance { get; set; }
    /// <summary>Offset across the lane, under the wave.</summary>
    public float Cross { get; set; }
    /// <summary>World units per second along the lane.</summary>
    public float Speed { get; set; }
    /// <summary>Riding (false: stands still where it is).</summary>
    public bool Moving { get; set; } = true;
    /// <summary>A sine wave across the lane: height, rate (radians per second of lane time) and phase.</summary>
    public float WaveHeight { get; set; }
    public float WaveRate { get; set; }
    public float WavePhase { get; set; }
    /// <summary>The drawings tinted by the hint's dimming (body and load, basket and fruit).</summary>
    public readonly List<Drawable> Tinted = new();
    /// <summary>Free for the game: a state number of its own (a truck emptied, a fish dashing).</summary>
    public int State { get; set; }

    /// <summary>Its names, one per kind: role_KIND_number (made here once).</summary>
    public void Name(string role, IReadOnlyList<string> kindNames, int number)
    {
        Number = number;
        _names = new string[kindNames.Count];
        for (int k = 0; k < _names.Length; k++) _names[k] = DedicatedNames.Thing(role, kindNames[k], number);
    }

    /// <summary>Shows another kind and takes that kind's name (an out-of-range kind keeps the old name).</summary>
    public void SetKind(int kind)
    {
        Kind = kind;
        if ((uint)kind < (uint)_names.Length) Node.Name = _names[kind];
    }

    /// <summary>Draws every tinted drawing lit (white) or dull.</summary>
    public void Light(bool lit, Color dull)
    {
        Color c = lit ? Color.White : dull;
        for (int i = 0; i < Tinted.Count; i++) Tinted[i].Tint = c;
    }

    /// <summary>Puts the thing where its distance, offset and wave say, at that lane time.</summary>
    public void Place(double laneTime)
    {
        if (Lane == null) return;
        float wave = WaveHeight == 0f ? 0f : MathF.Sin((float)(laneTime * WaveRate) + WavePhase) * WaveHeight;
        Node.LocalPosition = Lane.PointAt(Distance, Cross + wave);
    }

    public void OnPointerClick(PointerEvent e) => Set?.Tap(this);
}
