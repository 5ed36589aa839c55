using Korv.Engine;

namespace Korv;

/// <summary>The market's staff: a guard at each door, the receptionist and the tutorial teacher.</summary>
public enum StaffRole { GuardLeft, GuardRight, Receptionist, Teacher }

/// <summary>Idle: breathing and blinking. Greet: the guards and receptionist wave and talk, the teacher points.</summary>
public enum StaffPose { Idle, Greet }

/// <summary>
/// Staff figures in the customers' style, feet at (0, 0), about 260 units tall. The left guard looks to
/// the left, the right guard to the right; the others face the player.
/// </summary>
public static class StaffArt
{
    private static readonly string[] Names = { "Guard (left door)", "Guard (right door)", "Receptionist", "Teacher" };

    private static readonly Color GuardBlue = new(0x34, 0x5C, 0xA8);
    private static readonly Color ShoeDark = new(0x45, 0x3E, 0x52);

    private static readonly Outfit Guard = new(Garment.Uniform, GuardBlue, Palette.Navy, ShoeDark,
        Headwear.GuardCap, GuardBlue, Palette.CoinGold);
    private static readonly Outfit Desk = new(Garment.ShirtAndTrousers, Palette.Teal, Palette.Navy, ShoeDark,
        Headwear.Headset, Palette.Teal, Palette.Yellow);
    private static readonly Outfit Cardigan = new(Garment.Cardigan, Palette.Purple, Palette.Brown, ShoeDark,
        Headwear.Bow, Palette.Red, Palette.Yellow);

    public static string Name(StaffRole role) => Names[(int)role];

    public static void DrawStaff(ICanvas c, StaffRole role, StaffPose pose, float time, float alpha)
    {
        if (alpha <= 0f) return;
        var pen = new Pen(c, alpha);
        float phase = (int)role * 0.9f;
        Rig r = Rig.Standing(View.Front, 0.15f);
        float breath = MathF.Sin((time + phase) * MathF.PI * 2f / 2.8f);
        r.Breath = 1f + 0.02f * breath;
        r.HeadDy = breath * 1.4f;
        r.Face.Eyes = Poses.Blinking(time, phase) ? Eyes.Closed : Eyes.Open;
        r.Face.Mouth = Mouth.Smile;
        r.Face.Blush = true;
        bool greet = pose == StaffPose.Greet;
        if (greet)
        {
            // Talking: the mouth opens and closes on syllables while one paw waves.
            r.Face.Mouth = MathF.Sin(time * 16f) > 0 ? Mouth.Talk : Mouth.Smile;
            r.ArmNear = 135f + 18f * MathF.Sin(time * 9f);
        }
        switch (role)
        {
            case StaffRole.GuardLeft:
                r.Turn = 0.4f;
                Figure.Draw(pen.Mirrored(), Species.Dog, Guard, r, FigureExtras.Badge);
                break;
            case StaffRole.GuardRight:
                r.Turn = 0.4f;
                Figure.Draw(pen, Species.Bear, Guard, r, FigureExtras.Badge);
                break;
            case StaffRole.Receptionist:
                r.Turn = 0.1f;
                Figure.Draw(pen, Species.Cat, Desk, r, FigureExtras.NameTag);
                break;
            default:
                r.Turn = 0.2f;
                r.ArmNear = greet ? 118f : 24f;
                Figure.Draw(pen, Species.Owl, Cardigan, r, FigureExtras.Glasses | FigureExtras.Pointer);
                break;
        }
    }
}
