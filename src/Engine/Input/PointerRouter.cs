using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Turns the pointer's press, drag and release into calls on the handlers of the node that was
/// top-most under the press; a release over that same node is also a click.
/// </summary>
public sealed class PointerRouter
{
    private readonly Runtime _rt;
    private Node? _pressed;
    private Vector2 _lastPosition;

    internal PointerRouter(Runtime rt) => _rt = rt;

    /// <summary>The node the current press began on (null when none or nothing was hit).</summary>
    public Node? PressedNode => _pressed;

    internal void Route(InputState input)
    {
        if (input.PointerPressed)
        {
            Collider? hit = _rt.HitTester.TopAt(input.PointerPosition);
            _pressed = hit?.Node;
            _lastPosition = input.PointerPosition;
            if (_pressed != null) Send(_pressed, input, Phase.Down);
        }
        else if (input.PointerHeld && _pressed != null && input.PointerPosition != _lastPosition)
        {
            _lastPosition = input.PointerPosition;
            Send(_pressed, input, Phase.Drag);
        }
        if (input.PointerReleased && _pressed != null)
        {
            Node pressed = _pressed;
            _pressed = null;
            Send(pressed, input, Phase.Up);
            Collider? over = _rt.HitTester.TopAt(input.PointerPosition);
            if (over != null && over.Node == pressed) Send(pressed, input, Phase.Click);
        }
        if (input.BackPressed) SendBack();
    }

    private enum Phase { Down, Drag, Up, Click }

    private void Send(Node node, InputState input, Phase phase)
    {
        if (node.IsDestroyed) return;
        Matrix3x2.Invert(_rt.HitTester.LocalToScreen(node), out Matrix3x2 inv);
        Vector2 local = Vector2.Transform(input.PointerPosition, inv);
        Vector2 world = Vector2.Transform(local, node.WorldMatrix);
        var e = new PointerEvent(input.PointerPosition, world, input.PressPosition);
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
