using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The take-away box of the packing game, 64 units square around (0, 0): a card box wider at the top, open
/// with its flaps up while it waits or shut once it is filled, a round sticker on its front showing the
/// dish it wants.
/// </summary>
public static class TakeawayBoxArt
{
    private static readonly Color Card = new(0xE6, 0xB8, 0x7A);
    private static readonly Color Inside = new(0xB8, 0x84, 0x4E);
    private static readonly Color Sticker = Palette.Cream;

    public static void Draw(ICanvas c, DishKind wanted, bool open, float size, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(KindPicture.PenFor(c, size, alpha), wanted, open);
    }

    internal static void Draw(in Pen p, DishKind wanted, bool open)
    {
        p.Shadow(0, -30, 26);
        if (open)
        {
            // The two side flaps stand open, leaning out; the inside shows darker between them.
            Span<Vector2> left = stackalloc Vector2[] { new(-26, 10), new(-4, 10), new(-12, 28), new(-33, 24) };
            p.OPoly(left, Card.Darken(0.06f));
            Span<Vector2> right = stackalloc Vector2[] { new(4, 10), new(26, 10), new(33, 24), new(12, 28) };
            p.OPoly(right, Card.Darken(0.06f));
            p.OEllipse(0, 10, 25, 5, Inside);
        }
        Span<Vector2> body = stackalloc Vector2[] { new(-27, 10), new(27, 10), new(21, -28), new(-21, -28) };
        p.OPoly(body, Card);
        Span<Vector2> band = stackalloc Vector2[] { new(-26.2f, 5), new(26.2f, 5), new(25.4f, 0), new(-25.4f, 0) };
        p.Poly(band, Card.Lighten(0.2f));
        if (!open)
        {
            // Shut: the lid folds meet in a ridge on top with a little handle.
            Span<Vector2> lid = stackalloc Vector2[] { new(-27, 10), new(27, 10), new(16, 22), new(-16, 22) };
            p.OPoly(lid, Card.Darken(0.04f));
            p.Line(0, 10, 0, 22, 2, Card.Darken(0.25f));
            p.Arc(0, 22, 6, 0, 180, 2.6f, Card.Darken(0.3f));
        }
        // The sticker: a white disc with the wanted dish on it, big enough to read at a glance.
        p.OCircle(0, -9, 17, Sticker);
        DishArt.Food(p.At(0, -9, 0.46f), wanted);
    }
}

/// <summary>A take-away box on its node, waiting open for <see cref="Wanted"/> or shut once filled.</summary>
public sealed class TakeawayBoxPicture : KindPicture
{
    public DishKind Wanted { get; set; }
    public bool Open { get; set; } = true;
    private protected override int Look => (int)Wanted * 2 + (Open ? 1 : 0);
    private protected override void Paint(in Pen p) => TakeawayBoxArt.Draw(p, Wanted, Open);
}
