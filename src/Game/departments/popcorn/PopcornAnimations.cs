using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The clips of the popcorn game's animated objects. Each is a state of the object's animator whose
/// events, at fixed moments, call the object's <see cref="PopCornAnimationCallBack"/>: a drop sound when
/// something lands, the machine's smoke and popped corn, and the end report under the object's name.
/// The drawings read the playhead to pose what they show (the sack tilting, the oil running, ...).
/// </summary>
public static class PopcornAnimations
{
    public const string PlayState = "play";
    public const string IdleState = "idle";

    /// <summary>A pour or a fill: one clip from the start each time the object is shown, a drop sound, the end report.</summary>
    public static Animator OneShot(Node n, string itemName, float length, float dropAt)
    {
        PopCornAnimationCallBack relay = n.Add(new PopCornAnimationCallBack { Itemname = itemName });
        Animator a = n.AddComponent<Animator>();
        var clip = new AnimationClip(PlayState, length);
        if (dropAt >= 0f) clip.On(dropAt, relay.PlayItemDropSound);
        clip.OnEnd(relay.AnimationClipEndCallBack);
        a.AddState(PlayState, clip);
        n.AddComponent<PlayFromStartOnShow>();
        return a;
    }

    /// <summary>
    /// The popping machine's run: a rumble while it works; the smoke comes, the corn bursts and the popped
    /// corn shows, the smoke goes, and the end report. Off until its button is pressed.
    /// </summary>
    public static Animator Machine(Node n, ParticleBurst popping)
    {
        PopCornAnimationCallBack relay = n.Add(new PopCornAnimationCallBack { Itemname = "machine" });
        Animator a = n.AddComponent<Animator>();
        const float length = PopcornSettings.MachineTime;
        var clip = new AnimationClip(PlayState, length, sample: static t =>
        {
            // A small shiver while the kettle is hot, strongest in the middle of the run.
            float k = MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));
            return Pose.Identity with { Rotation = 0.6f * k * MathF.Sin(t * 40f), Scale = new Vector2(1f, 1f + 0.006f * k * MathF.Sin(t * 23f)) };
        });
        clip.On(PopcornSettings.SmokeOnAt, relay.StartSmoke);
        clip.On(PopcornSettings.PopOnAt, relay.StartPopCornEnable);
        clip.On(PopcornSettings.PopOnAt, popping.Play);
        clip.On(PopcornSettings.BlastAt, relay.PlayItemDropSound);
        clip.On(PopcornSettings.SmokeOffAt, relay.StopSmoke);
        clip.On(PopcornSettings.SmokeOffAt, popping.StopEmitting);
        clip.OnEnd(relay.AnimationClipEndCallBack);
        a.AddState(PlayState, clip);
        a.Enabled = false;
        return a;
    }

    /// <summary>
    /// The topping machine: it idles, and each topping's trigger runs that topping's clip once (the
    /// sprinkles start as it lands; peri-peri crackles on the corn).
    /// </summary>
    public static Animator ToppingMachine(Node n, ParticleBurst sprinkle)
    {
        PopCornAnimationCallBack relay = n.Add(new PopCornAnimationCallBack { Itemname = "topins" });
        Animator a = n.AddComponent<Animator>();
        a.AddState(IdleState, Clips.Bob(0.05f, 1.6f, IdleState));
        for (int i = 0; i < PopcornSettings.ToppingTriggers.Length; i++)
        {
            string trigger = PopcornSettings.ToppingTriggers[i];
            Color colour = PopcornSettings.ToppingColors[i];
            const float length = PopcornSettings.ToppingTime;
            var clip = new AnimationClip(trigger, length, sample: static t =>
            {
                float k = MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));
                return Pose.Identity with { Offset = new Vector2(0f, -0.24f * k), Rotation = 5f * k * MathF.Sin(t * 18f) };
            });
            clip.On(PopcornSettings.ToppingDropAt, relay.PlayItemDropSound);
            clip.On(PopcornSettings.ToppingDropAt, () =>
            {
                if (sprinkle.Colors.Length > 0) sprinkle.Colors[0] = colour;
                sprinkle.Play();
            });
            if (trigger == "periperi") clip.On(PopcornSettings.PeriPeriCrackleAt, relay.PlayItemDropSoundPeriPeri);
            clip.On(length - 0.6f, sprinkle.StopEmitting);
            clip.OnEnd(relay.AnimationClipEndCallBack);
            a.AddState(trigger, clip);
            a.AddTransition(IdleState, trigger).WhenTrigger(trigger);
        }
        return a;
    }

    /// <summary>The customer: standing, a happy hop at each step's end, and a wave while saying thanks.</summary>
    public static void Customer(Animator a)
    {
        a.AddState(IdleState, Clips.Still(IdleState));
        a.AddState(PopCornManager.HappyTrigger, Clips.Hop(0.35f, PopcornSettings.HappyTime, 0.12f, PopCornManager.HappyTrigger));
        a.AddState(PopCornManager.HiState, Clips.Sway(4f, 0.9f, PopCornManager.HiState));
        a.AddAnyTransition(PopCornManager.HappyTrigger).WhenTrigger(PopCornManager.HappyTrigger);
        a.AddTransition(PopCornManager.HappyTrigger, IdleState).AfterExitTime();
    }
}

/// <summary>Starts its animator's clip from the beginning every time its object is shown.</summary>
public sealed class PlayFromStartOnShow : Component
{
    protected override void OnEnable() => Node.GetComponent<Animator>()?.Play(PopcornAnimations.PlayState);
}
