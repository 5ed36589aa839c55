using System.Numerics;
using Korv.Engine;
using L = Korv.BackdropLayout;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// Builds the market floor's backdrop in world space: the view outside the shop's glass front (sky,
/// drifting clouds, the town across the street, the street the cars drive along and the pavement the
/// customers walk on), the front wall with its windows and door openings, its bunting, posters, clock
/// and plants, and the tiled floor with a mat inside each door. The big flat parts are pieces drawn
/// directly; the small detailed ones are kept pictures.
/// </summary>
public static class MarketBackdrop
{
    public const string RootName = "Backdrop", OutsideName = "Outside", TownName = "Town", CloudsName = "Clouds",
        WallName = "Wall", FloorName = "Floor", WallDecorName = "WallDecor", FloorDecorName = "FloorDecor", ClockName = "Clock";

    /// <summary>Draw order inside the two layers: cars drive at orders −55..−35 of the outside layer, in
    /// front of all of this; the customers and props are on layers above the wall.</summary>
    public const int SkyOrder = -300, CloudOrder = -290, TownOrder = -280, TreeOrder = -275;
    public const int FloorOrder = -100, WallOrder = -90, WallDecorOrder = -80, FloorDecorOrder = -70;

    /// <summary>The town is far away: drawn smaller than the shop's own art.</summary>
    public const float TownScale = 0.75f, TreeScale = 0.7f;
    public const int CloudCount = 11;
    public const float CloudMinSpeed = 0.12f, CloudMaxSpeed = 0.3f;
    /// <summary>Clouds float just over the rooftops, where the top of the windows shows the sky.</summary>
    public const float CloudHeight = 0.6f;

    /// <summary>Departments whose pillar (above the cupboard) carries a poster.</summary>
    private static readonly int[] PosterDepartments = { 2, 5, 8 };
    /// <summary>Short plants stand in the gap to the right of these departments.</summary>
    private static readonly int[] PlantGapsAfter = { 1, 3, 6, 8 };

    public static void Build(Scene scene, Node? parent)
    {
        Node root = scene.CreateNode(RootName, parent);
        BuildOutside(root);
        BuildTown(root);
        BuildClouds(root);
        BuildWall(root);
        BuildFloor(root);
        BuildWallDecor(root);
        BuildFloorDecor(root);
    }

    private static Node Group(Node root, string name, int layer, int order)
    {
        Node n = root.AddChild(name);
        n.SortingLayer = layer;
        n.SortingOrder = order;
        return n;
    }

    private static void BuildOutside(Node root)
    {
        Node group = Group(root, OutsideName, M.OutsideLayer, SkyOrder);
        int i = 0;
        for (float x = L.Left; x < L.Right - 0.001f; x += L.PieceWidth, i++)
            group.AddChild("Slice" + i).Add(new OutsideSlice(x, MathF.Min(x + L.PieceWidth, L.Right)));
    }

    private static void BuildTown(Node root)
    {
        Node town = Group(root, TownName, M.OutsideLayer, TownOrder);
        Node trees = Group(root, TownName + "Trees", M.OutsideLayer, TreeOrder);
        float x = L.Left - 0.5f;
        int b = 0;
        while (x < L.Right + 0.5f)
        {
            var look = new BuildingLook { Variant = b };
            float w = look.Width * PropSettings.ArtScale * TownScale;
            Node n = town.AddChild("Building" + b);
            n.LocalPosition = new Vector2(x + w * 0.5f, L.TownBase);
            n.LocalScale = new Vector2(PropSettings.ArtScale * TownScale);
            n.Add(look);
            x += w;
            // A tree in the gap after every other house, a plain gap after the rest.
            if (b % 2 == 1)
            {
                Node t = trees.AddChild("Tree" + b);
                t.LocalPosition = new Vector2(x + 0.35f, L.TownBase - 0.04f);
                t.LocalScale = new Vector2(PropSettings.ArtScale * TreeScale);
                t.Add(new TreeLook { Variant = b });
                x += 0.7f;
            }
            else x += 0.15f + (b % 3) * 0.1f;
            b++;
        }
    }

    private static void BuildClouds(Node root)
    {
        Node group = Group(root, CloudsName, M.OutsideLayer, CloudOrder);
        float left = L.Left - 3f, right = L.Right + 3f, step = (right - left) / CloudCount;
        var clouds = new Node[CloudCount];
        var speeds = new float[CloudCount];
        for (int i = 0; i < CloudCount; i++)
        {
            Node n = group.AddChild("Cloud" + i);
            // Spread evenly, at three heights, with sizes and paces that differ from the neighbours'.
            n.LocalPosition = new Vector2(left + step * (i + 0.3f * (i % 3)), L.TownBase + CloudHeight + (i * 7 % 3) * 0.25f);
            float s = 0.8f + (i * 5 % 4) * 0.1f;
            n.LocalScale = new Vector2(PropSettings.ArtScale * s);
            n.Add(new CloudLook { Variant = i });
            clouds[i] = n;
            speeds[i] = CloudMinSpeed + (CloudMaxSpeed - CloudMinSpeed) * (i * 3 % CloudCount) / (CloudCount - 1);
        }
        group.AddComponent<CloudDrift>().Setup(clouds, speeds, left, right);
    }

    private static void BuildWall(Node root)
    {
        Node wall = Group(root, WallName, M.WallLayer, WallOrder);
        IReadOnlyList<WallSpan> spans = L.WallSpans;
        int k = 0;
        for (int i = 0; i < spans.Count; i++)
        {
            WallSpan s = spans[i];
            // Nothing the planner makes is wider than a piece but a long run of solid wall; cut that up.
            int parts = Math.Max(1, (int)MathF.Ceiling(s.Width / L.PieceWidth - 0.001f));
            float w = s.Width / parts;
            for (int p = 0; p < parts; p++)
            {
                float x1 = p == parts - 1 ? s.X1 : s.X0 + w * (p + 1);
                wall.AddChild(s.Kind + "" + k++).Add(new WallSpanPiece(s.Kind, s.X0 + w * p, x1));
            }
        }
    }

    private static void BuildFloor(Node root)
    {
        Node floor = Group(root, FloorName, M.WallLayer, FloorOrder);
        int i = 0;
        for (float x = L.Left; x < L.Right - 0.001f; x += L.PieceWidth, i++)
            floor.AddChild("Tiles" + i).Add(new FloorPiece(x, MathF.Min(x + L.PieceWidth, L.Right)));
    }

    private static void BuildWallDecor(Node root)
    {
        Node decor = Group(root, WallDecorName, M.WallLayer, WallDecorOrder);
        IReadOnlyList<WallSpan> spans = L.WallSpans;
        int windows = 0;
        for (int i = 0; i < spans.Count; i++)
        {
            WallSpan s = spans[i];
            if (s.Kind == WallSpanKind.Window)
            {
                Node b = decor.AddChild("Bunting" + windows);
                b.LocalPosition = new Vector2(s.Middle, L.WindowTop - 0.04f);
                b.LocalScale = new Vector2(PropSettings.ArtScale);
                b.Add(new BuntingLook { Width = (s.Width - 0.16f) / PropSettings.ArtScale, FirstColour = windows * 3 });
                windows++;
            }
            // Pillars wide enough that stand clear of any cupboard get a poster at eye height.
            else if (s.Kind == WallSpanKind.Pillar && s.Width >= L.SplitPillar - 0.01f && IsClearOfProps(s.Middle))
                Poster(decor, "Poster" + i, new Vector2(s.Middle, 2.5f), (PosterKind)(i % 4), Math.Min(1f, (s.Width - 0.06f) / 0.9f));
        }
        for (int j = 0; j < PosterDepartments.Length; j++)
        {
            int d = PosterDepartments[j];
            // Above the cupboard's sign, below the bunting.
            Poster(decor, "PosterAbove" + d, new Vector2(M.DepartmentX(d), 3.95f), (PosterKind)((j + 1) % 4), 0.95f);
        }

        Node clock = decor.AddChild(ClockName);
        clock.LocalPosition = new Vector2(L.ReceptionPillarX, 3.7f);
        clock.LocalScale = new Vector2(PropSettings.ArtScale);
        clock.Add(new ClockLook());
        clock.AddChild("Hands").Add(new ClockHands());
    }

    private static void Poster(Node decor, string name, Vector2 at, PosterKind kind, float scale)
    {
        Node p = decor.AddChild(name);
        p.LocalPosition = at;
        p.LocalScale = new Vector2(PropSettings.ArtScale * scale);
        p.Add(new PosterLook { Kind = kind });
    }

    /// <summary>True where no cupboard, door or the receptionist stands in front of the wall.</summary>
    private static bool IsClearOfProps(float x)
    {
        for (int d = 0; d < Departments.Count; d++)
            if (MathF.Abs(x - M.DepartmentX(d)) < CupboardLook.Width * PropSettings.ArtScale * 0.5f + 0.3f) return false;
        if (MathF.Abs(x - M.ExitDoorX) < L.DoorHalfWidth + 0.5f || MathF.Abs(x - M.EntranceDoorX) < L.DoorHalfWidth + 0.5f) return false;
        return MathF.Abs(x - M.ReceptionistAt.X) > 0.8f;
    }

    private static void BuildFloorDecor(Node root)
    {
        Node decor = Group(root, FloorDecorName, M.WallLayer, FloorDecorOrder);
        // Tall plants fill the stretches without a department: by the exit, between the exit's guard and
        // the counter, between the last department and the trolleys, and past the entrance.
        Plant(decor, "PlantByExit", M.ExitDoorX - L.DoorHalfWidth - 2.0f, true);
        Plant(decor, "PlantByCounter", (M.ExitDoorX + M.GuardOffsetX + M.DepartmentX(0) - CupboardLook.Width * PropSettings.ArtScale * 0.5f) * 0.5f + 0.25f, true);
        Plant(decor, "PlantByTrolleys", (M.DepartmentX(Departments.Count - 1) + M.TrolleyStackAt.X) * 0.5f - 0.3f, true);
        Plant(decor, "PlantByEntrance", M.EntranceDoorX + L.DoorHalfWidth + 2.2f, true);
        for (int i = 0; i < PlantGapsAfter.Length; i++)
        {
            int d = PlantGapsAfter[i];
            Plant(decor, "Plant" + d, M.DepartmentX(d) + M.DepartmentSpacing * 0.5f, false);
        }
        Doormat(decor, "MatExit", M.ExitDoorX, false);
        Doormat(decor, "MatEntrance", M.EntranceDoorX, true);
    }

    private static void Plant(Node decor, string name, float x, bool tall)
    {
        Node n = decor.AddChild(name);
        n.LocalPosition = new Vector2(x, M.WallBaseY - (tall ? 0.14f : 0.18f));
        n.LocalScale = new Vector2(PropSettings.ArtScale * (tall ? 1f : 0.85f));
        n.Add(new PlantLook { Tall = tall });
    }

    private static void Doormat(Node decor, string name, float x, bool entrance)
    {
        Node n = decor.AddChild(name);
        n.LocalPosition = new Vector2(x, M.WallBaseY - 0.5f);
        n.LocalScale = new Vector2(PropSettings.ArtScale);
        n.Add(new DoormatLook { IsEntrance = entrance });
    }
}
