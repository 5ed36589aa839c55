/*
 * Builds the duck-shooting game's node tree in code and hands its parts to a DuckShooteManager.
 * Build creates the manager first, so that Row and Crosshair can fill its duck list and sight, and
 * adds it to the scene last. Ducks then glide by their own DuckMove until a row-end trigger,
 * through DuckCollision, sends them round again. A press on the stall or on a target reaches the
 * manager through ShotForwarder. Sorting layers give the depth: each lower row and its water stand
 * two layers in front of the row above.
 */
using System.Numerics;
using Korv.Engine;
using S = Korv.DuckCarnivalSettings;
using static Korv.DedicatedPieces;

namespace Korv;

/// <summary>
/// The duck carnival's scene: the stall and its awning, three rows of ducks on the water with their
/// targets, the row ends, the counter in front, the crosshair, the hits bar and the shared pieces.
/// </summary>
public static class DuckCarnivalScene
{
    public const string Name = S.SceneName;
    private static readonly Vector2 StallTop = new(0f, 0f);

    public static void Build(Scene scene)
    {
        MainCamera(scene);
        // The stall paints every pixel of the view, so the scene's own fill would only be painted
        // over, again under everything that moves: none.
        scene.Background = Color.Transparent;

        var m = new DuckShooteManager();
        // The callbacks look up the manager when they run instead of capturing m; with no
        // instance, closing does nothing and the back-key test is false.
        m.Shared = DedicatedGame.Build(scene, S.Game,
            closeButton: static () => DuckShooteManager.instance?.CloseButton(),
            backKeyActs: static () => DuckShooteManager.instance is { BackKeyActs: true });
        m.Shared.Hand.Target = m.HandTarget;
        m.CloseButtonObject = m.Shared.CloseButton;
        m.TransitionOut = m.Shared.Reward.TransitionOut;

        Art(scene, null, "Stall", StallTop, S.BackLayer, 0, new StallBackLook());
        Node area = scene.CreateNode("ClickColliderArea");
        area.Position = S.StallCenter;
        area.SortingLayer = S.BackLayer;
        // Covers y from -5 to 3.2, so a tap that misses the targets still reaches ClickedDowns.
        m.ClickColliderArea = area.Add(new BoxCollider { Size = S.StallSize });
        area.AddComponent<ShotForwarder>();

        // Passed by ref so numbering runs on from row to row, 1 to 15, and no two ducks or targets
        // share a name.
        int n = 0;
        for (int row = 0; row < S.RowY.Length; row++) Row(scene, m, row, ref n);
        for (int side = -1; side <= 1; side += 2)
            Art(scene, null, side < 0 ? "PostL" : "PostR", new Vector2(side * S.PostX, S.PostY), S.FrontLayer, -1, new StallPostLook());
        Art(scene, null, "Counter", new Vector2(0f, -3.6f), S.FrontLayer, 0, new StallCounterLook());
        Crosshair(scene, m);

        m.ProgressBarHandler_ = ArcadeHud.ProgressBar(scene, S.BarAt, S.BarSize, Palette.Yellow, new DuckBadge());
        // Comes after the ducks, sight, bar and shared pieces are set, so the manager finds them
        // filled once it is in the scene.
        scene.CreateNode(S.ManagerName).Add(m);
    }

    private static void Row(Scene scene, DuckShooteManager m, int row, ref int n)
    {
        float y = S.RowY[row];
        int layer = S.RowLayer + 2 * row;
        bool left = S.RowMovesLeft[row];
        for (int k = 0; k < S.DucksPerRow; k++)
        {
            n++;
            // Spread along the loop, each row shifted so the columns do not line up.
            float x = -S.RowLoop / 2f + (k + 0.5f + 0.33f * row) * S.RowLoop / S.DucksPerRow;
            // The row shift can push the last duck past the loop's end: in row 2, k = 4 gives
            // about 11.81, beyond 11.1, and becomes -10.39.
            if (x > S.RowLoop / 2f) x -= S.RowLoop;
            m.Ducks.Add(Duck(scene, n, new Vector2(x, y), layer, row, left));
        }
        Art(scene, null, "Water" + row, new Vector2(0f, y), layer + 1, 0, new DuckWaterLook());
        for (int side = -1; side <= 1; side += 2)
        {
            Node end = scene.CreateNode("RowEnd" + row + (side < 0 ? "L" : "R"));
            end.Position = new Vector2(side * S.RowEndX, y + 0.5f);
            // Not tappable, so it takes no shots. A wrapped duck at 11.1 already overlaps the far
            // trigger, whose inner edge is 11.2, but DuckCollision picks x by direction, so
            // entering there only puts it at the same place.
            end.Add(new BoxCollider { Size = S.RowEndSize, IsTrigger = true, Tappable = false });
            end.AddComponent<DuckCollision>();
        }
    }

    private static DuckMove Duck(Scene scene, int n, Vector2 at, int layer, int row, bool left)
    {
        Node duck = scene.CreateNode("Duck" + n);
        duck.Position = at;
        duck.SortingLayer = layer;

        // The target is the duck's first child, as the shot expects.
        Node target = Art(scene, duck, DedicatedNames.Thing(S.TargetRole, S.TargetKind, n), S.TargetAt, layer, -1, new DuckTargetLook());
        CircleCollider hit = target.Add(new CircleCollider { Radius = S.TargetRadius });
        hit.SetLayers(S.MiniMap, CollisionLayers.None);
        target.AddComponent<ShotForwarder>();

        Node art = Art(scene, duck, "DuckArt", Vector2.Zero, layer, 0, new DuckLook());
        if (!left) art.LocalScale = new Vector2(-1f, 1f);
        // The knock-back turns the outer art node and the sway turns this inner one, so neither
        // rotation overwrites the other.
        Node picture = art.GetChild(0)!;

        Node splash = scene.CreateNode("Splash", duck);
        // One layer above the ducks, with order 5 against the water's 0, so the drops show in
        // front of the water.
        splash.SortingLayer = layer + 1;
        splash.SortingOrder = 5;
        ParticleBurst burst = splash.Add(new ParticleBurst(24)
        {
            BurstCount = 18, MinSpeed = 1.5f, MaxSpeed = 3.5f, Direction = 90f, Spread = 70f, Gravity = new Vector2(0f, -9f),
            MinLifetime = 0.4f, MaxLifetime = 0.7f, StartSize = 0.16f, EndSize = 0.05f, Shape = ParticleShape.Circle,
            Colors = [Palette.Cream, Palette.Sky, Palette.Blue],
        });

        // Must sit on the same node as DuckMove, because DuckCollision looks for that component on
        // the collider's own node.
        duck.Add(new CircleCollider { Radius = S.BodyRadius, IsTrigger = true, Tappable = false, Offset = new Vector2(0f, 0.5f) });
        return duck.Add(new DuckMove
        {
            speed = S.RowSpeed[row], isMoveleft = left, Art = art, Target = target, TargetCollider = hit, Splash = burst,
            Picture = picture, SwayPeriod = S.SwayPeriod + S.SwayPeriodPerRow * row,
        });
    }

    private static void Crosshair(Scene scene, DuckShooteManager m)
    {
        // Starts at y 10, above the view's top edge at 5, so it is out of sight until moved.
        Node cross = Art(scene, null, "Crosshair", new Vector2(0f, 10f), S.CrosshairLayer, 0, new CrosshairLook());
        Node flash = scene.CreateNode("MuzzleFlash", cross);
        flash.SortingLayer = S.CrosshairLayer;
        flash.SortingOrder = 1;
        m.BullateFier_Particle = flash.Add(new ParticleBurst(20)
        {
            BurstCount = 14, MinSpeed = 2f, MaxSpeed = 4f, Drag = 3f, MinLifetime = 0.2f, MaxLifetime = 0.4f,
            StartSize = 0.22f, EndSize = 0.05f, Shape = ParticleShape.Star, Colors = [Palette.Yellow, Palette.Orange, Palette.Cream],
        });
        m.Crosshair = cross;
    }
}

/// <summary>The bar's badge: a small duck.</summary>
public sealed class DuckBadge : ArcadePicture
{
    protected override Vector4 Bounds => new(-60, -50, 120, 100);

    private protected override void Paint(in Pen p)
    {
        // The duck is drawn up from its feet, so it is shrunk and lowered to centre it: its top,
        // 132, lands near 35.
        Pen q = p.At(0, -38, 0.55f);
        q.OEllipse(10, 45, 72, 46, new Color(0xFF, 0xD4, 0x3B));
        q.OCircle(-38, 96, 36, new Color(0xFF, 0xD4, 0x3B));
        q.OEllipse(-82, 90, 20, 10, Palette.Orange);
        q.Circle(-48, 106, 9, Palette.TextDark);
    }
}
