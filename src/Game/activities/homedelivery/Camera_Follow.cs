using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Keeps the camera where it was relative to the van while the van drives; while it stands the camera
/// rests too, so a swipe is made on a still picture.
/// </summary>
public sealed class Camera_Follow : Component
{
    public PlayerMovement? player;
    public Vector3 offset;

    protected override void Start()
    {
        if (player == null) return;
        Vector2 d = Node.Position - player.Node.Position;
        offset = new Vector3(d.X, d.Y, 0f);
    }

    protected override void LateUpdate()
    {
        if (player == null || !player.isMoving) return;
        Node.Position = player.Node.Position + new Vector2(offset.X, offset.Y);
    }
}
