using System.Numerics;
using Korv.Engine;
using S = Korv.RabbitSmashSettings;

namespace Korv;

/// <summary>Rabbit smash's blows: where a press lands, the hammer's swing, and what a hit, a rim or the board does.</summary>
public sealed partial class RabbitController
{
    /// <summary>A press anywhere on the board, a rim or a rabbit, at a world point.</summary>
    public void Pressed(Vector2 world)
    {
        if (!isGameModeStart || OnHold || ExitScreen.Instance is { isOn: true }) return;
        OnHold = true;
        _holdLeft = S.BlowBlock;
        HammerHit(world);
    }

    public void HammerHit(Vector2 world)
    {
        PhysicsWorld physics = Node.Scene.Physics;
        // Layer by layer: a rabbit first (even where a rim is drawn over it), then a rim, then the board.
        Collider? body = physics.OverlapPoint(world, S.RabbitLayer);
        Collider? rim = body == null ? physics.OverlapPoint(world, S.RimLayer) : null;
        Collider? any = body ?? rim ?? physics.OverlapPoint(world, CollisionLayers.Default);
        if (any == null) return;
        HintDisable();
        Swing(world);
        RingManager? ring = (body ?? rim)?.Node.Parent?.GetComponent<RingManager>() ?? (body ?? rim)?.Node.Parent?.Parent?.GetComponent<RingManager>();
        if (body != null && ring != null)
        {
            ring.ResetAnimatorSpeed();
            rabbitHitId = ring.id;
            rabbitHit(ring);
        }
        else if (rim != null && ring != null) ringHit(ring);
        else BordHit();
    }

    private void Swing(Vector2 world)
    {
        if (Hammer == null) return;
        Hammer.Position = world;
        Hammer.LocalRotation = S.SwingFrom;
        Node.Scene.Tweens.RotateTo(Hammer, S.SwingTo, S.SwingTime, Ease.EaseInQuad);
        _hammerLeft = S.HammerShowTime;
    }

    public void rabbitHit(RingManager ring)
    {
        ring.RabbitHit();
        AudioPlayer.Instance?.PlayClip(ClipName.RabbitHit);
        AudioPlayer.Instance?.VibrateOnce();
        RabbitHitByHammer++;
        progressBarHandler?.UpdateProgressBarValue(RabbitHitByHammer, TotalRabbitToHit);
        if (RabbitHitByHammer >= TotalRabbitToHit) GameComplate();
        else if (Random.Range(0, S.CheerChanceIn) == 0) FontAnimationCall();
    }

    public void ringHit(RingManager ring)
    {
        AudioPlayer.Instance?.PlayClip(ClipName.RingHit);
        AudioPlayer.Instance?.VibrateOnce();
        ring.RingHit();
    }

    public void BordHit() => AudioPlayer.Instance?.PlayClip(ClipName.TableHit);

    public void FontAnimationCall() => AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
}

/// <summary>On the board, each rim and each rabbit: a press strikes a blow where it lands.</summary>
public sealed class BlowForwarder : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent e) => RabbitController.instance?.Pressed(e.WorldPosition);
}
