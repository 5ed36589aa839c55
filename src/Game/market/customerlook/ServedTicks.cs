using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The departments a customer has been served in, as a centred row of small ticked badges. Each new one
/// pops in; a department is ticked once however often it is marked. The badges are made up front, so
/// marking one during play makes nothing new.
/// </summary>
public sealed class ServedTicks : Component
{
    private readonly Node[] _slots = new Node[CustomerLookSettings.MaxTicks];
    private readonly TickBadge[] _badges = new TickBadge[CustomerLookSettings.MaxTicks];
    private readonly float[] _age = new float[CustomerLookSettings.MaxTicks];

    /// <summary>How many departments are ticked.</summary>
    public int Count { get; private set; }

    /// <summary>The department of the tick at that place in the row (first served first).</summary>
    public int DepartmentAt(int index) => index >= 0 && index < Count ? _badges[index].Department : -1;

    protected override void Awake()
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            _slots[i] = Node.AddChild("Tick" + i);
            _badges[i] = _slots[i].Add(new TickBadge { Visible = false });
            _slots[i].LocalScale = Vector2.Zero;
        }
    }

    public bool IsMarked(int department)
    {
        for (int i = 0; i < Count; i++) if (_badges[i].Department == department) return true;
        return false;
    }

    /// <summary>Ticks a department (popping in, or at once); false when it was ticked already or the row is full.</summary>
    public bool Mark(int department, bool popIn = true)
    {
        if (IsMarked(department) || Count >= _slots.Length) return false;
        _badges[Count].Department = department;
        _badges[Count].Visible = true;
        _age[Count] = popIn ? 0f : CustomerLookSettings.TickPopTime;
        _slots[Count].LocalScale = popIn ? Vector2.Zero : Vector2.One;
        Count++;
        Layout();
        return true;
    }

    /// <summary>Removes every tick (a slot reused by a new customer).</summary>
    public void Clear()
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            _badges[i].Visible = false;
            _slots[i].LocalScale = Vector2.Zero;
        }
        Count = 0;
    }

    protected override void Update()
    {
        for (int i = 0; i < Count; i++)
        {
            if (_age[i] >= CustomerLookSettings.TickPopTime) continue;
            _age[i] += DeltaTime;
            _slots[i].LocalScale = new Vector2(Easing.Apply(Ease.EaseOutBack, _age[i] / CustomerLookSettings.TickPopTime));
        }
    }

    private void Layout()
    {
        float left = -(Count - 1) * CustomerLookSettings.TickGap * 0.5f;
        for (int i = 0; i < Count; i++) _slots[i].LocalPosition = new Vector2(left + i * CustomerLookSettings.TickGap, 0);
    }
}
