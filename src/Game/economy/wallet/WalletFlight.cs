using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Money on its way to the wallet: a few pieces leave a point one after another, follow their path to a
/// counter's icon and disappear there, each landing calling the arrival (a sparkle on the icon). Every
/// game that pays into the wallet sends its pieces with one of these. The way is worked out on the
/// canvas and each piece is put back in the flight's own space, so a flight under a moving or pulsing
/// panel still lands on the icon. The pieces are made once with the flight and reused, so a flight in
/// the air allocates nothing. A path that streams keeps sending its pieces, in turn, for as long as the
/// flight is shown (the reward panel's money flowing into a total, a treasure box emptying into the wallet).
/// </summary>
public sealed class WalletFlight : Component
{
    private Node[] _pieces = [];
    private float[] _age = [];
    private Vector2[] _spread = [];
    private float[] _bow = [];
    private FlightPath _path = null!;
    private Vector2 _launchAt;
    private Node? _launchFrom;
    private Node? _target;
    private Action? _arrived;
    private Vector2 _to;
    private bool _targetIsFixed;
    private int _waiting;
    private bool _streaming;
    private int _next;
    private float _nextLaunch;

    /// <summary>Where the pieces go when there is no counter to fly to (on the canvas).</summary>
    public Vector2 NoTargetAt { get; set; } = new(320, 470);

    /// <summary>Pieces still to leave or in the air (a stream: in the air).</summary>
    public int InFlight
    {
        get
        {
            int n = _waiting;
            for (int i = 0; i < _age.Length; i++) if (!float.IsNaN(_age[i])) n++;
            return n;
        }
    }

    public int Count => _pieces.Length;
    public Node Piece(int i) => _pieces[i];

    /// <summary>Makes the flight and its pieces (each named <paramref name="pieceName"/> and its number,
    /// drawn by what <paramref name="look"/> makes) under a new node of that name.</summary>
    public static WalletFlight Build(Scene scene, Node? parent, string name, string pieceName, int count,
        FlightPath path, Func<int, Drawable> look)
    {
        Node n = scene.CreateUiNode(name, parent);
        var flight = new WalletFlight
        {
            _path = path, _pieces = new Node[count], _age = new float[count], _spread = new Vector2[count],
            _bow = new float[count],
        };
        for (int i = 0; i < count; i++)
        {
            Node piece = scene.CreateUiNode(pieceName + i, n);
            piece.Add(look(i));
            piece.SetActive(false);
            flight._pieces[i] = piece;
            flight._age[i] = float.NaN;
        }
        n.Add(flight);
        return flight;
    }

    /// <summary>Sends every piece from that canvas point to the target's icon; pieces still in the air
    /// start over. With <paramref name="fixedTarget"/> the target's place is taken now, not followed.</summary>
    public void Launch(Vector2 from, Node? target, Action? arrived, bool fixedTarget = false)
    {
        _launchAt = from;
        _launchFrom = null;
        Start(target, arrived, fixedTarget);
    }

    /// <summary>Sends every piece from that node's place (the flight's own, say), followed while they fly.</summary>
    public void Launch(Node from, Node? target, Action? arrived)
    {
        _launchFrom = from;
        Start(target, arrived, false);
    }

    /// <summary>How much higher than its path's own curve piece <paramref name="i"/> goes this flight
    /// (for paths that toss each piece differently).</summary>
    public void SetBow(int i, float bow) => _bow[i] = bow;

    private void Start(Node? target, Action? arrived, bool fixedTarget)
    {
        _target = target;
        _arrived = arrived;
        _targetIsFixed = fixedTarget;
        _to = target?.Position ?? NoTargetAt;
        // A stream's pieces leave on frames, with no end; it goes on with the piece whose turn it is, so
        // its notes and coins keep alternating from one showing to the next.
        bool streams = _path.Streams;
        bool onFrames = _path.LeavesOnFrames || streams;
        _streaming = streams && _pieces.Length > 0;
        _waiting = onFrames && !streams ? _pieces.Length : 0;
        if (!streams) _next = 0;
        _nextLaunch = 0f;
        for (int i = 0; i < _pieces.Length; i++)
        {
            _age[i] = onFrames ? float.NaN : -i * _path.LaunchEvery;
            _spread[i] = _path.Spread(i);
            _bow[i] = 0f;
            _pieces[i].SetActive(false);
        }
    }

    /// <summary>Takes every piece out of the air, with no arrival; a stream ends.</summary>
    public void Stop()
    {
        _streaming = false;
        Land();
    }

    // Shown again, a stream starts clean: its first piece leaves at once.
    protected override void OnEnable()
    {
        if (!_streaming) return;
        _nextLaunch = 0f;
        Land();
    }

    // Hidden, nothing is left in the air; a stream waits to be shown again.
    protected override void OnDisable() => Land();

    private void Land()
    {
        _waiting = 0;
        for (int i = 0; i < _pieces.Length; i++)
        {
            _age[i] = float.NaN;
            _pieces[i].SetActive(false);
        }
    }

    protected override void Update()
    {
        float dt = DeltaTime;
        if (_waiting > 0 || _streaming)
        {
            _nextLaunch -= dt;
            if (_nextLaunch <= 0f)
            {
                _nextLaunch += _path.LaunchEvery;
                _age[_next] = 0f;
                if (_streaming) _next = (_next + 1) % _pieces.Length;
                else
                {
                    _next++;
                    _waiting--;
                }
            }
        }
        for (int i = 0; i < _pieces.Length; i++)
        {
            if (float.IsNaN(_age[i])) continue;
            _age[i] += dt;
            if (_age[i] < _path.FlightTime) continue;
            _age[i] = float.NaN;
            _pieces[i].SetActive(false);
            _arrived?.Invoke();
        }
    }

    // Placed after every update of the frame, so the launch point and the icon are where they are drawn.
    protected override void LateUpdate()
    {
        Vector2 from = _launchFrom?.Position ?? _launchAt;
        if (!_targetIsFixed) _to = _target?.Position ?? NoTargetAt;
        Matrix3x2.Invert(Node.WorldMatrix, out Matrix3x2 toLocal);
        for (int i = 0; i < _pieces.Length; i++)
        {
            float age = _age[i];
            if (float.IsNaN(age) || age < 0f) continue;
            Node piece = _pieces[i];
            if (!piece.ActiveSelf) piece.SetActive(true);
            Vector2 at = _path.Place(piece, i, age / _path.FlightTime, from + _spread[i], _to, _bow[i]);
            piece.LocalPosition = Vector2.Transform(at, toLocal);
        }
    }
}
