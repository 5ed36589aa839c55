using System.Numerics;
using Korv.Engine;

namespace Korv.Desktop;

/// <summary>
/// Turns the mouse as the window reports it once a frame (where it is, whether the button went down,
/// came up, and is down now) into pointer events. A click shorter than a frame shows as both edges in
/// one frame; the button's state now tells their order: up now means it was pressed and then released
/// (a whole tap), down now means it was released and pressed again.
/// </summary>
internal static class PointerFeed
{
    public static void Feed(InputState input, Vector2 position, bool wentDown, bool cameUp, bool isDown)
    {
        input.MovePointer(position);
        if (wentDown && cameUp)
        {
            if (isDown) { input.Release(position); input.Press(position); }
            else { input.Press(position); input.Release(position); }
            return;
        }
        if (wentDown) input.Press(position);
        else if (cameUp) input.Release(position);
    }
}
