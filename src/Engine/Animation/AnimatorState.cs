namespace Korv.Engine;

/// <summary>A named state of an animator: the clip it plays, at what speed, and its ways out.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> Transitions = new();

    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; set; }
    /// <summary>Playback speed of this state's clip (multiplied by the animator's speed).</summary>
    public float Speed { get; set; } = 1f;
    public IReadOnlyList<AnimatorTransition> OutgoingTransitions => Transitions;

    public override string ToString() => Name;
}
