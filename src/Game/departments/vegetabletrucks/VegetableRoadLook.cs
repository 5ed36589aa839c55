using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The street of the vegetable trucks game over the whole 1920 × 1080 view around (0, 0): the vegetable
/// shop's front with its green awning and a crate of each vegetable in the window, the pavement where the
/// demand truck parks, a road of three lanes with dashed lines, and a strip of grass at the bottom.
/// </summary>
public sealed class VegetableRoadLook : ViewBackdropLook
{
    private static readonly Color Brick = new(0xF2, 0xB8, 0x8C);
    private static readonly Color Pavement = new(0xD8, 0xD2, 0xCB);
    private static readonly Color Asphalt = new(0x6B, 0x6F, 0x80);
    private static readonly Color Grass = new(0x7C, 0xCB, 0x6A);
    private static readonly Color Wood = new(0xC9, 0x8A, 0x55);

    /// <summary>Lane heights in reference pixels (the world's lane y × 108), for the dashed lines between them.</summary>
    public float[] LaneLinesY { get; set; } = [];
    public float RoadTop { get; set; } = 150f;
    public float RoadBottom { get; set; } = -495f;

    private protected override int PictureKey => HashCode.Combine(LaneLinesY.Length, RoadTop, RoadBottom);

    private protected override void Paint(in Pen p)
    {
        p.Box(0, 0, 2000, 1140, 0, Palette.Sky);
        // The shop front: brick wall, a window with crates, the awning.
        p.Box(0, 370, 2000, 440, 0, Brick);
        for (int row = 0; row < 6; row++)
            for (int i = 0; i < 17; i++)
                p.Box(-960 + i * 120 + (row % 2) * 60, 190 + row * 60, 110, 4, 0, Brick.Darken(0.1f));
        // Clear of the bubble on its left and the clock in the corner.
        p.OBox(525, 325, 470, 250, 20, Palette.TextLight);
        p.Box(525, 325, 440, 220, 14, new Color(0xCF, 0xEC, 0xFA));
        for (int i = 0; i < VegetableSettings.Vegetables.Length; i++)
        {
            float x = 368 + (i % 4) * 105, y = 272 + (i / 4) * 105;
            p.SBox(x, y - 20, 92, 40, 10, Wood);
            ProduceArt.Draw(p.At(x - 18, y + 8, 0.5f), VegetableSettings.Vegetables[i]);
            ProduceArt.Draw(p.At(x + 18, y + 8, 0.5f), VegetableSettings.Vegetables[i]);
        }
        for (int i = 0; i < 9; i++)
        {
            Color band = i % 2 == 0 ? Palette.Green : Palette.TextLight;
            p.Box(285 + i * 60, 500, 60, 60, 0, band);
            p.Circle(285 + i * 60, 470, 30, band);
        }
        // The pavement and its kerb.
        p.Box(0, (RoadTop + 160) / 2 + 20, 2000, 160 - RoadTop + 40, 0, Pavement);
        for (int i = 0; i < 14; i++) p.Box(-960 + i * 150, (RoadTop + 160) / 2 + 20, 4, 160 - RoadTop + 40, 0, Pavement.Darken(0.08f));
        p.Box(0, RoadTop + 6, 2000, 14, 0, Pavement.Darken(0.25f));
        // The road.
        p.Box(0, (RoadTop + RoadBottom) / 2, 2000, RoadTop - RoadBottom, 0, Asphalt);
        foreach (float y in LaneLinesY)
            for (int i = 0; i < 14; i++) p.Box(-930 + i * 150, y, 80, 10, 4, Palette.TextLight.WithAlpha(0.85f));
        p.Box(0, RoadBottom - 6, 2000, 14, 0, Pavement.Darken(0.25f));
        p.Box(0, (RoadBottom - 570) / 2 - 8, 2000, RoadBottom + 570, 0, Grass);
        for (int i = 0; i < 20; i++) p.Circle(-950 + i * 100, RoadBottom - 30, 8, Grass.Darken(0.12f));
    }
}
