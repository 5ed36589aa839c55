using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A walker on the sea bed (the crab or the turtle): it waits a while, walks from one end to the other,
/// and waits again. A tap makes it react; walkers never change the score. Rests and holds count game time, so the
/// exit popup holds them too.
/// </summary>
public abstract class SeaWalker : Component, IPointerClickHandler
{
    /// <summary>Point 0 on the left, point 1 on the right.</summary>
    public readonly Vector2[] TwoPoints = [new(FishingSettings.WalkLeftX, FishingSettings.WalkY), new(FishingSettings.WalkRightX, FishingSettings.WalkY)];
    public Vector2 Initial, Target;
    public float speed;
    public bool isMoving, isHold;
    public WalkerPicture Picture = null!;
    /// <summary>Its tap circle: off while it rests out of sight.</summary>
    public Collider? Body;
    /// <summary>The reaction's little star burst.</summary>
    public ParticleBurst? touchparticle;
    private float _stepLeft;
    /// <summary>Seconds of game time left of the rest before the next walk; negative while walking.</summary>
    private float _restLeft = -1f;
    private float _holdLeft;

    protected abstract float WalkSpeed { get; }

    protected override void Start() => Rest();

    public void OnPointerClick(PointerEvent e)
    {
        if (isHold) return;
        Tapped();
    }

    protected abstract void Tapped();

    /// <summary>Rests a random while before the next walk.</summary>
    private void Rest()
    {
        speed = WalkSpeed;
        _restLeft = Random.Range(FishingSettings.MinWalkPause, FishingSettings.MaxWalkPause);
    }

    /// <summary>Walks from a random end to the other.</summary>
    private void Walk()
    {
        bool fromRight = Random.Range(0, 2) == 1;
        Initial = TwoPoints[fromRight ? 1 : 0];
        Target = TwoPoints[fromRight ? 0 : 1];
        Picture.Mirrored = fromRight;
        Node.Position = Initial;
        Show(true);
        OnWalkStart(fromRight);
        isMoving = true;
    }

    protected virtual void OnWalkStart(bool fromRight) { }

    /// <summary>Shown and tappable while it walks, gone while it rests.</summary>
    public void Show(bool on)
    {
        Picture.Visible = on;
        if (Body != null) Body.Tappable = on;
    }

    protected override void Update()
    {
        if (_restLeft >= 0f)
        {
            _restLeft -= DeltaTime;
            if (_restLeft < 0f) Walk();
            return;
        }
        if (isHold)
        {
            _holdLeft -= DeltaTime;
            if (_holdLeft <= 0f) isHold = false;
            return;
        }
        if (!isMoving) return;
        Node.Position = Hook.Toward(Node.Position, Target, speed * DeltaTime);
        _stepLeft -= DeltaTime;
        if (_stepLeft <= 0f)
        {
            Picture.Step = 1 - Picture.Step;
            _stepLeft = FishingSettings.StepTime;
        }
        if (Vector2.Distance(Node.Position, Target) > FishingSettings.ArriveWithin) return;
        isMoving = false;
        Show(false);
        Rest();
    }

    /// <summary>The shared part of a reaction: a sound, a buzz, a burst, and a hop of the picture.</summary>
    protected void React(float hold)
    {
        AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
        AudioPlayer.Instance?.VibrateOnce();
        touchparticle?.Play();
        Hold(hold);
    }

    protected void Hold(float seconds)
    {
        isHold = true;
        Node art = Picture.Node;
        Node.Scene.Tweens.StopAllOf(art);
        art.LocalScale = new Vector2(DedicatedSettings.ArtScale * 1.25f, DedicatedSettings.ArtScale * 0.8f);
        Node.Scene.Tweens.ScaleTo(art, new Vector2(DedicatedSettings.ArtScale), seconds, Ease.EaseOutBack);
        _holdLeft = seconds;
    }
}

/// <summary>The crab: a first tap makes it stop and snap its claws, a second sends it scuttling off fast.</summary>
public sealed class Crab : SeaWalker
{
    public bool isGoingLeft, isAttackedOnce, isRunOnce;
    /// <summary>Which snap or run it played last (1..4, 1..2).</summary>
    public int attack, run;

    protected override float WalkSpeed => FishingSettings.CrabSpeed;

    protected override void OnWalkStart(bool fromRight)
    {
        isGoingLeft = fromRight;
        isAttackedOnce = false;
        isRunOnce = false;
    }

    protected override void Tapped()
    {
        if (!isMoving) return;
        if (!isAttackedOnce)
        {
            isAttackedOnce = true;
            attack = Random.Range(1, 5);
            React(FishingSettings.CrabHold);
            return;
        }
        if (isRunOnce) return;
        isRunOnce = true;
        AudioPlayer.Instance?.PlayClip(ClipName.FishFunnyRun);
        AudioPlayer.Instance?.VibrateOnce();
        touchparticle?.Play();
        run = Random.Range(1, 3);
        speed = FishingSettings.CrabRunSpeed;
    }
}

/// <summary>The turtle: a tap makes it stop and duck for a moment, then it walks on.</summary>
public sealed class Turtle : SeaWalker
{
    /// <summary>Which of its two hits it played last (1 or 2).</summary>
    public int hit;

    protected override float WalkSpeed => FishingSettings.TurtleSpeed;

    protected override void Tapped()
    {
        if (!isMoving) return;
        hit = Random.Range(1, 3);
        React(FishingSettings.TurtleHold);
    }
}
