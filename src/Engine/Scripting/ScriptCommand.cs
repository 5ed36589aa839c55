namespace Korv.Engine;

/// <summary>One line of a script: the command word, its arguments, and the line number for messages.</summary>
public sealed record ScriptCommand(int Line, string Verb, string[] Args, string Rest, string Text);

/// <summary>Reads a script file: one command a line, '#' starts a comment, blank lines ignored.</summary>
public static class ScriptParser
{
    private static readonly Dictionary<string, (int min, int max)> Arity = new(StringComparer.Ordinal)
    {
        ["wait"] = (1, 1), ["frames"] = (1, 1), ["tap"] = (1, 1), ["tap-if"] = (1, 1), ["tap-wanted"] = (0, 0),
        ["press"] = (1, 1), ["release"] = (1, 1), ["drag"] = (4, 4), ["drag-if"] = (4, 4), ["tapat"] = (2, 2), ["back"] = (0, 0),
        ["wait-scene"] = (1, 2), ["wait-tap"] = (1, 2), ["expect-scene"] = (1, 1),
        ["expect-int"] = (2, 2), ["expect-float"] = (2, 2), ["expect-string"] = (1, int.MaxValue),
        ["expect-missing"] = (1, 1), ["set-int"] = (2, 2), ["set-float"] = (2, 2),
        ["set-string"] = (1, int.MaxValue), ["delete-key"] = (1, 1), ["screenshot"] = (1, 1),
        ["dump"] = (0, 0), ["quit"] = (0, 0),
    };

    /// <summary>Parses the whole script; a bad line is reported with its number.</summary>
    public static List<ScriptCommand> Parse(IEnumerable<string> lines, out string? error)
    {
        var result = new List<ScriptCommand>();
        error = null;
        int number = 0;
        foreach (string raw in lines)
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int space = line.IndexOfAny([' ', '\t']);
            string verb = space < 0 ? line : line[..space];
            string rest = space < 0 ? "" : line[(space + 1)..].TrimStart();
            // A '#' after a command starts a comment too, except in the free text of string values.
            bool freeText = verb is "expect-string" or "set-string";
            if (!freeText)
            {
                int hash = rest.IndexOf('#', StringComparison.Ordinal);
                if (hash >= 0) rest = rest[..hash].TrimEnd();
            }
            string[] args = rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (!Arity.TryGetValue(verb, out var arity))
            {
                error = $"script line {number}: unknown command \"{verb}\"";
                return result;
            }
            if (args.Length < arity.min || args.Length > arity.max)
            {
                error = $"script line {number}: \"{verb}\" takes {Describe(arity)}: {line}";
                return result;
            }
            if (freeText)
            {
                // KEY then the rest of the line, verbatim.
                int ks = rest.IndexOfAny([' ', '\t']);
                args = ks < 0 ? [rest] : [rest[..ks], rest[(ks + 1)..]];
            }
            result.Add(new ScriptCommand(number, verb, args, rest, line));
        }
        return result;
    }

    private static string Describe((int min, int max) a) =>
        a.min == a.max ? $"{a.min} argument(s)" : a.max == int.MaxValue ? $"at least {a.min} argument(s)" : $"{a.min} to {a.max} arguments";
}
