using System.Runtime.InteropServices;

namespace Korv;

/// <summary>
/// What the feedback mail says about the machine, so a parent's report tells us where the game ran.
/// Read once when the mail is built; nothing here is sent anywhere by the game itself.
/// </summary>
public sealed record DeviceFacts(string Platform, string Model, string Name, string OperatingSystem, string Language)
{
    private const string ProductNameFile = "/sys/devices/virtual/dmi/id/product_name";

    public static DeviceFacts OfThisMachine() =>
        new(PlatformName(), ModelName(), Environment.MachineName, RuntimeInformation.OSDescription, SystemLanguage());

    private static string PlatformName() =>
        System.OperatingSystem.IsLinux() ? "Linux" : System.OperatingSystem.IsWindows() ? "Windows" : System.OperatingSystem.IsMacOS() ? "macOS" : "Desktop";

    private static string ModelName()
    {
        try
        {
            if (File.Exists(ProductNameFile))
            {
                string name = File.ReadAllText(ProductNameFile).Trim();
                if (name.Length > 0) return name;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A locked-down machine simply has no model to report.
        }
        return "PC";
    }

    // The game runs without culture data, so the language comes from the environment as the desktop sets it.
    private static string SystemLanguage()
    {
        foreach (string variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? v = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrWhiteSpace(v) || v is "C" or "POSIX") continue;
            int dot = v.IndexOfAny(['.', '@']);
            return dot > 0 ? v[..dot] : v;
        }
        return "unknown";
    }
}
