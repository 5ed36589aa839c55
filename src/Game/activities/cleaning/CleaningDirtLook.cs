using System.Numerics;
using Korv.Engine;

namespace Korv;

public enum CleaningDirtKind { Crumbs, Liquid, Dust, Net, Water }

/// <summary>
/// Dirt of one kind, drawn in reference pixels around its spot: a little pile of cookie crumbs, a juice
/// spill, a fluffy dust bunny on its shelf, a cobweb on its thread with its spider, a puddle. It fades
/// with <see cref="Opacity"/> as it is wiped.
/// </summary>
public sealed class CleaningDirtLook : Drawable
{
    private static readonly Color[] Juices = [Palette.Orange, Palette.Purple, Palette.Red];
    private float _age;

    public CleaningDirtKind Kind { get; set; }
    /// <summary>Picks the colour of a spill and the shape of a pile.</summary>
    public int Variant { get; set; }
    /// <summary>How much of the dirt is left, 1 (all) to 0 (gone).</summary>
    public float Opacity { get; set; } = 1f;
    /// <summary>A cobweb's thread runs up this far (pixels) to the ceiling.</summary>
    public float ThreadLength { get; set; } = 60f;

    private float _clock;

    // The dust's puff, the cobweb's sway and the puddle's ripple move a pixel or so a frame: they move on
    // the figures' steps, so the room under them is not drawn again every frame.
    protected override void Update()
    {
        _clock += DeltaTime;
        _age = MathF.Floor(_clock * CleaningSettings.IdleFramesPerSecond) / CleaningSettings.IdleFramesPerSecond;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        float a = alpha * Math.Clamp(Opacity, 0f, 1f);
        if (a <= 0.004f) return;
        c.SetTransform(m);
        var p = new Pen(c, a);
        switch (Kind)
        {
            case CleaningDirtKind.Crumbs: Crumbs(p); break;
            case CleaningDirtKind.Liquid: Spill(p); break;
            case CleaningDirtKind.Dust: Dust(p); break;
            case CleaningDirtKind.Net: Net(p); break;
            default: Puddle(p); break;
        }
    }

    private void Crumbs(Pen p)
    {
        Color cookie = Palette.Brown.Lighten(0.3f);
        int seed = Variant * 5;
        for (int i = 0; i < 6; i++)
        {
            float ang = (i * 61 + seed * 17) * MathF.PI / 180f;
            float r = 6 + (i * 7 + seed) % 18;
            float x = MathF.Cos(ang) * r, y = MathF.Sin(ang) * r * 0.5f;
            float s = 7 + (i * 3 + seed) % 6;
            p.OCircle(x, y, s, i % 3 == 0 ? cookie.Darken(0.15f) : cookie);
        }
        p.Circle(-4, 4, 3, Palette.TextDark.WithAlpha(0.7f));
    }

    private void Spill(Pen p)
    {
        Color juice = Juices[Math.Abs(Variant) % Juices.Length];
        Span<Vector3> blob = stackalloc Vector3[]
        {
            new(0, 0, 34), new(-34, -4, 26), new(32, 4, 24), new(-12, 12, 22), new(14, -12, 22),
        };
        for (int i = 0; i < blob.Length; i++) blob[i] = new Vector3(blob[i].X * 1.5f, blob[i].Y * 0.7f, blob[i].Z);
        p.At(0, 0, 1f, 0.62f).Blob(blob, juice);
        p.OCircle(-82, 10, 8, juice);
        p.OCircle(78, -14, 6, juice);
        p.Gleam(-22, 12, 16, 5);
    }

    private void Dust(Pen p)
    {
        Color dust = Palette.Grey;
        float puff = 1f + 0.03f * MathF.Sin(_age * 2.2f + Variant);
        Span<Vector3> cloud = stackalloc Vector3[]
        {
            new(0, 22, 28 * puff), new(-30, 10, 22 * puff), new(30, 12, 24 * puff), new(-10, 4, 22), new(16, 2, 20),
        };
        p.Blob(cloud, dust);
        // Two little eyes: a dust bunny, not a stone.
        p.Circle(-10, 20, 4.5f, Palette.Ink);
        p.Circle(10, 20, 4.5f, Palette.Ink);
        p.Circle(-11, 22, 1.6f, Palette.TextLight);
        p.Circle(9, 22, 1.6f, Palette.TextLight);
        for (int i = 0; i < 3; i++)
        {
            float t = (_age * 0.6f + i * 0.33f + Variant * 0.2f) % 1f;
            p.Circle(-28 + i * 28, 40 + t * 30, 3.5f * (1f - t), dust.WithAlpha(1f - t));
        }
    }

    private void Net(Pen p)
    {
        Color silk = Palette.Grey.Lighten(0.35f);
        Color edge = Palette.Grey.Darken(0.1f);
        p.Line(0, 0, 0, ThreadLength, 3f, edge);
        const float r = 62f;
        Span<Vector2> ring = stackalloc Vector2[8];
        for (int k = 1; k <= 3; k++)
        {
            float rr = r * k / 3f;
            for (int i = 0; i < 8; i++)
            {
                float ang = i * MathF.PI / 4f + 0.2f;
                ring[i] = new Vector2(MathF.Cos(ang) * rr, MathF.Sin(ang) * rr * 0.85f);
            }
            for (int i = 0; i < 8; i++)
            {
                Vector2 a = ring[i], b = ring[(i + 1) % 8];
                p.Line(a.X, a.Y, b.X, b.Y, 4.5f, edge);
                p.Line(a.X, a.Y, b.X, b.Y, 2.5f, silk);
            }
        }
        for (int i = 0; i < 8; i++)
        {
            float ang = i * MathF.PI / 4f + 0.2f;
            float x = MathF.Cos(ang) * r, y = MathF.Sin(ang) * r * 0.85f;
            p.Line(0, 0, x, y, 4.5f, edge);
            p.Line(0, 0, x, y, 2.5f, silk);
        }
        // The spider swings a little under its web.
        float sway = 6f * MathF.Sin(_age * 1.8f + Variant);
        float sy = -48f, sx = 28f + sway;
        p.Line(sx, sy, 22, -20, 2f, edge);
        for (int i = -1; i <= 1; i += 2)
            for (int j = 0; j < 3; j++) p.Line(sx, sy, sx + i * 18, sy + 8 - j * 8, 3f, Palette.Purple.Darken(0.25f));
        p.OCircle(sx, sy, 12, Palette.Purple);
        p.Circle(sx - 4, sy + 3, 3.5f, Palette.TextLight);
        p.Circle(sx + 4, sy + 3, 3.5f, Palette.TextLight);
        p.Circle(sx - 4, sy + 3, 1.8f, Palette.Ink);
        p.Circle(sx + 4, sy + 3, 1.8f, Palette.Ink);
    }

    private void Puddle(Pen p)
    {
        Color water = Palette.Sky.Darken(0.08f);
        Span<Vector3> blob = stackalloc Vector3[]
        {
            new(0, 0, 36), new(-44, 4, 28), new(42, -2, 30), new(-16, -14, 24), new(20, 14, 24),
        };
        p.At(0, 0, 1.3f, 0.5f).Blob(blob, water, shade: false);
        p.At(0, 0, 1.3f, 0.5f).Circle(0, 0, 26, water.Lighten(0.2f));
        p.Gleam(-30, 6, 22, 5);
        float t = (_age * 0.8f + Variant * 0.3f) % 1f;
        p.Ring(18, -2, 8 + t * 26, 2.5f, Palette.TextLight.WithAlpha(0.8f * (1f - t)));
    }
}
