using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The hand scanner. Taken from its rest it follows the finger inside its reach; its detector reads only
/// while the finger is moving, so a scanner held still over an item reads nothing. Let go, it glides back
/// to its rest. Its light is green while held and blinks red as an item is read.
/// </summary>
public sealed class ScannerDrag : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    private static readonly WaitForSeconds BlinkWait = new(CounterSettings.BlinkTime);

    public Vector2 initpos;
    public bool isDraging;
    public bool isAtInitPosition = true;
    public ScannerLightLook? GreenLight;
    public Node? ScanLine;
    public BoxCollider? DetectorCollider;
    public Vector2 oldpos;
    public Vector2 curPosition;
    public CounterManager? manager;

    protected override void Awake() => initpos = Node.LocalPosition;

    private bool DragAllowed => manager is { isDragActive: true, isGameCompleted: false, isClosed: false };

    public void OnPointerDown(PointerEvent e)
    {
        SetDetector(false);
        if (!isAtInitPosition || !DragAllowed) return;
        manager?.TapOnScanner();
        isDraging = true;
        oldpos = e.ScreenPosition;
        if (GreenLight != null) { GreenLight.On = true; GreenLight.Red = false; }
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (!isDraging || !DragAllowed) return;
        isAtInitPosition = false;
        curPosition = new Vector2(
            Math.Clamp(e.WorldPosition.X, CounterSettings.ScannerMinX, CounterSettings.ScannerMaxX),
            Math.Clamp(e.WorldPosition.Y, CounterSettings.ScannerMinY, CounterSettings.ScannerMaxY));
        Node.Position = curPosition;
    }

    public void OnPointerUp(PointerEvent e)
    {
        SetDetector(false);
        if (!isDraging) return;
        manager?.ReleaseScanner();
        isDraging = false;
        if (GreenLight != null) GreenLight.On = false;
    }

    protected override void Update()
    {
        if (isDraging)
        {
            // Read only in a frame the finger moved: the physics step after this update sees the detector.
            Vector2 pointer = Runtime.Input.PointerPosition;
            SetDetector(Vector2.Distance(pointer, oldpos) > CounterSettings.ScannerMoveThreshold);
            oldpos = pointer;
            return;
        }
        if (isAtInitPosition) return;
        Vector2 at = Node.LocalPosition;
        Vector2 to = initpos - at;
        float step = CounterSettings.ScannerReturnSpeed * DeltaTime;
        float distance = to.Length();
        Node.LocalPosition = distance <= step ? initpos : at + to / distance * step;
        if (Vector2.Distance(Node.LocalPosition, initpos) <= CounterSettings.ScannerRestDistance)
        {
            Node.LocalPosition = initpos;
            isAtInitPosition = true;
        }
    }

    private void SetDetector(bool on)
    {
        if (DetectorCollider != null && DetectorCollider.Enabled != on) DetectorCollider.Enabled = on;
    }

    /// <summary>The light flashes red for a moment: an item was read.</summary>
    public void PlayBlinkAnimation()
    {
        StopRoutine(nameof(Blink));
        StartRoutine(Blink(), nameof(Blink));
    }

    private IEnumerator Blink()
    {
        if (GreenLight == null) yield break;
        GreenLight.Red = true;
        yield return BlinkWait;
        GreenLight.Red = false;
    }

    public void ShowScanLine(bool on) => ScanLine?.SetActive(on);

    /// <summary>The scanner is put away for good (the bill is printed).</summary>
    public void DisableDrag()
    {
        if (manager != null) manager.isDragActive = false;
        isDraging = false;
        SetDetector(false);
        if (GreenLight != null) GreenLight.On = false;
    }

    /// <summary>The scanner is dropped once, but may be taken up again.</summary>
    public void DisableDragOneTime()
    {
        isDraging = false;
        SetDetector(false);
        if (GreenLight != null) GreenLight.On = false;
    }
}
