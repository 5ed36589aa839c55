using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The delivery van from above, facing +x: wheels peeking out, an orange body with a white cargo roof, the
/// windscreen at the front, head and tail lamps. Its animator's state lights it: the headlamps flash when
/// it stops, the indicators blink on the side it turns to, and both blink while it parks.
/// </summary>
public sealed class CarLook : Drawable
{
    private static readonly Color Shadow = Palette.TextDark.WithAlpha(0.22f);
    private static readonly Color Tyre = new(0x3B, 0x35, 0x40);
    private static readonly Color Glass = new(0xBF, 0xE8, 0xFF);
    private static readonly Color Amber = new(0xFF, 0xB3, 0x1A);
    private static readonly Color Lamp = new(0xFF, 0xF6, 0xB0);
    private static readonly Color Tail = new(0xE6, 0x39, 0x46);
    public const float BlinkPeriod = 0.5f;

    public Animator? Lights { get; set; }
    public Color Body { get; set; } = Palette.Orange;

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -1f; y = -0.8f; width = 2f; height = 1.6f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Pen p = WorldPen.Of(canvas, alpha);
        string state = Lights?.CurrentStateName ?? PlayerMovement.IdleState;
        float t = Lights?.PlayheadTime ?? 0f;
        bool blinkOn = t % BlinkPeriod < BlinkPeriod * 0.55f;
        bool leftBlink = blinkOn && (state == PlayerMovement.LeftIndicatorState || state == PlayerMovement.ParkingIndicatorState);
        bool rightBlink = blinkOn && (state == PlayerMovement.RightIndicatorState || state == PlayerMovement.ParkingIndicatorState);
        bool flash = state == PlayerMovement.FlashState && t < 1f && t % 0.5f < 0.25f;

        p.Box(8, -8, 130, 78, 24, Shadow);
        // Wheels first, so the body covers their inner halves.
        for (int i = 0; i < 4; i++)
        {
            float x = i < 2 ? 36f : -38f, y = i % 2 == 0 ? 33f : -33f;
            p.Box(x, y, 26, 14, 6, Tyre);
        }
        p.SBox(0, 0, 124, 66, 20, Body);
        // Cargo box on the back, lighter so the parcel on it reads.
        p.OBox(-18, 0, 76, 56, 12, Palette.Cream);
        p.Box(-18, 19, 66, 8, 4, Palette.TextLight);
        // Cab: the windscreen at the front, a roof between.
        p.OBox(42, 0, 18, 50, 7, Glass);
        p.Gleam(44, 14, 4, 9);
        p.Box(28, 28, 12, 6, 3, Body.Darken(0.15f));
        p.Box(28, -28, 12, 6, 3, Body.Darken(0.15f));
        // Lamps: head at the front, tail at the back, indicators on the corners.
        p.OCircle(60, 21, 6, flash ? Palette.TextLight : Lamp);
        p.OCircle(60, -21, 6, flash ? Palette.TextLight : Lamp);
        p.Box(-61, 22, 6, 12, 3, Tail);
        p.Box(-61, -22, 6, 12, 3, Tail);
        Indicator(p, 52, 32, leftBlink);
        Indicator(p, -54, 32, leftBlink);
        Indicator(p, 52, -32, rightBlink);
        Indicator(p, -54, -32, rightBlink);
        if (flash)
        {
            p.Circle(92, 22, 26, Lamp.WithAlpha(0.45f));
            p.Circle(92, -22, 26, Lamp.WithAlpha(0.45f));
        }
    }

    private static void Indicator(in Pen p, float x, float y, bool on)
    {
        p.Circle(x, y, 5, on ? Amber : Amber.Darken(0.35f));
        if (on) p.Circle(x, y, 13, Amber.WithAlpha(0.4f));
    }
}
