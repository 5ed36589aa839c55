/*
 * Checks how a story is typed into a text, one character at a time, on a runtime whose clock moves
 * only by hand-run frames. The constructor loads a scene with one writer and two separate texts.
 * Type puts the first character in place at once and leaves the rest to later frames; Frames runs
 * those and keeps the text after each, so tests can check the whole sequence and not just its end.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Ui;

/// <summary>The typewriter text on the virtual clock at 60 frames a second.</summary>
[Collection("GameStatics")] // its Instance is shared by the whole game
public sealed class TypeWriterClassTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private const string Story = "Welcome to your market! Tap a cupboard.";
    private readonly Runtime _rt = new(new RuntimeOptions());
    private TypeWriterClass _writer = null!;
    private TextRenderer _text = null!;
    private TextRenderer _other = null!;

    public TypeWriterClassTests()
    {
        _rt.Scenes.Register("T", scene =>
        {
            _writer = scene.CreateUiNode("TypeWriter").AddComponent<TypeWriterClass>();
            _text = scene.CreateUiNode("Speech").AddComponent<TextRenderer>();
            _other = scene.CreateUiNode("Notice").AddComponent<TextRenderer>();
        });
        _rt.Scenes.LoadSceneNow("T");
    }

    public void Dispose() => _rt.Dispose();

    /// <summary>Frames until nothing more is typed; returns the text after every frame.</summary>
    private List<string> Frames(TextRenderer text, int count)
    {
        // The text before the first frame is entry 0, so the list holds count + 1 entries and
        // seen[n] is the text after n frames.
        var seen = new List<string> { text.Text };
        for (int i = 0; i < count; i++)
        {
            _rt.Frame(Dt);
            seen.Add(text.Text);
        }
        return seen;
    }

    [Fact]
    public void A_tiny_speed_still_types_one_character_a_frame_and_the_whole_story()
    {
        _text.Text = "old words";
        // The delay is far shorter than a frame of 0.0167 s, so the frame rate sets the pace: one
        // character a frame, with no catching up by several at once.
        _writer.Type(_text, Story, 0.0005f);

        Assert.Same(_text, _writer.txt);
        Assert.Equal(Story, _writer.story);
        List<string> seen = Frames(_text, Story.Length + 5);

        Assert.Equal("W", seen[0]); // cleared, then the first character at once
        for (int i = 1; i < seen.Count; i++)
        {
            // Each text must begin with the one before it, so nothing already typed is changed or
            // cleared on the way.
            Assert.StartsWith(seen[i - 1], seen[i], StringComparison.Ordinal);
            Assert.InRange(seen[i].Length - seen[i - 1].Length, 0, 1);
        }
        // Entry 0 already holds one character, so the full story is reached after one frame fewer
        // than its length.
        Assert.Equal(Story, seen[Story.Length - 1]);
        Assert.Equal(Story, _text.Text);
    }

    [Fact]
    public void Each_character_waits_the_typing_speed()
    {
        _writer.Type(_text, "abcd", 0.1f);
        // The first character appears inside Type, so its time is noted before the loop; the other
        // three make up the four times expected.
        var times = new List<double> { _rt.Clock.Time };
        int length = _text.Text.Length;
        for (int i = 0; i < 120; i++)
        {
            _rt.Frame(Dt);
            if (_text.Text.Length != length) times.Add(_rt.Clock.Time);
            length = _text.Text.Length;
        }

        Assert.Equal("abcd", _text.Text);
        Assert.Equal(4, times.Count);
        // A wait can only end on a frame, so each gap lies between 0.1 s and one frame more, about
        // 0.117 s.
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 0.1 - 1e-4, 0.1 + Dt);
    }

    [Fact]
    public void StopTyping_clears_the_text_and_nothing_more_arrives()
    {
        _writer.Type(_text, Story, 0.0005f);
        Frames(_text, 5);
        // One character at once and one for each of five frames make six.
        Assert.Equal(Story[..6], _text.Text);

        _writer.StopTyping(_text);
        Assert.Equal("", _text.Text);
        // The story is only partly typed here, so a routine that was still running would show up
        // within these frames.
        Assert.All(Frames(_text, 30), t => Assert.Equal("", t));
    }

    [Fact]
    public void A_second_typing_does_not_stop_the_first()
    {
        _writer.Type(_text, "Hello!", 0.0005f);
        _writer.Type(_other, "Thank you!", 0.0005f);

        // Twenty frames outlast the longer text of ten characters. The writer's txt points to the
        // second text by now, so the first typing must hold on to its own target.
        Frames(_text, 20);

        Assert.Equal("Hello!", _text.Text);
        Assert.Equal("Thank you!", _other.Text);
        Assert.Same(_other, _writer.txt);
    }

    [Fact]
    public void An_empty_story_leaves_an_empty_text()
    {
        _text.Text = "old";
        _writer.Type(_text, "", 0.05f);
        Assert.All(Frames(_text, 5), t => Assert.Equal("", t));
    }

    [Fact]
    public void The_typewriter_is_reachable_through_its_instance()
    {
        Assert.Same(_writer, TypeWriterClass.Instance);
    }
}
