using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The corner's on/off switch, in the settings page's look: a pill, green with the knob to the right and
/// "On" beside it, or grey with the knob to the left and "Off". Both faces are built; the owner shows one.
/// </summary>
public static class CornerSwitch
{
    public static (Node On, Node Off) Build(Scene scene, Node parent, string name, Vector2 at, Action onTap)
    {
        Node toggle = scene.CreateUiNode(name, parent);
        toggle.LocalPosition = at;
        Vector2 size = CornerSettings.SwitchSize;
        toggle.Add(new BoxCollider { Size = size });
        toggle.AddComponent<UiButton>().OnClick = onTap;
        return (Face(scene, toggle, "On", size, true), Face(scene, toggle, "Off", size, false));
    }

    private static Node Face(Scene scene, Node toggle, string name, Vector2 size, bool isOn)
    {
        Node face = HomeUi.Shape(scene, toggle, name, Vector2.Zero, size, size.Y * 0.5f, isOn ? Palette.Green : Palette.Grey, 5);
        face.AddComponent<PopOnShow>();
        float knobR = (size.Y - 20) * 0.5f;
        float knobX = (size.X * 0.5f - size.Y * 0.5f) * (isOn ? 1 : -1);
        Node knob = HomeUi.Shape(scene, face, "Knob", new Vector2(knobX, 0), new Vector2(knobR * 2, knobR * 2), knobR, Palette.Cream, 4);
        knob.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        float from = isOn ? -size.X * 0.5f + 18 : knobX + knobR + 8;
        float to = isOn ? knobX - knobR - 8 : size.X * 0.5f - 18;
        HomeUi.Text(scene, face, "Word", new Vector2((from + to) * 0.5f, 0), isOn ? StringKeys.On : StringKeys.Off, 36,
            Palette.TextLight, to - from - 8);
        return face;
    }
}
