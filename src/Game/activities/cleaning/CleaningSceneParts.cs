/*
 * Builds the cleaning scene's nodes other than the rooms and hands most of them to the
 * CleaningManager, which keeps the references. Each method makes nodes, adds looks, colliders,
 * animations or particles, then stores the result in the manager or returns it for the caller to
 * store. Tools, hint arrows and the closing curtain start hidden. World pieces use world units
 * scaled by ArtScale, while the bar and curtain are UI nodes sized in far larger UI units.
 */
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The pieces of the cleaning scene: dustbin, tools, hint arrows, sparkles, the bar and the closing curtain.</summary>
public static class CleaningSceneParts
{
    /// <summary>A world node at a place and layer carrying a drawing in reference pixels on its "Art" child.</summary>
    public static Node Art(Scene scene, Node? parent, string name, Vector2 at, int layer, int order, Drawable look) =>
        WorldArt.Create(scene, parent, name, at, layer, order, look, CleaningSettings.ArtScale);

    public static void Dustbin(Scene scene, CleaningManager manager)
    {
        Node bin = scene.CreateNode("Dustbin");
        bin.LocalPosition = CleaningSettings.DustbinAt;
        bin.SortingLayer = CleaningSettings.LooseLayer + 1;
        // The animation sits on the parent, so back, front, opening and lid move with the bin as
        // one.
        manager.DustbeenAnim = CleaningAnimations.Dustbin(bin);
        Art(scene, bin, "BinBack", Vector2.Zero, CleaningSettings.LooseLayer + 1, 0, new CleaningDustbinLook { Front = false });
        // Back and front are separate drawings on separate layers, so that something drawn between
        // them looks as if it is inside the bin. That needs DustbinFrontLayer to stay above the
        // back's layer.
        Art(scene, bin, "BinFront", Vector2.Zero, CleaningSettings.DustbinFrontLayer, 0, new CleaningDustbinLook { Front = true });
        Node opening = scene.CreateNode("DustbeenDestinationPosition", bin);
        opening.LocalPosition = CleaningSettings.DustbinOpening;
        manager.DustbeenDestinationPosition = opening;
        // The lid shares the opening's position and the front's layer, with order 1 to come out
        // above the front's 0. It has its own animation, apart from the bin's.
        Node lid = Art(scene, bin, "BinLid", CleaningSettings.DustbinOpening, CleaningSettings.DustbinFrontLayer, 1, new CleaningBinLidLook());
        manager.DestinationObjectAnimation = CleaningAnimations.Lid(lid);
    }

    /// <summary>
    /// Makes one tool at the shared rest place and stores it by index, so the manager's two tool
    /// collections must already have a slot for it. The body carries the collider for grabbing; the
    /// tip carries a smaller job of its own, a trigger that detects dirt and cannot be tapped.
    /// </summary>
    public static void Tool(Scene scene, CleaningManager manager, GroomToolHandler handler, int index)
    {
        Node tool = Art(scene, null, "GroomingTool" + index.ToString(CultureInfo.InvariantCulture), CleaningSettings.ToolRest,
            CleaningSettings.ToolLayer, 0, new CleaningToolLook { Tool = index });
        tool.Add(new BoxCollider { Size = CleaningSettings.ToolGrabSize });
        tool.Add(new GroomToolControl { ToolIndex = index, Handler = handler });
        Animator animator = CleaningAnimations.Tool(tool);

        Node tip = scene.CreateNode("Tip", tool);
        tip.Add(new CircleCollider { Radius = CleaningSettings.ToolTipRadius, IsTrigger = true, Tappable = false });
        // Tool 0 works on crumbs, which have no ObjectHandler, so its tip gets a different
        // detector and a set of plate positions instead of particles.
        if (index == 0)
        {
            var sweep = tip.Add(new ParticleCollisionDetection { ToolAnimator = animator });
            var plates = new Node[CleaningSettings.PlateSpots.Length];
            for (int i = 0; i < plates.Length; i++)
            {
                // Plates are children of the tool, so their places travel with it as it is
                // dragged.
                plates[i] = scene.CreateNode("Plate" + i.ToString(CultureInfo.InvariantCulture), tool);
                plates[i].LocalPosition = CleaningSettings.PlateSpots[i];
            }
            sweep.RandomPlatePosition = plates;
        }
        else
            tip.Add(new ToolsCollisionDetection { ToolAnimator = animator, ToolParticleSystem = ToolParticles(scene, tip, index) });

        manager.GroomingTool[index] = tool;
        manager.GroomingToolAnimation[index] = animator;
        tool.SetActive(false);
    }

    /// <summary>What comes off a tool while it works: juice drops sucked up, dust puffs, silk bits, bubbles.</summary>
    private static ParticleBurst ToolParticles(Scene scene, Node tip, int tool)
    {
        Node n = scene.CreateNode("ToolParticles", tip);
        n.SortingLayer = CleaningSettings.EffectLayer;
        var ps = n.Add(new ParticleBurst(48)
        {
            BurstCount = 8, Rate = 26f, MinSpeed = 0.6f, MaxSpeed = 1.6f, MinLifetime = 0.35f, MaxLifetime = 0.7f,
            StartSize = 0.16f, EndSize = 0.04f, EmitRadius = 0.3f, WorldSpace = true,
        });
        // Overrides the shared settings above for each tool. Tool 0 never comes here, so the
        // default serves the index after 3. Positive gravity makes dust and bubbles drift up,
        // while silk bits fall at -2.
        switch (tool)
        {
            case 1: ps.Colors = [Palette.Orange, Palette.Purple, Palette.Red.Lighten(0.2f)]; ps.Direction = 60f; ps.Spread = 60f; break;
            case 2: ps.Colors = [Palette.Grey, Palette.Grey.Lighten(0.3f)]; ps.StartSize = 0.26f; ps.Gravity = new Vector2(0, 0.6f); break;
            case 3: ps.Colors = [Palette.Cream, Palette.Grey.Lighten(0.4f)]; ps.Shape = ParticleShape.Confetti; ps.Gravity = new Vector2(0, -2f); break;
            default: ps.Colors = [Palette.Sky.Lighten(0.3f), Palette.TextLight]; ps.Gravity = new Vector2(0, 1.2f); ps.StartSize = 0.2f; break;
        }
        return ps;
    }

    public static Node Arrow(Scene scene, int index)
    {
        Node n = scene.CreateNode("ArrowHint" + index.ToString(CultureInfo.InvariantCulture));
        n.SortingLayer = CleaningSettings.ArrowLayer;
        Node art = scene.CreateNode("Art", n);
        // This node is not made through Art, so the pixel drawing has to be scaled to world units
        // here.
        art.LocalScale = new Vector2(CleaningSettings.ArtScale);
        art.Add(new CleaningArrowLook());
        // The animation is given the child, which leaves the outer node free to be placed at a
        // target. Each arrow gets a different offset: 0, 0.13, 0.26 and so on.
        CleaningAnimations.Arrow(art, index * 0.13f);
        n.SetActive(false);
        return n;
    }

    public static ParticleBurst Sparkle(Scene scene)
    {
        Node n = scene.CreateNode("ParticleSystem_");
        n.SortingLayer = CleaningSettings.EffectLayer;
        // No Rate is set, unlike the tool particles, so the look rests on the burst of 22 stars.
        return n.Add(new ParticleBurst(60)
        {
            BurstCount = 22, MinSpeed = 1.5f, MaxSpeed = 4f, Drag = 2f, MinLifetime = 0.5f, MaxLifetime = 0.9f,
            StartSize = 0.34f, EndSize = 0.06f, EmitRadius = 0.3f, WorldSpace = true, Shape = ParticleShape.Star,
            Colors = [Palette.Yellow, Palette.Cream, Palette.Sky.Lighten(0.3f), Palette.Pink],
        });
    }

    /// <summary>
    /// Builds the progress bar with a star burst and a coin flight for each stage. The wallet must
    /// exist first, because its coin icon becomes the coins' target.
    /// </summary>
    public static void Bar(Scene scene, CleaningManager manager, CashManager wallet)
    {
        Node bar = scene.CreateUiNode("Progressbar");
        bar.LocalPosition = CleaningSettings.BarAt;
        bar.SortingOrder = 40;
        Vector2 size = CleaningSettings.BarSize;
        scene.CreateUiNode("BarPlate", bar).Add(new CleaningBarPlateLook { Size = size });
        FillImage fill = scene.CreateUiNode("ProgressBarFiller", bar).Add(new FillImage
        {
            Size = size, FillColor = Palette.Green, TrackColor = Palette.Wall.Darken(0.1f), OutlineColor = Palette.OutlineOf(Palette.Green),
            Padding = 6f,
        });
        // The marks hold the filler itself, so it has to be created before them.
        scene.CreateUiNode("BarMarks", bar).Add(new CleaningBarMarksLook { Filler = fill, Size = size });
        CleaningAnimations.Bar(bar);
        manager.Progressbar = bar.AddComponent<MultiTaskProgressBarHandler>();

        for (int k = 0; k < CleaningSettings.StageCount; k++)
        {
            // Places the effects 20 units before the end of stage k's share, measured from the
            // bar's centre. With a bar 600 wide and 6 stages, k = 0 gives -300 + 100 - 20 = -220,
            // and k = 5 gives 280.
            var at = new Vector2(-size.X * 0.5f + (k + 1) * size.X / CleaningSettings.StageCount - 20f, 0);
            Node burst = scene.CreateUiNode("ProgressParticle" + k.ToString(CultureInfo.InvariantCulture), bar);
            burst.LocalPosition = at;
            manager.ProgressParticle[k] = burst.Add(new ParticleBurst(30)
            {
                BurstCount = 24, MinSpeed = 200f, MaxSpeed = 520f, Drag = 1.8f, Gravity = new Vector2(0, -500f),
                MinLifetime = 0.5f, MaxLifetime = 0.9f, StartSize = 34f, EndSize = 8f, Shape = ParticleShape.Star,
                Colors = [Palette.Yellow, Palette.CoinGold, Palette.Cream],
            });
            // The coins start from the same spot as the stage's stars.
            WalletFlight coins = CleaningCoinFlight.Build(scene, bar, "ProgressParticleCoin" + k.ToString(CultureInfo.InvariantCulture), at);
            coins.Node.SortingLayer = 60;
            manager.ProgressParticleCoin[k] = coins;
            manager.CoinTarget = wallet.CoinIconObject;
        }
    }

    /// <summary>The curtain that closes over the clean room before the market loads, with bubbles rising on it.</summary>
    public static Node TransitionOut(Scene scene)
    {
        // The curtain is built hidden, and its bubbles are its children, so they appear only along
        // with it.
        Node curtain = TransitionCurtain.Build(scene, "TransitionOut", fadesIn: true, startShown: false);
        Node bubbles = scene.CreateUiNode("TransitionBubbles", curtain);
        bubbles.Add(new ParticleBurst(50)
        {
            BurstCount = 10, Rate = 14f, MinSpeed = 120f, MaxSpeed = 260f, Direction = 90f, Spread = 40f,
            MinLifetime = 2f, MaxLifetime = 3f, StartSize = 70f, EndSize = 30f, EmitRadius = 700f,
            Colors = [Palette.Sky.Lighten(0.2f), Palette.Teal.Lighten(0.4f), Palette.Pink.Lighten(0.3f)],
        });
        // Added after the ParticleBurst because it looks that component up when enabled; the other
        // way round, the lookup could find nothing and the bubbles would not start.
        bubbles.AddComponent<CleaningPlayOnEnable>();
        return curtain;
    }
}

/// <summary>Starts its node's particles whenever the node is shown.</summary>
public sealed class CleaningPlayOnEnable : Component
{
    /// <summary>
    /// Runs at every enable, so hiding and showing the node plays the burst again. A node without a
    /// ParticleBurst is passed over silently.
    /// </summary>
    protected override void OnEnable() => Node.GetComponent<ParticleBurst>()?.Play();
}
