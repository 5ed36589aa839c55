using System.Runtime.CompilerServices;

namespace Korv;

/// <summary>
/// The English names of a family's kinds, made once: a game names its objects after them ("Fish_Clownfish_3")
/// and scripts find them by that name, so a name is the kind's enum name and never changes.
/// </summary>
public static class KindNames<T> where T : struct, Enum
{
    public static readonly string[] All = Enum.GetNames<T>();
    public static int Count => All.Length;

    public static string Of(T kind)
    {
        int i = Unsafe.As<T, int>(ref kind);
        return (uint)i < (uint)All.Length ? All[i] : "Unknown";
    }
}
