using Korv.Engine;

namespace Korv;

/// <summary>
/// Keeps the text of its node in the chosen language: on enable, whenever the language changes, and at
/// once when <see cref="Key"/> or <see cref="Args"/> is set. The text goes to the node's
/// <see cref="TextRenderer"/>, or, on a button or panel of the UI kit, to its label or title, so every
/// word on screen can follow a language change without its screen knowing.
/// </summary>
public sealed class LocalizedText : Component
{
    private readonly Action _onLanguageChanged;
    private string _key = "";
    private object[]? _args;

    public LocalizedText()
    {
        // One delegate for the component's life, so subscribing and unsubscribing allocate nothing.
        _onLanguageChanged = Refresh;
    }

    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            Refresh();
        }
    }

    /// <summary>Values for the text's {0}-style places (a rank, a count); null for a plain text.</summary>
    public object[]? Args
    {
        get => _args;
        set
        {
            _args = value;
            Refresh();
        }
    }

    /// <summary>The text last written to the node (empty before the first one).</summary>
    public string Text { get; private set; } = "";

    /// <summary>Writes the text again, for a caller that changed the contents of <see cref="Args"/> in place.</summary>
    public void Refresh()
    {
        // Set up by an object initialiser before it is attached: the first enable does the work.
        if (Node is null || IsDestroyed || _key.Length == 0) return;
        Text = _args is { Length: > 0 } ? LocalizationService.Format(_key, _args) : LocalizationService.Get(_key);
        Apply(Text);
    }

    // Added to a hidden panel, the text is still right from the start (and catches up when shown).
    protected override void Awake() => Refresh();

    protected override void OnEnable()
    {
        LocalizationService.LanguageChanged -= _onLanguageChanged;
        LocalizationService.LanguageChanged += _onLanguageChanged;
        Refresh();
    }

    // The text component may have been added after this one; by the first frame it is there.
    protected override void Start() => Refresh();

    // A hidden text does not follow the language; it catches up when shown again.
    protected override void OnDisable() => LocalizationService.LanguageChanged -= _onLanguageChanged;

    protected override void OnDestroy() => LocalizationService.LanguageChanged -= _onLanguageChanged;

    private void Apply(string text)
    {
        if (Node.GetComponent<TextRenderer>() is { } renderer) renderer.Text = text;
        else if (Node.GetComponent<ButtonLook>() is { } button) button.Label = text;
        else if (Node.GetComponent<PanelLook>() is { } panel) panel.Title = text;
    }
}
