using Korv.Engine;

namespace Korv.Desktop;

/// <summary>How a speaker program is told a line, and how the line still being spoken is cut off.</summary>
internal enum SpeakerForm
{
    /// <summary>speech-dispatcher's client: "-C" cancels what is being said, "-l" picks the language.</summary>
    SpeechDispatcher,
    /// <summary>espeak-ng and any program named by TILLMORE_SPEAKER: "-v" picks the voice; cut off by ending its process.</summary>
    Espeak,
}

/// <summary>The program that reads lines aloud, found once at start.</summary>
internal sealed record SpeakerProgram(string Path, SpeakerForm Form)
{
    public const string SpeechDispatcherName = "spd-say", EspeakName = "espeak-ng";

    /// <summary>The defaults, in the order they are preferred: the desktop's speech service first.</summary>
    public static readonly string[] Defaults = [SpeechDispatcherName, EspeakName];

    /// <summary>
    /// The arguments that say a line: the language option, then "--" so a line that starts with "-" is
    /// words and not an option, then the line as one argument. speech-dispatcher also gets its cancel
    /// option first, since the client it started for the line before has long let go of that line.
    /// </summary>
    public string[] SayArguments(string text, string language) => Form == SpeakerForm.SpeechDispatcher
        ? ["-C", "-l", language, "--", text]
        : ["-v", language, "--", text];

    /// <summary>What stops the speech without a new line (null: ending the process is enough).</summary>
    public string[]? StopArguments => Form == SpeakerForm.SpeechDispatcher ? ["-C"] : null;

    /// <summary>
    /// Finds the speaker: the program the environment names (given the form of the default it stands in
    /// for: speech-dispatcher's when it is called spd-say, else espeak-ng's), otherwise spd-say, else
    /// espeak-ng, looked up on the search path here without a shell. Says in the log what was found, or in
    /// one line that nothing will be read aloud.
    /// </summary>
    public static SpeakerProgram? Find(string? named, string? searchPath, Log log)
    {
        if (named is { Length: > 0 })
        {
            string? found = Locate(named, searchPath);
            if (found == null)
            {
                log.Warn($"speech: {DesktopPlatformSettings.SpeakerVariable} names \"{named}\", which is not an executable program here; lines are not read aloud");
                return null;
            }
            string name = System.IO.Path.GetFileName(found);
            var chosen = new SpeakerProgram(found, name == SpeechDispatcherName ? SpeakerForm.SpeechDispatcher : SpeakerForm.Espeak);
            log.Info($"speech: lines are read aloud with {found} (from {DesktopPlatformSettings.SpeakerVariable})");
            return chosen;
        }
        foreach (string candidate in Defaults)
        {
            if (Locate(candidate, searchPath) is not string path) continue;
            log.Info("speech: lines are read aloud with " + path);
            return new SpeakerProgram(path, candidate == SpeechDispatcherName ? SpeakerForm.SpeechDispatcher : SpeakerForm.Espeak);
        }
        log.Warn($"speech: no speaker found ({string.Join(" or ", Defaults)} on PATH); lines are not read aloud");
        return null;
    }

    /// <summary>
    /// The full path of a program: a name with a slash is taken as it stands, a bare name is looked for in
    /// each folder of the search path. Empty entries (which a shell would take as the current folder) are
    /// skipped: the game never runs a program from wherever it happened to be started.
    /// </summary>
    public static string? Locate(string program, string? searchPath)
    {
        if (program.Contains('/')) return IsExecutable(program) ? System.IO.Path.GetFullPath(program) : null;
        if (string.IsNullOrEmpty(searchPath)) return null;
        foreach (string dir in searchPath.Split(System.IO.Path.PathSeparator))
        {
            if (dir.Length == 0 || !System.IO.Path.IsPathRooted(dir)) continue;
            string candidate = System.IO.Path.Combine(dir, program);
            if (IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutable(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            if (OperatingSystem.IsWindows()) return true;
            const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
            return (File.GetUnixFileMode(path) & anyExecute) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }
}
