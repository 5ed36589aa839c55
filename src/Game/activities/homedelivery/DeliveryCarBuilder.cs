/*
 * Assembles the delivery van as a node tree and wires it to its PlayerMovement. Car creates the
 * root at the first point of the road, hangs the drawn body, parcels, probes and particles under
 * it, and stores the ones the driving code switches or plays in the movement's fields. Hint then
 * takes that movement and builds a separate tree whose hand animator is handed back to it. The
 * link between the two is by name: the hint states registered in Hint are the strings the trigger
 * nodes made in Car carry.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Builds the van with its lights, parcels, probes, exhaust and stars, and the swipe hint that rides with it.</summary>
internal static class DeliveryCarBuilder
{
    private static readonly string[] ProbeNames = ["ProbeStraight", "ProbeLeft", "ProbeRight"];
    /// <summary>
    /// Index i here, in ProbeNames and in the ProbeAt setting describes one way to go, so all three
    /// must keep the same order: straight, left, right.
    /// </summary>
    private static readonly string[] HintNames = [DeliveryHint.StraightHint, DeliveryHint.LeftTurnHint, DeliveryHint.RightTurnHint];

    /// <summary>
    /// The road needs at least one point, since the van is placed on Points[0]; parcels sets the
    /// length of ItemDelivery, and 0 gives an empty array.
    /// </summary>
    public static PlayerMovement Car(Scene scene, DeliveryRoad start, int parcels)
    {
        Node car = scene.CreateNode("Car");
        car.SortingLayer = HomeDeliverySettings.CarLayer;
        car.LocalPosition = start.Points[0];
        Vector2 d = start.Direction;
        // Atan2 yields radians and the factor turns them into degrees: a road running up,
        // direction (0, 1), gives 90.
        car.LocalRotation = PlayerMovement.TurnToward(0f, MathF.Atan2(d.Y, d.X) * (180f / MathF.PI), 1f);
        car.Add(new ObjectTag { Tag = ObjectTag.Player });
        BoxCollider body = car.Add(new BoxCollider { Size = HomeDeliverySettings.CarBodySize, Tappable = false });

        // The animator sits on a child, so the bob and squash poses move the drawn body and leave
        // the parcels, probes and collider on the car node alone.
        Node bodyNode = scene.CreateNode("CarBody", car);
        Animator lights = bodyNode.AddComponent<Animator>();
        lights.AddState(PlayerMovement.IdleState, Clips.Bob(0.012f, 0.22f, PlayerMovement.IdleState));
        lights.AddState(PlayerMovement.FlashState, Clips.Squash(0.08f, 0.3f, name: PlayerMovement.FlashState));
        lights.AddState(PlayerMovement.LeftIndicatorState, Blink(PlayerMovement.LeftIndicatorState));
        lights.AddState(PlayerMovement.RightIndicatorState, Blink(PlayerMovement.RightIndicatorState));
        lights.AddState(PlayerMovement.ParkingIndicatorState, Blink(PlayerMovement.ParkingIndicatorState));
        bodyNode.Add(new CarLook { Lights = lights });

        var movement = new PlayerMovement { PlayerCollider = body, PlayerAnim = lights };
        movement.waypoints = new List<Vector3>(start.Points.Length);
        foreach (Vector2 p in start.Points) movement.waypoints.Add(new Vector3(p, 0f));

        movement.ItemDelivery = new Node[parcels];
        for (int i = 0; i < parcels; i++)
        {
            Node parcel = scene.CreateNode("Parcel" + i, car);
            parcel.LocalPosition = HomeDeliverySettings.ParcelOnCar;
            parcel.SortingLayer = HomeDeliverySettings.CarLayer;
            parcel.SortingOrder = HomeDeliverySettings.ParcelOnCarOrder;
            // The colour index wraps, so parcels beyond the number of colours start again from the
            // first one.
            parcel.Add(new ParcelLook { Paper = HomeDeliverySettings.ParcelColors[i % HomeDeliverySettings.ParcelColors.Length] });
            parcel.SetActive(false);
            movement.ItemDelivery[i] = parcel;
        }

        // Each way gets two inactive trigger circles at the same spot, one reporting to the
        // movement and one naming a hint. They fill the same slot in both movement arrays, so i =
        // 1 is the left way in each.
        for (int i = 0; i < 3; i++)
        {
            Node probe = scene.CreateNode(ProbeNames[i], car);
            probe.LocalPosition = HomeDeliverySettings.ProbeAt[i];
            probe.Add(new CircleCollider { Radius = HomeDeliverySettings.ProbeRadius, IsTrigger = true, Tappable = false });
            probe.Add(new PlayerDirectionCollisionDetection { car = movement });
            probe.SetActive(false);
            movement.PlayerDirectionObject[i] = probe;

            Node hint = scene.CreateNode("Hint" + ProbeNames[i], car);
            hint.LocalPosition = HomeDeliverySettings.ProbeAt[i];
            hint.Add(new CircleCollider { Radius = HomeDeliverySettings.ProbeRadius, IsTrigger = true, Tappable = false });
            hint.Add(new TutorialManager { ObjectName = HintNames[i], car = movement });
            hint.SetActive(false);
            movement.TutorialCollider[i] = hint;
        }

        Node exhaust = scene.CreateNode("SmokeParticle", car);
        // The van faces +x, so this lies just behind the body's rear edge and Direction 180 blows
        // the smoke backwards.
        exhaust.LocalPosition = new Vector2(-0.66f, -0.2f);
        exhaust.SortingOrder = -1;
        movement.SmokeParticle = exhaust.Add(new ParticleBurst(40)
        {
            BurstCount = 2, Rate = 9f, Direction = 180f, Spread = 50f, MinSpeed = 0.4f, MaxSpeed = 0.9f, Drag = 1.5f,
            MinLifetime = 0.5f, MaxLifetime = 0.9f, StartSize = 0.16f, EndSize = 0.42f, WorldSpace = true,
            Colors = [Palette.Grey.WithAlpha(0.75f), Palette.Cream.WithAlpha(0.75f)],
        });
        Node stars = scene.CreateNode("StarParticle", car);
        stars.SortingLayer = HomeDeliverySettings.PinLayer;
        movement.StarParticle = stars.Add(new ParticleBurst(40)
        {
            BurstCount = 26, MinSpeed = 2f, MaxSpeed = 4.5f, Drag = 1.8f, MinLifetime = 0.6f, MaxLifetime = 1.1f,
            StartSize = 0.42f, EndSize = 0.1f, Colors = [Palette.Yellow, Palette.CoinGold, Palette.Cream], Shape = ParticleShape.Star,
        });

        // Attached last, when the waypoints, parcels, probes and particles it works with are
        // already in its fields.
        car.Add(movement);
        return movement;
    }

    /// <summary>
    /// The clip carries no pose, only a looping playhead; CarLook reads that time and lights the
    /// lamp for the first 55% of each period, 0.275 s of 0.5 s.
    /// </summary>
    private static AnimationClip Blink(string name) => new(name, CarLook.BlinkPeriod, loop: true);

    /// <summary>The hint: a node that follows the van, with the arrow under the hand.</summary>
    public static void Hint(Scene scene, PlayerMovement car)
    {
        // Kept out of the car's tree on purpose: DeliveryHint copies only the van's position and
        // adds its heading itself, so a parent that also rotates would count the turn twice.
        Node root = scene.CreateNode("TutorialHint");
        root.SortingLayer = HomeDeliverySettings.HintLayer;
        var hint = new DeliveryHint { car = car };
        Node arrow = scene.CreateNode("HintArrow", root);
        arrow.Add(new HintArrowLook { Hint = hint });
        Node hand = scene.CreateNode("TutorialHand", root);
        hand.SortingOrder = 1;
        hand.Add(new HintHandLook());
        Animator anim = hand.AddComponent<Animator>();
        // Idle holds the hand at zero alpha; the arrow hides too, because this state has no
        // direction and Progress is then -1.
        anim.AddState(PlayerMovement.IdleHint, Clips.Hold(Pose.Identity with { Alpha = 0f }, PlayerMovement.IdleHint));
        hint.animator = anim;
        anim.AddState(PlayerMovement.FirstLeftHint, hint.Clip(PlayerMovement.FirstLeftHint));
        anim.AddState(PlayerMovement.FirstUpHint, hint.Clip(PlayerMovement.FirstUpHint));
        // The clips look up their direction while they are sampled, not here, so a left hint
        // follows whatever heading the van has when it plays.
        foreach (string name in HintNames) anim.AddState(name, hint.Clip(name));
        root.Add(hint);
        car.TutorialAnimation = anim;
    }
}
