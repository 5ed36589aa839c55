/*
 * Builds the node tree of the scene and hands its pieces to one GroceryManager, which then runs
 * the play. Build creates the manager first as a plain object, lets each helper store nodes,
 * animators and list entries in its fields, and attaches it to a node only at the end. Input comes
 * back through static callbacks that look up GroceryManager.Instance at call time, so they do
 * nothing while no manager exists. The pool and the list frame supply the two lists that the
 * manager's arranging, tapping and hinting work on.
 */
using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryShelvesSettings;

namespace Korv;

/// <summary>
/// The grocery-shelves scene: an aisle of shelf bays wider than the view under the drag-to-pan camera,
/// the pool of shelf items, the list frame along the bottom, the trolley that stays in view, the burst
/// at a collected item, the first play's timer card and scroll hand, and the shared pieces of a game.
/// </summary>
public static class GroceryShelvesScene
{
    public const string Name = S.SceneName;

    public static void Build(Scene scene)
    {
        scene.Background = Palette.Wall;
        var m = new GroceryManager();
        // With no manager the two "is" tests give false, so the pan is neither blocked nor
        // suspended. A press reaches OnTouchDown, which shows the first play's hint or restarts
        // the hint countdown.
        m.Pan = WideScenePan.Build(scene, S.Pan,
            dragBlocked: static () => GroceryManager.Instance is { PanBlocked: true },
            suspended: static () => GroceryManager.Instance is { isGameCompleted: true },
            pressStarted: static () => GroceryManager.Instance?.OnTouchDown());
        m.Pan.forGroceryone = true;
        // The back key acts only while a manager exists and its game is not completed, the same
        // condition under which CloseButton closes.
        m.Shared = DedicatedGame.Build(scene, S.Game,
            closeButton: static () => GroceryManager.Instance?.CloseButton(),
            backKeyActs: static () => GroceryManager.Instance is { isGameCompleted: false });
        m.Shared.Hand.Target = m.HandTarget;
        m._timer = m.Shared.Timer;
        m.CloseButtonObject = m.Shared.CloseButton;
        m.TransitionOut = m.Shared.Reward.TransitionOut;

        Aisle(scene);
        Pool(scene, m);
        ListFrame(scene, m);
        Trolley(scene, m);
        TutorialPieces(scene, m);
        m.CollectParticle = AislePieces.CollectBurst(scene, S.ParticleLayer);

        // The manager goes in last because its OnEnable fills the shelves and the list from what
        // the helpers stored; with an empty pool it returns without arranging anything.
        scene.CreateNode(S.ManagerName).Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in this scene: the game's own close.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => GroceryManager.Instance?.CloseButton());

    private static void Aisle(Scene scene)
    {
        // The bay look takes pixels while the settings hold world units, so the row heights are
        // converted once and the one array is shared by all bays.
        var rows = new float[S.Height.Length];
        for (int r = 0; r < rows.Length; r++) rows[r] = S.Height[r] * DedicatedSettings.PixelsPerUnit;
        Color[] headers = [Palette.Green, Palette.Orange, Palette.Teal];
        // Rounding up covers a leftover part of the aisle with a whole bay: a span of 2.5 bay
        // widths gets 3 bays, the last reaching half a bay past AisleHigh.
        int bays = (int)MathF.Ceiling((S.AisleHigh - S.AisleLow) / S.BayWidth);
        for (int b = 0; b < bays; b++)
        {
            var at = new Vector2(S.AisleLow + (b + 0.5f) * S.BayWidth, 0f);
            WorldArt.Create(scene, null, "Bay" + b, at, S.AisleLayer, 0, new AisleBayLook
            {
                Width = S.BayWidth * DedicatedSettings.PixelsPerUnit + 2f, RowLines = rows, Header = headers[b % headers.Length],
                UnitTop = S.UnitTop * DedicatedSettings.PixelsPerUnit,
            }, DedicatedSettings.ArtScale);
        }
    }

    private static void Pool(Scene scene, GroceryManager m)
    {
        m.ObjectParent = scene.CreateNode("ObjectParent");
        m.ObjectParent.SortingLayer = S.ProductLayer;
        Node pool = scene.CreateNode("TotalCacheItemList");
        // The pool size caps how many products can stand on the shelves, since ArrangeShelves
        // stops when the pool is empty or the last row is full.
        for (int i = 0; i < S.PoolSize; i++)
        {
            Node n = scene.CreateNode("PooledItem" + i, pool);
            n.Position = S.InitialPostionOfCachedObject;
            // The picture has a child node of its own so that SetKind can lift it onto the row
            // line while the item's node stays at the product's foot.
            Node art = scene.CreateNode("Art", n);
            art.LocalScale = new Vector2(DedicatedSettings.ArtScale);
            var picture = art.Add(new GroceryPicture { Size = S.ProductSize });
            Animator anim = art.AddComponent<Animator>();
            anim.AddState(GroceryItemScript.IdleState, Clips.Still(GroceryItemScript.IdleState));
            anim.AddState(GroceryItemScript.WrongState, GroceryItemScript.Shake(GroceryItemScript.WrongState));
            var collider = n.Add(new BoxCollider());
            var item = n.Add(new GroceryItemScript { animator = anim, Picture = picture, Collider = collider });
            // The handler looks for the item on the tapped node itself, so the tap area and
            // GroceryItemScript must stay on the same node.
            item.Tap = PanTap.AddTo(n, static t => GroceryManager.Instance?.TapOnItem(t.Node.GetRequired<GroceryItemScript>()));
            item.Landed = static () => GroceryManager.Instance?.ItemLanded();
            // Pooled items stay inactive until Place moves them under ObjectParent and switches
            // them on.
            n.SetActive(false);
            m.TotalCacheItemList.Add(item);
        }
    }

    private static void ListFrame(Scene scene, GroceryManager m)
    {
        Node frame = scene.CreateUiNode(S.ListFrameName);
        frame.LocalPosition = S.ListFrameAt;
        frame.SortingOrder = DedicatedSettings.HudOrder - 2;
        frame.Add(new ShoppingListLook { Size = S.ListFrameSize, Entries = S.ListEntries, Spacing = S.ListEntrySpacing });
        for (int i = 0; i < S.ListEntries; i++)
        {
            Node entry = scene.CreateUiNode("ListEntry" + i, frame);
            // Centres the entries on the frame: with 10 entries the offsets run from -4.5 to 4.5
            // spacings. ShoppingListLook places its lines by the same formula, so change both
            // together.
            entry.LocalPosition = new Vector2((i - (S.ListEntries - 1) * 0.5f) * S.ListEntrySpacing, 6f);
            entry.SortingOrder = DedicatedSettings.HudOrder - 1;
            Node icon = scene.CreateUiNode("Icon", entry);
            var picture = icon.Add(new GroceryPicture { Size = S.ListIconSize });
            Animator pulse = icon.AddComponent<Animator>();
            pulse.AddState(GroceryManager.ListRestState, Clips.Still(GroceryManager.ListRestState));
            pulse.AddState(GroceryManager.ListPulseState, Clips.Pulse(S.ListPulse, S.ListPulsePeriod, GroceryManager.ListPulseState));
            Node tick = scene.CreateUiNode("Arrow", entry);
            tick.LocalPosition = new Vector2(38f, -34f);
            tick.SortingOrder = DedicatedSettings.HudOrder;
            tick.Add(new EntryTickLook { Size = 62f });
            tick.SetActive(false);
            // Entries are added left to right, and both taps and hints take the first open one, so
            // the leftmost match wins. The length of this list is also the number of ticks that
            // completes the game.
            m.CollectibleItemList.Add(new CollectableItemProperty { item_renderer = picture, animator = pulse, Arrow = tick });
        }
        m.ListToBuyFrame = frame;
    }

    private static void Trolley(Scene scene, GroceryManager m)
    {
        Node cam = m.Pan.Node;
        // The basket's front bars go over the goods flying in, on their layer.
        Node art = AislePieces.Trolley(scene, cam, S.TrolleyName, S.TrolleyAt, S.TrolleyLayer, S.TrolleyScale, S.FlyingLayer, S.CollectedOrder + 4);
        m._trollyAnimator = art.AddComponent<Animator>();
        m._trollyAnimator.AddState(GroceryManager.TrolleyIdle, Clips.Still(GroceryManager.TrolleyIdle));
        m._trollyAnimator.AddState(GroceryManager.TrolleySpring, Clips.Squash(S.SpringAmount, S.SpringTime, name: GroceryManager.TrolleySpring));
        // Collected items become children of this point and fly in its local coordinates; under
        // the camera node, the flight's goal moves along with the view.
        Node point = scene.CreateNode("TargetPositionReference", cam);
        point.LocalPosition = S.TargetPositionReference;
        point.ReserveChildren(S.TrolleyRoom);
        m.TargetPositionReference = point;
    }

    private static void TutorialPieces(Scene scene, GroceryManager m)
    {
        UiPanel card = Ui.Panel(scene, null, S.TimerCardName, S.TimerCardSize, "", Palette.Blue);
        card.Node.SortingOrder = DedicatedSettings.HudOrder + 10;
        Node clock = scene.CreateUiNode("TimerCardClock", card.Node);
        clock.LocalPosition = new Vector2(0f, 70f);
        clock.Add(new TimerCardClockLook());
        clock.AddComponent<Animator>().AddState("Tick", Clips.Sway(8f, 0.5f, "Tick"));
        // ReportWants names this button by the same constant while the card is open, so the two
        // must keep sharing it.
        Ui.Button(scene, card.Node, S.TutorialCloseName, S.TutorialCloseAt, S.TutorialCloseSize, "", Palette.Green,
            static () => GroceryManager.Instance?.TutorialCloseButton(), UiIcon.Play);
        m.TutorialPanelOfTimer = card;

        m.ScrollHand = AislePieces.SwipeHand(scene, m.Pan.Node, S.ScrollHandName, S.ScrollHandAt, S.ScrollPeriod, S.ScrollSwipe);
    }
}
