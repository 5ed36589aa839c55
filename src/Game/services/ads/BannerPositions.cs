using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The banner's position codes, as scenes set them on their <see cref="CustomBannerManager"/>, and where
/// each puts the strip on the 1920×1080 canvas (origin at the centre, y up).
/// </summary>
public static class BannerPositions
{
    public const int Top = 0;
    public const int Bottom = 1;
    public const int TopLeft = 2;
    public const int TopRight = 3;
    public const int BottomLeft = 4;
    public const int BottomRight = 5;
    public const int Center = 6;

    public static bool IsKnown(int code) => code >= Top && code <= Center;

    /// <summary>The strip's centre for a code; an unknown code puts it at the bottom, where it hides the least.</summary>
    public static Vector2 CentreOf(int code, Vector2 size)
    {
        float m = AdsSettings.BannerMargin;
        float top = Viewport.ReferenceHeight * 0.5f - size.Y * 0.5f - m;
        float right = Viewport.ReferenceWidth * 0.5f - size.X * 0.5f - m;
        return code switch
        {
            Top => new Vector2(0, top),
            TopLeft => new Vector2(-right, top),
            TopRight => new Vector2(right, top),
            BottomLeft => new Vector2(-right, -top),
            BottomRight => new Vector2(right, -top),
            Center => Vector2.Zero,
            _ => new Vector2(0, -top),
        };
    }
}
