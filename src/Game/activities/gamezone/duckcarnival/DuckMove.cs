using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A duck gliding along its row while the game runs, carrying its target (its first child, "Dart_Duck_n").
/// A hit knocks it back and hides its target; it keeps gliding until a row end brings it back whole.
/// </summary>
public sealed class DuckMove : Component
{
    public const string LeftTag = "LeftDuck", RightTag = "RigthDuck";

    /// <summary>Units per second.</summary>
    public float speed;
    public bool isMoveleft;
    /// <summary>The duck's picture, tipped back when hit.</summary>
    public Node? Art;
    public Node? Target;
    public CircleCollider? TargetCollider;
    public ParticleBurst? Splash;

    public bool IsHit { get; private set; }
    public string Tag => isMoveleft ? LeftTag : RightTag;

    /// <summary>The duck's picture inside <see cref="Art"/>, rocking gently ("DuckIdel") once this many seconds.</summary>
    public Node? Picture;
    public float SwayPeriod = 1f;
    private TimeSteps _steps;
    private float _swayTime;

    protected override void Update()
    {
        // Every duck rocks and glides in the same steps, so the rows change on the same screen frames.
        float dt = _steps.Advance(DeltaTime, Time.Time, DuckCarnivalSettings.DuckStepsPerSecond);
        if (dt <= 0f) return;
        _swayTime = (_swayTime + dt) % SwayPeriod;
        if (Picture != null) Picture.LocalRotation = DuckCarnivalSettings.SwayDegrees * MathF.Sin(MathF.Tau * _swayTime / SwayPeriod);
        if (DuckShooteManager.instance is not { GameStart: true }) return;
        float dx = speed * dt * (isMoveleft ? -1f : 1f);
        Node.Position += new Vector2(dx, 0f);
    }

    /// <summary>Plays the fall: the duck tips back, the target drops out of sight, water splashes.</summary>
    public void Die()
    {
        if (IsHit) return;
        IsHit = true;
        SetTarget(false);
        Splash?.Play();
        if (Art != null) Node.Scene.Tweens.RotateTo(Art, isMoveleft ? -DuckCarnivalSettings.KnockDegrees : DuckCarnivalSettings.KnockDegrees,
            DuckCarnivalSettings.KnockTime, Ease.EaseOutBack);
    }

    /// <summary>Back at the other end of the row: standing, with its target ("DuckIdel").</summary>
    public void WrapTo(float x)
    {
        Node.Position = new Vector2(x, Node.Position.Y);
        IsHit = false;
        SetTarget(true);
        if (Art != null)
        {
            Node.Scene.Tweens.StopAllOf(Art);
            Art.LocalRotation = 0f;
        }
    }

    private void SetTarget(bool on)
    {
        if (Target != null && Target.ActiveSelf != on) Target.SetActive(on);
    }
}

/// <summary>A row end: a duck arriving is put back at the far end of its row, whole again.</summary>
public sealed class DuckCollision : Component, ITriggerHandler
{
    /// <summary>The x the last wrapped duck was put at.</summary>
    public float lastDuck;

    public void OnTriggerEnter2D(Collider other)
    {
        DuckMove? duck = other.Node.GetComponent<DuckMove>();
        if (duck == null) return;
        lastDuck = duck.isMoveleft ? DuckCarnivalSettings.LeftDuckWrapX : DuckCarnivalSettings.RightDuckWrapX;
        duck.WrapTo(lastDuck);
    }

    public void OnTriggerExit2D(Collider other) { }
}

/// <summary>On the stall and on every target: a press fires a shot where the child tapped.</summary>
public sealed class ShotForwarder : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e) => DuckShooteManager.instance?.ClickedDowns(e.WorldPosition);
}
