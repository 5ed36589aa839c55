using Korv;
using Tillmore.Tests.Game.Departments.Dedicated;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Gamezone;

/// <summary>
/// One game of the game zone on an <see cref="ArcadeRig"/>, as the shared tables of the dedicated games
/// see it: the candy customer, the game's scene, its count of hits and how many end it.
/// </summary>
public sealed class ArcadeGameRig(ArcadeRig rig, string scene, Func<DedicatedGame> shared, Func<int> hits, int hitsToEnd, float steadyReaction)
    : IDedicatedRig
{
    private int _lastHits;

    public static ArcadeGameRig Duck(ulong seed, bool tutorialDone) =>
        new(new ArcadeRig(seed, tutorialDone ? DuckCarnivalSettings.TutorialKey : null), DuckCarnivalSettings.SceneName,
            () => DuckShooteManager.instance!.Shared, () => DuckShooteManager.instance!.TotalDuckDie, DuckCarnivalSettings.TotalDuck, 0.5f);

    public static ArcadeGameRig Rabbit(ulong seed, bool tutorialDone) =>
        new(new ArcadeRig(seed, tutorialDone ? RabbitSmashSettings.TutorialKey : null), RabbitSmashSettings.SceneName,
            () => RabbitController.instance!.Shared, () => RabbitController.instance!.RabbitHitByHammer, RabbitSmashSettings.TotalRabbitToHit, 0.4f);

    public SceneRig Rig => rig;
    public PlayerControllerData ServeUsual() => rig.ServeCandy();
    public void EnterGame() => rig.Enter(scene);
    public bool InGame => rig.ActiveScene == scene;
    public bool TapWanted() => rig.TapWanted();
    public float PlayLikeAChild(float reaction) => rig.PlayAtPace(scene, reaction, shared());
    public void PlayToTheEnd() => PlayLikeAChild(steadyReaction);

    public void CheckStep()
    {
        int n = hits();
        Assert.InRange(n, _lastHits, hitsToEnd);
        _lastHits = n;
    }

    public void Dispose() => rig.Dispose();
}
