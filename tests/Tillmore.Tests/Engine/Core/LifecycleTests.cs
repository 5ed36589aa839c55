/*
 * Attaches Recorder components that write their lifecycle calls to one shared list, steps the
 * rig's frames and compares that list with the expected order. Because the recorders share the
 * list, it also shows how calls on different nodes interleave within a frame. Several tests run
 * one frame first and clear the list, so that only the calls under test remain; the frame count
 * goes on, which is why their numbers start at 2 or later. Actions that must happen in the middle
 * of a frame are hung on a recorder's OnUpdate.
 */
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Core;

/// <summary>The order components hear about their lives in, frame by frame, and across scene loads.</summary>
public sealed class LifecycleTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly List<string> _log = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>Writes every lifecycle call as "who: what", with the frame for the per-frame ones.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Has to be set before the component is attached, as Record does in its initializer; calls
        /// made while it is null are dropped and leave no trace.
        /// </summary>
        public List<string> Lines = null!;
        public string Who = "";
        /// <summary>
        /// Runs inside Update, after the line for that update is written, so whatever it causes is
        /// logged behind it.
        /// </summary>
        public Action? OnUpdate;

        private void Write(string what) => Lines?.Add($"{Who}: {what}");

        protected override void Awake() => Write("Awake");
        protected override void OnEnable() => Write("OnEnable");
        protected override void Start() => Write("Start");
        protected internal override void Update()
        {
            Write($"Update {Time.FrameCount}");
            OnUpdate?.Invoke();
        }
        protected internal override void LateUpdate() => Write($"LateUpdate {Time.FrameCount}");
        protected override void OnDisable() => Write("OnDisable");
        protected override void OnDestroy() => Write("OnDestroy");
    }

    /// <summary>Attaches a recorder that logs from its first call (Awake included).</summary>
    private Recorder Record(Node node, string who) => node.Add(new Recorder { Lines = _log, Who = who });

    [Fact]
    public void ANewComponentWakesEnablesThenStartsOnceBeforeItsFirstUpdate()
    {
        Record(_rig.Scene.CreateNode("A"), "a");
        _rig.Frames(2);
        Assert.Equal(
            ["a: Awake", "a: OnEnable", "a: Start", "a: Update 1", "a: LateUpdate 1", "a: Update 2", "a: LateUpdate 2"],
            _log);
    }

    [Fact]
    public void AComponentAddedDuringAnUpdateStartsAndUpdatesInThatSameFrame()
    {
        Node n = _rig.Scene.CreateNode("A");
        Recorder first = Record(n, "a");
        _rig.Frames(1);
        _log.Clear();
        first.OnUpdate = () =>
        {
            // Clears itself first so that it acts once; otherwise each later update would add
            // another node.
            first.OnUpdate = null;
            Record(_rig.Scene.CreateNode("B"), "b");
        };

        _rig.Frames(1);

        // The newcomer gets its whole start-up and an update within frame 2. Its LateUpdate
        // follows too, since late updates begin after the updates are done.
        Assert.Equal(["a: Update 2", "b: Awake", "b: OnEnable", "b: Start", "b: Update 2", "a: LateUpdate 2", "b: LateUpdate 2"], _log);
    }

    [Fact]
    public void HidingDisablesAndStopsUpdatesShowingEnablesAgainWithoutASecondStart()
    {
        Node n = _rig.Scene.CreateNode("A");
        Record(n, "a");
        _rig.Frames(1);
        _log.Clear();

        n.SetActive(false);
        // Frames 2 and 3 pass while hidden and leave no lines, so the first update after showing
        // is number 4.
        _rig.Frames(2);
        n.SetActive(true);
        _rig.Frames(1);

        Assert.Equal(["a: OnDisable", "a: OnEnable", "a: Update 4", "a: LateUpdate 4"], _log);
    }

    [Fact]
    public void AComponentOnAHiddenNodeWakesButIsNotEnabledUntilShown()
    {
        Node n = _rig.Scene.CreateNode("A");
        n.SetActive(false);
        Record(n, "a");
        _rig.Frames(1);
        // Awake does not wait for the node to be shown, while OnEnable and Start do.
        Assert.Equal(["a: Awake"], _log);

        n.SetActive(true);
        _rig.Frames(1);
        Assert.Equal(["a: Awake", "a: OnEnable", "a: Start", "a: Update 2", "a: LateUpdate 2"], _log);
    }

    [Fact]
    public void DestroyDisablesAtOnceAndCallsOnDestroyAtTheEndOfTheFrame()
    {
        Node doomed = _rig.Scene.CreateNode("Doomed");
        Node child = doomed.AddChild("Child");
        Record(doomed, "doomed");
        Record(child, "child");
        // Created last, so doomed and its child have already had their update in frame 2 when the
        // killer acts.
        Recorder killer = Record(_rig.Scene.CreateNode("Killer"), "killer");
        _rig.Frames(1);
        _log.Clear();
        killer.OnUpdate = () =>
        {
            killer.OnUpdate = null;
            doomed.Destroy();
        };

        _rig.Frames(2);

        // Being disabled at once costs the doomed pair their LateUpdate in frame 2, while
        // OnDestroy waits until the killer's has run. Disabling goes from parent to child,
        // destruction from child to parent.
        Assert.Equal(
        [
            "doomed: Update 2", "child: Update 2", "killer: Update 2",
            "doomed: OnDisable", "child: OnDisable",
            "killer: LateUpdate 2",
            "child: OnDestroy", "doomed: OnDestroy",
            "killer: Update 3", "killer: LateUpdate 3",
        ], _log);
        Assert.True(doomed.IsDestroyed && child.IsDestroyed);
        Assert.Null(_rig.Scene.Find("Doomed"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SurvivorsKeepRunningAcrossASceneLoadWhileTheRestIsDestroyed(bool loadNow)
    {
        _rig.Rt.Scenes.Register("Next", s => Record(s.CreateNode("Fresh"), "fresh"));
        Node keeper = _rig.Scene.CreateNode("Keeper");
        Record(keeper, "keeper");
        keeper.DontDestroyOnLoad();
        Record(_rig.Scene.CreateNode("Local"), "local");
        _rig.Frames(1);
        _log.Clear();

        // The two ways load at different moments, so the full order of the list differs between
        // the rows; the checks below cover what must hold for both.
        if (loadNow) _rig.Rt.Scenes.LoadSceneNow("Next");
        else _rig.Rt.Scenes.LoadScene("Next"); // happens at the end of the next frame
        _rig.Frames(2);

        Assert.Contains("local: OnDestroy", _log);
        // The list was cleared after set-up, so a line starting with "On" would mean the load had
        // disabled, enabled or destroyed the survivor.
        Assert.DoesNotContain(_log, l => l.StartsWith("keeper: On", StringComparison.Ordinal));
        Assert.Contains("keeper: Update 3", _log);
        Assert.Contains("fresh: Start", _log);
        Assert.Equal("Next", _rig.Rt.Scenes.ActiveName);
        Assert.False(keeper.IsDestroyed);
        // Frame 3 comes after the load in both rows. With the deferred load, the local node may
        // still update in frame 2.
        Assert.DoesNotContain("local: Update 3", _log);
    }
}
