using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// One object of a scene: a name, a transform (position, scale, rotation in degrees, parent), an active
/// flag, a sorting layer and order, and components. World content uses world units with y up; UI content
/// (below a scene's UI root) uses the 1920×1080 reference canvas, origin at its centre, y up.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Vector2 _localPosition;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private bool _activeSelf = true;

    internal Node(string name, Scene scene, Node? parent)
    {
        Name = name;
        Scene = scene;
        if (parent != null)
        {
            Parent = parent;
            parent._children.Add(this);
        }
    }

    public string Name { get; set; }
    public Scene Scene { get; internal set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;

    /// <summary>Room for that many children, made now: a node that things are moved into during play (a
    /// trolley filling up) then takes them without growing its list.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);
    public IReadOnlyList<Component> Components => _components;
    public Runtime Runtime => Scene.Runtime;
    public bool IsDestroyed { get; internal set; }
    /// <summary>True for nodes below a UI root (reference-pixel canvas), false for world nodes.</summary>
    public bool IsUi { get; internal set; }

    private int _sortingLayer;
    private int _sortingOrder;

    /// <summary>
    /// Sorting layer (0..255, drawn low to high) and order within it. Each is the node's own once set;
    /// what a node does not set it takes from its nearest ancestor that does (a sorting group), so a
    /// part raised within its prop stays on the prop's layer. Ties draw in hierarchy order.
    /// </summary>
    public int SortingLayer { get => _sortingLayer; set { _sortingLayer = Math.Clamp(value, 0, 255); HasOwnLayer = true; } }
    public int SortingOrder { get => _sortingOrder; set { _sortingOrder = Math.Clamp(value, short.MinValue, short.MaxValue); HasOwnOrder = true; } }
    /// <summary>The node sets its layer or its order; what it does not set it takes from its nearest ancestor that does.</summary>
    public bool HasOwnSorting => HasOwnLayer || HasOwnOrder;
    public bool HasOwnLayer { get; private set; }
    public bool HasOwnOrder { get; private set; }

    /// <summary>The layer and order this node draws with, given those it inherits.</summary>
    public void ApplySorting(ref int layer, ref int order)
    {
        if (HasOwnLayer) layer = _sortingLayer;
        if (HasOwnOrder) order = _sortingOrder;
    }
    /// <summary>Opacity of this node and everything below it, multiplied down the hierarchy.</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>The animator's pose, applied on top of the local transform (offset, scale, turn, fade).</summary>
    public Pose Pose { get; set; } = Pose.Identity;

    public Vector2 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public Vector2 LocalScale { get => _localScale; set => _localScale = value; }
    /// <summary>Degrees, counter-clockwise about the view axis.</summary>
    public float LocalRotation { get => _localRotation; set => _localRotation = value; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (Node? n = this; n != null; n = n.Parent)
                if (!n._activeSelf || n.IsDestroyed) return false;
            return true;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            Pose p = Pose;
            var scale = new Vector2(_localScale.X * p.Scale.X, _localScale.Y * p.Scale.Y);
            float rad = (_localRotation + p.Rotation) * (MathF.PI / 180f);
            return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(rad) *
                   Matrix3x2.CreateTranslation(_localPosition + p.Offset);
        }
    }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Combined opacity: this node's alpha, its pose fade and its parents'.</summary>
    public float WorldAlpha
    {
        get
        {
            float a = 1f;
            for (Node? n = this; n != null; n = n.Parent) a *= n.Alpha * n.Pose.Alpha;
            return a;
        }
    }

    /// <summary>Position in world (or canvas) space, ignoring the animator's pose.</summary>
    public Vector2 Position
    {
        get => Parent == null ? _localPosition : Vector2.Transform(_localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent == null) { _localPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out Matrix3x2 inv);
            _localPosition = Vector2.Transform(value, inv);
        }
    }

    public Node AddChild(string name) => Scene.CreateNode(name, this);

    /// <summary>Moves this node under another parent (null: to the root of its scene space).</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (Node? p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become its own descendant");
        Vector2 world = Position;
        bool wasActive = ActiveInHierarchy;
        Parent?._children.Remove(this);
        Node target = parent ?? (IsUi ? Scene.UiRoot : Scene.Root);
        Parent = target;
        target._children.Add(this);
        if (target.Scene != Scene) MoveToScene(target.Scene);
        if (keepWorldPosition) Position = world;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) PropagateActive(nowActive);
    }

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(0, this);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) PropagateActive(nowActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Attaches a component built by the caller (for components with constructor settings).</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        c.Node = this;
        _components.Add(c);
        Scene.Register(c);
        c.RunAwake();
        if (!IsDestroyed && c.Enabled && ActiveInHierarchy) c.RunEnable();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T GetRequired<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>() where T : class
    {
        T? own = GetComponent<T>();
        if (own != null) return own;
        foreach (Node child in _children)
        {
            T? found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (Component c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (Node child in _children) child.GetComponentsInChildren(into);
    }

    /// <summary>The first descendant (depth first) with that name, or null.</summary>
    public Node? Find(string name)
    {
        foreach (Node child in _children)
        {
            if (child.Name == name) return child;
            Node? found = child.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    public Node? GetChild(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    /// <summary>Destroys this node and everything below it: disabled now, removed at the end of the frame.</summary>
    public void Destroy() => Scene.Destroy(this);

    /// <summary>Keeps this node (a root) alive across scene loads.</summary>
    public void DontDestroyOnLoad() => Runtime.Scenes.MakePersistent(this);

    internal void PropagateActive(bool nowActive)
    {
        foreach (Component c in _components)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            if (nowActive) c.RunEnable();
            else c.RunDisable();
        }
        foreach (Node child in _children)
            if (child._activeSelf && !child.IsDestroyed) child.PropagateActive(nowActive);
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        if (wasActive) PropagateActive(false);
        MarkDestroyedTree();
    }

    private void MarkDestroyedTree()
    {
        IsDestroyed = true;
        foreach (Component c in _components) c.IsDestroyed = true;
        foreach (Node child in _children) child.MarkDestroyedTree();
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void RunDestroyCallbacks()
    {
        foreach (Node child in _children) child.RunDestroyCallbacks();
        foreach (Component c in _components) c.RunDestroy();
    }

    private void MoveToScene(Scene scene)
    {
        Scene old = Scene;
        Scene = scene;
        IsUi = Parent?.IsUi ?? IsUi;
        foreach (Component c in _components)
        {
            old.Unregister(c);
            scene.Register(c);
        }
        foreach (Node child in _children) child.MoveToScene(scene);
    }

    internal void SetParentForPersistence(Node newParent)
    {
        Parent?._children.Remove(this);
        Parent = newParent;
        newParent._children.Add(this);
        MoveToScene(newParent.Scene);
    }

    public override string ToString() => Name;
}

/// <summary>An animator's contribution to a node's look, blended during cross-fades.</summary>
public readonly record struct Pose(Vector2 Offset, Vector2 Scale, float Rotation, float Alpha)
{
    public static readonly Pose Identity = new(Vector2.Zero, Vector2.One, 0f, 1f);

    public static Pose Lerp(Pose a, Pose b, float t) => new(
        Vector2.Lerp(a.Offset, b.Offset, t), Vector2.Lerp(a.Scale, b.Scale, t),
        a.Rotation + (b.Rotation - a.Rotation) * t, a.Alpha + (b.Alpha - a.Alpha) * t);
}
