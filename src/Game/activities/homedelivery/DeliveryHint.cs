using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The swipe hint: a hand that slides from the van the way to swipe, over a fading arrow. Its animator
/// has one state per hint; this component keeps the hand on the van and says, for each state, which way
/// on the screen it points (the ways ahead, left and right follow the van's heading).
/// </summary>
public sealed class DeliveryHint : Component
{
    public const string StraightHint = "StraightTutorial", LeftTurnHint = "LeftTurnTutorial", RightTurnHint = "RightTurnTutorial";

    public PlayerMovement? car;
    public Animator? animator;

    /// <summary>The screen direction of a hint state (zero for the idle state).</summary>
    public Vector2 DirectionOf(string state)
    {
        float heading = car?.Heading ?? 0;
        float turn;
        switch (state)
        {
            case PlayerMovement.FirstLeftHint: return new Vector2(-1, 0);
            case PlayerMovement.FirstUpHint: return new Vector2(0, 1);
            case StraightHint: turn = 0f; break;
            case LeftTurnHint: turn = 90f; break;
            case RightTurnHint: turn = -90f; break;
            default: return Vector2.Zero;
        }
        float a = (heading + turn) * (MathF.PI / 180f);
        return new Vector2(MathF.Round(MathF.Cos(a)), MathF.Round(MathF.Sin(a)));
    }

    /// <summary>The direction the hint shows now.</summary>
    public Vector2 Current => animator?.CurrentStateName is { } s ? DirectionOf(s) : Vector2.Zero;

    /// <summary>0..1 through the current hint's swipe, or −1 when no hint shows.</summary>
    public float Progress
    {
        get
        {
            if (animator == null || Current == Vector2.Zero) return -1f;
            return Math.Clamp(animator.PlayheadTime / HomeDeliverySettings.HintClipTime, 0f, 1f);
        }
    }

    protected override void LateUpdate()
    {
        if (car != null) Node.Position = car.Node.Position;
    }

    /// <summary>The clip of one hint: fade in at the van, slide out the hint's way, fade away.</summary>
    public AnimationClip Clip(string state)
    {
        float time = HomeDeliverySettings.HintClipTime;
        return new AnimationClip(state, time, loop: false, sample: t =>
        {
            Vector2 dir = DirectionOf(state);
            float u = Math.Clamp(t / time, 0f, 1f);
            float slide = Easing.Apply(Ease.EaseInOutSine, Math.Clamp((u - 0.15f) / 0.6f, 0f, 1f));
            float dist = HomeDeliverySettings.HintFrom + (HomeDeliverySettings.HintTo - HomeDeliverySettings.HintFrom) * slide;
            float fade = u < 0.12f ? u / 0.12f : u > 0.85f ? (1f - u) / 0.15f : 1f;
            float press = u < 0.15f ? 1f - 0.12f * (u / 0.15f) : 0.88f;
            return new Pose(dir * dist, new Vector2(press), 0f, fade);
        });
    }
}

/// <summary>The hint's hand: a friendly glove with its finger down on the screen.</summary>
public sealed class HintHandLook : Drawable
{
    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -0.8f; y = -1.2f; width = 1.6f; height = 1.6f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        if (alpha <= 0.01f) return;
        Pen p = WorldPen.Of(canvas, alpha);
        // The fingertip sits at the node's origin; the hand hangs below and to the right of it.
        p.Circle(0, 0, 18, Palette.TextLight.WithAlpha(0.55f));
        p.OCapsule(0, -6, 0, -52, 13, Palette.TextLight);
        Span<Vector3> palm = stackalloc Vector3[]
        {
            new(14, -74, 26), new(-6, -80, 22), new(30, -66, 14), new(8, -96, 22),
        };
        p.Blob(palm, Palette.TextLight);
        p.Capsule(20, -54, 22, -66, 10, Palette.TextLight);
        p.Capsule(36, -58, 38, -68, 9, Palette.TextLight);
        p.Box(8, -112, 44, 16, 7, Palette.Blue);
    }
}

/// <summary>The arrow under the hint's hand, along the way it swipes; it fades with the hand.</summary>
public sealed class HintArrowLook : Drawable
{
    public DeliveryHint? Hint { get; set; }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        float r = HomeDeliverySettings.HintTo + 0.6f;
        x = -r; y = -r; width = 2 * r; height = 2 * r;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        if (Hint == null) return;
        float u = Hint.Progress;
        if (u < 0f) return;
        Vector2 d = Hint.Current;
        float fade = u < 0.12f ? u / 0.12f : u > 0.85f ? (1f - u) / 0.15f : 1f;
        canvas.SetTransform(localToScreen);
        Pen p = WorldPen.Of(canvas, alpha * fade * 0.85f);
        float a0 = HomeDeliverySettings.HintFrom * 100f, a1 = (HomeDeliverySettings.HintTo + 0.35f) * 100f;
        var n = new Vector2(-d.Y, d.X);
        Vector2 s = d * a0, e = d * (a1 - 40f), tip = d * a1;
        p.Line(s.X, s.Y, e.X, e.Y, 26, Palette.Yellow.Darken(0.3f));
        p.Line(s.X, s.Y, e.X, e.Y, 18, Palette.Yellow);
        Vector2 l = e + n * 34f, r = e - n * 34f;
        p.Tri(l.X, l.Y, r.X, r.Y, tip.X, tip.Y, Palette.Yellow.Darken(0.3f));
        Vector2 l2 = e + n * 26f + d * 4f, r2 = e - n * 26f + d * 4f, tip2 = tip - d * 8f;
        p.Tri(l2.X, l2.Y, r2.X, r2.Y, tip2.X, tip2.Y, Palette.Yellow);
    }
}
