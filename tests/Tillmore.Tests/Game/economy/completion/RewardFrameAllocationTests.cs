using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Completion;

/// <summary>A won game's ending runs on small phones: its moving parts must not feed the collector frame by frame.</summary>
[Collection("GameStatics")]
public sealed class RewardFrameAllocationTests
{
    [Fact]
    public void A_running_clock_a_word_on_screen_flying_money_and_a_filling_slot_allocate_nothing_per_frame()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(0, [2, 4, 0], [4], [150]));
        rig.Enter();
        // Sound off: the recording audio device's own list would count against the game.
        HomeScreen.isSound = false;
        RewardPanel panel = rig.Panel;
        panel.TransitionOut.SetActive(true);
        panel.Card.SetActive(true);
        panel.TaskBar.Node.SetActive(true);
        panel.FlyingCash.SetActive(true);

        TaskFillAnimation fill = panel.TaskBar.FillerObjectAnimator[1];
        fill.Node.SetActive(true);

        void Round()
        {
            rig.Words.ShowFont(FontName.awesome);
            fill.Enabled = false;
            fill.Enabled = true;
            rig.Wait(0.4f);
            rig.Words.SetImage((int)FontName.Start);
            rig.Wait(1.5f);
        }

        long allocated = Allocations.Of(Round, warmUp: 1);

        Assert.True(rig.Clock.isOn);
        Assert.True(panel.TaskBar.IsSlotFull(1));
        Assert.True(panel.FlyingCash.GetRequired<WalletFlight>().InFlight > 0);
        Assert.Equal(0, allocated);
    }
}
