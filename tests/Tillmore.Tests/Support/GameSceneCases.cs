using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Support;

/// <summary>
/// Every game scene the market leads to, as the game registers them, for tests that go through each:
/// a game registered later is in these lists without a test being touched.
/// </summary>
public static class GameSceneCases
{
    private static readonly Lazy<IReadOnlyList<string>> Registered = new(Read);

    public static IReadOnlyList<string> Names => Registered.Value;

    public static TheoryData<string> All()
    {
        var cases = new TheoryData<string>();
        foreach (string scene in Names) cases.Add(scene);
        return cases;
    }

    // A runtime of its own, used only for its scene list. The exit popup's table of closes it fills on the
    // way is the one every run fills the same way, and every rig starts by clearing it.
    private static IReadOnlyList<string> Read()
    {
        using var rt = new Runtime(new RuntimeOptions());
        SceneRegistry.RegisterAll(rt.Scenes);
        return SceneRegistry.GameScenes(rt.Scenes);
    }
}
