using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A friendly little car seen from the side, facing right: rounded body, a cabin with two windows,
/// a smiling grille and headlight at the front. The wheels are separate so they can turn.
/// </summary>
public sealed class ParkingCarBodyLook : Drawable
{
    public Color Body = Palette.Red;
    /// <summary>Parked cars face the other way now and then.</summary>
    public bool FacesLeft;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-175, -70, 350, 200, HashCode.Combine(Body, FacesLeft));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        if (FacesLeft) p = p.Mirrored();
        Color dark = Body.Darken(0.25f);
        // Cabin first so the body's top edge overlaps it.
        p.SBox(-18, 58, 190, 92, 40, Body);
        p.Box(-64, 58, 78, 62, 18, ParkingColors.Glass);
        p.Box(32, 58, 78, 62, 18, ParkingColors.Glass);
        p.Gleam(-78, 76, 18, 8);
        p.Gleam(18, 76, 18, 8);
        p.Box(-16, 58, 10, 66, 4, Body);
        // Body.
        p.SBox(0, -4, 320, 92, 40, Body);
        p.Box(0, -38, 300, 10, 5, dark);
        p.Box(-30, 8, 20, 6, 3, dark);
        // Front: headlight, bumper, smile; back: tail light.
        p.OCircle(146, 8, 14, Palette.Yellow);
        p.Gleam(142, 13, 5, 3);
        p.OBox(-152, 10, 14, 26, 6, Palette.Orange);
        p.OBox(138, -36, 40, 16, 8, ParkingColors.Metal);
        p.OBox(-138, -36, 40, 16, 8, ParkingColors.Metal);
        p.Arc(120, -8, 18, 200, 300, 6, Palette.TextDark);
    }
}

/// <summary>A wheel: tyre, hub and a spoke mark that shows the turning.</summary>
public sealed class ParkingWheelLook : Drawable
{
    public float Radius = 36f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Radius + 6f;
        info = new PictureInfo(-h, -h, h * 2, h * 2, HashCode.Combine(Radius));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        p.OCircle(0, 0, Radius, ParkingColors.Tyre);
        p.SCircle(0, 0, Radius * 0.5f, ParkingColors.Metal);
        p.Box(0, Radius * 0.3f, 6, Radius * 0.38f, 3, ParkingColors.Tyre.Lighten(0.2f));
    }
}

/// <summary>Turns a wheel as its car moves, by how far it went.</summary>
public sealed class ParkingWheelSpin : Component
{
    public Node? Car;
    public float RadiusUnits = 36f / 108f;
    private Vector2 _last;
    private bool _started;

    protected override void Update()
    {
        if (Car == null) return;
        Vector2 at = Car.Position;
        if (_started)
        {
            float moved = at.X - _last.X;
            Node.LocalRotation -= moved / RadiusUnits * (180f / MathF.PI);
        }
        _last = at;
        _started = true;
    }
}

/// <summary>The headlight's beam on the road ahead.</summary>
public sealed class ParkingBeamLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(0, -60, 230, 120, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        Span<Vector2> cone = stackalloc Vector2[] { new(0, 8), new(220, 50), new(220, -50), new(0, -8) };
        p.Poly(cone, ParkingColors.Beam);
        Span<Vector2> core = stackalloc Vector2[] { new(0, 5), new(150, 24), new(150, -24), new(0, -5) };
        p.Poly(core, ParkingColors.Beam);
    }
}

/// <summary>Curved sound lines by the car's nose while the horn sounds; they fade on their own.</summary>
public sealed class ParkingHornWavesLook : Drawable
{
    public const float ShowTime = 0.6f;
    private float _age;

    protected override void OnEnable() => _age = 0f;

    protected override void Update()
    {
        _age += DeltaTime;
        if (_age >= ShowTime) Node.SetActive(false);
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        float u = Math.Clamp(_age / ShowTime, 0f, 1f);
        var p = new Pen(canvas, alpha * (1f - u));
        float grow = 1f + 0.5f * u;
        for (int i = 0; i < 3; i++)
            p.Arc(0, 0, (26f + i * 24f) * grow, -40, 40, 9, Palette.Yellow.Darken(0.1f));
    }
}
