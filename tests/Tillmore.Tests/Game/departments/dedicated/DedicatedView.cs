using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>What a panning game's view must show at every frame: nothing beyond the ends of its aisle.</summary>
public static class DedicatedView
{
    public static void AssertInsideAisle(CameraPan pan, float low, float high)
    {
        var (left, right) = WideScenePan.VisibleX(pan);
        Assert.InRange(left, low - 1e-3f, high);
        Assert.InRange(right, low, high + 1e-3f);
    }
}
