using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine;
using Tillmore.Tests.Game.Shell.Exit;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// A window drawn in parts costs what changes, so a scene's slow idle motions (a bob, a breathing
/// pulse, a belt, a row of ducks) move in steps shared by all of them, and the frames between leave the
/// scene alone; large pieces that never change are kept as pictures. The scenes are played headless with
/// the renderer drawing in parts, and every frame tells which drawables it found changed. The customer,
/// the clock and the pointing hand are shared pieces with motions of their own and are left out.
/// </summary>
[Collection("GameStatics")]
public class GameSceneRedrawTests
{
    private const int W = 1280, H = 720;
    private static readonly string[] SharedPieces = ["Player", "Timer", "TapHand"];

    /// <summary>Each scene, and the most frames of a second in which anything of its own may change.</summary>
    public static TheoryData<string, int> Scenes => new()
    {
        { SceneRegistry.GameZone, 21 },
        { SceneRegistry.CakeMaking, 21 },
        // The sign, the item's breathing and its glow step on clocks of their own.
        { SceneRegistry.PopcornMachine, 41 },
        { SceneRegistry.FruitBasket, 31 },
        { SceneRegistry.DuckCarnival, 31 },
    };

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var row in Scenes) names.Add((string)row[0]);
        return names;
    }

    private sealed class Run : IDisposable
    {
        private readonly GameSceneRig _rig = new(seed: 3);
        private readonly CountingCanvas _canvas = new();
        private readonly List<Drawable> _drawables = new();
        private readonly Dictionary<Drawable, (ulong Sig, Vector4 Bounds)> _last = new();

        public Run(string scene)
        {
            _rig.Serve(SceneRig.Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [2, 4], [120, 90]));
            _rig.Rt.WindowWidth = W;
            _rig.Rt.WindowHeight = H;
            _rig.Enter(scene);
            // Past the scene's opening (a customer walking in, a first order popping up).
            for (int i = 0; i < 360; i++) Frame();
        }

        public Runtime Rt => _rig.Rt;

        /// <summary>One frame drawn in parts; the scene's own drawables found changed in it.</summary>
        public List<Drawable> Frame()
        {
            _rig.Rt.Frame(1f / 60f);
            _rig.Rt.Renderer.RenderChanged(_rig.Rt, _canvas, whole: false);
            _drawables.Clear();
            Collect(_rig.Rt.Scenes.Active.Root, _drawables);
            Collect(_rig.Rt.Scenes.Active.UiRoot, _drawables);
            var changed = new List<Drawable>();
            foreach (Drawable d in _drawables)
            {
                bool was = _last.TryGetValue(d, out var last);
                if (was && (last.Sig != d.DamageSig || last.Bounds != d.DamageBounds)) changed.Add(d);
                _last[d] = (d.DamageSig, d.DamageBounds);
            }
            return changed;
        }

        public void Dispose() => _rig.Dispose();
    }

    private static void Collect(Node n, List<Drawable> into)
    {
        if (!n.ActiveSelf || Array.IndexOf(SharedPieces, n.Name) >= 0) return;
        foreach (Component c in n.Components)
            if (c is Drawable d && d.Enabled && d.Visible) into.Add(d);
        foreach (Node child in n.Children) Collect(child, into);
    }

    private static string PathOf(Node n) => n.Parent is { } p && p.Parent != null ? PathOf(p) + "/" + n.Name : n.Name;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scenes_own_motions_change_it_on_few_frames_of_a_second(string scene, int most)
    {
        using var run = new Run(scene);
        int frames = 0;
        string? example = null;
        for (int i = 0; i < 120; i++)
        {
            List<Drawable> changed = run.Frame();
            if (changed.Count == 0) continue;
            frames++;
            foreach (Drawable d in changed)
            {
                string name = PathOf(d.Node) + " (" + d.GetType().Name + ")";
                if (example == null || !example.Contains(name)) example = (example == null ? "" : example + ", ") + name;
            }
        }
        Assert.True(frames <= 2 * most, $"{scene}: its own pieces changed in {frames} of 120 frames (at most {2 * most}), e.g. {example}");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Large_pieces_are_kept_as_pictures(string scene)
    {
        using var run = new Run(scene);
        run.Frame();
        var drawn = new List<Drawable>();
        Collect(run.Rt.Scenes.Active.Root, drawn);
        Collect(run.Rt.Scenes.Active.UiRoot, drawn);
        foreach (Drawable d in drawn)
        {
            Vector4 b = d.DamageBounds;
            // A tenth of the window drawn shape by shape whenever anything moves over it.
            if (b.Z * b.W < 0.1f * W * H || d is ParticleBurst) continue;
            Assert.True(d.TryGetPicture(out _), $"{scene}: {PathOf(d.Node)} ({d.GetType().Name}) covers {b.Z * b.W / (W * H):P0} of the window and is drawn directly");
        }
    }
}
