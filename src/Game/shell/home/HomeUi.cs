using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Builders for the home screen's pieces: buttons with a pictogram and a localised word, and localised
/// text that shrinks to fit its place, so every language fits the same layout.
/// </summary>
public static class HomeUi
{
    public const string IconNodeName = "Icon";
    public const string LabelNodeName = "Label";

    /// <summary>
    /// A big button: body, pictogram (on the left when there is a word, else in the middle) and the
    /// localised word. Both sink with the face when pressed.
    /// </summary>
    public static UiButton IconButton(Scene scene, Node? parent, string name, Vector2 position, Vector2 size, Color color,
        HomeIcon icon, string? labelKey, Action onClick, float iconSize = 64f, float labelSize = 44f)
    {
        Node n = scene.CreateUiNode(name, parent);
        n.LocalPosition = position;
        n.Add(new ButtonLook { Size = size, Color = color });
        n.Add(new BoxCollider { Size = size });
        UiButton button = n.AddComponent<UiButton>();
        button.OnClick = onClick;

        bool hasLabel = !string.IsNullOrEmpty(labelKey);
        float faceY = UiArt.FaceCenter(size.Y, ButtonState.Normal).Y;
        float iconX = hasLabel ? -size.X * 0.5f + iconSize * 0.5f + 26f : 0f;
        if (icon != HomeIcon.None)
        {
            Node iconNode = scene.CreateUiNode(IconNodeName, n);
            iconNode.LocalPosition = new Vector2(iconX, faceY);
            iconNode.Add(new HomeIconView { Icon = icon, Size = iconSize });
            iconNode.Add(new FaceFollower { Height = size.Y });
        }
        if (hasLabel)
        {
            float left = icon != HomeIcon.None ? iconX + iconSize * 0.5f + 10f : -size.X * 0.5f + 24f;
            float right = size.X * 0.5f - 24f;
            Node label = scene.CreateUiNode(LabelNodeName, n);
            label.LocalPosition = new Vector2((left + right) * 0.5f, faceY);
            label.Add(OnPictureText(labelSize));
            label.Add(new LocalizedText { Key = labelKey! });
            label.Add(new FitText { MaxWidth = right - left, MaxSize = labelSize });
            label.Add(new FaceFollower { Height = size.Y });
        }
        return button;
    }

    /// <summary>A button with a word that is not translated (a language's own name).</summary>
    public static UiButton WordButton(Scene scene, Node? parent, string name, Vector2 position, Vector2 size, Color color,
        string word, Action onClick, float labelSize = 44f)
    {
        UiButton b = IconButton(scene, parent, name, position, size, color, HomeIcon.None, null, onClick);
        Node label = scene.CreateUiNode(LabelNodeName, b.Node);
        label.LocalPosition = new Vector2(0, UiArt.FaceCenter(size.Y, ButtonState.Normal).Y);
        label.Add(OnPictureText(labelSize)).Text = word;
        // Room is left at both ends for a mark (the chosen language's tick).
        label.Add(new FitText { MaxWidth = size.X - 180f, MaxSize = labelSize });
        label.Add(new FaceFollower { Height = size.Y });
        return b;
    }

    /// <summary>A localised line that shrinks (never under the smallest readable size) to fit its width.</summary>
    public static TextRenderer Text(Scene scene, Node? parent, string name, Vector2 position, string key, float size,
        Color color, float maxWidth, TextAlign align = TextAlign.Center)
    {
        Node n = scene.CreateUiNode(name, parent);
        n.LocalPosition = position;
        bool light = color.R + color.G + color.B > 600;
        TextRenderer t = n.Add(new TextRenderer
        {
            Size = size, Color = color, Align = align,
            OutlineColor = light ? Palette.TextDark : Color.Transparent, OutlineWidth = light ? MathF.Max(2f, size * 0.07f) : 0f,
        });
        n.Add(new LocalizedText { Key = key });
        n.Add(new FitText { MaxWidth = maxWidth, MaxSize = size });
        return t;
    }

    /// <summary>A shape drawn on a node (tab highlights, switch pills, cards).</summary>
    public static Node Shape(Scene scene, Node? parent, string name, Vector2 position, Vector2 size, float radius, Color fill,
        float outline = 4f)
    {
        Node n = scene.CreateUiNode(name, parent);
        n.LocalPosition = position;
        n.Add(new ShapeRenderer { Size = size, Radius = radius, Fill = fill, Outline = Palette.OutlineOf(fill), OutlineWidth = outline });
        return n;
    }

    private static TextRenderer OnPictureText(float size) => new()
    {
        Size = size, Color = Palette.TextLight, OutlineColor = Palette.TextDark, OutlineWidth = MathF.Max(2f, size * 0.07f),
    };
}

/// <summary>
/// Shrinks its text to fit a width whenever the text changes (a new language), from its design size down
/// to the smallest readable size. The font is not measured; its average letter width is used, as the
/// game's other paragraphs do.
/// </summary>
public sealed class FitText : Component
{
    public const float SmallestReadable = 24f;

    private TextRenderer? _text;
    private string? _fittedFor;

    public float MaxWidth { get; set; } = 400f;
    public float MaxSize { get; set; } = 44f;

    protected override void Start() => Fit();

    protected override void LateUpdate()
    {
        // A reference check: the text object only changes when something wrote a new one.
        if (_text == null || !ReferenceEquals(_text.Text, _fittedFor)) Fit();
    }

    /// <summary>The size that fits that many letters in the width.</summary>
    public static float SizeFor(int letters, float maxWidth, float maxSize)
    {
        if (letters <= 0) return maxSize;
        float fits = maxWidth / (letters * WrappedLines.LetterWidth);
        return Math.Clamp(fits, SmallestReadable, maxSize);
    }

    private void Fit()
    {
        _text ??= Node.GetComponent<TextRenderer>();
        if (_text == null) return;
        _fittedFor = _text.Text;
        _text.Size = SizeFor(_text.Text.Length, MaxWidth, MaxSize);
        if (_text.OutlineWidth > 0) _text.OutlineWidth = MathF.Max(2f, _text.Size * 0.07f);
    }
}

/// <summary>Keeps a button's word or pictogram on its face, which sinks a little while the button is held.</summary>
public sealed class FaceFollower : Component
{
    private ButtonLook? _look;
    private ButtonState _shown;
    private float _restY;

    public float Height { get; set; } = 110f;

    protected override void Awake() => _restY = Node.LocalPosition.Y;

    protected override void Start() => _look = Node.Parent?.GetComponent<ButtonLook>();

    protected override void LateUpdate()
    {
        if (_look == null || _look.State == _shown) return;
        _shown = _look.State;
        float drop = UiArt.FaceDrop(Height, _shown);
        Node.LocalPosition = new Vector2(Node.LocalPosition.X, _restY - drop);
    }
}
