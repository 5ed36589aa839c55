using Korv.Engine;

namespace Korv;

/// <summary>
/// Fades a screen's own buttons away while one of its panels is in view and back when the last has gone.
/// A panel's card never lines up with every button around the edges, and a button half under a card,
/// half beside it, looks broken; the panel's backdrop takes the taps meanwhile, so nothing is lost.
/// </summary>
public sealed class ShadeUnderPanels : Component
{
    /// <summary>Seconds a fade takes: as quick as a panel pops in.</summary>
    public const float FadeTime = UiPanel.OpenTime;

    private readonly List<Node> _controls = new();
    private readonly List<Node> _panels = new();
    private readonly List<Func<bool>> _others = new();

    public void Control(Node? n)
    {
        if (n != null) _controls.Add(n);
    }

    public void Panel(UiPanel? p)
    {
        if (p != null) _panels.Add(p.Node);
    }

    /// <summary>A panel that lives elsewhere (the consent form, among the survivors): in view while this holds.</summary>
    public void While(Func<bool> inView) => _others.Add(inView);

    /// <summary>True while a panel of the list is in view (its closing animation included).</summary>
    public bool AnyPanelInView
    {
        get
        {
            for (int i = 0; i < _panels.Count; i++)
                if (_panels[i].ActiveSelf) return true;
            for (int i = 0; i < _others.Count; i++)
                if (_others[i]()) return true;
            return false;
        }
    }

    protected override void LateUpdate()
    {
        float target = AnyPanelInView ? 0f : 1f;
        float step = DeltaTime / FadeTime;
        for (int i = 0; i < _controls.Count; i++)
        {
            Node n = _controls[i];
            if (n.IsDestroyed || n.Alpha == target) continue;
            n.Alpha = n.Alpha < target ? MathF.Min(target, n.Alpha + step) : MathF.Max(target, n.Alpha - step);
        }
    }
}
