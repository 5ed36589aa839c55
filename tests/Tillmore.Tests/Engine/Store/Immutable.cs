using System.Diagnostics;

namespace Tillmore.Tests.Engine.Store;

/// <summary>
/// Makes a file or directory truly unwritable, for root too, with the file system's immutable flag
/// (chattr +i): tests run as root, which file modes do not stop. Where the flag cannot be set (no
/// chattr, a file system without it, no right to set it) <see cref="TrySet"/> says so and the test skips.
/// </summary>
internal static class Immutable
{
    public static bool TrySet(string path, bool on)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            var psi = new ProcessStartInfo("chattr") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            psi.ArgumentList.Add(on ? "+i" : "-i");
            psi.ArgumentList.Add(path);
            using Process p = Process.Start(psi)!;
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Locks each path in turn; undoes everything and returns null when one cannot be locked.</summary>
    public static IDisposable? Lock(params string[] paths)
    {
        var locked = new List<string>();
        foreach (string p in paths)
        {
            if (TrySet(p, true))
            {
                locked.Add(p);
                continue;
            }
            foreach (string l in locked) TrySet(l, false);
            return null;
        }
        return new Unlock(locked);
    }

    private sealed class Unlock(List<string> paths) : IDisposable
    {
        public void Dispose()
        {
            foreach (string p in paths) TrySet(p, false);
        }
    }
}
