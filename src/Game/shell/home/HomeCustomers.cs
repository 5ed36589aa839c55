using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A shopper walking past the market along the pavement. Off one edge of the screen it comes back from
/// the other as a new shopper (another animal and outfit), so the street never looks the same twice.
/// </summary>
public sealed class HomeStroller : Component
{
    private const float WrapX = 1120f;

    private CustomerFigure? _figure;

    /// <summary>Units per second; negative walks to the left.</summary>
    public float Speed { get; set; } = 110f;
    public float Scale { get; set; } = 0.75f;

    protected override void Awake()
    {
        _figure = Node.GetComponent<CustomerFigure>();
        Face();
    }

    protected override void Update()
    {
        Vector2 at = Node.LocalPosition;
        at.X += Speed * DeltaTime;
        if (Speed > 0 && at.X > WrapX) { at.X = -WrapX; NewLook(); }
        else if (Speed < 0 && at.X < -WrapX) { at.X = WrapX; NewLook(); }
        Node.LocalPosition = at;
    }

    private void NewLook()
    {
        if (_figure == null) return;
        _figure.CategoryID = Random.Range(0, CustomerLooks.CategoryCount);
        _figure.ThemeID = Random.Range(CustomerLooks.FirstThemeId, CustomerLooks.FirstThemeId + CustomerLooks.ThemeCount);
    }

    // The walk is drawn heading right; a stroller going left is the mirror image.
    private void Face() => Node.LocalScale = new Vector2(Speed < 0 ? -Scale : Scale, Scale);
}

/// <summary>A shopper waiting by the market who now and then hops for joy.</summary>
public sealed class HomeIdler : Component
{
    public const float HopLength = 1.1f;

    private CustomerFigure? _figure;
    private float _untilNext;

    /// <summary>Seconds between hops, drawn anew each time.</summary>
    public float MinWait { get; set; } = 4f;
    public float MaxWait { get; set; } = 8f;

    protected override void Awake() => _figure = Node.GetComponent<CustomerFigure>();

    protected override void Start() => _untilNext = Random.Range(MinWait * 0.5f, MaxWait);

    protected override void Update()
    {
        if (_figure == null) return;
        _untilNext -= DeltaTime;
        if (_untilNext > 0) return;
        if (_figure.Pose == CustomerPose.Happy)
        {
            _figure.Pose = CustomerPose.Idle;
            _untilNext = Random.Range(MinWait, MaxWait);
        }
        else
        {
            _figure.Pose = CustomerPose.Happy;
            _untilNext = HopLength;
        }
    }
}
