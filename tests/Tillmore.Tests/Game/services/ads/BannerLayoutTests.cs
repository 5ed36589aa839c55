using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// The banner never sits over anything the player taps: whole plays of the scenes that show it (the
/// market with its panels, a customer's visit through the counter) are watched frame by frame, in
/// windows of 16:9, 4:3 and 21:9, and no tappable object under the shown strip may appear.
/// </summary>
[Collection("GameStatics")]
public sealed class BannerLayoutTests
{
    private static readonly (int W, int H)[] Windows = [(1920, 1080), (1440, 1080), (2520, 1080)];

    // Script, the scene it starts in, the scenes the banner must have been up in.
    private static readonly (string Script, string Scene, string[] ShownIn)[] Plays =
    [
        ("whole_visit.txt", "Main", ["Main", "Counter"]),
        ("market_ten_minutes.txt", "Main", ["Main"]),
        // The counter with its own lesson still to come: the hands that show the way.
        ("pay_at_counter.txt", "Counter", ["Counter"]),
    ];

    public static TheoryData<int, int, int> Cases()
    {
        var rows = new TheoryData<int, int, int>();
        foreach ((int w, int h) in Windows)
            for (int p = 0; p < Plays.Length; p++) rows.Add(w, h, p);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_tappable_object_is_ever_under_the_banner(int width, int height, int play)
    {
        (string script, string scene, string[] shownIn) = Plays[play];
        using var rig = new BannerSceneRig(width, height);
        rig.Play(script, scene);
        foreach (string s in shownIn)
            Assert.True(rig.Watch.ShownFrames.GetValueOrDefault(s) > 60, $"the banner was hardly up in {s}");
        Assert.Empty(rig.Watch.Seen);
    }

    // Each market panel the player opens, and the control that closes it again.
    private static readonly (string Open, string Close)[] MarketPanels =
    [
        ("UpgradeButton", "CloseButton"),
        ("Dashboard", "CloseDashBoard"),
        ("SpinWheelMarketButtonClick", "CloseButtonUI"),
    ];

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2520, 1080)]
    public void The_market_panels_never_open_under_the_banner_and_it_returns_when_they_close(int width, int height)
    {
        using var rig = new BannerSceneRig(width, height);
        rig.Start(SceneRegistry.Main);
        rig.Wait(5f);
        foreach ((string open, string close) in MarketPanels)
        {
            Assert.True(rig.BannerShown, "before " + open);
            rig.Tap(open, 2f);
            Assert.False(rig.BannerShown, "with " + open + " open");
            if (open == "Dashboard")
            {
                rig.Tap("EditNameOfMarket", 1f);
                rig.Tap("CloseNamePanelOfMarket", 1f);
            }
            rig.Tap(close, 1f);
            rig.WaitForBanner();
        }
        Assert.True(rig.BannerShown);
        Assert.Empty(rig.Watch.Seen);
    }
}
