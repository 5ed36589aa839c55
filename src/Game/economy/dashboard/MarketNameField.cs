using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A one-line text field for the market's name: it shows its text with a blinking caret while it has
/// the focus, takes characters from the on-screen keyboard or a real one (<see cref="TextEntry"/>), and
/// ends its editing on Enter or when the panel's OK asks, reporting the text to
/// <see cref="OnEndEdit"/>. Letters that start a word become capitals, so a child's name looks right.
/// </summary>
public sealed class MarketNameField : Component
{
    public const int DefaultMaxLength = 16;
    private const float BlinkSeconds = 0.5f;

    private readonly System.Text.StringBuilder _text = new(DefaultMaxLength);
    private float _blink;

    public int MaxLength = DefaultMaxLength;
    /// <summary>Shows the text.</summary>
    public TextRenderer? Display;
    /// <summary>The caret, placed after the text while the field has the focus.</summary>
    public Node? Caret;
    /// <summary>Behind the whole text while it is all selected (the first key replaces it).</summary>
    public ShapeRenderer? Selection;
    /// <summary>Roughly how wide one character of the display is, for placing the caret.</summary>
    public float CharWidth = 26f;

    /// <summary>The end of editing, with the text as typed.</summary>
    public Action<string>? OnEndEdit;

    public string Text { get; private set; } = "";

    public bool HasFocus => TextEntry.Focused == this;

    /// <summary>The whole text is selected: the first key typed replaces it, as a field does when tapped into.</summary>
    public bool AllSelected { get; private set; }

    /// <summary>Puts a text in the field (the saved name when the panel opens).</summary>
    public void SetText(string text)
    {
        _text.Clear();
        foreach (char c in text)
            if (_text.Length < MaxLength && Accepts(c)) _text.Append(c);
        SetSelected(false);
        Changed();
    }

    public void Focus()
    {
        TextEntry.Focused = this;
        _blink = 0f;
        SetSelected(_text.Length > 0);
        Caret?.SetActive(true);
        PlaceCaret();
    }

    /// <summary>Ends the editing: the focus goes and <see cref="OnEndEdit"/> hears the text.</summary>
    public void EndEdit()
    {
        if (TextEntry.Focused == this) TextEntry.Focused = null;
        Caret?.SetActive(false);
        SetSelected(false);
        OnEndEdit?.Invoke(Text);
    }

    public static bool Accepts(char c) => char.IsLetterOrDigit(c) || c is ' ' or '-' or '\'' or '.' or '!' or '&';

    public void Type(char c)
    {
        if (!Accepts(c)) return;
        if (AllSelected) ClearSelection();
        if (_text.Length >= MaxLength) return;
        // No space to start a name, and never two in a row.
        if (c == ' ' && (_text.Length == 0 || _text[^1] == ' ')) return;
        if (char.IsLetter(c)) c = StartsWord() ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c);
        _text.Append(c);
        Changed();
    }

    public void Backspace()
    {
        if (AllSelected)
        {
            ClearSelection();
            Changed();
            return;
        }
        if (_text.Length == 0) return;
        _text.Length--;
        Changed();
    }

    private void ClearSelection()
    {
        _text.Clear();
        SetSelected(false);
    }

    private void SetSelected(bool selected)
    {
        AllSelected = selected;
        if (Selection == null) return;
        Selection.Node.SetActive(selected);
        if (!selected || Display == null) return;
        float w = Text.Length * CharWidth + 16f;
        Selection.Size = new Vector2(w, Display.Size * 1.15f);
        Selection.Node.LocalPosition = new Vector2(Display.Node.LocalPosition.X + w * 0.5f - 8f, Display.Node.LocalPosition.Y);
    }

    private bool StartsWord() => _text.Length == 0 || _text[^1] == ' ';

    protected override void OnDisable()
    {
        if (TextEntry.Focused == this) TextEntry.Focused = null;
    }

    protected override void OnDestroy()
    {
        if (TextEntry.Focused == this) TextEntry.Focused = null;
    }

    protected override void Update()
    {
        if (!HasFocus) return;
        if (Runtime.Input.IsKeyPressed(Key.Enter))
        {
            EndEdit();
            return;
        }
        _blink += DeltaTime;
        if (_blink >= BlinkSeconds)
        {
            _blink -= BlinkSeconds;
            Caret?.SetActive(!Caret.ActiveSelf);
        }
    }

    private void Changed()
    {
        Text = _text.ToString();
        if (Display != null) Display.Text = Text;
        _blink = 0f;
        if (HasFocus) Caret?.SetActive(true);
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        if (Caret == null || Display == null) return;
        float x = Display.Node.LocalPosition.X + Text.Length * CharWidth + 6f;
        Caret.LocalPosition = new Vector2(x, Display.Node.LocalPosition.Y);
    }
}
