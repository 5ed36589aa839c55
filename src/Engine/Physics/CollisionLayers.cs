namespace Korv.Engine;

/// <summary>
/// Collision layers as bits: a collider belongs to the layers of its <see cref="Collider.Category"/> and
/// meets the layers of its <see cref="Collider.CollidesWith"/>. Two colliders meet only when each one's
/// mask holds the other's category, for bodies and triggers alike; queries take a mask of the layers
/// they look at. A game names its own layers as bits (<c>const uint Board = CollisionLayers.Bit(3)</c>).
/// </summary>
public static class CollisionLayers
{
    /// <summary>The layer every collider starts in.</summary>
    public const uint Default = 1u;
    /// <summary>Every layer: a collider's mask and a query's mask start here.</summary>
    public const uint All = uint.MaxValue;
    /// <summary>No layer: a collider with this mask meets nothing (its taps still work).</summary>
    public const uint None = 0u;

    /// <summary>The layer of bit <paramref name="index"/> (0..31).</summary>
    public static uint Bit(int index) =>
        index is >= 0 and < 32 ? 1u << index : throw new ArgumentOutOfRangeException(nameof(index), index, "a layer is a bit from 0 to 31");

    /// <summary>Whether two colliders meet: each one's mask holds the other's category.</summary>
    public static bool Meet(Collider a, Collider b) =>
        (a.Category & b.CollidesWith) != 0 && (b.Category & a.CollidesWith) != 0;

    /// <summary>Whether a query looking at <paramref name="layers"/> sees the collider.</summary>
    public static bool Sees(uint layers, Collider c) => (c.Category & layers) != 0;
}
