using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The three-place tray between the shelf and the orders. A tapped good goes to the first free place;
/// a full tray is compared with the open orders and either serves one or stays full until the player
/// takes a good back off it.
/// </summary>
public sealed class ServingTable : Component
{
    public const int Places = 3;
    public const int Free = -1;

    public bool isActive = true;
    public int[] Itemid = [Free, Free, Free];
    public Node[] ItemObject = new Node[Places];
    public GoodIcon[] ItemRenderer = new GoodIcon[Places];
    public BoxCollider[] ItemCollider = new BoxCollider[Places];
    public Animator? _animator;
    public Vector2 Itemoffset;
    public Vector2 ItemSize;

    // Sorting scratch, so comparing a full tray allocates nothing.
    private readonly int[] _table = new int[Places];
    private readonly int[] _order = new int[Places];

    private TapGameManager? Manager => TapGameManager.Instance;

    /// <summary>A tap on table place <paramref name="id"/>: the good goes back (a free place ignores it).</summary>
    public void ClickOnItem(int id)
    {
        TapGameManager? m = Manager;
        if (m == null || !m.isGameActive || m.isTutorialOfItem) return;
        if ((uint)id >= Places || Itemid[id] == Free || !ItemObject[id].ActiveSelf) return;
        if (m.isTutorialOfRemoval && id != 2) return;
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
        m.ps_FoodRemoveOntable[id]?.Play();
        Itemid[id] = Free;
        ItemObject[id].SetActive(false);
        if (m.isTutorialOfRemoval) m.RemovalTutorialPlaceCleared();
    }

    public void ShowItemOntable(int itemnum)
    {
        if (!isSpaceAvailable()) return;
        TapGameManager? m = Manager;
        AudioPlayer.Instance?.PlayClip(ClipName.Paper);
        int place = GetLocation();
        Itemid[place] = itemnum;
        GoodIcon icon = ItemRenderer[place];
        if (m != null && (uint)itemnum < (uint)m.TotalItemSprite.Count) icon.Good = m.TotalItemSprite[itemnum];
        // The tap area is the good's picture, which stands on the place with its feet at the node.
        ItemSize = new Vector2(icon.Size, icon.Size);
        Itemoffset = new Vector2(0f, icon.Size * 0.5f);
        ItemCollider[place].Size = ItemSize;
        ItemCollider[place].Offset = Itemoffset;
        m?.ps_FoodActiveOntable[place]?.Play();
        ItemObject[place].SetActive(true);
        _animator?.CrossFade(ServingLook.ClickState, ServingSettings.StateFade);
        if (!isSpaceAvailable()) CheckCombo();
    }

    public bool isSpaceAvailable()
    {
        for (int i = 0; i < Places; i++)
            if (Itemid[i] == Free) return true;
        return false;
    }

    /// <summary>The first free place, or −1 when the tray is full.</summary>
    public int GetLocation()
    {
        for (int i = 0; i < Places; i++)
            if (Itemid[i] == Free) return i;
        return -1;
    }

    public void CheckCombo()
    {
        int slot = CheckIfAnyComboToserve();
        TapGameManager? m = Manager;
        if (slot >= 0 && m != null)
        {
            m.PairMatchedOnUi(slot);
            ResetTable();
            return;
        }
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.RingHit);
        // In the tutorial the wrong tray is planned: the word would cover the hand that explains it.
        if (m == null || !m.isTutorialOfRemoval) FontAnimation.Instance?.ShowFont(FontName.opps);
    }

    /// <summary>The lowest open order slot holding the tray's three goods in any order, or −1.</summary>
    public int CheckIfAnyComboToserve()
    {
        TapGameManager? m = Manager;
        if (m == null) return -1;
        Copy(Itemid, _table);
        Sort3(_table);
        int limit = Math.Min(m.UiOrderLimit, m.UiTemplate.Count);
        for (int s = 0; s < limit; s++)
        {
            UiSet slot = m.UiTemplate[s];
            if (!slot.isActive) continue;
            Copy(slot.Itemid, _order);
            Sort3(_order);
            if (_order[0] == _table[0] && _order[1] == _table[1] && _order[2] == _table[2]) return s;
        }
        return -1;
    }

    public void ResetTable()
    {
        TapGameManager? m = Manager;
        for (int i = 0; i < Places; i++)
        {
            Itemid[i] = Free;
            m?.ps_FoodActiveOntable[i]?.Play();
            ItemObject[i].SetActive(false);
        }
    }

    private static void Copy(int[] from, int[] to)
    {
        for (int i = 0; i < Places; i++) to[i] = i < from.Length ? from[i] : Free;
    }

    private static void Sort3(int[] a)
    {
        if (a[0] > a[1]) (a[0], a[1]) = (a[1], a[0]);
        if (a[1] > a[2]) (a[1], a[2]) = (a[2], a[1]);
        if (a[0] > a[1]) (a[0], a[1]) = (a[1], a[0]);
    }
}
