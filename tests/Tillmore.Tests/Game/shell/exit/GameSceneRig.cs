using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Shell.Exit;

/// <summary>
/// Every game scene of the run on a <see cref="SceneRig"/>: the game's own scenes installed, "Main" a
/// bare stand-in. The market tutorial is finished.
/// </summary>
public sealed class GameSceneRig : SceneRig
{
    public GameSceneRig(ulong seed = 1) : base(seed)
    {
        GameSetup.Install(Rt);
        Store.SetInt(TutorialKey, 1);
        StartOnBareMarket();
    }

    public ExitScreen Exit => ExitScreen.Instance ?? throw new InvalidOperationException("no exit popup");
}
