/*
 * Makes configuration texts by parsing the built-in JSON into a tree, changing it and writing it
 * out again. Valid gives texts the reader accepts, while the Unusable table pairs refused texts
 * with a fragment of the expected reason. The theory sources pass only case names to the tests,
 * and a test calls Case to turn a name back into its text and reason. Names must therefore be
 * unique, since Case returns the first match.
 */
using System.Text.Json.Nodes;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Config;

/// <summary>Configuration texts for the tests: the built-in one changed in one place.</summary>
internal static class ConfigTexts
{
    /// <summary>The built-in text with one change applied.</summary>
    public static string With(Action<JsonObject> change)
    {
        // Parsing anew on each call keeps one change from leaking into another text. With also
        // runs while the static table is being built, so a change that indexes a missing key or
        // entry throws there and fails every test that uses this class.
        JsonObject o = JsonNode.Parse(StoreConfigDefaults.Json)!.AsObject();
        change(o);
        return o.ToJsonString();
    }

    /// <summary>A usable configuration told apart by its version and its first daily prize.</summary>
    public static string Valid(string version, int firstDailyPrize = 777) => With(o =>
    {
        // Replacing the value of an existing key keeps its place in the object, so the key order
        // stays that of the built-in text.
        o["version"] = version;
        // The prize is not checked here. The reader refuses values such as -5 or 1000000000, as
        // the table below shows, so a caller wanting a usable text must stay within its range.
        o["dailyreward"]![0] = firstDailyPrize;
    });

    /// <summary>
    /// Texts that are not a usable configuration, with a fragment of the reason the game must give. The
    /// whole game indexes these arrays without checks, so each of them would break a reader.
    /// </summary>
    public static readonly (string Case, string Text, string Reason)[] Unusable =
    [
        ("empty", "", "empty"),
        ("blank", "  \n ", "empty"),
        ("not JSON", "{version: \"1.0.0\"", "not a configuration record in JSON"),
        ("JSON null", "null", "JSON null"),
        ("a JSON array", "[1, 2, 3]", "not a configuration record in JSON"),
        ("missing upgrade prices", With(o => o.Remove("upgradevalue")), "upgradevalue"),
        ("missing array", With(o => o.Remove("dailyreward")), "dailyreward"),
        ("null array", With(o => o["cashneedforrefill"] = null), "\"cashneedforrefill\" is missing or null"),
        ("short wheel", With(o => o["spinwheelvalue"]!.AsArray().RemoveAt(7)), "\"spinwheelvalue\" has 7 entries, 8 are needed"),
        ("long refill prices", With(o => o["cashneedforrefill"]!.AsArray().Add(400)), "\"cashneedforrefill\" has 4 entries, 3 are needed"),
        ("stock limit 0", With(o => o["outofstocklimit"]![0] = 0), "\"outofstocklimit\" entry 0 is 0"),
        ("negative stock limit", With(o => o["outofstocklimit"]![2] = -1), "\"outofstocklimit\" entry 2 is -1"),
        ("negative prize", With(o => o["dailyreward"]![6] = -5), "\"dailyreward\" entry 6 is -5"),
        ("a thousand million daily prize", With(o => o["dailyreward"]![0] = 1_000_000_000), "\"dailyreward\" entry 0 is 1000000000, the most allowed is 100000"),
        ("a thousand million wheel prize", With(o => o["spinwheelvalue"]![5] = 1_000_000_000), "\"spinwheelvalue\" entry 5 is 1000000000"),
        ("huge refill price", With(o => o["cashneedforrefill"]![2] = 100_001), "\"cashneedforrefill\" entry 2 is 100001"),
        ("huge upgrade price", With(o => o["upgradevalue"]![3]!["ValuationCoin"]![1] = int.MaxValue), "\"upgradevalue[3].ValuationCoin\" entry 1 is 2147483647"),
        ("endless stock", With(o => o["outofstocklimit"]![2] = 1_000_000), "\"outofstocklimit\" entry 2 is 1000000, the most allowed is 1000"),
        ("stock falling with the level", With(o => { o["outofstocklimit"]![1] = 5; o["outofstocklimit"]![2] = 3; }),
            "\"outofstocklimit\" entry 2 is 3, less than the 5 of the level below"),
        ("stock falling after level 1", With(o => o["outofstocklimit"]![0] = 9), "\"outofstocklimit\" entry 1 is 4, less than the 9"),
        ("missing version", With(o => o.Remove("version")), "version"),
        ("null version", With(o => o["version"] = null), "\"version\" is missing or null"),
        ("key in other case", With(o => { o.Remove("version"); o["Version"] = "1.0.0"; }), "version"),
        ("8 upgrade entries", With(o => o["upgradevalue"]!.AsArray().RemoveAt(8)), "\"upgradevalue\" has 8 entries, 9 are needed"),
        ("null upgrade entry", With(o => o["upgradevalue"]![4] = null), "\"upgradevalue\" entry 4 is null"),
        ("short coin prices", With(o => o["upgradevalue"]![8]!["ValuationCoin"]!.AsArray().RemoveAt(2)),
            "\"upgradevalue[8].ValuationCoin\" has 2 entries"),
        ("null inside an array", With(o => o["dailyreward"]![2] = null), "not a configuration record in JSON"),
        ("price as text", With(o => o["cashneedforrefill"]![0] = "100"), "not a configuration record in JSON"),
        ("fractional stock limit", With(o => o["outofstocklimit"]![1] = 2.5), "not a configuration record in JSON"),
        ("null switch", With(o => o["isAdsOffBanner"] = null), "not a configuration record in JSON"),
    ];

    public static TheoryData<string> UnusableCases()
    {
        // Only the name goes into the data: a plain string lets the test runner list each case
        // separately and keeps long JSON out of test names.
        var data = new TheoryData<string>();
        foreach (var c in Unusable) data.Add(c.Case);
        return data;
    }

    /// <summary>The unusable texts that are not empty: what a broken saved value can hold.</summary>
    public static TheoryData<string> CorruptCases()
    {
        // The filter goes by length, not by content: "empty" has length 0 and is dropped, while
        // "blank" holds four whitespace characters and stays in.
        var data = new TheoryData<string>();
        foreach (var c in Unusable)
            if (c.Text.Length > 0) data.Add(c.Case);
        return data;
    }

    /// <summary>
    /// Looks a case up by exact name. For example, "short wheel" gives a text whose entry 7 was
    /// removed, leaving 7 entries, with the reason fragment "has 7 entries, 8 are needed".
    /// </summary>
    public static (string Case, string Text, string Reason) Case(string name)
    {
        foreach (var c in Unusable)
            if (c.Case == name) return c;
        // An unknown name throws, so a misspelt case fails the test instead of running it on some
        // default text.
        throw new ArgumentException(name);
    }
}
