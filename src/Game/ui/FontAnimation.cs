using Korv.Engine;

namespace Korv;

/// <summary>The celebration words a game asks for: the word pops up big with a burst.</summary>
public sealed class FontAnimation : Component
{
    public static FontAnimation? Instance { get; private set; }

    /// <summary>Creates the words' node in a scene (on the UI canvas, above the game).</summary>
    public static FontAnimation Create(Scene scene)
    {
        Node n = scene.CreateUiNode("FontAnimation");
        return n.AddComponent<FontAnimation>();
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShowFont(FontName name) => ShowFont((int)name);

    public void ShowFont(int index) { }

    public void SetImage(int index) { }

    internal static void ResetStatics() => Instance = null;
}
