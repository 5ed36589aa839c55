using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Market.Props;

/// <summary>
/// A small market-floor scene for the prop tests: a camera at the origin, the audio player, and whatever
/// props the test puts on it. Starts a clean run of the game's statics.
/// </summary>
public sealed class PropRig : IDisposable
{
    public const float Dt = 1f / 60f;

    public Runtime Rt { get; }
    public VirtualAudioOut Audio { get; } = new();

    public PropRig(Action<Scene> build, bool withAudioPlayer = true, Action<SaveStore>? prepare = null)
    {
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions { Audio = Audio });
        prepare?.Invoke(Rt.Store);
        Rt.Scenes.Register("Props", scene =>
        {
            scene.CreateNode("Main Camera").AddComponent<Camera>();
            if (withAudioPlayer) scene.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
            build(scene);
        });
        Rt.Scenes.LoadSceneNow("Props");
        Step();
    }

    public Scene Scene => Rt.Scenes.Active;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Rt.Input.BeginFrame();
            Rt.Frame(Dt);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / Dt));

    public void Tap(string name) => Rt.TapNamed(name);

    public int LogCount(string line)
    {
        int n = 0;
        foreach (string l in Rt.Log.Lines) if (l == line) n++;
        return n;
    }

    public void Dispose()
    {
        Rt.Dispose();
        GameStatics.ResetForNewRun();
    }

    public static Vector2 ScreenOf(Runtime rt, Vector2 world) =>
        rt.Scenes.Active.MainCamera!.WorldToScreenPoint(world, rt.Viewport);
}
