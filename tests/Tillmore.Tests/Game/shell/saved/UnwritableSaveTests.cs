using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Hosting;
using Tillmore.Tests.Engine.Store;
using Tillmore.Tests.Game.Shell.Home;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Saved;

/// <summary>
/// A returning player whose save has become read-only (the file, or the whole data folder, made immutable
/// so that root cannot write it either): the game starts from the saved progress, not from a fresh
/// install, plays on, and tells the grown-ups once, on screen and on standard error, that this run's
/// progress will not be kept.
/// </summary>
[Collection("GameStatics")]
public sealed class UnwritableSaveTests : IDisposable
{
    private readonly string _dir = GameProcess.TempDir();

    public void Dispose()
    {
        Immutable.TrySet(Path.Combine(_dir, SaveStore.FileName), false);
        Immutable.TrySet(_dir, false);
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A first run that answers the consent form and earns a little, then ends.</summary>
    private void PlayedBefore()
    {
        using var first = new HomeRig(_dir, store =>
        {
            store.SetInt(SaveKeys.LanguageSelected, 0);
            store.SetInt("TutorialMain_v1", 1);
        });
        first.Store.SetInt("Coin", 777);
        first.Store.SetString("MarketName", "Tom's shop");
        first.Frames(2);
    }

    private IDisposable? Lock(string what) => what == "file"
        ? Immutable.Lock(Path.Combine(_dir, SaveStore.FileName))
        : Immutable.Lock(_dir);

    [SkippableTheory]
    [InlineData("file")]
    [InlineData("folder")]
    public void The_game_plays_on_from_the_saved_progress_and_says_once_that_it_will_not_be_kept(string what)
    {
        PlayedBefore();
        using IDisposable? locked = Lock(what);
        Skip.If(locked == null, "chattr +i cannot be set here");

        using var rig = new HomeRig(_dir, consentAnswered: false);
        rig.Wait(0.5f);

        // The saved progress, not a fresh install: no consent form again, the coins as they were.
        Assert.False(rig.IsTappable("ConsentDecline"));
        Assert.Equal(777, rig.Store.GetInt("Coin"));
        Assert.Equal("Tom's shop", rig.Store.GetString("MarketName"));
        Assert.False(File.Exists(Path.Combine(_dir, SaveStore.FileName + ".bad")));

        SaveNotice notice = SaveNotice.Current ?? throw new InvalidOperationException("no notice on screen");
        Assert.True(notice.IsShowing);
        Assert.Equal("Progress will not be kept", notice.Title);
        Assert.Contains("cannot write", notice.Why);
        Assert.True(rig.IsTappable(SaveNotice.CloseName));
        rig.Tap(SaveNotice.CloseName);
        Assert.False(notice.IsShowing);

        // Play goes on in memory; coming back home in the same run does not say it again.
        rig.Store.SetInt("Coin", 900);
        rig.Rt.Scenes.LoadSceneNow(SceneRegistry.Home);
        rig.Wait(0.5f);
        Assert.Null(SaveNotice.Current);
        Assert.Equal(900, rig.Store.GetInt("Coin"));
    }

    [SkippableFact]
    public void The_executable_says_so_on_standard_error_and_keeps_the_save_as_it_was()
    {
        PlayedBefore();
        byte[] before = File.ReadAllBytes(Path.Combine(_dir, SaveStore.FileName));
        GameProcess.Result run;
        using (IDisposable? locked = Lock("folder"))
        {
            Skip.If(locked == null, "chattr +i cannot be set here");
            run = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", _dir]);
        }
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("will not be kept", run.Stderr);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(_dir, SaveStore.FileName)));
        Assert.Equal("777", RunOutput.Store(_dir)["Coin"]);
    }
}
