using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The small motions a lane game answers a tap with.</summary>
public static class LaneMotions
{
    /// <summary>A no: the node's first child (its picture) shakes from side to side and comes back.</summary>
    public static void Shake(Node node, float distance, float time)
    {
        Node art = node.GetChild(0) ?? node;
        TweenRunner tw = node.Scene.Tweens;
        tw.StopAllOf(art);
        float t = time / 4f;
        tw.MoveLocalTo(art, new Vector2(distance, 0), t, Ease.Linear);
        tw.WithDelay(tw.MoveLocalTo(art, new Vector2(-distance, 0), t, Ease.Linear), t);
        tw.WithDelay(tw.MoveLocalTo(art, new Vector2(distance * 0.5f, 0), t, Ease.Linear), 2 * t);
        tw.WithDelay(tw.MoveLocalTo(art, Vector2.Zero, t, Ease.Linear), 3 * t);
    }

    /// <summary>A yes: the node pops from a little bigger back to its size.</summary>
    public static void Pop(Node node, float scale, float time)
    {
        TweenRunner tw = node.Scene.Tweens;
        tw.StopAllOf(node);
        node.LocalScale = new Vector2(scale);
        tw.ScaleTo(node, Vector2.One, time, Ease.EaseOutBack);
    }
}
