using System.Numerics;

namespace Korv.Engine;

/// <summary>Keys the game cares about; the desktop maps its keyboard onto these.</summary>
public enum Key { None, Back, Left, Right, Up, Down, Space, Enter, F3, F11, F12 }

/// <summary>What happened to the pointer, in the order it happened.</summary>
public enum PointerAction { Press, Move, Release }

/// <summary>One pointer event: a press, a move or a release at a window pixel.</summary>
public readonly record struct PointerInput(PointerAction Action, Vector2 Position);

/// <summary>
/// This frame's input as the host saw it: the mouse is the touch (one pointer), plus a few keys.
/// Positions are window pixels, y down. The pointer is kept as events in the order they came, so a
/// press and a release that both fall between two frames still reach the game as a tap; the summary
/// properties (pressed, released, held this frame) are for code that only looks once a frame.
/// Scripts inject into the same state, so taps go through the same hit-testing as a real click.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[16];
    private readonly bool[] _pressed = new bool[16];
    // Pending pointer events; the router takes them every frame, so the list only grows with a burst.
    private readonly List<PointerInput> _events = new(8);

    public Vector2 PointerPosition { get; private set; }
    /// <summary>True while the pointer is down (after every event fed so far).</summary>
    public bool PointerHeld { get; private set; }
    /// <summary>A press came this frame (it may have been released again within the frame).</summary>
    public bool PointerPressed { get; private set; }
    /// <summary>A release came this frame.</summary>
    public bool PointerReleased { get; private set; }
    /// <summary>Window pixel where the latest press began.</summary>
    public Vector2 PressPosition { get; private set; }
    public float Scroll { get; set; }
    /// <summary>When true the back key was pressed this frame (Escape on the desktop).</summary>
    public bool BackPressed => _pressed[(int)Key.Back];

    /// <summary>Pointer events not yet routed, oldest first.</summary>
    public IReadOnlyList<PointerInput> PendingPointer => _events;

    public bool IsKeyPressed(Key key) => _pressed[(int)key];
    public bool IsKeyHeld(Key key) => _held[(int)key];

    /// <summary>Clears the one-frame edges; called by the host before it feeds a new frame.</summary>
    public void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        Scroll = 0;
        Array.Clear(_pressed);
    }

    public void MovePointer(Vector2 windowPosition)
    {
        if (windowPosition == PointerPosition) return;
        PointerPosition = windowPosition;
        _events.Add(new PointerInput(PointerAction.Move, windowPosition));
    }

    public void Press(Vector2 windowPosition)
    {
        PointerPosition = windowPosition;
        if (PointerHeld) return;
        PointerHeld = true;
        PointerPressed = true;
        PressPosition = windowPosition;
        _events.Add(new PointerInput(PointerAction.Press, windowPosition));
    }

    public void Release(Vector2 windowPosition)
    {
        PointerPosition = windowPosition;
        if (!PointerHeld) return;
        PointerHeld = false;
        PointerReleased = true;
        _events.Add(new PointerInput(PointerAction.Release, windowPosition));
    }

    /// <summary>Forgets the routed events (the router calls this once it has handled them).</summary>
    internal void ClearPointerEvents() => _events.Clear();

    public void PressKey(Key key)
    {
        if (!_held[(int)key]) _pressed[(int)key] = true;
        _held[(int)key] = true;
    }

    public void ReleaseKey(Key key) => _held[(int)key] = false;
}
