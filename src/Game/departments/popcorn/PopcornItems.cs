using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The seven step items: five things to tap, and the flavour and topping choice buttons.</summary>
internal static class PopcornItems
{
    private const float S = PopcornSettings.ArtScale;

    public static void Build(Scene scene, PopCornManager m)
    {
        for (int step = 0; step < PopCornManager.StepKinds.Length; step++)
        {
            var item = (names)step;
            Node? parent = item == names.MachineButton ? m.AnimatedObjects[PopCornManager.Machine] : null;
            Vector2 at = item == names.MachineButton ? PopcornSettings.ButtonOnMachine : PopcornSettings.ItemAt;
            float radius = item == names.MachineButton ? PopcornSettings.ButtonTapRadius : PopcornSettings.ItemTapRadius;
            Node n = PopcornSceneParts.Art(scene, parent, PopCornManager.StepKinds[step], at, PopcornSettings.ItemLayer, 0,
                new PopcornItemLook { Item = item, GlowRadius = radius * 1.1f });
            Tappable(n, radius, new SideItem { objname = item });
            m.SideObject[step] = n;
            m.TutorialByProcess[step] = n;
        }
        m.SideObject[5] = Choices(scene, m, names.Flavour, "FlavourChoices", "Flavour", PopcornSettings.FlavourKinds);
        m.SideObject[6] = Choices(scene, m, names.Topins, "TopinsChoices", "Topins", PopcornSettings.ToppingKinds);
    }

    private static Node Choices(Scene scene, PopCornManager m, names step, string groupName, string role, string[] kinds)
    {
        Node group = scene.CreateNode(groupName);
        for (int i = 0; i < kinds.Length; i++)
        {
            Vector2 at = PopcornSettings.ItemAt + new Vector2(0, (1 - i) * PopcornSettings.ChoiceGap);
            Node n = PopcornSceneParts.Art(scene, group, DedicatedNames.Thing(role, kinds[i], i), at, PopcornSettings.ItemLayer, i,
                new PopcornChoiceLook { IsTopping = step == names.Topins, Index = i, Radius = PopcornSettings.ChoiceTapRadius });
            Tappable(n, PopcornSettings.ChoiceTapRadius, new SideItem { objname = step, ChoiceIndex = i });
            // The group shows and hides the buttons together.
            n.SetActive(true);
            // The hand points at the lowest button: the hand hangs below its finger, over the counter, not over another choice.
            if (i == kinds.Length - 1) m.TutorialByProcess[(int)step] = n;
        }
        group.SetActive(false);
        return group;
    }

    private static void Tappable(Node n, float radiusPixels, SideItem item)
    {
        n.Add(new CircleCollider { Radius = radiusPixels * S });
        n.Add(item);
        // Breathing a little, so it looks alive and asks to be tapped.
        n.GetChild(0)!.AddComponent<Animator>().AddState("Pulse",
            SteppedClips.Stepped(Clips.Pulse(PopcornSettings.ItemPulse, PopcornSettings.ItemPulsePeriod, "Pulse"), PopcornSettings.ItemStepsPerSecond, n.Scene.Runtime.Clock));
        n.SetActive(false);
    }
}

/// <summary>Flavour drops splashing on the corn while the bottle pours (a stretch of its clip).</summary>
public sealed class PopcornDropsWhilePouring : Component
{
    public ParticleBurst? Drops;
    public float From, To;
    public float PerSecond = 40f;
    private float _debt;

    protected override void Update()
    {
        if (Drops == null || Node.Parent?.GetComponent<Animator>() is not { CurrentState: { } s } a) return;
        float u = a.PlayheadTime / MathF.Max(0.01f, s.Clip.Length);
        if (u < From || u > To) return;
        _debt += PerSecond * DeltaTime;
        int n = (int)_debt;
        _debt -= n;
        Drops.Emit(n);
    }
}
