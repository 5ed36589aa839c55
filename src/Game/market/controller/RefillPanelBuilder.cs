/*
 * Builds the refill panel as a tree of switchable branches and stores in the controller the nodes
 * and texts it changes later. OtherFillPanel holds the normal choices and the tutorial's single
 * choice, while GamesFillPanel starts hidden and empty. Each video choice is a pair of buttons in
 * one spot, a request button that starts visible and a watch button that starts hidden. Those
 * pairs go to AdsController last, once all four buttons exist.
 */
using System.Numerics;
using Korv.Engine;
using L = Korv.MarketPanelLayout;

namespace Korv;

/// <summary>
/// Builds the refill panel over the market and wires it to the controller: the cash choice, the
/// half-price video choice (purpose 1), the free refill (purpose 2), the tutorial's cash-only choice and
/// the close button. It also hands the advertising controller both purposes' buttons and reward.
/// </summary>
public static class RefillPanelBuilder
{
    public const string PanelName = "RefillStockPanel";
    public const string CashName = "RefillStockCash", TutorialCashName = "RefillStockCashTutorial";
    public const string OfferRequestName = "RequestVideoButtonOffer", OfferWatchName = "WatchVideoButtonOffer";
    public const string FreeRequestName = "RequestVideoButton", FreeWatchName = "WatchVideoButton";
    public const string CloseName = "RefillPanelCloseButton";

    public static UiPanel Build(Scene scene, Node? parent, GameManager gm)
    {
        string fill = LocalizationService.Get(MarketControllerSettings.FillStockText);
        UiPanel panel = Ui.Panel(scene, parent, PanelName, L.RefillPanelSize, fill, Palette.Teal);
        Node root = panel.Node;
        root.Add(new LocalizedText { Key = MarketControllerSettings.FillStockText });
        gm.RefillStockPanel = panel;

        Node other = scene.CreateUiNode("OtherFillPanel", root);
        Node games = scene.CreateUiNode("GamesFillPanel", root);
        games.SetActive(false);
        gm.OtherFillPanel = other;
        gm.GamesFillPanel = games;

        Node normal = scene.CreateUiNode("TypeOfRefill0", other);
        // The argument of RefillStock selects the way of paying: 0 for cash here and in the
        // tutorial, 1 for the video offer.
        UiButton cash = Ui.Button(scene, normal, CashName, L.CashChoiceAt, L.ChoiceSize, fill, Palette.Green, () => gm.RefillStock(0), UiIcon.Note);
        // Label returns the button's ButtonLook, which the controller keeps so that it can reach
        // this label after the build.
        gm.FillPanelButtonText = PanelWords.Label(cash.Node, MarketControllerSettings.FillStockText);
        gm.CashRefillAmountText = Price(scene, normal, "CashRefillAmountText", L.CashChoiceAt, Palette.Green);

        // The offer: asked for while no video is ready, watched once one is.
        UiButton offerWatch = Ui.Button(scene, normal, OfferWatchName, L.OfferChoiceAt, L.ChoiceSize, fill, Palette.Orange,
            () => gm.RefillStock(1), UiIcon.Play);
        // Shares OfferChoiceAt with the watch button, so the two would overlap if both were
        // active. It has an icon but no label.
        UiButton offerRequest = Ui.Button(scene, normal, OfferRequestName, L.OfferChoiceAt, L.ChoiceSize, "", Palette.Grey,
            () => gm.RequestRewardVideo(RewardVideoPurpose.RefillOffer), UiIcon.Refresh);
        gm.FillPanelOfferButtonText = PanelWords.Label(offerWatch.Node, StringKeys.WatchVideo);
        // The price hangs on the normal branch and not on either button, so it stays in view
        // whichever of the pair is showing.
        gm.CashRefillOfferAmountText = Price(scene, normal, "CashRefillOfferAmountText", L.OfferChoiceAt, Palette.Orange);
        offerWatch.Node.SetActive(false);

        UiButton freeWatch = Ui.Button(scene, normal, FreeWatchName, L.FreeChoiceAt, L.ChoiceSize, fill, Palette.Purple,
            gm.FreeRefillButton, UiIcon.Play);
        PanelWords.Label(freeWatch.Node, StringKeys.FreeRefill);
        UiButton freeRequest = Ui.Button(scene, normal, FreeRequestName, L.FreeChoiceAt, L.ChoiceSize, "", Palette.Grey,
            () => gm.RequestRewardVideo(RewardVideoPurpose.FreeRefill), UiIcon.Refresh);
        // Matches the offer pair's starting state: request visible, watch hidden.
        freeWatch.Node.SetActive(false);

        // The tutorial branch repeats only the cash choice, with its own price text, so an amount
        // shown in both branches must be written to both texts.
        Node tutorial = scene.CreateUiNode("TypeOfRefill1", other);
        UiButton tutorialCash = Ui.Button(scene, tutorial, TutorialCashName, L.TutorialChoiceAt, L.ChoiceSize, fill, Palette.Green,
            () => gm.RefillStock(0), UiIcon.Note);
        PanelWords.Label(tutorialCash.Node, MarketControllerSettings.FillStockText);
        gm.CashRefillAmountTextTutorial = Price(scene, tutorial, "CashRefillAmountTextTutorial", L.TutorialChoiceAt, Palette.Green);
        tutorial.SetActive(false);
        // The index matches the number in the node's name. The entries are assigned, not added, so
        // TypeOfRefill must already have room for two before Build runs.
        gm.TypeOfRefill[0] = normal;
        gm.TypeOfRefill[1] = tutorial;

        UiButton close = Ui.Button(scene, root, CloseName, L.RefillCloseAt, L.CloseSize, "", Palette.Red, gm.RefillPanelCloseButton, UiIcon.Close);
        gm.CloseButtonofRefill = close.Node;

        // Both purposes share one parameterless callback, so the call itself does not tell the
        // controller which purpose was rewarded.
        Action reward = gm.RewardVideoWatchSucess;
        AdsController.SetRewardPurpose(RewardVideoPurpose.RefillOffer,
            new RewardPurposeHooks { RequestButton = offerRequest.Node, WatchButton = offerWatch.Node, OnReward = reward });
        AdsController.SetRewardPurpose(RewardVideoPurpose.FreeRefill,
            new RewardPurposeHooks { RequestButton = freeRequest.Node, WatchButton = freeWatch.Node, OnReward = reward });
        return panel;
    }

    /// <summary>A price tag over a choice: the note and the number, big, in money green on cream.</summary>
    private static TextRenderer Price(Scene scene, Node parent, string name, Vector2 choiceAt, Color rim)
    {
        Node tag = scene.CreateUiNode(name + "Tag", parent);
        tag.LocalPosition = choiceAt + L.PriceOffset;
        tag.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = L.PriceTagSize, Radius = 40f, Fill = Palette.Cream, Outline = Palette.OutlineOf(rim), OutlineWidth = 6f,
        });
        Node note = scene.CreateUiNode("PriceIcon", tag);
        // Puts the icon's centre half its size plus 30 in from the tag's left edge. With a tag 300
        // wide and an icon of 80, that is -150 + 40 + 30 = -80.
        note.LocalPosition = new Vector2(-L.PriceTagSize.X * 0.5f + L.PriceIconSize * 0.5f + 30f, 0);
        note.Add(new WalletIconLook { Icon = WalletIcon.Note, Size = L.PriceIconSize });
        // Shifted right by half the icon plus 10 to make room for the note. The "0" stands until
        // an amount is written, and being a number it needs no LocalizedText.
        TextRenderer text = Ui.Label(scene, tag, name, new Vector2(L.PriceIconSize * 0.5f + 10f, 4), "0", L.PriceTextSize, Palette.MoneyGreen);
        text.OutlineColor = Palette.MoneyGreen.Darken(0.45f);
        text.OutlineWidth = 4f;
        return text;
    }
}
