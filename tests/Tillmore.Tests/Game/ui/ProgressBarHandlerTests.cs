/*
 * Checks how the bar moves its fill towards a new ratio, stepping a private runtime by hand so
 * that time advances only when a test runs a frame. The constructor loads a scene with the image
 * and the handler on one node. A test then sets a value and either runs frames itself or calls
 * RunToEnd, which collects the visible steps until the fill routine ends. The animator test builds
 * a runtime of its own, because the shared scene has no animator.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Ui;

/// <summary>The filling bar on the virtual clock at 60 frames a second.</summary>
public sealed class ProgressBarHandlerTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly Runtime _rt = new(new RuntimeOptions());
    private ProgressBarHandler _bar = null!;
    private FillImage _fill = null!;

    /// <summary>
    /// xUnit builds a new instance for each test, so no fill, clock or log carries over. The scene
    /// callback sets both fields, and the tests rely on it having run by the time LoadSceneNow
    /// returns.
    /// </summary>
    public ProgressBarHandlerTests()
    {
        _rt.Scenes.Register("T", scene =>
        {
            Node node = scene.CreateUiNode("TaskBar");
            _fill = node.AddComponent<FillImage>();
            _bar = node.AddComponent<ProgressBarHandler>();
        });
        _rt.Scenes.LoadSceneNow("T");
    }

    public void Dispose() => _rt.Dispose();

    private bool Filling => _bar.IsFilling;

    /// <summary>Runs frames until the fill routine ends, noting the game time of every visible step.</summary>
    private List<(double Time, float Fill)> RunToEnd(int maxFrames = 2000)
    {
        // The state at the moment of the call is the first entry, so a step made inside
        // UpdateProgressBarValue itself is counted. For 3 of 10 that is 0.01, followed by 29
        // recorded frames.
        var steps = new List<(double, float)> { (_rt.Clock.Time, _fill.FillAmount) };
        float last = _fill.FillAmount;
        // The cap turns a fill that never ends into a failed assertion instead of a hang. 2000
        // frames are about 33 s, while a hundred steps of at most 0.039 s need under 4 s.
        for (int i = 0; i < maxFrames && Filling; i++)
        {
            _rt.Frame(Dt);
            // A tenth of one 0.01 step is the threshold, so frames spent waiting add nothing, and
            // neither does a tiny final correction of the value.
            if (MathF.Abs(_fill.FillAmount - last) > 0.001f) steps.Add((_rt.Clock.Time, _fill.FillAmount));
            last = _fill.FillAmount;
        }
        Assert.False(Filling, "the fill never ended");
        return steps;
    }

    [Fact]
    public void Three_of_ten_from_empty_climbs_in_thirty_steps_of_a_hundredth_every_0_022_s_and_ends_at_exactly_0_3()
    {
        _bar.UpdateProgressBarValue(3, 10);
        List<(double Time, float Fill)> steps = RunToEnd();

        Assert.Equal(30, steps.Count);
        for (int i = 0; i < steps.Count; i++) Assert.Equal((i + 1) * 0.01f, steps[i].Fill, 4);
        for (int i = 1; i < steps.Count; i++)
        {
            // Waits end on frame boundaries: never before 0.022 s, never a whole frame later than needed.
            double gap = steps[i].Time - steps[i - 1].Time;
            // The upper bound is 0.022 + 0.0167 = 0.0387 s: a wait of two frames (0.0333 s)
            // passes, one of three (0.05 s) fails.
            Assert.InRange(gap, 0.022 - 1e-4, 0.022 + Dt);
        }
        // Compared without a tolerance: thirty float additions of 0.01 need not give exactly 0.3,
        // so the fill has to finish on the target value itself.
        Assert.Equal(0.3f, _fill.FillAmount);
        Assert.Equal(3f, _bar.currentProg);
        Assert.Equal(10f, _bar.totalProg);
    }

    [Fact]
    public void A_lower_value_is_shown_at_once()
    {
        _bar.UpdateProgressBarValue(5, 10);
        RunToEnd();
        Assert.Equal(0.5f, _fill.FillAmount);

        _bar.UpdateProgressBarValue(2, 10);

        // No frame has run since the call, so the drop from 0.5 must happen inside it rather than
        // in a routine.
        Assert.Equal(0.2f, _fill.FillAmount);
        _rt.Frame(Dt);
        Assert.False(Filling);
        Assert.Equal(0.2f, _fill.FillAmount);
    }

    [Fact]
    public void A_new_value_stops_the_fill_already_running()
    {
        _bar.UpdateProgressBarValue(9, 10);
        for (int i = 0; i < 10; i++) _rt.Frame(Dt);
        float midway = _fill.FillAmount;
        // Proves that the first fill is under way but still below 0.3, so the second value has to
        // climb as well.
        Assert.InRange(midway, 0.03f, 0.2f);

        _bar.UpdateProgressBarValue(3, 10);
        float highest = 0f;
        for (int i = 0; i < 600; i++)
        {
            _rt.Frame(Dt);
            // The peak is tracked over ten seconds because the final value alone would not show a
            // first fill that carried on towards 0.9 beside the second.
            highest = MathF.Max(highest, _fill.FillAmount);
        }

        Assert.Equal(0.3f, _fill.FillAmount);
        Assert.True(highest <= 0.3f + 1e-6f, $"the first fill went on to {highest}");
    }

    [Theory]
    [InlineData(5f, 0f, 0f)]     // nothing to measure against: an empty bar, not a division by zero
    [InlineData(15f, 10f, 1f)]   // more than the total: full, and the fill ends
    [InlineData(-2f, 10f, 0f)]
    [InlineData(10f, 10f, 1f)]
    public void Values_outside_the_bar_end_at_its_edge_without_a_word(float current, float total, float expected)
    {
        // Starting at 0.4, away from both edges, means that a result of 0 or 1 must have been
        // written by the call or its routine.
        _fill.FillAmount = 0.4f;
        int lines = _rt.Log.Lines.Count;

        _bar.UpdateProgressBarValue(current, total);
        RunToEnd();

        Assert.Equal(expected, _fill.FillAmount);
        Assert.Equal(lines, _rt.Log.Lines.Count);
    }

    [Fact]
    public void A_hidden_bar_takes_the_value_directly()
    {
        _bar.Node.SetActive(false);
        _bar.UpdateProgressBarValue(7, 10);
        // Read without running a frame: the value has to arrive within the call, with no help from
        // a routine.
        Assert.Equal(0.7f, _fill.FillAmount);
    }

    [Fact]
    public void The_fill_animation_is_played_when_the_bar_has_an_animator()
    {
        var rt = new Runtime(new RuntimeOptions());
        Animator? animator = null;
        ProgressBarHandler? bar = null;
        rt.Scenes.Register("A", scene =>
        {
            Node node = scene.CreateUiNode("TaskBar");
            animator = node.AddComponent<Animator>();
            animator.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
            animator.AddState(ProgressBarHandler.FillState, new AnimationClip(ProgressBarHandler.FillState, 0.5f));
            node.AddComponent<FillImage>();
            bar = node.AddComponent<ProgressBarHandler>();
        });
        rt.Scenes.LoadSceneNow("A");
        // One frame in Idle comes first, so finding the fill state later can only be the result of
        // the update.
        rt.Frame(Dt);
        Assert.Equal("Idle", animator!.CurrentStateName);

        bar!.UpdateProgressBarValue(1, 2);
        rt.Frame(Dt);

        Assert.Equal(ProgressBarHandler.FillState, animator.CurrentStateName);
        rt.Dispose();
    }
}
