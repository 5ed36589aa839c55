/*
 * Builds the toy shop's node tree and hands the nodes and components that the game drives to one
 * ToyManager. Build makes the camera pan first, then the manager and the shared game pieces, and
 * the helpers then fill the manager's lists and fields as they create the world art and the canvas
 * pieces. Footer must run before Bursts, which gives its landing burst to the cards already in the
 * manager's list. Nothing is dealt here: toys stand on unshuffled spots and cards are blank and
 * hidden until the manager's SetUp shuffles, draws and shows them.
 */
using System.Numerics;
using Korv.Engine;
using static Korv.DedicatedPieces;

namespace Korv;

/// <summary>
/// The toy finder's scene: a toy shop about two views wide that the camera pans over, its shelf units
/// and tables, twelve toys at their spots, the counter strip at the bottom with the ten cards and the
/// ring around the current one, the two bursts, the flying toy, the progress bar, and the shared pieces
/// of a dedicated game.
/// </summary>
public static class ToyFinderScene
{
    public const string Name = ToyFinderSettings.SceneName;
    /// <summary>The stretches the shop's wall is drawn in, so the renderer skips those out of view.</summary>
    private const int WallPieces = 4;

    /// <summary>
    /// The callbacks given to the pan and the shared pieces look up ToyManager.Instance when they
    /// run instead of capturing the manager made below. With no instance, the drag block and the
    /// back key answer false and the close does nothing.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The camera pans the shop; the exit popup's lock is the pan's own, the finished task is ours.
        CameraPan pan = WideScenePan.Build(scene, ToyFinderSettings.Pan,
            dragBlocked: static () => ToyManager.Instance is { TaskFinish: true });
        // The shop's wall and floor cover the whole view wherever it pans: no colour under them to fill.
        scene.Background = Color.Transparent;

        var m = new ToyManager();
        // Assigned before the lines below, which read the hand, the close button and the reward
        // out of it.
        m.Shared = DedicatedGame.Build(scene, ToyFinderSettings.Game,
            closeButton: static () => ToyManager.Instance?.CloseButton(),
            backKeyActs: static () => ToyManager.Instance is { BackKeyActs: true });
        m.Shared.Hand.Target = m.HandTarget;
        m.TapHand = m.Shared.Hand;
        m.CloseButtonObject = m.Shared.CloseButton;
        m.TransitionOut = m.Shared.Reward.TransitionOut;

        m.Pan = pan;

        Shop(scene);
        Toys(scene, m);
        Footer(scene, m);
        Bursts(scene, m);
        Progress(scene, m);

        // The manager joins the scene last, when the lists and references the helpers fill are
        // complete.
        scene.CreateNode(ToyFinderSettings.ManagerName).Add(m);
    }

    /// <summary>What the exit popup's "yes" runs in this scene: the game's own close.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => ToyManager.Instance?.CloseButton());

    private static void Shop(Scene scene)
    {
        // Each stretch is (17 - -17) / 4 = 8.5 units wide. The first runs from -17.6 to -8.48 and
        // the second from -8.52 to 0.02, so neighbours share 0.04 units and the outer ends reach
        // 0.6 past the shop.
        float l = ToyFinderSettings.ShopLeft, r = ToyFinderSettings.ShopRight, w = (r - l) / WallPieces;
        for (int i = 0; i < WallPieces; i++)
        {
            // A hair of overlap so no seam shows between two stretches.
            float x0 = l + i * w - (i == 0 ? 0.6f : 0.02f), x1 = l + (i + 1) * w + (i == WallPieces - 1 ? 0.6f : 0.02f);
            Node piece = scene.CreateNode("ShopWall" + i);
            piece.SortingLayer = ToyFinderSettings.BackdropLayer;
            piece.Add(new ToyShopWallLook(x0, x1));
        }
        float floor = ToyFinderSettings.FloorY;
        for (int i = 0; i < ToyFinderSettings.ShelfUnitX.Length; i++)
            Art(scene, null, "ShelfUnit" + i, new Vector2(ToyFinderSettings.ShelfUnitX[i], floor), ToyFinderSettings.FurnitureLayer, 0,
                new ShelfUnitLook { Number = i });
        for (int i = 0; i < ToyFinderSettings.PlantX.Length; i++)
            Art(scene, null, "Plant" + i, new Vector2(ToyFinderSettings.PlantX[i], floor - 0.25f), ToyFinderSettings.FurnitureLayer, 1,
                new PottedPlantLook { Number = i });
    }

    private static void Toys(Scene scene, ToyManager m)
    {
        Vector2[] spots = ToyFinderSettings.Spots;
        // The manager keeps the spots in their fixed order; ShuffleSpots reads this list at each
        // set-up and moves the toys, not the entries.
        for (int i = 0; i < spots.Length; i++) m.toysPosition.Add(spots[i]);
        int kinds = ToyKindArt.Count;
        // Stops at the shorter of kinds and spots, so each toy has a picture and a place. With
        // fewer than ten toys, DrawCards logs a warning and deals fewer cards.
        for (int i = 0; i < Math.Min(kinds, spots.Length); i++)
        {
            var kind = (ToyKind)i;
            Node toy = scene.CreateNode(DedicatedNames.Thing(ToyFinderSettings.ToyRole, ToyKindArt.Name(kind), i + 1));
            toy.Position = spots[i];
            toy.SortingLayer = ToyFinderSettings.ToyLayer;
            // The shadow hangs on the toy and not on the art node, so the bob, hop and shake leave
            // it still on the spot.
            Node shadow = scene.CreateNode("Shadow", toy);
            shadow.LocalScale = new Vector2(DedicatedSettings.ArtScale);
            shadow.SortingOrder = -1;
            shadow.Add(new ToyShadowLook());
            Node art = scene.CreateNode("Art", toy);
            art.LocalPosition = new Vector2(0, ToyFinderSettings.ToyStandsAbove);
            Node picture = scene.CreateNode("Picture", art);
            picture.LocalScale = new Vector2(DedicatedSettings.ArtScale);
            ToyPicture look = picture.Add(new ToyPicture { Kind = kind, Size = ToyFinderSettings.ToySize });
            // The box sits on the toy node, so it does not move with the animation. Raised by 0.95
            // and 1.95 high, it reaches from 0.025 below the spot to 1.925 above it.
            toy.Add(new BoxCollider { Size = ToyFinderSettings.ToyHitSize, Offset = new Vector2(0, ToyFinderSettings.ToyStandsAbove) });
            // The index varies the bob: toy 0 has a period of 1.6 s and toy 4 one of 2.048 s, and
            // toy 5 starts again at 1.6 s.
            Animator anim = ToyItem.AnimatorFor(art, i);
            // The itemid equals the toy's place in this list, which DrawCards relies on when it
            // picks toys by index; ShuffleSpots sets it the same way again.
            m.toyitems.Add(toy.Add(new ToyItem { itemid = i, Kind = kind, Anim = anim, Picture = look }));
        }
    }

    private static void Footer(Scene scene, ToyManager m)
    {
        Node footer = scene.CreateUiNode("Footer");
        // The strip's middle lies at -540 + 110 = -430, so its foot meets the bottom edge of the
        // 1080-line canvas.
        footer.LocalPosition = new Vector2(0, -540 + ToyFinderSettings.FooterHeight / 2);
        footer.SortingOrder = ToyFinderSettings.CardOrder;
        footer.Add(new ToyFooterLook());

        Node round = scene.CreateUiNode("FooterRound");
        round.LocalPosition = ToyFinderSettings.CardAt;
        round.SortingOrder = ToyFinderSettings.CardOrder + 1;
        round.Add(new FooterRoundLook());
        round.AddComponent<Animator>().AddState("Glow", SteppedClips.Stepped(Clips.Pulse(0.06f, 1.1f), ToyFinderSettings.IdleFramesPerSecond, scene.Runtime.Clock));
        m.FooterRound = round;

        // The ten cards lie on top of each other at one place, which works because the manager
        // shows one at a time. Their pictures get a kind later, from SetProperty.
        for (int i = 0; i < ToyFinderSettings.Cards; i++)
        {
            Node card = scene.CreateUiNode(ToyFinderSettings.CardName + i);
            card.LocalPosition = ToyFinderSettings.CardAt;
            card.SortingOrder = ToyFinderSettings.CardOrder + 2;
            card.Add(new ToyCardLook());
            Node pic = scene.CreateUiNode("Image", card);
            pic.SortingOrder = ToyFinderSettings.CardOrder + 3;
            ToyPicture image = pic.Add(new ToyPicture { Size = ToyFinderSettings.CardToySize });
            card.SetActive(false);
            m.SelectedtoyitemsUI.Add(card.Add(new SelectedToyItem { Image = image }));
        }

        // One flyer serves all finds: LaunchFlyer gives it the found toy's kind and StepHold hides
        // it on landing. It has the shop toy's size of 190, so it starts at scale 1 and ends at
        // 180 / 190, about 0.95, the size on the card. Its order puts it over the cards.
        Node flyer = scene.CreateUiNode("FlyingToy");
        flyer.SortingOrder = ToyFinderSettings.CardOrder + 5;
        m.FlyerPicture = flyer.Add(new ToyPicture { Size = ToyFinderSettings.ToySize });
        flyer.SetActive(false);
        m.Flyer = flyer;
    }

    private static void Bursts(Scene scene, ToyManager m)
    {
        Node touch = scene.CreateNode("ItemTouchPS");
        touch.SortingLayer = ToyFinderSettings.BurstLayer;
        // Speeds and sizes here are in world units, while the card's burst below is on the canvas
        // and counts in pixels, hence its far larger numbers.
        m.ItemTouchPS = touch.Add(new ParticleBurst(48)
        {
            BurstCount = 30, MinSpeed = 3f, MaxSpeed = 6.5f, Drag = 2.5f, MinLifetime = 0.5f, MaxLifetime = 0.85f,
            StartSize = 0.62f, EndSize = 0.2f, Shape = ParticleShape.Star, EmitRadius = 0.35f,
            Colors = [Palette.Yellow, Palette.CoinGold, Palette.Orange, Palette.Pink, Palette.Teal],
        });
        // Parked at x = -22, beyond the shop's left end, until StartHold moves it to a found toy.
        touch.Position = new Vector2(ToyFinderSettings.ShopLeft - 5f, 0f);

        Node pickUp = scene.CreateUiNode("ItemPickUpPS");
        pickUp.SortingOrder = ToyFinderSettings.CardOrder + 6;
        pickUp.LocalPosition = ToyFinderSettings.CardAt;
        ParticleBurst burst = pickUp.Add(new ParticleBurst(48)
        {
            BurstCount = 32, MinSpeed = 260f, MaxSpeed = 560f, Drag = 2.5f, MinLifetime = 0.45f, MaxLifetime = 0.8f,
            StartSize = 46f, EndSize = 14f, Shape = ParticleShape.Star, EmitRadius = 40f, MinSpin = -300f, MaxSpin = 300f,
            Colors = [Palette.Yellow, Palette.CoinGold, Palette.TextLight, Palette.Orange],
        });
        m.ItemPickUpPS = burst;
        // The cards share this one burst, and PickUp moves it to its card before playing. A card
        // without it would still shrink away, but with no burst.
        for (int i = 0; i < m.SelectedtoyitemsUI.Count; i++) m.SelectedtoyitemsUI[i].PickUpBurst = burst;
    }

    private static void Progress(Scene scene, ToyManager m)
    {
        Node bar = scene.CreateUiNode("ProgressBar");
        bar.LocalPosition = ToyFinderSettings.ProgressAt;
        bar.SortingOrder = DedicatedSettings.HudOrder;
        bar.Add(new FillImage { Size = ToyFinderSettings.ProgressSize, FillColor = Palette.Green });
        m._ProgressBarHandler = bar.AddComponent<ProgressBarHandler>();
        // Empty until SetUp calls ShowProgress, which writes "0 / 10".
        m.ProgressText = Ui.Label(scene, bar, "ProgressText", new Vector2(0, -2), "", 34f, Palette.TextLight);
        m.ProgressText.Node.SortingOrder = DedicatedSettings.HudOrder + 1;
    }
}
