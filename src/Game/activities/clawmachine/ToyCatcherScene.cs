/*
 * Assembles the claw machine's nodes and hands the manager the ones it later moves, counts or
 * hides. The manager object is created first, because the controls, the counter and the box
 * trigger take a reference to it, but it joins the scene only after the helpers have filled in its
 * crane, fingers, toys and panels. Toys and crane hang under one window node left at the origin,
 * so their local positions are also world positions. Play itself runs in the manager.
 */
using System.Numerics;
using Korv.Engine;
using S = Korv.ToyCatcherSettings;

namespace Korv;

/// <summary>
/// The claw machine's scene "ToyCatcher": the cabinet with its glass, the heap of toys as physics bodies
/// behind the glass's mask, the crane with its head and two fingers, the chute and the prize box, the
/// trolley, the two halves that steer, the catch button, the turn counter, the tutorial cards, and the
/// shared pieces of a dedicated game (clock, reward panel, close button, exit popup, pointing hand).
/// </summary>
public static class ToyCatcherScene
{
    public const string Name = S.SceneName;

    public static void Build(Scene scene)
    {
        scene.CreateNode("Main Camera").AddComponent<Camera>().OrthographicSize = DedicatedSettings.CameraSize;
        scene.Background = S.Background;
        // The constructor already sets the static instance, which the close callback looks up when
        // pressed; a static lambda cannot capture m, and a null instance makes the press do
        // nothing.
        var m = new ToyCatcherManager();
        // Confirming the exit popup only closes it here; the close button leaves.
        DedicatedGame game = DedicatedGame.Build(scene, S.Game,
            closeButton: static () => ToyCatcherManager.instance?.CloseButton(),
            backKeyActs: static () => true);
        // Must be set before the hand or Awake can use the manager: HandTarget and Awake both read
        // Shared.
        m.Shared = game;
        game.Hand.Target = m.HandTarget;

        // Sorting layers put the play between the cabinet's two pictures: back 0, toys 2, crane 4,
        // glass 5, front 6.
        Art(scene, null, "MachineBack", Vector2.Zero, S.BackLayer, new ClawMachineLook { Back = true });
        Art(scene, null, "MachineFront", Vector2.Zero, S.FrameLayer, new ClawMachineLook());
        Art(scene, null, "Glass", Vector2.Zero, S.GlassLayer, new ClawGlassLook());
        Walls(scene);

        Node window = scene.CreateNode("GlassWindow");
        // The mask is 8.1 high around y 0.35, so it runs from -3.7 to 4.4: flush with the ceiling,
        // 0.4 below the floor.
        window.Add(new ShapeMask
        {
            Size = new Vector2(S.InnerRight - S.InnerLeft, S.Ceiling - S.Floor + 0.4f),
            Offset = new Vector2((S.InnerLeft + S.InnerRight) * 0.5f, (S.Floor + S.Ceiling) * 0.5f - 0.2f),
            CornerRadius = 0.22f,
        });
        Heap(scene, m, window);
        Crane(scene, m, window);
        // A won toy is reparented here, keeping its world position, because its path to x -5.6
        // leaves the window's mask.
        m.PrizeLayer = scene.CreateNode("Prizes");
        m.PrizeLayer.SortingLayer = S.ControlLayer;

        Node box = scene.CreateNode("PrizeBox");
        box.LocalPosition = S.BoxAt;
        // The trigger spans y -3.25 to -2.75. A toy of radius 0.42 lying on the floor at -3.3 has
        // its middle at -2.88, inside that span.
        var trigger = new BoxCollider { Size = S.BoxSize, IsTrigger = true, Tappable = false };
        box.Add(trigger);
        trigger.SetLayers(S.Box, S.Toys | S.Caught);
        box.Add(new PrizeBox { Manager = m });

        Art(scene, null, "Trolley", S.TrolleyAt + new Vector2(0f, -0.75f), S.FrameLayer, new ClawTrolleyLook());
        Controls(scene, m);
        // Added after the helpers: Awake switches both tutorial panels, and Start's routine walks
        // Toys and slides the crane.
        scene.CreateNode("ToyCatcherManager").Add(m);
        game.SpawnCustomer(new Vector2(-7.4f, -4.6f), 0.0135f, DedicatedSettings.CustomerLayer);
    }

    /// <summary>
    /// The node itself is scaled by ArtScale, so a collider added to it is measured in art units,
    /// not world units.
    /// </summary>
    private static Node Art(Scene scene, Node? parent, string name, Vector2 at, int layer, Drawable look)
    {
        Node n = scene.CreateNode(name, parent);
        n.LocalPosition = at;
        n.LocalScale = new Vector2(DedicatedSettings.ArtScale);
        n.SortingLayer = layer;
        n.Add(look);
        return n;
    }

    /// <summary>The cabinet's floor, sides and ceiling, and the chute's two walls, as static bodies.</summary>
    private static void Walls(Scene scene)
    {
        // Each wall's centre lies half a thickness outside the cabinet, so its inner face is
        // exactly on the limit: the floor body is centred at -3.5 with its top at -3.3. Floor and
        // ceiling are two thicknesses wider, which closes the corners.
        float w = S.Wall, midX = (S.InnerLeft + S.InnerRight) * 0.5f, width = S.InnerRight - S.InnerLeft;
        Wall(scene, "Floor", new Vector2(midX, S.Floor - w * 0.5f), new Vector2(width + 2 * w, w));
        Wall(scene, "Ceiling", new Vector2(midX, S.Ceiling + w * 0.5f), new Vector2(width + 2 * w, w));
        Wall(scene, "LeftSide", new Vector2(S.InnerLeft - w * 0.5f, (S.Floor + S.Ceiling) * 0.5f), new Vector2(w, S.Ceiling - S.Floor));
        Wall(scene, "RightSide", new Vector2(S.InnerRight + w * 0.5f, (S.Floor + S.Ceiling) * 0.5f), new Vector2(w, S.Ceiling - S.Floor));
        // Only the heap side needs a wall of its own, 1.9 high up to -1.4; the cabinet's left side
        // bounds the chute on the other.
        float chuteH = S.ChuteWallTop - S.Floor;
        Wall(scene, "ChuteWall", new Vector2(S.ChuteRight, S.Floor + chuteH * 0.5f), new Vector2(0.12f, chuteH));
    }

    private static void Wall(Scene scene, string name, Vector2 at, Vector2 size)
    {
        Node n = scene.CreateNode(name);
        n.LocalPosition = at;
        n.Add(new Rigidbody { Kind = BodyKind.Static });
        var box = new BoxCollider { Size = size, Tappable = false, Friction = 0.6f };
        n.Add(box);
        box.SetLayers(S.Walls, CollisionLayers.All);
    }

    /// <summary>The toys, dropped in loose rows over the heap's span; they settle when the game starts.</summary>
    private static void Heap(Scene scene, ToyCatcherManager m, Node window)
    {
        GameRandom random = scene.Runtime.Random;
        int perRow = 4;
        // Four columns have three gaps between them: 3.3 / 3 = 1.1.
        float gap = (S.HeapRight - S.HeapLeft) / (perRow - 1);
        for (int i = 0; i < S.ToyCount; i++)
        {
            int row = i / perRow, col = i % perRow;
            float jitter = random.Range(-0.08f, 0.08f);
            // Odd rows shift 0.2 to the right. Toy i = 5 is row 1, column 1, so x is 0.75 give or
            // take 0.08 and y is -1.98.
            var at = new Vector2(S.HeapLeft + col * gap + (row % 2) * 0.2f + jitter, S.HeapFirstRowY + row * S.HeapRowGap);
            var kind = (ToyKind)((i + random.Range(0, ToyKindArt.Count)) % ToyKindArt.Count);
            Node n = scene.CreateNode(DedicatedNames.Thing("Toy", ToyKindArt.Name(kind), i + 1), window);
            n.LocalPosition = at;
            n.LocalRotation = random.Range(-20f, 20f);
            n.SortingLayer = S.ToyLayer;
            n.SortingOrder = i;
            var picture = new ToyPicture { Kind = kind, Size = S.ToyRadius * 2.1f };
            n.Add(picture);
            // Static while the scene is built; the manager calls ToHeap on each toy when its entry
            // routine starts.
            var body = new Rigidbody { Kind = BodyKind.Static, AngularDamping = 1.5f, LinearDamping = 0.2f };
            n.Add(body);
            var circle = new CircleCollider { Radius = S.ToyRadius, Tappable = false, Density = S.ToyDensity, Friction = S.ToyFriction,
                Restitution = S.ToyRestitution };
            n.Add(circle);
            var toy = new CatcherToy { Kind = kind, Index = i, Body = body, Collider = circle, Picture = picture };
            n.Add(toy);
            circle.SetLayers(S.Toys, S.Toys | S.Walls | S.Claw | S.Box);
            m.Toys.Add(toy);
        }
    }

    private static void Crane(Scene scene, ToyCatcherManager m, Node window)
    {
        Node crane = scene.CreateNode("Crane", window);
        // Starts above the mask's top edge at 4.4, out of sight until the entry tween brings it
        // down to TopY.
        crane.LocalPosition = new Vector2(0f, S.EnterFromY);
        crane.SortingLayer = S.CraneLayer;
        m.crane = crane;
        Node look = Art(scene, crane, "CraneLook", Vector2.Zero, S.CraneLayer, new CraneLook());
        look.SortingOrder = 1;
        Node head = scene.CreateNode("ClawHead", crane);
        head.Add(new Rigidbody { Kind = BodyKind.Kinematic });
        // The descent does not wait for a contact from this box: HeadTouchesToy computes the same
        // rectangle from the crane's position and HeadSize, so the head must stay centred on the
        // crane.
        var headBox = new BoxCollider { Size = S.HeadSize, Tappable = false };
        head.Add(headBox);
        headBox.SetLayers(S.Claw, S.Toys);
        m.Lclaw = Finger(scene, crane, "LeftClaw", -1f);
        m.rclaw = Finger(scene, crane, "RightClaw", 1f);
    }

    private static Node Finger(Scene scene, Node crane, string name, float side)
    {
        Node pivot = scene.CreateNode(name, crane);
        pivot.LocalPosition = new Vector2(side * S.FingerPivotX, S.FingerPivotY);
        // Matches the closed targets in clowOpenClose: left -1 * -8 = 8 degrees, right -8, so the
        // fingers do not turn on the first frame.
        pivot.LocalRotation = side * S.FingerClosed;
        pivot.Add(new Rigidbody { Kind = BodyKind.Kinematic });
        // Shifted down by half its length so the bar hangs from the pivot. NearFinger takes the
        // tip at -FingerLength through the pivot's matrix, so the pivot stays unscaled and the
        // picture is a child.
        var bar = new BoxCollider { Size = new Vector2(S.FingerWidth, S.FingerLength), Offset = new Vector2(0f, -S.FingerLength * 0.5f), Tappable = false };
        pivot.Add(bar);
        // The fingers pass over the toys: a kinematic bar turning into the heap would squeeze toys into each other.
        bar.SetLayers(S.Claw, CollisionLayers.None);
        Art(scene, pivot, name + "Look", Vector2.Zero, S.CraneLayer, new ClawFingerLook { Left = side < 0 });
        return pivot;
    }

    private static void Controls(Scene scene, ToyCatcherManager m)
    {
        // The two halves, behind everything: what is drawn over them is not tappable, so a press anywhere off the
        // controls steers.
        Pad(scene, m, S.SteerLeftName, new Vector2(-5f, 0f));
        Pad(scene, m, S.SteerRightName, new Vector2(5f, 0f));

        Node button = Art(scene, null, S.CatchButtonName, S.CatchButtonAt, S.ControlLayer, new CatchButtonLook());
        // Divided by ArtScale to cancel the node's scale, leaving a radius of 1 world unit.
        button.Add(new CircleCollider { Radius = S.CatchButtonRadius / DedicatedSettings.ArtScale });
        button.Add(new CatchButton { Manager = m });

        Art(scene, null, "TurnCounter", S.CounterAt, S.ControlLayer, new TryCounterLook { Manager = m });

        // Both cards are built here; Awake then shows the first only if the tutorial is needed and
        // hides the second.
        m.TutorialPanel1 = Card(scene, m, S.TutorialPanel1Name, 1);
        m.TutorialPanel2 = Card(scene, m, S.TutorialPanel2Name, 2);
    }

    /// <summary>
    /// Two 10-wide pads centred at -5 and 5 meet at x = 0. The side pressed does not fix the
    /// direction: Steer compares the pointer with the camera each frame, so sliding across the
    /// middle reverses the crane.
    /// </summary>
    private static void Pad(Scene scene, ToyCatcherManager m, string name, Vector2 at)
    {
        Node pad = scene.CreateNode(name);
        pad.LocalPosition = at;
        pad.SortingLayer = 0;
        pad.SortingOrder = -100;
        pad.Add(new BoxCollider { Size = new Vector2(10f, 10f) });
        pad.Add(new SteerPad { Manager = m });
    }

    private static Node Card(Scene scene, ToyCatcherManager m, string name, int number)
    {
        Node card = Art(scene, null, name, S.CardAt, S.PanelLayer, new ClawTutorialLook { Number = number });
        // In art units, since the card's node carries ArtScale.
        card.Add(new BoxCollider { Size = new Vector2(500f, 320f) });
        card.Add(new TutorialPicture { Manager = m, Number = number });
        return card;
    }
}
