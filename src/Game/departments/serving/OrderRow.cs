using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Lays the shown order cards out side by side in their sibling order, so a card that comes back at the
/// end of the row makes the others slide along. A card that has just appeared starts at its place.
/// </summary>
public sealed class OrderRow : Component
{
    protected override void LateUpdate()
    {
        IReadOnlyList<Node> cards = Node.Children;
        int shown = 0;
        for (int i = 0; i < cards.Count; i++)
            if (cards[i].ActiveSelf) shown++;
        int k = 0;
        float step = 1f - MathF.Exp(-ServingSettings.OrderSlideRate * DeltaTime);
        for (int i = 0; i < cards.Count; i++)
        {
            Node card = cards[i];
            if (!card.ActiveSelf) continue;
            var target = new Vector2((k - (shown - 1) * 0.5f) * ServingSettings.OrderSpacing, 0f);
            k++;
            UiSet? slot = card.GetComponent<UiSet>();
            if (slot is { NeedsPlacing: true })
            {
                slot.NeedsPlacing = false;
                card.LocalPosition = target;
            }
            else card.LocalPosition = Vector2.Lerp(card.LocalPosition, target, step);
        }
    }
}
