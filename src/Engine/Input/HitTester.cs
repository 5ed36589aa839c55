using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Finds the top-most tappable collider under a window point, in the same order things are drawn:
/// UI above world, then sorting layer, then order, then hierarchy order.
/// </summary>
public sealed class HitTester
{
    private readonly Runtime _rt;
    private int _traversal;
    private ulong _bestKey;
    private Collider? _best;
    private Vector2 _point;
    private string? _name;
    private uint _layers = CollisionLayers.All;

    internal HitTester(Runtime rt) => _rt = rt;

    /// <summary>The top-most tappable collider containing the window point, or null.</summary>
    public Collider? TopAt(Vector2 windowPoint) => TopAt(windowPoint, CollisionLayers.All);

    /// <summary>
    /// The top-most tappable collider in <paramref name="layers"/> containing the window point, or null:
    /// what is in other layers is looked through (a tap on the board finds the figure drawn under its rim).
    /// </summary>
    public Collider? TopAt(Vector2 windowPoint, uint layers)
    {
        _name = null;
        _layers = layers;
        _point = windowPoint;
        if (!_rt.Viewport.Contains(windowPoint)) return null;
        return Search();
    }

    /// <summary>The top-most visible tappable collider on a node of that name (for scripts), or null.</summary>
    public Collider? TopNamed(string name)
    {
        _name = name;
        _layers = CollisionLayers.All;
        return Search();
    }

    /// <summary>Where a collider's centre shows in the window.</summary>
    public Vector2 ScreenCenterOf(Collider c) => Vector2.Transform(c.LocalCenter, LocalToScreen(c.Node));

    /// <summary>A node's local-to-window matrix (camera or UI canvas included).</summary>
    public Matrix3x2 LocalToScreen(Node n)
    {
        Viewport vp = _rt.Viewport;
        return n.WorldMatrix * (n.IsUi ? vp.UiToScreen : SceneRenderer.WorldToScreen(_rt, vp));
    }

    /// <summary>Every visible tappable collider, for the script's dump.</summary>
    public void CollectTappable(List<Collider> into)
    {
        Collect(_rt.Scenes.Active.Root, into);
        Collect(_rt.Scenes.Active.UiRoot, into);
        Collect(_rt.Scenes.Persistent.Root, into);
        Collect(_rt.Scenes.Persistent.UiRoot, into);
    }

    private static void Collect(Node node, List<Collider> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        foreach (Component c in node.Components)
            if (c is Collider col && col.Tappable && col.Enabled) { into.Add(col); break; }
        foreach (Node child in node.Children) Collect(child, into);
    }

    private Collider? Search()
    {
        _best = null;
        _bestKey = 0;
        _traversal = 0;
        Visit(_rt.Scenes.Active.Root, false, 0, 0);
        Visit(_rt.Scenes.Persistent.Root, false, 0, 0);
        Visit(_rt.Scenes.Active.UiRoot, true, 0, 0);
        Visit(_rt.Scenes.Persistent.UiRoot, true, 0, 0);
        return _best;
    }

    private void Visit(Node node, bool ui, int layer, int order)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        node.ApplySorting(ref layer, ref order);
        int traversal = _traversal++;
        IReadOnlyList<Component> comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider c || !c.Tappable || !c.Enabled || c.IsDestroyed || !CollisionLayers.Sees(_layers, c)) continue;
            ulong key = SortKey.Make(ui, layer, order, traversal);
            if (_best != null && key < _bestKey) continue;
            bool hit;
            if (_name != null) hit = node.Name == _name;
            else
            {
                if (!Matrix3x2.Invert(LocalToScreen(node), out Matrix3x2 inv)) continue;
                hit = c.ContainsLocal(Vector2.Transform(_point, inv));
            }
            if (hit) { _best = c; _bestKey = key; }
        }
        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], ui, layer, order);
    }
}
