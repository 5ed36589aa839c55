using Korv.Engine;

namespace Korv;

/// <summary>
/// What the serving game waits for the player to tap now, for scripts: the goal panel while it waits
/// for its tap, the tutorial's one good, otherwise the shelf goods the tray still lacks for an open order
/// (or the tray's goods that fit no open order, to take them back off). Names are the whole names of
/// the things to tap; nothing is allocated.
/// </summary>
public sealed partial class TapGameManager : IWantReporter
{
    private readonly int[] _wantOrder = new int[UiSet.Goods];

    public void ReportWants(List<string> into)
    {
        if (isFinishing) return;
        if (TargetPanel != null && TargetPanel.Node.ActiveSelf && pauseTimer &&
            TargetPanel.Node.GetComponent<BoxCollider>() is { Enabled: true })
        {
            into.Add(ServingSettings.TargetPanelName);
            return;
        }
        if (!isGameActive) return;
        ServingTable tray = _servingtable;
        if (isTutorialOfItem || isTutorialOfRemoval)
        {
            if (isTutorialOfRemoval && tray.Itemid[2] != ServingTable.Free && tray.ItemObject[2].ActiveSelf)
                into.Add(ServingSettings.TablePlacePrefix + ServingLook.Number(2));
            else if (tutorialitem >= 0 && tutorialitem < ItemSprite.Count)
                into.Add(ServingSettings.ShelfItemPrefix + ServingLook.Number(tutorialitem));
            return;
        }
        if (pauseTimer) return;

        int first = -1;
        int limit = Math.Min(UiOrderLimit, UiTemplate.Count);
        for (int s = 0; s < limit; s++)
        {
            UiSet slot = UiTemplate[s];
            if (!slot.isActive || !slot.Node.ActiveSelf) continue;
            if (first < 0) first = s;
            if (!TrayFits(slot.Itemid)) continue;
            // The goods of this order the tray does not hold yet.
            for (int i = 0; i < UiSet.Goods; i++)
            {
                int good = _wantOrder[i];
                if (good >= 0 && good < ItemSprite.Count) into.Add(ServingSettings.ShelfItemPrefix + ServingLook.Number(good));
            }
            return;
        }
        if (first < 0) return;
        // Nothing on the tray leads to an open order: the goods that do not belong to the first one go back.
        int[] order = UiTemplate[first].Itemid;
        for (int i = 0; i < UiSet.Goods; i++) _wantOrder[i] = i < order.Length ? order[i] : -1;
        for (int p = 0; p < ServingTable.Places; p++)
        {
            int good = tray.Itemid[p];
            if (good == ServingTable.Free) continue;
            int at = Array.IndexOf(_wantOrder, good);
            if (at >= 0) _wantOrder[at] = -1; // it belongs: it stays
            else if (tray.ItemObject[p].ActiveSelf) into.Add(ServingSettings.TablePlacePrefix + ServingLook.Number(p));
        }
    }

    /// <summary>
    /// Whether every good on the tray belongs to the order (each as often as the order holds it); leaves in
    /// <see cref="_wantOrder"/> the order's goods the tray lacks (−1 for those it holds).
    /// </summary>
    private bool TrayFits(int[] order)
    {
        for (int i = 0; i < UiSet.Goods; i++) _wantOrder[i] = i < order.Length ? order[i] : -1;
        bool fits = true;
        int[] tray = _servingtable.Itemid;
        for (int p = 0; p < ServingTable.Places; p++)
        {
            if (tray[p] == ServingTable.Free) continue;
            int at = Array.IndexOf(_wantOrder, tray[p]);
            if (at < 0) fits = false;
            else _wantOrder[at] = -1;
        }
        return fits;
    }
}
