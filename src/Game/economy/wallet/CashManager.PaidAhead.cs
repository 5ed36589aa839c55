namespace Korv;

/// <summary>
/// Money paid before it is shown. A prize or a bill whose animation is still to play (a treasure box, a
/// turning wheel, notes still lying on the counter) is saved in the frame it is won, so a window closed
/// meanwhile loses nothing; the counter then shows it when the animation gets there.
/// </summary>
public sealed partial class CashManager
{
    // Paid into the balance and not yet counted up on screen: the counters stop short of it.
    private int _cashUnshown, _coinUnshown;

    /// <summary>What has been paid and not yet shown, per currency.</summary>
    public int CashUnshown => _cashUnshown;
    public int CoinUnshown => _coinUnshown;

    /// <summary>
    /// Credits cash or coins now (balance, "TotalSale" for cash, the leaderboard) while the shown number
    /// stays where it is; <see cref="ShowPaid"/> counts it up later. No label floats yet.
    /// </summary>
    public void PayNow(int value, bool coin)
    {
        if (value <= 0) return;
        if (coin)
        {
            // From the saved balance: a wallet not shown yet has not read it.
            CoinCount = WalletMath.Add(Store.GetInt(CoinKey), value);
            Store.SetInt(CoinKey, CoinCount);
            _coinUnshown += value;
            Leaderboard?.UpdateRank();
            return;
        }
        Store.SetInt(TotalSaleKey, WalletMath.Add(Store.GetInt(TotalSaleKey), value));
        CashCount = WalletMath.Add(Store.GetInt(CashKey), value);
        Store.SetInt(CashKey, CashCount);
        _cashUnshown += value;
        Leaderboard?.UpdateLeaderBoard(Store.GetInt(TotalSaleKey));
    }

    /// <summary>Shows part (or all) of what <see cref="PayNow"/> paid: the "+N" label and the counter running up.</summary>
    public void ShowPaid(int value, bool coin)
    {
        int unshown = coin ? _coinUnshown : _cashUnshown;
        value = Math.Min(value, unshown);
        if (value <= 0) return;
        if (coin)
        {
            _coinUnshown -= value;
            CoinSpawn = NewCoinAmount.Spawn(Node.Scene, Node.Parent, value);
            StartRoutine(RunCounter(true, CounterStep(value, true)), CoinCounterRoutine);
        }
        else
        {
            _cashUnshown -= value;
            CashSpawn = NewCashAmount.Spawn(Node.Scene, Node.Parent, value);
            StartRoutine(RunCounter(false, CounterStep(value, false)), CashCounterRoutine);
        }
    }

    /// <summary>
    /// Pays into the wallet on screen, or straight into the saved balances when the scene has none, so a
    /// prize is never lost for want of a top panel. Returns the wallet that will show it, if any.
    /// </summary>
    public static CashManager? PayNowInto(CashManager? wallet, Korv.Engine.SaveStore store, int value, bool coin)
    {
        if (wallet != null && !wallet.IsDestroyed)
        {
            wallet.PayNow(value, coin);
            return wallet;
        }
        if (value <= 0) return null;
        string key = coin ? CoinKey : CashKey;
        store.SetInt(key, WalletMath.Add(store.GetInt(key), value));
        if (!coin) store.SetInt(TotalSaleKey, WalletMath.Add(store.GetInt(TotalSaleKey), value));
        return null;
    }
}
