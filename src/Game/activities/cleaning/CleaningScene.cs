using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The side activity's scene "Cleaning": a messy room to tidy up and clean in six stages.</summary>
public static class CleaningScene
{
    public const string Name = SceneRegistry.Cleaning;
    public const string CloseButtonName = "CloseButton";

    public static void Build(Scene scene)
    {
        Node cam = scene.CreateNode("Main Camera");
        cam.AddComponent<Camera>().OrthographicSize = CleaningSettings.CameraSize;
        // The room shown covers the whole view (one room is shown from the first frame): no colour under it to fill.
        scene.Background = Color.Transparent;

        Node managerNode = scene.CreateNode("CleaningManager");
        CleaningManager manager = managerNode.AddComponent<CleaningManager>();
        GroomToolHandler handler = managerNode.AddComponent<GroomToolHandler>();

        foreach (CleaningRoomPlan plan in CleaningRooms.All) manager.CleaningObject.Add(CleaningRoomBuilder.Room(scene, plan));
        CleaningSceneParts.Dustbin(scene, manager);
        for (int i = 0; i < CleaningSettings.ToolCount; i++) CleaningSceneParts.Tool(scene, manager, handler, i);
        for (int i = 0; i < CleaningSettings.ArrowCount; i++) manager.ArrowHint.Add(CleaningSceneParts.Arrow(scene, i));
        manager.ParticleSystem_ = CleaningSceneParts.Sparkle(scene);

        CashManager wallet = WalletTopPanel.Build(scene);
        manager.Wallet = wallet;
        UiButton close = Ui.Button(scene, null, CloseButtonName, CleaningSettings.CloseAt, CleaningSettings.CloseSize, "", Palette.Red,
            manager.CloseButton, UiIcon.Close);
        close.Node.GetRequired<ButtonLook>().IconSize = CleaningSettings.CloseIconSize;
        manager.CloseButtonObject = close.Node;
        CleaningSceneParts.Bar(scene, manager, wallet);

        ExitScreen.Create(scene, () => !manager.isGameCompleted && !manager.isClosed);
        FontAnimation.Create(scene);
        manager.EndCard = CleaningEndCard.Build(scene);
        manager.TransitionOut = CleaningSceneParts.TransitionOut(scene);
        TransitionCurtain.Build(scene, "TransitionIn", fadesIn: false, startShown: true);
    }

    /// <summary>What the exit popup's "yes" runs in this scene: the room's close, refused once it is clean.</summary>
    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => CleaningManager.instance?.CloseButton());
}
