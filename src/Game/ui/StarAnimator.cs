using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The three big stars of a reward panel. Its states "StarAnim1" to "StarAnim3" fill that many stars, one
/// after the other, each with a pop, a sparkle and a chime; the stars not earned stay as grey sockets.
/// </summary>
public sealed class StarAnimator : Component
{
    public const string StatePrefix = "StarAnim";
    public const int StarCount = 3;
    public const float StarSize = 190f;
    public const float StarSpacing = 230f;
    /// <summary>The middle star sits higher and bigger, as on a podium.</summary>
    public const float MiddleLift = 36f;
    public const float MiddleScale = 1.18f;
    /// <summary>Seconds before the first star fills, and between stars.</summary>
    public const float FirstDelay = 0.15f;
    public const float StarGap = 0.4f;
    public const float PopTime = 0.3f;
    private const string FillRoutine = "StarFill";

    private readonly Node[] _fills = new Node[StarCount];
    private readonly ParticleBurst?[] _sparkles = new ParticleBurst?[StarCount];
    private readonly WaitForSeconds _firstWait = new(FirstDelay);
    private readonly WaitForSeconds _gapWait = new(StarGap);
    private int _target;

    /// <summary>The state playing, or null before the first.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Stars filled so far in the current state.</summary>
    public int FilledCount { get; private set; }

    public static StarAnimator Build(Scene scene, Node? parent, Vector2 position)
    {
        Node root = scene.CreateUiNode("StarAnimator", parent);
        root.LocalPosition = position;
        var animator = new StarAnimator();
        for (int i = 0; i < StarCount; i++)
        {
            bool middle = i == 1;
            float size = middle ? StarSize * MiddleScale : StarSize;
            Node slot = scene.CreateUiNode("Star" + (i + 1), root);
            slot.LocalPosition = new Vector2((i - 1) * StarSpacing, middle ? MiddleLift : 0f);
            // The outer stars lean outwards a little, like a fan.
            slot.LocalRotation = (1 - i) * 10f;
            slot.Add(new RewardStarLook { Size = size, Filled = false });
            Node fill = scene.CreateUiNode("StarFill" + (i + 1), slot);
            fill.Add(new RewardStarLook { Size = size, Filled = true });
            fill.SetActive(false);
            animator._fills[i] = fill;
            animator._sparkles[i] = scene.CreateUiNode("StarSparkle" + (i + 1), slot).Add(new ParticleBurst(20)
            {
                BurstCount = 16, MinSpeed = 220f, MaxSpeed = 520f, Drag = 2f, MinLifetime = 0.4f, MaxLifetime = 0.7f,
                StartSize = 34f, EndSize = 8f, Colors = [Palette.Yellow, Palette.Cream, Palette.CoinGold],
                Shape = ParticleShape.Star, EmitRadius = size * 0.3f,
            });
        }
        root.Add(animator);
        return animator;
    }

    /// <summary>Plays a state at once.</summary>
    public void Play(string state) => Enter(state);

    /// <summary>Blends into a state; the stars start from empty either way, so the blend is the fill itself.</summary>
    public void CrossFade(string state, float duration) => Enter(state);

    /// <summary>Plays the state of that many stars (1 to 3).</summary>
    public void PlayStars(int stars) => Enter(StateName(stars));

    public static string StateName(int stars) => stars switch
    {
        1 => "StarAnim1",
        2 => "StarAnim2",
        3 => "StarAnim3",
        _ => StatePrefix + stars,
    };

    /// <summary>Called as each star fills.</summary>
    public void StarFilledPlaySound() => AudioPlayer.Instance?.PlayClip(ClipName.CleanSuccess);

    private void Enter(string state)
    {
        int stars = state switch { "StarAnim1" => 1, "StarAnim2" => 2, "StarAnim3" => 3, _ => -1 };
        if (stars < 0)
        {
            Log.Warn($"stars: no state \"{state}\"");
            return;
        }
        CurrentState = state;
        _target = stars;
        FilledCount = 0;
        for (int i = 0; i < StarCount; i++)
        {
            Node.Scene.Tweens.StopAllOf(_fills[i]);
            _fills[i].SetActive(false);
        }
        StopRoutine(FillRoutine);
        if (!Node.ActiveInHierarchy)
        {
            // A hidden panel cannot animate: it shows the earned stars as they end up.
            for (int i = 0; i < stars; i++) ShowFilled(i, false);
            return;
        }
        StartRoutine(Fill(), FillRoutine);
    }

    private IEnumerator Fill()
    {
        yield return _firstWait;
        for (int i = 0; i < _target; i++)
        {
            ShowFilled(i, true);
            StarFilledPlaySound();
            if (i + 1 < _target) yield return _gapWait;
        }
    }

    private void ShowFilled(int i, bool pop)
    {
        Node fill = _fills[i];
        fill.SetActive(true);
        FilledCount = i + 1;
        if (!pop)
        {
            fill.LocalScale = Vector2.One;
            return;
        }
        fill.LocalScale = new Vector2(0.2f);
        fill.LocalRotation = -25f;
        Node.Scene.Tweens.ScaleTo(fill, Vector2.One, PopTime, Ease.EaseOutBack);
        Node.Scene.Tweens.RotateTo(fill, 0f, PopTime, Ease.EaseOutBack);
        _sparkles[i]?.Play();
    }

    /// <summary>Whether star i (0..2) is shown filled.</summary>
    public bool IsFilled(int i) => i >= 0 && i < StarCount && _fills[i].ActiveSelf;
}

/// <summary>A big reward star: gold with the house shading when earned, a grey socket when not.</summary>
public sealed class RewardStarLook : Drawable
{
    public float Size { get; set; } = StarAnimator.StarSize;
    public bool Filled { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        float r = Size * 0.56f;
        info = new PictureInfo(-r, -r, r * 2f, r * 2f, HashCode.Combine(Size, Filled));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        UiArt.DrawStar(canvas, Size, Filled, alpha);
    }
}
