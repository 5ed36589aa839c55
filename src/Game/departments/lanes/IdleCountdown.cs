namespace Korv;

/// <summary>
/// A countdown of game time for a hint (dim the wrong things after ten idle seconds). The game ticks it
/// from its frame with the game's frame time, so an open exit popup (which holds game time) holds it too.
/// </summary>
public sealed class IdleCountdown
{
    /// <summary>Seconds left; meaningful while <see cref="Counting"/>.</summary>
    public float Left { get; private set; }
    public bool Counting { get; private set; }

    public void Restart(float seconds)
    {
        Left = seconds;
        Counting = true;
    }

    public void Stop() => Counting = false;

    /// <summary>Counts down; true once, on the step the count ends.</summary>
    public bool Tick(float dt)
    {
        if (!Counting) return false;
        Left -= dt;
        if (Left > 0f) return false;
        Counting = false;
        return true;
    }
}
