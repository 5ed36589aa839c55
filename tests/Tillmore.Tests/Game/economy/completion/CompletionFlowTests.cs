/*
 * Runs CompletionFlow.Start on a test game and follows the ending it sets off, up to the return to
 * the market. A test serves a customer whose list holds the game's department and the counter,
 * enters the game, calls Start and then lets the rig's time pass while it watches the panel, the
 * sounds, the store and the customer's record. The waits, saves and gate come from the
 * CompletionInputs rows, so the expected times are computed from the same row that was started.
 * PlayerManager and ExitScreen are static, which is why the class belongs to the GameStatics
 * collection.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Input;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Completion;

/// <summary>
/// The whole ending of a won dedicated game, run row by row of the games' table on the test game: what
/// happens at once, when the overlay comes, the thanks and the jingle, the record, the interstitial gate
/// and the way back to the market.
/// </summary>
[Collection("GameStatics")]
public sealed class CompletionFlowTests
{
    private const int Counter = 0;

    public static TheoryData<string> Rows()
    {
        // Only the game's name is handed to xUnit, since a string can be serialised and shown as a
        // case of its own; Row turns it back into the row.
        var data = new TheoryData<string>();
        foreach (CompletionInputs row in CompletionInputs.All) data.Add(row.Game);
        return data;
    }

    private static CompletionInputs Row(string game)
    {
        // The first match wins, so names must be unique in the table: with a repeated name the
        // second row would go untested.
        foreach (CompletionInputs row in CompletionInputs.All) if (row.Game == game) return row;
        throw new ArgumentException(game);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_game_locks_itself_says_thanks_covers_the_scene_jingles_records_its_department_and_goes_back(string game)
    {
        CompletionInputs row = Row(game);
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(1, [row.Record, Counter], [], []));
        rig.Enter();
        rig.Wait(1f);
        int marks = 0, hi = 0;
        // Sounds played before this point are left out of the later counts, so only those of the
        // ending are counted.
        int mark = rig.Audio.Plays.Count;

        CompletionFlow.Start(rig.Controller, row, rig.Clock, rig.Panel, rig.CloseButton, () => marks++, () => hi++);

        // At once: the event, no way out any more, the game's own marks.
        Assert.Equal(1, rig.Count(row.CompletionEvent));
        Assert.False(rig.CloseButton.ActiveSelf);
        Assert.False(rig.Clock.isOn);
        Assert.Equal(1, marks);
        if (row.SaveAtStart != null) Assert.Equal(1, rig.Store.GetInt(row.SaveAtStart));
        // No frame has run since Start, so a row with TransitionAtStart must raise the overlay
        // within the call itself, and the others must not have it yet.
        Assert.Equal(row.TransitionAtStart, rig.Panel.TransitionOut.ActiveSelf);

        // The thanks come after the first wait, the overlay after the thanks.
        float coverAt = row.TransitionAtStart ? 0f : row.FirstWait + (row.ThanksWait ?? 0f);
        if (!row.TransitionAtStart)
        {
            float shownAt = rig.TimeUntil(() => rig.Panel.TransitionOut.ActiveSelf, 10f, "the overlay");
            Assert.InRange(shownAt, coverAt - 0.02f, coverAt + 0.03f);
        }
        Assert.Equal(row.ThanksWait.HasValue ? 1 : 0, rig.Plays("Thankyou", mark));
        Assert.Equal(row.ThanksWithHi ? 1 : 0, hi);

        // Then the coins of the jingle, before the stars.
        float starsAt = rig.TimeUntil(() => rig.Panel.StarAnimator.Node.ActiveSelf, 10f, "the stars");
        // Time is counted from the last event seen: from Start if the overlay was there at once,
        // otherwise from the overlay. The jingle adds 0.7 s, so a TransitionWait of 1 s gives 1.7
        // s, accepted from 1.67 to 1.73.
        float expectedStars = (row.TransitionAtStart ? row.FirstWait : row.TransitionWait) + (row.Jingle ? 0.7f : 0f);
        Assert.InRange(starsAt, expectedStars - 0.03f, expectedStars + 0.03f);
        Assert.Equal(row.Jingle ? 8 : 0, rig.Plays("Coin", mark));

        rig.WaitUntil(() => rig.Panel.IsRecorded, 20f, "the record");
        PlayerControllerData record = rig.Record(1);
        // The record holds the game's department alone; the counter, also on the customer's list,
        // is still unvisited.
        Assert.Equal(new[] { row.Record }, record.VisitedSection);
        Assert.Equal(new[] { rig.Clock.purchasedAmount }, record.VisitedSectionCash);
        Assert.Equal(row.Record, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(1, rig.Store.GetInt("ScenePlayedCounter" + row.Record));
        if (row.SaveBeforeRecord != null) Assert.Equal(1, rig.Store.GetInt(row.SaveBeforeRecord));

        // No interstitial ready: straight back to the market.
        rig.Frames(1);
        Assert.Equal(CompletionRig.Market, rig.ActiveScene);
    }

    [Fact]
    public void The_cake_game_marks_its_tutorial_only_together_with_the_record()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(0, [2, Counter], [], []));
        rig.Enter();
        CompletionFlow.Start(rig.Controller, CompletionInputs.Cake, rig.Clock, rig.Panel);
        rig.WaitUntil(() => rig.Panel.TaskBar.Node.ActiveSelf, 10f, "the reward panel");
        rig.Wait(1f);
        // Checked a second after the reward panel appears, to show that the panel does not write
        // the key. HasKey is used because GetInt could not tell a stored 0 from a missing key.
        Assert.False(rig.Store.HasKey("TutorialCake"));
        rig.WaitUntil(() => rig.Panel.IsRecorded, 20f, "the record");
        Assert.Equal(1, rig.Store.GetInt("TutorialCake"));
    }

    [Fact]
    public void An_open_exit_popup_is_closed_and_the_back_key_no_longer_opens_it()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(0, [7, Counter], [], []));
        rig.Enter();
        rig.Rt.PressBack();
        rig.Wait(0.4f);
        Assert.True(ExitScreen.Instance!.isOn);

        // The popup must be closed by Start itself, as the next line looks before any frame has
        // run. The second back press then shows that it stays shut during the ending.
        CompletionFlow.Start(rig.Controller, CompletionInputs.WeighingMachine, rig.Clock, rig.Panel, rig.CloseButton);
        Assert.False(ExitScreen.Instance.isOn);
        rig.Wait(0.4f);
        rig.Rt.PressBack();
        rig.Wait(0.4f);
        Assert.False(ExitScreen.Instance.isOn);
    }

    public static TheoryData<string, bool, bool, bool> Gates()
    {
        var data = new TheoryData<string, bool, bool, bool>();
        foreach (CompletionInputs row in CompletionInputs.All)
        {
            // Games with this gate need both a low-value country and the finished market tutorial;
            // the rest need only the country. The third case, with the country but no tutorial,
            // tells them apart: it expects no interstitial for the former and one for the latter.
            bool grocery = row.Gate == InterstitialGate.TutorialAndLowValueCountry;
            // low-value country, market tutorial finished -> interstitial shown
            data.Add(row.Game, false, true, false);
            data.Add(row.Game, true, true, true);
            data.Add(row.Game, true, false, !grocery);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_ready_interstitial_is_shown_only_where_the_games_gate_allows_and_the_market_follows_a_second_later(
        string game, bool lowValueCountry, bool tutorialDone, bool shown)
    {
        CompletionInputs row = Row(game);
        using var rig = new CompletionRig(tutorialDone: tutorialDone);
        rig.Serve(CompletionRig.Customer(0, [row.Record, Counter], [], []));
        rig.Enter();
        rig.LowValueCountry = lowValueCountry;
        // An interstitial is made ready in every case, so a missing one can only be the gate's
        // doing.
        rig.LoadInterstitial();
        Assert.True(rig.Ads.IsFullScreenAdsAvailable());

        CompletionFlow.Start(rig.Controller, row, rig.Clock, rig.Panel);
        rig.WaitUntil(() => rig.Panel.IsRecorded, 30f, "the record");
        if (!shown)
        {
            rig.Frames(1);
            Assert.Equal(CompletionRig.Market, rig.ActiveScene);
            Assert.Equal(0, rig.Count("XInterstitial_Show"));
            return;
        }

        // The two waits follow one another: about a second from the record to the interstitial,
        // still in the game scene, then about another second to the market.
        float showAt = rig.TimeUntil(() => rig.Count("XInterstitial_Show") == 1, 3f, "the interstitial");
        Assert.InRange(showAt, 0.98f, 1.03f);
        Assert.Equal(CompletionRig.GameScene, rig.ActiveScene);
        float leaveAt = rig.TimeUntil(() => rig.ActiveScene == CompletionRig.Market, 3f, "the market");
        Assert.InRange(leaveAt, 0.98f, 1.05f);
    }

    [Fact]
    public void Both_game_zone_games_count_as_department_nine()
    {
        using var rig = new CompletionRig();
        // Both games run on one rig and so on one store, which lets the counter of department 9
        // add up to 2. The customer is served anew each time, because the first ending sends him
        // back to the market.
        foreach (CompletionInputs row in new[] { CompletionInputs.DuckCarnival, CompletionInputs.RabbitSmash })
        {
            rig.Serve(CompletionRig.Customer(0, [9, Counter], [], []));
            rig.Enter();
            CompletionFlow.Start(rig.Controller, row, rig.Clock, rig.Panel);
            rig.WaitUntil(() => rig.ActiveScene == CompletionRig.Market, 30f, "the market");
            Assert.Equal(9, PlayerManager.PlayerCameFrom);
        }
        Assert.Equal(2, rig.Store.GetInt("ScenePlayedCounter9"));
    }

    [Fact]
    public void Hiding_the_game_before_the_record_ends_the_flow_and_leaves_the_customer_as_it_was()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(0, [4, Counter], [], []));
        rig.Enter();
        string before = rig.RecordText(0);
        CompletionFlow.Start(rig.Controller, CompletionInputs.Fishing, rig.Clock, rig.Panel);
        // Six seconds leave the ending under way but short of the record. The ten seconds after
        // the node is switched off would give a flow that was still alive time to write the
        // record, raise the counter or change the scene.
        rig.Wait(6f);
        rig.Controller.Node.SetActive(false);
        rig.Wait(10f);
        Assert.Equal(before, rig.RecordText(0));
        Assert.Equal(0, rig.Store.GetInt("ScenePlayedCounter4"));
        Assert.Equal(CompletionRig.GameScene, rig.ActiveScene);
    }
}
