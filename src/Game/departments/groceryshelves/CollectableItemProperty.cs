using Korv.Engine;

namespace Korv;

/// <summary>One entry of the list frame: the product's picture, its pulse while hinted, the tick shown once collected.</summary>
public sealed class CollectableItemProperty
{
    public GroceryPicture item_renderer = null!;
    /// <summary>The icon's pulse, on while its products are hinted.</summary>
    public Animator animator = null!;
    public Node Arrow = null!;
    public string item_name = "";
    public int item_id;
    public bool isPendingToPick;
}
