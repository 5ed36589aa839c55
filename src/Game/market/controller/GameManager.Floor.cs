using Korv.Engine;

namespace Korv;

/// <summary>The market controller's props on the floor: doors, guards, trolley stack, camera and cars.</summary>
public partial class GameManager
{
    public const string TrollyTrigger = "Trolly";

    /// <summary>The exit door ("Door1") and the entrance door ("Door2").</summary>
    public Door? door1, door2;
    /// <summary>The guard at the exit and the one at the entrance.</summary>
    public Guard? guardL, guardR;
    /// <summary>The trolley stack inside the entrance.</summary>
    public Animator? trollyAnimator;
    /// <summary>The floor's scrolling camera.</summary>
    public CameraPan? cameraPan;
    /// <summary>The cars passing in the street.</summary>
    public List<Vehicle> VehicleList = new();

    /// <summary>A customer takes a trolley from the stack.</summary>
    public void TrollyTaken() => trollyAnimator?.SetTrigger(TrollyTrigger);
}
