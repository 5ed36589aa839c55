using Korv;
using Tillmore.Tests.Game.Shell.Exit;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Sound;

/// <summary>
/// The player's sound, music and vibration switches are the player's: no game scene turns them back on,
/// and with them off a game is silent.
/// </summary>
[Collection("GameStatics")]
public sealed class SwitchesInGamesTests
{
    [Theory]
    [MemberData(nameof(GameSceneCases.All), MemberType = typeof(GameSceneCases))]
    public void Switches_turned_off_stay_off_and_the_game_is_silent(string scene)
    {
        using var rig = new GameSceneRig(seed: 2);
        HomeScreen.isSound = false;
        HomeScreen.isMusic = false;
        HomeScreen.isVibrate = false;
        rig.Serve(SceneRig.Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [2], [120]));
        int mark = rig.Audio.Plays.Count;
        rig.Enter(scene);
        rig.Wait(1f);
        if (rig.IsTappable(ServingSettings.TargetPanelName)) rig.Tap(ServingSettings.TargetPanelName);
        rig.Wait(0.5f);
        // A good served in a serving game: its tap, the tray and the order all make sounds when switched on.
        if (TapGameManager.Instance is { } game && game.OpenOrderGoods(0) is { } goods)
            foreach (int g in goods) rig.Tap(ServingSettings.ShelfItemPrefix + g);
        rig.Back();
        rig.Back();
        rig.Wait(3f);

        Assert.False(HomeScreen.isSound, "the sound switch was turned on");
        Assert.False(HomeScreen.isMusic, "the music switch was turned on");
        Assert.False(HomeScreen.isVibrate, "the vibration switch was turned on");
        Assert.Equal(scene, rig.ActiveScene);
        var heard = new List<string>();
        for (int i = mark; i < rig.Audio.Plays.Count; i++) heard.Add(rig.Audio.Plays[i].Clip);
        Assert.True(heard.Count == 0, "heard with the sound off: " + string.Join(", ", heard));
    }
}
