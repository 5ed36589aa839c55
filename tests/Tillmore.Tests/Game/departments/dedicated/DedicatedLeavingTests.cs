/*
 * Enters a game from the DedicatedGameCases table, waits, taps the wanted thing if the row asks
 * for it, leaves by one of two ways, and compares events, player state, record and save with what
 * is expected. The table row supplies the event names, department and key, and IDedicatedRig hides
 * how each game is served and tapped, so one test body fits them all.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>
/// Leaving any dedicated game before its end, by the close button or the popup's "yes": the market comes
/// back with the customer unserved (record unchanged, the game's close event once, no completion), the
/// visit is not counted as played, and no tutorial key is saved but the one a first right tap earns.
/// </summary>
[Collection("GameStatics")]
public sealed class DedicatedLeavingTests
{
    public enum Way { CloseButton, PopupYes }

    /// <summary>
    /// The waits leave each game at an early and a later moment. Cake and Fruit have rows that tap
    /// first, which separates a tap that earns the key from one that does not.
    /// </summary>
    [Theory]
    [InlineData("Cake", Way.CloseButton, 0.5f, false, true)]
    [InlineData("Cake", Way.CloseButton, 6f, false, true)]
    [InlineData("Cake", Way.PopupYes, 3f, false, true)]
    [InlineData("Cake", Way.PopupYes, 12f, false, true)]
    [InlineData("Fruit", Way.CloseButton, 0.5f, false, false)]
    [InlineData("Fruit", Way.CloseButton, 6f, false, true)]
    [InlineData("Fruit", Way.PopupYes, 1f, false, false)]
    [InlineData("Fruit", Way.PopupYes, 8f, false, true)]
    [InlineData("Trucks", Way.CloseButton, 0.5f, false, false)]
    [InlineData("Trucks", Way.CloseButton, 8f, false, false)]
    [InlineData("Trucks", Way.PopupYes, 3f, false, false)]
    [InlineData("Trucks", Way.PopupYes, 12f, false, false)]
    [InlineData("Toys", Way.CloseButton, 0.5f, true, false)]
    [InlineData("Toys", Way.PopupYes, 7f, true, false)]
    [InlineData("Fishing", Way.CloseButton, 0.5f, true, false)]
    [InlineData("Fishing", Way.PopupYes, 6f, true, false)]
    [InlineData("Packing", Way.CloseButton, 0.5f, true, false)]
    [InlineData("Packing", Way.PopupYes, 6f, true, false)]
    public void Leaving_early_sends_the_customer_back_unserved_and_saves_no_tutorial(string game, Way way, float after, bool tutorialDone, bool tapFirst)
    {
        DedicatedGameCase c = DedicatedGameCases.ByName[game];
        using IDedicatedRig play = c.Make(3, tutorialDone);
        SceneRig rig = play.Rig;
        play.ServeUsual();
        // Taken before the game is entered, so a change made by entering would be caught too.
        string record = rig.RecordText(0);
        play.EnterGame();
        // Taken after entering, so keys already present by then do not count as saved by the
        // visit.
        var keys = rig.Store.Snapshot().Select(e => e.Key).ToHashSet();
        rig.Wait(after);
        // Stays false when the row asks for no tap, and also when the rig reports that it made
        // none.
        bool tapped = tapFirst && play.TapWanted();

        if (way == Way.CloseButton) rig.Tap(DedicatedSettings.CloseName);
        else
        {
            rig.Back();
            Assert.True(ExitScreen.Instance!.isOn);
            rig.Tap("YesExitScene");
        }
        rig.Frames(1);

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count(c.CloseEvent));
        Assert.Equal(0, rig.Count(c.CompleteEvent));
        Assert.Equal(c.Department, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.True(PlayerManager.isBackFromMiniGame);
        Assert.Equal(record, rig.RecordText(0));
        Assert.Equal(0, rig.Store.GetInt("ScenePlayedCounter" + c.Department));
        // A right tap on Cake earns nothing, while one on Fruit saves its key, as the table's flag
        // says.
        bool earned = tapped && c.SavesKeyOnFirstRightTap;
        if (c.TutorialKey.Length > 0) Assert.Equal(tutorialDone || earned, rig.Store.HasKey(c.TutorialKey));
        // Catches tutorial keys of other games as well; the one new key allowed is this game's
        // own, and only if earned.
        Assert.DoesNotContain(rig.Store.Snapshot(), e => e.Key.StartsWith("Tutorial", StringComparison.Ordinal)
            && !keys.Contains(e.Key) && !(earned && e.Key == c.TutorialKey));
    }
}
