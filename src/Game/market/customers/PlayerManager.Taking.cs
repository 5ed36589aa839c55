using Korv.Engine;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>Taking a waiting customer into a department's game, and the queues and removals around it.</summary>
public partial class PlayerManager
{
    public const string NoPlayerLog = "No player in cupboard";

    /// <summary>
    /// A tap on a department: an empty shelf asks for a refill, an empty queue shows the no-customer notice,
    /// otherwise the first customer waiting there goes into the department's game.
    /// </summary>
    public void CheckWhichPlayerToTakeInNextScene(int indexofCupBoard)
    {
        GameManager? gm = GameManager.Instance;
        if (!Departments.IsValid(indexofCupBoard)) return;
        if (gm != null && gm.IsOutOfStock(indexofCupBoard))
        {
            gm.FillStock(indexofCupBoard);
            return;
        }
        PlayerController? c = FirstWaiting(indexofCupBoard);
        if (c == null)
        {
            gm?.ShowNoCustomerNotice();
            Log.Info(NoPlayerLog);
            return;
        }
        c.isTimer = false;
        LastSelectedPlayerID = c.playerid;
        c.StopAllRoutinesOfCustomer();
        c.isActive = false;
        c.PlayAnimation(PlayerController.AnimCorrect);
        c.Avatar.Happy();
        if (indexofCupBoard != 0) AudioPlayer.Instance?.PlayClip(ClipName.HappyR);
        CategoryIDSelected = c.CategoryID;
        ThemeIDSelected = c.ThemeID;
        HasItemInTrolly = c.TrollyHasItem;
        SavePlayerDataAll();
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        AudioPlayer.Instance?.VibrateOnce();
        GameManager.Restriction = true;
        isBackFromMiniGame = true;
        if (gm?.cameraPan is CameraPan pan && CupboardSection[indexofCupBoard] is CupboardDetails cupboard)
            pan.CustomPanAt(cupboard.Node, false, 0, M.TakeCustomerPanSpeed);
        gm?.LoadSceneOfMiniGame(indexofCupBoard);
    }

    private PlayerController? FirstWaiting(int department)
    {
        CupboardDetails? cupboard = CupboardSection[department];
        if (cupboard == null) return null;
        List<Node> queue = cupboard.nearplayer;
        for (int i = 0; i < queue.Count; i++)
        {
            Node n = queue[i];
            if (n.IsDestroyed) continue;
            if (n.GetComponent<PlayerController>() is PlayerController c && !c.IsDestroyed) return c;
        }
        return null;
    }

    /// <summary>Destroys a customer that has left, and renumbers the ones still in the market.</summary>
    public void RemovePlayer(PlayerController go)
    {
        for (int d = 0; d < CupboardSection.Length; d++) CupboardSection[d]?.nearplayer.Remove(go.Node);
        go.Node.Destroy();
        for (int i = 0; i < playerControllerList.Count; i++)
        {
            PlayerController c = playerControllerList[i];
            if (!c.isBehindTheScene) c.ChangeLayer(PlayerController.CustomerLayerName(i));
            c.playerid = i;
        }
    }

    /// <summary>Re-packs a department's queue from the front; whoever's spot changed walks to the new one.</summary>
    public void UpdatePlayerTargetPointOfPerticulatStore(int storeid)
    {
        if (!Departments.IsValid(storeid) || storeid >= PlayerCounterTarget.Length) return;
        TargetName spots = PlayerCounterTarget[storeid];
        spots.ResetAllTargetPoint();
        CupboardDetails? cupboard = CupboardSection[storeid];
        if (cupboard == null) return;
        List<Node> queue = cupboard.nearplayer;
        for (int i = 0; i < queue.Count; i++)
        {
            if (queue[i].GetComponent<PlayerController>() is not PlayerController c) continue;
            var spot = spots.GetTargetPoint(queue[i].Name);
            if (spot == c.targetPoint) continue;
            c.targetPoint = spot;
            c.PlayerisLookingForTargetPosition();
        }
    }

    /// <summary>Shows a free customer-left notice with that customer's face; none free, nothing.</summary>
    public void ShowPlayerLeftNotification(int categoryid, int themeid) =>
        GameManager.Instance?.ShowCustomerLeftNotice(categoryid, themeid);
}
