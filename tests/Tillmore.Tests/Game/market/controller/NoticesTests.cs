/*
 * Checks the market's timed notices and its navigation buttons on a MarketRig, calling
 * GameManager's methods or tapping buttons by name and then letting simulated time pass. The timer
 * tests look just before and just after a limit, and they show a notice twice to see which timer
 * wins. The button tests read the active scene, the recorded events and GameManager.Restriction,
 * the static lock on the floor. The last tests cover the mapping between department indexes and
 * scene names.
 */
using Korv;
using Xunit;
using B = Korv.MarketButtonsBuilder;
using S = Korv.MarketControllerSettings;

namespace Tillmore.Tests.Game.Market.Controller;

/// <summary>The billing notification's timer, the customer notices, and the home and dashboard buttons.</summary>
[Collection("GameStatics")]
public sealed class NoticesTests
{
    private static bool BillingShown(MarketRig rig) => rig.Gm.BillingNotification!.ActiveSelf;

    // seconds between the two showings (none: shown once); how long it stays after the last one
    [Theory]
    [InlineData(-1f)]
    [InlineData(3f)]
    [InlineData(9.5f)]
    public void The_billing_notification_hides_10_s_after_its_latest_showing(float secondShowAfter)
    {
        using var rig = new MarketRig();
        rig.Gm.ActivateBillingCounterNotification(1);
        // A negative value means there is no second showing. In the 9.5 s case the first timer
        // would run out 0.5 s after the second showing, so a timer that was not renewed fails the
        // check below.
        if (secondShowAfter >= 0)
        {
            rig.Wait(secondShowAfter);
            Assert.True(BillingShown(rig));
            rig.Gm.ActivateBillingCounterNotification(2);
        }
        Assert.Equal(secondShowAfter >= 0 ? "2" : "1", rig.Gm.BillingNotificationText!.Text);

        // Looks at 9.9 s and then 10.1 s after the latest showing, which brackets the 10 s limit
        // from both sides.
        rig.Wait(S.BillingNotificationSeconds - 0.1f);
        Assert.True(BillingShown(rig));
        rig.Wait(0.2f);
        Assert.False(BillingShown(rig));
    }

    [Fact]
    public void The_billing_button_hides_the_notification_looks_at_the_counter_and_a_stale_timer_stays_quiet()
    {
        using var rig = new MarketRig();
        rig.Gm.ActivateBillingCounterNotification(3);
        rig.Frames(2);

        rig.Tap(B.BillingButtonName);
        rig.Frames(2);

        Assert.False(BillingShown(rig));
        Assert.Contains(S.BillingNotificationEvent, rig.Events);
        // The camera has moved to the x of cupboard 0, the counter, compared to three decimals.
        Assert.Equal(rig.Gm.Cupboards[0]!.Node.Position.X, rig.Gm.MarketCamera!.Position.X, 3);
        // Shown again later: the first timer must not cut the new showing short.
        rig.Wait(5f);
        rig.Gm.ActivateBillingCounterNotification(1);
        // This is 14 s after the first showing, well past that timer's end, but only 9 s into the
        // second, so the notification must still be up.
        rig.Wait(9f);
        Assert.True(BillingShown(rig));
    }

    [Fact]
    public void Customer_left_notices_take_the_first_free_slot_and_each_hides_after_3_s()
    {
        using var rig = new MarketRig();
        Assert.True(rig.Gm.ShowCustomerLeftNotice(2, 1));
        rig.Wait(1f);
        Assert.True(rig.Gm.ShowCustomerLeftNotice(4, 3));
        // The rig builds two notice slots. With both taken the call returns false and the customer
        // gets no notice.
        Assert.False(rig.Gm.ShowCustomerLeftNotice(1, 1)); // both on screen

        Assert.Equal(2, rig.Gm.CustomerLeftNotices[0].Customerthumb!.CategoryID);
        Assert.Equal(3, rig.Gm.CustomerLeftNotices[1].Customerthumb!.ThemeID);
        // Now 3.1 s after the first notice and 2.1 s after the second, so just the first has run
        // out.
        rig.Wait(S.CustomerLeftNoticeSeconds - 1f + 0.1f);
        Assert.False(rig.Gm.CustomerLeftNotices[0].Node.ActiveSelf);
        Assert.True(rig.Gm.CustomerLeftNotices[1].Node.ActiveSelf);
        // Slot 0 is free again while slot 1 is still showing, so the new notice goes into slot 0.
        Assert.True(rig.Gm.ShowCustomerLeftNotice(5, 2));
        Assert.Equal(5, rig.Gm.CustomerLeftNotices[0].Customerthumb!.CategoryID);
    }

    [Fact]
    public void The_no_customer_notice_does_not_restart_while_playing()
    {
        using var rig = new MarketRig();
        NoCustomerNotification notice = rig.Gm.NoCustomerNotice!;
        rig.Gm.ShowNoCustomerNotice();
        rig.Wait(S.NoCustomerNoticeSeconds - 0.5f);
        rig.Gm.ShowNoCustomerNotice(); // a restart would keep it up 0.5 s past the first end
        rig.Wait(0.6f);
        Assert.False(notice.Node.ActiveSelf);
        Assert.False(notice.isGoingOn);

        rig.Gm.ShowNoCustomerNotice();
        Assert.True(notice.Node.ActiveSelf);
    }

    [Fact]
    public void The_home_button_lets_the_customers_save_before_home_loads()
    {
        using var rig = new MarketRig();
        string? sceneWhenSaved = null;
        // The handler notes which scene is active at the moment of the event. Saving after the
        // load would give "Home", and no event at all would leave null.
        rig.Gm.SavingCustomerRecords += () => sceneWhenSaved = rig.Rt.Scenes.ActiveName;

        rig.Tap(B.HomeName);
        rig.Frames(2);

        Assert.Equal(MarketRig.SceneName, sceneWhenSaved);
        Assert.Equal("Home", rig.Rt.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_dashboard_opens_outside_the_tutorial_only(bool tutorialDone, bool opens)
    {
        using var rig = new MarketRig(tutorialDone: tutorialDone);
        int opened = 0;
        rig.Gm.OpenDashboard = () => opened++;
        // Opening the dashboard sets this lock, so it must start false for the later check to
        // prove anything.
        GameManager.Restriction = false; // the tutorial's own lock aside: the dashboard checks the tutorial itself

        rig.Tap(B.DashboardName);

        Assert.Equal(opens ? 1 : 0, opened);
        Assert.Equal(opens, GameManager.Restriction);
        Assert.Equal(opens ? S.ScreenDashboard : S.ScreenNone, rig.Gm.ScreenNum);
        Assert.Equal(opens, rig.Events.Contains(S.DashboardEvent));
    }

    [Fact]
    public void A_department_game_loads_by_name_after_the_transition()
    {
        using var rig = new MarketRig();
        // The rig has no scene of this name, so the test registers an empty one for the load to
        // reach.
        rig.Rt.Scenes.Register("Cake", scene => { });
        rig.Gm.TransitionOut = rig.Rt.Scenes.Active.CreateNode("TransitionOut");
        rig.Gm.TransitionOut.SetActive(false);
        rig.Gm.ClickDown("CakeButton", default);

        rig.Gm.LoadSceneOfMiniGame(2);
        // Two looks place the load between 1.1 s and 2.1 s: at the first the transition is showing
        // over the market, at the second the game is active.
        rig.Wait(1.1f);
        Assert.True(rig.Gm.TransitionOut.ActiveSelf);
        Assert.Equal(MarketRig.SceneName, rig.Rt.Scenes.ActiveName);
        rig.Wait(1f);

        Assert.Equal("Cake", rig.Rt.Scenes.ActiveName);
        Assert.Contains("ClickedOn_CakeButton", rig.Events);
    }

    [Theory]
    [InlineData(0, "Counter")]
    [InlineData(5, "PopCorn")]
    [InlineData(9, "Candy")]
    [InlineData(10, "")]
    [InlineData(-1, "")]
    public void Department_scene_names_and_back(int index, string name)
    {
        Assert.Equal(name, GameManager.GetSceneName(index));
        // The way back is not exact for 10 and -1: both give an empty name, and an empty name
        // reads as index 0.
        Assert.Equal(name.Length == 0 ? 0 : index, GameManager.GetSceneIndex(name));
    }

    [Fact]
    public void An_unknown_or_missing_scene_name_is_the_counter()
    {
        // Index 0 is also the fallback, so a result of 0 does not tell a real "Counter" from an
        // unknown name.
        Assert.Equal(0, GameManager.GetSceneIndex("Cleaning"));
        Assert.Equal(0, GameManager.GetSceneIndex(null));
    }
}
