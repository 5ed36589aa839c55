using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Departments.Lanes;
using Tillmore.Tests.Game.Departments.Dedicated;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Vegetabletrucks;

/// <summary>The vegetable trucks scene on a lane-game rig: a served customer of the vegetable department, the scene entered.</summary>
public sealed class TrucksRig : LaneGameRig, IDedicatedRig
{
    public const int Department = 6;

    public TrucksRig(ulong seed = 1) : base(seed)
    {
        SetTutorial(true);
        Rt.Scenes.Register(VegetableSettings.SceneName, VegetableScene.Build);
        VegetableScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public override string Scene => VegetableSettings.SceneName;
    protected override IWantReporter? Game => VegetableController.instance;
    public VegetableController Trucks => VegetableController.instance ?? throw new InvalidOperationException("no vegetable trucks game here");
    public override bool Ended => VegetableController.instance is { Shared.Completed: true };
    public override float PlayTime => Trucks.Shared.Timer.timeElapsed;

    public PlayerControllerData ServeUsual() => ServeUsual(Department);

    /// <summary>Waits until a vegetable is wanted and a loaded truck of its kind is in view.</summary>
    public string WaitForWantedTruck(float timeout = 30f)
    {
        string? name = null;
        WaitUntil(() => Wants().Count > 0 && (name = TappableOfKind(Wants()[0])) != null, timeout, "a wanted truck in view");
        return name!;
    }

    public bool TapWanted()
    {
        Tap(WaitForWantedTruck());
        return true;
    }

    private int _lastLoaded;

    public void CheckStep()
    {
        int n = Trucks.CurrentCollectedVagetable;
        Assert.InRange(n, _lastLoaded, VegetableSettings.TotalCollectVeg);
        _lastLoaded = n;
    }
}
