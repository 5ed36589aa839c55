/*
 * Builds the weighing scene's nodes in code and wires them to one WeightManager. Build creates the
 * manager first, so looks, taps and fruit can refer to it; the helpers for keypad, bag and basket
 * then fill the fields it works from, such as Keys, PlasticBag and FruitsObject. Pictures go
 * through Art, which scales art pixels to world units. During play the manager moves these nodes
 * and calls MakeFruit for replacement fruit.
 */
using System.Numerics;
using Korv.Engine;
using S = Korv.WeighingSettings;

namespace Korv;

/// <summary>
/// The weighing machine's scene "WeighingMachine": the shop's wall and counter, the scale with its dial,
/// display, printer, keypad and print button, the bag on its stand (its walls are bodies the fruit settle
/// on), the basket with its fruit, the label, the turn dots, the customer, and the shared pieces of a
/// dedicated game (clock, reward panel, close button, exit popup, pointing hand).
/// </summary>
public static class WeighingScene
{
    public const string Name = S.SceneName;
    private const float Px = DedicatedSettings.ArtScale;

    public static void Build(Scene scene)
    {
        scene.CreateNode("Main Camera").AddComponent<Camera>().OrthographicSize = DedicatedSettings.CameraSize;
        scene.Background = S.Background;
        var m = new WeightManager();
        // Both callbacks look the manager up when they run: without an instance, closing does
        // nothing and the back key's test is false.
        DedicatedGame game = DedicatedGame.Build(scene, S.Game,
            closeButton: static () => WeightManager.Instance?.CloseButton(),
            backKeyActs: static () => WeightManager.Instance is { isGameCompleted: false });
        m.Shared = game;
        game.Hand.Target = m.HandTarget;

        Art(scene, null, "Shop", Vector2.Zero, S.BackdropLayer, new WeighBackdropLook());
        Art(scene, null, "Scale", Vector2.Zero, S.ScaleLayer, new ScaleLook { Manager = m });
        Art(scene, null, "BagStand", S.StandAt, S.ScaleLayer, new BagStandLook());
        Keypad(scene, m);
        Node print = Art(scene, null, S.PrintName, S.PrintAt, S.ScaleLayer, new PrintButtonLook { Manager = m });
        // The node is scaled by Px, so the world size is divided by it first.
        print.Add(new BoxCollider { Size = S.PrintSize / Px });
        // Keypad keys count up from 0, so -2 here and -1 for the bag cannot be taken for one.
        print.Add(new WeighTap { Manager = m, Key = -2 });
        Bag(scene, m);
        Basket(scene, m);
        m.Label = Art(scene, null, "BarCode", S.PrinterSlot, S.BagFrontLayer, new LabelLook());
        m.Label.SortingOrder = 5;
        // Stays hidden until PrintAndCarry places it at the slot and shows it.
        m.Label.SetActive(false);
        Art(scene, null, "TurnDots", S.TurnDotsAt, S.HudLayer, new TurnDotsLook { Manager = m });
        // Added last, when the nodes and lists that Update and the routines read are filled.
        scene.CreateNode("WeightManager").Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in this scene.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => WeightManager.Instance?.CloseButton());

    private static Node Art(Scene scene, Node? parent, string name, Vector2 at, int layer, Drawable look)
    {
        Node n = scene.CreateNode(name, parent);
        n.LocalPosition = at;
        n.LocalScale = new Vector2(Px);
        n.SortingLayer = layer;
        n.Add(look);
        return n;
    }

    private static void Keypad(Scene scene, WeightManager m)
    {
        for (int i = 0; i < S.KindsOnKeypad; i++)
        {
            // Two columns, filled row by row from the top left; i / 2 is integer division. Key 0
            // is offset by (-0.6, 0.6) and stands at (2.8, 2.7), key 3 at (4.0, 1.5).
            var at = S.KeypadAt + new Vector2((i % 2 - 0.5f) * S.KeyGap, -(i / 2 - 0.5f) * S.KeyGap);
            Node key = Art(scene, null, "Key_" + i, at, S.ScaleLayer, new KeypadKeyLook { Index = i, Manager = m });
            key.Add(new BoxCollider { Size = new Vector2(S.KeySize / Px) });
            key.Add(new WeighTap { Manager = m, Key = i });
            // The position in Keys must equal the tap's Key: KeyPressed uses one number for both
            // Keys and FruitsSelectedForGame.
            m.Keys.Add(key);
        }
    }

    private static void Bag(Scene scene, WeightManager m)
    {
        // Left unscaled with its origin at the bag's bottom, so its children are placed in world
        // units.
        Node bag = scene.CreateNode("Bag");
        bag.LocalPosition = S.BagOnStand;
        m.PlasticBag = bag;
        Art(scene, bag, "BagBack", Vector2.Zero, S.BagBackLayer, new PlasticBagLook());
        Art(scene, bag, "BagFront", Vector2.Zero, S.BagFrontLayer, new PlasticBagLook { Front = true });
        float w = S.BagSize.X, h = S.BagSize.Y, t = S.BagWall;
        BagWall(scene, bag, "BagFloor", new Vector2(0f, t * 0.5f), new Vector2(w, t));
        // The sides stand higher than the film shows, so a heaped bag never spills what it weighed.
        float side = h + S.WallOverRim;
        BagWall(scene, bag, "BagLeft", new Vector2(-w * 0.5f + t * 0.5f, side * 0.5f), new Vector2(t, side));
        BagWall(scene, bag, "BagRight", new Vector2(w * 0.5f - t * 0.5f, side * 0.5f), new Vector2(t, side));
        Node inside = scene.CreateNode("BagInside", bag);
        // From the floor's top to 0.5 over the rim: 2.1 + 0.5 - 0.14 = 2.46 high, centred at 1.37,
        // so it ends at 2.6. InBagZone tests the same sides and top by its own sums; change both
        // together.
        float zoneH = h + S.ZoneOverRim - t;
        inside.LocalPosition = new Vector2(0f, t + zoneH * 0.5f);
        var zone = new BoxCollider { Size = new Vector2(w - 2 * t, zoneH), IsTrigger = true, Tappable = false };
        inside.Add(zone);
        zone.SetLayers(S.Zones, S.Fruit);
        inside.Add(new BagCollect { Manager = m });
        Node tap = scene.CreateNode(S.BagName, bag);
        tap.LocalPosition = new Vector2(0f, h * 0.5f);
        tap.Add(new BoxCollider { Size = S.BagSize });
        tap.Add(new WeighTap { Manager = m, Key = -1 });
        tap.SortingLayer = S.BagFrontLayer;
        m.PlasticBagTap = tap;
    }

    private static void BagWall(Scene scene, Node bag, string name, Vector2 at, Vector2 size)
    {
        Node n = scene.CreateNode(name, bag);
        n.LocalPosition = at;
        // Kinematic, so falling fruit cannot push the walls away.
        n.Add(new Rigidbody { Kind = BodyKind.Kinematic });
        var box = new BoxCollider { Size = size, Tappable = false, Friction = 0.6f };
        n.Add(box);
        box.SetLayers(S.BagWalls, S.Fruit);
    }

    private static void Basket(Scene scene, WeightManager m)
    {
        m.Basket = Art(scene, null, "Basket", S.BasketAt, S.BagBackLayer, new WeighBasketLook());
        Art(scene, null, "BasketFront", S.BasketAt + new Vector2(0f, -0.2f), S.BagFrontLayer, new WeighBasketLook { Front = true });
        m.MakeFruit = slot => Fruit(scene, m, slot);
        // Added in slot order, because FruitInBag takes a fruit's list index as its home spot when
        // replacing it.
        for (int i = 0; i < S.HomeSpots.Length; i++) m.FruitsObject.Add(Fruit(scene, m, i));
    }

    /// <summary>
    /// The slot must be an index into HomeSpots. The picture's kind is left for the caller to set,
    /// as FruitInBag does.
    /// </summary>
    private static FruitProperty Fruit(Scene scene, WeightManager m, int slot)
    {
        Vector2 home = S.BasketAt + S.HomeSpots[slot];
        Node n = scene.CreateNode("Fruit_" + slot);
        n.LocalPosition = home;
        n.SortingLayer = S.FruitLayer;
        var picture = new ProducePicture { Size = S.FruitPictureSize };
        n.Add(picture);
        var body = new Rigidbody { Kind = BodyKind.Kinematic, AngularDamping = 2f, LinearDamping = 0.3f };
        n.Add(body);
        var circle = new CircleCollider { Radius = S.FruitRadius, Density = S.FruitDensity, Friction = S.FruitFriction, Restitution = S.FruitRestitution };
        n.Add(circle);
        circle.SetLayers(S.Fruit, S.Zones);
        var fruit = new FruitProperty { id = slot, Manager = m, Body = body, Collider = circle, Picture = picture, Home = home };
        n.Add(fruit);
        return fruit;
    }
}
