using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// The words of the house ads: the headline over each kind of full-screen ad, the promotions' titles and
/// lines on the card and the banner, in the player's language, following a change of language while an
/// ad is up, and short enough in every language for their places.
/// </summary>
[Collection("GameStatics")]
public sealed class AdWordsTests
{
    public enum Kind { Interstitial, Rewarded, AppOpen }

    private static int IndexOf(string code)
    {
        for (int i = 0; i < StringTables.All.Count; i++)
            if (StringTables.All[i].Code == code) return i;
        throw new ArgumentException("no language " + code);
    }

    // The oracle is the table itself, not the service under test.
    private static string Text(string code, string key) => StringTables.All[IndexOf(code)].Entries[key];

    private static T On<T>(AdsRig rig, string node) where T : Component =>
        (rig.Screen!.Node.Find(node) ?? throw new InvalidOperationException("no " + node)).GetRequired<T>();

    private static void PutUp(AdsRig rig, Kind kind)
    {
        switch (kind)
        {
            case Kind.Interstitial:
                rig.Ads.RequestAndLoadInterstitialAd();
                rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
                rig.Ads.ShowInterstitialAd();
                break;
            case Kind.Rewarded:
                rig.Wait(rig.Settings.Rewarded.LoadDelay + 0.1f); // the video preloaded at the start
                rig.Ads.RequestAndLoadRewardedAd(RewardVideoPurpose.Spin);
                rig.Ads.ShowRewardedAd(RewardVideoPurpose.Spin);
                break;
            case Kind.AppOpen:
                rig.Load("Cake"); // app-open ads show over a mini-game only
                rig.BackgroundAndReturn();
                rig.Wait(rig.Settings.AppOpen.LoadDelay + 0.1f);
                rig.BackgroundAndReturn();
                break;
        }
        rig.Frames(2);
        Assert.True(rig.AdOnScreen, kind + " ad on screen");
    }

    [Theory]
    [InlineData(Kind.Interstitial, StringKeys.AdTryThisGame)]
    [InlineData(Kind.Rewarded, StringKeys.AdWatchAndWin)]
    [InlineData(Kind.AppOpen, StringKeys.AdWelcomeBack)]
    public void Each_kind_of_full_screen_ad_has_its_own_headline_and_card_in_the_chosen_language(Kind kind, string headlineKey)
    {
        using var rig = new AdsRig();
        LocalizationService.Select(IndexOf("de"));
        PutUp(rig, kind);

        HousePromo promo = rig.Screen!.Current!.Promo;
        Assert.Equal(Text("de", headlineKey), On<TextRenderer>(rig, "AdHeadline").Text);
        Assert.Equal(Text("de", promo.TitleKey), On<PanelLook>(rig, "AdCard").Title);
        Assert.Equal(Text("de", promo.SubtitleKey), On<TextRenderer>(rig, "AdSubtitle").Text);
        Assert.Equal(Text("de", StringKeys.Advertisement), On<TextRenderer>(rig, "AdLabel").Text);
    }

    [Fact]
    public void A_language_change_while_ads_are_up_rewrites_the_banner_and_the_full_screen_ad_at_once()
    {
        using var rig = new AdsRig();
        rig.Ads.ShowBannerAds(BannerPositions.Top);
        PutUp(rig, Kind.Interstitial);
        HousePromo card = rig.Screen!.Current!.Promo;
        HousePromo banner = rig.Ads.bannerView!.Promo!;
        TextRenderer tagline = rig.Ads.bannerView.StripNode.Find("BannerTagline")!.GetRequired<TextRenderer>();
        ButtonLook bannerCall = rig.Ads.bannerView.StripNode.Find("BannerCall")!.GetRequired<ButtonLook>();
        ButtonLook cardCall = On<ButtonLook>(rig, "AdCallToAction");

        // Round to French and back: a handler that works only once, or only one way, shows here.
        foreach (string code in new[] { "en", "fr", "en" })
        {
            LocalizationService.Select(IndexOf(code));
            Assert.Equal(Text(code, StringKeys.AdTryThisGame), On<TextRenderer>(rig, "AdHeadline").Text);
            Assert.Equal(Text(code, card.TitleKey), On<PanelLook>(rig, "AdCard").Title);
            Assert.Equal(Text(code, card.SubtitleKey), On<TextRenderer>(rig, "AdSubtitle").Text);
            Assert.Equal(Text(code, card.IsReward ? StringKeys.Reward : StringKeys.Play), cardCall.Label);
            Assert.Equal(Text(code, banner.TaglineKey), tagline.Text);
            Assert.Equal(Text(code, banner.IsReward ? StringKeys.Reward : StringKeys.Play), bannerCall.Label);
        }

        // The next promotion the banner turns to after the change speaks the new language too.
        LocalizationService.Select(IndexOf("fr"));
        string before = tagline.Text;
        rig.Wait(rig.Settings.BannerRefreshSeconds + 0.5f);
        var french = new List<string>();
        foreach (HousePromo p in HousePromos.All) french.Add(Text("fr", p.TaglineKey));
        Assert.NotEqual(before, tagline.Text);
        Assert.Contains(tagline.Text, french);
    }

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (StringTable t in StringTables.All) data.Add(t.Code);
        return data;
    }

    // Letters that were seen to fit on screen, with a little to spare: the card's ribbon title and the banner
    // line (a title doubles as the banner line unless the promotion has a tagline), the line under the
    // card's pictures, and the headline over the card. Text is drawn unmeasured, so letters stand in for width.
    private const int RibbonLetters = 26, BannerLetters = 26, LineLetters = 36, HeadlineLetters = 34;

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_headline_and_promotion_is_written_in_the_language_and_fits_its_place(string code)
    {
        StringTable table = StringTables.All[IndexOf(code)];
        StringTable english = StringTables.All[0];
        var faults = new List<string>();

        void Check(string key, int letters, string place)
        {
            if (!table.TryGet(key, out string text)) { faults.Add($"{key}: missing"); return; }
            // Copied English in another language is a forgotten translation.
            if (code != english.Code && text == english.Entries[key]) faults.Add($"{key}: still English '{text}'");
            if (text.Length > letters) faults.Add($"{key}: '{text}' has {text.Length} letters, the {place} holds {letters}");
        }

        foreach (string key in new[] { StringKeys.AdTryThisGame, StringKeys.AdWatchAndWin, StringKeys.AdWelcomeBack })
            Check(key, HeadlineLetters, "headline");
        foreach (HousePromo p in HousePromos.All)
        {
            Check(p.TitleKey, RibbonLetters, "ribbon");
            Check(p.SubtitleKey, LineLetters, "card line");
            Check(p.TaglineKey, BannerLetters, "banner");
        }
        Assert.True(faults.Count == 0, code + ":\n" + string.Join("\n", faults));
    }
}
