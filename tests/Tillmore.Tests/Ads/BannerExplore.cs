/*
 * Plays each named script from the "Main" scene and logs scene changes, banner sightings and a
 * per-frame tally of showing panels; it asserts nothing itself, so only an exception fails it.
 */
using Korv;
using Korv.Engine;
using Korv.Tests;
using Xunit;
using Xunit.Abstractions;
namespace Tillmore.Tests.Ads;
[Collection("GameStatics")]
public sealed class BannerExplore(ITestOutputHelper o)
{
        [Theory][InlineData("market_ten_minutes.txt")][InlineData("whole_visit.txt")]
    public void ExploreScript(string sc)
    {
        using var rig = new BannerSceneRig(1920, 1080);
        rig.Rt.Scenes.SceneLoaded += n => { o.WriteLine($"t={rig.Rt.Clock.UnscaledTime:0} scene {n}"); };
        var covered = new Dictionary<string,int>();
        rig.Rt.Scenes.SceneLoaded += _ => rig.Rt.Scenes.Active.CreateNode("dbg").AddComponent<Dbg>().Look = () =>
        {
            // Panels are counted by scene and node name, so two with the same name showing for 30
            // frames add 60 to one entry.
            var panels = new List<UiPanel>(); rig.Rt.Scenes.Active.UiRoot.GetComponentsInChildren(panels); rig.Rt.Scenes.Active.Root.GetComponentsInChildren(panels);
            foreach (var p in panels) if (p.IsOpen || p.Node.ActiveInHierarchy) { string k = rig.ActiveScene + ":" + p.Node.Name; covered[k] = covered.GetValueOrDefault(k) + 1; }
        };
        // Both SceneLoaded handlers must be attached before this, or scenes loaded during play go
        // unlogged and uncounted.
        rig.Play(sc, "Main");
        o.WriteLine($"frames {string.Join(",", rig.Watch.ShownFrames)}: " + string.Join("; ", rig.Watch.Seen));
        o.WriteLine("covered " + string.Join(", ", covered));
    }
    private sealed class Dbg : Component { public Action? Look; protected internal override void LateUpdate() => Look?.Invoke(); }
}
