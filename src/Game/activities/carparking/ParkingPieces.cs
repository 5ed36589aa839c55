/*
 * Assembles the car park's scenery and obstacles as node trees, wiring colliders, animators and
 * components together as it goes. A builder such as BoomGate or Cones starts from Piece, which
 * lays down the parked cars, then hands its obstacle art to Single or its offsets to Multiple.
 * Those two create the obstacle object first, because the zone, the tap hint and the animation
 * callbacks must all point back to it. Nothing is kept here between calls: the links live in the
 * components, and positions are relative to the piece, so moving the piece carries everything
 * along.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The road pieces the map draws from, each one slot wide with its obstacle and a parked car or two,
/// and the exit piece. A piece is built hidden at the origin; the map moves it into its slot.
/// </summary>
internal static class ParkingPieces
{
    /// <summary>A world node carrying a drawing in reference pixels.</summary>
    public static Node Art(Scene scene, Node? parent, string name, Vector2 at, int layer, Drawable look, int order = 0) =>
        WorldArt.Create(scene, parent, name, at, layer, order, look, CarParkingSettings.ArtScale);

    /// <summary>
    /// Shorthand for the height that obstacles and their zones are placed from; read from the
    /// settings on every use.
    /// </summary>
    private static float Road => CarParkingSettings.RoadY;
    private static float ObstacleX => CarParkingSettings.ObstacleX;

    /// <summary>
    /// Builds a new set of six pieces on every call, so calling it twice on one scene leaves two
    /// sets of nodes there.
    /// </summary>
    public static List<Node> All(Scene scene)
    {
        return
        [
            BoomGate(scene),
            ShutterGate(scene),
            Barrier(scene),
            Trolley(scene),
            Cones(scene),
            Parcels(scene),
        ];
    }

    /// <summary>
    /// Starts a piece with its parked cars, x being measured from the piece's middle. The piece is
    /// already inactive when it is returned, so the builders add their obstacle to a hidden parent
    /// and need not hide it themselves.
    /// </summary>
    private static Node Piece(Scene scene, string name, params (float x, Color color, bool left)[] parked)
    {
        Node piece = scene.CreateNode(name);
        foreach ((float x, Color color, bool left) in parked) ParkedCar(scene, piece, new Vector2(x, -0.55f), color, left);
        piece.SetActive(false);
        return piece;
    }

    /// <summary>The trigger zone the car stops in, just in front of the obstacle.</summary>
    private static BoxCollider Zone(Scene scene, Node piece, string name, string tag)
    {
        Node z = scene.CreateNode(name, piece);
        // The subtraction of half the width puts the zone's right edge ZoneGap to the left of
        // ObstacleX. With a gap of 0.5 and a width of 2, for example, the centre would lie 1.5
        // left of it. Changing the zone's width therefore moves only its far edge.
        z.LocalPosition = new Vector2(ObstacleX - CarParkingSettings.ZoneGap - CarParkingSettings.ZoneSize.X / 2f, Road);
        z.Add(new ParkingZoneTag { Tag = tag });
        return z.Add(new BoxCollider { Size = CarParkingSettings.ZoneSize, IsTrigger = true, Tappable = false });
    }

    /// <summary>
    /// Wires up an obstacle that is one object. The obstacle node must be a direct child of the
    /// piece, since its local position is reused to place the hint; tapOffset is measured from the
    /// obstacle node's own origin.
    /// </summary>
    private static ParkingObstacle Single(Scene scene, Node piece, Node obstacleNode, Vector2 tapSize, Vector2 tapOffset,
        ParkingClips.Away away, float side = 1f, bool customSound = false, ClipName clip = ClipName.Collect)
    {
        var obstacle = new ParkingObstacle { Away = away, AwaySide = side, CustomSound = customSound, clipname = clip };
        obstacle.ClickableObjectCollider = obstacleNode.Add(new BoxCollider { Size = tapSize, Offset = tapOffset });
        obstacle.TargetObjectCollider = Zone(scene, piece, obstacleNode.Name + "Zone", ParkingZoneTag.Single);
        // The link from the zone back to its obstacle: whoever finds the zone's collider reaches
        // the obstacle through this component.
        obstacle.TargetObjectCollider.Node.Add(new TriggerChecker { parkingobstacle = obstacle });
        // The animator takes the obstacle's own method as its end-of-move callback, so the
        // obstacle has to exist before the clip is built.
        obstacle.animator = ParkingClips.Obstacle(obstacleNode, away, obstacle.MoveAnimationComplete, side);
        // Left disabled so that the obstacle stays in place until something enables its animator.
        obstacle.animator.Enabled = false;
        obstacleNode.Add(obstacle);
        // Puts the hint 0.25 above the tap box's top, but counts at most 1.2 of its half height.
        // The barrier's box is 2.4 tall, giving 1.2 + 0.25 = 1.45 above the box's centre; the
        // trolley's is 2.6, whose half of 1.3 is cut to 1.2, so it also gets 1.45.
        Hint(scene, piece, obstacleNode.LocalPosition + tapOffset + new Vector2(0, MathF.Min(tapSize.Y / 2f, 1.2f) + 0.25f)).Single = obstacle;
        return obstacle;
    }

    /// <summary>
    /// Returns the drawing rather than its node, so that Single can bind it to the obstacle it
    /// belongs to.
    /// </summary>
    private static ParkingTapHintLook Hint(Scene scene, Node piece, Vector2 at)
    {
        var look = new ParkingTapHintLook();
        Art(scene, piece, "TapHint", at, CarParkingSettings.HintLayer, look);
        return look;
    }

    // ---- the pieces ----

    private static Node BoomGate(Scene scene)
    {
        Node piece = Piece(scene, "PieceGateDown", (-4.5f, Palette.Blue, false), (6.5f, Palette.Green, true));
        Art(scene, piece, "GatePost", new Vector2(ObstacleX + 1.4f, Road - 0.2f), CarParkingSettings.FrontLayer, new ParkingGatePostLook());
        // Post and arm share an x and a layer; order 1 draws the arm over the post.
        Node arm = Art(scene, piece, ParkingObstacle.GateDown, new Vector2(ObstacleX + 1.4f, Road + 0.75f), CarParkingSettings.FrontLayer,
            new ParkingGateArmLook(), order: 1);
        // The arm's node sits 1.4 right of ObstacleX, so the offset of -1.3 brings the tap box
        // back to 0.1 right of it, over the barred road.
        Single(scene, piece, arm, CarParkingSettings.GateTapSize, new Vector2(-1.3f, 0.1f), ParkingClips.Away.LiftArm);
        Lamp(scene, piece, -1.5f);
        return piece;
    }

    private static Node ShutterGate(Scene scene)
    {
        Node piece = Piece(scene, "PieceGateUp", (-5f, Palette.Purple, true), (7.5f, Palette.Orange, false));
        // The shutter hangs from its top edge: top is the garage's base plus the shutter's height,
        // and the tap box is then shifted down by half that height to cover it exactly from base
        // to top.
        float x = ObstacleX + 0.2f, top = CarParkingSettings.RoadBottom + 0.35f + CarParkingSettings.ShutterHeight;
        Art(scene, piece, "GarageBack", new Vector2(x + 0.4f, CarParkingSettings.RoadBottom + 0.35f), CarParkingSettings.DecorLayer,
            new ParkingGarageLook());
        Art(scene, piece, "GarageFront", new Vector2(x + 0.4f, CarParkingSettings.RoadBottom + 0.35f), CarParkingSettings.FrontLayer,
            new ParkingGarageLook { Front = true }, order: 2);
        // Order 1 keeps the shutter beneath the garage front, which has order 2 on the same layer.
        Node shutter = Art(scene, piece, ParkingObstacle.GateUp, new Vector2(x, top), CarParkingSettings.FrontLayer, new ParkingShutterLook(), order: 1);
        Single(scene, piece, shutter, new Vector2(1.9f, CarParkingSettings.ShutterHeight), new Vector2(0, -CarParkingSettings.ShutterHeight / 2f),
            ParkingClips.Away.RollUp);
        return piece;
    }

    private static Node Barrier(Scene scene)
    {
        Node piece = Piece(scene, "PieceBarrier", (-3.5f, Palette.Yellow, false), (1.5f, Palette.Teal, true), (7f, Palette.Pink, false));
        Node barrier = Art(scene, piece, "Barrier", new Vector2(ObstacleX, Road - 0.35f), CarParkingSettings.RoadPropLayer, new ParkingBarrierLook());
        Single(scene, piece, barrier, new Vector2(2.8f, 2.4f), new Vector2(0, 0.9f), ParkingClips.Away.PushAway, customSound: true,
            clip: ClipName.TableHit);
        Lamp(scene, piece, -6f);
        return piece;
    }

    private static Node Trolley(Scene scene)
    {
        Node piece = Piece(scene, "PieceTrolley", (-5.5f, Palette.Red, true), (5.5f, Palette.Blue, false));
        Node trolley = Art(scene, piece, "Trolley", new Vector2(ObstacleX, Road - 0.4f), CarParkingSettings.RoadPropLayer, new ParkingTrolleyLook());
        Single(scene, piece, trolley, new Vector2(2.8f, 2.6f), new Vector2(0, 1f), ParkingClips.Away.PushAway, side: 1f, customSound: true,
            clip: ClipName.Roller);
        Lamp(scene, piece, 1.5f);
        return piece;
    }

    private static Node Cones(Scene scene)
    {
        Node piece = Piece(scene, "PieceCones", (-4f, Palette.Green, false), (7f, Palette.Yellow, true));
        // Offsets are measured from the group's origin on the road at ObstacleX, and their count
        // decides how many cones must be cleared.
        Multiple(scene, piece, "Cones", "Cone", [new(-0.9f, -0.05f), new(0.35f, -0.45f), new(1.6f, 0.1f)], static _ => new ParkingConeLook());
        Lamp(scene, piece, -7f);
        return piece;
    }

    private static Node Parcels(Scene scene)
    {
        Node piece = Piece(scene, "PieceParcels", (-6f, Palette.Pink, true), (-1f, Palette.Blue, false), (7.5f, Palette.Red, true));
        // The index shapes the parcels: widths run 130, 150, 170, heights 100, 124, 100, and only
        // the middle one has blue tape.
        Multiple(scene, piece, "Parcels", "Parcel", [new(-0.7f, -0.35f), new(0.7f, 0.05f), new(1.8f, -0.5f)],
            static i => new ParkingParcelLook { Width = 130f + i * 20f, Height = 100f + (i % 2) * 24f, Tape = i == 1 ? Palette.Blue : Palette.Yellow });
        return piece;
    }

    /// <summary>A few objects lying across the road, each tapped away on its own.</summary>
    private static void Multiple(Scene scene, Node piece, string name, string objectName, Vector2[] offsets, Func<int, Drawable> look)
    {
        // The group is the parent of the objects, while the zone and hint hang from the piece
        // itself. The offsets array must not be empty, because the hint is placed by its first
        // entry.
        Node group = scene.CreateNode(name, piece);
        group.LocalPosition = new Vector2(ObstacleX, Road);
        group.SortingLayer = CarParkingSettings.RoadPropLayer;
        // The three arrays run in parallel: index i names the same object in each, and
        // ParkingObjectTap carries that index too.
        var obstacle = new ParkingObstacleMultiple
        {
            TotalObjectsToCollect = offsets.Length,
            ClickableObjectCollider = new Collider[offsets.Length],
            ClickableObjectAnimator = new Animator[offsets.Length],
            AwaySide = new float[offsets.Length],
        };
        for (int i = 0; i < offsets.Length; i++)
        {
            // Lower on the road is nearer the viewer: drawn in front.
            Node o = Art(scene, group, objectName + (i + 1), offsets[i], CarParkingSettings.RoadPropLayer, look(i), order: (int)(-offsets[i].Y * 10));
            // Neighbours leave in opposite directions: 1, -1, 1 for three objects.
            float side = i % 2 == 0 ? 1f : -1f;
            obstacle.AwaySide[i] = side;
            obstacle.ClickableObjectCollider[i] = o.Add(new BoxCollider { Size = new Vector2(1.25f, 1.6f), Offset = new Vector2(0, 0.7f) });
            // Must be added before the next step, which fetches it back from the node to use its
            // method as the animation callback.
            o.Add(new TriggerCheckerMultiple { parkingobstacle = obstacle });
            obstacle.ClickableObjectAnimator[i] = ParkingClips.Object(o, obstacle.Away, o.GetComponent<TriggerCheckerMultiple>()!.MoveAnimationComplete, side);
            obstacle.ClickableObjectAnimator[i].Enabled = false;
            o.Add(new ParkingObjectTap { Obstacle = obstacle, Index = i });
        }
        BoxCollider zone = Zone(scene, piece, name + "Zone", ParkingZoneTag.Multiple);
        // The same component type as on the objects, but here it serves the car's arrival: a body
        // with the car's name entering the zone triggers the obstacle.
        zone.Node.Add(new TriggerCheckerMultiple { parkingobstacle = obstacle });
        obstacle.TargetObjectCollider = zone;

        var hint = new ParkingTapHintLook { Multiple = obstacle };
        // The hint starts over the first object, so for the cones at 0.9 left of ObstacleX.
        obstacle.HintImage = Art(scene, piece, "HintImage", new Vector2(ObstacleX + offsets[0].X, Road + 1.9f), CarParkingSettings.HintLayer, hint);
        var anim = group.Add(new Animator());
        anim.AddState(ParkingClips.Idle, Clips.Squash(0.04f, 0.6f, loop: true, ParkingClips.Idle));
        anim.Enabled = false;
        obstacle.animator = anim;
        group.Add(obstacle);
    }

    // ---- scenery ----

    private static void ParkedCar(Scene scene, Node parent, Vector2 at, Color color, bool facesLeft)
    {
        Node car = scene.CreateNode("ParkedCar", parent);
        car.LocalPosition = at;
        car.LocalScale = new Vector2(0.8f);
        car.SortingLayer = CarParkingSettings.DecorLayer;
        Node shadow = Art(scene, car, "Shadow", new Vector2(0, -0.55f), CarParkingSettings.DecorLayer, new ShapeRenderer
        {
            Kind = ShapeKind.Ellipse, Size = new Vector2(330, 50), Fill = Palette.TextDark.WithAlpha(0.2f),
        }, order: -2);
        shadow.Name = "ParkedCarShadow";
        // Look and wheels go under a separate body node, which is what the dummy's clip animates;
        // the shadow and the collider belong to the car node and stay still.
        Node body = scene.CreateNode("Body", car);
        Art(scene, body, "Look", Vector2.Zero, CarParkingSettings.DecorLayer, new ParkingCarBodyLook { Body = color, FacesLeft = facesLeft });
        Art(scene, body, "WheelBack", new Vector2(-0.95f, -0.45f), CarParkingSettings.DecorLayer, new ParkingWheelLook(), order: 1);
        Art(scene, body, "WheelFront", new Vector2(0.95f, -0.45f), CarParkingSettings.DecorLayer, new ParkingWheelLook(), order: 1);
        car.Add(new BoxCollider { Size = new Vector2(3.3f, 1.9f), Offset = new Vector2(0, 0.1f) });
        var dummy = new ParkingDummyObstacle();
        dummy.animator = ParkingClips.Dummy(body, dummy.AnimationFinish);
        dummy.animator.Enabled = false;
        car.Add(dummy);
    }

    /// <summary>
    /// Order -5 keeps the lamp behind the parked cars on the same layer, whose lowest part, the
    /// shadow, has order -2.
    /// </summary>
    private static void Lamp(Scene scene, Node parent, float x) =>
        Art(scene, parent, "Lamp", new Vector2(x, CarParkingSettings.RoadTop + 0.25f), CarParkingSettings.DecorLayer, new ParkingLampLook(), order: -5);

    /// <summary>
    /// Made without Piece, so it hides itself at the end. Its zone carries only the Exit tag and no
    /// link to an obstacle, and exitPoint is handed out as a bare marker node that moves with the
    /// piece.
    /// </summary>
    public static Node Exit(Scene scene, out Node exitPoint)
    {
        Node piece = scene.CreateNode("PieceExit");
        Art(scene, piece, "ExitSign", new Vector2(2.6f, CarParkingSettings.RoadTop - 0.1f), CarParkingSettings.DecorLayer, new ParkingExitSignLook());
        ParkedCar(scene, piece, new Vector2(-4.5f, -0.55f), Palette.Teal, false);
        Node zone = scene.CreateNode("ExitZone", piece);
        zone.LocalPosition = new Vector2(CarParkingSettings.ExitZoneX, CarParkingSettings.RoadY);
        zone.Add(new ParkingZoneTag { Tag = ParkingZoneTag.Exit });
        zone.Add(new BoxCollider { Size = CarParkingSettings.ZoneSize, IsTrigger = true, Tappable = false });
        exitPoint = scene.CreateNode("ExitPoint", piece);
        exitPoint.LocalPosition = new Vector2(CarParkingSettings.ExitPointX, CarParkingSettings.RoadY);
        piece.SetActive(false);
        return piece;
    }
}
