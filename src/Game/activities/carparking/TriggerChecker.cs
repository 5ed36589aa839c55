using Korv.Engine;

namespace Korv;

/// <summary>Sits on the zone in front of a single obstacle and tells the car whose zone it is.</summary>
public sealed class TriggerChecker : Component
{
    public ParkingObstacle? parkingobstacle;
}

/// <summary>
/// Sits on the zone in front of a multiple obstacle, and on each of its objects: the zone tells the
/// car whose zone it is (and starts the obstacle itself when the car's own body comes in); on an
/// object it passes the end of that object's move animation on to the obstacle.
/// </summary>
public sealed class TriggerCheckerMultiple : Component, ITriggerHandler
{
    public const string CarName = "playercar";

    public ParkingObstacleMultiple? parkingobstacle;

    public void OnTriggerEnter2D(Collider other)
    {
        if (other.Node.Name == CarName) parkingobstacle?.Triggered();
    }

    public void OnTriggerExit2D(Collider other) { }

    /// <summary>Animation event at the end of an object's move away.</summary>
    public void MoveAnimationComplete() => parkingobstacle?.MoveAnimationComplete();
}
