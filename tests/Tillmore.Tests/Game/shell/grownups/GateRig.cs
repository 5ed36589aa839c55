using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;

namespace Tillmore.Tests.Game.Shell.Grownups;

/// <summary>
/// A bare room with the gate's audience: one big button under the whole screen that counts every tap the
/// gate lets through to the scene, the game's audio player, and a second room to go to. A request asked
/// here counts how often its action ran.
/// </summary>
internal sealed class GateRig : HeadlessRun
{
    public const string Room = "Room";
    public const string Elsewhere = "Elsewhere";
    public const string UnderName = "Under";

    public GateRig(ulong seed = 1, bool speaker = false) : base(seed)
    {
        Platform.HasSpeaker = speaker;
        Rt.Scenes.Register(Room, s =>
        {
            s.CreateNode("Main Camera").AddComponent<Camera>();
            Korv.Ui.Button(s, null, UnderName, Vector2.Zero, new Vector2(1900, 1060), "", Palette.Orange, () => UnderTaps++);
        });
        Rt.Scenes.Register(Elsewhere, static s => s.CreateNode("Main Camera").AddComponent<Camera>());
        Rt.Scenes.LoadSceneNow(Room);
        Rt.Scenes.Active.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
        Frames(1);
    }

    public HeadlessPlatform Platform => (HeadlessPlatform)Rt.Platform;
    /// <summary>Taps that reached the scene under the gate.</summary>
    public int UnderTaps { get; private set; }
    /// <summary>How often an asked action ran.</summary>
    public int Passes { get; private set; }

    /// <summary>Asks the gate for an action that counts itself, and gives the gate on screen.</summary>
    public GrownUpGatePanel Ask()
    {
        GrownUpGate.Ask(Rt, () => Passes++);
        Frames(1);
        return GrownUpGatePanel.Find(Rt) ?? throw new InvalidOperationException("no gate was made");
    }

    public GrownUpGatePanel Gate => GrownUpGatePanel.Find(Rt) ?? throw new InvalidOperationException("no gate was made");

    /// <summary>Types digits on the gate's pad.</summary>
    public void Type(string digits)
    {
        foreach (char d in digits) Rt.TapNamed(GrownUpGatePanel.KeyNames[d - '0']);
    }

}
