/*
 * Turns a room plan into a tree of scene nodes. Room makes the root and its picture, then Loose
 * and Dirt hang the objects under that root, and each loose or dirt node also goes into a list of
 * the returned RandomCleaningObject. One tool index picks the places, the target list, the dirt
 * kind and the tag, so those must stay in the same order.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Builds one room variant: its picture, its loose objects and its dirt, under a root that starts hidden.</summary>
public static class CleaningRoomBuilder
{
    public static RandomCleaningObject Room(Scene scene, CleaningRoomPlan plan)
    {
        var room = new RandomCleaningObject();
        Node root = scene.CreateNode("Room" + plan.Name);
        room.CleningTask = root;
        CleaningSceneParts.Art(scene, root, "RoomPicture", Vector2.Zero, CleaningSettings.RoomLayer, 0, new CleaningRoomLook { Plan = plan });

        for (int i = 0; i < plan.Loose.Length; i++) room.ObjectList.Add(Loose(scene, root, plan.Loose[i], i));
        for (int tool = 0; tool < CleaningSettings.ToolCount; tool++)
        {
            float[] xs = plan.DirtOfTool(tool);
            List<Node> list = room.ListOfTool(tool)!;
            // DirtAt keeps the plan's x and adds a wobble to the tool's line: for tool 1, index 2,
            // (74 + 11) % 7 - 3 is -2, so the spot lies 0.08 units low.
            for (int i = 0; i < xs.Length; i++) list.Add(Dirt(scene, root, tool, CleaningRooms.DirtAt(tool, xs[i], i), i));
        }
        root.SetActive(false);
        return room;
    }

    /// <summary>Loose objects are named by their place in the list, so a script can tap them one by one.</summary>
    public static string LooseName(int index) => "CleaningObject" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Node Loose(Scene scene, Node room, CleaningLooseSpot spot, int index)
    {
        Node n = CleaningSceneParts.Art(scene, room, LooseName(index), new Vector2(spot.X, spot.Y), CleaningSettings.LooseLayer, index,
            new CleaningLooseObjectLook { Look = spot.Look });
        n.Add(new CleaningTag { Tag = CleaningTags.CleaningObject });
        n.Add(new CircleCollider { Radius = CleaningSettings.LooseObjectRadius });
        CleaningAnimations.LooseObject(n, index * 0.17f);
        n.AddComponent<CleningObjectManager>();
        return n;
    }

    private static Node Dirt(Scene scene, Node room, int tool, Vector2 at, int index)
    {
        CleaningDirtKind kind = (CleaningDirtKind)tool;
        var look = new CleaningDirtLook { Kind = kind, Variant = index };
        // A net hangs from the ceiling, so its thread spans the gap from the net up to CeilingY,
        // turned from world units into the drawing's pixels.
        if (kind == CleaningDirtKind.Net) look.ThreadLength = (CleaningSettings.CeilingY - at.Y) * CleaningSettings.PixelsPerUnit;
        Node n = CleaningSceneParts.Art(scene, room, kind + index.ToString(System.Globalization.CultureInfo.InvariantCulture), at,
            CleaningSettings.DirtLayer, index, look);
        n.Add(new CleaningTag { Tag = CleaningTags.OfTool(tool) });
        n.Add(new CircleCollider
        {
            Radius = kind == CleaningDirtKind.Crumbs ? CleaningSettings.CrumbRadius : CleaningSettings.StainRadius,
            IsTrigger = true, Tappable = false,
        });
        // Crumbs get no handler, as tool 0 sweeps them through ParticleCollisionDetection. The
        // handler shares the drawn look object, so changes it makes there show on this spot.
        if (kind != CleaningDirtKind.Crumbs) n.Add(new ObjectHandler { ToolID = tool, LiquidSprite = look });
        return n;
    }
}
