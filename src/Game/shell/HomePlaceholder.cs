using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The first scene until the full home screen arrives: the survivors, the saved switches, a title and a
/// button to the art gallery.
/// </summary>
public static class HomePlaceholder
{
    public static void Build(Scene scene)
    {
        Survivors.Create(scene);
        HomeScreen.LoadSwitches(scene.Runtime.Store);
        AudioPlayer.Instance?.MusicToggle(HomeScreen.isMusic);
        scene.CreateNode("Main Camera").AddComponent<Camera>();

        Node title = scene.CreateUiNode("Title");
        title.LocalPosition = new Vector2(0, 220);
        title.Add(new TextRenderer { Text = "Tillmore", Size = 120, Color = Color.White, OutlineColor = Color.Hex("#3B2F2F"), OutlineWidth = 5 });

        Node button = scene.CreateUiNode("PlayButton");
        button.LocalPosition = new Vector2(0, -80);
        button.Add(new ShapeRenderer { Size = new Vector2(420, 150), Radius = 40, Fill = Color.Hex("#5BC26A"), Outline = Color.Hex("#5BC26A").Darken(0.3f), OutlineWidth = 4 });
        button.Add(new TextRenderer { Text = "Gallery", Size = 64, Color = Color.White, OutlineColor = Color.Hex("#2E7D3A"), OutlineWidth = 3 });
        button.Add(new BoxCollider { Size = new Vector2(420, 150) });
        button.Add(new SceneButton(SceneRegistry.Gallery));
    }
}

/// <summary>A button that plays the click and loads a scene.</summary>
public sealed class SceneButton(string scene) : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e)
    {
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        Runtime.Scenes.LoadScene(scene);
    }
}
