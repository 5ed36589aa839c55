using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A security guard by a door (`guardL` at the exit, `guardR` at the entrance). A tap makes him clown
/// about with a random reaction and a laugh; he greets, thanks and apologises to passing customers.
/// Taps in quick succession get one reaction: he is busy for two seconds after each.
/// </summary>
public sealed class Guard : Component, IPointerClickHandler
{
    public const string HoldRoutine = "GuardHold";

    public bool isLeftGuard;
    public Animator? animator;
    public int funanimation;
    /// <summary>The guard's own audio source, so his voice never takes a shared effect channel.</summary>
    public int audioSource = -1;
    public SoundClip[] Fun0 = [], Fun123 = [], Fun4 = [];
    public SoundClip? Sorry_Clip, Thankyou_Clip, Welcome_Clip;
    public bool isHold;
    /// <summary>The figure whose face and arms follow the reactions; optional.</summary>
    public StaffFigure? figure;

    protected override void Awake()
    {
        audioSource = Runtime.Audio.CreateSource();
        if (Fun0.Length == 0 && Fun123.Length == 0 && Fun4.Length == 0 && Welcome_Clip == null)
        {
            SoundBank bank = StaffVoices.Bank;
            Fun0 = bank.GuardFun0; Fun123 = bank.GuardFun123; Fun4 = bank.GuardFun4;
            Sorry_Clip = bank.GuardSorry; Thankyou_Clip = bank.GuardThankyou; Welcome_Clip = bank.GuardWelcome;
        }
    }

    protected override void Update()
    {
        if (figure != null && animator != null)
            figure.Pose = animator.CurrentStateName == StaffAnimations.Idle ? StaffPose.Idle : StaffPose.Greet;
    }

    public void OnPointerClick(PointerEvent e) => ClickedOnGuards();

    public void ClickedOnGuards()
    {
        if (isHold) return;
        isHold = true;
        Log.Info("Guard");
        funanimation = Random.Range(0, 5);
        if (animator != null)
        {
            animator.SetTrigger(StaffAnimations.FunTrigger);
            animator.SetTrigger(StaffAnimations.FunTriggers[funanimation]);
        }
        if (HomeScreen.isSound)
        {
            SoundClip[] list = funanimation == 0 ? Fun0 : funanimation == 4 ? Fun4 : Fun123;
            if (list.Length > 0) PlayOwn(list[Random.Range(0, list.Length)], PropSettings.GuardFunVolume);
        }
        StopRoutine(HoldRoutine);
        StartRoutine(ReleaseHold(), HoldRoutine);
    }

    public void Welcome() => Greet(Welcome_Clip);

    public void Thankyou() => Greet(Thankyou_Clip);

    public void Sorry() => Greet(Sorry_Clip);

    private void Greet(SoundClip? clip)
    {
        if (HomeScreen.isSound && clip != null) PlayOwn(clip, PropSettings.GuardGreetingVolume);
        // Each guard turns towards the doorway he stands beside.
        animator?.CrossFade(isLeftGuard ? StaffAnimations.ThankyouR : StaffAnimations.ThankyouL, PropSettings.GuardGreetFade);
    }

    private void PlayOwn(SoundClip clip, float volume)
    {
        if (audioSource >= 0) Runtime.Audio.Play(audioSource, clip, SoundLevels.Effect(volume), false);
    }

    private IEnumerator ReleaseHold()
    {
        yield return new WaitForSeconds(PropSettings.GuardHoldSeconds);
        isHold = false;
    }
}
