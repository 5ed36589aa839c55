using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The counter bar of a lane game (pieces collected, loads delivered, fish caught): a cream track on the
/// canvas with a green fill that steps up as the game counts, and a picture at its start that says what
/// is counted.
/// </summary>
public static class LaneProgressBar
{
    public const string NodeName = "ProgressBar";

    public static ProgressBarHandler Build(Scene scene, Vector2 at, Vector2 size, Drawable? icon, float iconSize)
    {
        Node bar = scene.CreateUiNode(NodeName);
        bar.LocalPosition = at;
        bar.SortingOrder = DedicatedSettings.HudOrder;
        bar.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = size + new Vector2(30, 26), Radius = (size.Y + 26) / 2f, Fill = Palette.Cream,
            Outline = Palette.OutlineOf(Palette.Cream), OutlineWidth = 3f,
        });
        Node fill = scene.CreateUiNode("ProgressBarFiller", bar);
        fill.Add(new FillImage { Size = size, FillColor = Palette.Green });
        if (icon != null)
        {
            Node badge = scene.CreateUiNode("ProgressIcon", bar);
            badge.LocalPosition = new Vector2(-size.X / 2f - iconSize * 0.35f, 4);
            badge.Add(new ShapeRenderer
            {
                Kind = ShapeKind.Circle, Size = new Vector2(iconSize), Fill = Palette.Cream,
                Outline = Palette.OutlineOf(Palette.Cream), OutlineWidth = 3f,
            });
            Node pic = scene.CreateUiNode("Picture", badge);
            pic.Add(icon);
        }
        ProgressBarHandler h = bar.AddComponent<ProgressBarHandler>();
        h.UpdateProgressBarValue(0, 1);
        return h;
    }
}
