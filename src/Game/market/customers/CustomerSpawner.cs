using Korv.Engine;

namespace Korv;

/// <summary>
/// Creates the customer of the market's next slot: restored from its record or new, with a look no one
/// else wears, a target department, and then placed and set going by <see cref="CustomerPlacing"/>.
/// </summary>
internal sealed class CustomerSpawner(PlayerManager pm)
{
    private readonly CustomerPlacing _placing = new(pm);

    /// <summary>See <see cref="PlayerManager.SpwanPlayer"/>.</summary>
    public PlayerController Spawn(bool atTargetPoint, bool atSpawnPoint, bool atExitDoor, int cupboardindex)
    {
        Runtime rt = pm.Runtime;
        int n = pm.playerControllerList.Count;
        bool restored = CustomerRecords.TryRead(rt.Store, rt.Log, n, out PlayerControllerData? record);
        bool dropped = false;
        int category, theme;
        if (restored)
        {
            category = record!.CategoryID;
            theme = record.ThemeID;
            pm.AvailableColorTheme.Remove(CustomerLookPool.LookText(category, theme));
            if (record.SectionToVisitPending.Count == 0)
            {
                atExitDoor = true;
                atTargetPoint = false;
                atSpawnPoint = false;
            }
            else
            {
                atExitDoor = record.isAtExitDoor;
                atSpawnPoint = record.isAtSpwanPoint;
                dropped = atExitDoor;
            }
        }
        else if (atExitDoor)
        {
            category = PlayerManager.CategoryIDSelected;
            theme = PlayerManager.ThemeIDSelected;
        }
        else
        {
            CustomerLookPool.TakeRandomLook(pm.AvailableColorTheme, rt, out category, out theme);
        }

        PlayerController c = CreateCustomer(n, category, theme);
        if (dropped)
        {
            pm.TimeoutPlayerC.Add(c);
            return c;
        }

        bool servedComingBack = restored && PlayerManager.isBackFromMiniGame && n == PlayerManager.LastSelectedPlayerID;
        if (restored)
        {
            pm.LoadPlayerData(n);
            c.SetTotalTimeForCustomer();
        }
        else
        {
            c.VisitedSection.Clear();
            c.VisitedSectionCash.Clear();
            pm.SetSectionToVisitListForNewCustomer(n);
            c.SetInitialTimeOfCustomer();
        }

        bool outside = atSpawnPoint && !atExitDoor;
        c.ChangeLayer(outside ? PlayerController.OutsideLayerName : PlayerController.CustomerLayerName(n));
        if (atExitDoor) c.TrollyHasItem = true;
        else if (!outside && !restored) c.TrollyHasItem = true;

        PickTarget(c, restored, servedComingBack, atExitDoor, cupboardindex);
        c.SetPopUpIcons();
        _placing.Place(c, atTargetPoint, outside, atExitDoor, servedComingBack, cupboardindex);
        return c;
    }

    private void PickTarget(PlayerController c, bool restored, bool servedComingBack, bool leaving, int cupboardindex)
    {
        List<int> pending = c.SectionToVisitPending;
        if (leaving) return;
        if (cupboardindex >= 0)
        {
            c.Targetid = pending.Count > 0 ? pending[0] : 0;
            pm.RandomSectionOfCupboardForTutorial = c.Targetid;
        }
        else if (!restored)
        {
            // The counter is always last: a new customer goes first to one of its departments.
            c.Targetid = pending.Count > 0 ? pending[pm.Runtime.Random.Range(0, Math.Max(1, pending.Count - 1))] : 0;
        }
        else if (servedComingBack)
        {
            if (PlayerManager.hasPlayerCompletedTask) c.Targetid = pending.Count > 0 ? pending[0] : 0;
            else
            {
                // The sad pose itself is put on once it stands at its spot (see CustomerPlacing): arriving
                // there would turn it back to idle.
                c.Targetid = PlayerManager.PlayerCameFrom;
                AudioPlayer.Instance?.PlayClip(ClipName.SadR);
            }
        }
        // Other restored customers keep the record's target; a target that is no department (a damaged
        // save) sends them to their first wish instead.
        if (!Departments.IsValid(c.Targetid)) c.Targetid = pending.Count > 0 ? pending[0] : 0;
    }

    private PlayerController CreateCustomer(int n, int category, int theme)
    {
        string name = CustomerLookPool.CustomerName(category, theme, n);
        CustomerAvatar avatar = CustomerAvatar.Build(pm.Node.Scene, pm.CustomerParent, name, category, theme, pm.PlayerSpwanTarget[0]);
        var c = new PlayerController { Manager = pm };
        avatar.Node.Add(c);
        CustomerTapArea.AddTo(c);
        pm.playerControllerList.Add(c);
        c.playerid = n;
        c.CategoryID = category;
        c.RandomThemeCloth(theme);
        return c;
    }
}
