namespace Korv.Engine;

/// <summary>
/// The game loop with no window, no drawing and no sound, on a virtual clock of 1/60 s a frame, as fast
/// as the machine goes. Without a frame limit or a script it runs until the game quits.
/// </summary>
public static class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public static int Run(LaunchOptions o, IGameDefinition game, TextWriter output, TextWriter errors, Func<bool>? stopRequested = null)
    {
        using GameSession? session = GameSession.Start(o, game, (log, dir) => Options(o, log, dir), output, errors, out int exit);
        if (session == null) return exit;
        if (o.Screenshot != null) session.Runtime.Log.Warn("screenshot: skipped, nothing is drawn in a headless run");
        bool stats = o.Frames.HasValue && Environment.GetEnvironmentVariable("TILLMORE_FRAME_STATS") == "1";
        FrameStats? measure = stats ? new FrameStats((int)Math.Min(o.Frames!.Value, 1_000_000)) : null;
        do
        {
            measure?.Begin();
            session.Runtime.Input.BeginFrame();
            session.Step(FrameTime);
            measure?.End();
        }
        while (!session.IsLastFrame && !(stopRequested?.Invoke() ?? false));
        if (measure != null) output.WriteLine(measure.Summary("headless-stats"));
        return session.Finish(errors);
    }

    public static RuntimeOptions Options(LaunchOptions o, Log log, string? dataDir)
    {
        var settings = new Dictionary<string, string>();
        if (o.RemoteConfigUrl != null) settings["remote-config"] = o.RemoteConfigUrl;
        var clock = new SystemWallClock();
        return new RuntimeOptions
        {
            DataDir = dataDir,
            Log = log,
            Seed = o.Seed ?? (ulong)clock.Now.Ticks,
            Headless = true,
            WindowWidth = o.Width ?? 1920,
            WindowHeight = o.Height ?? 1080,
            Settings = settings,
            // Nobody reads what a run would have heard; the log would only grow.
            Audio = new VirtualAudioOut(keepLog: false),
            // A seeded run also gets a fixed calendar, so it repeats exactly.
            WallClock = o.Seed.HasValue ? null : clock,
        };
    }
}
