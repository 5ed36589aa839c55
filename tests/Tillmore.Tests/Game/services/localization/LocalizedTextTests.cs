using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Services.Localization;

/// <summary>
/// Texts on a real headless scene following the language: a tap on a language button changes every
/// visible word before the next frame, hidden ones catch up when shown, and removed ones stop listening.
/// </summary>
[Collection("GameStatics")]
public sealed class LocalizedTextTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private const int German = 4, French = 3;
    private readonly Runtime _rt;

    public LocalizedTextTests()
    {
        GameStatics.ResetForNewRun();
        _rt = new Runtime(new RuntimeOptions());
        LocalizationService.ReportLog = _rt.Log;
        _rt.Scenes.Register("T", Build);
        _rt.Scenes.LoadSceneNow("T");
        _rt.Frame(Dt);
    }

    public void Dispose()
    {
        GameStatics.ResetForNewRun();
        _rt.Dispose();
    }

    // A small screen: a title, a rank line with its number, a button and a panel named by key, a hidden
    // popup's text, one whose text component came after it, and a button that switches to German.
    private static void Build(Scene scene)
    {
        Label(scene, null, "Title", "Play");
        Node rank = Label(scene, null, "Rank", "RankText");
        rank.GetRequired<LocalizedText>().Args = [5];

        UiButton play = Korv.Ui.Button(scene, null, "PlayButton", new Vector2(0, -200), new Vector2(320, 120), "", Palette.Green, static () => { });
        play.Node.Add(new LocalizedText { Key = "Play" });
        UiButton german = Korv.Ui.Button(scene, null, "LanguageButton4", new Vector2(0, -400), new Vector2(320, 120), "Deutsch", Palette.Blue,
            static () => LocalizationService.Select(German));
        _ = german;

        UiPanel settings = Korv.Ui.Panel(scene, null, "SettingPanel", new Vector2(900, 600), "", Palette.Orange);
        settings.Node.Add(new LocalizedText { Key = "Settings" });

        Node popup = scene.CreateUiNode("ExitPanel");
        Label(scene, popup, "ExitTitle", "ExitQuestion");
        popup.SetActive(false);

        Node late = scene.CreateUiNode("Late");
        late.Add(new LocalizedText { Key = "Yes" });
        late.Add(new TextRenderer());
    }

    private static Node Label(Scene scene, Node? parent, string name, string key)
    {
        Node n = scene.CreateUiNode(name, parent);
        n.Add(new TextRenderer { Size = 48 });
        n.Add(new LocalizedText { Key = key });
        return n;
    }

    private Node Find(string name) => _rt.Scenes.Active.Find(name) ?? throw new InvalidOperationException("no " + name);
    private string TextOf(string name) => Find(name).GetRequired<TextRenderer>().Text;

    private void Tap(string name)
    {
        Vector2 at = _rt.HitTester.ScreenCenterOf(Find(name).GetRequired<Collider>());
        _rt.Input.BeginFrame(); _rt.Input.Press(at); _rt.Frame(Dt);
        _rt.Input.BeginFrame(); _rt.Input.Release(at); _rt.Frame(Dt);
    }

    [Fact]
    public void The_scene_opens_in_English_with_every_text_filled()
    {
        Assert.Equal("Play", TextOf("Title"));
        Assert.Equal("Rank 5", TextOf("Rank"));
        Assert.Equal("Play", Find("PlayButton").GetRequired<ButtonLook>().Label);
        // The settings panel is still closed, yet its title is already written.
        Assert.Equal("Settings", Find("SettingPanel").GetRequired<PanelLook>().Title);
        // Its text component arrived after it: the first frame filled it in.
        Assert.Equal("Yes", TextOf("Late"));
    }

    [Fact]
    public void Tapping_a_language_button_changes_every_visible_text_at_once()
    {
        Tap("LanguageButton4");

        Assert.Equal(German, LocalizationService.SelectedIndex);
        Assert.Equal("Spielen", TextOf("Title"));
        Assert.Equal("Platz 5", TextOf("Rank"));
        Assert.Equal("Spielen", Find("PlayButton").GetRequired<ButtonLook>().Label);
        Assert.Equal("Ja", TextOf("Late"));

        // A switch made by code, between frames, shows without waiting for one.
        LocalizationService.Select(French);
        Assert.Equal("Jouer", TextOf("Title"));
        Assert.Equal("Rang 5", TextOf("Rank"));
    }

    [Fact]
    public void A_hidden_text_catches_up_when_shown()
    {
        Assert.Equal("Exit?", TextOf("ExitTitle"));
        LocalizationService.Select(German);
        Find("ExitPanel").SetActive(true);
        Assert.Equal("Beenden?", TextOf("ExitTitle"));

        // The closed settings panel kept its English title and changes as it opens.
        Assert.Equal("Settings", Find("SettingPanel").GetRequired<PanelLook>().Title);
        Find("SettingPanel").GetRequired<UiPanel>().Show();
        Assert.Equal("Einstellungen", Find("SettingPanel").GetRequired<PanelLook>().Title);
    }

    [Fact]
    public void Setting_the_key_or_the_number_rewrites_the_text_at_once()
    {
        LocalizedText rank = Find("Rank").GetRequired<LocalizedText>();
        rank.Args = [12];
        Assert.Equal("Rank 12", TextOf("Rank"));

        // A caller that changed the number in place asks for a refresh.
        rank.Args![0] = 3;
        rank.Refresh();
        Assert.Equal("Rank 3", TextOf("Rank"));

        LocalizedText title = Find("Title").GetRequired<LocalizedText>();
        title.Key = "Close";
        Assert.Equal("Close", TextOf("Title"));
        LocalizationService.Select(German);
        Assert.Equal("Schließen", TextOf("Title"));
        Assert.Equal("Schließen", title.Text);
    }

    [Fact]
    public void A_removed_text_stops_following_the_language()
    {
        TextRenderer removed = Find("Title").GetRequired<TextRenderer>();
        Find("Title").Destroy();
        _rt.Frame(Dt);

        LocalizationService.Select(German);

        Assert.Equal("Play", removed.Text);
        Assert.Equal("Platz 5", TextOf("Rank"));
    }

    [Fact]
    public void A_scene_entered_again_shows_the_language_chosen_before()
    {
        LocalizationService.Select(German);
        _rt.Scenes.LoadSceneNow("T");
        _rt.Frame(Dt);

        Assert.Equal("Spielen", TextOf("Title"));
        Assert.Equal("Ja", TextOf("Late"));
    }
}
