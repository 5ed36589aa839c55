using System.Numerics;
using Korv.Engine;
using S = Korv.ToyCatcherSettings;

namespace Korv;

/// <summary>The crane's frame: steering, the descent and the rise, the carry to the chute, the fingers.</summary>
public sealed partial class ToyCatcherManager
{
    protected override void Update()
    {
        float dt = DeltaTime;
        InputState input = Runtime.Input;
        // A press that ends anywhere (the finger slid off the button or the pad) still ends the hold.
        if (!input.PointerHeld)
        {
            _steering = false;
            if (Now == Phase.Descending) ClickUpListner(0);
        }
        switch (Now)
        {
            case Phase.Idle: Steer(input, dt); break;
            case Phase.Descending: Descend(dt); break;
            case Phase.Rising: Rise(dt); break;
            case Phase.Carrying: Carry(dt); break;
            case Phase.Returning: Return(dt); break;
        }
        if (Held != null && Held.Now == CatcherToy.Stage.Carried)
        {
            Vector2 want = crane.Position + S.GrabPoint;
            Held.Node.Position = MoveTowards(Held.Node.Position, want, 4f * dt);
        }
        clowOpenClose();
    }

    private void Steer(InputState input, float dt)
    {
        if (!_steering || !isClickEnable) return;
        Camera? cam = Node.Scene.MainCamera;
        float pointerX = cam == null ? 0f : cam.ScreenToWorld(input.PointerPosition, Runtime.Viewport).X;
        buttonIdx = pointerX < cam?.Node.Position.X ? -1 : 1;
        craneMove(dt);
    }

    public void craneMove(float dt)
    {
        Vector2 p = crane.Position;
        if (buttonIdx == -1 && p.X >= S.MinX) p.X = MathF.Max(S.MinX, p.X - S.SideSpeed * dt);
        else if (buttonIdx == 1 && p.X <= S.MaxX) p.X = MathF.Min(S.MaxX, p.X + S.SideSpeed * dt);
        crane.Position = p;
    }

    private void Descend(float dt)
    {
        if (isClickEnable && HeadTouchesToy())
        {
            // The head came down on a toy: it stops where it is; letting go still raises it.
            isClanTouchToys = true;
            ClickEnable(false);
        }
        if (!isClickEnable) return;
        Vector2 p = crane.Position;
        if (p.Y > S.BottomY) crane.Position = new Vector2(p.X, MathF.Max(S.BottomY, p.Y - S.UpDownSpeed * dt));
    }

    private void Rise(float dt)
    {
        crane.Position = MoveTowards(crane.Position, craneOriginalPosition, S.UpDownSpeed * dt);
        if (crane.Position.Y < craneOriginalPosition.Y) return;
        if (Held != null)
        {
            ClickEnable(false);
            Now = Phase.Carrying;
        }
        else if (isClanTouchToys) Missed();
        else
        {
            // Nothing touched: the try costs nothing.
            Now = Phase.Idle;
            ClickEnable(true);
        }
    }

    private void Carry(float dt)
    {
        crane.Position = MoveTowards(crane.Position, toyFallOriginalPosition, S.CarrySpeed * dt);
        if (crane.Position.X > toyFallOriginalPosition.X + 0.001f) return;
        FindClosestToy();
        FallTheToy();
    }

    private void Return(float dt)
    {
        crane.Position = MoveTowards(crane.Position, new Vector2(0f, craneOriginalPosition.Y), S.CarrySpeed * dt);
    }

    /// <summary>The fingers turn a few degrees a frame toward open or closed.</summary>
    public void clowOpenClose()
    {
        float target = clawOpen ? S.FingerOpen : S.FingerClosed;
        Lclaw.LocalRotation = Toward(Lclaw.LocalRotation, -target);
        rclaw.LocalRotation = Toward(rclaw.LocalRotation, target);
    }

    private static float Toward(float now, float target) =>
        MathF.Abs(target - now) <= S.FingerSpeed ? target : now + MathF.Sign(target - now) * S.FingerSpeed;

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        Vector2 d = to - from;
        float len = d.Length();
        return len <= step || len < 1e-6f ? to : from + d / len * step;
    }

    /// <summary>Does a toy of the heap lie just under the head's box?</summary>
    private bool HeadTouchesToy()
    {
        Vector2 head = crane.Position;
        float halfW = S.HeadSize.X * 0.5f, halfH = S.HeadSize.Y * 0.5f;
        for (int i = 0; i < Toys.Count; i++)
        {
            CatcherToy t = Toys[i];
            if (t.Now != CatcherToy.Stage.Heap) continue;
            Vector2 c = t.Node.Position;
            float nx = Math.Clamp(c.X, head.X - halfW, head.X + halfW), ny = Math.Clamp(c.Y, head.Y - halfH, head.Y + halfH);
            float reach = S.ToyRadius + S.TouchGap;
            if (Vector2.DistanceSquared(c, new Vector2(nx, ny)) <= reach * reach) return true;
            // The fingers hang below the head: a toy between them or under a finger's bar is touched too.
            if (Vector2.DistanceSquared(c, head + S.GrabPoint) <= S.ToyRadius * S.ToyRadius) return true;
            if (NearFinger(Lclaw, c, reach) || NearFinger(rclaw, c, reach)) return true;
        }
        return false;
    }

    private static bool NearFinger(Node finger, Vector2 c, float reach)
    {
        Vector2 a = finger.Position;
        Vector2 b = Vector2.Transform(new Vector2(0f, -S.FingerLength), finger.WorldMatrix);
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(c - a, ab) / ab.LengthSquared(), 0f, 1f);
        float r = reach + S.FingerWidth * 0.5f;
        return Vector2.DistanceSquared(c, a + ab * t) <= r * r;
    }

    /// <summary>The heap toy nearest the grab point between the fingers, if one is close enough to hold.</summary>
    private CatcherToy? ToyBetweenFingers()
    {
        Vector2 grab = crane.Position + S.GrabPoint;
        CatcherToy? best = null;
        float bestD = S.GrabRadius * S.GrabRadius;
        for (int i = 0; i < Toys.Count; i++)
        {
            CatcherToy t = Toys[i];
            if (t.Now != CatcherToy.Stage.Heap) continue;
            float d = Vector2.DistanceSquared(t.Node.Position, grab);
            if (d < bestD) { bestD = d; best = t; }
        }
        if (best == null)
            for (int i = 0; i < Toys.Count; i++)
                if (Toys[i].Now == CatcherToy.Stage.Heap
                    && (NearFinger(Lclaw, Toys[i].Node.Position, S.ToyRadius + S.TouchGap) || NearFinger(rclaw, Toys[i].Node.Position, S.ToyRadius + S.TouchGap)))
                    isClanTouchToys = true;
        return best;
    }
}
