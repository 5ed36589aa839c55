using Korv.Engine;

namespace Korv;

/// <summary>
/// Lets a scene's greeting panels come one at a time, in their rank order: a panel asked for while
/// another is on screen (or while a panel that opens on its own, such as the consent form, is still
/// deciding) waits, and appears once the one before has gone, closing animation included. The choice of
/// the next panel is made after every start and update of the frame, so panels asked for in the same
/// frame come in rank order, not in the order their owners happened to start.
/// </summary>
public sealed class PanelQueue : Component
{
    private readonly struct Entry(int rank, Action open, Func<bool> onScreen)
    {
        public readonly int Rank = rank;
        public readonly Action Open = open;
        public readonly Func<bool> OnScreen = onScreen;
    }

    private readonly List<Entry> _waiting = new();
    private readonly List<Func<bool>> _holds = new();
    private Func<bool>? _showing;

    /// <summary>How many panels wait for their turn.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>
    /// A panel this queue does not open itself: while <paramref name="busy"/> holds, nothing else opens.
    /// </summary>
    public void Hold(Func<bool> busy) => _holds.Add(busy);

    /// <summary>
    /// Asks for a panel: <paramref name="open"/> shows it when its turn comes; it counts as on screen while
    /// <paramref name="onScreen"/> holds. A lower rank goes first.
    /// </summary>
    public void Enqueue(int rank, Action open, Func<bool> onScreen)
    {
        int at = _waiting.Count;
        while (at > 0 && _waiting[at - 1].Rank > rank) at--;
        _waiting.Insert(at, new Entry(rank, open, onScreen));
    }

    /// <summary>True while a panel of this queue is on screen or one that holds it is busy.</summary>
    public bool IsBusy
    {
        get
        {
            for (int i = 0; i < _holds.Count; i++)
                if (_holds[i]()) return true;
            if (_showing != null && _showing()) return true;
            return false;
        }
    }

    protected override void LateUpdate()
    {
        if (_waiting.Count == 0 || IsBusy) return;
        _showing = null;
        Entry next = _waiting[0];
        _waiting.RemoveAt(0);
        next.Open();
        _showing = next.OnScreen;
    }
}
