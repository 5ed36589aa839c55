using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using B = Korv.MarketButtonsBuilder;
using R = Korv.RefillPanelBuilder;
using S = Korv.MarketControllerSettings;

namespace Tillmore.Tests.Game.Market.Controller;

/// <summary>
/// The words on the market's buttons, notices and popups: each shows its own text, follows a language
/// change at once, and stays readable and inside its button, plate or the screen in every language.
/// </summary>
[Collection("GameStatics")]
public sealed class PanelWordsTests
{
    // Half the reference canvas, less a small margin: a word past this is cut by the window's edge.
    private const float ScreenHalfWidth = 950f;
    // The game's rounded font: a letter is at most about this much of the text size wide.
    private const float LetterWidth = 0.62f;

    private enum Bound { Button, Parent, Screen }

    private static readonly (string Node, string Key, Bound Bound)[] Words =
    [
        (R.CashName, S.FillStockText, Bound.Button),
        (R.TutorialCashName, S.FillStockText, Bound.Button),
        (R.OfferWatchName, StringKeys.WatchVideo, Bound.Button),
        (R.FreeWatchName, StringKeys.FreeRefill, Bound.Button),
        (RatePopUpBuilder.RateName, S.RateUsText, Bound.Button),
        (RatePopUpBuilder.RateBodyName, StringKeys.RateUsBody, Bound.Parent),
        (B.DashboardName, StringKeys.Dashboard, Bound.Button),
        (B.CarParkingName, StringKeys.CarParking, Bound.Button),
        (B.DeliveryName, StringKeys.HomeDelivery, Bound.Button),
        (B.WaitingToPayName, StringKeys.WaitingToPay, Bound.Screen),
        (B.CustomerLeftWordName, StringKeys.CustomerLeft, Bound.Screen),
        (B.NoCustomerWordName, StringKeys.NoCustomerHere, Bound.Parent),
    ];

    private static Node Find(MarketRig rig, string name) =>
        rig.Rt.Scenes.Active.Find(name) ?? throw new InvalidOperationException($"no node named \"{name}\"");

    private static string Shown(Node n) =>
        n.GetComponent<TextRenderer>()?.Text ?? n.GetComponent<ButtonLook>()?.Label ?? throw new InvalidOperationException(n.Name + " shows no text");

    private static float WidthOf(string text, float size) => text.Length * size * LetterWidth;

    [Fact]
    public void Every_word_is_readable_and_stays_inside_its_space_in_every_language()
    {
        using var rig = new MarketRig();
        var wrong = new List<string>();
        foreach ((string name, string key, Bound bound) in Words)
        {
            Node n = Find(rig, name);
            foreach (StringTable table in StringTables.All)
            {
                Assert.True(table.TryGet(key, out string text), $"{table.Code} has no {key}");
                string at = $"{name} in {table.Code} ('{text}')";
                if (n.GetComponent<ButtonLook>() is { } look)
                {
                    if (look.LabelSize < PanelWords.MinReadableSize) wrong.Add($"{at}: {look.LabelSize:0.#} px is too small");
                    // The label is centred beside the icon (or in the middle without one) and must clear both.
                    float centre = look.Icon != UiIcon.None ? look.IconSize * 0.5f + 8f : 0f;
                    float left = look.Icon != UiIcon.None ? -look.Size.X * 0.5f + 22f + look.IconSize : -look.Size.X * 0.5f + 10f;
                    float half = WidthOf(text, look.LabelSize) * 0.5f;
                    if (centre - half < left || centre + half > look.Size.X * 0.5f - 10f) wrong.Add($"{at}: spills out of its button");
                    float x = n.Position.X;
                    if (x - look.Size.X * 0.5f < -ScreenHalfWidth - 10f || x + look.Size.X * 0.5f > ScreenHalfWidth + 10f)
                        wrong.Add($"{name}: the button leaves the screen");
                }
                else
                {
                    TextRenderer line = n.GetComponent<TextRenderer>()!;
                    if (line.Size < PanelWords.MinReadableSize) wrong.Add($"{at}: {line.Size:0.#} px is too small");
                    float half = WidthOf(text, line.Size) * 0.5f;
                    float room = bound == Bound.Screen ? float.MaxValue
                        : (n.Parent!.GetComponent<PanelLook>()?.Size.X ?? n.Parent.GetComponent<ShapeRenderer>()!.Size.X) * 0.5f - 16f;
                    if (half > room - MathF.Abs(n.LocalPosition.X)) wrong.Add($"{at}: spills out of its plate");
                    if (MathF.Abs(n.Position.X) + half > ScreenHalfWidth) wrong.Add($"{at}: runs off the screen");
                }
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]  // Spanish
    [InlineData(4)]  // German
    [InlineData(8)]  // Polish
    public void A_language_change_shows_at_once_on_every_shown_word(int language)
    {
        using var rig = new MarketRig();
        // Show every piece that carries a word, as the game would at some point.
        rig.Gm.RatePopUpObject!.Show();
        rig.Gm.BillingNotification!.SetActive(true);
        foreach (Node? b in rig.Gm.RandomtaskButton) b?.SetActive(true);
        rig.Gm.NoCustomerNotice!.ShowNoCutomerNotification();
        rig.Gm.ShowCustomerLeftNotice(1, 1);
        rig.Frames(30);

        LocalizationService.Select(language);
        // No frame passes: the words must already be in the new language.
        StringTable table = StringTables.All[language];
        foreach ((string name, string key, _) in Words)
        {
            if (name is R.CashName or R.TutorialCashName or R.OfferWatchName or R.FreeWatchName) continue; // the refill panel is closed
            table.TryGet(key, out string expected);
            Assert.Equal(expected, Shown(Find(rig, name)));
        }
        Assert.Equal(LocalizationService.Get(S.RateUsText), rig.Gm.RatePopUpObject!.Node.GetComponent<PanelLook>()!.Title);
    }

    [Fact]
    public void Opening_the_refill_panel_keeps_each_choice_its_own_word()
    {
        // Opening fills in the prices; it must not write "Fill Stock" over the video choice's words, even
        // when a video is already loaded and that choice is on screen as the panel opens again.
        using var rig = new MarketRig(s =>
        {
            s.SetInt(CashManager.CashKey, 100);
            s.SetInt(SaveKeys.ScenePlayedCounter(2), 99);
        });
        LocalizationService.Select(3); // French
        StringTable french = StringTables.All[3];
        rig.Tap("CakeButton");
        rig.WaitUntilTappable(R.OfferWatchName, 10f);
        rig.Tap(R.CloseName);
        rig.Frames(30);
        rig.Tap("CakeButton");
        rig.Frames(20);
        Assert.True(rig.RefillOpen);
        Assert.True(rig.Tappable(R.OfferWatchName), "the loaded video keeps its choice on screen");

        foreach ((string name, string key) in new[]
                 {
                     (R.CashName, S.FillStockText), (R.OfferWatchName, StringKeys.WatchVideo), (R.PanelName, S.FillStockText),
                 })
        {
            french.TryGet(key, out string expected);
            Node n = Find(rig, name);
            Assert.Equal(expected, n.GetComponent<PanelLook>()?.Title ?? Shown(n));
        }

        // And a change while it is open reaches the open panel's words straight away.
        LocalizationService.Select(7); // Turkish
        StringTable turkish = StringTables.All[7];
        turkish.TryGet(S.FillStockText, out string fill);
        turkish.TryGet(StringKeys.WatchVideo, out string watch);
        Assert.Equal(fill, Find(rig, R.PanelName).GetComponent<PanelLook>()!.Title);
        Assert.Equal(fill, Shown(Find(rig, R.CashName)));
        Assert.Equal(watch, Shown(Find(rig, R.OfferWatchName)));
    }

    [Fact]
    public void The_notices_carry_their_line_under_the_picture()
    {
        using var rig = new MarketRig();
        rig.Gm.NoCustomerNotice!.ShowNoCutomerNotification();
        Assert.True(rig.Gm.ShowCustomerLeftNotice(2, 1));
        rig.Frames(30);

        Node none = rig.Gm.NoCustomerNotice.Node;
        Node picture = none.Find("NobodyPicture")!;
        Node line = none.Find(B.NoCustomerWordName)!;
        Assert.True(line.Position.Y < picture.Position.Y - 60f, "the no-customer line sits under its picture");
        Assert.Equal(LocalizationService.Get(StringKeys.NoCustomerHere), Shown(line));

        Node left = rig.Gm.CustomerLeftNotices[0].Node;
        Node word = left.Find(B.CustomerLeftWordName)!;
        Assert.True(word.Position.Y < left.Position.Y - 75f, "the customer-left line sits under the portrait");
        Assert.Equal(LocalizationService.Get(StringKeys.CustomerLeft), Shown(word));
        // The next notice down the stack starts below this one's line, so the two never overlap.
        Node second = rig.Gm.CustomerLeftNotices[1].Node;
        float portraitTop = second.Position.Y + 75f, lineBottom = word.Position.Y - word.GetComponent<TextRenderer>()!.Size * 0.5f;
        Assert.True(portraitTop < lineBottom, $"the second portrait (top {portraitTop}) covers the first line (bottom {lineBottom})");
    }
}
