using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// The mouse and keyboard of the window into the game's input: the left button as the pointer, the
/// wheel as scroll, Escape as the back key, the arrows, Space and Enter, and typed letters for the text
/// field being edited.
/// </summary>
internal static class DesktopInput
{
    public static void FeedPointer(InputState input)
    {
        PointerFeed.Feed(input, Raylib.GetMousePosition(), Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.Scroll = Raylib.GetMouseWheelMove();
    }

    public static void FeedKeys(InputState input)
    {
        Map(input, KeyboardKey.Escape, Key.Back);
        Map(input, KeyboardKey.Left, Key.Left);
        Map(input, KeyboardKey.Right, Key.Right);
        Map(input, KeyboardKey.Up, Key.Up);
        Map(input, KeyboardKey.Down, Key.Down);
        Map(input, KeyboardKey.Space, Key.Space);
        Map(input, KeyboardKey.Enter, Key.Enter);
        // Letters typed on a real keyboard go to the text field being edited (the market's name).
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c < 0x10000 && !char.IsControl((char)c)) Korv.TextEntry.Type((char)c);
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) Korv.TextEntry.Backspace();
    }

    private static void Map(InputState input, KeyboardKey from, Key to)
    {
        if (Raylib.IsKeyPressed(from)) input.PressKey(to);
        else if (Raylib.IsKeyReleased(from)) input.ReleaseKey(to);
    }
}
