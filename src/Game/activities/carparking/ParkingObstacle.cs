using Korv.Engine;

namespace Korv;

/// <summary>
/// One thing in the car's way (a gate, a barrier, a trolley): once the car waits in front of it, a tap
/// moves it away and the car drives on at the end of that move. Opening a gate pays coins.
/// </summary>
public sealed class ParkingObstacle : Component, IPointerClickHandler
{
    public const string GateDown = "GateDown";
    public const string GateUp = "GateUp";

    public Collider? ClickableObjectCollider;
    public Collider? TargetObjectCollider;
    public Animator? animator;
    /// <summary>The car waits here and a tap is accepted.</summary>
    public bool isObjectActive;
    public bool CustomSound;
    public ClipName clipname;
    /// <summary>How this obstacle leaves the road (its animation's end is written into its transform).</summary>
    public ParkingClips.Away Away;
    /// <summary>Which way it leaves (1 towards the right, -1 towards the left).</summary>
    public float AwaySide = 1f;

    /// <summary>The gates are the obstacles that pay.</summary>
    public bool IsGate => Node.Name is GateDown or GateUp;

    public void OnPointerClick(PointerEvent e) => ClickObject();

    public void Triggered()
    {
        CarParkingCar.Instance?.StopCar();
        if (animator != null) animator.Enabled = true;
        isObjectActive = true;
    }

    public void ClickObject()
    {
        if (!isObjectActive) return;
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        if (ClickableObjectCollider != null) ClickableObjectCollider.Enabled = false;
        if (TargetObjectCollider != null) TargetObjectCollider.Enabled = false;
        isObjectActive = false;
        if (animator != null)
        {
            if (!animator.Enabled) animator.Enabled = true;
            animator.SetTrigger(ParkingClips.ClickCorrect);
        }
        if (CustomSound) AudioPlayer.Instance?.PlayClip(clipname);
        if (IsGate) ParkingManager.Instance?.GatePaid(this);
    }

    /// <summary>Animation event at the end of the move away.</summary>
    public void MoveAnimationComplete()
    {
        ParkingClips.Keep(Node, Away, AwaySide);
        if (animator != null) animator.Enabled = false;
        CarParkingCar.Instance?.StartCar();
    }

    /// <summary>Animation event that does nothing.</summary>
    public void AnimationFinish() { }
}
