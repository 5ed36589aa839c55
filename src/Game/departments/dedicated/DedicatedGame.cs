using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The pieces every dedicated department game stands on, made once per scene by <see cref="Build"/> and
/// used by the game's own controller: the served customer's figure, the music, the mini-game clock with
/// the game's star limits, the close button and the exit popup with the game's back-key rule, the
/// pointing hand with its idle countdown, the completion flow with the reward panel, and the tutorial key.
/// The game keeps its own play; this only holds what all of them do the same way.
/// </summary>
public sealed class DedicatedGame : Component
{
    public const string NodeName = "DedicatedGame";

    public DedicatedGameSettings Settings { get; private init; } = null!;
    public Timer Timer { get; private init; } = null!;
    public RewardPanel Reward { get; private init; } = null!;
    public Node CloseButton { get; private init; } = null!;
    public HintHand Hand { get; private init; } = null!;
    public ExitScreen Exit { get; private init; } = null!;

    /// <summary>The customer figure spawned by <see cref="SpawnCustomer"/>.</summary>
    public MiniGamePlayerController? Customer { get; private set; }

    /// <summary>Set when the completion flow starts: nothing can leave or restart the game from then on.</summary>
    public bool Completed { get; private set; }

    /// <summary>
    /// Makes the shared pieces. <paramref name="closeButton"/> is what the close button and the exit
    /// popup's "yes" run (the game's own close, which ends with <see cref="Close"/>);
    /// <paramref name="backKeyActs"/> is the game's condition from its close row ("not completed", "the
    /// task is not finished", ...); the market-tutorial part of a row is added here.
    /// <paramref name="handOnCanvas"/> puts the hand on the canvas for a game whose tappables are canvas nodes.
    /// </summary>
    public static DedicatedGame Build(Scene scene, DedicatedGameSettings settings, Action closeButton, Func<bool> backKeyActs,
        bool handOnCanvas = false)
    {
        scene.CreateNode("MiniGamePlayerManager").AddComponent<MiniGamePlayerManager>();
        FontAnimation.Create(scene);
        RewardPanel reward = RewardPanel.Build(scene);
        Timer timer = Timer.Build(scene, null, DedicatedSettings.TimerAt, reward);
        timer.Node.SortingOrder = DedicatedSettings.HudOrder;
        timer.limits = [settings.FastUpTo, settings.MediumUpTo];

        UiButton close = Ui.Button(scene, null, DedicatedSettings.CloseName, DedicatedSettings.CloseAt, DedicatedSettings.CloseSize, "",
            Palette.Red, closeButton, UiIcon.Close);
        close.Node.GetRequired<ButtonLook>().IconSize = DedicatedSettings.CloseIconSize;
        close.Node.SortingOrder = DedicatedSettings.HudOrder;

        SaveStore store = scene.Runtime.Store;
        Func<bool> acts = settings.Close.BackKey switch
        {
            BackKeyRule.None => static () => false,
            BackKeyRule.NotCompletedAfterTutorial => () => backKeyActs() && MarketTutorial.IsFinished(store),
            _ => backKeyActs,
        };
        ExitScreen exit = ExitScreen.Create(scene, acts);

        HintHand hand = HintHand.Build(scene, handOnCanvas, handOnCanvas ? 1f : DedicatedSettings.ArtScale,
            DedicatedSettings.HandLayer, DedicatedSettings.HandOrder);

        var game = new DedicatedGame
        {
            Settings = settings, Timer = timer, Reward = reward, CloseButton = close.Node, Hand = hand, Exit = exit,
        };
        scene.CreateNode(NodeName).Add(game);
        return game;
    }

    /// <summary>True while the game's tutorial key was never saved: the child plays it for the first time.</summary>
    public bool IsTutorialNeeded => !Store.HasKey(Settings.TutorialKey);

    /// <summary>The game scene's music, as the player's music switch wants it.</summary>
    public void PlayMusic() => AudioPlayer.Instance?.MusicToggle(HomeScreen.isMusic);

    /// <summary>The served customer's figure (its animal and clothes) at a world point, scaled, on a layer.</summary>
    public MiniGamePlayerController? SpawnCustomer(Vector2 at, float scale, string layer)
    {
        MiniGamePlayerManager? figures = MiniGamePlayerManager.Instance;
        if (figures == null) return null;
        figures.SpawnPlayer(new Vector3(at, 0f), new Vector3(scale, scale, 1f), layer);
        Customer = figures.playerObject?.GetComponent<MiniGamePlayerController>();
        return Customer;
    }

    /// <summary>The hint's delay now: the tutorial's while the child plays for the first time, else the idle one.</summary>
    public float HintDelayNow => IsTutorialNeeded ? Settings.TutorialHintDelay : Settings.HintDelay;

    /// <summary>Hides the hand and counts the hint's delay again (after a tap, or when a step opens).</summary>
    public void RestartHint() => Hand.Restart(HintDelayNow);

    /// <summary>Hides the hand and counts <paramref name="delay"/> seconds before it shows.</summary>
    public void RestartHint(float delay) => Hand.Restart(delay);

    /// <summary>Points at what the game wants tapped now, at once.</summary>
    public void PointNow() => Hand.ShowNow();

    /// <summary>No more hints (the last choice is made).</summary>
    public void StopHint()
    {
        Hand.Disarm();
        Hand.Hide();
    }

    /// <summary>Leaves early: the game's row of the close table (banner, event, click, customer sent back sad).</summary>
    public void Close()
    {
        if (Completed) return;
        Hand.Disarm();
        GameClose.Close(Runtime, Settings.Close);
    }

    /// <summary>
    /// The game is won: hand away, and the completion flow on the game's controller with the game's row
    /// (purchase and stars from the clock, the end card, the record, back to "Main").
    /// <paramref name="ownMarks"/> runs at the flow's start; <paramref name="customerHi"/> where a row says hi.
    /// </summary>
    public Routine? Complete(Component host, Action? ownMarks = null, Action? customerHi = null)
    {
        if (Completed) return null;
        Completed = true;
        StopHint();
        return CompletionFlow.Start(host, Settings.Completion, Timer, Reward, CloseButton, ownMarks, customerHi);
    }
}
