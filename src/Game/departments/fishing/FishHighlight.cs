using Korv.Engine;

namespace Korv;

/// <summary>The first visit's highlight around the bubble: a tap on it puts it away.</summary>
public sealed class FishHighlight : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e) => FishManager.Instance?.HighlightTapped();
}

/// <summary>A soft glowing ring that says "look here" around the customer's bubble.</summary>
public sealed class HighlightRingLook : Drawable
{
    public float Radius { get; set; } = 120f;

    public override void Draw(ICanvas c, in System.Numerics.Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Ring(0, 0, Radius + 14, 12, Palette.Yellow.WithAlpha(0.35f));
        p.Ring(0, 0, Radius, 9, Palette.Yellow);
    }
}
