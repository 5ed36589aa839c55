namespace Korv.Engine;

/// <summary>Draw and hit-test order: UI above world, then sorting layer, then order, then hierarchy order.</summary>
internal static class SortKey
{
    public static ulong Make(bool ui, int layer, int order, int traversal) =>
        ((ui ? 1UL : 0UL) << 56) | ((ulong)(layer & 0xFF) << 48) | ((ulong)(order + 32768) << 32) | (uint)traversal;

    /// <summary>The sorting a node draws with: its own layer and order, each else that of its nearest ancestor setting it.</summary>
    public static void Effective(Node node, out int layer, out int order)
    {
        bool haveLayer = false, haveOrder = false;
        layer = 0; order = 0;
        for (Node? n = node; n != null && !(haveLayer && haveOrder); n = n.Parent)
        {
            if (!haveLayer && n.HasOwnLayer) { layer = n.SortingLayer; haveLayer = true; }
            if (!haveOrder && n.HasOwnOrder) { order = n.SortingOrder; haveOrder = true; }
        }
    }
}
