using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Turns the pointer's press, drag and release into calls on the handlers of the node that was
/// top-most under the press; a release over that same node is also a click. The pointer's events are
/// taken in the order they came, each at its own position.
/// </summary>
public sealed class PointerRouter
{
    private readonly Runtime _rt;
    private Node? _pressed;
    private Vector2 _lastPosition;
    private Vector2 _pressPosition;

    internal PointerRouter(Runtime rt) => _rt = rt;

    /// <summary>The node the current press began on (null when none or nothing was hit).</summary>
    public Node? PressedNode => _pressed;

    internal void Route(InputState input)
    {
        // In the order they came: a press and its release within one frame are still a whole tap.
        IReadOnlyList<PointerInput> events = input.PendingPointer;
        for (int i = 0; i < events.Count; i++)
        {
            PointerInput ev = events[i];
            switch (ev.Action)
            {
                case PointerAction.Press:
                    _pressed = _rt.HitTester.TopAt(ev.Position)?.Node;
                    _pressPosition = ev.Position;
                    _lastPosition = ev.Position;
                    if (_pressed != null) Send(_pressed, ev.Position, Phase.Down);
                    break;
                case PointerAction.Move when _pressed != null && ev.Position != _lastPosition:
                    _lastPosition = ev.Position;
                    Send(_pressed, ev.Position, Phase.Drag);
                    break;
                case PointerAction.Release when _pressed != null:
                    Node pressed = _pressed;
                    _pressed = null;
                    Send(pressed, ev.Position, Phase.Up);
                    Collider? over = _rt.HitTester.TopAt(ev.Position);
                    if (over != null && over.Node == pressed) Send(pressed, ev.Position, Phase.Click);
                    break;
            }
        }
        input.ClearPointerEvents();
        if (input.BackPressed) SendBack();
    }

    private enum Phase { Down, Drag, Up, Click }

    private void Send(Node node, Vector2 screen, Phase phase)
    {
        if (node.IsDestroyed) return;
        Matrix3x2.Invert(_rt.HitTester.LocalToScreen(node), out Matrix3x2 inv);
        Vector2 local = Vector2.Transform(screen, inv);
        Vector2 world = Vector2.Transform(local, node.WorldMatrix);
        var e = new PointerEvent(screen, world, _pressPosition);
        IReadOnlyList<Component> comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (!c.IsActiveAndEnabled && phase != Phase.Up) continue;
            switch (phase)
            {
                case Phase.Down when c is IPointerDownHandler h: h.OnPointerDown(e); break;
                case Phase.Drag when c is IPointerDragHandler h: h.OnPointerDrag(e); break;
                case Phase.Up when c is IPointerUpHandler h && !c.IsDestroyed: h.OnPointerUp(e); break;
                case Phase.Click when c is IPointerClickHandler h: h.OnPointerClick(e); break;
            }
        }
    }

    private void SendBack()
    {
        IBackKeyCapture? capture = LastCapture(_rt.Scenes.Active) ?? LastCapture(_rt.Scenes.Persistent);
        if (capture != null)
        {
            capture.OnBackKey();
            return;
        }
        // Otherwise every active back-key handler hears it, survivors included, in creation order.
        Broadcast<IBackKeyHandler>(_rt.Scenes.Active, static h => h.OnBackKey());
        Broadcast<IBackKeyHandler>(_rt.Scenes.Persistent, static h => h.OnBackKey());
    }

    private static IBackKeyCapture? LastCapture(Scene scene)
    {
        IReadOnlyList<Component> all = scene.AllComponents;
        for (int i = all.Count - 1; i >= 0; i--)
            if (all[i] is IBackKeyCapture c && all[i].IsActiveAndEnabled) return c;
        return null;
    }

    internal static void Broadcast<T>(Scene scene, Action<T> call) where T : class
    {
        IReadOnlyList<Component> all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is T h && all[i].IsActiveAndEnabled) call(h);
    }
}
