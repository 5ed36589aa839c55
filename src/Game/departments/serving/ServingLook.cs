using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The motions of the serving game's pieces, as animator states, and the numbers its clock shows.</summary>
public static class ServingLook
{
    public const string IdleState = "Idle";
    public const string ClickState = "click";
    public const string PulseState = "Pulse";
    public const string HiddenState = "Hidden";

    private static readonly string[] Numbers = MakeNumbers(400);

    /// <summary>A whole number as text without building a string every frame.</summary>
    public static string Number(int n) =>
        (uint)n < (uint)Numbers.Length ? Numbers[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A shelf good: bobs gently, squashes once when tapped and goes back to bobbing.</summary>
    public static Animator ShelfGood(Node node, int index)
    {
        Animator a = node.AddComponent<Animator>();
        a.AddState(IdleState, Stepped(node, Clips.Bob(ServingSettings.GoodBob, 1.7f + 0.23f * index)));
        a.AddState(ClickState, Clips.Squash(0.22f, ServingSettings.ClickTime, name: ClickState));
        a.AddTransition(ClickState, IdleState).AfterExitTime().Fade(0.05f);
        return a;
    }

    /// <summary>The tray gives a little when a good lands on it.</summary>
    public static Animator Tray(Node node)
    {
        Animator a = node.AddComponent<Animator>();
        a.AddState(IdleState, Clips.Still());
        a.AddState(ClickState, Clips.Squash(ServingSettings.TrayClickSquash, 0.18f, name: ClickState));
        a.AddTransition(ClickState, IdleState).AfterExitTime();
        return a;
    }

    /// <summary>An order's picture: still, or pulsing while the tutorial points at it.</summary>
    public static Animator Picture(Node node)
    {
        Animator a = node.AddComponent<Animator>();
        a.AddState(IdleState, Clips.Still());
        a.AddState(PulseState, Clips.Pulse(0.16f, 0.7f, PulseState));
        return a;
    }

    /// <summary>
    /// An order card: hidden, popping in with an overshoot, popping out upwards. The clips tell the card's
    /// callback when they end.
    /// </summary>
    public static Animator OrderCard(Node node, UiAnimationCallBack callback)
    {
        Animator a = node.AddComponent<Animator>();
        a.AddState(HiddenState, Clips.Hold(Pose.Identity with { Scale = Vector2.Zero }, HiddenState));
        float open = ServingSettings.OpenTime, close = ServingSettings.CloseTime;
        a.AddState(UiSet.OpenState, new AnimationClip(UiSet.OpenState, open, false, t =>
        {
            float s = Easing.Apply(Ease.EaseOutBack, t / open);
            return Pose.Identity with { Scale = new Vector2(s, s) };
        }).OnEnd(callback.Open));
        a.AddState(UiSet.CloseState, new AnimationClip(UiSet.CloseState, close, false, t =>
        {
            float u = Math.Clamp(t / close, 0f, 1f);
            float s = 1f - Easing.Apply(Ease.EaseInBack, u);
            return new Pose(new Vector2(0f, 60f * u), new Vector2(s, s), 0f, 1f - u * u);
        }).OnEnd(callback.Close));
        return a;
    }

    /// <summary>The tutorial's hand taps the air over what it points at.</summary>
    public static Animator Hand(Node node)
    {
        Animator a = node.AddComponent<Animator>();
        a.AddState(IdleState, Stepped(node, Clips.Bob(-22f, 0.8f)));
        return a;
    }

    /// <summary>An idle loop posed on the figures' steps (<see cref="ServingSettings.IdleFramesPerSecond"/>).</summary>
    public static AnimationClip Stepped(Node node, AnimationClip idle) =>
        SteppedClips.Stepped(idle, ServingSettings.IdleFramesPerSecond, node.Scene.Runtime.Clock);

    private static string[] MakeNumbers(int count)
    {
        var s = new string[count];
        for (int i = 0; i < count; i++) s[i] = i.ToString(CultureInfo.InvariantCulture);
        return s;
    }
}

/// <summary>An order's timer bar turns orange, then red, as its time runs out.</summary>
public static class OrderBarColors
{
    public static void Apply(FillImage? bar, float fraction)
    {
        if (bar == null) return;
        bar.FillColor = fraction > 0.5f ? Palette.Green : fraction > 0.25f ? Palette.Orange : Palette.Warning;
    }
}
