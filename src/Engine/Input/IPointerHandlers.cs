namespace Korv.Engine;

/// <summary>Pointer data for the handlers: window pixels (y down) and the matching point in the node's space.</summary>
public readonly record struct PointerEvent(System.Numerics.Vector2 ScreenPosition, System.Numerics.Vector2 WorldPosition,
    System.Numerics.Vector2 PressScreenPosition);

/// <summary>The press landed on this node's collider (it was the top-most one under the pointer).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>The pointer moved while the press that began on this node is held.</summary>
public interface IPointerDragHandler { void OnPointerDrag(PointerEvent e); }

/// <summary>The press that began on this node ended, wherever the pointer is now.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>Pressed and released on this same node: a tap or a button click.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>The back key (Escape on the desktop) was pressed.</summary>
public interface IBackKeyHandler { void OnBackKey(); }

/// <summary>
/// A modal overlay (a full-screen ad, a consent form) that, while active, hears the back key alone: the
/// scene beneath must not also open its popups behind it. The last one created wins.
/// </summary>
public interface IBackKeyCapture : IBackKeyHandler { }

/// <summary>The game went to the background (minimised, focus lost) or came back.</summary>
public interface IApplicationPauseHandler { void OnApplicationPause(bool paused); }

/// <summary>The game is about to quit.</summary>
public interface IApplicationQuitHandler { void OnApplicationQuit(); }

/// <summary>Overlaps between colliders when at least one of them is a trigger.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter2D(Collider other);
    void OnTriggerExit2D(Collider other);
}

/// <summary>Contacts between physics bodies.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter2D(Collider other);
    void OnCollisionExit2D(Collider other);
}
