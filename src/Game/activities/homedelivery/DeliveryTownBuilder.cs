/*
 * Turns the computed DeliveryTown into scene nodes. Roads lays the streets, their way points and
 * one node per crossing; House makes a building plus a switched-off delivery point and returns the
 * component that runs the delivery there; Landmarks places the market and pond. Greenery then
 * walks a grid, lets Hash decide what each cell would hold and asks IsFree whether it fits. IsFree
 * measures against the town data and settings, not against scene nodes, so a change to a drawn
 * size needs a matching change to its margins.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Builds the town's world objects: roads with their path and end markers, crossings, houses with their
/// delivery points, the market, the pond and the trees and flowers on every free patch of grass.
/// </summary>
internal static class DeliveryTownBuilder
{
    /// <summary>
    /// Stacking within the road layer. A crossing lies over the kerbs and asphalt of the roads that
    /// meet there but under the markings; House puts its drop zone one step above these.
    /// </summary>
    private const int KerbOrder = 0, AsphaltOrder = 1, CrossingOrder = 2, MarksOrder = 3;

    public static void Roads(Scene scene, DeliveryTown town)
    {
        // Roads that meet share a crossing, and the set reduces it to one node. Exact float
        // comparison works because DeliveryTown.Crossing computes equal values from equal column
        // and row.
        var crossings = new HashSet<Vector2>();
        foreach (DeliveryRoad road in town.Roads)
        {
            Node n = scene.CreateNode("Road" + road.Index);
            n.SortingLayer = HomeDeliverySettings.RoadLayer;
            n.LocalPosition = road.From;
            // RoadLook draws along its local x axis from the first end, so a quarter turn is
            // enough for roads that go up; the town builds roads going either along a row or up a
            // column.
            n.LocalRotation = road.IsVertical ? 90f : 0f;
            var points = new Vector3[road.Points.Length];
            for (int i = 0; i < points.Length; i++) points[i] = new Vector3(road.Points[i], 0f);
            n.Add(new WayPointManager { wayPoints = points, Road = road });
            float length = Vector2.Distance(road.From, road.To);
            Part(scene, n, "RoadKerb", RoadPart.Kerb, KerbOrder, length);
            Part(scene, n, "RoadAsphalt", RoadPart.Asphalt, AsphaltOrder, length);
            Part(scene, n, "RoadMarks", RoadPart.Marks, MarksOrder, length);
            Marker(scene, n, ObjectTag.WayPoint, road.Points[0]);
            Marker(scene, n, ObjectTag.WayPointLast, road.Points[^1]);
            crossings.Add(road.From);
            crossings.Add(road.To);
        }
        foreach (Vector2 c in crossings)
        {
            Node n = scene.CreateNode("Crossing");
            n.SortingLayer = HomeDeliverySettings.RoadLayer;
            n.SortingOrder = CrossingOrder;
            n.LocalPosition = c;
            n.Add(new CrossingLook());
        }
    }

    /// <summary>
    /// The part gets no position of its own: it stays at the road's first end, in the turned frame
    /// that RoadLook's 0 to length expects.
    /// </summary>
    private static void Part(Scene scene, Node road, string name, RoadPart part, int order, float length)
    {
        Node n = scene.CreateNode(name, road);
        n.SortingOrder = order;
        n.Add(new RoadLook { Part = part, Length = length });
    }

    private static void Marker(Scene scene, Node road, string tag, Vector2 at)
    {
        Node m = scene.CreateNode(tag, road);
        // Position, not LocalPosition, because the point is in town coordinates while the parent
        // road is moved and perhaps turned.
        m.Position = at;
        m.Add(new ObjectTag { Tag = tag });
        m.Add(new CircleCollider { Radius = HomeDeliverySettings.MarkerRadius, Tappable = false });
    }

    /// <summary>A house's building (always there) and its delivery point (switched on when chosen).</summary>
    public static DeliveryPointsCollisionDetection House(Scene scene, DeliveryHouse house, Node miniMap, DeliveryTown town)
    {
        // The remainder wraps a roof number past the end of the colour list back to its start; the
        // number must not be negative.
        Color roof = HomeDeliverySettings.RoofColors[house.Roof % HomeDeliverySettings.RoofColors.Length];
        Node building = scene.CreateNode("House" + house.Index);
        building.SortingLayer = HomeDeliverySettings.HouseLayer;
        building.LocalPosition = house.Center;
        building.Add(new HouseLook
        {
            Roof = roof, ToRoad = -house.Outward,
            PathLength = HomeDeliverySettings.HouseOffset - HomeDeliverySettings.DoorstepOffset,
        });

        Node point = scene.CreateNode("DeliveryPoint" + house.Index);
        point.SortingLayer = HomeDeliverySettings.HouseLayer;
        point.SortingOrder = 5;
        // The point sits on the road, where the van passes, and not at the house. The children
        // that belong at the house are therefore placed by world Position.
        point.LocalPosition = house.Road.Middle;
        Vector2 zone = HomeDeliverySettings.DeliveryZoneSize;
        // The node isn't turned with the road, so the zone's sides are swapped instead: a zone of
        // (3, 1) becomes (1, 3) on a vertical road.
        BoxCollider trigger = point.Add(new BoxCollider
        {
            Size = house.Road.IsVertical ? new Vector2(zone.Y, zone.X) : zone, IsTrigger = true, Tappable = false,
        });

        Node ring = scene.CreateNode("DropZone", point);
        ring.SortingLayer = HomeDeliverySettings.RoadLayer;
        ring.SortingOrder = MarksOrder + 1;
        ring.Add(new DropZoneLook());

        Node door = scene.CreateNode("DestinationPoint", point);
        door.Position = house.Doorstep;

        Node coins = scene.CreateNode("CoinPS", point);
        coins.Position = house.Doorstep;
        coins.SortingLayer = HomeDeliverySettings.PinLayer;
        ParticleBurst coinPs = coins.Add(new ParticleBurst(30)
        {
            BurstCount = 18, Direction = 90f, Spread = 120f, MinSpeed = 2.5f, MaxSpeed = 5f, Gravity = new Vector2(0, -9f),
            MinLifetime = 0.6f, MaxLifetime = 1f, StartSize = 0.3f, EndSize = 0.18f,
            Colors = [Palette.CoinGold, Palette.Yellow], Shape = ParticleShape.Circle,
        });

        Node pin = scene.CreateNode("BluePin", point);
        // The building reaches 0.5 of its height above the centre, so 0.35 puts the pin over its
        // upper part.
        pin.Position = house.Center + new Vector2(0, HomeDeliverySettings.HouseSize.Y * 0.35f);
        pin.SortingLayer = HomeDeliverySettings.PinLayer;
        pin.Add(new PinLook());

        Node resident = scene.CreateNode("Resident", point);
        resident.Position = house.Resident;
        resident.LocalScale = new Vector2(HomeDeliverySettings.ResidentScale);
        // Looks follow from the house index, with remainders keeping both IDs in range, so a house
        // keeps its resident from run to run. The time offset differs per house: 0 for house 0,
        // 0.37 for house 1.
        var figure = resident.Add(new CustomerFigure
        {
            CategoryID = house.Index % CustomerLooks.CategoryCount, ThemeID = CustomerLooks.FirstThemeId + house.Index % CustomerLooks.ThemeCount,
            TimeOffset = house.Index * 0.37f,
        });
        Animator anim = resident.AddComponent<Animator>();
        anim.AddState("Idle", Clips.Still());
        // State and clip share the constant that the delivery component plays on arrival; the
        // event at time 0 changes the figure's pose as the hop begins.
        AnimationClip cheer = Clips.Hop(40f, 0.6f, name: DeliveryPointsCollisionDetection.CharacterMoveState);
        cheer.On(0f, () => figure.Pose = CustomerPose.Happy);
        anim.AddState(DeliveryPointsCollisionDetection.CharacterMoveState, cheer);

        // Parented to the map, so switching the delivery point off doesn't hide it by itself; the
        // delivery component's OnEnable and OnDisable do that.
        Node mapPin = scene.CreateUiNode("MiniMapPin" + house.Index, miniMap);
        mapPin.LocalPosition = MiniMapLook.ToMap(house.Center, town, HomeDeliverySettings.MiniMapScale);
        mapPin.Add(new MiniMapPinLook());
        mapPin.SetActive(false);

        var detection = point.Add(new DeliveryPointsCollisionDetection
        {
            characterAnim = anim, DestinationPoint = door, BluePin = pin, DeliverypointCollider = trigger,
            MiniMapDestinationObject = mapPin, CoinPS = coinPs,
        });
        // Switched off once everything is wired. Activating this one node later brings up zone,
        // pin and resident together and, through OnEnable, the map pin.
        point.SetActive(false);
        return detection;
    }

    /// <summary>
    /// Both places come from the settings that IsFree also reads, so moving a landmark moves its
    /// clearing in the greenery too.
    /// </summary>
    public static void Landmarks(Scene scene)
    {
        Node market = scene.CreateNode("Market");
        market.SortingLayer = HomeDeliverySettings.HouseLayer;
        market.LocalPosition = HomeDeliverySettings.MarketAt;
        market.Add(new MarketLook());

        Node pond = scene.CreateNode("Pond");
        pond.SortingLayer = HomeDeliverySettings.GroundLayer;
        pond.LocalPosition = HomeDeliverySettings.PondAt;
        pond.Add(new PondLook());
    }

    /// <summary>
    /// Trees and flowers on a jittered grid wherever the grass is free. The pattern comes from a fixed
    /// hash of the cell, so the town looks the same every time and no draw of the run's random is used.
    /// </summary>
    public static void Greenery(Scene scene, DeliveryTown town)
    {
        // Cells reach 20.4 units to either side and 15.3 up and down. Greenery outside that range
        // needs larger loop limits.
        const float step = 1.7f;
        for (int ix = -12; ix <= 12; ix++)
        for (int iy = -9; iy <= 9; iy++)
        {
            uint h = Hash(ix, iy);
            // A byte of 0 gives -0.51 and 255 gives +0.51, so plants in neighbouring cells stay at
            // least 0.68 apart along the grid direction.
            float jx = ((h & 0xFF) / 255f - 0.5f) * step * 0.6f, jy = (((h >> 8) & 0xFF) / 255f - 0.5f) * step * 0.6f;
            var at = new Vector2(ix * step + jx, iy * step + jy);
            // Of ten kinds, 0 to 3 are trees, 4 and 5 flowers, and 6 to 9 leave the cell empty,
            // before IsFree rejects any.
            int kind = (int)((h >> 16) % 10);
            if (kind >= 6) continue;
            // Six hash bits spread tree radii from 0.45 to 0.75; flower beds use 0.3.
            float radius = kind < 4 ? 0.45f + ((h >> 24) & 0x3F) / 63f * 0.3f : 0.3f;
            if (!IsFree(town, at, radius)) continue;
            Node n = scene.CreateNode(kind < 4 ? "Tree" : "Flowers");
            n.LocalPosition = at;
            if (kind < 4)
            {
                n.SortingLayer = HomeDeliverySettings.TreeLayer;
                n.Add(new GardenTreeLook { Radius = radius, Crown = kind == 3 ? TownColors.LeafLight : TownColors.Leaf, Fruit = kind == 2 });
                Breathing b = n.AddComponent<Breathing>();
                b.Amount = 0.025f;
                // The top four bits give 0 to 15, hence periods from 2.2 to 3.7, so the trees
                // don't sway in step.
                b.Period = 2.2f + (h >> 28) * 0.1f;
            }
            else
            {
                n.SortingLayer = HomeDeliverySettings.GroundLayer;
                n.Add(new FlowerBedLook { Petal = kind == 4 ? Palette.Pink : Palette.Yellow.Lighten(0.3f) });
            }
        }
    }

    private static uint Hash(int x, int y)
    {
        // Negative cells wrap to large unsigned values, which is fine for a hash. The constant
        // keeps cell (0, 0) from staying 0 through the mixing below, whose shifts let high bits
        // influence the low ones used for jitter. Changing any number here rearranges the whole
        // town's greenery.
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663) ^ 0x9E3779B9u;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    /// <summary>Grass at that point, clear of roads, houses, doorsteps, the market and the pond.</summary>
    public static bool IsFree(DeliveryTown town, Vector2 at, float radius)
    {
        // Measured from the centre line: half the road, a 0.35 margin, then the plant's own
        // radius, so its edge and not just its middle stays clear.
        float roadClear = HomeDeliverySettings.RoadWidth / 2f + 0.35f + radius;
        foreach (DeliveryRoad r in town.Roads)
            if (DistanceToSegment(at, r.From, r.To) < roadClear) return false;
        foreach (DeliveryHouse h in town.Houses)
        {
            // The house's half size grown by margin and radius; a point is blocked when it lies
            // inside on both axes.
            Vector2 half = HomeDeliverySettings.HouseSize / 2f + new Vector2(0.35f + radius);
            Vector2 d = Vector2.Abs(at - h.Center);
            if (d.X < half.X && d.Y < half.Y) return false;
            if (Vector2.Distance(at, h.Resident) < 0.7f + radius || Vector2.Distance(at, h.Doorstep) < 0.7f + radius) return false;
        }
        Vector2 m = Vector2.Abs(at - HomeDeliverySettings.MarketAt);
        if (m.X < 2.4f + radius && m.Y < 2f + radius) return false;
        // The half extents are 0.3 larger than the 1.6 by 1.1 of PondLook's default water, which
        // leaves room for its sand ring.
        Vector2 p = Vector2.Abs(at - HomeDeliverySettings.PondAt);
        if (p.X < 1.9f + radius && p.Y < 1.4f + radius) return false;
        return true;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        // Projects p onto the line and clamps to the ends; a and b must differ, or the division
        // has no result. For a (0, 0), b (4, 0) and p (6, 1), t is 1.5, clamped to 1, and the
        // distance to b is about 2.24.
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
