using System.Numerics;

namespace Korv.Engine;

/// <summary>Keys the game cares about; the desktop maps its keyboard onto these.</summary>
public enum Key { None, Back, Left, Right, Up, Down, Space, Enter, F3, F11, F12 }

/// <summary>
/// This frame's input as the host saw it: the mouse is the touch (one pointer), plus a few keys.
/// Positions are window pixels, y down. Scripts inject into the same state, so taps go through the
/// same hit-testing as a real click.
/// </summary>
public sealed class InputState
{
    private readonly bool[] _held = new bool[16];
    private readonly bool[] _pressed = new bool[16];

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    /// <summary>Window pixel where the current press began.</summary>
    public Vector2 PressPosition { get; private set; }
    public float Scroll { get; set; }
    /// <summary>When true the back key was pressed this frame (Escape on the desktop).</summary>
    public bool BackPressed => _pressed[(int)Key.Back];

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

    public void MovePointer(Vector2 windowPosition) => PointerPosition = windowPosition;

    public void Press(Vector2 windowPosition)
    {
        PointerPosition = windowPosition;
        if (PointerHeld) return;
        PointerHeld = true;
        PointerPressed = true;
        PressPosition = windowPosition;
    }

    public void Release(Vector2 windowPosition)
    {
        PointerPosition = windowPosition;
        if (!PointerHeld) return;
        PointerHeld = false;
        PointerReleased = true;
    }

    public void PressKey(Key key)
    {
        if (!_held[(int)key]) _pressed[(int)key] = true;
        _held[(int)key] = true;
    }

    public void ReleaseKey(Key key) => _held[(int)key] = false;
}
