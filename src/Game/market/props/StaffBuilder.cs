/*
 * Each public builder has the shared helper make a scaled node with its figure and tap box, then
 * adds an animator to that node, and last the behaviour component that holds references to both.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Puts the guards and the receptionist on the floor with their figures, animators and tap areas.</summary>
public static class StaffBuilder
{
    public const string GuardLeftName = "guardL", GuardRightName = "guardR", ReceptionistName = "Receptionist";
    /// <summary>
    /// In art units; the root's 0.01 scale makes it 1.8 by 2.7 in the parent's space.
    /// </summary>
    private static readonly Vector2 TapSize = new(180f, 270f);

    /// <summary>The left guard stands at the exit, the right one at the entrance.</summary>
    public static Guard BuildGuard(Scene scene, Node? parent, bool isLeftGuard, Vector2 feet)
    {
        Node root = Figure(scene, parent, isLeftGuard ? GuardLeftName : GuardRightName, feet,
            isLeftGuard ? StaffRole.GuardLeft : StaffRole.GuardRight, out StaffFigure figure);
        var guard = new Guard { isLeftGuard = isLeftGuard, figure = figure };
        guard.animator = StaffAnimations.Build(root, 0, 4, withNods: true);
        // Added only once figure and animator are set, so the component never joins the node half
        // wired.
        return root.Add(guard);
    }

    public static Receptionist BuildReceptionist(Scene scene, Node? parent, Vector2 feet)
    {
        Node root = Figure(scene, parent, ReceptionistName, feet, StaffRole.Receptionist, out StaffFigure figure);
        var receptionist = new Receptionist { figure = figure };
        // Starts at 1 because a tap on her picks from fun1 up; fun0 has no state here.
        receptionist.animator = StaffAnimations.Build(root, 1, 4, withNods: false);
        return root.Add(receptionist);
    }

    private static Node Figure(Scene scene, Node? parent, string name, Vector2 feet, StaffRole role, out StaffFigure figure)
    {
        Node root = scene.CreateNode(name, parent);
        root.LocalPosition = feet;
        root.LocalScale = new Vector2(PropSettings.ArtScale);
        figure = root.Add(new StaffFigure { Role = role });
        // Raised by half its height, 135, so the box spans 0 to 270 above the feet.
        root.Add(new BoxCollider { Size = TapSize, Offset = new Vector2(0, TapSize.Y * 0.5f) });
        return root;
    }
}
