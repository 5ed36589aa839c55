using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The sea seen from the side, drawn once over the whole 1920 × 1080 view around (0, 0): the sky with a sun
/// and clouds, the water getting deeper and darker downwards with light bands near the top, and the sandy
/// sea bed with weeds and shells where the walkers go.
/// </summary>
public sealed class SeaBackdropLook : ViewBackdropLook
{
    private static readonly Color Sky = Palette.Sky;
    private static readonly Color WaterTop = new(0x4F, 0xC3, 0xE8);
    private static readonly Color WaterDeep = new(0x1E, 0x7F, 0xB8);
    private static readonly Color Sand = new(0xF2, 0xD3, 0x8E);
    private static readonly Color Weed = new(0x3F, 0xB3, 0x6A);

    private protected override void Paint(in Pen p)
    {
        float top = FishingSettings.WaterTop * DedicatedSettings.PixelsPerUnit;
        float bed = FishingSettings.SeaBedTop * DedicatedSettings.PixelsPerUnit;
        p.Box(0, 300, 2000, 600, 0, Sky);
        p.Circle(640, 420, 62, Palette.Yellow.Lighten(0.3f));
        p.Circle(640, 420, 48, Palette.Yellow);
        Cloud(p, 180, 420); Cloud(p, -250, 350); Cloud(p, 420, 300);
        // The water, in bands from light at the top to deep below.
        const int bands = 8;
        float h = (top - bed) / bands;
        for (int i = 0; i < bands; i++)
        {
            float t = i / (float)(bands - 1);
            Color band = Color.Lerp(WaterTop, WaterDeep, t);
            p.Box(0, top - h * (i + 0.5f), 2000, h + 2, 0, band);
        }
        p.Box(0, bed - 200, 2000, 400, 0, WaterDeep);
        // Gentle wave crests along the top, and shafts of light below them.
        for (int i = 0; i < 21; i++) p.Ellipse(-1000 + i * 100, top, 56, 14, WaterTop.Lighten(0.25f));
        for (int i = 0; i < 5; i++) p.Box(-700 + i * 380, top - 160, 60, 260, 30, Palette.TextLight.WithAlpha(0.08f));
        // The sea bed: sand with a ridge, weeds, shells and pebbles.
        p.Box(0, bed - 140, 2000, 300, 0, Sand);
        for (int i = 0; i < 11; i++) p.Ellipse(-1000 + i * 200, bed + 4, 130, 26, Sand);
        for (int i = 0; i < 6; i++) WeedAt(p, -880 + i * 350, bed + 10, i % 2 == 0 ? 1f : 0.75f);
        for (int i = 0; i < 7; i++) p.OEllipse(-800 + i * 270, bed - 60 - (i % 3) * 18, 14, 9, Sand.Darken(0.2f));
        p.OCircle(-320, bed - 40, 12, Palette.Pink.Lighten(0.2f));
        p.OCircle(560, bed - 90, 12, Palette.Pink.Lighten(0.2f));
    }

    private static void Cloud(in Pen p, float x, float y)
    {
        p.Ellipse(x, y, 80, 28, Palette.TextLight);
        p.Ellipse(x - 30, y + 16, 40, 30, Palette.TextLight);
        p.Ellipse(x + 24, y + 20, 48, 34, Palette.TextLight);
    }

    private static void WeedAt(in Pen p, float x, float y, float s)
    {
        p.Capsule(x, y, x - 22 * s, y + 110 * s, 9 * s, Weed);
        p.Capsule(x + 12, y, x + 30 * s, y + 150 * s, 9 * s, Weed.Darken(0.12f));
        p.Capsule(x - 10, y, x - 2 * s, y + 80 * s, 8 * s, Weed.Lighten(0.15f));
    }
}

/// <summary>
/// The wooden pier on the left the customer stands on: planks on posts that go down into the water. Kept
/// as a picture of the pier alone (in reference pixels around the view's centre), so the water the fish
/// swim through elsewhere is not drawn again under an empty layer.
/// </summary>
public sealed class PierLook : Drawable
{
    private static readonly Color Wood = new(0xB9, 0x7A, 0x48);
    private static float Deck => FishingSettings.PlayerPos.Y * DedicatedSettings.PixelsPerUnit;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // From the view's left edge to past the bucket, from the posts' feet to over the bucket's handle.
        info = new PictureInfo(-1000, Deck - 300, 620, 410, 2);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float deck = Deck;
        for (int i = 0; i < 3; i++) p.SBox(-900 + i * 150, deck - 140, 34, 300, 8, Wood.Darken(0.15f));
        p.SBox(-680, deck - 18, 560, 38, 8, Wood);
        for (int i = 0; i < 6; i++) p.Box(-930 + i * 92, deck - 18, 4, 34, 1, Wood.Darken(0.3f));
        // A bucket for the catch at the pier's end.
        p.SBox(-470, deck + 32, 70, 62, 12, Palette.Red);
        p.Arc(-470, deck + 60, 30, 20, 160, 5, Palette.Grey.Darken(0.2f));
    }
}

/// <summary>
/// The rod and its line: the rod from the customer's grip to its tip, and the line from the tip down to the
/// hook wherever it is. Drawn in world units on a node at the origin; the hook's place changes every frame.
/// </summary>
public sealed class FishingLineLook : Drawable
{
    public Vector2 Hook { get; set; } = FishingSettings.HookHome;
    /// <summary>The hook's angle while it shoots out (degrees, 0 straight down).</summary>
    public float HookDegrees { get; set; }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Vector2 grip = FishingSettings.RodGrip, tip = FishingSettings.RodTip;
        p.Line(grip.X, grip.Y, tip.X, tip.Y, 0.11f, Palette.Ink);
        p.Line(grip.X, grip.Y, tip.X, tip.Y, 0.07f, new Color(0x8A, 0x55, 0x2E));
        p.Circle(grip.X + 0.45f, grip.Y + 0.06f, 0.13f, Palette.Grey);
        p.Line(tip.X, tip.Y, Hook.X, Hook.Y, 0.03f, Palette.TextLight.WithAlpha(0.9f));
        // The hook: a silver bend with a red float just above it.
        p.Circle(Hook.X, Hook.Y + 0.32f, 0.12f, Palette.Red);
        p.Circle(Hook.X, Hook.Y + 0.42f, 0.07f, Palette.TextLight);
        p.Arc(Hook.X + 0.07f, Hook.Y - 0.04f, 0.1f, 180, 360, 0.04f, Palette.Grey.Darken(0.3f));
        p.Line(Hook.X - 0.03f, Hook.Y - 0.04f, Hook.X - 0.03f, Hook.Y + 0.2f, 0.04f, Palette.Grey.Darken(0.3f));
    }
}
