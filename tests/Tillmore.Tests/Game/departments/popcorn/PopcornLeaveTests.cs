/*
 * Drives the popcorn scene through PopcornRig, whose constructor serves a customer in slot 0 and
 * enters the game, and checks the ways out of it at different steps. Leaving early is judged by
 * comparing the stored customer record with its text from before. The other tests press back or
 * close around the popup and the finished game, then let play run on to its end. Outcomes are read
 * from static PlayerManager fields, event counts and the store, which is why the class belongs to
 * the GameStatics collection.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Popcorn;

/// <summary>Leaving the popcorn game before the topping: the customer goes back unserved, the tutorial stays pending.</summary>
[Collection("GameStatics")]
public sealed class PopcornLeaveTests
{
    public static TheoryData<string, int> Ways => new()
    {
        { "close button", 0 }, { "close button", 4 }, { "popup yes", 2 }, { "popup yes", 6 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Leaving_early_sends_the_customer_back_unserved(string way, int atStep)
    {
        // The earlier purchase (section 2 for 150) gives the record something to lose, so the
        // comparison of before and after means more than two empty lists being equal.
        using var rig = new PopcornRig(visited: [2], paid: [150]);
        string before = rig.RecordText(PopcornRig.Slot);
        // Taps only while the step number is below atStep, so the game stands at exactly that step
        // when the way out is used. With atStep 0 nothing is tapped at all.
        Assert.True(rig.WaitUntil(() => { if (rig.Manager.ProcessNumber < atStep) rig.TapWanted(); return rig.Manager.ProcessNumber == atStep; }, 60f));
        if (way == "close button") rig.Tap(DedicatedSettings.CloseName);
        else
        {
            rig.Back();
            Assert.True(ExitScreen.Instance!.isOn);
            rig.Tap("YesExitScene");
        }
        rig.Frames(2);

        Assert.Equal(PopcornRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count(PopcornSettings.CloseEvent));
        Assert.Equal(0, rig.Count(PopcornSettings.CompleteEvent));
        Assert.Equal(5, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.True(PlayerManager.isBackFromMiniGame);
        Assert.False(rig.Store.HasKey(PopcornSettings.TutorialKey));
        Assert.Equal(before, rig.RecordText(PopcornRig.Slot));
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(5)));
    }

    [Fact]
    public void Back_opens_the_popup_back_again_closes_it_each_with_a_click_and_the_game_goes_on()
    {
        using var rig = new PopcornRig();
        int clicks = rig.Plays("ButtonClick");
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        // An open popup must leave nothing wanted, or a scripted player would go on tapping the
        // game behind it.
        Assert.Empty(rig.Wants());
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        Assert.Equal(clicks + 2, rig.Plays("ButtonClick"));
        Assert.Equal(PopcornScene.Name, rig.ActiveScene);
        Assert.True(rig.TapWanted());
        Assert.True(rig.WaitUntil(() => rig.Manager.ProcessNumber == 1, 5f));
    }

    [Fact]
    public void Once_the_topping_is_done_neither_back_nor_close_leaves_and_the_game_ends_paid()
    {
        using var rig = new PopcornRig(returning: true);
        Assert.True(rig.WaitUntil(() => { rig.TapWanted(); return rig.Manager.isGameCompleted; }, 60f));
        Assert.False(rig.IsTappable(DedicatedSettings.CloseName));
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        // Called directly because the button can no longer be tapped; the method itself must also
        // refuse to leave.
        rig.Manager.CloseButton();
        Assert.True(rig.WaitUntil(() => !rig.InGame, 30f));
        Assert.Equal(0, rig.Count(PopcornSettings.CloseEvent));
        Assert.Equal(1, rig.Count(PopcornSettings.CompleteEvent));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void The_popup_open_at_the_topping_end_is_closed_and_the_game_ends_paid()
    {
        using var rig = new PopcornRig(returning: true);
        // Tapping stops at step 6, so the topping is still unchosen when its item appears and the
        // explicit tap below is the one that starts it.
        Assert.True(rig.WaitUntil(() => { if (rig.Manager.ProcessNumber < 6) rig.TapWanted(); return rig.ShowingItems() is [6]; }, 60f));
        rig.Wait(0.5f);
        Assert.True(rig.TapWanted());
        // The popup holds the game's clock, so the topping waits until it goes.
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        rig.Back();
        Assert.True(rig.WaitUntil(() => !rig.InGame, 40f));
        Assert.Equal(1, rig.Count(PopcornSettings.CompleteEvent));
    }
}
