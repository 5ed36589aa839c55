/*
 * Paints a 64 by 64 picture in memory, back to front so that later shapes cover earlier ones, and
 * hands it to the window, which must already be open.
 */
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>The window's icon, drawn here like everything else: a little shop with a striped awning.</summary>
internal static class WindowIcon
{
    public static void Apply()
    {
        const int s = 64;
        Image img = Raylib.GenImageColor(s, s, new Color(0, 0, 0, 0));
        var wall = new Color(255, 231, 194, 255);
        var outline = new Color(160, 103, 61, 255);
        var red = new Color(242, 84, 91, 255);
        var white = new Color(255, 255, 255, 255);
        var door = new Color(58, 134, 255, 255);
        Raylib.ImageDrawCircle(ref img, 32, 32, 31, new Color(91, 194, 106, 255));
        Raylib.ImageDrawRectangleRec(ref img, new Rectangle(13, 26, 38, 26), outline);
        // Inset 2 pixels on every side (13 + 2 = 15, 38 - 4 = 34), so the darker rectangle beneath
        // stays visible as a border.
        Raylib.ImageDrawRectangleRec(ref img, new Rectangle(15, 28, 34, 22), wall);
        for (int i = 0; i < 5; i++)
            Raylib.ImageDrawRectangleRec(ref img, new Rectangle(10 + i * 9, 16, 9, 11), i % 2 == 0 ? red : white);
        // Rounds off each stripe's lower end: for i = 1 the stripe covers x 19 to 27 and its
        // circle centres on 23.
        for (int i = 0; i < 5; i++) Raylib.ImageDrawCircle(ref img, 14 + i * 9, 27, 4, i % 2 == 0 ? red : white);
        Raylib.ImageDrawRectangleRec(ref img, new Rectangle(27, 36, 10, 14), door);
        Raylib.ImageDrawRectangleRec(ref img, new Rectangle(17, 33, 7, 6), door);
        Raylib.ImageDrawRectangleRec(ref img, new Rectangle(40, 33, 7, 6), door);
        Raylib.SetWindowIcon(img);
        // The pixels are native memory that the garbage collector does not free.
        Raylib.UnloadImage(img);
    }
}
