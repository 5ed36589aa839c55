using Korv.Engine;

namespace Korv;

/// <summary>The animal heads the figures are built from: the six customer templates and the teacher's owl.</summary>
internal enum Species { Bear, Rabbit, Cat, Dog, Panda, Fox, Owl }

/// <summary>Fur colours of a species: main fur, the lighter muzzle or belly, and the inner ear or patches.</summary>
internal readonly record struct Fur(Color Main, Color Light, Color Accent, Color Nose);

internal static class Furs
{
    private static readonly Fur[] Table =
    {
        new(new Color(0xB9, 0x7A, 0x4A), new Color(0xEC, 0xC9, 0x9A), new Color(0x8A, 0x55, 0x33), Palette.Ink),       // bear
        new(new Color(0xF6, 0xF1, 0xEA), new Color(0xFF, 0xFF, 0xFF), new Color(0xF7, 0xA8, 0xC2), new Color(0xF0, 0x7A, 0x9C)), // rabbit
        new(new Color(0xA3, 0xA8, 0xBE), new Color(0xE9, 0xEA, 0xF2), new Color(0xF7, 0xA8, 0xC2), new Color(0xF0, 0x7A, 0x9C)), // cat
        new(new Color(0xEE, 0xCF, 0x9C), new Color(0xFF, 0xF4, 0xE0), new Color(0xA0, 0x67, 0x3D), Palette.Ink),       // dog
        new(new Color(0xFA, 0xF8, 0xF5), new Color(0xFF, 0xFF, 0xFF), new Color(0x4A, 0x45, 0x52), Palette.Ink),       // panda
        new(new Color(0xF0, 0x88, 0x3A), new Color(0xFF, 0xF4, 0xE6), new Color(0x6B, 0x45, 0x35), Palette.Ink),       // fox
        new(new Color(0xA8, 0x7B, 0x5A), new Color(0xF3, 0xDD, 0xBF), new Color(0x7E, 0x57, 0x3E), Palette.Orange),    // owl
    };

    public static Fur Of(Species s) => Table[(int)s];
}
