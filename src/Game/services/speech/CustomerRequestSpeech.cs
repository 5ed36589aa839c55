using Korv.Engine;

namespace Korv;

/// <summary>
/// A customer says what it came for as its wish bubble first pops up ("I would like cakes and toys!"),
/// naming the departments it wants in the chosen language; the counter, always last, goes unsaid. While
/// the teacher stands on the floor her words come first, so the customers keep quiet meanwhile.
/// </summary>
public static class CustomerRequestSpeech
{
    /// <summary>The most departments a sentence names (a customer wants at most three).</summary>
    public const int MostNamed = 3;

    public static void Say(Runtime rt, List<int> wanted)
    {
        if (rt.Platform.Minimised || !ReadAloud.IsOn(rt)) return;
        if (PlayerManager.Instance?.IntroTutorial is { IsIn: true }) return;
        ReadAloud.Say(rt, Sentence(wanted));
    }

    /// <summary>The sentence for these departments (empty when none but the counter is wanted).</summary>
    public static string Sentence(List<int> wanted)
    {
        Span<int> named = stackalloc int[MostNamed];
        int count = 0;
        for (int i = 0; i < wanted.Count && count < MostNamed; i++)
        {
            int d = wanted[i];
            if (d <= 0 || !Departments.IsValid(d) || named[..count].Contains(d)) continue;
            named[count++] = d;
        }
        return count switch
        {
            1 => LocalizationService.Format(StringKeys.WishOne, Name(named[0])),
            2 => LocalizationService.Format(StringKeys.WishTwo, Name(named[0]), Name(named[1])),
            3 => LocalizationService.Format(StringKeys.WishThree, Name(named[0]), Name(named[1]), Name(named[2])),
            _ => "",
        };
    }

    private static string Name(int department) => LocalizationService.Get(StringKeys.WishedDepartment[department]);
}
