using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The teacher's speech as it is typed: the whole text is broken into lines first, and the typed part is
/// revealed across them, so a word never jumps to the next line half-way through being typed.
/// </summary>
public sealed class SpeechLines : Component
{
    private readonly List<TextRenderer> _lines = new();
    private readonly List<string> _wrapped = new();
    private readonly List<int> _starts = new();
    private string _fullText = "";
    private int _shown = -1;

    /// <summary>The text the typewriter writes into (not drawn itself).</summary>
    public TextRenderer? Source { get; set; }
    public float Size { get; init; } = 40f;
    /// <summary>How wide a line may run; set before the text (the bubble changes size with the teacher's place).</summary>
    public float Width { get; set; } = 620f;
    public float LineSpacing { get; init; } = 1.35f;
    public Color Color { get; init; } = Palette.TextDark;

    /// <summary>The whole speech; set before it is typed.</summary>
    public string FullText
    {
        get => _fullText;
        set
        {
            _fullText = value ?? "";
            Layout();
        }
    }

    /// <summary>The characters on screen now (for checks).</summary>
    public int ShownCount => Math.Max(0, _shown);

    public string LineAt(int i) => i < _lines.Count ? _lines[i].Text : "";

    protected override void LateUpdate()
    {
        int typed = Source?.Text.Length ?? 0;
        if (typed == _shown) return;
        _shown = typed;
        // Each wrapped line starts after the previous one and the blank that was broken at.
        for (int i = 0; i < _wrapped.Count; i++)
        {
            int visible = Math.Clamp(typed - _starts[i], 0, _wrapped[i].Length);
            string text = visible == _wrapped[i].Length ? _wrapped[i] : _wrapped[i][..visible];
            if (_lines[i].Text != text) _lines[i].Text = text;
        }
    }

    private void Layout()
    {
        int maxChars = (int)(Width / (Size * WrappedLines.LetterWidth));
        _wrapped.Clear();
        _wrapped.AddRange(WrappedLines.Wrap(_fullText, maxChars));
        _starts.Clear();
        int at = 0;
        for (int i = 0; i < _wrapped.Count; i++)
        {
            // The wrap drops the blanks between words it broke at; find each line where it sits in the text.
            int found = _fullText.IndexOf(_wrapped[i], at, StringComparison.Ordinal);
            at = found >= 0 ? found : at;
            _starts.Add(at);
            at += _wrapped[i].Length;
        }
        while (_lines.Count < _wrapped.Count)
        {
            Node n = Node.Scene.CreateUiNode(Node.Name + "Line" + _lines.Count, Node);
            _lines.Add(n.Add(new TextRenderer { Size = Size, Color = Color, Align = TextAlign.Left }));
        }
        float step = Size * LineSpacing;
        float top = (_wrapped.Count - 1) * step * 0.5f;
        for (int i = 0; i < _lines.Count; i++)
        {
            bool used = i < _wrapped.Count;
            _lines[i].Node.SetActive(used);
            _lines[i].Text = "";
            _lines[i].Node.LocalPosition = new Vector2(-Width * 0.5f, top - i * step);
        }
        _shown = -1;
    }
}
