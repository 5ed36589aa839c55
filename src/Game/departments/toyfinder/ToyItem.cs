using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One toy in the shop ("Toy_Robot_3"): its index among the shop's toys, its kind (the picture its card
/// shows), whether it was found. A tap hands it to the game; a press that dragged the shop along is a
/// pan, not a tap. Its picture hops when it is the right one and shakes when it is not.
/// </summary>
public sealed class ToyItem : Component, IPointerClickHandler
{
    public const string IdleState = "Idle", CorrectState = "Correct", WrongState = "Wrong";
    public const string CorrectTrigger = "correct", WrongTrigger = "wrong";

    /// <summary>Its index in the shop's list of toys; given again at every set-up.</summary>
    public int itemid;
    public ToyKind Kind { get; init; }
    public bool isCollected;
    /// <summary>The picture's states: idle bob, "correct" hop, "wrong" shake.</summary>
    public Animator Anim { get; init; } = null!;
    public ToyPicture Picture { get; init; } = null!;

    /// <summary>The picture for its card: the same toy, drawn the same way.</summary>
    public ToyKind mysprite => Kind;

    public void OnPointerClick(PointerEvent e)
    {
        if (PanTap.IsTap(e)) OnMouseDownClick();
    }

    public void OnMouseDownClick() => ToyManager.Instance?.ToyTapped(this);

    /// <summary>Makes the states of a toy's picture: a gentle idle bob and the two answers.</summary>
    public static Animator AnimatorFor(Node art, int number)
    {
        Animator a = art.AddComponent<Animator>();
        float period = ToyFinderSettings.IdlePeriod * (1f + 0.07f * (number % 5));
        a.AddState(IdleState, SteppedClips.Stepped(Clips.Bob(ToyFinderSettings.IdleBob, period), ToyFinderSettings.IdleFramesPerSecond, art.Scene.Runtime.Clock));
        a.AddState(CorrectState, Clips.Hop(0.35f, ToyFinderSettings.HoldTime * 0.6f));
        a.AddState(WrongState, WrongShake());
        a.AddAnyTransition(CorrectState).WhenTrigger(CorrectTrigger);
        a.AddAnyTransition(WrongState).WhenTrigger(WrongTrigger);
        a.AddTransition(WrongState, IdleState).AfterExitTime(1f);
        a.AddTransition(CorrectState, IdleState).AfterExitTime(1f);
        return a;
    }

    /// <summary>Rocks left and right twice, dying away: "not this one".</summary>
    private static AnimationClip WrongShake()
    {
        float time = ToyFinderSettings.WrongShakeTime, deg = ToyFinderSettings.WrongShakeDegrees;
        return new AnimationClip("Wrong", time, loop: false, sample: t =>
        {
            float u = Math.Clamp(t / time, 0f, 1f);
            return Pose.Identity with { Rotation = deg * (1f - u) * MathF.Sin(u * MathF.PI * 4f) };
        });
    }
}
