using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The claim and the treasure box that pays it.</summary>
public sealed partial class DailyRewardManager
{
    private const int CashKind = 0, CoinKind = 1;

    private static readonly WaitForSeconds BoxOpenWait = new(DailyRewardSettings.BoxOpenWait);
    private static readonly WaitForSeconds MoneyFlyWait = new(DailyRewardSettings.MoneyFlyWait);
    private static readonly WaitForSeconds StripWait = new(DailyRewardSettings.StripWait);
    private static readonly WaitForSeconds CloseWait = new(DailyRewardSettings.CloseWait);
    private static readonly WaitForSeconds WalletHold = new(DailyRewardSettings.WalletHold);

    public void ClaimButtonClick()
    {
        // One gift per claim: a second tap (or a call while the box plays) finds the claim already made.
        if (_claiming || currentdayclaim > Days - 1 || RewardPanel is { IsOpen: false }) return;
        _claiming = true;
        Runtime.Analytics.LogEvent(DailyRewardSettings.ClaimEventPrefix + currentdayclaim.ToString(CultureInfo.InvariantCulture));
        ClaimButton?.SetActive(false);
        RewardPanel?.Hide();
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        Store.SetString(SaveKeys.DailyRewardLastDay, DailyRewardDate.Write(Runtime.WallClock.Now));
        Store.SetInt(SaveKeys.DailyReward(currentdayclaim), 1);
        // Paid in the frame it is claimed: the treasure box only shows money already in the wallet, so a
        // window closed while the box plays loses nothing.
        int amount = GiftValue[Math.Clamp(currentdayclaim, 0, Days - 1)];
        bool coin = currentdayclaim % 2 != 0;
        if (CashManager.PayNowInto(Wallet ?? CashManager.Instance, Store, amount, coin) == null)
            Log.Warn("daily reward: no wallet in this scene; the gift of day " + (currentdayclaim + 1) + " (" + amount + ") goes straight into the saved balance");
        StartRoutine(PlayTreasureBox(), DailyRewardSettings.PlayTreasureBoxRoutine);
    }

    public IEnumerator PlayTreasureBox()
    {
        int kind = currentdayclaim % 2 == 0 ? CashKind : CoinKind;
        int amount = GiftValue[Math.Clamp(currentdayclaim, 0, Days - 1)];
        CashManager? wallet = Wallet ?? CashManager.Instance;
        Scene scene = Node.Scene;

        // 1. The screen darkens and the chest pops up, shut.
        TreasureboxScreen?.SetActive(true);
        BlackBgOfTreasureBox?.SetActive(true);
        ShowWallet(wallet);
        Node? box = TreasureBox[kind];
        TreasureChestLook? chest = box?.GetComponent<TreasureChestLook>();
        if (box != null)
        {
            box.SetActive(true);
            box.LocalScale = new Vector2(0.4f);
            scene.Tweens.ScaleTo(box, Vector2.One, DailyRewardSettings.BoxPopTime, Ease.EaseOutBack);
        }
        if (chest != null) chest.Open = 0f;
        AudioPlayer.Instance?.PlayClip(ClipName.TreasureboxSound);
        yield return BoxOpenWait;

        // 2. The lid flies open and the money bursts out and streams into the wallet.
        if (box != null && chest != null)
            scene.Tweens.Value(box, 0f, 1f, DailyRewardSettings.LidOpenTime, v => chest.Open = v, Ease.EaseOutBack);
        ParticleBurst? fly = kind == CoinKind ? wallet?.CoinFlyPS : wallet?.CashFlyPS;
        Vector2 flyHome = fly?.Node.LocalPosition ?? Vector2.Zero;
        if (fly != null && box != null)
        {
            fly.Node.LocalPosition = LocalPointOf(fly.Node.Parent, box, DailyRewardSettings.BoxMouth);
            fly.Play();
        }
        StartMoneyFlight(wallet, box, kind);
        yield return MoneyFlyWait;

        // 3. The strip tells how much it was.
        Node? strip = TreasureBoxStrip[kind];
        if (TreasureBoxStripText[kind] is { } stripText) stripText.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        if (strip != null)
        {
            strip.SetActive(true);
            strip.LocalScale = new Vector2(0.6f);
            scene.Tweens.ScaleTo(strip, Vector2.One, DailyRewardSettings.BoxPopTime, Ease.EaseOutBack);
        }
        yield return StripWait;

        // 4. Everything goes back where it was.
        if (fly != null) fly.Node.LocalPosition = flyHome;
        MoneyFlight?.Node.SetActive(false);
        box?.SetActive(false);
        strip?.SetActive(false);
        TreasureboxScreen?.SetActive(false);
        yield return CloseWait;

        // 5. The wallet counts up what the claim has already paid.
        if (wallet != null)
        {
            wallet.ShowPaid(amount, kind == CoinKind);
            fly?.Play();
        }
        _claiming = false;

        if (wallet != null && wallet.Node.Name == DailyRewardSettings.WalletName)
        {
            // The home screen shows no balances of its own: this one stays until its count has settled.
            while (wallet.Node.ActiveInHierarchy && (wallet.oldcash != wallet.CashCount || wallet.oldcoin != wallet.CoinCount)) yield return null;
            yield return WalletHold;
            scene.Tweens.FadeTo(wallet.Node, 0f, DailyRewardSettings.WalletFadeTime, Ease.EaseInQuad,
                onComplete: () => wallet.Node.SetActive(false));
        }
    }

    private static void ShowWallet(CashManager? wallet)
    {
        if (wallet == null || wallet.Node.Name != DailyRewardSettings.WalletName) return;
        Node n = wallet.Node;
        n.Scene.Tweens.StopAllOf(n);
        n.SetActive(true);
        n.Alpha = 0f;
        n.Scene.Tweens.FadeTo(n, 1f, DailyRewardSettings.WalletFadeTime, Ease.EaseOutQuad);
    }

    private void StartMoneyFlight(CashManager? wallet, Node? box, int kind)
    {
        WalletFlight? flight = MoneyFlight;
        Node? target = kind == CoinKind ? wallet?.CoinIconObject : wallet?.CashIconObject;
        if (flight == null || box == null || target == null) return;
        FlyingCash.ShowAs(flight, kind == CoinKind);
        flight.Launch(Vector2.Transform(DailyRewardSettings.BoxMouth, box.WorldMatrix), target, null, fixedTarget: true);
        flight.Node.SetActive(true);
    }

    /// <summary>A point given in <paramref name="of"/>'s own space, in <paramref name="space"/>'s local space.</summary>
    private static Vector2 LocalPointOf(Node? space, Node of, Vector2 point)
    {
        Vector2 world = Vector2.Transform(point, of.WorldMatrix);
        if (space == null || !Matrix3x2.Invert(space.WorldMatrix, out Matrix3x2 inverse)) return world;
        return Vector2.Transform(world, inverse);
    }
}
