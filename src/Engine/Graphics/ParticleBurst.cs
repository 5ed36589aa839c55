using System.Numerics;

namespace Korv.Engine;

public enum ParticleShape { Circle, Star, Confetti }

/// <summary>
/// A pooled particle emitter for celebrations, sparkles and puffs. Particles live in fixed-capacity
/// arrays made once, so bursts and frames allocate nothing; when the pool is full, extra particles are
/// not born. Settings are read when a particle is born (colour, speed, lifetime, spin) or drawn (size,
/// fade). Particles move in the node's local space, so they follow it; with <see cref="WorldSpace"/> they
/// stay where they were born (in world units, or canvas pixels under the UI root) while the node moves.
/// </summary>
public sealed class ParticleBurst : Drawable
{
    private Vector2[] _position = [];
    private Vector2[] _velocity = [];
    private float[] _age = [];
    private float[] _life = [];
    private float[] _angle = [];
    private float[] _spin = [];
    private Color[] _color = [];
    private int _alive;
    private float _emitDebt;
    private bool _emitting;
    private readonly Vector2[] _quad = new Vector2[4];

    public ParticleBurst() : this(64) { }

    public ParticleBurst(int capacity) => Capacity = capacity;

    /// <summary>Most particles alive at once. Changing it clears the emitter (the pool is remade).</summary>
    public int Capacity
    {
        get => _age.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n == _age.Length) return;
            _position = new Vector2[n]; _velocity = new Vector2[n];
            _age = new float[n]; _life = new float[n]; _angle = new float[n]; _spin = new float[n];
            _color = new Color[n];
            _alive = 0;
        }
    }

    /// <summary>Particles born by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 20;
    /// <summary>Particles born per second while playing (0: bursts only).</summary>
    public float Rate { get; set; }
    public float MinSpeed { get; set; } = 2f;
    public float MaxSpeed { get; set; } = 5f;
    /// <summary>Mean direction of travel, degrees counter-clockwise from +x (90 = up).</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the cone of directions in degrees (360 = every way).</summary>
    public float Spread { get; set; } = 360f;
    public float MinLifetime { get; set; } = 0.6f;
    public float MaxLifetime { get; set; } = 1.2f;
    /// <summary>Particles are born anywhere within this distance of the node's origin.</summary>
    public float EmitRadius { get; set; }
    /// <summary>Acceleration in the particles' space, units per second squared (y up).</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Fraction of speed lost per second (air resistance; confetti flutters down with ~1.5).</summary>
    public float Drag { get; set; }
    /// <summary>Size at birth and at death (diameter, or the long side of a confetti piece).</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    /// <summary>Each particle takes one of these, picked at birth.</summary>
    public Color[] Colors { get; set; } = [Color.White];
    public ParticleShape Shape { get; set; } = ParticleShape.Circle;
    /// <summary>Turning speed range in degrees per second, picked at birth (stars and confetti).</summary>
    public float MinSpin { get; set; } = -360f;
    public float MaxSpin { get; set; } = 360f;
    /// <summary>Opacity falls to zero over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;
    public bool WorldSpace { get; set; }
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles alive now.</summary>
    public int AliveCount => _alive;
    /// <summary>Particles are alive, or the emitter is still giving birth at its rate.</summary>
    public bool IsPlaying => _alive > 0 || _emitting;

    /// <summary>A burst of <see cref="BurstCount"/>, and the steady stream if a rate is set.</summary>
    public void Play()
    {
        Emit(BurstCount);
        _emitting = Rate > 0f;
        _emitDebt = 0f;
    }

    /// <summary>Ends the emission and removes every particle at once.</summary>
    public void Stop()
    {
        _emitting = false;
        _alive = 0;
    }

    /// <summary>Ends the stream but lets the particles alive finish their lives.</summary>
    public void StopEmitting() => _emitting = false;

    /// <summary>Gives birth to up to that many particles now (fewer when the pool is full).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        GameRandom rnd = Random;
        Matrix3x2 toWorld = WorldSpace ? Node.WorldMatrix : Matrix3x2.Identity;
        float turn = WorldSpace ? MathF.Atan2(toWorld.M12, toWorld.M11) : 0f;
        Color[] colors = Colors;
        int n = Math.Min(count, _age.Length - _alive);
        for (int k = 0; k < n; k++)
        {
            int i = _alive++;
            Vector2 origin = Vector2.Zero;
            if (EmitRadius > 0f)
            {
                float a = rnd.Range(0f, MathF.Tau), r = EmitRadius * MathF.Sqrt(rnd.Value);
                origin = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            float dir = (Direction + rnd.Range(-0.5f, 0.5f) * Spread) * (MathF.PI / 180f) + turn;
            float speed = rnd.Range(MinSpeed, MaxSpeed);
            _position[i] = WorldSpace ? Vector2.Transform(origin, toWorld) : origin;
            _velocity[i] = new Vector2(MathF.Cos(dir) * speed, MathF.Sin(dir) * speed);
            _age[i] = 0f;
            _life[i] = Math.Max(1e-3f, rnd.Range(MinLifetime, MaxLifetime));
            _angle[i] = rnd.Range(0f, 360f);
            _spin[i] = rnd.Range(MinSpin, MaxSpin);
            _color[i] = colors.Length == 0 ? Color.White : colors[rnd.Range(0, colors.Length)];
        }
    }

    protected internal override void Update()
    {
        float dt = UseUnscaledTime ? Time.UnscaledDeltaTime : DeltaTime;
        Simulate(dt);
    }

    /// <summary>Ages and moves the particles by dt seconds, then gives birth to the stream's share.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Vector2 g = Gravity * dt;
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (int i = 0; i < _alive; i++)
        {
            _age[i] += dt;
            if (_age[i] >= _life[i])
            {
                RemoveAt(i);
                i--;
                continue;
            }
            _velocity[i] = (_velocity[i] + g) * keep;
            _position[i] += _velocity[i] * dt;
            _angle[i] += _spin[i] * dt;
        }
        if (_emitting)
        {
            _emitDebt += Rate * dt;
            int born = (int)_emitDebt;
            _emitDebt -= born;
            Emit(born);
        }
    }

    /// <summary>The last particle takes the dead one's slot: order does not matter, and nothing moves twice.</summary>
    private void RemoveAt(int i)
    {
        int last = --_alive;
        if (i == last) return;
        _position[i] = _position[last]; _velocity[i] = _velocity[last];
        _age[i] = _age[last]; _life[i] = _life[last]; _angle[i] = _angle[last]; _spin[i] = _spin[last];
        _color[i] = _color[last];
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        if (_alive == 0) return;
        Matrix3x2 m = localToScreen;
        if (WorldSpace && Matrix3x2.Invert(Node.WorldMatrix, out Matrix3x2 worldToLocal)) m = worldToLocal * localToScreen;
        canvas.SetTransform(m);
        for (int i = 0; i < _alive; i++)
        {
            float t = _age[i] / _life[i];
            float size = StartSize + (EndSize - StartSize) * t;
            if (size <= 0f) continue;
            Color c = _color[i].WithAlpha(alpha * (FadeOut ? 1f - t : 1f));
            if (c.A == 0) continue;
            switch (Shape)
            {
                case ParticleShape.Circle: canvas.FillCircle(_position[i].X, _position[i].Y, size * 0.5f, c); break;
                case ParticleShape.Confetti: DrawConfetti(canvas, _position[i], size, _angle[i], c); break;
                case ParticleShape.Star: DrawStar(canvas, _position[i], size * 0.5f, _angle[i], c); break;
            }
        }
    }

    private void DrawConfetti(ICanvas canvas, Vector2 p, float size, float degrees, Color c)
    {
        float rad = degrees * (MathF.PI / 180f);
        // A paper strip turning over reads as a flicker of its width.
        float w = size * 0.5f, h = size * 0.3f * MathF.Abs(MathF.Cos(rad * 1.7f)) + size * 0.05f;
        var ax = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var ay = new Vector2(-ax.Y, ax.X);
        _quad[0] = p - ax * w - ay * h;
        _quad[1] = p + ax * w - ay * h;
        _quad[2] = p + ax * w + ay * h;
        _quad[3] = p - ax * w + ay * h;
        canvas.FillPolygon(_quad, c);
    }

    /// <summary>A five-pointed star as ten triangles round its centre (the canvas fills convex shapes only).</summary>
    private static void DrawStar(ICanvas canvas, Vector2 p, float radius, float degrees, Color c)
    {
        const float step = MathF.PI / 5f;
        float inner = radius * 0.45f;
        float a = degrees * (MathF.PI / 180f) + MathF.PI / 2f;
        Vector2 prev = p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        for (int k = 1; k <= 10; k++)
        {
            float r = (k & 1) == 1 ? inner : radius;
            float ak = a + step * k;
            Vector2 next = p + new Vector2(MathF.Cos(ak), MathF.Sin(ak)) * r;
            canvas.FillTriangle(p, prev, next, c);
            prev = next;
        }
    }
}
