using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine;
using Tillmore.Tests.Game.Shell.Exit;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// A window drawn only where things changed pays for every pixel a frame draws again, with every layer
/// under it. In the games a customer is taken to, played headless and drawn in parts: what only idles (a
/// toy's bob, a ring's glow, the clock, the hand) moves on the figures' steps, not every frame; no large
/// drawing changes every frame; and a backdrop over the whole view has no colour and no other whole-view
/// layer drawn with it.
/// </summary>
[Collection("GameStatics")]
public class SceneRedrawTests
{
    private const int Settle = 180, Watched = 240;

    /// <summary>Per drawable of a scene: the frames it was shown in, those it changed in, its largest box.</summary>
    private sealed class Redraws
    {
        public readonly Dictionary<Drawable, (int shown, int changed, float area)> Of = new();
        public Vector4 View;
        public Color Background;
        public readonly List<Drawable> WholeView = new();

        /// <summary>The share of frames each drawable under the nodes changed in, of those shown most of the time.</summary>
        public List<(string what, double share)> ChangedShares(List<Drawable> ds)
        {
            var shares = new List<(string, double)>();
            foreach (Drawable d in ds)
                if (Of.TryGetValue(d, out var s) && s.shown > Watched / 2)
                    shares.Add(($"{d.Node.Name} [{d.GetType().Name}]", s.changed / (double)s.shown));
            return shares;
        }
    }

    private static Redraws Play(GameSceneRig rig, string scene)
    {
        rig.Serve(SceneRig.Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [2, 4], [120, 90]));
        rig.Enter(scene);
        var canvas = new CountingCanvas();
        Runtime rt = rig.Rt;
        for (int i = 0; i < Settle; i++) { rig.Frames(1); rt.Renderer.RenderChanged(rt, canvas, whole: false); }
        var r = new Redraws { View = new Vector4(rt.Viewport.X, rt.Viewport.Y, rt.Viewport.Width, rt.Viewport.Height), Background = rt.Scenes.Active.Background };
        var all = new List<Drawable>();
        for (int f = 0; f < Watched; f++)
        {
            rig.Frames(1);
            all.Clear();
            rt.Scenes.Active.Root.GetComponentsInChildren(all);
            rt.Scenes.Active.UiRoot.GetComponentsInChildren(all);
            var before = new (ulong sig, Vector4 box)[all.Count];
            for (int i = 0; i < all.Count; i++) before[i] = (all[i].DamageSig, all[i].DamageBounds);
            rt.Renderer.RenderChanged(rt, canvas, whole: false);
            int frame = LatestFrame(all);
            for (int i = 0; i < all.Count; i++)
            {
                Drawable d = all[i];
                // Shown this frame: the probe saw it (what is hidden or off screen is not asked).
                if (d.DamageFrame != frame || d.DamageBounds.Z <= 0) continue;
                r.Of.TryGetValue(d, out var s);
                bool changed = d.DamageSig != before[i].sig || d.DamageBounds != before[i].box;
                r.Of[d] = (s.shown + 1, s.changed + (changed ? 1 : 0), Math.Max(s.area, d.DamageBounds.Z * d.DamageBounds.W));
                if (f == Watched - 1 && Covers(d.DamageBounds, r.View) && !r.WholeView.Contains(d)) r.WholeView.Add(d);
            }
        }
        return r;
    }

    // The renderer numbers its frames on what it saw: the frame just drawn is the latest any drawable has.
    private static int LatestFrame(List<Drawable> all)
    {
        int latest = int.MinValue;
        foreach (Drawable d in all) latest = Math.Max(latest, d.DamageFrame);
        return latest;
    }

    private static bool Covers(Vector4 box, Vector4 view) =>
        box.X <= view.X && box.Y <= view.Y && box.X + box.Z >= view.X + view.Z && box.Y + box.W >= view.Y + view.W;

    /// <summary>The drawables under every node whose name starts so.</summary>
    private static List<Drawable> Under(Runtime rt, string prefix)
    {
        var list = new List<Drawable>();
        Collect(rt.Scenes.Active.Root, prefix, list);
        Collect(rt.Scenes.Active.UiRoot, prefix, list);
        return list;
    }

    private static void Collect(Node n, string prefix, List<Drawable> into)
    {
        foreach (Node child in n.Children)
        {
            if (child.Name.StartsWith(prefix, StringComparison.Ordinal)) child.GetComponentsInChildren(into);
            else Collect(child, prefix, into);
        }
    }

    /// <summary>Scene, the names the idling nodes start with, and the drawing that idles (null: all under them).</summary>
    public static TheoryData<string, string, string?> Idlers => new()
    {
        { "ToyFinder", "Toy_", nameof(ToyPicture) },
        { "ToyFinder", "FooterRound", null },
        { "ToyFinder", "TapHand", null },
        { "ToyFinder", Korv.Timer.NodeName, null },
        { "FoodPacking", Korv.Timer.NodeName, null },
        { "Fishing", Korv.Timer.NodeName, null },
        { "Fishing", "HighLightDemandPanel", null },
        { "VegetableTrucks", Korv.Timer.NodeName, null },
        { "VegetableTrucks", "CarSmoke", nameof(TruckSmoke) },
        { "Cake", "TabelItem", null },
        { "Cake", "DepartmentSign", null },
        { "Cake", "TapToStart", null },
        { "Cleaning", "Net", nameof(CleaningDirtLook) },
        { "Cleaning", "Dust", nameof(CleaningDirtLook) },
        { "Cleaning", "CleaningObject", nameof(CleaningLooseObjectLook) },
    };

    [Theory]
    [MemberData(nameof(Idlers))]
    public void What_only_idles_moves_on_the_figures_steps(string scene, string node, string? drawing)
    {
        using var rig = new GameSceneRig(seed: 3);
        Redraws r = Play(rig, scene);
        List<Drawable> idlers = Under(rig.Rt, node);
        if (drawing != null) idlers.RemoveAll(d => d.GetType().Name != drawing);
        List<(string what, double share)> shares = r.ChangedShares(idlers);
        Assert.NotEmpty(shares);
        // 20 steps a second at 60 frames a second: a third of the frames; still moving, so not much fewer.
        foreach (var (what, share) in shares)
            Assert.True(share > 0.2 && share < 0.4, $"{scene}: {what} changed in {share:P0} of the frames it was shown in");
    }

    public static TheoryData<string> Scenes => new() { "ToyFinder", "FoodPacking", "Fishing", "VegetableTrucks", "Cake", "Cleaning" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_large_drawing_changes_every_frame(string scene)
    {
        using var rig = new GameSceneRig(seed: 3);
        Redraws r = Play(rig, scene);
        float large = 0.1f * r.View.Z * r.View.W;
        foreach (var (d, s) in r.Of)
        {
            if (s.area < large || s.shown < Watched / 2) continue;
            Assert.True(s.changed < s.shown / 2,
                $"{scene}: {d.Node.Name}'s {d.GetType().Name} ({s.area / (r.View.Z * r.View.W):P0} of the view) changed in {s.changed} of {s.shown} frames");
        }
    }

    /// <summary>Games with no panel over them in play (a panel's dimmed veil is a whole-view layer of its own).</summary>
    public static TheoryData<string> OpenScenes => new() { "ToyFinder", "FoodPacking", "Fishing", "VegetableTrucks", "Cleaning" };

    [Theory]
    [MemberData(nameof(OpenScenes))]
    public void A_backdrop_over_the_whole_view_is_the_only_layer_there_and_has_no_colour_under_it(string scene)
    {
        using var rig = new GameSceneRig(seed: 3);
        Redraws r = Play(rig, scene);
        Assert.True(r.WholeView.Count <= 1, $"{scene}: {string.Join(", ", r.WholeView.Select(d => d.Node.Name + " [" + d.GetType().Name + "]"))} each cover the whole view");
        if (r.WholeView.Count == 1) Assert.Equal(0, r.Background.A);
    }
}
