using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A tappable thing in a scene the child pans: pressed and released on it with the finger moved less
/// than the market's 5-pixel rule is a tap; more was a drag of the view that happened to start on it.
/// The game gives each thing its callback once, when the scene is made.
/// </summary>
public sealed class PanTap : Component, IPointerClickHandler
{
    /// <summary>Told of a tap on this thing.</summary>
    public Action<PanTap>? Tapped { get; set; }

    /// <summary>Whether a release ends a tap rather than a drag (screen pixels, as the market counts them).</summary>
    public static bool IsTap(in PointerEvent e) =>
        Vector2.Distance(e.ScreenPosition, e.PressScreenPosition) < MarketControllerSettings.TapSlopPixels;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsTap(e)) Tapped?.Invoke(this);
    }

    /// <summary>Gives a node its collider's tap: the thing answers <paramref name="tapped"/>.</summary>
    public static PanTap AddTo(Node node, Action<PanTap> tapped) => node.Add(new PanTap { Tapped = tapped });
}
