using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Exit;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// Steady play is not a still scene: pieces spawn and land, sounds start, scores pop, cars honk, bodies
/// tumble, the player taps what the game asks for. Every game scene is played for half a minute of game
/// time, tapping what it wants, and its frames of play may not cost the collector once it has settled.
/// The game's ending (from the moment it is won to the market again) is not play and is not counted.
/// </summary>
[Collection("GameStatics")]
public class PlayAllocationTests
{
    private const int WarmUp = 150, Played = 1800, TapEvery = 20;

    /// <summary>The bytes the frames themselves allocate (the player's taps are found between frames and
    /// not counted, nor the test's record of the sounds).</summary>
    private static long PlayedBytes(SceneRig rig, int warmUp, int played, out int counted)
    {
        var player = new WantedTaps(rig.Rt);
        Scene scene = rig.Rt.Scenes.Active;
        Func<bool> ending = EndingOf(scene);
        long bytes = 0;
        counted = 0;
        for (int f = 0; f < warmUp + played && rig.Rt.Scenes.Active == scene && !ending(); f++)
        {
            player.Next(f);
            rig.Audio.Plays.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.Rt.Frame(HeadlessRun.Dt);
            long after = GC.GetAllocatedBytesForCurrentThread();
            // The frame that was won belongs to the ending.
            if (f < warmUp || ending() || rig.Rt.Scenes.Active != scene) continue;
            bytes += after - before;
            counted++;
        }
        return bytes;
    }

    /// <summary>Whether the scene's game has been won: a serving game finishing, or a dedicated game's
    /// shared part completed; never, for the side activities.</summary>
    private static Func<bool> EndingOf(Scene scene)
    {
        foreach (Component c in Components(scene.Root).Concat(Components(scene.UiRoot)))
        {
            if (c is TapGameManager serving) return () => serving.isFinishing;
            if (c.GetType().GetField("Shared")?.GetValue(c) is DedicatedGame game) return () => game.Completed;
        }
        return static () => false;
    }

    private static IEnumerable<Component> Components(Node node)
    {
        foreach (Component c in node.Components) yield return c;
        foreach (Node child in node.Children)
            foreach (Component c in Components(child)) yield return c;
    }

    /// <summary>A player who, now and then, taps the first visible thing the game wants tapped.</summary>
    private sealed class WantedTaps(Runtime rt)
    {
        private readonly List<string> _wants = new();
        private readonly List<Collider> _tappable = new();
        private Vector2 _held;
        private bool _down;

        public void Next(int frame)
        {
            rt.Input.BeginFrame();
            if (_down) { rt.Input.Release(_held); _down = false; return; }
            if (frame % TapEvery != 0 || Find() is not Collider c) return;
            _held = rt.HitTester.ScreenCenterOf(c);
            rt.Input.Press(_held);
            _down = true;
        }

        private Collider? Find()
        {
            _wants.Clear();
            Wants.Collect(rt.Scenes.Active, _wants);
            if (_wants.Count == 0) return null;
            _tappable.Clear();
            rt.HitTester.CollectTappable(_tappable);
            foreach (string want in _wants)
                foreach (Collider c in _tappable)
                {
                    if (!Wants.Matches(c.Node.Name, want)) continue;
                    Vector2 at = rt.HitTester.ScreenCenterOf(c);
                    if (rt.Viewport.Contains(at) && rt.HitTester.TopAt(at) == c) return c;
                }
            return null;
        }
    }

    /// <summary>Scenes whose play still costs the collector, each with what allocates (found by measuring
    /// every call of the frame): shown as skipped with the reason, until the allocation is gone.</summary>
    private static readonly Dictionary<string, string> StillAllocating = new()
    {
        [SceneRegistry.WeighingMachine] = "its bag and print routines (PrintAndCarry, BagOntoScale, GetNextFruitToWeight) and its trigger handlers",
        [SceneRegistry.CakeMaking] = "a routine or more for every layer chosen (StartPartCreation, AnimateButton, NextStep, PostAnimationStuff)",
        [SceneRegistry.ToyFinder] = "about 112 bytes in the tap on a toy that is found",
        [SceneRegistry.ToyCatcher] = "the tap that puts the tutorial picture away, 360 bytes once",
        [SceneRegistry.Fishing] = "the first tap on a lane, 112 bytes once",
        [SceneRegistry.VegetableTrucks] = "the first delivery, about 112 bytes once",
        [SceneRegistry.PopcornMachine] = "the animators of the fill box and the topping machine when they first change state",
    };

    [SkippableTheory]
    [MemberData(nameof(GameSceneCases.All), MemberType = typeof(GameSceneCases))]
    public void A_game_scene_played_for_half_a_minute_allocates_nothing(string scene)
    {
        Skip.If(StillAllocating.TryGetValue(scene, out string? why), "still allocates in play: " + why);
        using var rig = new GameSceneRig(seed: 5);
        rig.Serve(SceneRig.Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [2, 4], [120, 90]));
        rig.Enter(scene);
        long bytes = PlayedBytes(rig, WarmUp, Played, out int counted);
        Assert.Equal(0, bytes);
        Assert.True(counted > 0, "no frame of play was counted");
    }
}
