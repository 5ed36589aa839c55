using System.Numerics;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Engine.Physics;

/// <summary>
/// Things lying and sliding on a floor are the steady state of every game with bodies (toys in the claw
/// machine's pit, a car on its road): their steps may not cost the collector. And leaving the solver's sweep
/// out for slow things must not let a fast one pass through a thin wall.
/// </summary>
public sealed class PhysicsAllocationTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    public enum Shape { Box, Circle, ManyCorners }

    private Node Still(string name, Vector2 at, Vector2 size)
    {
        Node n = _rig.Scene.CreateNode(name);
        n.LocalPosition = at;
        n.AddComponent<BoxCollider>().Size = size;
        n.AddComponent<Rigidbody>().Kind = BodyKind.Static;
        return n;
    }

    private Node Thing(Shape shape, Vector2 at)
    {
        Node n = _rig.Scene.CreateNode("Thing");
        n.LocalPosition = at;
        switch (shape)
        {
            case Shape.Box: n.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 0.5f); break;
            case Shape.Circle: n.AddComponent<CircleCollider>().Radius = 0.25f; break;
            default:
                var points = new Vector2[7];
                for (int i = 0; i < points.Length; i++)
                    points[i] = new Vector2(MathF.Cos(i * MathF.Tau / 7), MathF.Sin(i * MathF.Tau / 7)) * 0.3f;
                n.AddComponent<PolygonCollider>().Points = points;
                break;
        }
        n.AddComponent<Rigidbody>();
        return n;
    }

    /// <summary>A row of things on a still floor, pushed along slowly by a steered paddle, so they stay
    /// awake and touching the floor and each other the whole time.</summary>
    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Circle)]
    [InlineData(Shape.ManyCorners)]
    public void Things_pushed_slowly_along_a_floor_cost_nothing(Shape shape)
    {
        Still("Floor", new Vector2(0f, -2f), new Vector2(40f, 1f));
        for (int i = 0; i < 6; i++) Thing(shape, new Vector2(-3f + i * 0.62f, -1.2f));
        Node paddle = _rig.Scene.CreateNode("Paddle");
        paddle.LocalPosition = new Vector2(-4f, -1.2f);
        paddle.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.8f);
        Rigidbody push = paddle.AddComponent<Rigidbody>();
        push.Kind = BodyKind.Kinematic;
        push.Velocity = new Vector2(0.6f, 0f);

        // Landed, and the paddle has met the row: the contacts made on the way are not counted.
        _rig.Frames(120);
        long bytes = Allocations.Of(() => _rig.Frames(1), frames: 120);

        Assert.Equal(0, bytes);
        Assert.True(paddle.Position.X > -4f + 0.6f * 3f, "the paddle moved on");
    }

    /// <summary>A small ball shot at a thin wall stops at it, with slow things lying about or without.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_ball_does_not_pass_through_a_thin_wall(bool slowThingsAbout)
    {
        Still("Floor", new Vector2(0f, -2f), new Vector2(40f, 1f));
        Still("Wall", new Vector2(3f, 1f), new Vector2(0.05f, 4f));
        if (slowThingsAbout)
            for (int i = 0; i < 3; i++) Thing(Shape.Box, new Vector2(-6f + i * 0.6f, -1.2f));
        _rig.Frames(30);
        Node ball = _rig.Scene.CreateNode("Ball");
        ball.LocalPosition = new Vector2(0f, 1f);
        ball.AddComponent<CircleCollider>().Radius = 0.08f;
        Rigidbody rb = ball.AddComponent<Rigidbody>();
        rb.GravityScale = 0f;
        // Far more than the wall and the ball together in one step: only the sweep catches it.
        rb.Velocity = new Vector2(90f, 0f);

        _rig.Frames(20);

        Assert.True(ball.Position.X < 3f, $"the ball is at {ball.Position.X}, beyond the wall at 3");
    }
}
