using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The hook on its line: sent to a fish, it chases the fish's current place; at the fish it takes it (the
/// caught kind shows on the hook, the fish itself comes back in on the right with a new kind) and rides
/// back home, where the catch is counted. Only one hook is out at a time.
/// </summary>
public sealed class Hook : Component
{
    public FishingLineLook LR = null!;
    /// <summary>The caught kind's picture on the hook (hidden while the hook is empty).</summary>
    public Node FakeFish = null!;
    public FishPicture FakeFishPicture = null!;
    public float HoockSpeed = FishingSettings.HookSpeed;
    public bool isMoving, isMovingBack;
    public Fish? TargetFish;
    public Vector2 HookInitialPos = FishingSettings.HookHome;
    public Vector2 FishPos;
    public float distancelimit = FishingSettings.DistanceLimit;
    public int fishid;
    /// <summary>Where the hook is now.</summary>
    public Vector2 At = FishingSettings.HookHome;

    public bool IsOut => isMoving || isMovingBack;

    /// <summary>Sends the hook to a fish; its angle is set once, towards where the fish is at the tap.</summary>
    public void MoveToTarget(int id, Fish target)
    {
        fishid = id;
        FakeFishPicture.Kind = (FishKind)id;
        FakeFish.SetActive(false);
        TargetFish = target;
        target.Hooked = true;
        FishPos = target.Node.Position;
        Vector2 d = FishPos - At;
        LR.HookDegrees = MathF.Atan2(d.Y, d.X) * 57.29578f;
        isMoving = true;
        isMovingBack = false;
    }

    protected override void Update()
    {
        if (isMoving) Out();
        else if (isMovingBack) Back();
    }

    private void Out()
    {
        Fish? fish = TargetFish;
        if (fish == null || !fish.Hooked)
        {
            // The fish is gone (it was brought back before the hook got there): the hook comes home empty.
            isMoving = false;
            isMovingBack = true;
            return;
        }
        FishPos = fish.Node.Position;
        At = Toward(At, FishPos, HoockSpeed * DeltaTime);
        Place();
        if (Vector2.Distance(At, FishPos) > distancelimit) return;
        isMoving = false;
        fish.Hooked = false;
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.Bottle);
        FakeFish.SetActive(true);
        FishManager.Instance?.FishCaught(fish);
        isMovingBack = true;
    }

    private void Back()
    {
        At = Toward(At, HookInitialPos, HoockSpeed * DeltaTime);
        Place();
        if (Vector2.Distance(At, HookInitialPos) > distancelimit) return;
        isMovingBack = false;
        At = HookInitialPos;
        LR.HookDegrees = 0f;
        Place();
        bool caught = FakeFish.ActiveSelf;
        FakeFish.SetActive(false);
        TargetFish = null;
        FishManager.Instance?.OneFishCollected(caught);
    }

    /// <summary>Puts the hook (and the fish on it) where it is, and the line's end with it.</summary>
    public void Place()
    {
        LR.Hook = At;
        FakeFish.Position = At + new Vector2(0f, -0.45f);
    }

    /// <summary>A step from <paramref name="from"/> towards <paramref name="to"/>, never past it.</summary>
    public static Vector2 Toward(Vector2 from, Vector2 to, float step)
    {
        Vector2 d = to - from;
        float len = d.Length();
        return len <= step || len <= 0f ? to : from + d * (step / len);
    }
}
