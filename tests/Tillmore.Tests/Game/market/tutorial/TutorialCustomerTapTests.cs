using System.Numerics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Tutorial;

/// <summary>
/// When the teacher says "tap the shelf", a child taps the customer standing in front of it: her legs
/// and trolley, below the cupboard, answer as the cupboard, at the empty shelf and at the full one.
/// </summary>
[Collection("GameStatics")]
public sealed class TutorialCustomerTapTests
{
    /// <summary>Taps the tutorial's customer at a point of her own, below the cupboard (figure units from her feet).</summary>
    private static void TapCustomer(TutorialRig rig, Vector2 local)
    {
        PlayerController c = Assert.Single(rig.Customers);
        if (c.Avatar.IsFacingLeft) local.X = -local.X;
        Vector2 at = Vector2.Transform(local, rig.Rt.HitTester.LocalToScreen(c.Node));
        Assert.True(Vector2.Transform(local, c.Node.WorldMatrix).Y < rig.CupboardFeet(1).Y, "the point is not below the cupboard");
        rig.Rt.TapAt(at);
        rig.Frames(1);
    }

    public static TheoryData<float, float> Points() => new()
    {
        { 0f, 40f },                             // her legs
        { CustomerLookSettings.TrolleyX, 60f },  // her trolley
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Tapping_the_customer_at_the_empty_shelf_opens_its_refill_and_at_the_full_one_takes_her_in(float x, float y)
    {
        using var rig = new TutorialRig();
        rig.TapWhenReady("NextButtonTutorial");
        rig.TapWhenReady("NextButtonTutorial");
        Assert.True(rig.WaitUntil(() => !GameManager.Restriction, 5f));

        TapCustomer(rig, new Vector2(x, y));
        Assert.Equal(3, PlayerManager.Tutorialindex);
        Assert.True(rig.Gm.RefillStockPanel!.IsOpen);

        rig.TapWhenReady(RefillPanelBuilder.TutorialCashName, 2f);
        Assert.True(rig.WaitUntil(() => PlayerManager.Tutorialindex == 4 && !GameManager.Restriction, 5f));
        TapCustomer(rig, new Vector2(x, y));
        Assert.True(PlayerManager.isBackFromMiniGame);
        Assert.True(rig.WaitUntil(() => rig.ActiveScene == "Grocery", 4f), "the tutorial's grocery game never loaded");
    }
}
