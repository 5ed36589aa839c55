/*
 * Builds the button as a small tree: the root node carries the collider and the click, and the
 * wheel, the pointer and the ribbon hang under it as siblings. Only the wheel node gets the
 * rotation, so the pointer and the word stay still while it turns. WheelPicture draws both the
 * wheel and the pointer, choosing by PointerOnly, and scales most of its measures from Size.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The home screen's spin-wheel button: a small prize wheel that keeps turning slowly, its pointer, and
/// the word "Spin" on a ribbon under it.
/// </summary>
public static class SpinWheelButton
{
    public const string Name = "SpinWheelHomeScreenButtonClick";
    public const float WheelSize = 190f;

    public static UiButton Create(Scene scene, Vector2 position, Action onClick) => Create(scene, null, Name, position, WheelSize, onClick);

    /// <summary>The same button under another name and size (the market's floor has one too).</summary>
    public static UiButton Create(Scene scene, Node? parent, string name, Vector2 position, float wheelSize, Action onClick)
    {
        Node n = scene.CreateUiNode(name, parent);
        n.LocalPosition = position;
        // Taller than the wheel and shifted down so that the ribbon takes taps too: at size 190 it
        // spans y from -160 to 120, and the ribbon's body ends at -154.
        n.Add(new BoxCollider { Size = new Vector2(wheelSize + 40, wheelSize + 90), Offset = new Vector2(0, -20) });
        UiButton button = n.AddComponent<UiButton>();
        button.OnClick = onClick;

        Node wheel = scene.CreateUiNode("Wheel", n);
        wheel.LocalPosition = new Vector2(0, 10);
        wheel.Add(new WheelPicture { Size = wheelSize });
        RaysRotation turn = wheel.AddComponent<RaysRotation>();
        turn.speed = -25f;
        turn.stepsPerSecond = FigureFrames.FramesPerSecond;

        // Shares the wheel's position so that the hub sits on its centre, but must not become its
        // child, or it would turn with it.
        Node pointer = scene.CreateUiNode("WheelPointer", n);
        pointer.LocalPosition = new Vector2(0, 10);
        pointer.Add(new WheelPicture { Size = wheelSize, PointerOnly = true });

        Node ribbon = scene.CreateUiNode("SpinRibbon", n);
        // Follows the wheel's lower edge, while the ribbon's own size stays 210 by 70 whatever the
        // wheel size; the word may fill 180 of that width.
        ribbon.LocalPosition = new Vector2(0, -wheelSize * 0.5f - 24);
        ribbon.Add(new ShapeRenderer
        {
            Size = new Vector2(210, 70), Radius = 20, Fill = Palette.Orange, Outline = Palette.OutlineOf(Palette.Orange), OutlineWidth = 4,
        });
        Node label = scene.CreateUiNode("Label", ribbon);
        label.Add(new TextRenderer { Size = 42, Color = Palette.TextLight, OutlineColor = Palette.TextDark, OutlineWidth = 3 });
        label.Add(new LocalizedText { Key = StringKeys.Spin });
        label.Add(new FitText { MaxWidth = 180, MaxSize = 42 });
        return button;
    }

    /// <summary>The wheel's eight coloured segments with a gold rim, or (as a second drawing) its pointer and hub.</summary>
    private sealed class WheelPicture : Drawable
    {
        /// <summary>
        /// Draw gives each entry 45 degrees, so eight close the circle; changing the count means
        /// changing the angles there as well.
        /// </summary>
        private static readonly Color[] Segments =
            [Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Orange, Palette.Teal, Palette.Pink, Palette.Purple];

        public float Size { get; init; }
        public bool PointerOnly { get; init; }

        public override bool TryGetPicture(out PictureInfo info)
        {
            // The extra fifth leaves room for the rim and the pointer, which reach past the
            // wheel's radius by fixed amounts. The hash covers both properties that Draw reads, so
            // a new one that alters the drawing belongs in it too.
            float s = Size * 1.2f;
            info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s * 1.1f, HashCode.Combine(Size, PointerOnly));
            return true;
        }

        public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
        {
            canvas.SetTransform(localToScreen);
            float r = Size * 0.5f;
            var p = new Pen(canvas, alpha);
            if (PointerOnly)
            {
                p.OCircle(0, 0, r * 0.16f, Palette.CoinGold);
                p.Gleam(-r * 0.05f, r * 0.06f, r * 0.05f, r * 0.03f);
                // A triangle pointing inwards: at size 190 its base lies at y = 113, outside the
                // rim, and its tip at about 74, over the segments.
                Span<Vector2> tip = stackalloc Vector2[] { new(-r * 0.16f, r + 18), new(r * 0.16f, r + 18), new(0, r * 0.78f) };
                p.OPoly(tip, Palette.Red);
                return;
            }
            // Painted from the back forwards: the outline disc, the gold disc, then segments that
            // stop at r and leave 8 units of gold showing.
            p.Circle(0, 0, r + Pen.O + 8, Palette.OutlineOf(Palette.CoinGold));
            p.Circle(0, 0, r + 8, Palette.CoinGold);
            for (int i = 0; i < Segments.Length; i++)
            {
                float a0 = i * 45f, a1 = a0 + 45f;
                p.Sector(0, 0, 0, r, a0, a1, Segments[i]);
                p.Sector(0, 0, r * 0.72f, r, a0, a1, Segments[i].Lighten(0.15f));
            }
            // A second pass, so that no later segment covers a stud or star. Stars sit mid-segment
            // (i = 1 gives 67.5 degrees), studs on the borders between segments.
            for (int i = 0; i < Segments.Length; i++)
            {
                float a = (i * 45f + 22.5f) * MathF.PI / 180f;
                Stars.Draw(p, MathF.Cos(a) * r * 0.6f, MathF.Sin(a) * r * 0.6f, r * 0.1f, Palette.TextLight);
                float b = i * 45f * MathF.PI / 180f;
                p.Circle(MathF.Cos(b) * (r + 4), MathF.Sin(b) * (r + 4), 5, Palette.Cream);
            }
        }
    }
}
