/*
 * Launches the game through dotnet and collects its exit code and both output streams within a
 * time limit. StartInfo chooses between a direct launch and one inside a virtual X display, and
 * Run carries it out. WhyNoDisplay tests the same display conditions beforehand, and directories
 * from TempDir are left for the caller to delete.
 */
using System.Diagnostics;
using System.Text;
using Korv;

namespace Tillmore.Tests.Support;

/// <summary>Runs the real `tillmore` executable (built beside the tests) as a child process.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "tillmore.dll");

    public static ProcessStartInfo StartInfo(IEnumerable<string> args, bool underDisplay = false, IReadOnlyDictionary<string, string>? env = null)
    {
        ProcessStartInfo psi;
        if (underDisplay && Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            // Used only when a display is wanted and DISPLAY is unset or empty. The screen
            // settings stay one argument because -s takes a single value; -a picks a free display
            // number, so parallel runs do not collide.
            psi = new ProcessStartInfo("xvfb-run");
            foreach (string a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", GameDll }) psi.ArgumentList.Add(a);
        }
        else
        {
            psi = new ProcessStartInfo("dotnet");
            psi.ArgumentList.Add(GameDll);
        }
        foreach (string a in args) psi.ArgumentList.Add(a);
        // Redirecting streams and changing the environment both require this to be false.
        psi.UseShellExecute = false;
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        psi.RedirectStandardInput = true;
        if (env != null) foreach (KeyValuePair<string, string> kv in env) psi.Environment[kv.Key] = kv.Value;
        return psi;
    }

    public static Result Run(IEnumerable<string> args, bool underDisplay = false, int timeoutSeconds = 120,
        IReadOnlyDictionary<string, string>? env = null)
    {
        using var p = new Process { StartInfo = StartInfo(args, underDisplay, env) };
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        // Both pipes are drained while the child runs, since a full one would block it. Null data
        // marks the end of the stream.
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        p.Start();
        p.StandardInput.Close();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            // Under xvfb-run the game is a descendant, so killing only the direct child could
            // leave it running.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"tillmore did not finish in {timeoutSeconds} s: {stderr}");
        }
        // The timed wait can return before the last output events are handled; this overload waits
        // for them too.
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.ToString(), stderr.ToString());
    }

    /// <summary>Why a real window cannot be opened here, or null when it can.</summary>
    public static string? WhyNoDisplay()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }) return null;
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, "xvfb-run"))) return null;
        return "no $DISPLAY and no xvfb-run: install Debian's xvfb (apt-get install xvfb) to run the real-window tests";
    }

    public static string TempDir()
    {
        // Twelve random hex digits keep concurrent tests in separate directories.
        string dir = Path.Combine(Path.GetTempPath(), "tillmore-test-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
