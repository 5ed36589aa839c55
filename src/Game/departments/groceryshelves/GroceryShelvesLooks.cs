using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The shopping list pinned along the bottom, in canvas pixels around its node: a paper strip with a
/// torn top edge, a red clip, a faint line under each entry's place.
/// </summary>
public sealed class ShoppingListLook : Drawable
{
    private static readonly Color Paper = new(0xFF, 0xFB, 0xF0);
    private static readonly Color Rule = new(0xB8, 0xD8, 0xF0);

    public Vector2 Size { get; init; }
    public int Entries { get; init; }
    public float Spacing { get; init; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Size.X * 0.5f - 20f, -Size.Y * 0.5f - 20f, Size.X + 40f, Size.Y + 60f, HashCode.Combine(Size, Entries, Spacing));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Box(6, -8, Size.X, Size.Y, 22, Palette.TextDark.WithAlpha(0.25f));
        p.OBox(0, 0, Size.X, Size.Y, 22, Paper);
        for (int i = 0; i < Entries; i++)
        {
            float x = (i - (Entries - 1) * 0.5f) * Spacing;
            p.Box(x, -Size.Y * 0.5f + 18f, Spacing - 26f, 5f, 2f, Rule);
        }
        // The clip holding the list, at its left end.
        p.OBox(-Size.X * 0.5f + 10f, Size.Y * 0.5f - 4f, 34f, 58f, 10f, Palette.Red);
        p.Box(-Size.X * 0.5f + 10f, Size.Y * 0.5f + 8f, 14f, 18f, 5f, Palette.Red.Lighten(0.4f));
    }
}

/// <summary>The tick over a collected entry: a green badge with a white check.</summary>
public sealed class EntryTickLook : Drawable
{
    public float Size { get; init; } = 70f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Size * 0.6f, -Size * 0.6f, Size * 1.2f, Size * 1.2f, (int)Size);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.OCircle(0, 0, Size * 0.5f, Palette.Green);
        p.Line(-Size * 0.24f, 0f, -Size * 0.06f, -Size * 0.2f, Size * 0.12f, Palette.TextLight);
        p.Line(-Size * 0.06f, -Size * 0.2f, Size * 0.26f, Size * 0.2f, Size * 0.12f, Palette.TextLight);
    }
}

/// <summary>The first play's card about the clock: a big alarm clock whose hand sweeps round a green face.</summary>
public sealed class TimerCardClockLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-150f, -150f, 300f, 300f, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.OCircle(-80, 95, 34, Palette.Red);
        p.OCircle(80, 95, 34, Palette.Red);
        p.OCircle(0, 0, 125, Palette.Red);
        p.OCircle(0, 0, 100, Palette.TextLight);
        p.Sector(0, 0, 0, 92, -90, 60, Palette.Green.Lighten(0.2f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            p.Circle(MathF.Cos(a) * 80f, MathF.Sin(a) * 80f, 6f, Palette.TextDark);
        }
        p.Line(0, 0, 0, 70, 10, Palette.TextDark);
        p.Line(0, 0, 48, -28, 10, Palette.TextDark);
        p.Circle(0, 0, 12, Palette.Red);
    }
}
