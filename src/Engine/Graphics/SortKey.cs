namespace Korv.Engine;

/// <summary>Draw and hit-test order: UI above world, then sorting layer, then order, then hierarchy order.</summary>
internal static class SortKey
{
    public static ulong Make(bool ui, int layer, int order, int traversal) =>
        ((ui ? 1UL : 0UL) << 56) | ((ulong)(layer & 0xFF) << 48) | ((ulong)(order + 32768) << 32) | (uint)traversal;

    /// <summary>The sorting a node draws with: its own, else that of its nearest sorted ancestor.</summary>
    public static void Effective(Node node, out int layer, out int order)
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            if (n.HasOwnSorting) { layer = n.SortingLayer; order = n.SortingOrder; return; }
        }
        layer = 0; order = 0;
    }
}
