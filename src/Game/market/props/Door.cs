using Korv.Engine;

namespace Korv;

/// <summary>
/// A sliding double door of the market (the exit "Door1" and the entrance "Door2"). The player may open
/// and shut it for fun, but never while a customer is walking through: the customer's opening holds the
/// door until its close animation has ended.
/// </summary>
public sealed class Door : Component
{
    public const string OpenTrigger = "open", CloseTrigger = "close";

    public Animator? DoorLeft, DoorRight;
    public bool isOpen;
    /// <summary>An open or close animation is running.</summary>
    public bool DoorUnderProcess;
    /// <summary>A customer is passing; the player cannot operate the door.</summary>
    public bool isRestrictedByPlayer;

    /// <summary>The player tapped the door.</summary>
    public void DoorClicked()
    {
        if (DoorUnderProcess || isRestrictedByPlayer) return;
        if (isOpen) Close();
        else Open();
    }

    /// <summary>A customer reaches the door: it opens and stays the customer's until it has shut again.</summary>
    public void OpenDoorByPlayer()
    {
        isRestrictedByPlayer = true;
        Open();
    }

    /// <summary>The customer is through; the restriction is lifted when the close animation ends.</summary>
    public void CloseDoorByPlayer() => Close();

    public void OpenDoor()
    {
        if (!isRestrictedByPlayer) Open();
    }

    public void CloseDoor()
    {
        if (!isRestrictedByPlayer) Close();
    }

    public void DoorAnimationOpenEnd() => DoorUnderProcess = false;

    public void DoorAnimationCloseEnd()
    {
        DoorUnderProcess = false;
        isRestrictedByPlayer = false;
    }

    private void Open()
    {
        if (isOpen) return;
        isOpen = true;
        Move(OpenTrigger);
    }

    private void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        Move(CloseTrigger);
    }

    private void Move(string trigger)
    {
        DoorUnderProcess = true;
        AudioPlayer.Instance?.PlayClip(ClipName.Door);
        DoorLeft?.SetTrigger(trigger);
        DoorRight?.SetTrigger(trigger);
    }
}
