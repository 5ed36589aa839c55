using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The break card's bedroom at night, filling the view: a dusk sky from deep blue to soft violet, a
/// crescent moon and a few stars, and the bed's headboard and pillow. Still, so it is kept as a picture.
/// </summary>
public sealed class BreakRoomLook : Drawable
{
    private static readonly Vector2[] Stars =
    [
        new(-820, 420), new(-560, 470), new(-380, 300), new(520, 440), new(760, 330), new(880, 470), new(-900, 160),
        new(900, 120), new(330, 300), new(-250, 470),
    ];

    public const float Width = Viewport.ReferenceWidth * 2f, Height = Viewport.ReferenceHeight * 2f;
    public static readonly Vector2 MoonAt = new(-690, 300);
    public static readonly Vector2 HeadboardAt = new(0, 70), HeadboardSize = new(660, 380);
    public static readonly Vector2 PillowAt = new(0, 90);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Width * 0.5f, -Height * 0.5f, Width, Height, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        // The sky in bands, lightest at the floor; beyond the view it only continues the end colours.
        const int bands = 12;
        float top = Viewport.ReferenceHeight * 0.5f, bandH = Viewport.ReferenceHeight / bands;
        p.Box(0, top + Height * 0.25f, Width, Height * 0.5f, 0, ReminderSettings.NightTop);
        p.Box(0, -top - Height * 0.25f, Width, Height * 0.5f, 0, ReminderSettings.NightBottom);
        for (int i = 0; i < bands; i++)
        {
            Color band = Color.Lerp(ReminderSettings.NightTop, ReminderSettings.NightBottom, i / (bands - 1f));
            p.Box(0, top - bandH * (i + 0.5f), Width, bandH + 2, 0, band);
        }
        foreach (Vector2 s in Stars) Star(p, s.X, s.Y, 16f);
        Moon(p);
        Headboard(p);
    }

    private static void Star(in Pen p, float x, float y, float r)
    {
        p.Circle(x, y, r * 1.8f, ReminderSettings.StarColor.WithAlpha(0.18f));
        p.Tri(x - r, y, x + r, y, x, y + r * 1.6f, ReminderSettings.StarColor);
        p.Tri(x - r, y, x + r, y, x, y - r * 1.6f, ReminderSettings.StarColor);
        p.Tri(x, y - r, x, y + r, x + r * 1.6f, y, ReminderSettings.StarColor);
        p.Tri(x, y - r, x, y + r, x - r * 1.6f, y, ReminderSettings.StarColor);
    }

    // A glow, the moon, then a disc of the sky that bites the crescent out of it.
    private static void Moon(in Pen p)
    {
        float x = MoonAt.X, y = MoonAt.Y;
        p.Circle(x, y, 92, ReminderSettings.Moon);
        p.Circle(x + 44, y + 30, 80, Color.Lerp(ReminderSettings.NightTop, ReminderSettings.NightBottom, 0.25f));
        // The glow over both, so the bite is as soft as the sky around it.
        p.Circle(x, y, 150, ReminderSettings.Moon.WithAlpha(0.08f));
        p.Circle(x, y, 118, ReminderSettings.Moon.WithAlpha(0.1f));
    }

    private static void Headboard(in Pen p)
    {
        Vector2 at = HeadboardAt, size = HeadboardSize;
        p.OBox(at.X, at.Y, size.X, size.Y, 90, ReminderSettings.BedFrame);
        p.Box(at.X, at.Y + 6, size.X - 60, size.Y - 70, 70, ReminderSettings.BedFrame.Lighten(0.12f));
        p.OEllipse(PillowAt.X, PillowAt.Y, 210, 80, ReminderSettings.Pillow);
        p.Ellipse(PillowAt.X - 30, PillowAt.Y + 30, 140, 26, Palette.TextLight.WithAlpha(0.5f));
    }
}

/// <summary>The sleeper on the card: a shopper fast asleep, breathing slowly on the frame's own clock (game time is held).</summary>
public sealed class SleeperLook : Drawable
{
    public int CategoryID { get; set; } = ReminderSettings.SleeperCategory;
    public int ThemeID { get; set; } = ReminderSettings.SleeperTheme;

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        CustomerArt.DrawSleeping(canvas, CategoryID, ThemeID, (float)Runtime.Clock.UnscaledTime, ReminderSettings.BreathSeconds, alpha);
    }
}

/// <summary>The blanket over the sleeper up to the chest, and the bed's foot in front of it.</summary>
public sealed class BlanketLook : Drawable
{
    public static readonly Vector2 Size = new(700, 200);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Size.X * 0.5f - 40, -Size.Y - 100, Size.X + 80, Size.Y + 140, 2);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        Color blanket = ReminderSettings.Blanket;
        // Top edge at y = 0; the blanket falls to the bed's foot.
        p.OBox(0, -Size.Y * 0.5f, Size.X, Size.Y, 60, blanket);
        p.Box(0, -36, Size.X - 40, 44, 22, blanket.Lighten(0.18f));
        for (int i = -2; i <= 2; i++) p.Circle(i * 120, -Size.Y * 0.55f, 18, blanket.Darken(0.12f));
        // The bed stands on the floor: one soft shadow under its foot.
        p.Ellipse(0, -Size.Y - 62, Size.X * 0.56f, 24, Palette.TextDark.WithAlpha(0.22f));
        p.OBox(0, -Size.Y - 20, Size.X + 60, 80, 36, ReminderSettings.BedFrame);
    }
}
