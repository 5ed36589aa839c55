using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The shape of a scene wider than the window: how far it reaches to either side, where the view
/// starts and how long a flick glides on.
/// </summary>
/// <param name="Low">World x of the scene's left end: the view never shows left of it.</param>
/// <param name="High">World x of the scene's right end.</param>
/// <param name="StartX">Camera x when the scene opens (kept inside the ends).</param>
/// <param name="SmoothTime">Longest glide after a flick, in seconds.</param>
/// <param name="CameraSize">Half the view's height in world units.</param>
public sealed record WideScenePanSettings(float Low, float High, float StartX = 0f, float SmoothTime = 1f,
    float CameraSize = DedicatedSettings.CameraSize);

/// <summary>
/// Drag-to-pan for a game scene wider than the window (the grocery shelves, the grocery list, the toy
/// shop): the scene's camera with the market's <see cref="CameraPan"/> on it (drag with a glide, held to
/// the scene's ends), a drag surface that a script can take hold of, and the locks every such game
/// shares: no panning while the exit popup is open. The game adds its own locks and its press callback.
/// Things in the scene answer taps through <see cref="PanTap"/>, so a drag that started on one is no tap.
/// </summary>
public static class WideScenePan
{
    public const string CameraName = "Main Camera";
    /// <summary>The drag surface: it fills the view and follows the camera, under everything tappable.</summary>
    public const string AreaName = "PanArea";
    /// <summary>The drag surface's sorting: below anything a game draws or taps.</summary>
    public const int AreaLayer = 0, AreaOrder = -32000;

    /// <summary>
    /// Makes the camera, its pan and the drag surface. <paramref name="dragBlocked"/>: while true the
    /// finger cannot pan (the game's opening, a panel); <paramref name="suspended"/>: while true the camera
    /// does nothing (the game is finished); <paramref name="pressStarted"/>: told of every touch-down that
    /// starts a drag (hints, tutorials). Each is made once by the caller, so a frame allocates nothing.
    /// </summary>
    public static CameraPan Build(Scene scene, WideScenePanSettings settings, Func<bool>? dragBlocked = null,
        Func<bool>? suspended = null, Action? pressStarted = null)
    {
        Node camNode = scene.CreateNode(CameraName);
        Camera cam = camNode.AddComponent<Camera>();
        cam.OrthographicSize = settings.CameraSize;
        var pan = new CameraPan
        {
            cam = cam, pannPosLowLimit = settings.Low, pannPosHighLimit = settings.High, SmoothTime = settings.SmoothTime,
            IsSuspended = suspended, PressStarted = pressStarted,
        };
        pan.IsDragBlocked = dragBlocked == null ? static () => ExitOpen() : () => ExitOpen() || dragBlocked();
        camNode.Add(pan);
        camNode.Position = new Vector2(pan.ClampX(settings.StartX), 0f);

        Node area = scene.CreateNode(AreaName, camNode);
        area.SortingLayer = AreaLayer;
        area.SortingOrder = AreaOrder;
        area.Add(new BoxCollider { Size = new Vector2(cam.HalfWidth * 2f, cam.HalfHeight * 2f) });
        return pan;
    }

    /// <summary>The exit popup is up: the scene under it must not move.</summary>
    public static bool ExitOpen() => ExitScreen.Instance is { isOn: true } exit && !exit.IsDestroyed;

    /// <summary>The world x range the view shows now: never beyond the scene's ends.</summary>
    public static (float left, float right) VisibleX(CameraPan pan)
    {
        float x = pan.Node.Position.X, h = pan.HalfViewWidth;
        return (x - h, x + h);
    }
}
