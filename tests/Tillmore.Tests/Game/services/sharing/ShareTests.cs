using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Services.Sharing;

/// <summary>
/// Sharing from a home scene: the share button is tapped by name, a grown-up passes the gate, the text
/// lands on the (recorded) clipboard and a notice says so.
/// </summary>
[Collection("GameStatics")]
public sealed class ShareTests : IDisposable
{
    private readonly ServiceRig _rig = new();
    private int _belowClicks;

    public ShareTests()
    {
        _rig.Scene("Home", s =>
        {
            s.CreateNode("Main Camera").AddComponent<Camera>();
            Share share = s.CreateNode("Share").AddComponent<Share>();
            Korv.Ui.Button(s, null, "ShareButton", new Vector2(0, 200), new Vector2(300, 120), "Share", Palette.Blue, share.OnClcikShareButton);
            // Exactly where the notice shows up.
            Korv.Ui.Button(s, null, "BelowNotice", new Vector2(0, -390), new Vector2(300, 120), "", Palette.Orange, () => _belowClicks++);
        });
        _rig.Load("Home");
    }

    public void Dispose() => _rig.Dispose();

    private List<string> Clipboard => _rig.Recorder.ClipboardWrites;

    /// <summary>The share button, which asks the gate: nothing is copied until a grown-up has passed it.</summary>
    private void TapShare()
    {
        int before = Clipboard.Count;
        _rig.Tap("ShareButton");
        _rig.Frames(1);
        Assert.Equal(before, Clipboard.Count);
        _rig.Rt.PassGate();
    }
    private const string Links = "\n https://tillmore.example/store/details?id=example.tillmore.market \n AppStore=https://tillmore.example/appstore/tillmore";

    [Fact]
    public void The_share_text_is_the_chosen_language_s_sentence_followed_by_the_same_two_store_links()
    {
        var sentences = new HashSet<string>();
        IReadOnlyList<LanguageInfo> languages = LocalizationService.AvailableLocales;
        Assert.True(languages.Count >= 7);
        for (int lang = 0; lang < languages.Count; lang++)
        {
            LocalizationService.Select(lang);
            TapShare();

            string text = Clipboard[^1];
            Assert.Equal(LocalizationService.Get("share detail") + Links, text);
            Assert.EndsWith(Links, text);
            sentences.Add(text[..^Links.Length]);
        }
        // Each language has its own sentence: none fell back to English or to a stand-in.
        Assert.Equal(languages.Count, sentences.Count);
        Assert.Equal(languages.Count, Clipboard.Count);
    }

    [Fact]
    public void Nothing_is_copied_outside_a_passed_gate_nor_while_it_waits_for_its_answer()
    {
        // Straight to the sheet, as a share button someone forgot to put behind the gate would go.
        new ShareSheet().SetText("a text").Share(_rig.Rt);
        _rig.Tap("ShareButton");
        _rig.Seconds(3f);
        Assert.Empty(Clipboard);
        Assert.Equal(1, _rig.LogCount("share: refused: the grown-ups' gate was not passed first"));
        Assert.Null(_rig.Rt.Scenes.Active.Find(ShareNotice.NodeName));
        // The back key takes the gate away: the tap shared nothing.
        _rig.Back();
        _rig.Seconds(3f);
        Assert.Empty(Clipboard);
    }

    [Fact]
    public void Each_tap_shares_again_and_nothing_is_kept_between_shares()
    {
        TapShare();
        Assert.Single(Clipboard);

        TapShare();
        Assert.Equal(2, Clipboard.Count);
        Assert.Equal(Clipboard[0], Clipboard[1]);
        Assert.Equal(2, _rig.LogCount("share: result Copied, target clipboard"));
        Share share = _rig.Rt.Scenes.Active.Find("Share")!.GetRequired<Share>();
        Assert.Equal(Clipboard[1], share.msg);
        Assert.Equal(LocalizationService.Get("Tillmore"), share.Gamename());
    }

    [Fact]
    public void A_notice_says_the_text_was_copied_takes_no_taps_and_goes_away()
    {
        TapShare();
        ShareNotice notice = _rig.Rt.Scenes.Active.Find(ShareNotice.NodeName)!.GetRequired<ShareNotice>();
        Assert.True(notice.IsShowing);
        Assert.Equal(LocalizationService.Get("ShareCopied"), notice.Text);

        _rig.Seconds(0.5f);
        _rig.Tap("BelowNotice");
        Assert.Equal(1, _belowClicks);

        _rig.Seconds(ShareNotice.HoldTime + ShareNotice.FadeTime + 0.2f);
        Assert.False(notice.IsShowing);
        Assert.False(notice.Node.ActiveSelf);

        // A second share brings the same notice back rather than stacking another.
        TapShare();
        Assert.True(notice.IsShowing);
        var notices = new List<ShareNotice>();
        _rig.Rt.Scenes.Active.UiRoot.GetComponentsInChildren(notices);
        Assert.Single(notices);
    }
}
