using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Makes the trolley stack: a row of the customers' own trolleys, turned to face the shop floor like a
/// customer's and nested one behind the other, on the props layer, with the animator whose trigger
/// "Trolly" plays the taking reaction.
/// </summary>
public static class TrolleyStackBuilder
{
    public const string Name = "trollyAnimator", FrontName = "FrontTrolley", RestName = "Row", SpareName = "SpareTrolley";

    /// <summary>Builds the stack with the front trolley's wheels at <paramref name="feet"/>; the row runs
    /// on towards +x. Returns the animator to fire "Trolly" on.</summary>
    public static Animator Build(Scene scene, Node? parent, Vector2 feet)
    {
        Node root = scene.CreateNode(Name, parent);
        root.LocalPosition = feet;
        root.LocalScale = new Vector2(PropSettings.ArtScale);
        root.SortingLayer = MarketSceneSettings.PropLayer;

        // Hierarchy order is draw order: the back of the row first, so each trolley covers the nose of the
        // one nested into it and the front one is whole.
        Node spare = Trolley(root, SpareName, 0f);
        Node rest = root.AddChild(RestName);
        for (int i = TrolleyStack.Count - 1; i >= 1; i--) Trolley(rest, "Trolley" + i, TrolleyStack.SlotX(i));
        Node front = Trolley(root, FrontName, 0f);

        Animator animator = root.AddComponent<Animator>();
        animator.AddState(TrolleyStack.StillState, Clips.Still(TrolleyStack.StillState));
        animator.AddState(TrolleyStack.TakeState, new AnimationClip(TrolleyStack.TakeState, TrolleyStack.TakeTime, loop: false, sample: TrolleyStack.Settle));
        animator.AddTransition(TrolleyStack.StillState, TrolleyStack.TakeState).WhenTrigger(TrolleyStack.TriggerName);
        animator.AddTransition(TrolleyStack.TakeState, TrolleyStack.StillState).AfterExitTime(1f);

        root.AddComponent<TrolleyStack>().Setup(animator, front, rest, spare);
        return animator;
    }

    private static Node Trolley(Node parent, string name, float x)
    {
        Node n = parent.AddChild(name);
        n.LocalPosition = new Vector2(x, 0f);
        // Mirrored like a customer walking left pushes it: handle towards the entrance, basket to the floor.
        n.LocalScale = new Vector2(-1f, 1f);
        n.Add(new TrolleyLook());
        return n;
    }
}
