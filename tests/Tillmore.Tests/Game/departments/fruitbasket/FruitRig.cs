/*
 * Sets up the fruit basket game for tests and answers the questions shared lane-game code asks of
 * it. The constructor prepares the save and registers the scene; a test then calls ServeUsual,
 * enters the game, and taps baskets by node name. Game state is read from FruitManager.Instance,
 * so Fruit throws while no game is there, whereas Ended is simply false.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Departments.Lanes;
using Tillmore.Tests.Game.Departments.Dedicated;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fruitbasket;

/// <summary>The fruit basket scene on a lane-game rig: a served customer of the vegetable department, the scene entered.</summary>
public sealed class FruitRig : LaneGameRig, IDedicatedRig
{
    public const int Department = 6;

    public FruitRig(ulong seed = 1, bool tutorialDone = false) : base(seed)
    {
        SetTutorial(true);
        if (tutorialDone) Store.SetInt(FruitSettings.TutorialKey, 1);
        Rt.Scenes.Register(FruitSettings.SceneName, FruitScene.Build);
        FruitScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public override string Scene => FruitSettings.SceneName;
    protected override IWantReporter? Game => FruitManager.Instance;
    public FruitManager Fruit => FruitManager.Instance ?? throw new InvalidOperationException("no fruit basket game here");
    public override bool Ended => FruitManager.Instance is { TaskFinish: true };
    public override float PlayTime => Fruit.Shared.Timer.timeElapsed;

    public PlayerControllerData ServeUsual() => ServeUsual(Department);

    /// <summary>Waits until the first order is shown and a basket of its kind is in view.</summary>
    public string WaitForWantedBasket(float timeout = 30f)
    {
        // Set inside the condition, so the name returned belongs to the same check that found the
        // basket tappable. Only the first want is looked at.
        string? name = null;
        WaitUntil(() => Wants().Count > 0 && (name = TappableOfKind(Wants()[0])) != null, timeout, "a wanted basket in view");
        return name!;
    }

    public bool TapWanted()
    {
        Tap(WaitForWantedBasket());
        return true;
    }

    /// <summary>
    /// Highest count seen so far; CheckStep fails if the count drops below it or passes the target.
    /// </summary>
    private int _lastCollected;

    public void CheckStep()
    {
        int n = Fruit.TotalCollectedFruit;
        Assert.InRange(n, _lastCollected, FruitSettings.TotalTargetOfFruit);
        _lastCollected = n;
    }
}
