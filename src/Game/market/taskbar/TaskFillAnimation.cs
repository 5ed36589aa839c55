using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A slot's filling animation: each time it is switched on (on a shown slot) the fill rises from empty to
/// full with a little pop at the end, then it tells the slot's relay. Switched off, it leaves the fill as set.
/// </summary>
public sealed class TaskFillAnimation : Component
{
    public TaskSlotFill? Fill;
    public TaskProgressFiller? Relay;
    public float Duration = TaskProgressSettings.FillTime;

    private float _time;
    private bool _running;

    public bool IsRunning => _running;

    protected override void OnEnable()
    {
        _time = 0f;
        _running = true;
        if (Fill != null) Fill.FillAmount = 0f;
    }

    protected override void OnDisable()
    {
        _running = false;
        Node.LocalScale = Vector2.One;
    }

    protected override void Update()
    {
        if (!_running) return;
        _time += DeltaTime;
        float u = Duration <= 0f ? 1f : Math.Clamp(_time / Duration, 0f, 1f);
        if (Fill != null) Fill.FillAmount = Easing.Apply(Ease.EaseOutQuad, u);
        // The slot swells as it fills and settles back when full.
        float s = 1f + 0.12f * MathF.Sin(MathF.PI * u);
        Node.LocalScale = new Vector2(s, s);
        if (u < 1f) return;
        _running = false;
        Node.LocalScale = Vector2.One;
        Relay?.FinishFiller();
    }
}
