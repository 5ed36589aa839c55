using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The served customer standing in a mini-game: its figure, dressed as it was on the market floor, and
/// its trolley, which some games show.
/// </summary>
public sealed class MiniGamePlayerController : Component
{
    /// <summary>Every drawing of the figure (figure and trolley), moved between layers together.</summary>
    public Drawable[] AllRendererComponents { get; private set; } = Array.Empty<Drawable>();

    public CustomerFigure Figure { get; private set; } = null!;

    /// <summary>The customer's trolley node, hidden until a game shows it.</summary>
    public Node Trolly { get; private set; } = null!;

    /// <summary>The goods shown in the trolley.</summary>
    public TrolleyLook TrollyItemSet { get; private set; } = null!;

    /// <summary>The template's look before dressing: which animal it is.</summary>
    public int CategoryID { get => Figure.CategoryID; set => Figure.CategoryID = CustomerLooks.ClampCategory(value); }

    protected override void Awake()
    {
        Figure = Node.AddChild("Figure").Add(new CustomerFigure());
        Trolly = Node.AddChild("Trolly");
        Trolly.LocalPosition = new Vector2(CustomerLookSettings.TrolleyX, 0);
        TrollyItemSet = Trolly.Add(new TrolleyLook());
        Trolly.SetActive(false);
        AllRendererComponents = new Drawable[] { Figure, TrollyItemSet };
    }

    /// <summary>Puts every drawing of the figure on that sorting layer.</summary>
    public void ChangeLayer(string layername)
    {
        int layer = MiniGameLayers.IndexOf(layername);
        for (int i = 0; i < AllRendererComponents.Length; i++) AllRendererComponents[i].Node.SortingLayer = layer;
    }

    /// <summary>Dresses the figure in the served customer's theme.</summary>
    public void SetThemeCloth() => Figure.ThemeID = CustomerLooks.ClampTheme(PlayerManager.ThemeIDSelected);
}

/// <summary>
/// Sorting-layer names the mini-games ask for, as the engine's layer numbers: "Default" is 0 and
/// "Layer" followed by a number is that number, so the floor's per-customer layers keep their order.
/// Any other name draws on the default layer.
/// </summary>
public static class MiniGameLayers
{
    public const string Prefix = "Layer";

    public static int IndexOf(string layername)
    {
        if (layername.Length > Prefix.Length && layername.StartsWith(Prefix, StringComparison.Ordinal)
            && int.TryParse(layername.AsSpan(Prefix.Length), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int n))
            return Math.Clamp(n, 0, 255);
        return 0;
    }

}
