using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Market.Customers;
using Tillmore.Tests.Game.Shell.Exit;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// A child let loose on every scene: taps, drags and back presses at random places and moments for one
/// to two minutes of game time. Nothing may throw, and the save must stay readable, whatever is pressed when.
/// </summary>
[Collection("GameStatics")]
public sealed class RandomTapsTests
{
    // String hash codes change from run to run; the input must be the same every run.
    private static int StableSeed(string scene)
    {
        int seed = 17;
        foreach (char c in scene) seed = seed * 31 + c;
        return seed;
    }

    /// <summary>One minute of random input: mostly taps, some drags held over several frames, a few back presses.</summary>
    private static void Monkey(Runtime rt, int seed, Func<bool> reenter, int frames = 3600)
    {
        var random = new System.Random(seed);
        Viewport vp = rt.Viewport;
        Vector2 held = Vector2.Zero;
        int holdFor = 0;
        for (int f = 0; f < frames; f++)
        {
            rt.Input.BeginFrame();
            if (holdFor > 0)
            {
                held += new Vector2(random.Next(-40, 41), random.Next(-40, 41));
                if (--holdFor == 0) rt.Input.Release(held);
                else rt.Input.MovePointer(held);
            }
            else
            {
                int roll = random.Next(100);
                if (roll < 30)
                {
                    held = new Vector2(vp.X + random.Next((int)vp.Width), vp.Y + random.Next((int)vp.Height));
                    rt.Input.Press(held);
                    holdFor = roll < 5 ? random.Next(5, 40) : 1;
                }
                else if (roll == 99) rt.Input.PressKey(Key.Back);
                else if (roll == 98) rt.Input.ReleaseKey(Key.Back);
            }
            rt.Frame(1f / 60f);
            if (f % 60 == 0) reenter();
        }
    }

    // Every scene the market leads to: the counter, each department's games and the side activities, and
    // the game zone's hall, the menu between the candy department and its arcade games.
    [Theory]
    [MemberData(nameof(GameSceneCases.All), MemberType = typeof(GameSceneCases))]
    [InlineData(SceneRegistry.GameZone)]
    public void Random_input_never_breaks_a_game_scene(string scene)
    {
        using var rig = new GameSceneRig(seed: 5);
        rig.Serve(SceneRig.Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [2, 4], [120, 90]));
        rig.Enter(scene);
        int visits = 1;
        Monkey(rig.Rt, StableSeed(scene), () =>
        {
            // Left for the market (won, closed or paid): in again with the same customer, a few times.
            if (rig.ActiveScene != SceneRig.Market || rig.Rt.Scenes.IsLoadPending || visits >= 4) return false;
            rig.Serve(SceneRig.Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [2, 4], [120, 90]));
            rig.Enter(scene);
            visits++;
            return true;
        }, frames: 6600);
        // The serving game's clock runs out within the run, so its ending (whatever was served) ran too.
        if (Array.IndexOf(Departments.SceneNames, scene) > 0) Assert.True(visits > 1 || rig.ActiveScene == SceneRig.Market, "the game never ended");
        foreach (int slot in new[] { 0 })
            if (rig.Store.HasKey(SaveKeys.PlayerControllerData(slot)))
                Assert.True(CustomerRecords.TryParse(rig.RecordText(slot), out _, out string problem), problem);
        Assert.InRange(rig.Store.GetInt(CashManager.CashKey), 0, int.MaxValue);
        Assert.InRange(rig.Store.GetInt(CashManager.CoinKey), 0, int.MaxValue);
    }

    [Fact]
    public void Random_input_never_breaks_the_market()
    {
        using var rig = new CustomerRig(seed: 9, prepare: s => s.SetInt(CashManager.CashKey, 3000));
        Monkey(rig.Rt, 17, () =>
        {
            // Whatever game a tap opened, back to the market: its scenes have their own test above.
            if (rig.ActiveScene == CustomerRig.Market || rig.Rt.Scenes.IsLoadPending) return false;
            rig.Rt.Scenes.LoadScene(CustomerRig.Market);
            return true;
        }, frames: 7200);
        var looks = new HashSet<(int, int)>();
        foreach (int slot in rig.RecordSlots())
        {
            Assert.True(CustomerRecords.TryParse(rig.Store.GetString(SaveKeys.PlayerControllerData(slot)), out PlayerControllerData? r, out string problem), problem);
            Assert.True(looks.Add((r!.CategoryID, r.ThemeID)), "two customers wear the same look");
        }
        Assert.InRange(rig.Store.GetInt(CashManager.CashKey), 0, int.MaxValue);
    }
}
