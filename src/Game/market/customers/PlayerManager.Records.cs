namespace Korv;

/// <summary>
/// The customer manager's saved records and the statics that carry the served customer from the market
/// into a mini-game and back. Records are the only part of a customer that outlives the market scene, so
/// every write keeps the slots contiguous from 0 and every read survives a damaged save.
/// </summary>
public partial class PlayerManager
{
    /// <summary>Slot of the customer being served (taken into the last mini-game).</summary>
    public static int LastSelectedPlayerID;

    /// <summary>Look of the served customer, for the figure that stands in the mini-game.</summary>
    public static int CategoryIDSelected;

    /// <summary>See <see cref="CategoryIDSelected"/>.</summary>
    public static int ThemeIDSelected;

    /// <summary>The served customer's trolley showed goods.</summary>
    public static bool HasItemInTrolly;

    /// <summary>Step of the market tutorial; −1 until it begins in this run, so a tutorial cut short by
    /// closing the app starts over.</summary>
    public static int Tutorialindex = -1;

    /// <summary>The customers in the market in slot order; a customer's <c>playerid</c> is its index here.</summary>
    public List<PlayerController> playerControllerList = new();

    /// <summary>The free looks, each CategoryID + "_" + ThemeID: no two customers in the market look alike.</summary>
    public List<string> AvailableColorTheme = new();

    private static Engine.SaveStore RecordStore => Engine.Runtime.Current.Store;
    private static Engine.Log RecordLog => Engine.Runtime.Current.Log;

    /// <summary>Writes the record of the live customer in that slot.</summary>
    public void SavePlayerData(int playerid)
    {
        if (playerid < 0 || playerid >= playerControllerList.Count)
        {
            RecordLog.Warn($"customers: no customer in slot {playerid} to save ({playerControllerList.Count} in the market)");
            return;
        }
        CustomerRecords.Write(RecordStore, RecordLog, playerid, playerControllerList[playerid].ToRecord());
    }

    /// <summary>Writes the record of every customer in the market.</summary>
    public void SavePlayerDataAll()
    {
        for (int i = 0; i < playerControllerList.Count; i++) SavePlayerData(i);
    }

    /// <summary>Copies the saved record of a slot into the live customer of that slot. False, with the
    /// customer left as it was, when the slot has no customer or no usable record.</summary>
    public bool LoadPlayerData(int playerid)
    {
        if (playerid < 0 || playerid >= playerControllerList.Count)
        {
            RecordLog.Warn($"customers: no customer in slot {playerid} to load into ({playerControllerList.Count} in the market)");
            return false;
        }
        if (!CustomerRecords.TryRead(RecordStore, RecordLog, playerid, out PlayerControllerData? record)) return false;
        playerControllerList[playerid].ApplyRecord(record);
        return true;
    }

    /// <summary>
    /// Takes a leaving customer out of the records: out of the list, its look back into the pool, and every
    /// customer behind it moved up one slot and saved there, so the slots stay 0..n−1 with no record past
    /// the end. The customer's object is left alone: it may still be walking out. The served customer's
    /// slot follows its customer.
    /// </summary>
    public void RemoveExitPlayerDataWithName(PlayerController removeableplayercontroller)
    {
        int i = playerControllerList.IndexOf(removeableplayercontroller);
        if (i < 0)
        {
            RecordLog.Warn($"customers: customer {removeableplayercontroller.CategoryID}_{removeableplayercontroller.ThemeID} is not in the market; no record removed");
            return;
        }
        playerControllerList.RemoveAt(i);
        string look = removeableplayercontroller.CategoryID + "_" + removeableplayercontroller.ThemeID;
        // A look in the pool twice would let two customers wear it at once.
        if (!AvailableColorTheme.Contains(look)) AvailableColorTheme.Add(look);
        CustomerRecords.Delete(RecordStore, i);
        for (int j = i; j < playerControllerList.Count; j++)
        {
            playerControllerList[j].playerid -= 1;
            SavePlayerData(j);
        }
        CustomerRecords.Delete(RecordStore, playerControllerList.Count);
        // The served customer is known by its slot; one leaving ahead of it moves it up a slot, so the
        // purchase and the bill still go on the record of the customer the player tapped.
        if (i < LastSelectedPlayerID) LastSelectedPlayerID -= 1;
    }

    /// <summary>True when the slot holds a usable record (an unusable one is logged and deleted here).</summary>
    public static bool HasPlayerData(int playerid) =>
        CustomerRecords.TryRead(RecordStore, RecordLog, playerid, out _);

    /// <summary>
    /// A fresh copy of the slot's record; changing it changes nothing until it is written back. A slot with
    /// no usable record gives an empty record (no departments, nothing bought, the first look) and a log
    /// line, so a mini-game started without a customer still runs.
    /// </summary>
    public static PlayerControllerData PlayerDataDetails(int playerid)
    {
        if (CustomerRecords.TryRead(RecordStore, RecordLog, playerid, out PlayerControllerData? record)) return record;
        RecordLog.Warn($"customers: no customer record in slot {playerid}; an empty one is used");
        return new PlayerControllerData { playerid = playerid, ThemeID = CustomerRecordSettings.FirstThemeID };
    }

    /// <summary>Writes the record under that slot.</summary>
    public static void UpdatePlayerDataDetails(int playerid, PlayerControllerData pcd) =>
        CustomerRecords.Write(RecordStore, RecordLog, playerid, pcd);

    /// <summary>
    /// A won department game (and the checkout counter, with 0 and 0): one unit of the department's stock
    /// used, and the purchase added to the served customer's record.
    /// </summary>
    public static void SaveDepartmentData(int scenenum, int cash) =>
        CustomerRecords.AddDepartmentPurchase(RecordStore, RecordLog, LastSelectedPlayerID, scenenum, cash);

    private static void ResetRecordStatics()
    {
        LastSelectedPlayerID = 0;
        CategoryIDSelected = 0;
        ThemeIDSelected = 0;
        HasItemInTrolly = false;
        Tutorialindex = -1;
    }
}
