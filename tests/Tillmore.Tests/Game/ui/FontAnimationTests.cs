/*
 * Shows celebration words in a full test game and checks which word is visible, for how long and
 * in what style. A word is requested through ShowFont, through SetImage, or by the player's
 * expression sound, whose static event carries the word's index. The tests move time on with the
 * rig's Wait and then read both the component's state and the nodes under FontImage, so that the
 * reported word and the drawn one must agree.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Economy.Completion;
using Xunit;

namespace Tillmore.Tests.Game.Ui;

/// <summary>The celebration words in a running test game: requested words pop up, replace each other and go away.</summary>
[Collection("GameStatics")]
public sealed class FontAnimationTests
{
    /// <summary>
    /// The visible text is separate from the enum name: opps is shown as "Oops!".
    /// </summary>
    [Theory]
    [InlineData(FontName.Hi, "Hi!")]
    [InlineData(FontName.ThankYou, "Thank you!")]
    [InlineData(FontName.opps, "Oops!")]
    [InlineData(FontName.wow, "Wow!")]
    public void A_requested_word_pops_up_with_a_burst_and_is_gone_after_its_time(FontName word, string text)
    {
        using var rig = new CompletionRig();
        rig.Enter();
        FontAnimation fa = FontAnimation.Instance!;
        Assert.Same(rig.Words, fa);
        Assert.False(fa.FontImage.ActiveInHierarchy);

        fa.ShowFont(word);
        Assert.Equal((int)word, fa.ShownWord);
        Assert.True(fa.FontImage.ActiveInHierarchy);
        Assert.Equal(text, VisibleWord(fa)!.Text);
        Assert.True(fa.Node.Find("WordConfetti")!.GetRequired<ParticleBurst>().IsPlaying);

        // It grows from small to full size, then holds there.
        float start = fa.FontImage.LocalScale.X;
        rig.Wait(0.6f);
        Assert.True(start < 0.5f);
        Assert.InRange(fa.FontImage.LocalScale.X, 0.9f, 1.1f);
        Assert.True(fa.IsShowing);

        // The waits add up to ShowTime plus 0.05 s, just past the end.
        rig.Wait(FontAnimation.ShowTime - 0.6f + 0.05f);
        Assert.False(fa.IsShowing);
        Assert.False(fa.FontImage.ActiveInHierarchy);
        Assert.Null(VisibleWord(fa));
    }

    [Fact]
    public void A_new_word_replaces_the_one_on_screen_and_gets_its_full_time()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        FontAnimation fa = rig.Words;
        fa.ShowFont(FontName.Hello);
        rig.Wait(1f);
        fa.ShowFont((int)FontName.Bye);

        Assert.Equal("Bye!", VisibleWord(fa)!.Text);
        Assert.Equal(1, CountVisibleWords(fa));
        rig.Wait(1f); // past the first word's end, within the second's
        Assert.Equal((int)FontName.Bye, fa.ShownWord);
        // The second word has now had 1.5 s and must be gone, so the test needs a show time
        // between 1 and 1.5 s.
        rig.Wait(0.5f);
        Assert.False(fa.IsShowing);
    }

    [Fact]
    public void The_praise_word_of_an_expression_sound_is_shown_and_no_longer_once_the_words_are_hidden()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        FontAnimation fa = rig.Words;
        var picked = new List<int>();
        Action<int> spy = picked.Add;
        AudioPlayer.ExpressionWordRequested += spy;

        for (int i = 0; i < 6; i++)
        {
            AudioPlayer.Instance!.PlayClip(ClipName.ExpressionR);
            // The index in the event is used as the FontName value itself, so the praise words
            // must keep the same numbers in both places.
            Assert.Equal(picked[^1], fa.ShownWord);
            Assert.InRange(fa.ShownWord, (int)FontName.wow, (int)FontName.awesome);
            // A pause of 0.2 s is shorter than the show time, so each request arrives while the
            // previous word is still up.
            rig.Wait(0.2f);
        }

        rig.Wait(2f);
        fa.Node.SetActive(false);
        int requests = picked.Count;
        AudioPlayer.Instance!.PlayClip(ClipName.ExpressionR);
        // The spy still hears the request, which proves that the event was raised and that the
        // hidden node was the one not listening.
        Assert.Equal(requests + 1, picked.Count);
        Assert.False(fa.IsShowing);

        // Shown again, it listens again.
        fa.Node.SetActive(true);
        AudioPlayer.Instance.PlayClip(ClipName.ExpressionR);
        Assert.Equal(picked[^1], fa.ShownWord);
        // The event is static and would otherwise keep the spy after this test.
        AudioPlayer.ExpressionWordRequested -= spy;
    }

    [Fact]
    public void SetImage_pops_the_word_in_both_styles_and_a_word_out_of_range_is_ignored()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        FontAnimation fa = rig.Words;
        var styles = new HashSet<int>();
        // If the two styles are equally likely, 40 picks all giving the same one has a chance of
        // about 2 in 10^12.
        for (int i = 0; i < 40; i++)
        {
            fa.SetImage((int)FontName.Start);
            Assert.Equal((int)FontName.Start, fa.ShownWord);
            styles.Add(fa.ShownStyle);
        }
        Assert.Equal(new HashSet<int> { 1, 2 }, styles);

        fa.ShowFont(FontName.fiveTry);
        fa.ShowFont(14);
        fa.ShowFont(-1);
        fa.SetImage(99);
        // The three calls with bad numbers neither replace nor hide the word already shown.
        Assert.Equal((int)FontName.fiveTry, fa.ShownWord);
        Assert.Equal("Five tries!", VisibleWord(fa)!.Text);
    }

    [Fact]
    public void The_words_draw_above_the_reward_panel()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        Assert.True(rig.Words.Node.SortingLayer > rig.Panel.Node.SortingLayer);
    }

    /// <summary>
    /// Looks at ActiveInHierarchy, so a word whose own flag is on still counts as unseen while
    /// FontImage is off; the result is then null.
    /// </summary>
    private static CelebrationWordLook? VisibleWord(FontAnimation fa)
    {
        foreach (Node n in fa.FontImage.Children)
            if (n.ActiveInHierarchy) return n.GetComponent<CelebrationWordLook>();
        return null;
    }

    /// <summary>
    /// Counts each child's own flag, whatever the state of its parent, so an old word left switched
    /// on under the new one would show up as 2.
    /// </summary>
    private static int CountVisibleWords(FontAnimation fa)
    {
        int k = 0;
        foreach (Node n in fa.FontImage.Children) if (n.ActiveSelf) k++;
        return k;
    }
}
