using System.Globalization;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Tutorial;

/// <summary>
/// The whole market tutorial read aloud: the play script a new player's first start follows (consent,
/// the language panel, the market and its ten steps with the real grocery game and counter), run in this
/// process on a headless platform that has a speaker, in the language the child picks on the panel.
/// </summary>
[Collection("GameStatics")]
public sealed class TutorialSpeechTests
{
    private static readonly string[] TeacherKeys =
    [
        StringKeys.TutorialMain1, StringKeys.TutorialMain2, StringKeys.TutorialMain3,
        StringKeys.TutorialMain4, StringKeys.TutorialMain5, StringKeys.TutorialMain6,
    ];

    /// <summary>The tutorial's scripts copied aside, the language panel's choice changed to that language.</summary>
    private static string ScriptsIn(string dir, int language)
    {
        string source = Path.GetDirectoryName(TestScripts.Path("tutorial_whole.txt"))!;
        foreach (string f in Directory.GetFiles(source, "*.txt"))
        {
            string text = File.ReadAllText(f).Replace("LanguageSelected0", "LanguageSelected" + language.ToString(CultureInfo.InvariantCulture),
                StringComparison.Ordinal);
            File.WriteAllText(Path.Combine(dir, Path.GetFileName(f)), text);
        }
        return Path.Combine(dir, "tutorial_whole.txt");
    }

    /// <summary>Plays the script as the headless host does, with this platform; the exit code and the errors.</summary>
    private static (int Exit, string Errors) Play(string dir, string script, HeadlessPlatform platform)
    {
        LaunchOptions o = LaunchOptions.Parse(["--headless", "--seed", "3", "--scene", "Home", "--data-dir", dir, "--script", script],
            out string? error) ?? throw new InvalidOperationException(error);
        var output = new StringWriter();
        var errors = new StringWriter();
        GameStatics.ResetForNewRun();
        try
        {
            using GameSession? session = GameSession.Start(o, new GameDefinition(), (log, data) =>
            {
                RuntimeOptions h = HeadlessHost.Options(o, log, data);
                return new RuntimeOptions
                {
                    DataDir = h.DataDir, Log = log, Seed = h.Seed, Headless = true, WindowWidth = h.WindowWidth, WindowHeight = h.WindowHeight,
                    Settings = h.Settings, WallClock = h.WallClock, Platform = platform,
                };
            }, output, errors, out int exit);
            if (session == null) return (exit, errors.ToString());
            do
            {
                session.Runtime.Input.BeginFrame();
                session.Step(HeadlessHost.FrameTime);
            }
            while (!session.IsLastFrame);
            return (session.Finish(errors), errors.ToString() + output);
        }
        finally
        {
            GameStatics.ResetForNewRun();
        }
    }

    public static TheoryData<int> Languages => new() { 0, 3, 7 };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_of_the_tutorial_reaches_the_speaker_in_order_in_the_chosen_language(int language)
    {
        StringTable table = StringTables.All[language];
        string dir = GameProcess.TempDir();
        try
        {
            var speaker = new HeadlessPlatform { HasSpeaker = true };
            (int exit, string errors) = Play(dir, ScriptsIn(dir, language), speaker);
            Assert.True(exit == 0, errors);

            List<string> said = speaker.Spoken.ConvertAll(s => s.Text);

            // The consent form spoke before a language was picked; from the language panel on, every line is in the one picked.
            int picked = said.FindIndex(t => table.TryGet(StringKeys.TutorialMain1, out string first) && t == first);
            Assert.True(picked >= 0, $"the teacher's first line never reached the speaker; said: {string.Join(" | ", said)}");
            for (int i = picked; i < speaker.Spoken.Count; i++) Assert.Equal(table.Code, speaker.Spoken[i].Language);

            // Her six lines, each once, in order, then how the market grows with the three steps in one breath.
            int at = -1;
            foreach (string key in TeacherKeys)
            {
                Assert.True(table.TryGet(key, out string line));
                Assert.Single(said, t => t == line);
                int next = said.IndexOf(line);
                Assert.True(next > at, $"\"{line}\" out of order in: {string.Join(" | ", said)}");
                at = next;
            }
            Assert.True(table.TryGet(StringKeys.HowToProgress, out string title));
            int progress = said.FindIndex(at + 1, t => t.StartsWith(title, StringComparison.Ordinal));
            Assert.True(progress > at, "the how-to-progress panel was not read after the teacher");
            int from = 0;
            foreach (string key in (string[])[StringKeys.HowToProgress1, StringKeys.HowToProgress2, StringKeys.HowToProgress3])
            {
                Assert.True(table.TryGet(key, out string step));
                int found = said[progress].IndexOf(step, from, StringComparison.Ordinal);
                Assert.True(found > from, $"\"{step}\" missing from \"{said[progress]}\"");
                from = found;
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
