using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A balloon that rises across a reward panel in a random colour from a random start; tapped, it pops
/// with a burst and a sound. Positions and speed are in the parent's local units. Set the ranges in the
/// initializer (or add it to a hidden node): the flight is planned as soon as the balloon is active.
/// </summary>
public sealed class BalloonFly : Component, IPointerClickHandler
{
    public float StartingXmin, StartingXmax;
    public float StartingYmin, StartingYmax;
    /// <summary>The local height the balloon rises to.</summary>
    public float TargetHeight = 700f;
    /// <summary>Rising speed in local units per second.</summary>
    public float speed = 150f;

    /// <summary>The balloon's body (made on the node when not given).</summary>
    public BalloonLook? BalloonImage;
    /// <summary>The look whose string takes the balloon's colour (the body's own look unless given).</summary>
    public BalloonLook? BalloonString;
    public ParticleBurst? BalloonBlastPS;

    public Color BalloonColor;
    public float MyInitial_X, MyInitial_Y;
    public Vector2 targetpos;

    private CircleCollider? _collider;
    private Action? _onComplete;

    protected override void Awake()
    {
        BalloonImage ??= Node.GetComponent<BalloonLook>() ?? Node.AddComponent<BalloonLook>();
        BalloonString ??= BalloonImage;
        _collider = Node.GetComponent<CircleCollider>();
        if (_collider == null)
        {
            _collider = Node.AddComponent<CircleCollider>();
            // A generous target for small fingers: the whole body and a little more.
            _collider.Radius = MathF.Max(BalloonImage.Size.X, BalloonImage.Size.Y) / 2f;
        }
        _onComplete = OnCompleteBalloon; // made once: no delegate per flight
    }

    protected override void OnEnable()
    {
        BalloonColor = Color.FromFloats(Random.Value, Random.Value, Random.Value, 1f);
        if (BalloonImage != null) BalloonImage.Color = BalloonColor;
        if (BalloonString != null) BalloonString.StringColor = BalloonColor;

        MyInitial_X = Random.Range(StartingXmin, StartingXmax);
        MyInitial_Y = Random.Range(StartingYmin, StartingYmax);
        Node.LocalPosition = new Vector2(MyInitial_X, MyInitial_Y);
        SetShown(true);

        targetpos = new Vector2(MyInitial_X, TargetHeight);
        TweenRunner tweens = Node.Scene.Tweens;
        tweens.Stop(Node.Name); // a flight cut short by hiding the panel must not finish this one
        // A balloon without speed just stays where it starts.
        if (speed <= 0f) return;
        float duration = MathF.Abs(TargetHeight - MyInitial_Y) / speed;
        tweens.MoveLocalTo(Node, targetpos, duration, Ease.Linear, Node.Name, _onComplete);
    }

    /// <summary>The flight ended at the top: the balloon disappears.</summary>
    public void OnCompleteBalloon() => SetShown(false);

    /// <summary>Pops the balloon: the burst plays where it was, the flight ends, a pop is heard.</summary>
    public void OnClickBalloon()
    {
        if (BalloonBlastPS != null)
        {
            BalloonBlastPS.Node.LocalPosition = Node.LocalPosition;
            // Restarted, not added to: a pop right after another shows one fresh burst.
            BalloonBlastPS.Stop();
            BalloonBlastPS.Play();
        }
        Node.Scene.Tweens.Stop(Node.Name);
        SetShown(false);
        AudioPlayer.Instance?.PlayClip(ClipName.Bottle);
    }

    public void OnPointerClick(PointerEvent e) => OnClickBalloon();

    /// <summary>True while the balloon shows (and can be tapped).</summary>
    public bool IsShown => BalloonImage?.Visible ?? false;

    private void SetShown(bool shown)
    {
        if (BalloonImage != null) BalloonImage.Visible = shown;
        if (BalloonString != null) BalloonString.Visible = shown;
        // A hidden balloon must not swallow taps meant for the panel behind it.
        if (_collider != null) _collider.Enabled = shown;
    }
}

/// <summary>
/// A party balloon: a round body with a soft outline, a shine at the top left, a little knot and a
/// string that sways gently. The body is centred on the node; the string hangs below it.
/// </summary>
public sealed class BalloonLook : Drawable
{
    private const int StringPoints = 14;
    private readonly Vector2[] _string = new Vector2[StringPoints];

    /// <summary>Width and height of the body in local units (reference pixels on the UI canvas).</summary>
    public Vector2 Size { get; set; } = new(90f, 110f);
    public float StringLength { get; set; } = 110f;
    public Color Color { get; set; } = Color.Hex("#F2545B");
    public Color StringColor { get; set; } = Color.Hex("#F2545B");

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        float rx = Size.X / 2f, ry = Size.Y / 2f;
        Color body = Color.WithAlpha(alpha);
        Color edge = Color.Darken(0.3f).WithAlpha(alpha);
        const float outline = 3f;

        // The string first, so the knot covers its top end.
        float top = -ry * 1.24f;
        float sway = MathF.Sin((float)Runtime.Clock.Time * 2.2f) * 4f;
        for (int i = 0; i < StringPoints; i++)
        {
            float t = i / (float)(StringPoints - 1);
            float wave = MathF.Sin(t * MathF.PI * 3f) * 6f * t + sway * t;
            _string[i] = new Vector2(wave, top - t * StringLength);
        }
        c.Polyline(_string, 3f, StringColor.Darken(0.15f).WithAlpha(alpha));

        // Body with its outline: a slightly larger darker shape behind the fill. The narrow chin below
        // the round part gives the balloon its teardrop shape.
        var chinL = new Vector2(-rx * 0.45f, -ry * 0.7f);
        var chinR = new Vector2(rx * 0.45f, -ry * 0.7f);
        var chinTip = new Vector2(0f, -ry * 1.1f);
        c.FillEllipse(0f, 0f, rx + outline, ry + outline, edge);
        c.FillTriangle(chinL + new Vector2(-outline, 0f), chinR + new Vector2(outline, 0f), chinTip + new Vector2(0f, -outline), edge);
        c.FillEllipse(0f, 0f, rx, ry, body);
        c.FillTriangle(chinL, chinR, chinTip, body);

        // Shading: a darker lower band and a shine where the light from the top left falls.
        c.FillEllipse(rx * 0.1f, -ry * 0.1f, rx * 0.85f, ry * 0.85f, Color.Darken(0.12f).WithAlpha(alpha));
        c.FillEllipse(-rx * 0.05f, ry * 0.08f, rx * 0.85f, ry * 0.82f, body);
        c.FillEllipse(-rx * 0.38f, ry * 0.36f, rx * 0.16f, ry * 0.24f, Color.White.WithAlpha(alpha * 0.7f));
        c.FillCircle(-rx * 0.18f, ry * 0.62f, rx * 0.06f, Color.White.WithAlpha(alpha * 0.6f));

        // The knot: a small tied bump under the chin.
        var k0 = new Vector2(0f, chinTip.Y + 2f);
        c.FillTriangle(k0, new Vector2(-rx * 0.17f, top), new Vector2(rx * 0.17f, top), edge);
        c.FillCircle(0f, top + 1f, rx * 0.08f, edge);
    }
}
