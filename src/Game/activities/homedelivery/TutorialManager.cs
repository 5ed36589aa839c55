using Korv.Engine;

namespace Korv;

/// <summary>
/// One of the van's three hint probes: while it touches the end of a road it puts its direction on the
/// van's list of hints, so the hint hand shows only the ways a road goes on.
/// </summary>
public sealed class TutorialManager : Component, ITriggerHandler
{
    /// <summary>The hint hand's state for this probe's direction.</summary>
    public string ObjectName = "";
    public PlayerMovement? car;

    private int _touching;

    public void OnTriggerEnter2D(Collider other)
    {
        if (!ObjectTag.IsRoadEnd(ObjectTag.Of(other))) return;
        _touching++;
        PlayerMovement? movement = car ?? PlayerMovement.Instance;
        if (movement != null && !movement.TutorialName.Contains(ObjectName)) movement.TutorialName.Add(ObjectName);
    }

    public void OnTriggerExit2D(Collider other)
    {
        if (!ObjectTag.IsRoadEnd(ObjectTag.Of(other))) return;
        _touching = Math.Max(0, _touching - 1);
        if (_touching > 0) return;
        (car ?? PlayerMovement.Instance)?.TutorialName.Remove(ObjectName);
    }

    protected override void OnDisable() => _touching = 0;
}
