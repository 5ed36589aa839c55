using System.Globalization;
using System.Numerics;
using Korv.Engine;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>Creating a customer for the next slot: restored from its record or new, and set going.</summary>
public partial class PlayerManager
{
    public const string CharacterPrefix = "Character_";
    /// <summary>New customers want one department up to this many spawns, then one or two up to the second.</summary>
    public const int OneDepartmentSpawns = 30, UpToTwoDepartmentSpawns = 60;
    /// <summary>A customer coming back from a won game reappears this far left of the department it came from.</summary>
    public const float WonReturnOffsetX = 4f;

    /// <summary>
    /// Creates the customer of the next slot. <paramref name="atTargetPoint"/> puts it inside at its
    /// department, <paramref name="atSpawnPoint"/> starts it outside, <paramref name="atExitDoor"/> says it is
    /// leaving, and <paramref name="cupboardindex"/> ≥ 0 is the tutorial's placement at its department.
    /// </summary>
    public PlayerController SpwanPlayer(bool atTargetPoint, bool atSpawnPoint, bool atExitDoor, int cupboardindex)
    {
        int n = playerControllerList.Count;
        bool restored = CustomerRecords.TryRead(Store, Log, n, out PlayerControllerData? record);
        bool dropped = false;
        int category, theme;
        if (restored)
        {
            category = record!.CategoryID;
            theme = record.ThemeID;
            AvailableColorTheme.Remove(LookText(category, theme));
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
            category = CategoryIDSelected;
            theme = ThemeIDSelected;
        }
        else
        {
            TakeRandomLook(out category, out theme);
        }

        PlayerController c = CreateCustomer(n, category, theme);
        if (dropped)
        {
            TimeoutPlayerC.Add(c);
            return c;
        }

        bool servedComingBack = restored && isBackFromMiniGame && n == LastSelectedPlayerID;
        if (restored)
        {
            LoadPlayerData(n);
            c.SetTotalTimeForCustomer();
        }
        else
        {
            c.VisitedSection.Clear();
            c.VisitedSectionCash.Clear();
            SetSectionToVisitListForNewCustomer(n);
            c.SetInitialTimeOfCustomer();
        }

        bool outside = atSpawnPoint && !atExitDoor;
        c.ChangeLayer(outside ? PlayerController.OutsideLayerName : PlayerController.CustomerLayerName(n));
        if (atExitDoor) c.TrollyHasItem = true;
        else if (!outside && !restored) c.TrollyHasItem = true;

        PickTarget(c, restored, servedComingBack, atExitDoor, cupboardindex);
        c.SetPopUpIcons();
        Place(c, atTargetPoint, outside, atExitDoor, servedComingBack, cupboardindex);
        return c;
    }

    private void PickTarget(PlayerController c, bool restored, bool servedComingBack, bool leaving, int cupboardindex)
    {
        List<int> pending = c.SectionToVisitPending;
        if (leaving) return;
        if (cupboardindex >= 0)
        {
            c.Targetid = pending.Count > 0 ? pending[0] : 0;
            RandomSectionOfCupboardForTutorial = c.Targetid;
        }
        else if (!restored)
        {
            // The counter is always last: a new customer goes first to one of its departments.
            c.Targetid = pending.Count > 0 ? pending[Random.Range(0, Math.Max(1, pending.Count - 1))] : 0;
        }
        else if (servedComingBack)
        {
            if (hasPlayerCompletedTask) c.Targetid = pending.Count > 0 ? pending[0] : 0;
            else
            {
                // The sad pose itself is put on once it stands at its spot (see Place): arriving there
                // would turn it back to idle.
                c.Targetid = PlayerCameFrom;
                AudioPlayer.Instance?.PlayClip(ClipName.SadR);
            }
        }
        // Other restored customers keep the record's target; a target that is no department (a damaged
        // save) sends them to their first wish instead.
        if (!Departments.IsValid(c.Targetid)) c.Targetid = pending.Count > 0 ? pending[0] : 0;
    }

    private void Place(PlayerController c, bool atTargetPoint, bool outside, bool leaving, bool servedComingBack, int cupboardindex)
    {
        Node node = c.Node;
        if (outside)
        {
            node.Position = PlayerSpwanTarget[0];
            c.StartPlayer();
            c.Avatar.HidePatience();
            if (atTargetPoint) SavePlayerData(c.playerid);
            return;
        }
        if (leaving)
        {
            node.Position = PlayerGateTarget[3];
            c.targetPoint = PlayerSpwanTarget[1];
            c.Avatar.ShowTrolly(true);
            c.ExitPlayer();
            if (atTargetPoint) SavePlayerData(c.playerid);
            else ExitPlayerC.Add(c);
            return;
        }
        if (!atTargetPoint) return;

        c.targetPoint = NextSpot(c.Targetid, node.Name);
        bool walking;
        if (cupboardindex >= 0) walking = false;
        else if (servedComingBack)
        {
            walking = hasPlayerCompletedTask;
            if (walking)
            {
                Vector2 from = DepartmentPoint(PlayerCameFrom);
                node.Position = new Vector2(from.X - WonReturnOffsetX, from.Y);
            }
        }
        else if (Random.Range(0, 2) == 0 && c.SectionToVisitPending.Count > 2 && PlayerRandomTarget.Count > 0)
        {
            int i = Random.Range(0, PlayerRandomTarget.Count);
            node.Position = PlayerRandomTarget[i];
            PlayerRandomTarget.RemoveAt(i);
            walking = true;
        }
        else walking = false;

        c.SetSize(M.InsideScale);
        c.Avatar.ShowTrolly(true);
        if (!walking)
        {
            node.Position = c.targetPoint;
            c.PlayerReachedAtTarget();
            // Not served after all: it waits on at the same department, visibly sad. The tutorial's own
            // placement puts it back as it stood, won or not.
            if (servedComingBack && !hasPlayerCompletedTask && cupboardindex < 0) c.PlayAnimation(PlayerController.AnimFrontSad);
        }
        else if (servedComingBack && hasPlayerCompletedTask) c.PlayerCompletedSectionLetsGoForOtherSection();
        else c.PlayerisLookingForTargetPosition();
        SavePlayerData(c.playerid);
    }

    private PlayerController CreateCustomer(int n, int category, int theme)
    {
        string name = CustomerName(category, theme, n);
        CustomerAvatar avatar = CustomerAvatar.Build(Node.Scene, CustomerParent, name, category, theme, PlayerSpwanTarget[0]);
        var c = new PlayerController { Manager = this };
        avatar.Node.Add(c);
        CustomerTapArea.AddTo(c);
        playerControllerList.Add(c);
        c.playerid = n;
        c.CategoryID = category;
        c.RandomThemeCloth(theme);
        return c;
    }

    public static string CustomerName(int category, int theme, int slot) =>
        string.Create(CultureInfo.InvariantCulture, $"{CharacterPrefix}{category}_{theme}_{slot}");

    public static string LookText(int category, int theme) =>
        string.Create(CultureInfo.InvariantCulture, $"{category}_{theme}");

    /// <summary>A free look out of the pool; an empty pool (more customers than looks) repeats one, logged.</summary>
    private void TakeRandomLook(out int category, out int theme)
    {
        category = 0;
        theme = CustomerRecordSettings.FirstThemeID;
        if (AvailableColorTheme.Count == 0)
        {
            Log.Warn("customers: no free look left; a look is worn twice");
            category = Random.Range(0, CustomerLooks.CategoryCount);
            theme = Random.Range(CustomerRecordSettings.FirstThemeID, CustomerRecordSettings.ThemesPerCategory + 1);
            return;
        }
        int i = Random.Range(0, AvailableColorTheme.Count);
        string look = AvailableColorTheme[i];
        AvailableColorTheme.RemoveAt(i);
        int cut = look.IndexOf('_');
        if (cut <= 0
            || !int.TryParse(look.AsSpan(0, cut), NumberStyles.Integer, CultureInfo.InvariantCulture, out category)
            || !int.TryParse(look.AsSpan(cut + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out theme))
        {
            Log.Warn($"customers: the look \"{look}\" cannot be read; the first look is used");
            category = 0;
            theme = CustomerRecordSettings.FirstThemeID;
        }
    }

    /// <summary>Every look of every category, as the pool starts.</summary>
    public static List<string> AllLooks()
    {
        var looks = new List<string>();
        for (int cat = 0; cat < CustomerLooks.CategoryCount; cat++)
            for (int t = CustomerRecordSettings.FirstThemeID; t <= CustomerRecordSettings.ThemesPerCategory; t++)
                looks.Add(LookText(cat, t));
        return looks;
    }

    /// <summary>
    /// Draws what a new customer wants: one department for the first 30 customers a player meets, one or
    /// two for the next 30, then one to three; the counter always last.
    /// </summary>
    public void SetSectionToVisitListForNewCustomer(int indexofplayer)
    {
        if (indexofplayer < 0 || indexofplayer >= playerControllerList.Count) return;
        PlayerController c = playerControllerList[indexofplayer];
        c.SectionToVisit.Clear();
        c.SectionToVisitPending.Clear();
        int count = Store.GetInt(SaveKeys.TotalPlayerSpawnCount);
        int k;
        if (count < OneDepartmentSpawns)
        {
            Store.SetInt(SaveKeys.TotalPlayerSpawnCount, count + 1);
            k = 1;
        }
        else if (count < UpToTwoDepartmentSpawns)
        {
            k = Random.Range(1, 3);
            Store.SetInt(SaveKeys.TotalPlayerSpawnCount, count + 1);
        }
        else k = Random.Range(1, 4);

        int points = PlayerCounterTarget.Length > 0 ? PlayerCounterTarget.Length : Departments.Count;
        List<int> drawn = RandomUniqueNumber.doListCalculation(1, points - 1, k, Random, Log);
        if (InTutorial && drawn.Count > 0)
        {
            drawn.RemoveAt(0);
            drawn.Add(Tutorialindex < 6 ? RandomSectionOfCupboardForTutorial : Random.Range(1, 3));
        }
        drawn.Add(0);
        c.SectionToVisit.AddRange(drawn);
        c.SectionToVisitPending.AddRange(drawn);
    }
}
