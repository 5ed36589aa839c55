using Korv.Engine;

namespace Korv;

/// <summary>
/// Makes a market object tappable through the controller's tap rule: it reports its press and release
/// by its node's name ("CakeButton", "Door1", "Dashboard", ...).
/// </summary>
public sealed class MarketTapTarget : Component, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEvent e) => GameManager.Instance?.ClickDown(Node.Name, e.ScreenPosition);

    public void OnPointerUp(PointerEvent e) => GameManager.Instance?.ClickUp(Node.Name, e.ScreenPosition);
}
