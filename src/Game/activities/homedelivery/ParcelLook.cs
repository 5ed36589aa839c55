using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A parcel wrapped in bright paper with a ribbon cross and a bow, drawn about its centre.</summary>
public sealed class ParcelLook : Drawable
{
    public Color Paper { get; set; } = Palette.Red;
    /// <summary>Size in the node's units (world units in the town, canvas pixels on the interface).</summary>
    public float Size { get; set; } = 0.42f;

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -Size; y = -Size; width = Size * 2f; height = Size * 2f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float s = Size / 100f;
        var p = new Pen(canvas, 0, 0, s, s, alpha);
        Draw(p, Paper);
    }

    /// <summary>The parcel at 100 units across.</summary>
    internal static void Draw(in Pen p, Color paper)
    {
        Color ribbon = paper == Palette.Yellow ? Palette.Red : Palette.Yellow;
        p.SBox(0, 0, 96, 88, 16, paper);
        p.Box(0, 0, 18, 88, 4, ribbon);
        p.Box(0, 0, 96, 18, 4, ribbon);
        p.OTurnedEllipse(-16, 40, 18, 11, 25, ribbon);
        p.OTurnedEllipse(16, 40, 18, 11, -25, ribbon);
        p.OCircle(0, 40, 9, ribbon);
        p.Gleam(-30, 28, 10, 5);
    }
}

/// <summary>
/// The blue map pin over a chosen house, with a parcel in its head; it bobs, and pops in every time the
/// house is switched on (the hint switches it off and on to wink at it).
/// </summary>
public sealed class PinLook : Drawable
{
    private static readonly Color Shadow = Palette.TextDark.WithAlpha(0.2f);
    private float _age;

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -0.7f; y = -0.4f; width = 1.4f; height = 2.2f;
        return true;
    }

    protected override void OnEnable() => _age = 0f;

    protected override void Update() => _age += DeltaTime;

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float pop = _age < 0.35f ? Easing.Apply(Ease.EaseOutBack, _age / 0.35f) : 1f;
        float bob = 12f * (0.5f - 0.5f * MathF.Cos(_age * 4f));
        Pen p = WorldPen.Of(canvas, alpha);
        p.Ellipse(0, 0, 26 * pop, 8 * pop, Shadow);
        Pen q = p.At(0, 20 + bob, pop);
        q.Tri(-30, 62, 30, 62, 0, 0, Palette.OutlineOf(Palette.Blue));
        q.Tri(-25, 64, 25, 64, 0, 6, Palette.Blue);
        q.SCircle(0, 80, 46, Palette.Blue);
        q.Circle(0, 80, 32, Palette.Cream);
        ParcelLook.Draw(q.At(0, 78, 0.42f), Palette.Orange);
    }
}

/// <summary>A ring that breathes on the road where the van must drive to deliver.</summary>
public sealed class DropZoneLook : Drawable
{
    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -0.8f; y = -0.8f; width = 1.6f; height = 1.6f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float t = (float)(Runtime.Clock.Time % 1.2) / 1.2f;
        Pen p = WorldPen.Of(canvas, alpha);
        p.Ring(0, 0, 40 + 26 * t, 7, Palette.Yellow.WithAlpha(0.9f * (1f - t)));
        p.Ring(0, 0, 36, 7, Palette.Yellow);
        p.Circle(0, 0, 12, Palette.Yellow.WithAlpha(0.8f));
    }
}
