using System.Text.RegularExpressions;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Economy.Dailyreward;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Home;

/// <summary>
/// The panels that greet a player at the home screen's start come one at a time, each when the one
/// before has gone: the consent form, the language panel, the day's gift, the update offer. Watched
/// frame by frame, never two are on screen together.
/// </summary>
[Collection("GameStatics")]
public sealed class StartPanelsTests
{
    private static readonly DateTime Evening = new(2026, 3, 2, 20, 0, 0);

    private static bool ConsentShown(Runtime rt) => ConsentFormView.IsFormInView(rt);
    private static bool LanguageShown() => HomeScreen.Instance!.LanguagePanel!.Node.ActiveSelf;
    private static bool UpdateShown() => HomeScreen.Instance!.PopUpOfUpdate!.Node.ActiveSelf;
    private static bool GiftShown() => DailyRewardManager.Instance!.RewardPanel!.Node.ActiveSelf;

    /// <summary>Which of the start's panels are in view now, in their order.</summary>
    private static string OnScreen(Runtime rt)
    {
        var shown = new List<string>();
        if (ConsentShown(rt)) shown.Add("consent");
        if (LanguageShown()) shown.Add("language");
        if (GiftShown()) shown.Add("gift");
        if (UpdateShown()) shown.Add("update");
        return string.Join("+", shown);
    }

    /// <summary>Lets time pass frame by frame, failing at the first frame with two panels up; returns what is up at the end.</summary>
    private static string Watch(DailyRig rig, float seconds)
    {
        for (float t = 0; t < seconds; t += HeadlessRun.Dt)
        {
            rig.Frames(1);
            string now = OnScreen(rig.Rt);
            Assert.False(now.Contains('+'), $"{now} on screen together");
        }
        return OnScreen(rig.Rt);
    }

    private static void TapNow(DailyRig rig, string name)
    {
        Assert.True(rig.IsTappable(name), name + " is not there to tap");
        rig.Rt.TapNamed(name);
    }

    [Fact]
    public void A_first_start_asks_for_consent_then_the_language_then_offers_the_gift()
    {
        using var rig = new DailyRig(Evening, s => s.DeleteKey(SaveKeys.ConsentAnswer), languageChosen: false);
        Assert.Equal("consent", Watch(rig, 2f));
        Assert.False(rig.IsTappable("CloseLanguagePanel"));

        TapNow(rig, ConsentFormView.AcceptButtonName);
        // The grown-up's yes goes through the gate; the language waits behind the form meanwhile.
        Assert.Equal("consent", OnScreen(rig.Rt));
        rig.Rt.PassGate();
        Assert.Equal("language", Watch(rig, 1f));
        Assert.True(rig.IsTappable("LanguageSelected0"));

        TapNow(rig, "CloseLanguagePanel");
        Assert.Equal("gift", Watch(rig, 1f));
        TapNow(rig, DailyRewardSettings.ClaimButtonName);
        Watch(rig, 8f);
        Assert.True(rig.Store.HasKey(SaveKeys.DailyReward(0)));
    }

    [Fact]
    public void A_day_later_with_a_newer_version_published_the_update_offer_waits_for_the_gift()
    {
        using var first = new DailyRig(Evening, s => s.SetInt(SaveKeys.VersionCheckerFileAvailable, 1));
        string newer = Regex.Replace(DailyRig.ConfigWithPrizes(DailyRig.Prizes), "\"version\"\\s*:\\s*\"[^\"]*\"", "\"version\":\"9.9.9\"");
        using DailyRig rig = first.Restart(Evening.AddDays(1), s => s.SetString(SaveKeys.StoreRelatedData, newer));

        // The check runs 3 s in; the gift is still up then, so the offer waits.
        Assert.Equal("gift", Watch(rig, 5f));
        Assert.Contains("Update_PanelShowingTo_" + HomeSettings.AppVersion, rig.Events);
        TapNow(rig, DailyRewardSettings.CloseButtonName);
        Assert.Equal("update", Watch(rig, 1f));
        Assert.True(HomeScreen.Instance!.PopUpOfUpdate!.IsOpen);
    }
}
