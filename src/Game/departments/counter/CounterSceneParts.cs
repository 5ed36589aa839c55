/*
 * Creates the counter's props as nodes and hands them to the CounterManager, which drives them
 * during play. Drawings sit on a scaled art child, so whatever is placed under GetChild(0) uses
 * reference pixels, while the colliders on the outer nodes use world units. The bill and the
 * pointing hands start inactive, and the manager shows them when their step comes. A tap on the
 * bill goes through BillTap to ClickOnBill.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The pieces of the counter's world: shop, counter, belt, till, bag, scanner and bill.</summary>
internal static class CounterSceneParts
{
    /// <summary>A world node at a place and layer carrying a drawing in reference pixels.</summary>
    public static Node Art(Scene scene, Node? parent, string name, Vector2 at, int layer, int order, Drawable look) =>
        WorldArt.Create(scene, parent, name, at, layer, order, look, CounterSettings.ArtScale);

    public static void Shop(Scene scene, CounterManager manager)
    {
        Art(scene, null, "Wall", Vector2.Zero, CounterSettings.BackdropLayer, 0, new CounterWallLook());
        Art(scene, null, "Counter", Vector2.Zero, CounterSettings.CounterLayer, -10, new CounterDeskLook());

        // The goods become children of this node, so moving its X carries them all; SetUp takes
        // the X set here as the first belt target.
        Node load = scene.CreateNode("Conveyor");
        load.LocalPosition = new Vector2(CounterSettings.ConveyorStartX, CounterSettings.ConveyorY);
        load.SortingLayer = CounterSettings.BeltLayer;
        manager.ActiveListParent = load;
        Art(scene, null, "Belt", Vector2.Zero, CounterSettings.BeltLayer, -20, new ConveyorBeltLook { Load = load });

        Node till = Art(scene, null, "Till", CounterSettings.TillAt, CounterSettings.CounterLayer, 5, new TillLook());
        Node display = scene.CreateNode("AmountText", till.GetChild(0));
        display.LocalPosition = new Vector2(-95, 212);
        manager.AmountText = display.Add(new TextRenderer
        {
            Text = "0", Size = 58f, Color = new Color(0x8C, 0xF0, 0xA0), OutlineColor = new Color(0x10, 0x30, 0x20), OutlineWidth = 2f,
        });

        // The bag is two drawings at one spot on different layers, so a goods item can be drawn
        // between them; MoveUpComplete changes the item's layer just before the drop.
        Art(scene, null, "BagBack", CounterSettings.BagAt, 1, -5, new BagLook { Front = false });
        Art(scene, null, "BagFront", CounterSettings.BagAt, CounterSettings.CounterLayer, 10, new BagLook { Front = true });
    }

    public static ScannerDrag Scanner(Scene scene, CounterManager manager)
    {
        Node n = Art(scene, null, "Scanner", CounterSettings.ScannerRest, CounterSettings.ScannerLayer, 0, new ScannerLook());
        n.Add(new BoxCollider { Size = CounterSettings.ScannerGrabSize, Offset = new Vector2(0, -0.1f) });
        Node art = n.GetChild(0)!;

        Node light = scene.CreateNode("GreenLight", art);
        light.LocalPosition = new Vector2(-40, -70);
        ScannerLightLook green = light.Add(new ScannerLightLook());

        Node line = scene.CreateNode("ScanLine", art);
        line.LocalPosition = new Vector2(0, -126);
        line.Add(new ScanLineLook());
        line.SetActive(false);

        // The detector has a collider of its own because CounterItem compares the touching
        // collider with exactly this one; contact with the grab collider reads nothing.
        Node detector = scene.CreateNode("Detector", n);
        BoxCollider sensor = detector.Add(new BoxCollider
        {
            Size = CounterSettings.DetectorSize, Offset = CounterSettings.DetectorOffset, IsTrigger = true, Tappable = false,
        });
        // Off until the finger moves the scanner.
        sensor.Enabled = false;

        return n.Add(new ScannerDrag { GreenLight = green, ScanLine = line, DetectorCollider = sensor, manager = manager });
    }

    public static void Bill(Scene scene, CounterManager manager)
    {
        // The bill shows only above the printer's slot, so it seems to come out of the till.
        Node printer = scene.CreateNode("Printer");
        printer.SortingLayer = CounterSettings.CounterLayer;
        printer.SortingOrder = 2;
        // The mask is 6 high and centred 3 above the slot, so its lower edge lies exactly on
        // PrinterSlotY. A change of height needs half of it in the offset, or the bill is cut at
        // the wrong place.
        printer.Add(new Mask { Size = new Vector2(12f, 6f), Offset = new Vector2(-3.5f, CounterSettings.PrinterSlotY + 3f) });

        Node bill = Art(scene, printer, "Bill", CounterSettings.BillInPrinter, CounterSettings.CounterLayer, 2, new BillLook());
        // Only the art child is rescaled, so the total printed on it scales too while the tap
        // collider keeps BillSize.
        bill.GetChild(0)!.LocalScale = new Vector2(CounterSettings.ArtScale * CounterSettings.BillArtScale);
        manager.Bill = bill;
        manager.BillCollider = bill.Add(new BoxCollider { Size = CounterSettings.BillSize });
        bill.Add(new BillTap { manager = manager });
        Animator animator = bill.AddComponent<Animator>();
        CounterBillMoves.Build(animator);
        manager.BillAnimator = animator;
        Node total = scene.CreateNode("BillTotal", bill.GetChild(0));
        total.LocalPosition = new Vector2(22, -66);
        manager.BillTotalText = total.Add(new TextRenderer { Text = "0", Size = 46f, Color = Palette.MoneyGreen });
        bill.SetActive(false);
    }
}

/// <summary>A tap on the printed bill hands it over.</summary>
public sealed class BillTap : Component, IPointerClickHandler
{
    public CounterManager? manager;

    /// <summary>
    /// Repeated or early taps need no check here, as ClickOnBill returns unless BillPending is set.
    /// </summary>
    public void OnPointerClick(PointerEvent e) => (manager ?? CounterManager.Instance)?.ClickOnBill();
}

/// <summary>The pointing hands of the hints: each taps on its spot, the scanner's one shows the drag down.</summary>
internal static class CounterHints
{
    private const float TapPeriod = 0.8f;
    private const float DragPeriod = 1.4f;

    public static Node Create(Scene scene, string name, Vector2 at, Vector2 drag)
    {
        Node n = CounterSceneParts.Art(scene, null, name, at, CounterSettings.HandLayer, 0, new PointingHandLook());
        Animator a = n.AddComponent<Animator>();
        if (drag == Vector2.Zero)
        {
            a.AddState("tap", new AnimationClip("tap", TapPeriod, loop: true, sample: static t =>
            {
                // k falls from 1 at t = 0 to 0 at t = 0.4 and is back at 1 at t = 0.8, so the loop
                // has no jump. At k = 0 the hand is on its spot, shrunk to 0.92.
                float k = 0.5f * (1f + MathF.Cos(2f * MathF.PI * t / TapPeriod));
                return Pose.Identity with { Offset = new Vector2(0.12f * k, 0.35f * k), Scale = new Vector2(1f - 0.08f * (1f - k)) };
            }));
        }
        else
        {
            a.AddState("drag", new AnimationClip("drag", DragPeriod, loop: true, sample: t =>
            {
                float u = t / DragPeriod;
                // The hand rests until u = 0.15, travels the full drag by u = 0.75 and then stays;
                // at u = 0.45 it is halfway.
                float move = Easing.Apply(Ease.EaseInOutQuad, Math.Clamp((u - 0.15f) / 0.6f, 0f, 1f));
                // Fades in over the first tenth and out over the last 0.15, so the jump back to
                // the start happens while the hand is invisible.
                float fade = u < 0.1f ? u / 0.1f : u > 0.85f ? (1f - u) / 0.15f : 1f;
                return Pose.Identity with { Offset = drag * move, Alpha = Math.Clamp(fade, 0f, 1f) };
            }));
        }
        n.SetActive(false);
        return n;
    }
}
