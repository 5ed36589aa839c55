using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The grey puffs from a truck's exhaust: born at the exhaust a few times a second, they stay where they
/// were puffed out (on a node of their own that does not move with the truck), drift up and back, grow
/// and fade. They move on the figures' steps
/// (<see cref="VegetableSettings.SmokeFramesPerSecond"/>): a puff drifts a pixel or two a step, and the road
/// behind every truck is not drawn again between the steps.
/// </summary>
public sealed class TruckSmoke : Drawable
{
    private readonly Vector2[] _position;
    private readonly Vector2[] _velocity;
    private readonly float[] _age;
    private readonly float[] _life;
    private int _alive;
    private float _debt, _pending;
    private bool _emitting;
    private long _step = long.MinValue;

    private readonly Node _exhaust;

    /// <param name="exhaust">Where the puffs are born (a node on the truck); the smoke's own node stays put.</param>
    public TruckSmoke(int capacity, Node exhaust)
    {
        _exhaust = exhaust;
        int n = Math.Max(1, capacity);
        _position = new Vector2[n]; _velocity = new Vector2[n]; _age = new float[n]; _life = new float[n];
    }

    /// <summary>Puffs a second.</summary>
    public float Rate { get; init; }
    public float MinSpeed { get; init; }
    public float MaxSpeed { get; init; }
    /// <summary>Degrees the puffs drift towards (0 right, 90 up), and the spread around it.</summary>
    public float Direction { get; init; }
    public float Spread { get; init; }
    public float MinLifetime { get; init; }
    public float MaxLifetime { get; init; }
    /// <summary>A puff's width when born and at the end of its life (world units).</summary>
    public float StartSize { get; init; }
    public float EndSize { get; init; }
    public Color Color { get; init; } = Color.White;

    public int AliveCount => _alive;

    /// <summary>Starts puffing.</summary>
    public void Play()
    {
        _emitting = Rate > 0f;
        _debt = 0f;
    }

    /// <summary>Stops puffing; the puffs out there finish their lives.</summary>
    public void StopEmitting() => _emitting = false;

    protected override void Update()
    {
        _pending += DeltaTime;
        long step = SteppedClips.StepOf(Runtime.Clock, VegetableSettings.SmokeFramesPerSecond);
        if (step == _step) return;
        _step = step;
        Simulate(_pending);
        _pending = 0f;
    }

    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        for (int i = 0; i < _alive; i++)
        {
            _age[i] += dt;
            if (_age[i] >= _life[i])
            {
                int last = --_alive;
                _position[i] = _position[last]; _velocity[i] = _velocity[last]; _age[i] = _age[last]; _life[i] = _life[last];
                i--;
                continue;
            }
            _position[i] += _velocity[i] * dt;
        }
        if (!_emitting) return;
        _debt += Rate * dt;
        int born = (int)_debt;
        _debt -= born;
        for (int k = 0; k < born && _alive < _age.Length; k++) Puff();
    }

    private void Puff()
    {
        GameRandom rnd = Random;
        int i = _alive++;
        float dir = (Direction + rnd.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f);
        float speed = rnd.Range(MinSpeed, MaxSpeed);
        // Born at the exhaust, in the smoke's own (still) space.
        Vector2 at = Vector2.Transform(Vector2.Zero, _exhaust.WorldMatrix);
        _position[i] = Matrix3x2.Invert(Node.WorldMatrix, out Matrix3x2 toLocal) ? Vector2.Transform(at, toLocal) : at;
        _velocity[i] = new Vector2(MathF.Cos(dir) * speed, MathF.Sin(dir) * speed);
        _age[i] = 0f;
        _life[i] = Math.Max(1e-3f, rnd.Range(MinLifetime, MaxLifetime));
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        if (_alive == 0) return;
        canvas.SetTransform(localToScreen);
        for (int i = 0; i < _alive; i++)
        {
            float t = _age[i] / _life[i];
            float size = StartSize + (EndSize - StartSize) * t;
            Color c = Color.WithAlpha(alpha * (1f - t));
            if (size > 0f && c.A > 0) canvas.FillCircle(_position[i].X, _position[i].Y, size * 0.5f, c);
        }
    }
}
