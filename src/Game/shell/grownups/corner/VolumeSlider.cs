using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A volume slider: a rounded track that fills from the left, a knob, and the level in percent beside it.
/// A press anywhere on it puts the knob there and a drag moves it; every whole percent it passes is handed
/// to <see cref="Changed"/> at once, so the sound follows the finger. <see cref="Released"/> hears the end.
/// </summary>
public sealed class VolumeSlider : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    private ShapeRenderer _fill = null!;
    private Node _knob = null!;
    private TextRenderer _percent = null!;
    private float _width;

    public int Percent { get; private set; }
    public Action<int>? Changed { get; set; }
    public Action? Released { get; set; }

    /// <summary>Builds a slider centred on <paramref name="at"/> in <paramref name="parent"/>.</summary>
    public static VolumeSlider Build(Scene scene, Node parent, string name, Vector2 at, Color color)
    {
        float w = CornerSettings.SliderWidth, h = CornerSettings.SliderHeight, knob = CornerSettings.KnobSize;
        Node n = scene.CreateUiNode(name, parent);
        n.LocalPosition = at;
        n.Add(new BoxCollider { Size = new Vector2(w + knob, knob + 24) });
        HomeUi.Shape(scene, n, "Track", Vector2.Zero, new Vector2(w, h), h * 0.5f, Palette.Cream.Darken(0.2f), 3);
        Node fill = HomeUi.Shape(scene, n, "Fill", Vector2.Zero, new Vector2(w, h), h * 0.5f, color, 3);
        Node knobNode = HomeUi.Shape(scene, n, "Knob", Vector2.Zero, new Vector2(knob, knob), knob * 0.5f, Palette.TextLight, 4);
        knobNode.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        Node dot = HomeUi.Shape(scene, knobNode, "KnobDot", Vector2.Zero, new Vector2(knob * 0.36f, knob * 0.36f), knob * 0.18f, color, 0);
        dot.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;

        Node percent = scene.CreateUiNode("Percent", parent);
        percent.LocalPosition = new Vector2(CornerSettings.PercentX, at.Y);
        VolumeSlider slider = n.AddComponent<VolumeSlider>();
        slider._percent = percent.Add(new TextRenderer { Size = CornerSettings.PercentSize, Color = Palette.TextDark });
        slider._fill = fill.GetRequired<ShapeRenderer>();
        slider._knob = knobNode;
        slider._width = w;
        return slider;
    }

    /// <summary>Shows a level without telling anyone (the corner opening on the saved one).</summary>
    public void Show(int percent)
    {
        Percent = Math.Clamp(percent, 0, SoundLevels.MostPercent);
        float x = -_width * 0.5f + _width * Percent / SoundLevels.MostPercent;
        _knob.LocalPosition = new Vector2(x, 0);
        // The fill never narrower than the track is high, so its round ends stay round.
        float fillW = MathF.Max(CornerSettings.SliderHeight, x + _width * 0.5f);
        _fill.Size = new Vector2(fillW, CornerSettings.SliderHeight);
        _fill.Node.LocalPosition = new Vector2(-_width * 0.5f + fillW * 0.5f, 0);
        _fill.Node.SetActive(Percent > 0);
        _percent.Text = Percent.ToString(CultureInfo.InvariantCulture) + " %";
    }

    public void OnPointerDown(PointerEvent e) => Follow(e);

    public void OnPointerDrag(PointerEvent e) => Follow(e);

    public void OnPointerUp(PointerEvent e) => Released?.Invoke();

    private void Follow(in PointerEvent e)
    {
        Matrix3x2.Invert(Node.WorldMatrix, out Matrix3x2 toLocal);
        float x = Vector2.Transform(e.WorldPosition, toLocal).X;
        int percent = (int)MathF.Round(Math.Clamp((x + _width * 0.5f) / _width, 0f, 1f) * SoundLevels.MostPercent);
        if (percent == Percent) return;
        Show(percent);
        Changed?.Invoke(percent);
    }
}
