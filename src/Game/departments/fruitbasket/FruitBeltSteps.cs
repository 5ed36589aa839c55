using Korv.Engine;

namespace Korv;

/// <summary>
/// Moves the lanes' baskets and the belts' ribs together, a fixed number of times a second of game time
/// (<see cref="FruitSettings.BeltStepsPerSecond"/>; 0: every frame). The belts cover half the window, and
/// every frame they move draws that half again with every layer on it; steps taken on the same screen
/// frames leave the frames between with nothing to draw there. The lanes and belts keep their own
/// stopping: a lane set or belt not running is not moved.
/// </summary>
public sealed class FruitBeltSteps : Component
{
    public LaneSet? Lanes;
    public List<ConveyorBelt>? Belts;
    public float StepsPerSecond = FruitSettings.BeltStepsPerSecond;
    private TimeSteps _steps;

    /// <summary>Takes over the moving of the lanes and belts from their own frame updates.</summary>
    public void Drive(LaneSet lanes, List<ConveyorBelt> belts)
    {
        Lanes = lanes;
        Belts = belts;
        lanes.Enabled = false;
        for (int i = 0; i < belts.Count; i++) belts[i].Enabled = false;
    }

    protected override void Update()
    {
        float owed = _steps.Advance(DeltaTime, Time.Time, StepsPerSecond);
        if (owed <= 0f) return;
        Lanes?.Step(owed);
        if (Belts == null) return;
        for (int i = 0; i < Belts.Count; i++)
            if (Belts[i].Running) Belts[i].Step(owed);
    }
}
