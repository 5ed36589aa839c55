using Korv;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Services.Links;

/// <summary>
/// What leaves the game through a link: web and mail links pass unchanged, store links become the
/// store's web page, and everything else is refused before the platform sees it. Each link is asked for
/// through a passed grown-ups' gate, as every button asks; outside one, nothing at all goes.
/// </summary>
[Collection("GameStatics")]
public sealed class LinksTests : IDisposable
{
    private readonly ServiceRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The link asked for, and what the platform must receive (null: refused, nothing reaches it).
    public static TheoryData<string?, string?> OpenCases => new()
    {
        { "https://tillmore.example/page", "https://tillmore.example/page" },
        { "HTTP://tillmore.example/UPPER", "HTTP://tillmore.example/UPPER" },
        { "mailto:support@tillmore.example?subject=Hi there&body=a\nb", "mailto:support@tillmore.example?subject=Hi there&body=a\nb" },
        { "market://details?id=example.tillmore.market", "https://tillmore.example/store/details?id=example.tillmore.market" },
        { "Market://details?id=other.game", "https://tillmore.example/store/details?id=other.game" },
        { "market://search?q=tillmore", null },
        { "file:///etc/passwd", null },
        { "FILE:///home/player/.ssh/id_rsa", null },
        { "javascript:alert(1)", null },
        { "JavaScript:alert(document.cookie)", null },
        { "data:text/html,<script>alert(1)</script>", null },
        { "vbscript:msgbox", null },
        { "tillmore.html", null },
        { "../../secret.txt", null },
        { "/etc/passwd", null },
        { "~/Documents", null },
        { "C:\\Windows\\system32\\calc.exe", null },
        { " https://tillmore.example/leading-blank", null },
        { "-https://tillmore.example/looks-like-an-option", null },
        { "https:", null },
        { "https:/tillmore.example", null },
        { "https:///etc/passwd", null },
        { "https://tillmore.example/nul\0after", null },
        { "", null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(OpenCases))]
    public void Only_web_mail_and_store_links_reach_the_platform(string? asked, string? handed)
    {
        bool opened = _rig.Rt.ThroughGate(() => Korv.Links.Open(_rig.Rt, asked));

        Assert.Equal(handed != null, opened);
        if (handed == null)
        {
            Assert.Empty(_rig.Recorder.OpenedUrls);
            Assert.Equal(1, _rig.LogCount("link: refused"));
        }
        else
        {
            Assert.Equal([handed], _rig.Recorder.OpenedUrls);
        }
    }

    [Fact]
    public void Outside_a_passed_gate_not_even_a_good_link_reaches_the_platform()
    {
        // Asked straight, as a button someone forgot to put behind the gate would ask.
        Assert.False(Korv.Links.Open(_rig.Rt, "https://tillmore.example/page"));
        Assert.False(Korv.Links.OpenStorePage(_rig.Rt));
        Assert.False(FeedbackMail.Open(_rig.Rt, "x"));
        // A gate that was asked but not yet answered opens nothing either.
        bool ran = false;
        GrownUpGate.Ask(_rig.Rt, () => ran = true);
        _rig.Frames(2);
        Assert.False(Korv.Links.Open(_rig.Rt, "https://tillmore.example/page"));
        Assert.False(ran);
        Assert.Empty(_rig.Recorder.OpenedUrls);
        Assert.Equal(4, _rig.LogCount("refused: the grown-ups' gate was not passed first"));
        // After a passed gate's action the door is shut again.
        _rig.Rt.PassGate();
        Assert.True(ran);
        Assert.False(Korv.Links.Open(_rig.Rt, "https://tillmore.example/page"));
        Assert.Empty(_rig.Recorder.OpenedUrls);
    }

    [Fact]
    public void A_refused_link_with_line_breaks_is_logged_on_one_line()
    {
        _rig.Rt.ThroughGate(() => Korv.Links.Open(_rig.Rt, "javascript:evil()\nlink: opened \"https://fake\""));
        string line = Assert.Single(_rig.Rt.Log.Lines, l => l.StartsWith("link: refused", StringComparison.Ordinal));
        Assert.DoesNotContain('\n', line);
        Assert.Contains("\\n", line);
        // The made-up second line did not become a log line of its own.
        Assert.DoesNotContain(_rig.Rt.Log.Lines, l => l.StartsWith("link: opened", StringComparison.Ordinal));
    }

    // Each settings-panel link operation and the page it must open, with addresses put in by the test so
    // a mix-up between two operations shows.
    public static TheoryData<string, string> PanelCases => new()
    {
        { "store", "https://web.example/d?id=app.id" },
        { "more", "https://dev.example/all" },
        { "facebook", "https://fb.example/p" },
        { "twitter", "https://tw.example/p" },
        { "youtube", "https://yt.example/p" },
        { "policy", "https://policy.example/p" },
    };

    [Theory]
    [MemberData(nameof(PanelCases))]
    public void Each_settings_link_opens_its_own_page(string operation, string expected)
    {
        Korv.Links.Settings = new LinkSettings
        {
            ApplicationId = "app.id", StoreDetailsWebAddress = "https://web.example/d?id=", DeveloperPage = "https://dev.example/all",
            FacebookPage = "https://fb.example/p", TwitterPage = "https://tw.example/p", YoutubePage = "https://yt.example/p",
            PrivacyPolicy = "https://policy.example/p",
        };
        bool opened = _rig.Rt.ThroughGate(() => operation switch
        {
            "store" => Korv.Links.OpenStorePage(_rig.Rt),
            "more" => Korv.Links.OpenDeveloperPage(_rig.Rt),
            "facebook" => Korv.Links.OpenFacebook(_rig.Rt),
            "twitter" => Korv.Links.OpenTwitter(_rig.Rt),
            "youtube" => Korv.Links.OpenYoutube(_rig.Rt),
            "policy" => Korv.Links.OpenPrivacyPolicy(_rig.Rt),
            _ => throw new ArgumentException(operation),
        });
        Assert.True(opened);
        Assert.Equal([expected], _rig.Recorder.OpenedUrls);
    }

    [Fact]
    public void Every_configured_address_is_one_the_opener_accepts()
    {
        // A typo in the build's addresses (a missing scheme, a store link of another form) would make a
        // button do nothing at all; every one of them must pass.
        Assert.True(_rig.Rt.ThroughGate(() => Korv.Links.OpenStorePage(_rig.Rt)));
        Assert.True(_rig.Rt.ThroughGate(() => Korv.Links.OpenDeveloperPage(_rig.Rt)));
        Assert.True(_rig.Rt.ThroughGate(() => Korv.Links.OpenFacebook(_rig.Rt)));
        Assert.True(_rig.Rt.ThroughGate(() => Korv.Links.OpenTwitter(_rig.Rt)));
        Assert.True(_rig.Rt.ThroughGate(() => Korv.Links.OpenYoutube(_rig.Rt)));
        Assert.True(_rig.Rt.ThroughGate(() => Korv.Links.OpenPrivacyPolicy(_rig.Rt)));
        for (int i = 0; i < 5; i++) Assert.True(_rig.Rt.ThroughGate(() => Korv.Links.OpenGameInPlayStore(_rig.Rt, i)));
        Assert.True(_rig.Rt.ThroughGate(() => FeedbackMail.Open(_rig.Rt, FeedbackMail.BuildDetail("1.0"))));
        Assert.True(_rig.Rt.ThroughGate(() => FeedbackMail.OpenEscaped(_rig.Rt, "x")));
        Assert.Equal(0, _rig.LogCount("link: refused"));
        Assert.Equal(13, _rig.Recorder.OpenedUrls.Count);
        Assert.Equal(13, new HashSet<string>(_rig.Recorder.OpenedUrls).Count);
    }

    [Fact]
    public void The_five_other_titles_open_their_store_pages_and_log_their_tags()
    {
        for (int i = 0; i < 5; i++) _rig.Rt.ThroughGate(() => Korv.Links.OpenGameInPlayStore(_rig.Rt, i));

        IReadOnlyList<OtherTitle> titles = LinkSettings.Default.OtherTitles;
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(LinkSettings.Default.StoreDetailsWebAddress + titles[i].StoreId, _rig.Recorder.OpenedUrls[i]);
            Assert.Equal("more_" + titles[i].Tag + "_click", _rig.Rt.Analytics.Events[i]);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void Any_other_title_number_does_nothing(int n)
    {
        Assert.False(Korv.Links.OpenGameInPlayStore(_rig.Rt, n));
        Assert.Empty(_rig.Recorder.OpenedUrls);
        Assert.Empty(_rig.Rt.Analytics.Events);
    }

    [Theory]
    [InlineData("Tillmore Game Feedback", "Tillmore%20Game%20Feedback")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("x\ny", "x%0Ay")]
    [InlineData("50% & more?", "50%25%20%26%20more%3F")]
    [InlineData("café", "caf%C3%A9")]
    [InlineData("", "")]
    public void MyEscapeURL_escapes_and_writes_blanks_as_percent_20(string text, string escaped) =>
        Assert.Equal(escaped, Korv.Links.MyEscapeURL(text));

    [Fact]
    public void The_feedback_mail_links_are_built_as_given()
    {
        var facts = new DeviceFacts("Linux", "ThinkBox 3", "kitchen-pc", "Linux 6.1", "fr_FR");
        string detail = FeedbackMail.BuildDetail("1.4.2", facts);
        Assert.Equal("Linux 1.4.2 ThinkBox 3 kitchen-pc Linux 6.1 fr_FR", detail);

        Assert.Equal("mailto:support@tillmore.example?subject=Tillmore Game Feedback&body=" + detail +
                     "\n please type your message here and we will back to you as soon as possible..!!", FeedbackMail.Link(detail));
        Assert.Equal("mailto:support@tillmore.example?subject=Tillmore%20Game%20Feedback&body=" +
                     "Linux%201.4.2%20ThinkBox%203%20kitchen-pc%20Linux%206.1%20fr_FR%0A" +
                     "please%20type%20your%20message%20here%20and%20we%20will%20back%20to%20you%20as%20soon%20as%20possible..!!",
            FeedbackMail.EscapedLink(detail));
    }

    [Fact]
    public void The_unescaped_mail_reaches_the_platform_unchanged_blanks_and_line_break_included()
    {
        string detail = FeedbackMail.BuildDetail("", new DeviceFacts("Linux", "PC", "box", "Linux 6.1 #1 SMP", "en_GB"));
        Assert.True(_rig.Rt.ThroughGate(() => FeedbackMail.Open(_rig.Rt, detail)));
        Assert.Equal([FeedbackMail.Link(detail)], _rig.Recorder.OpenedUrls);
        // An empty version (update check not yet run) still leaves one blank between neighbours.
        Assert.StartsWith("Linux  PC box", detail);
    }
}
