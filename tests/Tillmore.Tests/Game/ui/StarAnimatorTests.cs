/*
 * Checks the star animation inside the completion scene: how many stars a state fills, in which
 * order, and with how many chimes. Each test enters the scene, activates the card and the
 * animator's node, and only then asks for a state through CrossFade or Play. Frames run by the rig
 * move the animation on, while FilledCount and IsFilled show its progress.
 */
using Korv;
using Tillmore.Tests.Game.Economy.Completion;
using Xunit;

namespace Tillmore.Tests.Game.Ui;

/// <summary>The reward stars: each state fills that many stars one after the other, each with its chime.</summary>
[Collection("GameStatics")]
public sealed class StarAnimatorTests
{
    [Theory]
    [InlineData("StarAnim1", 1)]
    [InlineData("StarAnim2", 2)]
    [InlineData("StarAnim3", 3)]
    public void A_state_fills_its_stars_in_turn_with_a_chime_each_and_leaves_the_rest_grey(string state, int stars)
    {
        using var rig = new CompletionRig();
        rig.Enter();
        StarAnimator anim = rig.Panel.StarAnimator;
        rig.Panel.Card.SetActive(true);
        anim.Node.SetActive(true);
        // Sounds played while the scene was entered lie before this mark and are left out of the
        // chime count.
        int mark = rig.Audio.Plays.Count;

        anim.CrossFade(state, 0.01f);
        Assert.Equal(state, anim.CurrentState);
        Assert.Equal(0, anim.FilledCount);

        // The stars fill in order, never two in the same moment.
        var fillTimes = new List<float>();
        float t = 0f;
        while (t < 3f)
        {
            int before = anim.FilledCount;
            rig.Frames(1);
            t += CompletionRig.Dt;
            // Two stars filling in one frame would add only one time, so the later check on the
            // length of this list also proves that they fill in separate frames.
            if (anim.FilledCount > before) fillTimes.Add(t);
            // Checked in each frame: the filled stars are always the first ones. With a count of
            // 2, stars 0 and 1 are filled and star 2 is not.
            for (int i = 0; i < StarAnimator.StarCount; i++) Assert.Equal(i < anim.FilledCount, anim.IsFilled(i));
        }
        Assert.Equal(stars, anim.FilledCount);
        Assert.Equal(stars, fillTimes.Count);
        for (int i = 1; i < fillTimes.Count; i++) Assert.True(fillTimes[i] - fillTimes[i - 1] > 0.2f);
        Assert.Equal(stars, rig.Plays("CleanSuccess", mark));
    }

    [Fact]
    public void A_new_state_starts_again_from_empty()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        StarAnimator anim = rig.Panel.StarAnimator;
        rig.Panel.Card.SetActive(true);
        anim.Node.SetActive(true);
        anim.Play("StarAnim3");
        rig.Wait(2f);
        Assert.Equal(3, anim.FilledCount);

        anim.Play("StarAnim1");
        // Asked before any frame runs, so Play itself must empty the stars left by the earlier
        // state.
        Assert.False(anim.IsFilled(0));
        rig.Wait(2f);
        Assert.Equal(1, anim.FilledCount);
        Assert.True(anim.IsFilled(0));
        Assert.False(anim.IsFilled(1));
        Assert.False(anim.IsFilled(2));
    }

    [Theory]
    [InlineData("StarAnim0")]
    [InlineData("StarAnim4")]
    [InlineData("")]
    public void An_unknown_state_changes_nothing(string state)
    {
        using var rig = new CompletionRig();
        rig.Enter();
        StarAnimator anim = rig.Panel.StarAnimator;
        rig.Panel.Card.SetActive(true);
        anim.Node.SetActive(true);
        anim.Play("StarAnim2");
        rig.Wait(2f);

        // A rejected name must neither replace the current state nor restart it; the second of
        // waiting would reveal a late change.
        anim.Play(state);
        rig.Wait(1f);
        Assert.Equal("StarAnim2", anim.CurrentState);
        Assert.Equal(2, anim.FilledCount);
    }
}
