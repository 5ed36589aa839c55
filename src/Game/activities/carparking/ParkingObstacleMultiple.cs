using Korv.Engine;

namespace Korv;

/// <summary>
/// Several things lying on the road (cones, fallen parcels): once the car waits in front of them each
/// is tapped away on its own, and the car drives on when the last one has finished moving.
/// </summary>
public sealed class ParkingObstacleMultiple : Component
{
    public int TotalObjectsToCollect;
    public int ObjectCollected;
    public Collider[] ClickableObjectCollider = [];
    public Animator[] ClickableObjectAnimator = [];
    public Collider? TargetObjectCollider;
    public Animator? animator;
    public Node? HintImage;
    public bool isObjectActive;
    /// <summary>How the objects leave the road, and to which side each one goes.</summary>
    public ParkingClips.Away Away = ParkingClips.Away.FlyAway;
    public float[] AwaySide = [];

    public void Triggered()
    {
        CarParkingCar.Instance?.StopCar();
        if (animator != null) animator.Enabled = true;
        isObjectActive = true;
    }

    public void ClickObject(int index)
    {
        if (!isObjectActive) return;
        if (index < 0 || index >= ClickableObjectCollider.Length) return;
        ClickableObjectCollider[index].Enabled = false;
        if (index < ClickableObjectAnimator.Length) ClickableObjectAnimator[index].Enabled = true;
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
    }

    /// <summary>One object has finished moving away.</summary>
    public void MoveAnimationComplete()
    {
        ObjectCollected++;
        if (ObjectCollected == TotalObjectsToCollect) AllItemCollected();
    }

    public void AllItemCollected()
    {
        HintImage?.SetActive(false);
        isObjectActive = false;
        if (TargetObjectCollider != null) TargetObjectCollider.Enabled = false;
        if (animator != null) animator.Enabled = false;
        StopAllObjetcAnimator();
        CarParkingCar.Instance?.StartCar();
    }

    public void StopAllObjetcAnimator()
    {
        for (int i = 0; i < ClickableObjectAnimator.Length; i++)
        {
            Animator a = ClickableObjectAnimator[i];
            // Each object stays where its move left it, off the road.
            if (a.Enabled) ParkingClips.Keep(a.Node, Away, i < AwaySide.Length ? AwaySide[i] : 1f);
            a.Enabled = false;
        }
    }
}

/// <summary>A tap on one object of a multiple obstacle.</summary>
public sealed class ParkingObjectTap : Component, IPointerClickHandler
{
    public ParkingObstacleMultiple? Obstacle;
    public int Index;

    public void OnPointerClick(PointerEvent e) => Obstacle?.ClickObject(Index);
}
