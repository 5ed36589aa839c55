namespace Korv.Engine;

/// <summary>
/// One animation, written as code: a function of the playhead time (seconds, 0..Length) that poses a node,
/// plus events at fixed moments ("the animation calls X at its end"). Looping clips wrap their playhead;
/// the others stop on their last pose.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false, Func<float, Pose>? sample = null)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Sample = sample;
    }

    public string Name { get; set; }
    /// <summary>Seconds. A clip of length 0 holds its pose and counts as played at once.</summary>
    public float Length { get; set; }
    public bool Loop { get; set; }
    /// <summary>The pose at a playhead time; null poses nothing (identity).</summary>
    public Func<float, Pose>? Sample { get; set; }
    /// <summary>Callbacks at playhead times. Each fires once every time the playhead passes its time.</summary>
    public List<(float time, Action action)> Events { get; } = new();

    /// <summary>Adds an event at a playhead time (clamped into the clip); returns the clip for chaining.</summary>
    public AnimationClip On(float time, Action action)
    {
        Events.Add((Math.Clamp(time, 0f, Math.Max(0f, Length)), action));
        return this;
    }

    /// <summary>Adds an event at the clip's last moment (fires when a one-shot clip finishes, or on every loop).</summary>
    public AnimationClip OnEnd(Action action) => On(Length, action);

    public Pose PoseAt(float time) => Sample?.Invoke(time) ?? Pose.Identity;

    /// <summary>Looping needs a length to wrap on; a zero-length "loop" behaves as a held pose.</summary>
    internal bool Wraps => Loop && Length > 0f;
}
