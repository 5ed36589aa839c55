namespace Korv.Engine;

/// <summary>
/// A loaded scene: a world root and a UI root with their nodes, the components in creation order, and the
/// scene's routines, tweens, physics and triggers. The runtime's persistent scene holds the survivors.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> _components = new();
    private readonly List<Node> _pendingDestroy = new();

    internal Scene(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
        Root = new Node("<world>", this, null);
        UiRoot = new Node("<ui>", this, null) { IsUi = true };
        Routines = new RoutineRunner(runtime.Clock);
        Tweens = new TweenRunner(runtime.Clock);
        Physics = new PhysicsWorld(this);
    }

    public string Name { get; }
    public Runtime Runtime { get; }
    public Node Root { get; }
    public Node UiRoot { get; }
    public Camera? MainCamera { get; set; }
    /// <summary>The colour under everything in the view. Clear says the scene's backdrop covers every pixel
    /// of the view opaquely, so nothing is painted under it.</summary>
    public Color Background { get; set; } = Color.Hex("#8FD3F4");
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    internal IReadOnlyList<Component> AllComponents => _components;

    /// <summary>Creates a world node (parent null: at the world root).</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        Node p = parent ?? Root;
        return new Node(name, this, p) { IsUi = p.IsUi };
    }

    /// <summary>Creates a node on the UI canvas (parent null: at the UI root).</summary>
    public Node CreateUiNode(string name, Node? parent = null) => CreateNode(name, parent ?? UiRoot);

    /// <summary>The first node of that name anywhere in this scene (world first, then UI).</summary>
    public Node? Find(string name) => Root.Find(name) ?? UiRoot.Find(name);

    internal void Register(Component c) => _components.Add(c);

    internal void Unregister(Component c)
    {
        int i = _components.IndexOf(c);
        if (i >= 0) _components.RemoveAt(i);
    }

    internal void Destroy(Node node)
    {
        if (node.IsDestroyed || node == Root || node == UiRoot) return;
        node.MarkDestroyed();
        Tweens.StopAllOf(node);
        _pendingDestroy.Add(node);
    }

    /// <summary>Start for new components, then Update for all, in creation order.</summary>
    internal void RunUpdate()
    {
        // Index loop: components created during the pass are picked up this frame.
        for (int i = 0; i < _components.Count; i++)
        {
            Component c = _components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (!c.Started) c.RunStart();
            if (c.IsActiveAndEnabled) c.Update();
        }
    }

    internal void RunLateUpdate()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            Component c = _components[i];
            if (c.Started && c.IsActiveAndEnabled) c.LateUpdate();
        }
    }

    /// <summary>End of frame: removes destroyed nodes and calls their OnDestroy.</summary>
    internal void FlushDestroyed()
    {
        if (_pendingDestroy.Count == 0) return;
        for (int i = 0; i < _pendingDestroy.Count; i++)
        {
            Node n = _pendingDestroy[i];
            n.DetachFromParent();
            n.RunDestroyCallbacks();
            Physics.RemoveBodiesOf(n);
        }
        _pendingDestroy.Clear();
        _components.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Tears the whole scene down (on a scene load).</summary>
    internal void Unload()
    {
        foreach (Node n in ToArray(Root.Children)) Destroy(n);
        foreach (Node n in ToArray(UiRoot.Children)) Destroy(n);
        FlushDestroyed();
        Routines.Clear();
        Tweens.Clear();
        Physics.Dispose();
    }

    private static Node[] ToArray(IReadOnlyList<Node> list)
    {
        var a = new Node[list.Count];
        for (int i = 0; i < a.Length; i++) a[i] = list[i];
        return a;
    }

    public override string ToString() => Name;
}
