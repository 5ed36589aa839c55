using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// The 16:9 picture inside the window: centred, as large as fits, with bars on the other sides. The UI
/// canvas maps its 1920×1080 reference size onto it.
/// </summary>
public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    public const float Aspect = 16f / 9f;
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        if (w / h > Aspect)
        {
            float vw = h * Aspect;
            return new Viewport((w - vw) / 2f, 0, vw, h);
        }
        float vh = w / Aspect;
        return new Viewport(0, (h - vh) / 2f, w, vh);
    }

    /// <summary>Window pixels per reference pixel of the UI canvas.</summary>
    public float UiScale => Height / ReferenceHeight;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;

    /// <summary>UI canvas (origin at its centre, y up) to window pixels.</summary>
    public Matrix3x2 UiToScreen => Matrix3x2.CreateScale(UiScale, -UiScale) * Matrix3x2.CreateTranslation(Center);
}
