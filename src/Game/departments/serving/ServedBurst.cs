using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// What a served order leaves behind: a green tick that pops up where the card was and a burst of
/// stars and confetti. It lives beside the cards, not on one, so it outlasts the card closing.
/// </summary>
public sealed class ServedBurst : Component
{
    private const float PopTime = 0.3f;
    private const float StayTime = 0.45f;
    private const float FadeTime = 0.3f;

    private ParticleBurst? _burst;
    private Node? _tick;

    public static ServedBurst Create(Scene scene, Node? parent)
    {
        Node n = scene.CreateUiNode("ServedBurst", parent);
        n.SortingOrder = ServingSettings.EffectOrder + 2;
        ParticleBurst ps = n.Add(new ParticleBurst(48)
        {
            BurstCount = 30, MinSpeed = 260f, MaxSpeed = 620f, Gravity = new Vector2(0, -700f), Drag = 1.2f,
            StartSize = 26f, EndSize = 8f, MinLifetime = 0.5f, MaxLifetime = 0.9f, Shape = ParticleShape.Star,
            Colors = [Palette.Yellow, Palette.Green, Palette.Pink, Palette.Teal, Palette.TextLight],
        });
        Node tick = scene.CreateUiNode("ServedTick", n);
        tick.Add(new TickLook());
        tick.SetActive(false);
        ServedBurst b = n.AddComponent<ServedBurst>();
        b._burst = ps;
        b._tick = tick;
        return b;
    }

    public void PlayAt(Vector2 canvasPosition)
    {
        Node.Position = canvasPosition;
        _burst?.Play();
        if (_tick == null) return;
        TweenRunner tw = Node.Scene.Tweens;
        tw.StopAllOf(_tick);
        _tick.SetActive(true);
        _tick.LocalScale = new Vector2(0.2f);
        _tick.Alpha = 1f;
        tw.ScaleTo(_tick, Vector2.One, PopTime, Ease.EaseOutBack);
        tw.WithDelay(tw.FadeTo(_tick, 0f, FadeTime, Ease.EaseInQuad), PopTime + StayTime);
    }
}

/// <summary>A big green tick in a white ring.</summary>
public sealed class TickLook : Drawable
{
    public float Size { get; set; } = 150f;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        float s = Size / 150f;
        var p = new Pen(c, 0, 0, s, s, alpha);
        p.SCircle(0, 0, 70, Palette.Green);
        p.Line(-34, 2, -8, -24, 20, Palette.TextLight);
        p.Line(-8, -24, 38, 28, 20, Palette.TextLight);
        p.Circle(-8, -24, 10, Palette.TextLight);
    }
}
