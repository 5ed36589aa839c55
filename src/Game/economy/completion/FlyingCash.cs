using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Notes and coins flying in an arc from the purchase to the customer's total while the transfer runs.
/// The pieces are made once and reused, so a running transfer allocates nothing.
/// </summary>
public sealed class FlyingCash : Component
{
    public Vector2 From;
    public Vector2 To;

    private Node[] _pieces = [];
    private float[] _age = [];
    private float _nextLaunch;
    private int _next;

    public int PiecesInFlight
    {
        get
        {
            int n = 0;
            foreach (Node p in _pieces) if (p.ActiveSelf) n++;
            return n;
        }
    }

    public static FlyingCash Build(Scene scene, Node parent, Vector2 from, Vector2 to)
    {
        Node n = scene.CreateUiNode("FlyingCash", parent);
        var fly = new FlyingCash { From = from, To = to };
        int count = RewardPanelSettings.PiecePool;
        fly._pieces = new Node[count];
        fly._age = new float[count];
        for (int i = 0; i < count; i++)
        {
            Node piece = scene.CreateUiNode("CashPiece" + i, n);
            piece.Add(new CashPieceLook { Coin = i % 2 == 1 });
            piece.SetActive(false);
            fly._pieces[i] = piece;
        }
        n.Add(fly);
        n.SetActive(false);
        return fly;
    }

    protected override void OnEnable()
    {
        _nextLaunch = 0f;
        Land();
    }

    // Hidden mid-flight, the pieces land at once: shown again, the transfer starts clean.
    protected override void OnDisable() => Land();

    private void Land()
    {
        for (int i = 0; i < _pieces.Length; i++) _pieces[i].SetActive(false);
    }

    protected override void Update()
    {
        float dt = DeltaTime;
        _nextLaunch -= dt;
        if (_nextLaunch <= 0f && _pieces.Length > 0)
        {
            _nextLaunch += RewardPanelSettings.FlyEvery;
            Launch();
        }
        for (int i = 0; i < _pieces.Length; i++)
        {
            Node p = _pieces[i];
            if (!p.ActiveSelf) continue;
            _age[i] += dt;
            float u = _age[i] / RewardPanelSettings.FlyTime;
            if (u >= 1f)
            {
                p.SetActive(false);
                continue;
            }
            float k = Easing.Apply(Ease.EaseInOutQuad, u);
            Vector2 at = Vector2.Lerp(From, To, k);
            at.Y += RewardPanelSettings.FlyArc * 4f * u * (1f - u);
            p.LocalPosition = at;
            float s = 1f - 0.35f * u;
            p.LocalScale = new Vector2(s, s);
            p.LocalRotation = (i % 2 == 0 ? 1f : -1f) * 240f * u;
            p.Alpha = u > 0.8f ? (1f - u) / 0.2f : 1f;
        }
    }

    private void Launch()
    {
        Node p = _pieces[_next];
        _age[_next] = 0f;
        _next = (_next + 1) % _pieces.Length;
        p.LocalPosition = From;
        p.LocalScale = Vector2.One;
        p.Alpha = 1f;
        p.SetActive(true);
    }
}
