using System.Numerics;
using Korv.Engine;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// Puts a just-made customer where its slot says and sets it going: outside at the spawn point, inside at
/// the exit on its way out, or at (or walking to) its department's queue.
/// </summary>
internal sealed class CustomerPlacing(PlayerManager pm)
{
    public void Place(PlayerController c, bool atTargetPoint, bool outside, bool leaving, bool servedComingBack, int cupboardindex)
    {
        Node node = c.Node;
        if (outside)
        {
            node.Position = pm.PlayerSpwanTarget[0];
            c.StartPlayer();
            c.Avatar.HidePatience();
            if (atTargetPoint) pm.SavePlayerData(c.playerid);
            return;
        }
        if (leaving)
        {
            node.Position = pm.PlayerGateTarget[3];
            c.targetPoint = pm.PlayerSpwanTarget[1];
            c.Avatar.ShowTrolly(true);
            c.ExitPlayer();
            if (atTargetPoint) pm.SavePlayerData(c.playerid);
            else pm.ExitPlayerC.Add(c);
            return;
        }
        if (!atTargetPoint) return;

        c.targetPoint = pm.NextSpot(c.Targetid, node.Name);
        bool won = PlayerManager.hasPlayerCompletedTask;
        bool walking;
        if (cupboardindex >= 0) walking = false;
        else if (servedComingBack)
        {
            walking = won;
            if (walking)
            {
                Vector2 from = pm.DepartmentPoint(PlayerManager.PlayerCameFrom);
                node.Position = new Vector2(from.X - PlayerManager.WonReturnOffsetX, from.Y);
            }
        }
        else walking = TryLooseSpot(c);

        c.SetSize(M.InsideScale);
        c.Avatar.ShowTrolly(true);
        if (!walking)
        {
            node.Position = c.targetPoint;
            c.PlayerReachedAtTarget();
            // Not served after all: it waits on at the same department, visibly sad. The tutorial's own
            // placement puts it back as it stood, won or not.
            if (servedComingBack && !won && cupboardindex < 0) c.PlayAnimation(PlayerController.AnimFrontSad);
        }
        else if (servedComingBack && won) c.PlayerCompletedSectionLetsGoForOtherSection();
        else c.PlayerisLookingForTargetPosition();
        pm.SavePlayerData(c.playerid);
    }

    /// <summary>Half the customers with much to buy start from a loose spot on the floor and walk to their queue.</summary>
    private bool TryLooseSpot(PlayerController c)
    {
        GameRandom random = pm.Runtime.Random;
        List<Vector2> spots = pm.PlayerRandomTarget;
        if (random.Range(0, 2) != 0 || c.SectionToVisitPending.Count <= 2 || spots.Count == 0) return false;
        int i = random.Range(0, spots.Count);
        c.Node.Position = spots[i];
        spots.RemoveAt(i);
        return true;
    }
}
