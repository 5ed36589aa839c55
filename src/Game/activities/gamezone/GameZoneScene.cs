using System.Numerics;
using Korv.Engine;
using S = Korv.GameZoneSettings;
using static Korv.DedicatedPieces;

namespace Korv;

/// <summary>
/// The game-zone menu: a bright arcade hall with three big machines (the claw, the duck stall, the
/// rabbit lawn), each opening its game, and a close button back to the market.
/// </summary>
public static class GameZoneScene
{
    public const string Name = S.SceneName;

    public static void Build(Scene scene)
    {
        MainCamera(scene);
        // The hall paints every pixel of the view, so the scene's own fill would only be painted
        // over, again under everything that moves: none.
        scene.Background = Color.Transparent;
        var controller = new GameZoneController();

        WorldArt.Create(scene, null, "Hall", Vector2.Zero, S.HallLayer, 0, new ArcadeHallLook(), DedicatedSettings.ArtScale);
        for (int i = 0; i < S.Machines.Length; i++) Machine(scene, controller, i);

        UiButton close = Ui.Button(scene, null, DedicatedSettings.CloseName, DedicatedSettings.CloseAt, DedicatedSettings.CloseSize, "",
            Palette.Red, static () => GameZoneController.Instance?.CloseButton(), UiIcon.Close);
        close.Node.GetRequired<ButtonLook>().IconSize = DedicatedSettings.CloseIconSize;
        close.Node.SortingOrder = DedicatedSettings.HudOrder;

        scene.CreateNode("GameZoneController").Add(controller);
    }

    private static void Machine(Scene scene, GameZoneController controller, int i)
    {
        string game = S.Machines[i];
        bool built = scene.Runtime.Scenes.Exists(game);
        var kind = (ArcadeMachine)i;
        Node machine = WorldArt.Create(scene, null, game, new Vector2(S.MachineX[i], S.MachineY), S.MachineLayer, 0,
            new ArcadeMachineLook { Machine = kind }, DedicatedSettings.ArtScale);
        Node art = machine.GetChild(0)!;
        art.AddComponent<Animator>().AddState("Idle", SteppedClips.Stepped(Clips.Bob(S.IdleBob, S.IdlePeriod[i]), S.IdleStepsPerSecond, scene.Runtime.Clock));
        if (!built)
        {
            // Not in this build yet: seen, dimmed, with a sign; a tap only wobbles it.
            art.GetRequired<ArcadeMachineLook>().Tint = S.DimTint;
            Node sign = WorldArt.Create(scene, machine, "SoonSign", new Vector2(0f, 2.6f), S.MachineLayer, 5, new SoonSignLook(), DedicatedSettings.ArtScale);
            sign.LocalRotation = 8f;
            Node words = scene.CreateNode("SoonText", sign);
            words.SortingLayer = S.MachineLayer;
            words.SortingOrder = 6;
            words.Add(new TextRenderer { Text = S.SoonText, Size = S.SoonTextSize, Color = Palette.TextDark });
        }
        machine.Add(new BoxCollider { Size = S.MachineSize, Offset = S.MachineCenter });
        machine.Add(new MachineButton { Game = game, Built = built, Art = art });
    }
}

/// <summary>A machine in the hall: a tap pops it and opens its game (a machine not built yet only wobbles).</summary>
public sealed class MachineButton : Component, IPointerClickHandler
{
    public string Game = "";
    public bool Built;
    public Node? Art;
    private bool _chosen;

    public void OnPointerClick(PointerEvent e)
    {
        if (_chosen || Art == null) return;
        if (!Built)
        {
            AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
            Art.LocalRotation = 4f;
            Node.Scene.Tweens.RotateTo(Art, 0f, GameZoneSettings.PressTime * 2f, Ease.EaseOutBack);
            return;
        }
        _chosen = true;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        Node.LocalScale = new Vector2(GameZoneSettings.PressScale);
        Node.Scene.Tweens.ScaleTo(Node, Vector2.One, GameZoneSettings.PressTime, Ease.EaseOutBack);
        StartRoutine(Open(), nameof(Open));
    }

    private System.Collections.IEnumerator Open()
    {
        yield return new WaitForSeconds(GameZoneSettings.LoadDelay);
        GameZoneController.Instance?.GameMode(Game);
    }
}
