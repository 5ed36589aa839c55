using Korv.Engine;

namespace Korv;

/// <summary>
/// The customer manager's saved records and the served customer's bookkeeping. Records are the only part
/// of a customer that outlives the market scene, so every write keeps the slots contiguous from 0 and every
/// read survives a damaged save.
/// </summary>
internal sealed class CustomerRecordKeeper(PlayerManager pm)
{
    /// <summary>See <see cref="PlayerManager.SavePlayerData"/>.</summary>
    public void Save(int playerid)
    {
        List<PlayerController> customers = pm.playerControllerList;
        Runtime rt = pm.Runtime;
        if (playerid < 0 || playerid >= customers.Count)
        {
            rt.Log.Warn($"customers: no customer in slot {playerid} to save ({customers.Count} in the market)");
            return;
        }
        CustomerRecords.Write(rt.Store, rt.Log, playerid, customers[playerid].ToRecord());
    }

    public void SaveAll()
    {
        for (int i = 0; i < pm.playerControllerList.Count; i++) Save(i);
    }

    /// <summary>See <see cref="PlayerManager.LoadPlayerData"/>.</summary>
    public bool Load(int playerid)
    {
        List<PlayerController> customers = pm.playerControllerList;
        Runtime rt = pm.Runtime;
        if (playerid < 0 || playerid >= customers.Count)
        {
            rt.Log.Warn($"customers: no customer in slot {playerid} to load into ({customers.Count} in the market)");
            return false;
        }
        if (!CustomerRecords.TryRead(rt.Store, rt.Log, playerid, out PlayerControllerData? record)) return false;
        customers[playerid].ApplyRecord(record);
        return true;
    }

    /// <summary>See <see cref="PlayerManager.RemoveExitPlayerDataWithName"/>.</summary>
    public void Remove(PlayerController leaving)
    {
        List<PlayerController> customers = pm.playerControllerList;
        Runtime rt = pm.Runtime;
        int i = customers.IndexOf(leaving);
        if (i < 0)
        {
            rt.Log.Warn($"customers: customer {leaving.CategoryID}_{leaving.ThemeID} is not in the market; no record removed");
            return;
        }
        customers.RemoveAt(i);
        string look = leaving.CategoryID + "_" + leaving.ThemeID;
        // A look in the pool twice would let two customers wear it at once.
        if (!pm.AvailableColorTheme.Contains(look)) pm.AvailableColorTheme.Add(look);
        CustomerRecords.Delete(rt.Store, i);
        for (int j = i; j < customers.Count; j++)
        {
            customers[j].playerid -= 1;
            Save(j);
        }
        CustomerRecords.Delete(rt.Store, customers.Count);
        // The served customer is known by its slot; one leaving ahead of it moves it up a slot, so the
        // purchase and the bill still go on the record of the customer the player tapped.
        if (i < PlayerManager.LastSelectedPlayerID) PlayerManager.LastSelectedPlayerID -= 1;
    }

    /// <summary>See <see cref="PlayerManager.PlayerDataDetails"/>.</summary>
    public static PlayerControllerData Details(Runtime rt, int playerid)
    {
        if (CustomerRecords.TryRead(rt.Store, rt.Log, playerid, out PlayerControllerData? record)) return record;
        rt.Log.Warn($"customers: no customer record in slot {playerid}; an empty one is used");
        return new PlayerControllerData { playerid = playerid, ThemeID = CustomerRecordSettings.FirstThemeID };
    }

    /// <summary>A won department game's purchase, on the record of the customer being served.</summary>
    public static void AddServedPurchase(Runtime rt, int scenenum, int cash) =>
        CustomerRecords.AddDepartmentPurchase(rt.Store, rt.Log, PlayerManager.LastSelectedPlayerID, scenenum, cash);
}
