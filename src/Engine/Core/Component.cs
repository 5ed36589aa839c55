using System.Collections;

namespace Korv.Engine;

/// <summary>
/// Behaviour attached to a node. Lifecycle: Awake when added, OnEnable whenever it becomes active and
/// enabled, Start once before its first Update, Update/LateUpdate each frame while active, OnDisable when
/// hidden or disabled, OnDestroy when its node is removed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;
    public Runtime Runtime => Node.Scene.Runtime;
    public bool IsDestroyed { get; internal set; }
    internal bool Started { get; set; }
    internal bool EnabledInHierarchyCalled { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !Node.ActiveInHierarchy) return;
            if (value) RunEnable();
            else RunDisable();
        }
    }

    /// <summary>Enabled, on an active node, not destroyed: the component takes part in the frame.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Node.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // Shorthands the game code uses everywhere.
    protected GameClock Time => Runtime.Clock;
    protected float DeltaTime => Runtime.Clock.DeltaTime;
    protected SaveStore Store => Runtime.Store;
    protected GameRandom Random => Runtime.Random;
    protected Log Log => Runtime.Log;

    /// <summary>Starts a routine on this component; it ends when the node is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body, string? name = null) => Node.Scene.Routines.Start(this, body, name);

    /// <summary>Stops every running routine of that name started by this component.</summary>
    public void StopRoutine(string name) => Node.Scene.Routines.Stop(this, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Node.Scene.Routines.StopAll(this);

    internal void RunAwake() => Awake();

    internal void RunEnable()
    {
        if (EnabledInHierarchyCalled) return;
        EnabledInHierarchyCalled = true;
        OnEnable();
    }

    internal void RunDisable()
    {
        if (!EnabledInHierarchyCalled) return;
        EnabledInHierarchyCalled = false;
        Node.Scene.Routines.StopAll(this);
        OnDisable();
    }

    internal void RunStart()
    {
        Started = true;
        Start();
    }

    internal void RunDestroy() => OnDestroy();
}
