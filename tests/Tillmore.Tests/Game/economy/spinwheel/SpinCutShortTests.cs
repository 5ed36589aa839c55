using Korv;
using Xunit;
using W = Korv.SpinWheelSettings;

namespace Tillmore.Tests.Game.Economy.Spinwheel;

/// <summary>
/// A spin paid for with a video and cut short by the game ending mid-turn is never used up without its
/// prize: the next start offers it again, free, and its prize is paid when that turn stops. A spin that
/// paid its prize is gone for good.
/// </summary>
[Collection("GameStatics")]
public sealed class SpinCutShortTests
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(3f)]
    public void A_spin_killed_mid_turn_is_offered_again_without_a_video_and_pays_its_prize(float into)
    {
        WheelRig rig = new();
        try
        {
            rig.OpenFromHome();
            rig.PayForSpinWithVideo();
            rig.Wait(into);
            Assert.True(rig.Wheel.isSpinning);
            int cash = rig.Cash, coin = rig.Coin;

            rig = rig.Killed();
            Assert.Equal((cash, coin), (rig.Cash, rig.Coin));
            rig.OpenFromHome();
            Assert.True(rig.IsTappable(W.SpinButtonName), "the owed spin is not offered");
            rig.Tap(W.SpinButtonName, 0.1f);
            Assert.True(rig.Wheel.isSpinning, "the owed spin needed a video");
            Assert.Equal(0, rig.Count(W.SpinRewardShowEvent));
            rig.WaitForStop();

            int seg = rig.Wheel.LastSegment;
            int prize = rig.Wheel.Prize[seg];
            Assert.Equal(seg % 2 == 1 ? (cash + prize, coin) : (cash, coin + prize), (rig.Cash, rig.Coin));
            Assert.False(rig.Store.HasKey(SaveKeys.SpinWheelOwedSpin));

            // Paid: the next start wants a video again.
            rig = rig.Killed();
            rig.OpenFromHome();
            rig.Wait(1f);
            if (rig.IsTappable(W.SpinButtonName))
            {
                rig.Tap(W.SpinButtonName, 0.1f);
                Assert.Equal(1, rig.Count(W.SpinRewardShowEvent));
            }
            Assert.False(rig.Wheel.isSpinning, "a spin that paid its prize was offered again");
        }
        finally
        {
            rig.Dispose();
        }
    }
}
