using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The pieces the arcade games share on the canvas: the hits bar at the top with its icon.</summary>
public static class ArcadeHud
{
    /// <summary>A rounded bar that fills with each hit, and a badge at its start showing what to hit.</summary>
    public static ProgressBarHandler ProgressBar(Scene scene, Vector2 at, Vector2 size, Color fill, Drawable badge)
    {
        Node bar = scene.CreateUiNode("ProgressBar");
        bar.LocalPosition = at;
        bar.SortingOrder = DedicatedSettings.HudOrder;
        bar.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = size + new Vector2(34, 30), Radius = (size.Y + 30) / 2f, Fill = Palette.Cream,
            Outline = Palette.OutlineOf(Palette.Cream), OutlineWidth = 3f,
        });
        Node filler = scene.CreateUiNode("ProgressBarFiller", bar);
        filler.Add(new FillImage { Size = size, FillColor = fill });
        Node icon = scene.CreateUiNode("ProgressBadge", bar);
        icon.LocalPosition = new Vector2(-size.X / 2f - 40f, 0f);
        icon.SortingOrder = 1;
        icon.Add(new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(104f), Fill = Palette.Cream, Outline = Palette.OutlineOf(Palette.Cream), OutlineWidth = 3f });
        Node pic = scene.CreateUiNode("ProgressBadgePicture", icon);
        pic.SortingOrder = 1;
        pic.Add(badge);
        return bar.AddComponent<ProgressBarHandler>();
    }
}
