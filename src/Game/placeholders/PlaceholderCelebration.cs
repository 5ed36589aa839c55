using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The little party of a won stand-in game: three gold stars pop in one after another, a burst of stars
/// and confetti, and the prize ("+120") springs up in big letters. It waits invisible until played.
/// </summary>
public sealed class PlaceholderCelebration : Component
{
    private const int StarCount = 3;
    private const float StarSize = 130f;
    private const float StarSpacing = 170f;
    private const float StarsY = 130f;
    private const float StarPopTime = 0.3f;
    private const float StarPopGap = 0.12f;
    private const float LabelPopTime = 0.35f;
    private const float LabelRise = 40f;

    /// <summary>
    /// Filled by Create from left to right, which is also the order in which Play pops them.
    /// </summary>
    private readonly Node[] _stars = new Node[StarCount];
    private Node? _glow;

    public TextRenderer? Label { get; private set; }
    public ParticleBurst? StarBurst { get; private set; }
    public ParticleBurst? Confetti { get; private set; }

    /// <summary>The celebration has been played (once per scene).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Child positions are relative to the root, so moving the root moves the whole party. The text
    /// colour reaches only the prize label.
    /// </summary>
    public static PlaceholderCelebration Create(Scene scene, Vector2 at, Color textColor)
    {
        Node root = scene.CreateUiNode(PlaceholderSettings.CelebrationName);
        root.LocalPosition = at;
        root.SortingOrder = PlaceholderSettings.CelebrationOrder;
        PlaceholderCelebration c = root.AddComponent<PlaceholderCelebration>();

        Node glow = scene.CreateUiNode("Glow", root);
        glow.LocalPosition = new Vector2(0, 60);
        glow.LocalScale = Vector2.Zero;
        glow.Add(new CelebrationGlow());
        glow.AddComponent<RaysRotation>().speed = 25f;
        c._glow = glow;

        for (int i = 0; i < StarCount; i++)
        {
            // The offset (i - 1) centres the row on the root: x is -170, 0 and 170, with y at 130,
            // 170 and 130.
            Node star = scene.CreateUiNode("Star" + (i + 1), root);
            // The middle star sits higher, as on a reward podium.
            star.LocalPosition = new Vector2((i - 1) * StarSpacing, StarsY + (i == 1 ? 40f : 0f));
            star.LocalScale = Vector2.Zero;
            star.Add(new WalletIconLook { Icon = WalletIcon.Star, Size = i == 1 ? StarSize * 1.2f : StarSize });
            c._stars[i] = star;
        }

        c.StarBurst = scene.CreateUiNode("StarBurst", root).Add(new ParticleBurst(48)
        {
            BurstCount = 36, MinSpeed = 300f, MaxSpeed = 760f, Drag = 1.6f, Gravity = new Vector2(0, -500f),
            MinLifetime = 0.7f, MaxLifetime = 1.1f, StartSize = 44f, EndSize = 14f,
            Colors = [Palette.Yellow, Palette.CoinGold, Palette.Cream], Shape = ParticleShape.Star,
        });
        c.Confetti = scene.CreateUiNode("Confetti", root).Add(new ParticleBurst(64)
        {
            BurstCount = 56, Direction = 90f, Spread = 150f, MinSpeed = 420f, MaxSpeed = 900f, Drag = 1.2f,
            Gravity = new Vector2(0, -900f), MinLifetime = 0.8f, MaxLifetime = 1.2f, StartSize = 30f, EndSize = 22f,
            Colors = [Palette.Red, Palette.Blue, Palette.Green, Palette.Pink, Palette.Yellow, Palette.Purple],
            Shape = ParticleShape.Confetti,
        });

        Node label = scene.CreateUiNode("PrizeText", root);
        label.LocalScale = Vector2.Zero;
        c.Label = label.Add(new TextRenderer
        {
            Text = "", Size = PlaceholderSettings.CelebrationTextSize, Color = textColor,
            OutlineColor = Palette.Cream, OutlineWidth = 7f,
        });
        return c;
    }

    /// <summary>Starts the party with that prize text; a second call changes nothing.</summary>
    public void Play(string prize)
    {
        // The flag is never cleared, so it means "has been started", not "is still moving".
        if (IsPlaying) return;
        IsPlaying = true;
        TweenRunner tweens = Node.Scene.Tweens;
        // Shares the label's pop time so disc and prize grow together.
        if (_glow != null) tweens.ScaleTo(_glow, Vector2.One, LabelPopTime, Ease.EaseOutBack);
        // Delays are 0, 0.12 and 0.24 s, so the pops overlap and the last star settles at 0.54 s,
        // within the one-second CelebrationTime.
        for (int i = 0; i < StarCount; i++)
            TweenRunner.WithDelay(tweens.ScaleTo(_stars[i], Vector2.One, StarPopTime, Ease.EaseOutBack), i * StarPopGap);
        StarBurst?.Play();
        Confetti?.Play();
        // Everything above still plays without a label; only the prize steps are skipped.
        if (Label == null) return;
        Label.Text = prize;
        Node n = Label.Node;
        // Jumps from zero to 0.3 so the prize is visible at once, before it springs to full size.
        n.LocalScale = new Vector2(0.3f);
        tweens.ScaleTo(n, Vector2.One, LabelPopTime, Ease.EaseOutBack);
        // Runs alongside the scale tween, one changing position and the other size; the label
        // keeps drifting up after its 0.35 s pop ends.
        tweens.MoveLocalTo(n, new Vector2(0, LabelRise), PlaceholderSettings.CelebrationTime, Ease.EaseOutQuad);
    }
}

/// <summary>The sunny disc behind a celebration: turning rays around a cream centre that calms the
/// busy scene behind the prize.</summary>
public sealed class CelebrationGlow : Drawable
{
    private const int Rays = 12;
    private const float Radius = 360f, Core = 190f;
    private static readonly Color Ray = Palette.Yellow.Lighten(0.35f).WithAlpha(0.75f);
    private static readonly Color Centre = Palette.Cream.WithAlpha(0.92f);

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The bounds are the 720 by 720 square around the rays. The last value can stay constant
        // because the drawing depends on constants alone; PlaceholderProp passes a hash of its
        // look there instead.
        info = new PictureInfo(-Radius, -Radius, Radius * 2, Radius * 2, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        const float step = 360f / Rays;
        // With 12 rays the step is 30 degrees and each ray fills half of it, so ray 1 spans 30 to
        // 45. Rays start at radius 114, inside the core, so the circles drawn afterwards cover
        // their inner ends.
        for (int i = 0; i < Rays; i++) p.Sector(0, 0, Core * 0.6f, Radius, i * step, i * step + step * 0.5f, Ray);
        // Must come before the centre, which leaves a 14-unit rim of it showing.
        p.Circle(0, 0, Core + 14, Palette.Yellow.Lighten(0.5f).WithAlpha(0.8f));
        p.Circle(0, 0, Core, Centre);
    }
}
