namespace Korv.Engine;

/// <summary>
/// Moves a save file that cannot be used out of the way, with its SQLite companions, so a fresh one can
/// start at the same path while the old one stays on disk for whoever wants to look at it.
/// </summary>
internal static class SaveFileSetAside
{
    private static readonly string[] Companions = { "-wal", "-shm", "-journal" };
    private const int MaxTries = 1000;

    /// <summary>Moves <paramref name="path"/> (a file or a directory) aside and returns where it went.</summary>
    public static string Move(string path)
    {
        string target = FreeName(path);
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
        foreach (string suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    /// <summary>"save.db.bad", then "save.db.bad-2", "-3", ...: never a name an earlier move already took.</summary>
    private static string FreeName(string path)
    {
        for (int n = 1; n <= MaxTries; n++)
        {
            string candidate = n == 1 ? path + ".bad" : path + ".bad-" + n;
            if (!Taken(candidate)) return candidate;
        }
        throw new IOException($"{MaxTries} set-aside copies of {path} already exist");
    }

    private static bool Taken(string candidate)
    {
        if (Path.Exists(candidate)) return true;
        foreach (string suffix in Companions)
            if (Path.Exists(candidate + suffix)) return true;
        return false;
    }
}
