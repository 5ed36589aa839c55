using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fishing;

/// <summary>
/// The pier's helps: a first visit writes its key at once and highlights the bubble, and the dark hint waits
/// for the first catch plus ten seconds; a later visit darkens the fish not wanted after ten idle seconds,
/// and a right tap lights them all again.
/// </summary>
[Collection("GameStatics")]
public sealed class FishingTutorialTests
{
    private static int Dark(FishManager game)
    {
        int n = 0;
        foreach (Fish f in game.FishItem) if (f.Picture.Tint != Color.White) n++;
        return n;
    }

    [Fact]
    public void A_first_visit_saves_its_key_at_once_highlights_the_bubble_and_darkens_nothing_before_a_catch()
    {
        using var rig = new FishingRig(seed: 12, tutorialDone: false);
        rig.ServeUsual();
        rig.EnterGame();
        FishManager game = rig.Game;
        Assert.Equal(1, rig.Store.GetInt(FishingSettings.TutorialKey));
        Assert.False(game.HighLightDemandPanel!.ActiveSelf);

        rig.Wait(FishingSettings.HighlightDelay + 0.1f);
        Assert.True(game.HighLightDemandPanel.ActiveSelf);
        rig.Tap("HighLightDemandPanel");
        Assert.False(game.HighLightDemandPanel.ActiveSelf);

        rig.Wait(FishingSettings.DarkHintDelay + 1f);
        Assert.False(game.isTutorialNeeded);
        Assert.Equal(0, Dark(game));

        rig.TapFish(rig.WaitForWantedFish()!);
        rig.WaitUntil(() => game.FishCollected == 1, 3f, "the first catch");
        rig.Wait(FishingSettings.DarkHintDelay);
        Assert.True(game.isTutorialNeeded);
    }

    [Fact]
    public void A_later_visit_darkens_the_fish_not_wanted_after_ten_idle_seconds_and_a_right_tap_lights_them()
    {
        using var rig = new FishingRig(seed: 13, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterGame();
        FishManager game = rig.Game;
        rig.Wait(FishingSettings.DarkHintDelay - 0.5f);
        Assert.Equal(0, Dark(game));

        rig.Wait(1f);
        Assert.True(game.isTutorialNeeded);
        foreach (Fish f in game.FishItem)
            Assert.Equal(f.fishid == game.FishDemandId ? Color.White : FishingSettings.DullColor, f.Picture.Tint);
        Assert.False(game.HighLightDemandPanel!.ActiveSelf);

        rig.TapFish(rig.WaitForWantedFish()!);
        Assert.False(game.isTutorialNeeded);
        Assert.Equal(0, Dark(game));
    }
}
