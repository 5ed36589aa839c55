using System.Numerics;
using Korv.Engine;

namespace Korv.Desktop;

/// <summary>
/// A desktop check scene ("ShapeMasks"): three squares of 3 units on black, each under a shape mask of
/// its own — red shown only inside a circle, green only outside a rounded box, blue (a kept picture)
/// only inside an ellipse. <see cref="Samples"/> lists world points and the colour each must show, so a
/// screenshot tells whether the desktop clips to shapes on either side, for shapes and pictures alike.
/// </summary>
internal static class ShapeMaskScene
{
    public const string Name = "ShapeMasks";
    private const float Side = 3f;

    /// <summary>
    /// A world point and the channel it must show lit (0 red, 1 green, 2 blue), or -1 for black; some lie
    /// inside a mask's bounds but outside its shape, where clipping to the bounds alone would show colour.
    /// </summary>
    public static readonly (Vector2 At, int Channel)[] Samples =
    [
        (new(-4f, 0f), 0), (new(-4f + 1.3f, 1.3f), -1), (new(-4f + 0.9f, 0f), 0), (new(-4f + 1.1f, 0f), -1), (new(-4f + 0.8f, 0.8f), -1),
        (new(0f, 0f), -1), (new(1.4f, 1.4f), 1), (new(0f, 1.3f), 1), (new(0f, 0.9f), -1),
        (new(4f, 0f), 2), (new(4f + 1.3f, 0f), 2), (new(4f, 1.3f), -1), (new(4f + 1.3f, 1.3f), -1), (new(4f + 1.2f, 0.6f), -1),
    ];

    public static void Build(Scene scene)
    {
        scene.Background = Color.Black;
        Square(scene, "Circle", new Vector2(-4f, 0f), Color.Hex("#FF0000"), kept: false,
            new ShapeMask { Shape = MaskShape.Ellipse, Size = new Vector2(2f, 2f) });
        Square(scene, "Frame", new Vector2(0f, 0f), Color.Hex("#00FF00"), kept: false,
            new ShapeMask { Size = new Vector2(2.2f, 2.2f), CornerRadius = 0.4f, ShowOutside = true });
        Square(scene, "Oval", new Vector2(4f, 0f), Color.Hex("#0000FF"), kept: true,
            new ShapeMask { Shape = MaskShape.Ellipse, Size = new Vector2(3f, 1.6f) });
    }

    private static void Square(Scene scene, string name, Vector2 at, Color fill, bool kept, ShapeMask mask)
    {
        Node holder = scene.CreateNode(name);
        holder.LocalPosition = at;
        holder.Add(mask);
        Node square = scene.CreateNode(name + "Square", holder);
        Plain p = square.AddComponent<Plain>();
        p.Fill = fill;
        p.Kept = kept;
    }

    /// <summary>A square of one colour, drawn directly or kept as a picture.</summary>
    private sealed class Plain : Drawable
    {
        public Color Fill { get; set; }
        public bool Kept { get; set; }

        public override bool TryGetPicture(out PictureInfo info)
        {
            info = new PictureInfo(-Side / 2f, -Side / 2f, Side, Side, 1);
            return Kept;
        }

        public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
        {
            c.SetTransform(m);
            c.FillRect(-Side / 2f, -Side / 2f, Side, Side, Fill.WithAlpha(alpha));
        }
    }
}
