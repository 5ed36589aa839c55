using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The reward panel of a won game, over the scene's closing overlay: the stars, the served customer's
/// portrait and running total beside the money icon, the amount of this purchase counting up and then
/// flowing into the total, and the customer's task bar. <see cref="PlayReward"/> runs the sequence and
/// records the purchase at its very end, so a game left before then leaves the customer as it was.
/// </summary>
public sealed class RewardPanel : Component
{
    public const string NodeName = "RewardPanel";
    public const string CardName = "RewardCard";

    private readonly Dictionary<int, string> _plain = new();
    private readonly Dictionary<int, string> _plus = new();
    private readonly WaitForSeconds _afterStars = new(RewardPanelSettings.AfterStarsWait);
    private readonly WaitForSeconds _countWait = new(RewardPanelSettings.CountWait);
    private readonly WaitForSeconds _afterCount = new(RewardPanelSettings.AfterCountWait);
    private readonly WaitForSeconds _pulseWait = new(RewardPanelSettings.TransferPulseWait);
    private readonly WaitForSeconds _gapWait = new(RewardPanelSettings.TransferGapWait);
    private readonly WaitForSeconds _afterTransfer = new(RewardPanelSettings.AfterTransferWait);

    /// <summary>The overlay that covers the game before the panel shows (hidden until then); it takes every tap.</summary>
    public Node TransitionOut { get; private set; } = null!;

    /// <summary>The card that pops in with everything below on it.</summary>
    public Node Card { get; private set; } = null!;

    public StarAnimator StarAnimator { get; private set; } = null!;
    public CustomerPortrait PlayerProfile { get; private set; } = null!;
    public TextRenderer PlayerOldCash { get; private set; } = null!;
    public TextRenderer NewCash { get; private set; } = null!;
    public Node CashSwatch { get; private set; } = null!;
    public Node FlyingCash { get; private set; } = null!;
    public TaskProgress TaskBar { get; private set; } = null!;

    /// <summary>The sequence has reached its record step (the purchase is saved).</summary>
    public bool IsRecorded { get; private set; }

    /// <summary>Builds the overlay and the panel in a scene, both hidden, above everything of the game.</summary>
    public static RewardPanel Build(Scene scene)
    {
        RewardNumbers.Prepare();
        Node root = scene.CreateUiNode(NodeName);
        root.SortingLayer = RewardPanelSettings.SortingLayer;
        var panel = new RewardPanel();

        Node overlay = scene.CreateUiNode("TransitionOut", root);
        overlay.SortingOrder = 0;
        overlay.Add(new RewardBackdropLook());
        overlay.Add(new BoxCollider { Size = new Vector2(Viewport.ReferenceWidth * 1.25f, Viewport.ReferenceHeight * 1.25f) });
        overlay.AddComponent<RewardBackdrop>();
        Node rays = scene.CreateUiNode("Rays", overlay);
        rays.LocalPosition = RewardPanelSettings.CardPosition + new Vector2(0, 60);
        rays.Add(new RewardRaysLook());
        rays.AddComponent<RaysRotation>().speed = RewardPanelSettings.RaysSpeed;
        overlay.SetActive(false);
        panel.TransitionOut = overlay;

        Node card = scene.CreateUiNode(CardName, root);
        card.SortingOrder = RewardPanelSettings.CardOrder;
        card.LocalPosition = RewardPanelSettings.CardPosition;
        card.Add(new PanelLook { Size = RewardPanelSettings.CardSize, RibbonColor = Palette.Orange });
        panel.Card = card;

        panel.StarAnimator = StarAnimator.Build(scene, card, RewardPanelSettings.StarsAt);
        panel.StarAnimator.Node.SetActive(false);

        Node face = scene.CreateUiNode("PlayerProfile", card);
        face.LocalPosition = RewardPanelSettings.PortraitAt;
        panel.PlayerProfile = face.Add(new CustomerPortrait { Size = RewardPanelSettings.PortraitSize });

        Node swatch = scene.CreateUiNode("CashSwatch", card);
        swatch.LocalPosition = RewardPanelSettings.SwatchAt;
        swatch.Add(new CashSwatchLook());
        swatch.SetActive(false);
        panel.CashSwatch = swatch;

        Node total = scene.CreateUiNode("PlayerOldCash", card);
        total.LocalPosition = RewardPanelSettings.TotalAt;
        panel.PlayerOldCash = total.Add(new TextRenderer
        {
            Text = "0", Size = RewardPanelSettings.TotalTextSize, Color = Palette.TextDark, Align = TextAlign.Left,
            OutlineColor = Palette.TextLight, OutlineWidth = 5f,
        });
        total.SetActive(false);

        Node amount = scene.CreateUiNode("NewCash", card);
        amount.LocalPosition = RewardPanelSettings.NewCashAt;
        panel.NewCash = amount.Add(new TextRenderer
        {
            Text = "", Size = RewardPanelSettings.NewCashTextSize, Color = Palette.MoneyGreen,
            OutlineColor = Palette.TextLight, OutlineWidth = 7f,
        });
        amount.SetActive(false);

        // Shown for the transfer, the money streams from the purchase into the total.
        WalletFlight flying = Korv.FlyingCash.Build(scene, card);
        flying.Launch(amount, swatch, null);
        panel.FlyingCash = flying.Node;
        panel.TaskBar = TaskProgress.Build(scene, card, RewardPanelSettings.TaskBarAt);

        card.SetActive(false);
        root.Add(panel);
        return panel;
    }

    /// <summary>
    /// The stars, the count-up, the transfer into the customer's running total, the task bar and the
    /// record of the purchase; the caller shows <see cref="TransitionOut"/> before and leaves the scene after.
    /// </summary>
    public IEnumerator PlayReward(int amount, int stars, int oldtotal, int department) =>
        PlayReward(amount, stars, oldtotal, department, null);

    /// <summary>The same, with a save of the game's own made just before the purchase is recorded.</summary>
    public IEnumerator PlayReward(int amount, int stars, int oldtotal, int department, Action? beforeRecord)
    {
        IsRecorded = false;
        // Stars.
        PopIn();
        StarAnimator.Node.SetActive(true);
        StarAnimator.CrossFade(StarAnimator.StateName(stars), RewardPanelSettings.StarsCrossFade);
        yield return _afterStars;

        // The panel's pieces.
        NewCash.Text = "";
        NewCash.Node.SetActive(true);
        TaskBar.Node.SetActive(true);
        PlayerOldCash.Text = Plain(oldtotal);
        // The total shows with its money icon, never with a number left from before.
        PlayerOldCash.Node.SetActive(true);
        PlayerProfile.SetPortraitIndex(PortraitIndexOfServedCustomer(Runtime));
        CashSwatch.LocalScale = Vector2.One;
        CashSwatch.SetActive(true);

        // Count-up.
        int count = 0;
        while (count < amount)
        {
            count += RewardPanelSettings.CountStep;
            NewCash.Text = Plus(count);
            AudioPlayer.Instance?.PlayClip(ClipName.Coin);
            yield return _countWait;
        }
        NewCash.Text = Plus(amount);
        yield return _afterCount;

        // Transfer into the running total.
        FlyingCash.SetActive(true);
        int target = oldtotal + amount;
        int transfer = oldtotal;
        while (transfer < target)
        {
            count = Math.Max(0, count - RewardPanelSettings.TransferStep);
            transfer += RewardPanelSettings.TransferStep;
            PlayerOldCash.Text = Plain(transfer);
            NewCash.Text = Plain(count);
            CashSwatch.LocalScale = new Vector2(RewardPanelSettings.SwatchPulse);
            AudioPlayer.Instance?.PlayClip(ClipName.Coin);
            yield return _pulseWait;
            CashSwatch.LocalScale = Vector2.One;
            yield return _gapWait;
        }
        FlyingCash.SetActive(false);
        NewCash.Node.SetActive(false);
        CashSwatch.LocalScale = Vector2.One;
        // The 25-steps may have run past the total: the exact sum is what stays.
        PlayerOldCash.Text = Plain(target);
        TaskBar.StartTaskBar();
        yield return _afterTransfer;

        // Record.
        beforeRecord?.Invoke();
        PlayerManager.SaveDepartmentData(Runtime, department, amount);
        PlayerManager.PlayerCameFrom = department;
        PlayerManager.hasPlayerCompletedTask = true;
        IsRecorded = true;
    }

    /// <summary>The served customer's total so far: the sum of what it bought in the departments already served.</summary>
    public static int OldTotalOfServedCustomer(Runtime rt)
    {
        PlayerControllerData record = PlayerManager.PlayerDataDetails(rt, PlayerManager.LastSelectedPlayerID);
        int sum = 0;
        foreach (int cash in record.VisitedSectionCash) sum += cash;
        return sum;
    }

    /// <summary>The portrait list entry of the served customer's look (ThemeID + CategoryID × 3 − 1).</summary>
    public static int PortraitIndexOfServedCustomer(Runtime rt)
    {
        PlayerControllerData record = PlayerManager.PlayerDataDetails(rt, PlayerManager.LastSelectedPlayerID);
        return CustomerLooks.PortraitIndex(CustomerLooks.ClampCategory(record.CategoryID), CustomerLooks.ClampTheme(record.ThemeID));
    }

    private void PopIn()
    {
        if (Card.ActiveSelf) return;
        Card.SetActive(true);
        Node.Scene.Tweens.StopAllOf(Card);
        Card.LocalScale = new Vector2(RewardPanelSettings.PopFromScale);
        Card.Alpha = 0f;
        Node.Scene.Tweens.ScaleTo(Card, Vector2.One, RewardPanelSettings.PopTime, Ease.EaseOutBack);
        Node.Scene.Tweens.FadeTo(Card, 1f, RewardPanelSettings.PopTime * 0.6f, Ease.EaseOutQuad);
    }

    // Numbers come from the run's tables, or are kept once made: the count-up shows the same few dozen again and again.
    private string Plain(int value)
    {
        if (RewardNumbers.Plain(value) is string made) return made;
        if (!_plain.TryGetValue(value, out string? s))
        {
            s = value.ToString(CultureInfo.InvariantCulture);
            _plain[value] = s;
        }
        return s;
    }

    private string Plus(int value)
    {
        if (RewardNumbers.Plus(value) is string made) return made;
        if (!_plus.TryGetValue(value, out string? s))
        {
            s = "+" + value.ToString(CultureInfo.InvariantCulture);
            _plus[value] = s;
        }
        return s;
    }
}
