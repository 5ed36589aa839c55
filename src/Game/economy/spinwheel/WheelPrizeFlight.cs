using System.Numerics;
using Korv.Engine;
using W = Korv.SpinWheelSettings;

namespace Korv;

/// <summary>
/// The prize on its way: notes or coins leave the winning segment one after another and arc into the
/// wallet's icon, which sparkles as each lands. The pieces are made once and reused.
/// </summary>
public sealed class WheelPrizeFlight : Component
{
    private Node[] _pieces = [];
    private WalletIconLook[] _looks = [];
    private float[] _age = [];
    private Vector2[] _from = [];
    private int _waiting;
    private float _nextLaunch;
    private Vector2 _start;
    private Node? _target;
    private ParticleBurst? _landPS;

    /// <summary>Pieces still to leave or in the air.</summary>
    public int InFlight
    {
        get
        {
            int n = _waiting;
            foreach (Node c in _pieces) if (c.ActiveSelf) n++;
            return n;
        }
    }

    public static WheelPrizeFlight Build(Scene scene, Node parent)
    {
        Node n = scene.CreateUiNode("WheelPrizeFlight", parent);
        n.SortingOrder = W.FlightSortingOrder;
        var flight = new WheelPrizeFlight
        {
            _pieces = new Node[W.FlyingPieces], _looks = new WalletIconLook[W.FlyingPieces],
            _age = new float[W.FlyingPieces], _from = new Vector2[W.FlyingPieces],
        };
        for (int i = 0; i < W.FlyingPieces; i++)
        {
            Node piece = scene.CreateUiNode("FlyingMoney" + i, n);
            flight._looks[i] = piece.Add(new WalletIconLook { Icon = WalletIcon.Coin, Size = 64f });
            piece.SetActive(false);
            flight._pieces[i] = piece;
        }
        n.Add(flight);
        return flight;
    }

    /// <summary>Sends the pieces from a point of the canvas to the icon; each landing plays the burst.</summary>
    public void Launch(Vector2 from, bool cash, Node? target, ParticleBurst? landPS)
    {
        _start = from;
        _target = target;
        _landPS = landPS;
        foreach (WalletIconLook look in _looks) look.Icon = cash ? WalletIcon.Note : WalletIcon.Coin;
        foreach (Node piece in _pieces) piece.SetActive(false);
        _waiting = _pieces.Length;
        _nextLaunch = 0f;
    }

    protected override void OnDisable()
    {
        _waiting = 0;
        foreach (Node piece in _pieces) piece.SetActive(false);
    }

    protected override void Update()
    {
        float dt = DeltaTime;
        if (_waiting > 0)
        {
            _nextLaunch -= dt;
            if (_nextLaunch <= 0f)
            {
                _nextLaunch += W.FlightLaunchEvery;
                int i = _pieces.Length - _waiting;
                _waiting--;
                _age[i] = 0f;
                _from[i] = _start + new Vector2((i % 3 - 1) * 36f, (i % 2) * 28f);
                _pieces[i].SetActive(true);
            }
        }
        // The parent is the panel: canvas points become its local points by undoing its place.
        Vector2 origin = Node.Parent?.Position ?? Vector2.Zero;
        Vector2 to = (_target?.Position ?? new Vector2(0, 470)) - origin;
        for (int i = 0; i < _pieces.Length; i++)
        {
            Node c = _pieces[i];
            if (!c.ActiveSelf) continue;
            _age[i] += dt;
            float u = _age[i] / W.FlightTime;
            if (u >= 1f)
            {
                c.SetActive(false);
                _landPS?.Play();
                continue;
            }
            float k = Easing.Apply(Ease.EaseInOutQuad, u);
            Vector2 at = Vector2.Lerp(_from[i], to, k);
            at.Y += W.FlightArc * 4f * u * (1f - u);
            c.LocalPosition = at;
            float s = 1.2f - 0.5f * u;
            c.LocalScale = new Vector2(s, s);
        }
    }
}
