using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The little map in the corner: the town's roads on a card, the houses as dots and the van as an arrow
/// that moves and turns with it. The chosen house's marker is a child node of the map.
/// </summary>
public sealed class MiniMapLook : Drawable
{
    private static readonly Color Card = new(0xE8, 0xF6, 0xDA);
    private static readonly Color RoadInk = new(0x8A, 0x86, 0x9C);

    public DeliveryTown Town { get; set; } = DeliveryTown.Standard;
    public Vector2 Size { get; set; } = HomeDeliverySettings.MiniMapSize;
    public float Scale { get; set; } = HomeDeliverySettings.MiniMapScale;
    public PlayerMovement? Car { get; set; }

    private DeliveryTown? _centreOf;
    private Vector2 _centre;

    /// <summary>Where a town point shows on the map (map node units, centred on the town).</summary>
    public static Vector2 ToMap(Vector2 world, DeliveryTown town, float scale)
    {
        (Vector2 min, Vector2 max) = town.Bounds();
        return (world - (min + max) / 2f) * scale;
    }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -Size.X / 2 - 10; y = -Size.Y / 2 - 14; width = Size.X + 20; height = Size.Y + 28;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        p.SBox(0, 0, Size.X, Size.Y, 26, Palette.Cream);
        p.Box(0, 0, Size.X - 28, Size.Y - 28, 18, Card);
        // Drawn every frame (the van moves on it): the town's centre is worked out once, and the lists are
        // walked by index, so a frame of the map allocates nothing.
        if (_centreOf != Town)
        {
            (Vector2 min, Vector2 max) = Town.Bounds();
            _centre = (min + max) / 2f;
            _centreOf = Town;
        }
        IReadOnlyList<DeliveryRoad> roads = Town.Roads;
        for (int i = 0; i < roads.Count; i++)
        {
            Vector2 a = (roads[i].From - _centre) * Scale, b = (roads[i].To - _centre) * Scale;
            p.Capsule(a.X, a.Y, b.X, b.Y, 6.5f, RoadInk);
        }
        IReadOnlyList<DeliveryHouse> houses = Town.Houses;
        for (int i = 0; i < houses.Count; i++)
        {
            DeliveryHouse h = houses[i];
            Vector2 c = (h.Center - _centre) * Scale;
            p.OBox(c.X, c.Y, 16, 14, 4, HomeDeliverySettings.RoofColors[h.Roof % HomeDeliverySettings.RoofColors.Length]);
        }
        if (Car == null || Car.IsDestroyed) return;
        Vector2 at = (Car.Node.Position - _centre) * Scale;
        float a0 = Car.Node.LocalRotation * (MathF.PI / 180f);
        var f = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
        var s = new Vector2(-f.Y, f.X);
        Vector2 tip = at + f * 16f, l = at - f * 11f + s * 11f, rr = at - f * 11f - s * 11f;
        p.Circle(at.X, at.Y, 17, Palette.TextLight);
        p.Tri(tip.X, tip.Y, l.X, l.Y, rr.X, rr.Y, Palette.OutlineOf(Palette.Orange));
        p.Circle(at.X, at.Y, 8, Palette.Orange);
    }
}

/// <summary>The chosen house's marker on the map: a blue pin that beats so it is found at once.</summary>
public sealed class MiniMapPinLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = default;
        return false;
    }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -40; y = -10; width = 80; height = 90;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float beat = 1f + 0.12f * MathF.Sin((float)Runtime.Clock.Time * 6f);
        var p = new Pen(canvas, 0, 0, beat, beat, alpha);
        p.Tri(-14, 30, 14, 30, 0, 0, Palette.OutlineOf(Palette.Blue));
        p.Tri(-11, 31, 11, 31, 0, 4, Palette.Blue);
        p.SCircle(0, 40, 20, Palette.Blue);
        p.Circle(0, 40, 9, Palette.Cream);
    }
}

/// <summary>A parcel on the interface (the progress bar's badge and the end card's row).</summary>
public sealed class UiParcelLook : Drawable
{
    public Color Paper { get; set; } = Palette.Orange;
    public float Size { get; set; } = 80f;
    /// <summary>A green tick on the parcel: delivered.</summary>
    public bool Ticked { get; set; }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -Size; y = -Size; width = Size * 2; height = Size * 2;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, 0, 0, Size / 100f, Size / 100f, alpha);
        ParcelLook.Draw(p, Paper);
        if (!Ticked) return;
        p.SCircle(34, -30, 26, Palette.Green);
        p.Line(22, -30, 31, -40, 9, Palette.TextLight);
        p.Line(31, -40, 47, -20, 9, Palette.TextLight);
    }
}
