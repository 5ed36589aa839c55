using System.Numerics;
using Korv.Engine;
using S = Korv.RabbitSmashSettings;

namespace Korv;

/// <summary>Where a hole's rabbit is in its moves.</summary>
public enum RabbitState { Hidden, Rising, Out, Sinking, Dazed, Dropping }

/// <summary>
/// One hole and its rabbit. The rabbit rises, stays out a moment and sinks back ("Rabbit_out"); a hit
/// leaves it dazed and drops it back ("RabbitHit_in"); a hit on the rim shakes the hole ("NewRingHitAnim").
/// Its tap area is the part of its body showing above the rim, so it can be hit exactly while it is out.
/// Every move runs at the animation speed (0 freezes it under the hint), on game time.
/// </summary>
public sealed class RingManager : Component
{
    public int id;
    public ParticleBurst? Hit_particleSystem;
    /// <summary>The rabbit's node (moves up and down inside the hole's window).</summary>
    public Node? Rabbit;
    public BoxCollider? Body;
    public Node? RimArt;
    public Node? Dazed;
    /// <summary>The rabbit's moves run at this speed; 0 holds it where it is.</summary>
    public float speed = 1f;

    public RabbitState State { get; private set; } = RabbitState.Hidden;
    private float _t;

    public bool IsHidden => State == RabbitState.Hidden;
    /// <summary>Frozen in place (the hint).</summary>
    public bool IsFrozen => speed == 0f && State != RabbitState.Hidden;

    /// <summary>How high the body shows above the rim, units.</summary>
    public float Showing => Rabbit == null ? 0f : MathF.Max(0f, Rabbit.LocalPosition.Y + S.BodyCenter.Y + S.BodySize.Y / 2f);

    /// <summary>Tappable now: out of the hole far enough, and not already hit.</summary>
    public bool IsTappable => Body is { Enabled: true };

    protected override void Start()
    {
        Place(-S.HiddenDepth);
        UpdateBody();
    }

    /// <summary>Pops the rabbit out; a rabbit already out of its hole goes on with what it was doing.</summary>
    public void RabbitOut()
    {
        if (State != RabbitState.Hidden) return;
        speed = 1f;
        Go(RabbitState.Rising);
    }

    /// <summary>Hit: dazed a moment, then back down.</summary>
    public void RabbitHit()
    {
        if (State is RabbitState.Hidden or RabbitState.Dazed or RabbitState.Dropping) return;
        speed = 1f;
        Go(RabbitState.Dazed);
        if (Dazed != null) Dazed.SetActive(true);
        HitParticle();
    }

    public void RingHit()
    {
        if (RimArt == null) return;
        RimArt.LocalScale = new Vector2(1.12f, 0.85f);
        Node.Scene.Tweens.ScaleTo(RimArt, Vector2.One, 0.25f, Ease.EaseOutBack);
    }

    public void ResetAnimatorSpeed() => speed = 1f;

    public void HitParticle() => Hit_particleSystem?.Play();

    private void Go(RabbitState s)
    {
        State = s;
        _t = 0f;
    }

    protected override void Update()
    {
        if (State == RabbitState.Hidden) return;
        _t += DeltaTime * speed;
        switch (State)
        {
            case RabbitState.Rising:
                Place(-S.HiddenDepth * (1f - Easing.Apply(Ease.EaseOutBack, MathF.Min(1f, _t / S.RiseTime))));
                if (_t >= S.RiseTime)
                {
                    Go(RabbitState.Out);
                    RabbitController.instance?.isRabbitVisible(this);
                }
                break;
            case RabbitState.Out:
                if (_t >= S.OutTime) Go(RabbitState.Sinking);
                break;
            case RabbitState.Sinking:
                Place(-S.HiddenDepth * Easing.Apply(Ease.EaseInQuad, MathF.Min(1f, _t / S.SinkTime)));
                if (_t >= S.SinkTime) Hide();
                break;
            case RabbitState.Dazed:
                if (Rabbit != null) Rabbit.LocalRotation = 8f * MathF.Sin(_t * 40f);
                if (_t >= S.DazedTime) Go(RabbitState.Dropping);
                break;
            case RabbitState.Dropping:
                float y0 = 0f;
                Place(y0 - S.HiddenDepth * MathF.Min(1f, _t / S.DropTime));
                if (_t >= S.DropTime) Hide();
                break;
        }
        UpdateBody();
    }

    private void Hide()
    {
        Place(-S.HiddenDepth);
        speed = 1f;
        if (Rabbit != null) Rabbit.LocalRotation = 0f;
        if (Dazed != null) Dazed.SetActive(false);
        Go(RabbitState.Hidden);
        UpdateBody();
    }

    private void Place(float y)
    {
        if (Rabbit != null) Rabbit.LocalPosition = new Vector2(0f, y);
    }

    /// <summary>The tap area is the body's part above the rim; none while hidden, hit or barely showing.</summary>
    private void UpdateBody()
    {
        if (Body == null || Rabbit == null) return;
        float showing = Showing;
        bool on = State is RabbitState.Rising or RabbitState.Out or RabbitState.Sinking && showing >= S.MinShowing;
        if (on)
        {
            // The rim line lies at the rabbit's local -y: only what is above it can be seen, so only that is hit.
            float top = S.BodyCenter.Y + S.BodySize.Y / 2f;
            float bottom = MathF.Max(S.BodyCenter.Y - S.BodySize.Y / 2f, -Rabbit.LocalPosition.Y);
            Body.Size = new Vector2(S.BodySize.X, top - bottom);
            Body.Offset = new Vector2(S.BodyCenter.X, (top + bottom) / 2f);
        }
        if (Body.Enabled != on) Body.Enabled = on;
    }
}
