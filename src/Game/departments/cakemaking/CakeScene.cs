/*
 * Builds the node tree of the cake scene and hands the nodes the game drives to one CakeManager.
 * Build creates the manager first, takes the hand, close button and closing overlay from
 * DedicatedGame.Build, then lets each helper create its nodes and store them in the manager.
 * Bubble has to run before Carrier because both append to CakeParts, whose order is the bubble's
 * part, the carrier, the eight layers and the sparkles. The bubble, layers, sparkles, panels and
 * falling part start inactive.
 */
using System.Numerics;
using Korv.Engine;
using static Korv.DedicatedPieces;

namespace Korv;

/// <summary>
/// The cake-making scene: the bakery, the six dispensers on the ceiling rail, the carrier with the cake's
/// layers on the belt, the six option panels on the counter's front, the customer's bubble, the falling
/// part and the sprinkle shower, and the shared pieces of a dedicated game.
/// </summary>
public static class CakeScene
{
    public const string Name = CakeSettings.SceneName;

    public static void Build(Scene scene)
    {
        MainCamera(scene);
        // The bakery and the counter paints every pixel of the view, so the scene's own fill would only be painted
        // over, again under everything that moves: none.
        scene.Background = Color.Transparent;

        var m = new CakeManager();
        // Both callbacks look the manager up when they run instead of capturing m. With no
        // instance, the close does nothing and the back key check gives false.
        m.Shared = DedicatedGame.Build(scene, CakeSettings.Game,
            closeButton: static () => CakeManager.instance?.CloseButton(),
            backKeyActs: static () => CakeManager.instance is { BackKeyActs: true });
        m.Shared.Hand.Target = m.HandTarget;
        m.HandTap = m.Shared.Hand;
        m.CloseButtonObject = m.Shared.CloseButton;
        m.TransitionOut = m.Shared.Reward.TransitionOut;

        Art(scene, null, "Bakery", Vector2.Zero, CakeSettings.BackdropLayer, 0, new BakeryBackdropLook());
        Art(scene, null, "Counter", Vector2.Zero, CakeSettings.CounterLayer, 0, new BakeryCounterLook());
        Dispensers(scene, m);
        Bubble(scene, m);
        Carrier(scene, m);
        Panels(scene, m);
        Falling(scene, m);

        // The manager joins the scene last, so anything it runs on being added finds its fields
        // filled.
        scene.CreateNode(CakeSettings.ManagerName).Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in this scene: the game's own close.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => CakeManager.instance?.CloseButton());

    private static void Dispensers(Scene scene, CakeManager m)
    {
        // The index is at once the CakePart value, the slot in PipeObject and the place in
        // DispenserX, so PipeObject may not outgrow the six positions there.
        for (int i = 0; i < m.PipeObject.Length; i++)
        {
            var part = (CakePart)i;
            Node pipe = Art(scene, null, "Pipe" + part, new Vector2(CakeSettings.DispenserX[i], CakeSettings.DispenserY),
                CakeSettings.DispenserLayer, 0, new DispenserLook { Part = part });
            m.PipeObject[i] = pipe;
        }
    }

    private static void Bubble(Scene scene, CakeManager m)
    {
        Node bubble = Art(scene, null, "PopUpObject", CakeSettings.BubbleAt, CakeSettings.BubbleLayer, 0, new CakeBubbleLook());
        // Both pictures hang under the bubble's first child rather than the bubble itself, so they
        // follow whatever moves or scales that child.
        Node art = bubble.GetChild(0)!;
        Node part = scene.CreateNode("BubblePart", art);
        part.SortingOrder = 1;
        m.BubblePart = part.Add(new CakePartIcon { Size = CakeSettings.BubblePicture });
        Node whole = scene.CreateNode("BubbleCake", art);
        whole.SortingOrder = 1;
        m.BubbleCake = whole.Add(new WholeCakeLook { Size = CakeSettings.OrderPicture });
        bubble.SetActive(false);
        m.PopUpObject = bubble;
        m.CakeParts.Add(part);
    }

    private static void Carrier(Scene scene, CakeManager m)
    {
        // Order -10 puts the stand behind the falling part's starting order of -5, which in turn
        // is behind the first layer at 0.
        Node carrier = Art(scene, null, "Carrier", new Vector2(CakeSettings.CarrierStartX, CakeSettings.CarrierY), CakeSettings.CakeLayer, -10,
            new CarrierLook());
        m.CakeParts.Add(carrier);
        for (int i = 0; i < CakeSettings.Steps; i++)
        {
            // As children of the carrier the layers ride along with it, and LayerY is measured
            // from the carrier. The straw (6) gets order 4, below the toppings at 5, and the
            // sprinkles (7) get 11.
            Node layer = Art(scene, carrier, "CakeLayer" + i, new Vector2(0, CakeSettings.LayerY[i]), CakeSettings.CakeLayer,
                LayerOrder(i), new CakeLayerLook { Layer = i });
            layer.SetActive(false);
            m.CakeParts.Add(layer);
        }
        // Order 12 is one above the sprinkles, the highest layer.
        Node sparkles = Art(scene, carrier, "CakeSparkles", new Vector2(0, CakeSettings.LayerY[0]), CakeSettings.CakeLayer, 12,
            new CakeLayerLook { Layer = CakeLayerLook.SparklesLayer });
        sparkles.SetActive(false);
        m.CakeParts.Add(sparkles);
    }

    /// <summary>Layers stack upwards; the straw stands behind the toppings, the sprinkles lie over everything.</summary>
    private static int LayerOrder(int layer) => layer == 6 ? 4 : layer == 7 ? 11 : layer;

    private static void Panels(Scene scene, CakeManager m)
    {
        for (int p = 0; p < m.TablePanel.Length; p++)
        {
            var part = (CakePart)p;
            Node panel = scene.CreateNode(part.ToString());
            panel.Position = CakeSettings.PanelCenter;
            panel.SortingLayer = CakeSettings.OptionLayer;
            Art(scene, panel, "Board", Vector2.Zero, CakeSettings.OptionLayer, -5, new OptionBoardLook { Size = CakeSettings.PanelSize, Part = part });
            var random = panel.Add(new RandomPanelItem { Part = part });
            for (int k = 0; k < CakeCatalogue.OptionsPerPanel; k++)
            {
                // The option's number counts from 1, while the tile's Option stays the zero-based
                // k.
                int number = k + 1;
                string kind = part == CakePart.Toppings ? CakeCatalogue.Toppings[k] : CakeCatalogue.Cakes[k].Flavour;
                // Centres the row on the panel: with six options 2.2 apart, k = 0 lands at -5.5
                // and k = 5 at 5.5. Half a tile (0.95) more reaches 6.45, still inside the board's
                // half width of 6.8.
                var at = new Vector2((k - (CakeCatalogue.OptionsPerPanel - 1) * 0.5f) * CakeSettings.OptionSpacing, 0f);
                Node option = Art(scene, panel, DedicatedNames.Thing(CakeSettings.OptionRole, kind, number), at, CakeSettings.OptionLayer, 0,
                    new OptionTileLook { Part = part, Option = k, Size = CakeSettings.OptionSize.X * DedicatedSettings.PixelsPerUnit });
                // The collider is in world units, whereas the tile's Size above is converted to
                // pixels. It sits on the option and the animator on its art child, so the
                // breathing leaves the tap area alone.
                option.Add(new BoxCollider { Size = CakeSettings.OptionSize });
                Node art = option.GetChild(0)!;
                Animator idle = art.AddComponent<Animator>();
                // Periods run from 1.2 s for the first option to 1.7 s for a sixth, so neighbours
                // drift out of step.
                idle.AddState("Idle", SteppedClips.Stepped(Clips.Pulse(CakeSettings.OptionPulse, CakeSettings.OptionPulsePeriod + CakeSettings.OptionPulsePeriodStep * k),
                    CakeSettings.OptionPulseStepsPerSecond, scene.Runtime.Clock));
                CakeOption o = option.Add(new CakeOption { Panel = random, Number = number, Kind = kind, Idle = idle });
                // Item and pos grow together: pos[k] is the place where Item[k] was built.
                random.Item.Add(o);
                random.pos.Add(at);
            }
            panel.SetActive(false);
            m.TablePanel[p] = random;
        }
    }

    private static void Falling(Scene scene, CakeManager m)
    {
        // The manager keeps the look as well as its node, so the picture can be changed apart from
        // showing and moving the node.
        var drop = new CakeDropLook();
        Node n = Art(scene, null, "DropableObject", new Vector2(0, CakeSettings.DropStartY), CakeSettings.CakeLayer, CakeSettings.DropBehindOrder, drop);
        n.SetActive(false);
        m.DropableObject = n;
        m.DropableSpriteRenderer = drop;

        Node shower = scene.CreateNode("SprinkleParticles");
        // Order 30 draws the shower over the cake and over a falling part raised to DropFrontOrder
        // (20). Unlike that part, this node stays active.
        shower.SortingLayer = CakeSettings.CakeLayer;
        shower.SortingOrder = 30;
        m.SprinkleParticles = shower.Add(new ParticleBurst(60)
        {
            BurstCount = 50, MinSpeed = 1.5f, MaxSpeed = 4f, Direction = -90f, Spread = 50f, Gravity = new Vector2(0, -7f),
            MinLifetime = 0.5f, MaxLifetime = 0.8f, StartSize = 0.1f, EndSize = 0.06f, Shape = ParticleShape.Circle, WorldSpace = true,
        });
    }
}
