using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A product standing in an aisle that a right tap sends into the shop trolley (its node is its foot on the
/// row line). Both grocery games fly it the same way: fast to a point above the trolley, where it takes its
/// basket size and its animator stops, then down to its resting slot, where <see cref="Landed"/> is told.
/// The flight is in local positions under the trolley's point, which the product is parented to first.
/// </summary>
public abstract class TrolleyProduct : Component
{
    public GroceryPicture Picture = null!;
    public BoxCollider Collider = null!;
    public Vector2 FinalSize;
    public bool NeedToReachToTrolly, isAnimating;
    /// <summary>Where it comes to rest in the trolley (local to the trolley's point), and the point above it passed first.</summary>
    public Vector2 target, above;
    /// <summary>Told when the product lands in the trolley.</summary>
    public Action? Landed;

    private float _firstSpeed, _secondSpeed, _arrival;

    public float BodyHeight => Collider.Size.Y;
    /// <summary>Half the product's width, world units: how far its neighbours keep off.</summary>
    public float HalfWidth => Collider.Size.X * 0.5f;

    /// <summary>The animator that stops once the product reaches the point above the trolley.</summary>
    protected abstract Animator Motion { get; }

    /// <summary>The product's kind id (its index in the game's catalogue).</summary>
    public abstract int KindId { get; }

    /// <summary>Draws the eye while it is hinted.</summary>
    public abstract void PlayHint();

    /// <summary>
    /// A hint on a kind: every product of it still standing plays its hint; returns the one nearest the view's
    /// x (null when none stands).
    /// </summary>
    public static T? HintKind<T>(List<T> products, int kind, float viewX) where T : TrolleyProduct
    {
        T? nearest = null;
        float distance = float.MaxValue;
        for (int i = 0; i < products.Count; i++)
        {
            T product = products[i];
            if (product.KindId != kind || !product.Collider.Enabled) continue;
            product.PlayHint();
            float d = MathF.Abs(product.Node.Position.X - viewX);
            if (d < distance) { distance = d; nearest = product; }
        }
        return nearest;
    }

    /// <summary>Starts the flight (units per second to the point above, then down into the basket).</summary>
    protected void Fly(Vector2 restAt, Vector2 abovePoint, float firstSpeed, float secondSpeed, float arrival)
    {
        target = restAt;
        above = abovePoint;
        _firstSpeed = firstSpeed;
        _secondSpeed = secondSpeed;
        _arrival = arrival;
        NeedToReachToTrolly = true;
        isAnimating = false;
    }

    protected override void Update()
    {
        if (!NeedToReachToTrolly && !isAnimating) return;
        Vector2 at = Node.LocalPosition;
        if (NeedToReachToTrolly)
        {
            if (Vector2.Distance(at, above) >= _arrival)
            {
                Node.LocalPosition = MoveTowards(at, above, _firstSpeed * DeltaTime);
                return;
            }
            Motion.Enabled = false;
            Node.LocalScale = FinalSize;
            NeedToReachToTrolly = false;
            isAnimating = true;
            return;
        }
        if (Vector2.Distance(at, target) >= _arrival)
        {
            Node.LocalPosition = MoveTowards(at, target, _secondSpeed * DeltaTime);
            return;
        }
        Node.LocalPosition = target;
        isAnimating = false;
        Landed?.Invoke();
    }

    /// <summary>The collect burst, played at the middle of the product's body.</summary>
    public void BurstAt(ParticleBurst? burst)
    {
        if (burst == null) return;
        burst.Node.Position = Node.Position + new Vector2(0f, BodyHeight * 0.5f);
        burst.Play();
    }

    /// <summary>Where the hint hand points: up the body from the foot, no higher than its middle.</summary>
    public Vector2 HandPoint(float upFromFoot) => Node.Position + new Vector2(0f, MathF.Min(upFromFoot, BodyHeight * 0.5f));

    /// <summary>The resting place of the trolley's slot-th piece: rows of columns across, each row a layer higher.</summary>
    public static Vector2 TrolleySlot(int slot, int columns, float columnStep, float layerStep) =>
        new((slot % columns - (columns - 1) * 0.5f) * columnStep, slot / columns * layerStep);

    internal static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        Vector2 d = to - from;
        float len = d.Length();
        return len <= step || len == 0f ? to : from + d / len * step;
    }

    /// <summary>The shake of a wrong tap (and of a hint): side to side, settling back.</summary>
    public static AnimationClip Shake(string name, float time, float distance) =>
        new(name, time, loop: false, sample: t =>
        {
            float k = 1f - t / time;
            return Pose.Identity with { Offset = new Vector2(distance * k * MathF.Sin(t * 50f), 0f), Rotation = 6f * k * MathF.Sin(t * 50f) };
        });
}
