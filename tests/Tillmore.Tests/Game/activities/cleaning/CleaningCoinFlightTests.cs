using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Cleaning;

/// <summary>
/// A stage's coins leave its mark on the progress bar and land on the wallet's coin; each stage has its
/// own coins, so the way is worked out from that stage's mark.
/// </summary>
[Collection("GameStatics")]
public sealed class CleaningCoinFlightTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_stages_coins_go_from_its_mark_to_the_wallets_coin(int stage)
    {
        using var rig = new CleaningRig(seed: 4);
        CleaningManager m = rig.Manager;
        WalletFlight coins = m.ProgressParticleCoin[stage]!;
        Node icon = m.CoinTarget!;
        CleaningCoinFlight.Play(coins, icon, rig.Rt.Random);
        Vector2 mark = coins.Node.Position;

        var first = new Vector2?[coins.Count];
        var last = new Vector2[coins.Count];
        for (int f = 0; f < 120 && (f == 0 || coins.InFlight > 0); f++)
        {
            rig.Frames(1);
            for (int i = 0; i < coins.Count; i++)
            {
                Node piece = coins.Piece(i);
                if (!piece.ActiveSelf) continue;
                first[i] ??= piece.Position;
                last[i] = piece.Position;
            }
        }
        Assert.Equal(0, coins.InFlight);
        for (int i = 0; i < coins.Count; i++)
        {
            Assert.True(first[i].HasValue, $"coin {i} never flew");
            Assert.True(Vector2.Distance(first[i]!.Value, mark) < 40f, $"coin {i} left from {first[i]}, the mark is at {mark}");
            Assert.True(Vector2.Distance(last[i], icon.Position) < 25f, $"coin {i} last seen at {last[i]}, the icon is at {icon.Position}");
        }
    }
}
