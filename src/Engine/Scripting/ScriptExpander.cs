namespace Korv.Engine;

/// <summary>
/// Reads a script file with its two structuring lines, so long plays stay short to write:
/// <c>include FILE</c> (the lines of another script, found beside the including one) and
/// <c>repeat N</c> … <c>end</c> (the lines between, N times; blocks may nest). Everything else is
/// left to the parser.
/// </summary>
public static class ScriptExpander
{
    public const int MaxIncludeDepth = 8;
    /// <summary>A script that would grow beyond this many lines is refused (a runaway repeat).</summary>
    public const int MaxLines = 2_000_000;

    public static List<string>? ReadFile(string path, out string? error)
    {
        var lines = new List<string>();
        error = Expand(Path.GetFullPath(path), 0, lines);
        return error == null ? lines : null;
    }

    private static string? Expand(string path, int depth, List<string> into)
    {
        if (depth > MaxIncludeDepth) return $"{Path.GetFileName(path)}: includes nest deeper than {MaxIncludeDepth}";
        if (!File.Exists(path)) return $"no script file \"{path}\"";
        string[] raw = File.ReadAllLines(path);
        string dir = Path.GetDirectoryName(path) ?? ".";
        // Each open repeat: where its body starts in the output and how many times it runs.
        var open = new Stack<(int start, int times, int line)>();
        for (int i = 0; i < raw.Length; i++)
        {
            string line = raw[i].Trim();
            string name = Path.GetFileName(path);
            if (line.StartsWith("include ", StringComparison.Ordinal))
            {
                string file = line["include ".Length..].Trim();
                if (file.Length == 0 || Path.IsPathRooted(file) || file.Contains("..", StringComparison.Ordinal))
                    return $"{name} line {i + 1}: include takes a file beside the script: {line}";
                string? err = Expand(Path.Combine(dir, file), depth + 1, into);
                if (err != null) return err;
            }
            else if (line.StartsWith("repeat ", StringComparison.Ordinal) || line == "repeat")
            {
                if (!int.TryParse(line.Length > 7 ? line[7..].Trim() : "", out int times) || times < 0)
                    return $"{name} line {i + 1}: repeat takes a count of 0 or more: {line}";
                open.Push((into.Count, times, i + 1));
            }
            else if (line == "end")
            {
                if (open.Count == 0) return $"{name} line {i + 1}: end without repeat";
                (int start, int times, _) = open.Pop();
                var body = into.GetRange(start, into.Count - start);
                into.RemoveRange(start, into.Count - start);
                if ((long)body.Count * times + into.Count > MaxLines) return $"{name} line {i + 1}: the repeat makes the script too long";
                for (int t = 0; t < times; t++) into.AddRange(body);
            }
            else into.Add(raw[i]);
        }
        if (open.Count > 0) return $"{Path.GetFileName(path)} line {open.Peek().line}: repeat without end";
        return null;
    }
}
