using Korv.Engine;

namespace Korv;

/// <summary>A parked car by the road: tapped, it honks and bounces (unless it is still bouncing).</summary>
public sealed class ParkingDummyObstacle : Component, IPointerClickHandler
{
    public Animator? animator;
    /// <summary>Its animation is playing.</summary>
    public bool hold;

    public void OnPointerClick(PointerEvent e) => ClickObject();

    public void ClickObject()
    {
        if (hold) return;
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayHorn();
        if (animator != null)
        {
            animator.Enabled = true;
            animator.Play(ParkingClips.Move);
        }
        hold = true;
    }

    /// <summary>Animation event at the end of the bounce.</summary>
    public void AnimationFinish()
    {
        if (animator != null) animator.Enabled = false;
        hold = false;
    }
}
