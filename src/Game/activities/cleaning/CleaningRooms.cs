using System.Numerics;

namespace Korv;

/// <summary>The furniture a room is built around.</summary>
public enum CleaningRoomStyle { LivingRoom, Kitchen, Bedroom }

/// <summary>What a loose object looks like.</summary>
public enum CleaningLooseLook { ToyCar, Ball, Sock, Book, PaperBall, BananaPeel, Can, Shoe, Block }

/// <summary>A loose object of a room: its look and where it lies.</summary>
public readonly record struct CleaningLooseSpot(CleaningLooseLook Look, float X, float Y);

/// <summary>
/// One room's plan: its style and colours, the loose objects, and along each kind's line the places of
/// its dirt (x only: the height is the kind's, see <see cref="CleaningSettings"/>). Every room holds
/// dirt of all five kinds; a room without one would leave that tool's stage with no end.
/// </summary>
public sealed record CleaningRoomPlan(string Name, CleaningRoomStyle Style, Korv.Engine.Color WallColor, Korv.Engine.Color StripeColor,
    float WindowX, float FurnitureX, CleaningLooseSpot[] Loose, float[] CrumbX, float[] LiquidX, float[] DustX, float[] NetX, float[] WaterX)
{
    public float[] DirtOfTool(int tool) => tool switch
    {
        0 => CrumbX,
        1 => LiquidX,
        2 => DustX,
        3 => NetX,
        _ => WaterX,
    };
}

/// <summary>The rooms a cleaning run can draw.</summary>
public static class CleaningRooms
{
    public static readonly CleaningRoomPlan[] All =
    [
        new("LivingRoom", CleaningRoomStyle.LivingRoom, Palette.Wall, Palette.Wall.Darken(0.05f), -4.3f, 1.6f,
            [
                new(CleaningLooseLook.ToyCar, -5.6f, -1.05f), new(CleaningLooseLook.Sock, 0.4f, -0.35f), new(CleaningLooseLook.Ball, 4.6f, -2.3f),
                new(CleaningLooseLook.Book, -2.0f, -3.3f), new(CleaningLooseLook.BananaPeel, 2.3f, -4.3f), new(CleaningLooseLook.PaperBall, -6.4f, -4.2f),
            ],
            CrumbX: [-5.0f, -2.6f, 0.2f, 2.9f, 5.4f],
            LiquidX: [-4.6f, -0.6f, 3.6f],
            DustX: [-1.6f, 4.4f, 6.0f],
            NetX: [-6.1f, 0.4f, 5.8f],
            WaterX: [-5.4f, -1.0f, 4.0f]),
        new("Kitchen", CleaningRoomStyle.Kitchen, new Korv.Engine.Color(0xE4, 0xF4, 0xE8), new Korv.Engine.Color(0xD2, 0xEA, 0xD8), 3.6f, -2.6f,
            [
                new(CleaningLooseLook.Can, -6.0f, -2.2f), new(CleaningLooseLook.PaperBall, -1.0f, -1.15f), new(CleaningLooseLook.BananaPeel, 1.9f, -3.2f),
                new(CleaningLooseLook.Block, 5.5f, -4.3f), new(CleaningLooseLook.Book, -3.6f, -4.35f), new(CleaningLooseLook.Ball, 3.0f, -1.1f),
            ],
            CrumbX: [-5.6f, -3.2f, -0.8f, 1.5f, 4.0f, 6.0f],
            LiquidX: [-5.2f, -2.0f, 1.1f, 4.6f],
            DustX: [-5.8f, -2.2f, 0.4f],
            NetX: [-4.6f, 2.0f, 6.0f],
            WaterX: [-4.8f, 0.0f, 5.0f]),
        new("Bedroom", CleaningRoomStyle.Bedroom, new Korv.Engine.Color(0xF3, 0xE4, 0xFA), new Korv.Engine.Color(0xE8, 0xD4, 0xF3), -0.2f, -4.2f,
            [
                new(CleaningLooseLook.Shoe, -2.1f, -1.1f), new(CleaningLooseLook.Block, 3.4f, -1.1f), new(CleaningLooseLook.ToyCar, 0.9f, -3.3f),
                new(CleaningLooseLook.Sock, -6.0f, -3.25f), new(CleaningLooseLook.Ball, -3.9f, -4.35f), new(CleaningLooseLook.Book, 5.9f, -2.3f),
            ],
            CrumbX: [-5.2f, -1.9f, 1.7f, 4.9f],
            LiquidX: [-3.4f, 0.4f, 4.3f],
            DustX: [2.3f, 4.0f, 5.7f],
            NetX: [-6.0f, -2.4f, 3.0f, 6.1f],
            WaterX: [-5.6f, -2.2f, 1.6f, 5.2f]),
    ];

    /// <summary>A small steady wobble off the line, so dirt does not look laid with a ruler.</summary>
    public static float Wobble(int kind, int index) => ((index * 37 + kind * 11) % 7 - 3) * 0.04f;

    public static Vector2 DirtAt(int tool, float x, int index) => new(x, LineOf(tool) + Wobble(tool, index));

    /// <summary>The height along which a tool's dirt lies.</summary>
    public static float LineOf(int tool) => tool switch
    {
        0 => CleaningSettings.CrumbY,
        1 => CleaningSettings.LiquidY,
        2 => CleaningSettings.DustY,
        3 => CleaningSettings.NetY,
        _ => CleaningSettings.WaterY,
    };
}
