/*
 * Checks the customer figure placed in a mini-game scene: which look it gets, where it stands, its
 * scale and its sorting layer. Start builds a bare "Game" scene around the chosen category and
 * theme, then the spawning tests call SpawnPlayer and read the result from manager.playerObject.
 * The choice travels through PlayerManager's statics, so the class belongs to the GameStatics
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customerlook;

[Collection("GameStatics")]
public sealed class MiniGameFigureTests
{
    /// <summary>
    /// The caller owns the returned runtime and disposes it. The manager is made inside the scene
    /// callback, so it can be handed out only after the load.
    /// </summary>
    private static Runtime Start(int category, int theme, out MiniGamePlayerManager manager)
    {
        GameStatics.ResetForNewRun();
        var rt = new Runtime(new RuntimeOptions());
        MiniGamePlayerManager? made = null;
        rt.Scenes.Register("Game", scene =>
        {
            scene.CreateNode("Main Camera").AddComponent<Camera>();
            made = scene.CreateNode("MiniGamePlayerManager").AddComponent<MiniGamePlayerManager>();
        });
        // Written before the load and the first frame, so the choice is in place whenever the
        // manager reads it.
        PlayerManager.CategoryIDSelected = category;
        PlayerManager.ThemeIDSelected = theme;
        rt.Scenes.LoadSceneNow("Game");
        rt.Frame(1f / 60f);
        manager = made!;
        return rt;
    }

    [Fact]
    public void The_served_customer_stands_in_the_game_dressed_in_its_theme_on_the_asked_layer()
    {
        using Runtime rt = Start(2, 1, out MiniGamePlayerManager manager);
        Assert.Same(manager, MiniGamePlayerManager.Instance);
        manager.SpawnPlayer(new Vector3(1.5f, -2f, 0), new Vector3(0.012f, 0.012f, 1), "Layer7");

        Node figure = manager.playerObject!;
        var controller = figure.GetRequired<MiniGamePlayerController>();
        Assert.Equal(2, controller.Figure.CategoryID);
        Assert.Equal(1, controller.Figure.ThemeID);
        Assert.Equal(new Vector2(1.5f, -2f), figure.Position);
        Assert.Equal(new Vector2(0.012f), figure.LocalScale);
        foreach (Drawable d in controller.AllRendererComponents) Assert.Equal(7, d.Node.SortingLayer);
        Assert.False(controller.Trolly.ActiveSelf);
    }

    [Fact]
    public void Spawning_twice_leaves_two_figures_and_remembers_the_second()
    {
        using Runtime rt = Start(4, 3, out MiniGamePlayerManager manager);
        manager.SpawnPlayer(Vector3.Zero, Vector3.One, "Layer1");
        Node first = manager.playerObject!;
        manager.SpawnPlayer(new Vector3(3, 0, 0), Vector3.One, "Layer2");
        Assert.NotSame(first, manager.playerObject);
        // Spawning does not destroy the earlier figure; only playerObject moves on to the new one.
        Assert.False(first.IsDestroyed);
        Assert.Equal(2, manager.playerObject!.GetRequired<MiniGamePlayerController>().Figure.Node.SortingLayer);
    }

    /// <summary>
    /// Category and theme fall back separately: 9 with theme 2 gives category 0 still in theme 2,
    /// while 5 with theme 7 keeps category 5 and takes theme 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 1)]     // no served customer: the first look, logged
    [InlineData(9, 2, 0, 2)]
    [InlineData(5, 7, 5, 3)]
    public void A_missing_template_or_theme_falls_back_to_a_drawable_look(int category, int theme, int wantCategory, int wantTheme)
    {
        using Runtime rt = Start(category, theme, out MiniGamePlayerManager manager);
        manager.SpawnPlayer(Vector3.Zero, Vector3.One, "Default");
        CustomerFigure f = manager.playerObject!.GetRequired<MiniGamePlayerController>().Figure;
        Assert.Equal((wantCategory, wantTheme), (f.CategoryID, f.ThemeID));
        Assert.Equal(0, f.Node.SortingLayer);
        bool logged = false;
        foreach (string l in rt.Log.Lines) if (l.Contains("no customer template")) logged = true;
        // Only a category out of range is logged; the row with theme 7 is corrected without this
        // message.
        Assert.Equal(category is < 0 or >= CustomerLooks.CategoryCount, logged);
    }

    /// <summary>
    /// A name without a usable number after "Layer" gives 0, and a number too large is capped at
    /// 255.
    /// </summary>
    [Theory]
    [InlineData("Layer12", 12)]
    [InlineData("Default", 0)]
    [InlineData("Layer", 0)]
    [InlineData("Layer-3", 0)]
    [InlineData("Layer999", 255)]
    public void Layer_names_map_to_the_engine_layer_numbers(string name, int layer) =>
        Assert.Equal(layer, MiniGameLayers.IndexOf(name));
}
