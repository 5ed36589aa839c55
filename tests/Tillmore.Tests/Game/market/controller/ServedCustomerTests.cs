/*
 * Checks what follows a served customer: CustomerCompletedOneRound decides between nothing, a
 * side-activity button and the rate-us popup. The choice rests on saved values such as the round
 * count, the old-player flag, the rated flag and the last activity offered, so the tests prepare
 * the store first and read it afterwards. An activity's first offer also starts a speech and locks
 * the floor until its button is tapped. Popup and speeches act through static state, which is why
 * GameManager.Restriction is checked after opening and closing.
 */
using Korv;
using Tillmore.Tests.Support;
using Xunit;
using B = Korv.MarketButtonsBuilder;
using S = Korv.MarketControllerSettings;

namespace Tillmore.Tests.Game.Market.Controller;

/// <summary>After served customers: side-activity offers, their alternation and speeches, and the rate-us popup.</summary>
[Collection("GameStatics")]
public sealed class ServedCustomerTests
{
    /// <summary>
    /// Sums up what is on screen as letters in a fixed order, with an empty string for nothing. Two
    /// offers at once would read "PD", so comparing with a single letter also proves that nothing
    /// else is showing.
    /// </summary>
    private static string Offered(MarketRig rig) =>
        (rig.Gm.RandomtaskButton[0]!.ActiveSelf ? "P" : "") + (rig.Gm.RandomtaskButton[1]!.ActiveSelf ? "D" : "") +
        (rig.RateOpen ? "R" : "");

    /// <summary>
    /// Clears the buttons between rounds so that the next look sees only new offers. The rate-us
    /// popup is left alone.
    /// </summary>
    private static void HideOffers(MarketRig rig)
    {
        rig.Gm.RandomtaskButton[0]!.SetActive(false);
        rig.Gm.RandomtaskButton[1]!.SetActive(false);
    }

    [Fact]
    public void A_new_player_gets_nothing_then_parking_then_delivery_then_the_rate_us_popup_once()
    {
        // Both speeches are marked as already heard, because a first offer would otherwise start
        // its speech and lock the floor.
        using var rig = new MarketRig(s => { s.SetInt("isCarParkingTutorial", 1); s.SetInt("isDeliveryTutorial", 1); });
        var seen = new List<string>();
        for (int round = 1; round <= 4; round++)
        {
            rig.Gm.CustomerCompletedOneRound();
            rig.Frames(20);
            seen.Add(Offered(rig));
            HideOffers(rig);
        }

        Assert.Equal(new[] { "", "P", "D", "R" }, seen);
        // The fourth round both opens the popup and marks the player as old, which moves later
        // rounds to the random offers tested below.
        Assert.Equal(4, rig.Store.GetInt(SaveKeys.CompleteRoundPlayed));
        Assert.Equal(1, rig.Store.GetInt(SaveKeys.IsUserOldNow));
        Assert.True(GameManager.Restriction);
        Assert.Equal(S.ScreenRateUs, rig.Gm.ScreenNum);
        Assert.Contains(S.RateOpenEvent, rig.Events);

        rig.Tap(RatePopUpBuilder.CloseName);
        rig.Frames(20);
        Assert.False(rig.RateOpen);
        Assert.False(GameManager.Restriction);
        // Shown once in this run: another request (say after an upgrade) is ignored.
        rig.Gm.OpenRateUsWithDelay();
        // The request opens with a delay, so a check straight after it would pass even if the
        // popup were on its way.
        rig.Wait(2f);
        Assert.False(rig.RateOpen);
        Assert.Equal(1, rig.Events.Count(e => e == S.RateOpenEvent));
    }

    [Fact]
    public void An_old_player_is_offered_a_side_activity_about_one_round_in_six_and_never_the_popup()
    {
        using var rig = new MarketRig(s =>
        {
            // The same state that the new-player test ends in: four rounds counted and the
            // old-player flag set.
            s.SetInt(SaveKeys.IsUserOldNow, 1);
            s.SetInt(SaveKeys.CompleteRoundPlayed, 4);
            s.SetInt("isCarParkingTutorial", 1);
            s.SetInt("isDeliveryTutorial", 1);
        });
        int offers = 0;
        const int rounds = 600;
        for (int i = 0; i < rounds; i++)
        {
            rig.Gm.CustomerCompletedOneRound();
            // Looked at without running a frame, so the offer must be made within the call itself.
            if (Offered(rig).Length > 0) offers++;
            Assert.False(rig.RateOpen);
            HideOffers(rig);
        }
        // One in six of 600 rounds is 100. The standard deviation is about 9, so 40 either way
        // leaves room for chance but still catches a clearly wrong rate.
        Assert.InRange(offers, 60, 140); // 100 expected
        // The count stays at 4, as rounds are no longer counted for an old player.
        Assert.Equal(4, rig.Store.GetInt(SaveKeys.CompleteRoundPlayed));
    }

    [Fact]
    public void A_player_who_rated_never_sees_the_popup_again_even_in_a_new_run()
    {
        using (var first = new MarketRig())
        {
            first.Gm.OpenRateUsPanel();
            first.Frames(20);
            first.Tap(RatePopUpBuilder.RateName);
            // The popup waits under the grown-ups' gate and the store page with it.
            Assert.True(first.RateOpen);
            Assert.Empty(((Korv.Engine.HeadlessPlatform)first.Rt.Platform).OpenedUrls);
            // Passing the gate is what opens the store page, saves the rated flag and closes the
            // popup. Until then the list of opened addresses is empty.
            first.Rt.PassGate();
            first.Frames(20);
            Assert.Equal([Links.Settings.StoreWebLink], ((Korv.Engine.HeadlessPlatform)first.Rt.Platform).OpenedUrls);
            Assert.Equal(1, first.Store.GetInt(SaveKeys.Rateus));
            Assert.False(first.RateOpen);
            Assert.False(GameManager.Restriction);
            Assert.Contains(S.RateButtonEvent, first.Events);
        }
        // This rig gets no data directory from the first one, so the rated flag is written by
        // hand.
        using var second = new MarketRig(s => s.SetInt(SaveKeys.Rateus, 1));
        second.Gm.OpenRateUsPanel();
        second.Frames(20);
        Assert.False(second.RateOpen);
        // A refused popup must not leave the floor locked, since there would be no popup to close.
        Assert.False(GameManager.Restriction);
    }

    [Fact]
    public void Side_activities_take_turns_across_runs_of_the_app()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tillmore-market-" + Guid.NewGuid().ToString("N"));
        try
        {
            var offered = new List<int>();
            for (int run = 0; run < 4; run++)
            {
                // Disposed at the end of each pass, so the next run starts from what was saved in
                // the shared directory.
                using var rig = new MarketRig(dataDir: dir);
                offered.Add(rig.Gm.ActiveOneRandomTask());
                rig.Frames(2);
            }
            // Four runs are one more than the three activities, so the last entry shows the turn
            // wrapping back to parking.
            Assert.Equal(new[] { GameManager.CarParkingTask, GameManager.DeliveryTask, GameManager.CleaningTask, GameManager.CarParkingTask }, offered);
        }
        finally
        {
            // Deleting a missing directory throws, which would hide the real failure if a rig
            // broke before creating it.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_first_offer_of_each_activity_starts_its_speech_and_locks_the_floor_until_its_button()
    {
        using var rig = new MarketRig(s => s.SetInt(CashManager.CashKey, 500));
        var speeches = new List<int>();
        rig.Gm.StartSideActivitySpeech = speeches.Add;
        var taken = new List<int>();
        rig.Gm.DepartmentTapped = taken.Add;

        Assert.Equal(GameManager.CarParkingTask, rig.Gm.ActiveOneRandomTask());
        rig.Frames(2);
        Assert.True(rig.Gm.isCarParkingTutorial);
        Assert.Equal(new[] { GameManager.CarParkingTask }, speeches);
        rig.Tap("CakeButton");
        // The tap on a department went nowhere because the speech holds the floor locked.
        Assert.Empty(taken);

        // Kept in a local because the next tap leaves the market, and rig.Gm throws once there is
        // no controller instance.
        GameManager gm = rig.Gm;
        rig.Tap(B.CarParkingName);
        rig.Frames(2);
        Assert.False(gm.isCarParkingTutorial);
        // The saved flag is what keeps the speech from being repeated at the next offer.
        Assert.Equal(1, rig.Store.GetInt(SaveKeys.CarParkingTutorial));
        Assert.Contains(S.CarParkingEvent, rig.Events);
        Assert.Equal("CarParking", rig.Rt.Scenes.ActiveName);
    }

    [Fact]
    public void A_seen_speech_is_not_repeated_and_the_delivery_button_waits_for_an_unlocked_floor()
    {
        using var rig = new MarketRig(s =>
        {
            // Parking is recorded as the last activity offered, so delivery comes next, and its
            // speech counts as heard.
            s.SetInt(SaveKeys.LastOpenRandom, 1);
            s.SetInt(SaveKeys.DeliveryTutorial, 1);
        });
        var speeches = new List<int>();
        rig.Gm.StartSideActivitySpeech = speeches.Add;

        Assert.Equal(GameManager.DeliveryTask, rig.Gm.ActiveOneRandomTask());
        rig.Frames(2);
        Assert.Empty(speeches);
        Assert.False(rig.Gm.isDeliveryTutorial);

        GameManager.Restriction = true;
        // Called directly and not tapped, so it is the button's own handler that has to refuse
        // while the floor is locked.
        rig.Gm.DeliveryButton();
        rig.Frames(2);
        Assert.Equal(MarketRig.SceneName, rig.Rt.Scenes.ActiveName);

        GameManager.Restriction = false;
        rig.Tap(B.DeliveryName);
        rig.Frames(2);
        Assert.Equal("HomeDelivery", rig.Rt.Scenes.ActiveName);
        Assert.True(GameManager.Restriction); // stays locked until the next market start
    }
}
