using Korv.Engine;

namespace Korv;

/// <summary>
/// The whole view, under everything else, as one surface to swipe on: it rides with the camera and tells
/// the controller where a press began and where it ended. Buttons and popups above it keep their taps.
/// </summary>
public sealed class DeliverySwipeArea : Component, IPointerDownHandler, IPointerUpHandler
{
    public DeliveryManager? Manager { get; init; }

    public void OnPointerDown(PointerEvent e) => Manager?.PointerPressed(e.ScreenPosition);

    public void OnPointerUp(PointerEvent e) => Manager?.PointerReleased(e.ScreenPosition);
}
