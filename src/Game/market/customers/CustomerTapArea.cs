using System.Numerics;
using Korv.Engine;
using L = Korv.CustomerLookSettings;

namespace Korv;

/// <summary>
/// A customer waiting at a department stands in front of its cupboard, and a child taps her, not the
/// strip of cupboard left around her. While she queues, her figure and trolley answer as that
/// department's cupboard: press and release are handed to the market's tap rule under the cupboard's
/// name, so the 5-pixel rule and every lock hold as for the cupboard itself. A customer walking,
/// leaving or outside takes no taps, so she never hides a cupboard she only passes.
/// </summary>
public sealed class CustomerTapArea : Component, IPointerDownHandler, IPointerUpHandler
{
    private PlayerController _customer = null!;
    private BoxCollider _area = null!;

    /// <summary>Gives a customer its tap area (figure and trolley, the trolley on the side it faces).</summary>
    public static CustomerTapArea AddTo(PlayerController customer)
    {
        var area = new CustomerTapArea { _customer = customer };
        area._area = customer.Node.Add(new BoxCollider { Size = L.TapAreaSize });
        area._area.Enabled = false;
        customer.Node.Add(area);
        return area;
    }

    /// <summary>The department whose queue the customer stands in, or −1 when she is in none.</summary>
    public int Department
    {
        get
        {
            int d = _customer.lasttargetid;
            if (!Departments.IsValid(d) || _customer.isAtExitDoor) return -1;
            CupboardDetails? cupboard = _customer.Manager.CupboardSection[d];
            return cupboard != null && cupboard.nearplayer.Contains(Node) ? d : -1;
        }
    }

    protected override void LateUpdate()
    {
        bool waiting = Department >= 0;
        if (_area.Enabled != waiting) _area.Enabled = waiting;
        if (!waiting) return;
        // The trolley is pushed on the side the figure faces.
        float side = _customer.Avatar.IsFacingLeft ? -1f : 1f;
        _area.Offset = new Vector2(L.TapAreaOffset.X * side, L.TapAreaOffset.Y);
    }

    public void OnPointerDown(PointerEvent e) => GameManager.Instance?.ClickDown(TapName(), e.ScreenPosition);

    // A customer who left the queue between press and release reports her own name, which the tap
    // rule refuses as a release on another object.
    public void OnPointerUp(PointerEvent e) => GameManager.Instance?.ClickUp(TapName(), e.ScreenPosition);

    private string TapName()
    {
        int d = Department;
        return d >= 0 ? Departments.CupboardTapNames[d] : Node.Name;
    }
}
