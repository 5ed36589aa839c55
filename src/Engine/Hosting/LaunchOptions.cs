/*
 * Turns the argument list into one options object that the hosts and GameSession read to build a
 * run. Parse walks the arguments once from left to right, each option taking its value through a
 * local helper that moves the shared index, and stops at the first bad one with null and a
 * message. A repeated option overwrites its earlier value. Setters are private, so the result is
 * fixed once Parse returns. Options left out stay null or false, except the data directory, which
 * starts at a per-user default.
 */
using System.Globalization;

namespace Korv.Engine;

/// <summary>The command line of the game, parsed and checked. A bad line is reported with exit code 2.</summary>
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: tillmore [--data-dir DIR] [--seed N] [--headless] [--scene NAME] [--script FILE]\n" +
        "                [--frames N] [--screenshot FILE] [--size WxH] [--fullscreen] [--remote-config URL]\n" +
        "       tillmore --dump-store [--data-dir DIR]";

    public string DataDir { get; private set; } = DefaultDataDir();
    /// <summary>
    /// Tells an explicit --data-dir from the default, even when both name the same path.
    /// </summary>
    public bool DataDirGiven { get; private set; }
    /// <summary>
    /// Null means unseeded: the headless host then seeds from the clock's ticks and keeps the real
    /// clock, while a given seed also fixes the calendar.
    /// </summary>
    public ulong? Seed { get; private set; }
    public bool Headless { get; private set; }
    public string? Scene { get; private set; }
    public string? Script { get; private set; }
    public long? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Set together with Height or not at all; the headless host falls back to 1920 by 1080 when
    /// they are null.
    /// </summary>
    public int? Width { get; private set; }
    public int? Height { get; private set; }
    public bool Fullscreen { get; private set; }
    public string? RemoteConfigUrl { get; private set; }
    public bool DumpStore { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Parses the arguments; on a bad line returns null and the message in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Moves i only when it returns a value, so the loop's own i++ then lands on the
            // following option. A value starting with "--" counts as missing: "--scene --headless"
            // fails instead of naming a scene "--headless".
            string? Next()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir":
                    o.DataDir = Next() ?? "";
                    if (o.DataDir.Length == 0) { error = "--data-dir needs a directory"; return null; }
                    o.DataDirGiven = true;
                    break;
                case "--seed":
                    // NumberStyles.None admits digits only, so signs, spaces and separators fail,
                    // as do a missing value (null) and one beyond the ulong range.
                    if (!ulong.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed)) { error = "--seed needs a whole number"; return null; }
                    o.Seed = seed;
                    break;
                case "--headless": o.Headless = true; break;
                case "--scene":
                    o.Scene = Next();
                    if (string.IsNullOrEmpty(o.Scene)) { error = "--scene needs a scene name"; return null; }
                    break;
                case "--script":
                    o.Script = Next();
                    if (string.IsNullOrEmpty(o.Script)) { error = "--script needs a file"; return null; }
                    // Only existence is checked here; the script is read later, in
                    // GameSession.Start, which can still reject it with the same exit code.
                    if (!File.Exists(o.Script)) { error = $"--script: no such file: {o.Script}"; return null; }
                    break;
                case "--frames":
                    if (!long.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out long frames) || frames <= 0) { error = "--frames needs a positive whole number"; return null; }
                    o.Frames = frames;
                    break;
                case "--screenshot":
                    o.Screenshot = Next();
                    if (string.IsNullOrEmpty(o.Screenshot)) { error = "--screenshot needs a file"; return null; }
                    break;
                case "--size":
                    string? size = Next();
                    if (!TryParseSize(size, out int w, out int h)) { error = SizeError(size); return null; }
                    o.Width = w; o.Height = h;
                    break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--remote-config":
                    o.RemoteConfigUrl = Next();
                    if (string.IsNullOrEmpty(o.RemoteConfigUrl)) { error = "--remote-config needs a URL"; return null; }
                    break;
                case "--dump-store": o.DumpStore = true; break;
                // Parsing goes on after help, so a bad option later in the line still returns an
                // error.
                case "--help" or "-h": o.Help = true; break;
                default:
                    error = $"unknown option: {a}";
                    return null;
            }
        }
        return o;
    }

    /// <summary>The smallest side a window or virtual window may have.</summary>
    public const int MinSide = 64;
    /// <summary>The largest: a window larger than this takes seconds a frame and gigabytes of memory
    /// (a real window is further held to what its screen can show).</summary>
    public const int MaxSide = 8192;

    /// <summary>
    /// Both bounds are inclusive: 64x8192 passes, 63x720 does not. When only the range fails, the
    /// out values still hold the parsed numbers.
    /// </summary>
    public static bool TryParseSize(string? text, out int width, out int height) =>
        TryParseNumbers(text, out width, out height) &&
        width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide;

    private static bool TryParseNumbers(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text == null) return false;
        int x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        // Rejects a missing separator (-1) and an empty width (0). "1280x720" splits at 4; in
        // "1280x720x2" the height part is "720x2", which fails to parse.
        if (x <= 0) return false;
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width) &&
               int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height);
    }

    /// <summary>
    /// Expects text that TryParseSize refused, so numbers that parse with neither above MaxSide
    /// must include one below MinSide. "9000x10" is reported as too large, since that test comes
    /// first. A number too big for int gets the format message.
    /// </summary>
    private static string SizeError(string? text)
    {
        string range = $"each {MinSide} to {MaxSide}";
        if (!TryParseNumbers(text, out int w, out int h)) return $"--size needs WIDTHxHEIGHT, e.g. 1280x720 ({range})";
        return w > MaxSide || h > MaxSide
            ? $"--size needs at most {MaxSide} pixels on a side: {text} is too large"
            : $"--size needs at least {MinSide} pixels on a side: {text} is too small";
    }

    /// <summary>$XDG_DATA_HOME/Tillmore, else ~/.local/share/Tillmore.</summary>
    public static string DefaultDataDir()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, otherwise saves would depend on the directory the
        // game was started from.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Tillmore");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Tillmore");
    }
}
