/*
 * Builds the fishing scene's node tree in code and hands the finished pieces to one FishManager,
 * which runs the game from then on. Build creates the manager first but keeps it off the tree
 * while the helper methods add the school, hook, walkers, bubble and bar; most of them store what
 * they make in its fields. Draw order comes from the layer and order numbers given to each node.
 * The button and back key callbacks find the manager through its static Instance, while the hand
 * holds a delegate to this very manager.
 */
using System.Numerics;
using Korv.Engine;
using static Korv.DedicatedPieces;

namespace Korv;

/// <summary>
/// The fishing scene: the sea with its sky and sea bed, the pier with the customer and the rod, the school
/// of fish in four lanes, the hook on its line, the crab and the turtle on the sea bed, the bubble, the
/// catch bar, and the shared pieces of a dedicated game.
/// </summary>
public static class FishingScene
{
    public const string Name = FishingSettings.SceneName;

    public static void Build(Scene scene)
    {
        MainCamera(scene);
        // The sea covers the whole view: no colour under it to fill.
        scene.Background = Color.Transparent;

        // A plain object until it is added to a node at the end of Build, so the helpers below can
        // fill its fields in turn.
        var m = new FishManager();
        // Both lambdas look the manager up at call time: with no Instance, closing does nothing
        // and the back key counts as not acting.
        m.Shared = DedicatedGame.Build(scene, FishingSettings.Game,
            closeButton: static () => FishManager.Instance?.CloseButton(),
            backKeyActs: static () => FishManager.Instance is { BackKeyActs: true });
        m.Shared.Hand.Target = m.HandTarget;
        m.Shared.Hand.Follow = true;
        m.CloseButtonObject = m.Shared.CloseButton;
        m.TransitionOut = m.Shared.Reward.TransitionOut;

        Art(scene, null, "Sea", Vector2.Zero, FishingSettings.BackdropLayer, 0, new SeaBackdropLook());
        Art(scene, null, "Pier", Vector2.Zero, FishingSettings.PierLayer, 0, new PierLook());
        School(scene, m);
        HookAndLine(scene, m);
        Walkers(scene);
        Bubble(scene, m);
        Bar(scene, m);

        // One splash node serves every tap: FishTapped moves it to the tapped fish and then plays
        // it.
        Node splash = scene.CreateNode("FishHitParticle");
        splash.SortingLayer = FishingSettings.HookLayer;
        m.FishHitParticle = splash.Add(new ParticleBurst(30)
        {
            BurstCount = 22, MinSpeed = 1.5f, MaxSpeed = 3.5f, Gravity = new Vector2(0, -2f), Drag = 1.5f,
            MinLifetime = 0.35f, MaxLifetime = 0.7f, StartSize = 0.16f, EndSize = 0.04f, WorldSpace = true,
            Colors = [Palette.TextLight, new Color(0xB8, 0xEC, 0xFF)],
        });

        // Added last because Start uses Shared, Lanes, the bubble and the fish straight away;
        // adding the manager before they are set risks null references.
        scene.CreateNode(FishingSettings.ManagerName).Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in this scene: the game's own close.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => FishManager.Instance?.CloseButton());

    private static void School(Scene scene, FishManager m)
    {
        LaneSet set = scene.CreateNode("Lanes").Add(new LaneSet { Game = m });
        m.Lanes = set;
        int lanes = FishingSettings.LaneY.Length, per = FishingSettings.FishPerLane;
        m.FishItem = new Fish[lanes * per];
        for (int lane = 0; lane < lanes; lane++)
        {
            // A lane runs from 10.5 to -10.5, 21 units, which is three fish times the gap of 7.
            // With even spacing, a fish reaching the left end has the last one 7 along, so a place
            // 7 behind it is exactly the right edge. Change the fish count, gap or edges together.
            float y = FishingSettings.LaneY[lane];
            // Right to left: "across" points down, so a jitter of ±j is a height of ∓j around the lane.
            Lane water = set.AddLane(new Lane(new Vector2(FishingSettings.RightEdge, y), new Vector2(FishingSettings.LeftZone, y),
                FishingSettings.LaneSpeed, FishingSettings.LaneGap, LaneReturn.BehindLast)
                { CrossMin = -FishingSettings.LaneJitter, CrossMax = FishingSettings.LaneJitter });
            for (int k = 0; k < per; k++)
            {
                // Index over the whole school, lane by lane: lane 2, fish 1 gives 2 * 3 + 1 = 7.
                // The rider is numbered one higher, 8, and Refill and Tapped find the fish again
                // with Number - 1, so the two must stay in step.
                int n = lane * per + k;
                // Mirrored so that the fish faces left, the way it swims; the hook's picture is
                // not mirrored.
                var picture = new FishPicture { Size = FishingSettings.FishPicture, Mirrored = true };
                Node node = Art(scene, null, "Fish", Vector2.Zero, FishingSettings.FishLayer, n, picture);
                var body = node.Add(new CircleCollider { Radius = FishingSettings.FishTapRadius });
                // The wiggle goes on the art child because Touch tweens the scale of the fish's
                // own node; on one node the two would overwrite each other.
                Animator wiggle = node.GetChild(0)!.AddComponent<Animator>();
                // The period grows along the lane, 0.5, 0.55 and 0.6 s, so neighbours do not
                // wiggle in step.
                wiggle.AddState("Swim", Clips.Pulse(FishingSettings.WiggleAmount, FishingSettings.WigglePeriod + 0.05f * k));
                LaneRider rider = node.Add(new LaneRider());
                rider.Name(FishingSettings.FishRole, KindNames<FishKind>.All, n + 1);
                rider.Tinted.Add(picture);
                m.FishItem[n] = node.Add(new Fish { Rider = rider, Picture = picture, animatorFish = wiggle, Body = body });
                // Each lane's fish start a lane gap apart (the first already in view), the lanes shifted against each other.
                float along = FishingSettings.FirstFishAlong - k * FishingSettings.LaneGap - lane * FishingSettings.LaneShift;
                // Distance counts from the right edge, so x is 10.5 - along. The top lane starts
                // at 13, 6 and -1, which is x = -2.5, 4.5 and 11.5; the negative one still waits
                // outside the view.
                set.Join(rider, water, along);
            }
        }
    }

    private static void HookAndLine(Scene scene, FishManager m)
    {
        // The node stays at the origin because FishingLineLook draws the rod, line and hook in
        // world coordinates; moving it would shift them all.
        Node line = scene.CreateNode("Line");
        line.SortingLayer = FishingSettings.HookLayer;
        var look = line.Add(new FishingLineLook());
        var caught = new FishPicture { Size = FishingSettings.HookedFishPicture };
        Node fake = Art(scene, null, "FakeFish", FishingSettings.HookHome, FishingSettings.HookLayer, 1, caught);
        // The caught fish hangs from the hook by its mouth: turned nose up.
        fake.GetChild(0)!.LocalRotation = 90f;
        fake.SetActive(false);
        m.hook = line.Add(new Hook { LR = look, FakeFish = fake, FakeFishPicture = caught });
    }

    private static void Walkers(Scene scene)
    {
        Walker<Crab>(scene, "Crab", WalkerKind.Crab);
        Walker<Turtle>(scene, "Turtle", WalkerKind.Turtle);
    }

    private static void Walker<T>(Scene scene, string name, WalkerKind kind) where T : SeaWalker, new()
    {
        // Starts invisible, and untappable below, because its starting place at x = -7.6 lies
        // inside the view, whose half width is 8.89.
        var picture = new WalkerPicture { Kind = kind, Size = FishingSettings.WalkerPicture, Visible = false };
        Node node = Art(scene, null, name, new Vector2(FishingSettings.WalkLeftX, FishingSettings.WalkY), FishingSettings.WalkerLayer, 0, picture);
        var body = node.Add(new CircleCollider { Radius = FishingSettings.WalkerTapRadius });
        body.Tappable = false;
        Node stars = scene.CreateNode("TouchParticle", node);
        stars.SortingOrder = 5;
        ParticleBurst burst = stars.Add(new ParticleBurst(16)
        {
            BurstCount = 12, MinSpeed = 1.2f, MaxSpeed = 2.6f, Drag = 2f, MinLifetime = 0.4f, MaxLifetime = 0.7f,
            StartSize = 0.22f, EndSize = 0.06f, Shape = ParticleShape.Star, Colors = [Palette.Yellow, Palette.TextLight],
        });
        node.Add(new T { Picture = picture, Body = body, touchparticle = burst });
    }

    private static void Bubble(Scene scene, FishManager m)
    {
        Node bubble = Art(scene, null, "PopUpObject", FishingSettings.BubbleAt, FishingSettings.BubbleLayer, 0,
            new BubbleLook { Width = FishingSettings.BubbleSize.X, Height = FishingSettings.BubbleSize.Y, Rim = Palette.Blue });
        Node art = bubble.GetChild(0)!;
        // Hangs under the bubble's art child, so it shares the art's scale and its size is in the
        // same units as the bubble's.
        Node picture = scene.CreateNode("PopUpImage", art);
        picture.SortingOrder = 1;
        m.PopUpImage = picture.Add(new FishPicture { Size = FishingSettings.BubblePicture });
        // Hidden until DemandNextFish has drawn a kind and set the picture, so no unasked fish
        // shows.
        bubble.SetActive(false);
        m.PopUpObject = bubble;

        // A node of its own rather than a child of the bubble, as the manager switches the two on
        // and off separately. Order -1 puts it behind the bubble on the same layer.
        Node glow = Art(scene, null, "HighLightDemandPanel", FishingSettings.BubbleAt, FishingSettings.BubbleLayer, -1,
            new HighlightRingLook { Radius = FishingSettings.BubbleSize.X * 0.62f });
        glow.GetChild(0)!.AddComponent<Animator>().AddState("Pulse", SteppedClips.Stepped(Clips.Pulse(0.08f, 0.9f), FishingSettings.GlowFramesPerSecond, scene.Runtime.Clock));
        // The ring's radius is 170 * 0.62 = 105.4 in art units; the collider sits on the unscaled
        // outer node, so ArtScale converts it to world units.
        glow.Add(new CircleCollider { Radius = FishingSettings.BubbleSize.X * 0.62f * DedicatedSettings.ArtScale });
        glow.Add(new FishHighlight());
        glow.SetActive(false);
        m.HighLightDemandPanel = glow;
    }

    private static void Bar(Scene scene, FishManager m)
    {
        Vector2 size = FishingSettings.BarSize;
        Node bar = scene.CreateUiNode("ProgressBar");
        bar.LocalPosition = FishingSettings.BarAt;
        bar.SortingOrder = DedicatedSettings.HudOrder;
        // The frame is 550 by 58 around the 520 by 34 filler, leaving 15 at each side and 12 above
        // and below. Its radius of 29 is half its height, which makes the ends full half circles.
        bar.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = size + new Vector2(30, 24), Radius = (size.Y + 24) / 2f, Fill = Palette.Cream,
            Outline = Palette.OutlineOf(Palette.Cream), OutlineWidth = 3f,
        });
        Node fill = scene.CreateUiNode("ProgressBarFiller", bar);
        fill.Add(new FillImage { Size = size, FillColor = Palette.Green });
        Node icon = scene.CreateUiNode("BarFish", bar);
        // Gives x = -318, past the frame's left edge at -275, so the icon sits at the bar's end
        // and leaves the filler uncovered.
        icon.LocalPosition = new Vector2(-size.X / 2f - 58f, 0);
        icon.Add(new FishPicture { Size = 70f, Kind = FishKind.Clownfish });
        m._progressBarHandler = bar.AddComponent<ProgressBarHandler>();
    }
}
