using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The ribs of a conveyor belt, moving along it so the belt visibly runs: evenly spaced rib nodes inside
/// a clipping window the size of the belt, shifted by the belt's speed each frame of game time and
/// wrapped round, so the same few nodes (each a kept picture) cover the belt for ever.
/// </summary>
public sealed class ConveyorBelt : Component
{
    private readonly List<Node> _ribs = new();
    private float _phase;

    /// <summary>Unit vector the belt's top runs along.</summary>
    public Vector2 Direction { get; private set; } = Vector2.UnitX;
    /// <summary>The belt's length along <see cref="Direction"/> (world units).</summary>
    public float Length { get; private set; }
    public float Spacing { get; private set; } = 1f;
    /// <summary>World units per second; the things riding on it should ride at the same speed.</summary>
    public float Speed { get; set; }
    public bool Running { get; set; } = true;
    public IReadOnlyList<Node> Ribs => _ribs;

    /// <summary>
    /// A belt on <paramref name="parent"/>'s centre: <paramref name="size"/> is its length along the way and its
    /// width across; each rib gets a drawing from <paramref name="rib"/> (called once per rib, here).
    /// </summary>
    public static ConveyorBelt Build(Scene scene, Node parent, Vector2 direction, Vector2 size, float spacing, float speed,
        Func<Drawable> rib, float artScale)
    {
        Node window = scene.CreateNode("BeltRibs", parent);
        Vector2 dir = Vector2.Normalize(direction);
        bool alongX = MathF.Abs(dir.X) >= MathF.Abs(dir.Y);
        window.Add(new Mask { Size = alongX ? size : new Vector2(size.Y, size.X) });
        var belt = window.Add(new ConveyorBelt { Direction = dir, Length = size.X, Spacing = MathF.Max(spacing, 0.05f), Speed = speed });
        int count = (int)MathF.Ceiling(size.X / belt.Spacing) + 1;
        for (int i = 0; i < count; i++)
        {
            Node r = scene.CreateNode("Rib" + i, window);
            r.LocalRotation = MathF.Atan2(dir.Y, dir.X) * (180f / MathF.PI);
            Node art = scene.CreateNode("Art", r);
            art.LocalScale = new Vector2(artScale);
            art.Add(rib());
            belt._ribs.Add(r);
        }
        belt.Place();
        return belt;
    }

    protected override void Update()
    {
        if (!Running) return;
        Step(DeltaTime);
    }

    public void Step(float dt)
    {
        if (dt <= 0f) return;
        _phase = (_phase + Speed * dt) % Spacing;
        if (_phase < 0f) _phase += Spacing;
        Place();
    }

    private void Place()
    {
        float start = -Length * 0.5f - Spacing;
        for (int i = 0; i < _ribs.Count; i++) _ribs[i].LocalPosition = Direction * (start + _phase + i * Spacing);
    }
}
