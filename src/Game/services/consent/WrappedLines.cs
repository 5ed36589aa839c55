using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A paragraph: the text broken at blanks into centred lines that fit a width, one text line per child.
/// The engine does not measure glyphs, so the width is judged from an average letter width of the
/// game's rounded font, on the generous side.
/// </summary>
public sealed class WrappedLines : Component
{
    /// <summary>Average advance of a letter as a share of the text size (the rounded font runs wide).</summary>
    public const float LetterWidth = 0.56f;

    private readonly List<TextRenderer> _lines = new();
    private string _text = "";

    public float Size { get; init; } = 36f;
    public float Width { get; init; } = 640f;
    public float LineSpacing { get; init; } = 1.4f;
    public Color Color { get; init; } = Palette.TextDark;

    public string Text
    {
        get => _text;
        set
        {
            if (value == _text) return;
            _text = value ?? "";
            Layout();
        }
    }

    public int LineCount { get; private set; }

    /// <summary>The text of line i (for checks and tests).</summary>
    public string LineAt(int i) => _lines[i].Text;

    public static List<string> Wrap(string text, int maxChars)
    {
        var lines = new List<string>();
        maxChars = Math.Max(1, maxChars);
        foreach (string paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string w = word;
                // A word longer than a line is cut, so nothing runs off the card.
                while (w.Length > maxChars)
                {
                    if (line.Length > 0) { lines.Add(line); line = ""; }
                    lines.Add(w[..maxChars]);
                    w = w[maxChars..];
                }
                if (line.Length == 0) line = w;
                else if (line.Length + 1 + w.Length <= maxChars) line += " " + w;
                else { lines.Add(line); line = w; }
            }
            if (line.Length > 0) lines.Add(line);
        }
        return lines;
    }

    private void Layout()
    {
        int maxChars = (int)(Width / (Size * LetterWidth));
        List<string> wrapped = Wrap(_text, maxChars);
        while (_lines.Count < wrapped.Count)
        {
            Node n = Node.Scene.CreateUiNode(Node.Name + "Line" + _lines.Count, Node);
            _lines.Add(n.Add(new TextRenderer { Size = Size, Color = Color }));
        }
        float step = Size * LineSpacing;
        float top = (wrapped.Count - 1) * step * 0.5f;
        for (int i = 0; i < _lines.Count; i++)
        {
            TextRenderer t = _lines[i];
            bool used = i < wrapped.Count;
            t.Node.SetActive(used);
            t.Text = used ? wrapped[i] : "";
            t.Node.LocalPosition = new Vector2(0, top - i * step);
        }
        LineCount = wrapped.Count;
    }
}
