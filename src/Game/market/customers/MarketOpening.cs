using System.Collections;
using System.Numerics;
using Korv.Engine;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// The customer manager's opening of the market and its traffic: the start that rebuilds the customers
/// from their records, the check that lets a new customer in every few seconds, and the waiting spots.
/// Its routine runs on the manager, so it ends with the market.
/// </summary>
internal sealed class MarketOpening(PlayerManager pm)
{
    private static readonly WaitForSeconds TrafficWait = new(M.TrafficCheckSeconds);
    private bool _started;

    /// <summary>
    /// Rebuilds the market: after a department game the customers as they were (the served one showing how
    /// it went), otherwise a full market; then drops the customers that had timed out and lets the paid one
    /// walk out, and starts the traffic.
    /// </summary>
    public void MarketStart()
    {
        if (_started) return;
        _started = true;
        int n = pm.MaxPlayerinMarket;
        GameManager? gm = GameManager.Instance;
        if (PlayerManager.isBackFromMiniGame)
        {
            pm.DashboardReturn?.Invoke(PlayerManager.hasPlayerCompletedTask ? PlayerManager.PlayerCameFrom : -1);
            if (pm.InTutorial)
            {
                if (PlayerManager.Tutorialindex == 4) gm?.AdvanceTutorial?.Invoke();
                else if (PlayerManager.Tutorialindex == 5)
                {
                    gm?.AdvanceTutorial?.Invoke();
                    for (int s = 0; s < 3; s++) RestoreNextSlot();
                    StartTraffic();
                }
            }
            else
            {
                for (int s = 0; s < n; s++) RestoreNextSlot();
                pm.LookAtDepartment?.Invoke(PlayerManager.PlayerCameFrom);
            }
        }
        else
        {
            pm.DashboardReturn?.Invoke(-1);
            if (pm.InTutorial) gm?.AdvanceTutorial?.Invoke();
            else
            {
                for (int s = 0; s < n; s++) pm.SpwanPlayer(true, false, false, -1);
                pm.LookAtDepartment?.Invoke(0);
            }
        }
        List<PlayerController> timedOut = pm.TimeoutPlayerC, leaving = pm.ExitPlayerC;
        for (int i = 0; i < timedOut.Count; i++)
        {
            pm.RemoveExitPlayerDataWithName(timedOut[i]);
            pm.RemovePlayer(timedOut[i]);
        }
        timedOut.Clear();
        for (int i = 0; i < leaving.Count; i++) pm.RemoveExitPlayerDataWithName(leaving[i]);
        leaving.Clear();
        if (!pm.InTutorial) StartTraffic();
    }

    /// <summary>
    /// The next slot as its record left it. The served customer that has paid (nothing pending in its
    /// record) is the one leaving: the spawner reads that from the record and sends it out.
    /// </summary>
    private void RestoreNextSlot() => pm.SpwanPlayer(true, false, false, -1);

    private void StartTraffic()
    {
        pm.StopRoutine(PlayerManager.TrafficRoutine);
        pm.StartRoutine(CheckTrafficInMarket(), PlayerManager.TrafficRoutine);
    }

    /// <summary>Every few seconds, while the market has room, a new customer walks in from the street.</summary>
    public IEnumerator CheckTrafficInMarket()
    {
        while (true)
        {
            yield return TrafficWait;
            if (pm.playerControllerList.Count >= pm.MaxPlayerinMarket) continue;
            // A slot that still has a record (a tutorial return restores only some) gets its customer back
            // where the record says, rather than a stranger standing idle at the spawn point.
            if (PlayerManager.HasPlayerData(pm.Runtime, pm.playerControllerList.Count)) pm.SpwanPlayer(true, false, false, -1);
            else pm.SpwanPlayer(false, true, false, -1);
        }
    }

    /// <summary>The next free waiting spot of a department (the counter's for anything out of range).</summary>
    public Vector2 NextSpot(int department, string who) =>
        SpotsOf(department) is TargetName spots ? spots.GetTargetPoint(who) : Vector2.Zero;

    /// <summary>Where a department's queue begins.</summary>
    public Vector2 DepartmentPoint(int department) =>
        SpotsOf(department) is TargetName spots && spots.MyTargets.Length > 0 ? spots.MyTargets[0] : Vector2.Zero;

    private TargetName? SpotsOf(int department)
    {
        TargetName[] targets = pm.PlayerCounterTarget;
        if (targets.Length == 0) return null;
        return targets[Departments.IsValid(department) && department < targets.Length ? department : 0];
    }
}
