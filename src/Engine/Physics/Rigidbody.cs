using System.Numerics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Korv.Engine;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyKind
{
    /// <summary>Falls, collides and is pushed; the simulation moves its node.</summary>
    Dynamic,
    /// <summary>Moves only as told (its own velocity, <see cref="Rigidbody.MovePosition"/>, or its node being moved) and pushes dynamic bodies out of its way.</summary>
    Kinematic,
    /// <summary>Never moves by itself: floors, walls, the sides of a machine.</summary>
    Static,
}

/// <summary>
/// Makes its node a physics body, shaped by the enabled colliders on the same node (box, circle, polygon,
/// with their offsets, the node's scale and their materials; trigger colliders become sensors). Only
/// nodes with a rigidbody collide; plain colliders stay taps and triggers. The scene's physics steps at a
/// fixed 1/60 s: dynamic bodies then move their nodes, while static and kinematic bodies follow theirs.
/// Contacts are reported to <see cref="ICollisionHandler"/> components on both nodes, once per pair of
/// colliders. Rotations and angular speeds are in degrees, like the node's own.
/// </summary>
public sealed class Rigidbody : Component
{
    private BodyKind _kind = BodyKind.Dynamic;
    private float _mass;
    private float _gravityScale = 1f;
    private float _linearDamping, _angularDamping;
    private bool _fixedRotation, _isBullet;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal AetherBody? Body;
    /// <summary>Its fixtures must be made again from the node's colliders before the next step.</summary>
    internal bool ShapesDirty = true;
    /// <summary>The node's transform as last synced, to tell when game code moved the node itself.</summary>
    internal Vector2 SyncedPosition, SyncedScale;
    internal float SyncedRotation;
    internal bool HasMoveTarget, HasRotateTarget;
    internal Vector2 MoveTarget;
    internal float RotateTarget;
    /// <summary>Half the width of its thinnest shape and the farthest its shapes reach from the body's
    /// centre, in world units, as last built: how far it may move in one step without the solver
    /// needing to sweep it (see BodySystem).</summary>
    internal float HalfWidth = float.MaxValue, Reach;

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            _kind = value;
            if (Body != null) BodySystem.ApplyKind(this, Body);
        }
    }

    /// <summary>Mass in kilograms; 0 (the default) takes it from the colliders' densities and areas.</summary>
    public float Mass
    {
        get => Body != null && _kind == BodyKind.Dynamic ? Body.Mass : _mass;
        set
        {
            _mass = Math.Max(0f, value);
            if (Body != null) BodySystem.ApplyMass(this, Body);
        }
    }

    internal float ExplicitMass => _mass;

    /// <summary>How strongly the scene's gravity pulls this body (0 floats, 1 falls normally).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body != null) Body.IgnoreGravity = value != 1f;
        }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = Math.Max(0f, value); if (Body != null) Body.LinearDamping = _linearDamping; }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = Math.Max(0f, value); if (Body != null) Body.AngularDamping = _angularDamping; }
    }

    /// <summary>The body never turns (a box on the weighing plate stays upright).</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            _fixedRotation = value;
            if (Body == null) return;
            Body.FixedRotation = value;
            BodySystem.ApplyMass(this, Body);
        }
    }

    /// <summary>Continuous collision against other moving bodies, for small fast things.</summary>
    public bool IsBullet
    {
        get => _isBullet;
        set { _isBullet = value; if (Body != null) Body.IsBullet = value; }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body != null ? BodySystem.ToNumerics(Body.LinearVelocity) : _velocity;
        set
        {
            _velocity = value;
            if (Body == null) return;
            Body.LinearVelocity = BodySystem.ToAether(value);
            if (value != Vector2.Zero) Body.Awake = true;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * (180f / MathF.PI) : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = value * (MathF.PI / 180f);
            if (value != 0f) Body.Awake = true;
        }
    }

    /// <summary>The velocity a kinematic body keeps between frames where it was steered to a target.</summary>
    internal Vector2 OwnVelocity => _velocity;
    internal float OwnAngularVelocity => _angularVelocity;

    /// <summary>A body at rest goes to sleep; a push, a contact or a new velocity wakes it.</summary>
    public bool IsAwake => Body?.Awake ?? true;

    /// <summary>A push in newtons for the next step (add it every frame for a steady push), at the centre of mass.</summary>
    public void AddForce(Vector2 force)
    {
        if (Ensure() is AetherBody b) b.ApplyForce(BodySystem.ToAether(force));
    }

    /// <summary>A push at a world point, which also turns the body.</summary>
    public void AddForce(Vector2 force, Vector2 worldPoint)
    {
        if (Ensure() is AetherBody b) b.ApplyForce(BodySystem.ToAether(force), BodySystem.ToAether(worldPoint));
    }

    /// <summary>An instant change of momentum (kg·units/s): a kick, a throw, a bounce.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Ensure() is AetherBody b) b.ApplyLinearImpulse(BodySystem.ToAether(impulse));
    }

    public void AddImpulse(Vector2 impulse, Vector2 worldPoint)
    {
        if (Ensure() is AetherBody b) b.ApplyLinearImpulse(BodySystem.ToAether(impulse), BodySystem.ToAether(worldPoint));
    }

    public void AddTorque(float torque)
    {
        if (Ensure() is AetherBody b) b.ApplyTorque(torque);
    }

    /// <summary>
    /// Moves a kinematic body to a world position over the next step, sweeping dynamic bodies along
    /// (the claw's arm, a plate). Moving a kinematic node directly does the same.
    /// </summary>
    public void MovePosition(Vector2 worldPosition)
    {
        MoveTarget = worldPosition;
        HasMoveTarget = true;
    }

    /// <summary>Turns a kinematic body to a world angle (degrees) over the next step.</summary>
    public void MoveRotation(float degrees)
    {
        RotateTarget = degrees;
        HasRotateTarget = true;
    }

    /// <summary>
    /// Puts the whole body in layers: every collider on its node takes the category and mask (a toy
    /// once caught stops meeting the heap but still meets the box it falls into).
    /// </summary>
    public void SetLayers(uint category, uint collidesWith)
    {
        IReadOnlyList<Component> comps = Node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider c) c.SetLayers(category, collidesWith);
    }

    /// <summary>Makes the shape again from the node's colliders (after changing a size or radius).</summary>
    public void RebuildShapes() => ShapesDirty = true;

    private AetherBody? Ensure() => IsDestroyed ? null : Node.Scene.Physics.Bodies.Ensure(this);

    protected override void OnEnable() => Node.Scene.Physics.Bodies.Enable(this);

    protected override void OnDisable() => Node.Scene.Physics.Bodies.Disable(this);
}
