using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Builders for the interface pieces every scene uses, in the game's one look.</summary>
public static class Ui
{
    /// <summary>A big rounded button named after what it does, with a label or an icon.</summary>
    public static UiButton Button(Scene scene, Node? parent, string name, Vector2 position, Vector2 size, string label,
        Color color, Action onClick, UiIcon icon = UiIcon.None, float labelSize = 44f)
    {
        Node n = scene.CreateUiNode(name, parent);
        n.LocalPosition = position;
        n.Add(new ButtonLook { Size = size, Color = color, Label = label, Icon = icon, LabelSize = labelSize });
        n.Add(new BoxCollider { Size = size });
        UiButton b = n.AddComponent<UiButton>();
        b.OnClick = onClick;
        return b;
    }

    /// <summary>A line of text; light text gets a dark outline so it reads on pictures.</summary>
    public static TextRenderer Label(Scene scene, Node? parent, string name, Vector2 position, string text, float size,
        Color color, TextAlign align = TextAlign.Center)
    {
        Node n = scene.CreateUiNode(name, parent);
        n.LocalPosition = position;
        bool light = color.R + color.G + color.B > 600;
        return n.Add(new TextRenderer
        {
            Text = text, Size = size, Color = color, Align = align,
            OutlineColor = light ? Palette.TextDark : Color.Transparent, OutlineWidth = light ? MathF.Max(2f, size / 16f) : 0f,
        });
    }

    /// <summary>A popup card with a title ribbon over a dimmed, tap-taking backdrop; starts hidden.</summary>
    public static UiPanel Panel(Scene scene, Node? parent, string name, Vector2 size, string title, Color ribbon)
    {
        Node n = scene.CreateUiNode(name, parent);
        n.SortingOrder = 100;
        n.Add(new PanelLook { Size = size, Title = title, RibbonColor = ribbon, Backdrop = true });
        // The backdrop covers the whole canvas: a tap outside the card lands here, not on the scene.
        n.Add(new BoxCollider { Size = new Vector2(Viewport.ReferenceWidth * 2f, Viewport.ReferenceHeight * 2f) });
        UiPanel p = n.AddComponent<UiPanel>();
        p.SetOpenImmediately(false);
        return p;
    }
}
