/*
 * Builds the whole serving scene for one department in code and hands its working pieces to a
 * single TapGameManager. Build creates that manager as a plain object, passes it through the
 * private helpers, which fill its fields, lists and arrays, and adds it to a node as the final
 * step. The helpers share nothing but the scene and the manager, and indexes tie their pieces
 * together: a good, tray place or order slot sits in the manager's or table's collections at the
 * same number its tap handler or id carries. RegisterCloseOperations stands apart from building
 * and links each department's scene name to the way its game is closed.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The order-serving game's scene of one department (1..9): the shop corner, the shelf with the
/// department's goods, the tray, the three order cards, the clock and count, the goal panel, the
/// tutorial's hand and countdown, the reward panel and the exit popup.
/// </summary>
public static class ServingScene
{
    public static void Build(Scene scene, int department)
    {
        // Valid numbers run from 1 to Departments.Count - 1. Others are logged and replaced by 1
        // here, before the number picks the colours, the goods and the SceneName cast below.
        if (department < 1 || department >= Departments.Count)
        {
            scene.Runtime.Log.Warn($"serving: no department {department}; the grocery's game is built instead");
            department = 1;
        }
        Color tint = DepartmentArt.Color(department);
        scene.CreateNode("Main Camera").AddComponent<Camera>();
        scene.Background = Color.Lerp(Palette.Wall, tint, 0.22f);

        Node backdrop = scene.CreateUiNode("Backdrop");
        backdrop.SortingOrder = ServingSettings.BackdropOrder;
        backdrop.Add(new ServingBackdrop { Department = department });

        Node sign = scene.CreateUiNode("DepartmentSign");
        sign.SortingOrder = ServingSettings.BackdropOrder + 1;
        sign.LocalPosition = ServingSettings.SignAt;
        sign.Add(new DepartmentIcon { Department = department, Size = 96f, OnTile = true });
        sign.AddComponent<Animator>().AddState(ServingLook.IdleState, ServingLook.Stepped(sign, Clips.Sway(2.5f, 3.2f)));

        // The manager is made last (its set-up needs every piece), but the pieces are handed to it here.
        var m = new TapGameManager
        {
            CurrentSceneName = (SceneName)department,
            TotalItemSprite = GoodsArt.ForDepartment(department),
        };
        // Shelf reads TotalItemSprite, so the manager's initializer has to come first.
        Shelf(scene, m);
        Locks(scene, m);
        Tray(scene, m, tint);
        Orders(scene, m, tint);
        Hud(scene, m, tint);
        Tutorial(scene, m, tint);
        ServingGoalPanel.Build(scene, m, department);

        FontAnimation.Create(scene);
        RewardPanel reward = RewardPanel.Build(scene);
        m.Reward = reward;
        m.TransitionOut = reward.TransitionOut;
        // The lambda looks the manager up each time it is called, and the pattern gives false when
        // there is no instance, so a null manager needs no check of its own.
        ExitScreen.Create(scene, static () => TapGameManager.Instance is { BackKeyActs: true });

        // A new piece that the manager's set-up reads must be assigned above this line.
        scene.CreateUiNode(ServingSettings.ControllerName).Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in each department's scene: the game's own close.</summary>
    public static void RegisterCloseOperations()
    {
        for (int d = 1; d < Departments.Count; d++)
        {
            // A for loop has one variable for all its rounds, so a lambda capturing d would later
            // see Departments.Count. The copy gives each lambda its own department.
            int department = d;
            ExitScreen.RegisterClose(Departments.SceneNames[d], rt =>
            {
                TapGameManager? game = TapGameManager.Instance;
                // The running game closes itself only if it still exists and belongs to the
                // runtime that asked. Otherwise the captured department number is enough to close
                // without a manager.
                if (game != null && !game.IsDestroyed && game.Runtime == rt) game.CloseButton();
                else GameClose.CloseServingGame(rt, department);
            });
        }
    }

    private static void Shelf(Scene scene, TapGameManager m)
    {
        // The cap is the last level's limit, 8, not the current level's, so goods for higher
        // levels are built too. A department with fewer goods gets fewer nodes.
        int count = Math.Min(m.TotalItemSprite.Count, ServingSettings.ItemLimitPerLevel[^1]);
        for (int i = 0; i < count; i++)
        {
            // With four columns, good 3 is row 0, column 3 on the front shelf, and good 5 is row
            // 1, column 1 on the upper one. Any row but 0 gets the upper height, so a third row
            // would land on top of the second.
            int row = i / ServingSettings.ShelfColumns, column = i % ServingSettings.ShelfColumns;
            Node n = scene.CreateUiNode(ServingSettings.ShelfItemPrefix + ServingLook.Number(i));
            n.SortingOrder = ServingSettings.NormalGoodOrder;
            n.LocalPosition = new Vector2(ServingBackdrop.ShelfX(column), row == 0 ? ServingSettings.ShelfFrontY : ServingSettings.ShelfUpperY);
            n.Add(new GoodIcon { Good = m.TotalItemSprite[i], Size = ServingSettings.ShelfGoodSize });
            BoxCollider tap = n.Add(new BoxCollider { Size = ServingSettings.ShelfTapSize });
            // The same i is the good's place in TotalItemSprite, the tap's id and the index in
            // both lists filled below, so the lists must be appended in this order.
            n.Add(new ShelfItemTap { Id = i });
            m.TabelItem.Add(ServingLook.ShelfGood(n, i));
            m.TabelItemCollider.Add(tap);
        }
    }

    private static void Locks(Scene scene, TapGameManager m)
    {
        float y = ServingSettings.ShelfUpperY;
        for (int level = 2; level <= 3; level++)
        {
            Node n = scene.CreateUiNode("LevelLock" + ServingLook.Number(level - 1));
            n.SortingOrder = ServingSettings.LockOrder;
            // Level 2's cover is centred at x = -330 and level 3's at +330, one over each half of
            // the upper shelf. Level 1 covers nothing, so slot 0 of LevelLock is left alone here.
            float x = (level == 2 ? -0.5f : 0.5f) * ServingSettings.ShelfSpacing * 2f;
            n.LocalPosition = new Vector2(x, y);
            n.Add(new LevelLockLook { Level = level });
            m.LevelLock[level - 1] = n;
        }
    }

    private static void Tray(Scene scene, TapGameManager m, Color tint)
    {
        Node tray = scene.CreateUiNode(ServingSettings.TablePlacePrefix);
        tray.SortingOrder = ServingSettings.TrayOrder;
        tray.LocalPosition = ServingSettings.TrayAt;
        tray.Add(new TrayLook { Accent = tint });
        ServingTable table = tray.AddComponent<ServingTable>();
        table._animator = ServingLook.Tray(tray);
        for (int i = 0; i < ServingTable.Places; i++)
        {
            // Relative to the tray, the feet stand at x = -215, 0 and 215.
            var feet = new Vector2((i - 1) * ServingSettings.PlaceSpacing, ServingSettings.PlaceFeetY);
            Node place = scene.CreateUiNode(ServingSettings.TablePlacePrefix + ServingLook.Number(i), tray);
            place.SortingOrder = ServingSettings.NormalPlaceOrder;
            place.LocalPosition = feet;
            // Places start hidden to match the table's Free ids; ShowItemOntable shows one when a
            // good lands there.
            place.SetActive(false);
            Node picture = scene.CreateUiNode("Good", place);
            picture.LocalPosition = new Vector2(0, ServingSettings.TableGoodSize * 0.5f);
            table.ItemRenderer[i] = picture.Add(new GoodIcon { Size = ServingSettings.TableGoodSize });
            // No size is given because ShowItemOntable sets size and offset from the picture
            // before it shows the place.
            table.ItemCollider[i] = place.Add(new BoxCollider());
            place.Add(new TablePlaceTap { Place = i });
            table.ItemObject[i] = place;

            // The bursts hang on the canvas rather than the tray, so the tray's position is added:
            // place 0 gives (-215, 20), the middle of its good. They also stay outside the place
            // node, which ServingTable hides right after starting them.
            Vector2 at = ServingSettings.TrayAt + feet + new Vector2(0, ServingSettings.TableGoodSize * 0.5f);
            m.ps_FoodActiveOntable[i] = Burst(scene, "ps_FoodActiveOntable" + ServingLook.Number(i), at, Palette.Yellow, Palette.TextLight, ParticleShape.Star);
            m.ps_FoodRemoveOntable[i] = Burst(scene, "ps_FoodRemoveOntable" + ServingLook.Number(i), at, Palette.Grey, Palette.Cream, ParticleShape.Circle);
        }
        m._servingtable = table;
    }

    /// <summary>
    /// Both kinds of burst share one motion and differ in colours and shape. Nothing plays here;
    /// ServingTable starts them through the manager's arrays.
    /// </summary>
    private static ParticleBurst Burst(Scene scene, string name, Vector2 at, Color a, Color b, ParticleShape shape)
    {
        Node n = scene.CreateUiNode(name);
        n.SortingOrder = ServingSettings.EffectOrder;
        n.LocalPosition = at;
        return n.Add(new ParticleBurst(24)
        {
            BurstCount = 14, MinSpeed = 160f, MaxSpeed = 380f, Drag = 2f, StartSize = 18f, EndSize = 4f,
            MinLifetime = 0.3f, MaxLifetime = 0.6f, Colors = [a, b], Shape = shape,
        });
    }

    private static void Orders(Scene scene, TapGameManager m, Color tint)
    {
        Node row = scene.CreateUiNode("Orders");
        row.SortingOrder = ServingSettings.OrdersOrder;
        row.LocalPosition = ServingSettings.OrdersAt;
        // One burst object serves all the order slots.
        ServedBurst served = ServedBurst.Create(scene, null);
        for (int s = 0; s < ServingSettings.OrderSlots; s++)
        {
            Node n = scene.CreateUiNode(ServingSettings.OrderPrefix + ServingLook.Number(s), row);
            n.SetActive(false);
            n.LocalPosition = new Vector2((s - 1) * ServingSettings.OrderSpacing, 0);
            n.Add(new OrderCardLook { Accent = tint });
            // myid equals the slot's index in UiTemplate, the number CheckIfAnyComboToserve
            // returns and PairMatchedOnUi receives.
            var slot = new UiSet { myid = s, Served = served };
            for (int g = 0; g < UiSet.Goods; g++)
            {
                Node pic = scene.CreateUiNode("ItemImage" + ServingLook.Number(g), n);
                pic.LocalPosition = new Vector2((g - 1) * ServingSettings.OrderGoodSpacing, ServingSettings.OrderGoodsY);
                slot.ItemImage[g] = pic.Add(new GoodIcon { Size = ServingSettings.OrderGoodSize });
                slot.ItemAnimator[g] = ServingLook.Picture(pic);
            }
            Node bar = scene.CreateUiNode("Filler", n);
            bar.LocalPosition = ServingSettings.OrderBarAt;
            slot.Filler = bar.Add(new FillImage { Size = ServingSettings.OrderBarSize, FillColor = Palette.Green });
            // OrderCard binds its clip endings to this callback, so the callback has to exist
            // first. Its Panel can follow, as long as it is set before a clip ends.
            UiAnimationCallBack callback = n.AddComponent<UiAnimationCallBack>();
            slot._animator = ServingLook.OrderCard(n, callback);
            callback.Panel = slot;
            // The slot joins its node only once its pictures, bar, animator and callback are in
            // place.
            n.Add(slot);
            m.UiTemplate.Add(slot);
        }
        row.AddComponent<OrderRow>();
    }

    private static void Hud(Scene scene, TapGameManager m, Color tint)
    {
        // The click finds the manager when it happens, since the manager is not yet on a node
        // here; without an instance it does nothing.
        UiButton close = Ui.Button(scene, null, ServingSettings.CloseName, ServingSettings.CloseAt, ServingSettings.CloseSize, "",
            Palette.Red, static () => TapGameManager.Instance?.CloseButton(), UiIcon.Close);
        close.Node.GetRequired<ButtonLook>().IconSize = ServingSettings.CloseIconSize;
        close.Node.SortingOrder = ServingSettings.HudOrder;
        m.CloseButtonObject = close.Node;

        Node clock = scene.CreateUiNode("Clock");
        clock.SortingOrder = ServingSettings.HudOrder;
        clock.LocalPosition = ServingSettings.ClockAt;
        m.Filler = clock.Add(new ServingClockLook { Accent = tint.Darken(0.05f) });
        m.ClockText = Ui.Label(scene, clock, "ClockText", new Vector2(0, -2), "", ServingSettings.ClockTextSize, Palette.TextDark);

        Node delivered = scene.CreateUiNode("OrderDelivered");
        delivered.SortingOrder = ServingSettings.HudOrder;
        delivered.LocalPosition = ServingSettings.DeliveredAt;
        delivered.Add(new DeliveredLook { Accent = tint });
        m.OrderDeliveredText = Ui.Label(scene, delivered, "OrderDeliveredText", new Vector2(40, -2), "", ServingSettings.DeliveredTextSize,
            Palette.TextDark);
    }

    private static void Tutorial(Scene scene, TapGameManager m, Color tint)
    {
        Node hand = scene.CreateUiNode("TapHand");
        hand.SortingOrder = ServingSettings.HandOrder;
        hand.SetActive(false);
        // The tapping motion runs on this child, so the outer node can be placed and hidden
        // without disturbing it.
        Node handPicture = scene.CreateUiNode("Hand", hand);
        handPicture.Add(new TapHandLook());
        ServingLook.Hand(handPicture);
        m.TapHand = hand;

        for (int i = 0; i < ServingTable.Places; i++)
        {
            Node marker = scene.CreateUiNode("ServingTableTutorialSymbol" + ServingLook.Number(i));
            marker.SortingOrder = ServingSettings.EffectOrder;
            // This is the same point as the tray's bursts, the middle of a standing good, worked
            // out on the canvas because the marker is no child of the tray. Place 2 gives (215,
            // 20).
            marker.LocalPosition = ServingSettings.TrayAt +
                new Vector2((i - 1) * ServingSettings.PlaceSpacing, ServingSettings.PlaceFeetY + ServingSettings.TableGoodSize * 0.5f);
            marker.Add(new PlaceMarkerLook());
            marker.SetActive(false);
            m.ServingTableTutorialSymbol[i] = marker;
        }

        Node counter = scene.CreateUiNode("CounterPanel");
        counter.SortingOrder = ServingSettings.CountdownOrder;
        counter.LocalPosition = ServingSettings.CountdownAt;
        counter.Add(new CountdownLook { Accent = tint });
        m.CounterText = Ui.Label(scene, counter, "CounterText", new Vector2(0, -6), "", 200f, Palette.TextLight);
        counter.SetActive(false);
        m.CounterPanel = counter;
    }
}
