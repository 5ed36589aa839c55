using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The shop behind the counter: papered wall and two long shelves stocked with goods of every
/// department, washed a little lighter so the counter in front stays the eye's first stop.
/// Drawn in reference pixels on a node at the world origin.
/// </summary>
public sealed class CounterWallLook : Drawable
{
    private const float W = 960f, H = 540f;
    private static readonly float[] ShelfY = { 90f, 290f };

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-W - 10, -H - 10, 2 * W + 20, 2 * H + 20, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Box(0, 0, 2 * W + 20, 2 * H + 20, 0, Palette.Wall);
        for (float x = -W; x < W; x += 120f) p.Box(x + 30, 0, 26, 2 * H, 0, Palette.Wall.Lighten(0.25f));
        Color wood = Palette.Brown.Lighten(0.25f);
        // The shelf unit: a back board, uprights, and two boards with goods on them.
        p.SBox(0, 190, 2 * W - 40, 330, 18, Palette.Cream.Darken(0.04f), lit: false);
        for (float x = -W + 20; x <= W - 20; x += 380f) p.OBox(x, 190, 22, 330, 6, wood);
        int good = 3;
        for (int row = 0; row < ShelfY.Length; row++)
        {
            float y = ShelfY[row];
            for (float x = -W + 75; x < W - 40; x += 92f)
            {
                c.SetTransform(Matrix3x2.CreateTranslation(x, y + 48) * m);
                GoodsArt.Draw(c, (GoodId)(good % GoodsArt.Count), 76, alpha);
                good += 7;
            }
            c.SetTransform(m);
            p.SBox(0, y, 2 * W - 20, 22, 6, wood);
        }
        // A light wash: the shelves sit back behind the counter.
        p.Box(0, 190, 2 * W, 360, 0, Palette.Wall.WithAlpha(0.28f));
    }
}

/// <summary>
/// The counter itself in the counter's colour: a wooden top along which the belt runs and, on its front,
/// the cream money tray the customer's notes land on.
/// </summary>
public sealed class CounterDeskLook : Drawable
{
    private const float W = 960f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-W - 10, -550, 2 * W + 20, 440, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float top = CounterSettings.CounterTopY * CounterSettings.PixelsPerUnit;
        Color body = DepartmentArt.Color(CounterSettings.Department);
        float h = top + 560f;
        p.SBox(0, top - h * 0.5f, 2 * W + 20, h, 0, body, lit: false);
        for (float x = -W + 240; x < W; x += 480f) p.Box(x, top - h * 0.5f - 20, 8, h - 60, 4, body.Darken(0.12f));
        p.SBox(0, top + 4, 2 * W + 20, 30, 8, Palette.Brown.Lighten(0.2f));
        // The money tray.
        Vector2 a = new Vector2(-4.45f, -4.35f) * CounterSettings.PixelsPerUnit, b = new Vector2(7.35f, -1.8f) * CounterSettings.PixelsPerUnit;
        Vector2 mid = (a + b) * 0.5f, size = b - a;
        Color rim = Palette.Brown.Lighten(0.3f);
        p.SBox(mid.X, mid.Y, size.X, size.Y, 34, rim, lit: false);
        p.Box(mid.X, mid.Y + 2, size.X - 40, size.Y - 40, 24, Palette.Floor);
        for (float y = a.Y + 50; y < b.Y - 30; y += 44) p.Box(mid.X, y, size.X - 90, 5, 2.5f, Palette.FloorLines);
        p.Box(mid.X - size.X * 0.3f, b.Y - 34, size.X * 0.25f, 8, 4, Palette.Floor.Lighten(0.4f));
    }
}

/// <summary>
/// The conveyor belt on the counter top, with a glass scan window where the scanner reads. Its stripes
/// ride with the load, so the belt visibly runs while it moves and stands while it stops.
/// </summary>
public sealed class ConveyorBeltLook : Drawable
{
    /// <summary>The belt's load: the stripes follow its x.</summary>
    public Node? Load { get; set; }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float ppu = CounterSettings.PixelsPerUnit;
        float left = CounterSettings.BeltLeft * ppu, right = CounterSettings.BeltRight * ppu;
        float bottom = CounterSettings.CounterTopY * ppu + 14, top = CounterSettings.BeltTopY * ppu;
        float mid = (left + right) * 0.5f, cy = (top + bottom) * 0.5f, h = top - bottom;
        Color belt = new(0x5A, 0x5F, 0x73);
        p.SBox(mid, cy, right - left, h, h * 0.5f, belt);
        float spacing = CounterSettings.BeltStripeSpacing * ppu;
        float phase = Load == null ? 0f : Load.LocalPosition.X * ppu % spacing;
        if (phase < 0) phase += spacing;
        for (float x = left + phase; x < right - h * 0.5f; x += spacing)
        {
            if (x < left + h * 0.5f) continue;
            p.Line(x, top - 8, x - 14, bottom + 8, 7, belt.Lighten(0.22f));
        }
        p.OCircle(right - h * 0.5f, cy, h * 0.32f, Palette.Grey);
        p.Circle(right - h * 0.5f, cy, h * 0.1f, belt);
        // The scan window under the scanner's reach: a framed pane of dark glass set into the belt, its red
        // reading light inside the frame, so it reads as part of the machine and not as a stray bar.
        float wx = CounterSettings.ConveyorStartX * ppu;
        p.OBox(wx, top + 4, 176, 26, 10, Palette.Grey);
        p.Box(wx, top + 4, 150, 14, 6, new Color(0x2B, 0x2F, 0x3D));
        p.Box(wx, top + 4, 120, 4, 2, Palette.Red.Lighten(0.25f).WithAlpha(0.85f));
    }
}

/// <summary>The till: keys, a cash drawer, the display that shows the bill, and the printer on top.</summary>
public sealed class TillLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-200, -20, 370, 300, 2);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Color body = Palette.Blue.Lighten(0.15f);
        // Display on its stand, facing the player.
        p.OBox(-95, 150, 18, 90, 6, Palette.Grey);
        p.SBox(-95, 215, 170, 92, 16, Palette.Navy);
        p.Box(-95, 212, 146, 64, 10, new Color(0x1D, 0x3A, 0x3A));
        // Body with keys and the drawer.
        p.SBox(0, 75, 270, 150, 24, body);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
                p.OBox(-100 + col * 34, 105 - row * 28, 24, 18, 5, col == 3 ? Palette.Yellow : Palette.Cream);
        p.Box(0, 18, 230, 22, 8, body.Darken(0.18f));
        p.Box(0, 18, 50, 8, 4, Palette.Cream);
        // The printer with its slot on top.
        p.SBox(92, 152, 120, 42, 12, Palette.Grey.Lighten(0.2f));
        p.Box(92, 168, 100, 8, 4, Palette.TextDark.WithAlpha(0.8f));
    }
}

/// <summary>The paper shopping bag at the end of the belt, in two halves: the goods drop between them.</summary>
public sealed class BagLook : Drawable
{
    public bool Front { get; init; }

    private static readonly Color Kraft = new(0xD9, 0xA8, 0x6C);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-110, -20, 220, 250, Front ? 2 : 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        if (!Front)
        {
            p.Shadow(0, 4, 100);
            p.OBox(0, 100, 176, 196, 12, Kraft.Darken(0.25f));
            p.Arc(-34, 196, 26, 0, 180, 9, Kraft.Darken(0.35f));
            p.Arc(34, 196, 26, 0, 180, 9, Kraft.Darken(0.35f));
            return;
        }
        p.SBox(0, 84, 184, 168, 10, Kraft);
        p.Box(0, 160, 184, 14, 4, Kraft.Darken(0.12f));
        p.Line(-60, 20, -60, 150, 4, Kraft.Darken(0.1f));
        p.Line(60, 20, 60, 150, 4, Kraft.Darken(0.1f));
        p.OCircle(0, 84, 34, Palette.Cream);
        c.SetTransform(Matrix3x2.CreateTranslation(0, 84) * m);
        UiArt.DrawNote(c, 54, alpha);
    }
}
