using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The three machines of the hall, left to right.</summary>
public enum ArcadeMachine { Claw, Duck, Rabbit }

/// <summary>The arcade hall: a warm purple wall with a string of bulbs and stars, a checked floor.</summary>
public sealed class ArcadeHallLook : ArcadePicture
{
    private static readonly Color Wall = new(0x6A, 0x4C, 0xB8);
    protected override Vector4 Bounds => new(-980, -560, 1960, 1120);

    private protected override void Paint(in Pen p)
    {
        p.Box(0, 0, 1960, 1120, 0, Wall);
        for (int i = 0; i < 7; i++) p.Box(-840 + i * 280, 120, 120, 900, 0, Wall.Lighten(0.06f));
        for (int i = 0; i < 12; i++)
        {
            float x = -880 + i * 160 + (i % 2) * 40, y = 330 - (i % 3) * 110;
            p.Circle(x, y, 9 + (i % 3) * 3, Palette.Yellow.WithAlpha(0.6f));
        }
        // A string of bulbs along the top.
        for (int i = 0; i < 20; i++)
        {
            float x = -950 + i * 100;
            p.Line(x, 505 - (i % 2) * 14, x + 100, 505 - ((i + 1) % 2) * 14, 4, Palette.TextDark.WithAlpha(0.5f));
            p.OCircle(x, 490 - (i % 2) * 14, 13, i % 3 == 0 ? Palette.Yellow : i % 3 == 1 ? Palette.Pink : Palette.Teal);
        }
        // The checked floor.
        p.Box(0, -450, 1960, 220, 0, Palette.Cream);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 17; col++)
                if ((row + col) % 2 == 0) p.Box(-960 + col * 120, -385 - row * 70, 120, 70, 0, Palette.Pink.Lighten(0.15f));
        p.Box(0, -338, 1960, 16, 0, Wall.Darken(0.25f));
    }
}

/// <summary>
/// An arcade cabinet: a lit marquee with bulbs, a window showing its game (toys under a claw, a duck with
/// its target, a rabbit out of its hole with the mallet) and a control deck with a big round button.
/// The origin is the middle of the cabinet's foot.
/// </summary>
public sealed class ArcadeMachineLook : ArcadePicture
{
    public ArcadeMachine Machine { get; set; }
    protected override Vector4 Bounds => new(-220, -60, 440, 820);

    private Color Body => Machine switch
    {
        ArcadeMachine.Claw => Palette.Pink,
        ArcadeMachine.Duck => Palette.Blue,
        _ => Palette.Green,
    };

    private protected override void Paint(in Pen p)
    {
        Color body = Body;
        p.Shadow(0, -20, 210);
        // Cabinet and marquee.
        p.SBox(0, 360, 380, 720, 40, body);
        p.SBox(0, 690, 420, 110, 36, Palette.Yellow);
        for (int i = 0; i < 7; i++) p.OCircle(-165 + i * 55, 690, 13, i % 2 == 0 ? Palette.Red : Palette.Cream);
        // The window with its game.
        p.OBox(0, 440, 310, 330, 30, new Color(0x1F, 0x2A, 0x4A));
        p.Box(-90, 560, 90, 40, 20, Palette.TextLight.WithAlpha(0.12f));
        switch (Machine)
        {
            case ArcadeMachine.Claw: Claw(p.At(0, 440)); break;
            case ArcadeMachine.Duck: Duck(p.At(0, 440)); break;
            default: Rabbit(p.At(0, 440)); break;
        }
        // Control deck: a slanted shelf, a big button and a joystick.
        p.SBox(0, 200, 400, 70, 20, body.Darken(0.15f));
        p.OCircle(70, 210, 34, Palette.Red);
        p.Gleam(60, 222, 14, 7);
        p.OBox(-70, 240, 12, 60, 6, Palette.Grey);
        p.OCircle(-70, 275, 22, Palette.Yellow);
        // The coin slot and the foot.
        p.OBox(0, 100, 70, 90, 14, body.Darken(0.25f));
        p.Box(0, 100, 10, 50, 5, Palette.TextDark);
    }

    private static void Claw(in Pen p)
    {
        GoodsArt.Draw(p.At(-80, -100, 1.3f), GoodId.Teddy);
        GoodsArt.Draw(p.At(0, -110, 1.2f), GoodId.Ball);
        GoodsArt.Draw(p.At(80, -100, 1.3f), GoodId.Duck);
        GoodsArt.Draw(p.At(-40, -50, 1.1f), GoodId.Robot);
        GoodsArt.Draw(p.At(45, -55, 1.1f), GoodId.ToyCar);
        p.Line(0, 160, 0, 60, 8, Palette.Grey);
        p.OBox(0, 55, 60, 26, 10, Palette.Grey);
        p.Line(-24, 45, -44, 0, 10, Palette.Grey);
        p.Line(24, 45, 44, 0, 10, Palette.Grey);
    }

    private static void Duck(in Pen p)
    {
        p.Box(0, -120, 300, 60, 20, new Color(0x2E, 0x9C, 0xDB));
        Pen d = p.At(-10, -110, 1.3f);
        d.OEllipse(10, 45, 72, 46, new Color(0xFF, 0xD4, 0x3B));
        d.OCircle(-38, 96, 36, new Color(0xFF, 0xD4, 0x3B));
        d.OEllipse(-82, 90, 20, 10, Palette.Orange);
        d.Circle(-48, 106, 9, Palette.TextDark);
        p.OBox(30, 40, 10, 90, 5, Palette.Brown);
        p.OCircle(30, 90, 46, Palette.Red);
        p.Circle(30, 90, 32, Palette.Cream);
        p.Circle(30, 90, 18, Palette.Red);
    }

    private static void Rabbit(in Pen p)
    {
        p.Box(0, -100, 300, 120, 20, new Color(0x7C, 0xCB, 0x5E));
        p.OEllipse(-20, -90, 110, 36, new Color(0xB9, 0x7A, 0x4A));
        Color fur = new(0xF4, 0xEE, 0xEA);
        Pen r = p.At(-20, -100, 0.9f);
        r.OEllipse(-26, 150, 16, 42, fur);
        r.OEllipse(26, 150, 16, 42, fur);
        r.OCircle(0, 88, 52, fur);
        r.Circle(-20, 96, 10, Palette.TextDark);
        r.Circle(20, 96, 10, Palette.TextDark);
        r.Ellipse(0, 78, 8, 6, Palette.Pink);
        p.OBox(105, 50, 16, 130, 8, Palette.Brown);
        p.SBox(95, 120, 110, 60, 20, Palette.Red);
    }
}

/// <summary>The sign on a machine not in this build: a tilted yellow card (its words are a label over it).</summary>
public sealed class SoonSignLook : ArcadePicture
{
    protected override Vector4 Bounds => new(-170, -60, 340, 120);

    private protected override void Paint(in Pen p)
    {
        p.SBox(0, 0, 300, 90, 24, Palette.Yellow);
    }
}
