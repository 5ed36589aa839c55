using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A car that drives across the street behind the market again and again, on a new lane, speed and
/// (when it has random colours) paint each time. Purely decoration: it changes no game state.
/// </summary>
public sealed class Vehicle : Component
{
    /// <summary>The picture whose body and mirror colours are repainted; the car's <c>Body</c> and <c>Mirror</c>.</summary>
    public VehicleLook? Body;
    public Node? FrontWheel, BackWheel;
    public float carspeed, wheel_speed, wheel_direction_Speed;
    public bool ismoving, goingRight;
    public Vector2 TargetPosition;
    public float RandomHeight, RandomZ;
    public float ScaleFactor = 1f;
    public bool hasRandomColor;
    /// <summary>The street x where a honking car honks (in front of the market's door, say).</summary>
    public float HornAtX = 10f;

    private bool _willHonk;

    protected override void Start() => SpawnCar();

    /// <summary>Starts a new crossing from one end of the street to the other.</summary>
    public void SpawnCar()
    {
        carspeed = Random.Range(VehicleSettings.MinSpeed, VehicleSettings.MaxSpeed);
        wheel_speed = carspeed * VehicleSettings.WheelDegreesPerSpeed;
        goingRight = Random.Range(0, 2) == 0;
        RandomHeight = goingRight
            ? Random.Range(VehicleSettings.RightLaneLow, VehicleSettings.RightLaneHigh)
            : Random.Range(VehicleSettings.LeftLaneLow, VehicleSettings.LeftLaneHigh);
        RandomZ = RandomHeight + 2f;
        if (hasRandomColor && Body != null)
        {
            Color paint = Color.FromFloats(Random.Value, Random.Value, Random.Value, 1f);
            Body.BodyColor = paint;
            Body.MirrorColor = paint;
        }
        float s = SizeOnLane(RandomHeight);
        float startX, endX;
        if (goingRight)
        {
            Node.LocalScale = new Vector2(s, s) * ScaleFactor;
            startX = VehicleSettings.LeftEnd;
            endX = VehicleSettings.RightEnd;
            wheel_direction_Speed = -wheel_speed;
        }
        else
        {
            Node.LocalScale = new Vector2(-s, s) * ScaleFactor;
            startX = VehicleSettings.RightEnd;
            endX = VehicleSettings.LeftEnd;
            wheel_direction_Speed = wheel_speed;
        }
        // The engine draws in sorting order rather than depth: the nearer (lower) lane goes in front.
        Node.SortingOrder = VehicleSettings.SortingBase + (int)(-RandomZ * VehicleSettings.SortingPerLaneUnit);
        // Lanes are in the street's own space, so the scene can lift the street behind its shop front.
        Node.LocalPosition = new Vector2(startX, RandomHeight);
        TargetPosition = new Vector2(endX, RandomHeight);
        _willHonk = Random.Chance(VehicleSettings.HornChance);
        ismoving = true;
    }

    /// <summary>The car's size on a lane: lower lanes look nearer and larger.</summary>
    public static float SizeOnLane(float laneY) => MathF.Abs(laneY) * VehicleSettings.SizePerLane + VehicleSettings.SizeBase;

    protected override void Update()
    {
        if (!ismoving) return;
        float dt = DeltaTime;
        float turn = wheel_direction_Speed * dt;
        if (FrontWheel != null) FrontWheel.LocalRotation += turn;
        if (BackWheel != null) BackWheel.LocalRotation += turn;

        Vector2 at = Node.LocalPosition;
        Vector2 toTarget = TargetPosition - at;
        float distance = toTarget.Length();
        float step = carspeed * dt;
        Vector2 next = step >= distance ? TargetPosition : at + toTarget / distance * step;
        Node.LocalPosition = next;
        if (_willHonk && (at.X - HornAtX) * (next.X - HornAtX) <= 0f)
        {
            _willHonk = false;
            AudioPlayer.Instance?.PlayHorn();
        }
        if (Vector2.Distance(next, TargetPosition) < VehicleSettings.Arrival)
        {
            ismoving = false;
            SpawnCar();
        }
    }

    /// <summary>A car with its two wheels, at the art scale, repainted on every crossing when asked.</summary>
    public static Vehicle Build(Scene scene, Node? parent, string name, float scaleFactor, bool hasRandomColor, Color paint)
    {
        Node root = scene.CreateNode(name, parent);
        var look = root.Add(new VehicleLook { BodyColor = paint, MirrorColor = paint });
        Node front = Wheel(root, "FrontWheel", VehicleLook.FrontWheelAt);
        Node back = Wheel(root, "BackWheel", VehicleLook.BackWheelAt);
        return root.Add(new Vehicle
        {
            Body = look, FrontWheel = front, BackWheel = back,
            ScaleFactor = scaleFactor * PropSettings.ArtScale, hasRandomColor = hasRandomColor,
        });
    }

    private static Node Wheel(Node root, string name, Vector2 at)
    {
        Node wheel = root.AddChild(name);
        wheel.LocalPosition = at;
        wheel.AddComponent<WheelLook>();
        return wheel;
    }
}
