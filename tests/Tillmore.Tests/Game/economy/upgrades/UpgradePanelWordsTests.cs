using Korv;
using Korv.Engine;
using Xunit;
using P = Korv.UpgradePanelBuilder;

namespace Tillmore.Tests.Game.Economy.Upgrades;

/// <summary>
/// The upgrade panel's words: its title, each slot's "Level n" and the "Buy" buttons follow a language
/// change on the open panel at once, and stay readable and inside their space in every language.
/// </summary>
[Collection("GameStatics")]
public sealed class UpgradePanelWordsTests
{
    // The game's rounded font: a letter is at most about this much of the text size wide.
    private const float LetterWidth = 0.62f;

    private static Node Find(UpgradeRig rig, string name) =>
        rig.Rt.Scenes.Active.Find(name) ?? throw new InvalidOperationException($"no node named \"{name}\"");

    [Theory]
    [InlineData(0, "Upgrade", "Level 2", "Buy")]
    [InlineData(1, "Mejorar", "Nivel 2", "Comprar")]
    [InlineData(7, "Geliştir", "Seviye 2", "Satın al")]
    [InlineData(8, "Ulepsz", "Poziom 2", "Kup")]
    public void The_open_panel_shows_its_words_in_the_language_just_chosen(int language, string title, string level2, string buy)
    {
        using var rig = new UpgradeRig();
        rig.Open();

        LocalizationService.Select(language);
        // No frame passes: the open panel must already read in the new language.
        Assert.Equal(title, rig.Upgrades.UpgradePanel!.Node.GetComponent<PanelLook>()!.Title);
        Assert.Equal(level2, Find(rig, P.Indexed(P.LevelLabelName, 1)).GetComponent<TextRenderer>()!.Text);
        // Each slot carries its own number, not one shared one.
        for (int k = 0; k < UpgradeSettings.LevelLimit; k++)
            Assert.Equal(LocalizationService.Format(StringKeys.Level, k + 1), Find(rig, P.Indexed(P.LevelLabelName, k)).GetComponent<TextRenderer>()!.Text);
        // The cash button of the next level is on screen; its word is too.
        Assert.True(rig.Tappable(P.CashButtonName, 1));
        Assert.Equal(buy, rig.Upgrades.UpgradeButtonCash[1]!.Node.GetComponent<ButtonLook>()!.Label);
    }

    [Fact]
    public void Every_word_is_readable_and_fits_in_every_language()
    {
        using var rig = new UpgradeRig();
        var wrong = new List<string>();
        PanelLook panel = rig.Upgrades.UpgradePanel!.Node.GetComponent<PanelLook>()!;
        ButtonLook buy = rig.Upgrades.UpgradeButtonCoin[0]!.Node.GetComponent<ButtonLook>()!;
        TextRenderer level = Find(rig, P.Indexed(P.LevelLabelName, 0)).GetComponent<TextRenderer>()!;
        foreach (StringTable table in StringTables.All)
        {
            table.TryGet(StringKeys.Upgrade, out string title);
            table.TryGet(StringKeys.Buy, out string word);
            table.TryGet(StringKeys.Level, out string levelText);
            levelText = string.Format(System.Globalization.CultureInfo.InvariantCulture, levelText, UpgradeSettings.LevelLimit);

            if (title.Length * panel.TitleSize * LetterWidth > UiArt.RibbonWidth(panel.Size.X) - 80f) wrong.Add($"{table.Code}: title '{title}' leaves the ribbon");
            // A buy button has no icon: its word sits in the middle, clear of the rim.
            if (buy.LabelSize < PanelWords.MinReadableSize) wrong.Add($"{table.Code}: 'Buy' at {buy.LabelSize:0.#} px is too small");
            if (word.Length * buy.LabelSize * LetterWidth > buy.Size.X - 20f) wrong.Add($"{table.Code}: '{word}' spills out of its button");
            // Neighbouring slots' labels must not run into each other.
            if (level.Size < PanelWords.MinReadableSize) wrong.Add($"{table.Code}: level label at {level.Size:0.#} px is too small");
            if (levelText.Length * level.Size * LetterWidth > UpgradeSettings.SlotSpacing - 20f) wrong.Add($"{table.Code}: '{levelText}' runs into the next slot");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void The_price_plate_and_its_buy_button_do_not_overlap_each_other_or_the_next_slot()
    {
        // The buy buttons grew to carry their word; the plates gave up that room.
        float plateRight = UpgradeSettings.PlateX + UpgradeSettings.PlateSize.X / 2f;
        float buyLeft = UpgradeSettings.BuyButtonX - UpgradeSettings.BuyButtonSize.X / 2f;
        float buyRight = UpgradeSettings.BuyButtonX + UpgradeSettings.BuyButtonSize.X / 2f;
        float nextPlateLeft = UpgradeSettings.SlotSpacing + UpgradeSettings.PlateX - UpgradeSettings.PlateSize.X / 2f;
        Assert.True(plateRight <= buyLeft, $"plate ends at {plateRight}, button starts at {buyLeft}");
        Assert.True(buyRight < nextPlateLeft, $"button ends at {buyRight}, next slot's plate starts at {nextPlateLeft}");
        Assert.True(UpgradeSettings.SlotSpacing + buyRight < UpgradeSettings.PanelSize.X / 2f, "the last slot's button leaves the card");
    }
}
