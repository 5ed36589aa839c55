using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The receptionist at the checkout. A tap makes her wave or hop and say hello; she is busy for three
/// seconds after each tap, so tapping repeatedly gets one reaction.
/// </summary>
public sealed class Receptionist : Component, IPointerClickHandler
{
    public const string HoldRoutine = "ReceptionistHold";

    public Animator? animator;
    public int funanimation;
    public bool isHold;
    public StaffFigure? figure;

    protected override void Update()
    {
        if (figure != null && animator != null)
            figure.Pose = animator.CurrentStateName == StaffAnimations.Idle ? StaffPose.Idle : StaffPose.Greet;
    }

    public void OnPointerClick(PointerEvent e) => ClickReceptionist();

    public void ClickReceptionist()
    {
        if (isHold) return;
        isHold = true;
        Log.Info("Receptionist");
        funanimation = Random.Range(1, 5);
        if (animator != null)
        {
            animator.SetTrigger(StaffAnimations.FunTrigger);
            animator.SetTrigger(StaffAnimations.FunTriggers[funanimation]);
        }
        if (HomeScreen.isSound)
            AudioPlayer.Instance?.PlayClip(funanimation switch { 1 => ClipName.Hi, 3 => ClipName.HappyR, _ => ClipName.Hello });
        StopRoutine(HoldRoutine);
        StartRoutine(ReleaseHold(), HoldRoutine);
    }

    private IEnumerator ReleaseHold()
    {
        yield return new WaitForSeconds(PropSettings.ReceptionistHoldSeconds);
        isHold = false;
    }
}
