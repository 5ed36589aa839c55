using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One item of the customer's goods on the belt. When the scanner's detector touches it, it is read:
/// beep, blink, a moment under the scan line, then its price goes on the bill and it is lifted over the
/// bag and dropped in.
/// </summary>
public sealed class CounterItem : Component, ITriggerHandler
{
    private static readonly WaitForSeconds ReadWait = new(CounterSettings.ReadTime);

    public int price;
    public BoxCollider? itemCollider;
    public Vector2 upPos, downPos;
    public List<Drawable> itemRenderer = new();
    public ScannerDrag? scannermachine;
    public CounterManager? manager;

    /// <summary>The department whose goods this item shows.</summary>
    public int Department { get; init; }

    /// <summary>The item has been read (it is on its way into the bag, or in it).</summary>
    public bool isRead { get; private set; }

    protected override void OnEnable()
    {
        CounterManager? m = manager ?? CounterManager.Instance;
        if (m == null) return;
        upPos = m.BagUpperTarget;
        downPos = m.BagLowerTarget;
    }

    public void OnTriggerEnter2D(Collider other)
    {
        if (isRead || scannermachine == null || other != scannermachine.DetectorCollider) return;
        isRead = true;
        Read();
    }

    public void OnTriggerExit2D(Collider other) { }

    private void Read()
    {
        if (itemCollider != null) itemCollider.Enabled = false;
        CounterManager? m = manager ?? CounterManager.Instance;
        m?.StopConveyor();
        AudioPlayer.Instance?.PlayClip(ClipName.Beep);
        scannermachine?.PlayBlinkAnimation();
        scannermachine?.ShowScanLine(true);
        Node.SetParent(null, keepWorldPosition: true);
        StartRoutine(ReadAndBag(m), nameof(ReadAndBag));
    }

    private IEnumerator ReadAndBag(CounterManager? m)
    {
        yield return ReadWait;
        scannermachine?.ShowScanLine(false);
        m?.ItemDetected(price);
        MoveUpFromCounter();
    }

    public void MoveUpFromCounter() =>
        Node.Scene.Tweens.MoveTo(Node, upPos, CounterSettings.LiftTime, Ease.Linear, Node.Name + "up", MoveUpComplete);

    public void MoveUpComplete()
    {
        Node.Scene.Tweens.Stop(Node.Name + "up");
        int layer = MiniGameLayers.IndexOf(CounterSettings.CustomerLayerName);
        for (int i = 0; i < itemRenderer.Count; i++) itemRenderer[i].Node.SortingLayer = layer;
        MoveDownFromCounter();
    }

    public void MoveDownFromCounter() =>
        Node.Scene.Tweens.MoveTo(Node, downPos, CounterSettings.DropTime, Ease.Linear, Node.Name + "down", MoveDownComplete);

    public void MoveDownComplete() => Node.Scene.Tweens.Stop(Node.Name + "down");
}

/// <summary>Builds the goods items: a crate in the department's colour with its goods and a price tag.</summary>
public static class CounterItemFactory
{
    public static CounterItem Create(Scene scene, int department, CounterManager manager)
    {
        Node n = scene.CreateNode("Item" + Departments.SceneNames[Math.Clamp(department, 0, Departments.Count - 1)]);
        n.SortingLayer = CounterSettings.BeltLayer;
        var item = new CounterItem { Department = department, manager = manager, scannermachine = manager.scannerDrag };
        item.itemCollider = n.Add(new BoxCollider
        {
            Size = CounterSettings.ItemColliderSize, Offset = new Vector2(0, 0.1f), IsTrigger = true, Tappable = false,
        });
        Node art = scene.CreateNode("Art", n);
        art.LocalScale = new Vector2(CounterSettings.ArtScale);
        item.itemRenderer.Add(art.Add(new CounterGoodsLook { Department = department, Size = CounterSettings.ItemArtSize }));
        Node tag = scene.CreateNode("PriceTag", art);
        tag.LocalPosition = new Vector2(48, -52);
        item.itemRenderer.Add(tag.Add(new PriceTag { Item = item }));
        n.Add(item);
        n.SetActive(false);
        return item;
    }
}
