using Korv;
using Tillmore.Tests.Game.Market.Customers;
using Xunit;
using B = Korv.MarketButtonsBuilder;
using S = Korv.MarketControllerSettings;

namespace Tillmore.Tests.Game.Market.Tutorial;

/// <summary>
/// The teacher introduces each side activity the first time the market offers it: the floor is locked
/// while she speaks, then only the offered activity's button leads anywhere.
/// </summary>
[Collection("GameStatics")]
public sealed class SideActivitySpeechTests
{
    // The offer after a save that last offered delivery is cleaning; after cleaning, parking.
    public static TheoryData<int, int, string, string, string> Offers => new()
    {
        { 2, GameManager.CleaningTask, IntroTutorialSettings.CleaningSpeech, B.CleaningName, "Cleaning" },
        { 0, GameManager.CarParkingTask, "", B.CarParkingName, "CarParking" },
        { 1, GameManager.DeliveryTask, "", B.DeliveryName, "HomeDelivery" },
    };

    private static string SpeechOf(int task) => task switch
    {
        GameManager.CarParkingTask => LocalizationService.Get(StringKeys.TutorialCarParking),
        GameManager.DeliveryTask => LocalizationService.Get(StringKeys.TutorialHomeDelivery),
        _ => IntroTutorialSettings.CleaningSpeech,
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_first_offer_speaks_then_leaves_the_floor_to_the_offered_button(int lastOffer, int task, string _, string button, string scene)
    {
        using var rig = new CustomerRig(prepare: s => s.SetInt(SaveKeys.LastOpenRandom, lastOffer));
        rig.Frames(30);
        IntroTutorialPanel panel = rig.Pm.IntroTutorial!;

        Assert.Equal(task, rig.Gm.ActiveOneRandomTask());
        rig.Frames(2);
        Assert.True(panel.Node.ActiveInHierarchy && panel.IsIn);
        Assert.True(GameManager.Restriction);
        Assert.True(panel.CatchesTaps);
        Assert.False(rig.Pm.WalletDisplay!.ActiveSelf);
        // The teacher stands where the home and upgrade buttons are: they make way for her.
        Assert.False(rig.Gm.HomeButtonImg!.ActiveSelf);
        Assert.False(rig.Gm.UpgradeButtonImg!.ActiveSelf);

        // In, typed one letter a frame, then the wait after it: the whole speech is on screen by then.
        string speech = SpeechOf(task);
        rig.Frames(60 + speech.Length + 130);
        Assert.Equal(speech.Length, panel.Speech.ShownCount);
        Assert.False(GameManager.Restriction);
        Assert.False(panel.CatchesTaps);

        // The floor's objects still do nothing while the speech flag is up.
        rig.Rt.TapNamed("CakeButton");
        rig.Frames(3);
        Assert.Equal("Main", rig.ActiveScene);

        rig.Rt.TapNamed(button);
        rig.Frames(3);
        Assert.Equal(scene, rig.ActiveScene);
        Assert.Contains("ClickedOn_" + (task == GameManager.DeliveryTask ? "Delivery" : scene), rig.Events);
    }

    [Fact]
    public void A_speech_once_seen_is_not_given_again_and_cleaning_remembers_it_was_opened()
    {
        using var rig = new CustomerRig(prepare: s => s.SetInt(SaveKeys.LastOpenRandom, 2));
        rig.Frames(30);
        Assert.Equal(GameManager.CleaningTask, rig.Gm.ActiveOneRandomTask());
        rig.Frames(400);
        rig.Rt.TapNamed(B.CleaningName);
        rig.Frames(3);
        Assert.Equal(1, rig.Store.GetInt(SaveKeys.CleaningTutorial));

        using var again = new CustomerRig(prepare: s =>
        {
            s.SetInt(SaveKeys.LastOpenRandom, 2);
            s.SetInt(SaveKeys.CleaningTutorial, 1);
        });
        again.Frames(30);
        Assert.Equal(GameManager.CleaningTask, again.Gm.ActiveOneRandomTask());
        again.Frames(2);
        Assert.False(again.Gm.isCleaningTutorial);
        Assert.False(again.Pm.IntroTutorial!.IsIn);
        Assert.False(GameManager.Restriction);
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(7)]
    public void A_damaged_last_offer_still_offers_one_of_the_three(int saved)
    {
        using var rig = new CustomerRig(prepare: s => s.SetInt(SaveKeys.LastOpenRandom, saved));
        rig.Frames(5);
        int k = rig.Gm.ActiveOneRandomTask();
        Assert.InRange(k, 0, GameManager.SideActivityCount - 1);
        Assert.True(rig.Gm.RandomtaskButton[k]!.ActiveSelf);
    }
}
