/*
 * Leaves a headless cleaning room before and after it is finished, and checks the scene, the
 * coins, the served flag and the event counts that result. Each test builds its own rig, acts
 * through the back key, taps or a direct call, then lets time pass before reading the outcome. The
 * rooms live behind static instances, so the shared collection keeps these tests from running in
 * parallel with others in it.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Cleaning;

/// <summary>Leaving the room early: the back key's popup and the close button, with no customer involved.</summary>
[Collection("GameStatics")]
public sealed class CleaningLeaveTests
{
    [Fact]
    public void Back_opens_the_popup_back_again_closes_it_and_the_room_goes_on()
    {
        using var rig = new CleaningRig();
        rig.Rt.PressBack();
        Assert.True(ExitScreen.Instance!.isOn);
        rig.Rt.PressBack();
        rig.Wait(0.4f);
        Assert.False(ExitScreen.Instance!.isOn);
        // Tapping an object shows that the room takes input again after the popup has closed.
        rig.Tap(CleaningRoomBuilder.LooseName(0));
        Assert.Equal(1, rig.Manager.CleningObjectCounter);
        Assert.Equal(CleaningScene.Name, rig.ActiveScene);
    }

    public static TheoryData<string> Ways => new() { "popup yes", "close button" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Leaving_early_goes_to_the_market_keeps_the_coins_paid_and_clears_the_served_flag(string way)
    {
        using var rig = new CleaningRig(coins: 100);
        // Set by hand, so the false read after leaving proves that the exit cleared it.
        PlayerManager.isBackFromMiniGame = true;
        int n = rig.Room.ObjectList.Count;
        for (int i = 0; i < n; i++) rig.Tap(CleaningRoomBuilder.LooseName(i));
        rig.Wait(2f);
        // The finished loose stage pays ten: 100 + 10 = 110, and leaving must not change it.
        Assert.Equal(110, rig.Coins);

        if (way == "popup yes")
        {
            rig.Rt.PressBack();
            rig.Wait(0.4f);
            rig.Tap("YesExitScene");
        }
        else rig.Tap(CleaningScene.CloseButtonName);
        rig.Frames(2);

        Assert.Equal(CleaningRig.Market, rig.ActiveScene);
        Assert.False(PlayerManager.isBackFromMiniGame);
        Assert.Equal(110, rig.Coins);
        Assert.Equal(1, rig.Count(CleaningManager.CloseEvent));
        Assert.Equal(0, rig.Count(CleaningManager.CompleteEvent));
    }

    [Fact]
    public void Once_the_room_is_clean_the_back_key_and_the_close_are_refused()
    {
        using var rig = new CleaningRig();
        rig.Manager.GameComplate();
        rig.Frames(2);
        rig.Rt.PressBack();
        Assert.False(ExitScreen.Instance!.isOn);
        Assert.False(rig.Manager.CloseButtonObject!.ActiveSelf);
        // Calls the exit directly, past the popup and the hidden button, so the refusal must come
        // from the closing code itself.
        ExitScreen.Instance.ClosingtheScene();
        rig.Frames(2);
        Assert.Equal(CleaningScene.Name, rig.ActiveScene);
        Assert.Equal(0, rig.Count(CleaningManager.CloseEvent));
    }
}
