using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Told when a flying piece has landed; the tag is what the game gave at the launch (a slot, a box).</summary>
public interface IPieceLanding
{
    void Landed(int tag, Node piece);
}

/// <summary>
/// A fixed pool of flying pieces (a fruit to the trolley, a vegetable to the demand truck's bed, food to
/// its box). A launch takes an idle piece, shows it at the start and flies it straight on, in one leg or
/// two (to a stop on the way, then on), growing in from a size of its own if asked. On game time; when a
/// piece lands it hides, goes back to the pool and the game hears of it. Nothing allocates per frame.
/// </summary>
public sealed class PieceFlights : Component
{
    private struct Flight
    {
        public bool Busy;
        public Vector2 From, Via, To;
        public float FirstTime, SecondTime, Elapsed;
        public float GrowFrom, GrowTime;
        public int Tag;
    }

    private readonly List<Node> _pieces = new();
    private Flight[] _flights = Array.Empty<Flight>();

    public IPieceLanding? Landing { get; set; }
    /// <summary>Pieces fly only while set (a game's end stops them where they are).</summary>
    public bool Running { get; set; } = true;
    /// <summary>Pieces in the air now.</summary>
    public int InFlight { get; private set; }
    public IReadOnlyList<Node> Pieces => _pieces;

    /// <summary>Adds a piece to the pool (made once with the scene; it hides until launched).</summary>
    public void AddPiece(Node piece)
    {
        _pieces.Add(piece);
        Array.Resize(ref _flights, _pieces.Count);
        piece.SetActive(false);
    }

    /// <summary>
    /// Flies an idle piece from <paramref name="from"/> to <paramref name="via"/> in <paramref name="firstTime"/>,
    /// then to <paramref name="to"/> in <paramref name="secondTime"/> (0: no second leg). Null when every piece is busy.
    /// </summary>
    public Node? Launch(Vector2 from, Vector2 via, float firstTime, Vector2 to, float secondTime, int tag,
        float growFrom = 1f, float growTime = 0f)
    {
        for (int i = 0; i < _pieces.Count; i++)
        {
            if (_flights[i].Busy) continue;
            _flights[i] = new Flight
            {
                Busy = true, From = from, Via = via, To = secondTime > 0f ? to : via,
                FirstTime = MathF.Max(firstTime, 1e-4f), SecondTime = MathF.Max(secondTime, 0f),
                GrowFrom = growFrom, GrowTime = growTime, Tag = tag,
            };
            Node p = _pieces[i];
            p.Position = from;
            p.LocalScale = new Vector2(growTime > 0f ? growFrom : 1f);
            p.SetActive(true);
            InFlight++;
            return p;
        }
        return null;
    }

    /// <summary>Flies an idle piece straight to a point at a speed (world units per second).</summary>
    public Node? LaunchAtSpeed(Vector2 from, Vector2 to, float speed, int tag) =>
        Launch(from, to, Vector2.Distance(from, to) / MathF.Max(speed, 1e-3f), to, 0f, tag);

    protected override void Update() => Step(DeltaTime);

    public void Step(float dt)
    {
        if (!Running || dt <= 0f) return;
        for (int i = 0; i < _pieces.Count; i++)
        {
            ref Flight f = ref _flights[i];
            if (!f.Busy) continue;
            f.Elapsed += dt;
            Node p = _pieces[i];
            if (f.GrowTime > 0f)
            {
                float g = MathF.Min(f.Elapsed / f.GrowTime, 1f);
                p.LocalScale = new Vector2(f.GrowFrom + (1f - f.GrowFrom) * g);
            }
            if (f.Elapsed < f.FirstTime)
            {
                p.Position = Vector2.Lerp(f.From, f.Via, f.Elapsed / f.FirstTime);
                continue;
            }
            float second = f.Elapsed - f.FirstTime;
            if (second < f.SecondTime)
            {
                p.Position = Vector2.Lerp(f.Via, f.To, second / f.SecondTime);
                continue;
            }
            p.Position = f.To;
            f.Busy = false;
            InFlight--;
            p.SetActive(false);
            Landing?.Landed(f.Tag, p);
        }
    }

    /// <summary>Every piece back to the pool at once, without landing (leaving the scene, a reset).</summary>
    public void Clear()
    {
        for (int i = 0; i < _pieces.Count; i++)
        {
            _flights[i].Busy = false;
            _pieces[i].SetActive(false);
        }
        InFlight = 0;
    }
}
