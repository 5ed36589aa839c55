using System.Numerics;
using Korv.Engine;
using S = Korv.RabbitSmashSettings;
using static Korv.DedicatedPieces;

namespace Korv;

/// <summary>
/// Rabbit smash's scene: the lawn board, nine holes each with its rabbit seen through a window above
/// the rim line (a shape mask: the rabbit rises from behind the hole's front), the hammer, the hits bar,
/// and the shared pieces. Rabbits, rims and the board each sit in a collision layer of their own, so a
/// blow asks each layer in turn what it landed on.
/// </summary>
public static class RabbitSmashScene
{
    public const string Name = S.SceneName;

    public static void Build(Scene scene)
    {
        MainCamera(scene);
        scene.Background = Palette.Green;

        var c = new RabbitController();
        c.Shared = DedicatedGame.Build(scene, S.Game,
            closeButton: static () => RabbitController.instance?.CloseButton(),
            backKeyActs: static () => RabbitController.instance is { BackKeyActs: true });
        c.Shared.Hand.Target = c.HandTarget;
        c.CloseButtonObject = c.Shared.CloseButton;
        c.TransitionOut = c.Shared.Reward.TransitionOut;

        Node board = Art(scene, null, "Board", Vector2.Zero, S.BoardLayer, 0, new LawnBoardLook());
        board.Add(new BoxCollider { Size = S.BoardSize });
        board.AddComponent<BlowForwarder>();

        for (int i = 0; i < S.Holes.Length; i++) c.ringmanager.Add(Hole(scene, i));

        Node hammer = Art(scene, null, "Hammer", S.HammerRest, S.HammerLayer, 0, new HammerLook());
        // The mallet's face sits on the blow's point: the picture hangs up and to the right of it.
        hammer.GetChild(0)!.LocalPosition = new Vector2(-0.65f, 0.1f);
        c.Hammer = hammer;

        c.progressBarHandler = ArcadeHud.ProgressBar(scene, S.BarAt, S.BarSize, Palette.Orange, new RabbitBadge());
        scene.CreateNode(S.ControllerName).Add(c);
    }

    private static RingManager Hole(Scene scene, int i)
    {
        int layer = S.HoleLayer + 3 * (i / 3);
        Node hole = scene.CreateNode("Ring" + i);
        hole.Position = S.Holes[i];
        hole.SortingLayer = layer;
        Art(scene, hole, "HoleBack", Vector2.Zero, layer, 0, new HoleBackLook());

        // The window: only what is above the rim line shows, so the rabbit comes up from inside the hole.
        Node window = scene.CreateNode("Window", hole);
        window.SortingLayer = layer + 1;
        window.Add(new ShapeMask { Size = S.WindowSize, Offset = new Vector2(0f, S.WindowSize.Y / 2f) });
        Node rabbit = scene.CreateNode(DedicatedNames.Thing(S.BodyRole, S.RabbitKind, i + 1), window);
        rabbit.SortingLayer = layer + 1;
        rabbit.LocalPosition = new Vector2(0f, -S.HiddenDepth);
        Art(scene, rabbit, "RabbitArt", Vector2.Zero, layer + 1, 0, new RabbitLook());
        BoxCollider body = rabbit.Add(new BoxCollider { Size = S.BodySize, Offset = S.BodyCenter });
        body.SetLayers(S.RabbitLayer, CollisionLayers.None);
        body.Enabled = false; // tappable only while out
        rabbit.AddComponent<BlowForwarder>();
        Node dazed = scene.CreateNode("Dazed", rabbit);
        dazed.SortingLayer = layer + 1;
        dazed.SortingOrder = 2;
        Node dazedArt = scene.CreateNode("Art", dazed);
        dazedArt.LocalScale = new Vector2(DedicatedSettings.ArtScale);
        dazedArt.Add(new DazedLook());
        dazed.SetActive(false);

        Node rim = Art(scene, hole, S.RimName, Vector2.Zero, layer + 2, 0, new HoleFrontLook());
        BoxCollider rimArea = rim.Add(new BoxCollider { Size = S.RimSize, Offset = S.RimCenter });
        rimArea.SetLayers(S.RimLayer, CollisionLayers.None);
        rim.AddComponent<BlowForwarder>();

        Node stars = scene.CreateNode("HitParticles", hole);
        stars.SortingLayer = layer + 2;
        stars.SortingOrder = 5;
        stars.LocalPosition = new Vector2(0f, 1.2f);
        ParticleBurst burst = stars.Add(new ParticleBurst(20)
        {
            BurstCount = 14, MinSpeed = 2f, MaxSpeed = 4.5f, Drag = 2.5f, MinLifetime = 0.35f, MaxLifetime = 0.6f,
            StartSize = 0.28f, EndSize = 0.06f, Shape = ParticleShape.Star, Colors = [Palette.Yellow, Palette.CoinGold, Palette.Cream],
        });

        return hole.Add(new RingManager { id = i, Rabbit = rabbit, Body = body, RimArt = rim, Dazed = dazed, Hit_particleSystem = burst });
    }
}
