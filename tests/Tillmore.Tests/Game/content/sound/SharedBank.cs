using Korv;

namespace Tillmore.Tests.Game.Content.Sound;

/// <summary>One bank for all read-only sound tests: building it takes a noticeable fraction of a second.</summary>
internal static class SharedBank
{
    private static readonly Lazy<SoundBank> Lazy = new(SoundBank.Create);
    public static SoundBank Bank => Lazy.Value;

    public static IEnumerable<object[]> EffectNames()
    {
        foreach (var c in Bank.All)
        {
            if (c.Name != "Music") yield return [c.Name];
        }
    }

    public static Korv.Engine.SoundClip Find(string name)
    {
        foreach (var c in Bank.All)
        {
            if (c.Name == name) return c;
        }
        throw new KeyNotFoundException(name);
    }
}
