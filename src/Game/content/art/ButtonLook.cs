using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The look of a big button: its body in a state, an optional pictogram and an optional label (cached
/// string). The press animation (scale 0.95 and back) belongs to the button's behaviour, which sets
/// <see cref="State"/> and scales the node.
/// </summary>
public sealed class ButtonLook : Drawable
{
    public Vector2 Size { get; set; } = new(300, 110);
    public Color Color { get; set; } = Palette.Green;
    public ButtonState State { get; set; }
    public string Label { get; set; } = "";
    public float LabelSize { get; set; } = 44f;
    public UiIcon Icon { get; set; }
    public float IconSize { get; set; } = 56f;

    /// <summary>
    /// A resting button changes only with its state or label, so it can be a picture. A pressed one is
    /// drawn directly: the press must show on the very frame of the touch.
    /// </summary>
    public override bool TryGetPicture(out PictureInfo info)
    {
        if (State == ButtonState.Pressed)
        {
            info = default;
            return false;
        }
        float m = Pen.O + 2f;
        info = new PictureInfo(-Size.X * 0.5f - m, -Size.Y * 0.5f - m, Size.X + 2 * m, Size.Y + 2 * m,
            HashCode.Combine(Size, Color, State, Label, LabelSize, Icon, IconSize));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        UiArt.DrawButton(canvas, Size.X, Size.Y, Color, State, alpha);
        Vector2 face = UiArt.FaceCenter(Size.Y, State);
        float a = State == ButtonState.Disabled ? alpha * 0.75f : alpha;
        bool hasLabel = Label.Length > 0;
        if (Icon != UiIcon.None)
        {
            // With a label the icon sits to its left; alone it takes the middle.
            float ix = hasLabel ? -Size.X * 0.5f + IconSize * 0.5f + 22f : 0f;
            canvas.SetTransform(Matrix3x2.CreateTranslation(ix, face.Y) * localToScreen);
            UiArt.DrawIcon(canvas, Icon, IconSize, a);
        }
        if (hasLabel)
        {
            float lx = Icon != UiIcon.None ? IconSize * 0.5f + 8f : 0f;
            UiText.DrawOnPicture(canvas, localToScreen, Label, lx, face.Y, LabelSize, a);
        }
    }
}
