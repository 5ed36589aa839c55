/*
 * Parses the command line and picks one path: usage on an error or a help request, a printout of
 * the saved store, or the game in a window or headless. A game run first hooks the stop signals,
 * whose handler only sets DesktopHost.StopRequested. The headless host polls that flag through a
 * callback. Main's result is the process exit code.
 */
using System.Runtime.InteropServices;
using Korv.Engine;

namespace Korv.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions? o = LaunchOptions.Parse(args, out string? error);
        if (o == null)
        {
            Console.Error.WriteLine($"tillmore: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return GameSession.ExitBadCommandLine;
        }
        if (o.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return GameSession.ExitOk;
        }
        // Returns before the signal handlers are set up, so a kill during a dump keeps its default
        // effect.
        if (o.DumpStore) return DumpStore(o);

        // A polite kill (SIGTERM, Ctrl+C) ends the run at the next frame, so the store is saved.
        using PosixSignalRegistration term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        var game = new DesktopGame(new GameDefinition());
        return o.Headless
            ? HeadlessRun(o, game)
            : DesktopHost.Run(o, game, Console.Out, Console.Error);
    }

    private static int HeadlessRun(LaunchOptions o, IGameDefinition game) =>
        HeadlessHost.Run(o, game, Console.Out, Console.Error, () => DesktopHost.StopRequested);

    private static void Stop(PosixSignalContext ctx)
    {
        // Without this the runtime would end the process once the handler returns, before the run
        // could finish.
        ctx.Cancel = true;
        DesktopHost.StopRequested = true;
    }

    private static int DumpStore(LaunchOptions o)
    {
        using var log = new Log(null, echoToConsole: true);
        string? dir = GameSession.PrepareDataDir(o.DataDir, Console.Error);
        using SaveStore store = SaveStore.Open(dir, log);
        StoreDump.Write(store, Console.Out);
        return GameSession.ExitOk;
    }
}
