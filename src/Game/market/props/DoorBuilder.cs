using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Puts a sliding double door together: the frame, two leaves with their animators wired to the door, and
/// the tap area under the door's name ("Door1" is the exit, "Door2" the entrance).
/// </summary>
public static class DoorBuilder
{
    public const string ExitName = "Door1", EntranceName = "Door2";

    public static Door Build(Scene scene, Node? parent, string name, Vector2 feet, bool isEntrance)
    {
        Node root = scene.CreateNode(name, parent);
        root.LocalPosition = feet;
        root.LocalScale = new Vector2(PropSettings.ArtScale);
        root.Add(new DoorFrameLook { IsEntrance = isEntrance });
        var door = new Door();
        door.DoorLeft = Leaf(scene, root, door, "DoorLeft", -1f);
        door.DoorRight = Leaf(scene, root, door, "DoorRight", 1f);
        root.Add(new BoxCollider
        {
            Size = new Vector2(DoorFrameLook.Opening, DoorFrameLook.Height), Offset = new Vector2(0, DoorFrameLook.Height * 0.5f),
        });
        return root.Add(door);
    }

    private static Animator Leaf(Scene scene, Node root, Door door, string name, float side)
    {
        Node leaf = root.AddChild(name);
        leaf.LocalPosition = new Vector2(side * DoorLeafLook.Width * 0.5f, DoorLeafLook.Height * 0.5f);
        leaf.SortingOrder = 1;
        leaf.Add(new DoorLeafLook { HandleOnRight = side < 0 });
        var single = leaf.Add(new DoorSingle { door = door });
        return DoorSingle.BuildAnimator(leaf, single, side, DoorLeafLook.Width);
    }
}
