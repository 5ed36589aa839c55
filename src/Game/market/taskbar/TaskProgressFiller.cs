using Korv.Engine;

namespace Korv;

/// <summary>Tells its bar that a slot's fill animation has ended.</summary>
public sealed class TaskProgressFiller : Component
{
    public TaskProgress? taskprogress;

    public void FinishFiller() => taskprogress?.FillerFinish();
}
