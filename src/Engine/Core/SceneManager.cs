namespace Korv.Engine;

/// <summary>
/// Scenes by name. A load asked for during a frame happens at the end of that frame: the old scene's
/// nodes are destroyed, the persistent nodes stay, and the new scene's builder creates its content.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Runtime _runtime;
    private string? _pending;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene("DontDestroyOnLoad", runtime);
        Active = new Scene("<none>", runtime);
    }

    /// <summary>Holds the survivors: nodes kept alive across loads.</summary>
    public Scene Persistent { get; }
    public Scene Active { get; private set; }
    public string ActiveName => Active.Name;
    public bool IsLoadPending => _pending != null;
    public string? PendingName => _pending;
    public IEnumerable<string> Names => _builders.Keys;
    /// <summary>Raised after a new scene has been built (the name of the scene).</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool Exists(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it is built at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _runtime.Log.Warn($"scene: no scene named \"{name}\"; staying in \"{Active.Name}\"");
            return;
        }
        _pending = name;
    }

    /// <summary>Builds the scene now (start-up and tests); the old scene is unloaded first.</summary>
    public void LoadSceneNow(string name)
    {
        if (!_builders.TryGetValue(name, out Action<Scene>? build))
            throw new ArgumentException($"no scene named \"{name}\"", nameof(name));
        _pending = null;
        Active.Unload();
        Active = new Scene(name, _runtime);
        _runtime.Log.Info($"scene: \"{name}\"");
        build(Active);
        SceneLoaded?.Invoke(name);
    }

    internal void ApplyPendingLoad()
    {
        if (_pending == null) return;
        LoadSceneNow(_pending);
    }

    internal void MakePersistent(Node node)
    {
        if (node.Scene == Persistent) return;
        Node root = node;
        while (root.Parent != null && root.Parent != root.Scene.Root && root.Parent != root.Scene.UiRoot) root = root.Parent;
        root.SetParentForPersistence(root.IsUi ? Persistent.UiRoot : Persistent.Root);
    }
}
