using System.Numerics;
using S = Korv.GroceryShelvesSettings;

namespace Korv;

public sealed partial class GroceryManager
{
    /// <summary>Kinds already standing on the row being filled (a row never shows one product twice).</summary>
    private readonly bool[] _onRow = new bool[GroceryKindArt.Count];

    /// <summary>
    /// Fills the three rows from the pool, left to right, each row up to <see cref="Xmax"/>: every item a
    /// random kind not yet on its row (a row showing every kind is full), spaced half a width + the gap + half a width from its neighbour. A
    /// product too wide for the rest of a row starts the next one; the one that does not fit on the third
    /// row goes back to the pool.
    /// </summary>
    public void ArrangeShelves()
    {
        progress = 0;
        RowNumber = 0;
        counter = 0;
        TargetPosition = new Vector2(Xmin, Height[0]);
        Array.Clear(_onRow);
        while (TotalCacheItemList.Count > 0)
        {
            counter++;
            if (counter > 1) lastbound = newbound;
            GroceryItemScript item = TotalCacheItemList[0];
            RandomSprite = DrawKindForRow();
            // A row that already shows every kind is full: the next item starts the next row.
            bool rowFull = RandomSprite < 0;
            if (rowFull)
            {
                Array.Clear(_onRow);
                RandomSprite = DrawKindForRow();
            }
            item.SetKind(RandomSprite, GroceryKindArt.Name(GroceryObjects[RandomSprite]));
            newbound = item.HalfWidth;
            if (counter > 1)
            {
                NextPosition = lastbound + internalSpacing + newbound;
                if (!rowFull && TargetPosition.X + NextPosition < Xmax) TargetPosition.X += NextPosition;
                else if (RowNumber >= Height.Length - 1)
                {
                    item.Node.Position = InitialPostionOfCachedObject;
                    break;
                }
                else
                {
                    RowNumber++;
                    TargetPosition = new Vector2(Xmin, Height[RowNumber]);
                    Array.Clear(_onRow);
                }
            }
            _onRow[RandomSprite] = true;
            Place(item);
        }
    }

    private void Place(GroceryItemScript item)
    {
        item.Node.SetParent(ObjectParent);
        item.Node.Position = TargetPosition;
        item.Node.Name = DedicatedNames.Thing(S.ItemRole, item.item_name, TotalSpwanItemList.Count + 1);
        item.Node.SetActive(true);
        TotalSpwanItemList.Add(item);
        TotalCacheItemList.RemoveAt(0);
    }

    /// <summary>A random kind not yet on the row; −1 once the row holds them all.</summary>
    private int DrawKindForRow()
    {
        int n = GroceryObjects.Length, free = 0;
        for (int k = 0; k < n; k++) if (!_onRow[k]) free++;
        if (free == 0) return -1;
        int pick = Random.Range(0, free);
        for (int k = 0; k < n; k++)
        {
            if (_onRow[k]) continue;
            if (pick-- == 0) return k;
        }
        return 0;
    }

    /// <summary>
    /// Ten placed items at random, all different; each list entry shows one's kind. Two entries may name
    /// the same kind (when it stands on two rows); each takes a tap of its own.
    /// </summary>
    public void PrepareList()
    {
        List<int> picks = RandomUniqueNumber.doListCalculation(0, TotalSpwanItemList.Count - 1, CollectibleItemList.Count, Random, Runtime.Log);
        for (int i = 0; i < CollectibleItemList.Count && i < picks.Count; i++)
        {
            GroceryItemScript placed = TotalSpwanItemList[picks[i]];
            CollectableItemProperty entry = CollectibleItemList[i];
            entry.item_renderer.Kind = GroceryObjects[placed.item_id];
            entry.item_id = placed.item_id;
            entry.item_name = placed.item_name;
            entry.isPendingToPick = true;
        }
        if (isTutorialNeeded) ScrollHand?.SetActive(true);
    }
}
