using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Shows the customer being served in a mini-game: a fresh figure of the served customer's animal,
/// dressed in its theme, on the layer the game asks for. One per mini-game scene that shows the customer.
/// </summary>
public sealed class MiniGamePlayerManager : Component
{
    public static MiniGamePlayerManager? Instance { get; private set; }

    /// <summary>
    /// One character template per customer category, indexed by category: the animal each template draws.
    /// The figures are drawn at run time, so a template is just the look it starts from.
    /// </summary>
    public List<int> PlayerTemplateList { get; } = new();

    /// <summary>The figure created last.</summary>
    public Node? playerObject { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        for (int c = 0; c < CustomerLooks.CategoryCount; c++) PlayerTemplateList.Add(c);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Creates the served customer's figure at pos with that scale, on that layer, dressed.</summary>
    public void SpawnPlayer(Vector3 pos, Vector3 scale, string layername)
    {
        int category = PlayerManager.CategoryIDSelected;
        if (category < 0 || category >= PlayerTemplateList.Count)
        {
            // A mini-game opened without a served customer (or from a damaged save) still shows someone.
            Log.Warn($"minigame: no customer template {category}; the first one is used");
            category = 0;
        }
        Node figure = Node.Scene.CreateNode("Player", null);
        figure.Position = new Vector2(pos.X, pos.Y);
        figure.LocalScale = new Vector2(scale.X, scale.Y);
        MiniGamePlayerController controller = figure.Add(new MiniGamePlayerController());
        controller.CategoryID = PlayerTemplateList[category];
        playerObject = figure;
        controller.ChangeLayer(layername);
        controller.SetThemeCloth();
    }

    internal static void ResetStatics() => Instance = null;
}
